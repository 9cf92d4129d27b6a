namespace SkyRumble.Game.Core;

/// <summary>The names a screen's buttons report to its handler. Every name a handler compares against is named here once.</summary>
public static class Buttons
{
    public const string StartGame = "StartGame";
    public const string ClaimPrize = "CLAIM_PRIZE";
}
