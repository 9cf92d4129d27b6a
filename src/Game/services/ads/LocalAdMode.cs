namespace SkyRumble.Game.Services;

/// <summary>
/// How the local ad network behaves for a whole run, to try every path a screen must survive: ads that work (videos
/// report their reward before their close), no ads to be had, ads that fail to show, and videos that report their
/// close before their reward.
/// </summary>
public enum LocalAdMode { Normal, NoFill, Fail, ClosedFirst }
