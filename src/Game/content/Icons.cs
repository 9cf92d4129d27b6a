namespace SkyRumble.Game.Content;

/// <summary>
/// The icons the screens show, by name. The host draws each one as shapes; a name it does not know is a fault the
/// log reports.
/// </summary>
public static class Icons
{
    public const string Coin = "coin";
    public const string Star = "star";
    public const string Key = "key";
    public const string Trophy = "trophy";
    public const string Plane = "plane";
    public const string ArrowBack = "arrow_back";
    public const string Crosshair = "crosshair";
    public const string Clock = "clock";
    public const string Flag = "flag";
    public const string Finger = "finger";
    public const string Roll = "roll";
    public const string Loop = "loop";
    public const string Ring = "ring";
    public const string Warning = "warning";
    public const string GaugeLeft = "gauge_left";
    public const string GaugeRight = "gauge_right";
    public const string TargetRing = "target_ring";
    public const string Crown = "crown";
    public const string Play = "play";
    public const string Video = "video";
    public const string Share = "share";
    public const string SocialPage = "social_page";
    public const string Camera = "camera";
    public const string Bird = "bird";
    public const string Upgrade = "upgrade";

    /// <summary>The wheel of fortune's face: eight coloured sectors, sector 0's middle on top.</summary>
    public const string Wheel = "wheel";

    /// <summary>The wheel's pointer, its tip down.</summary>
    public const string WheelPointer = "wheel_pointer";

    /// <summary>Every name above, for checks that nothing a screen shows is missing.</summary>
    public static readonly string[] All =
    {
        Coin, Star, Key, Trophy, Plane, ArrowBack, Crosshair, Clock, Flag, Finger, Roll, Loop, Ring,
        Warning, GaugeLeft, GaugeRight, TargetRing, Crown, Play, Video, Share, SocialPage, Camera, Bird, Upgrade, Wheel, WheelPointer,
    };

    public static bool IsKnown(string name) => Array.IndexOf(All, name) >= 0;
}
