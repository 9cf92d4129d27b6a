namespace SkyRumble.Game.Core;

/// <summary>The names a screen's buttons report to its handler. Every name a handler compares against is named here once.</summary>
public static class Buttons
{
    public const string StartGame = "StartGame";
    public const string ClaimPrize = "CLAIM_PRIZE";

    /// <summary>The local ad's close button, shown once its countdown has run out.</summary>
    public const string CloseAd = "CLOSE_AD";

    /// <summary>A local rewarded video's way out before its end, without the reward.</summary>
    public const string SkipAd = "SKIP_AD";
}
