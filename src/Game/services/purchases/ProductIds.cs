namespace SkyRumble.Game.Services;

/// <summary>The in-app products the game sells.</summary>
public static class ProductIds
{
    public const string Vip = "com.tarnwick.skyrumble.vip";
    public const string NoAds = "com.tarnwick.skyrumble.noads";
}
