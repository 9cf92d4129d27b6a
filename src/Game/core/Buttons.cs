namespace SkyRumble.Game.Core;

/// <summary>The names a screen's buttons report to its handler. Every name a handler compares against is named here once.</summary>
public static class Buttons
{
    public const string StartGame = "StartGame";
    public const string Continue = "CONTINUE";

    // The match reward screen.
    public const string Collect = "COLLECT";
    public const string CollectVideo = "COLLECT_VIDEO";
    public const string Share = "SHARE";
    public const string Facebook = "FACEBOOK";
    public const string Instagram = "INSTAGRAM";
    public const string Twitter = "TWITTER";

    public const string RateClose = "RATE_CLOSE";
}
