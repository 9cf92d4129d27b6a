namespace SkyRumble.Game.Core;

/// <summary>What each scoring event is worth before the pilot's cash perk.</summary>
public static class PointGain
{
    public const int KILL = 500;
    public const int HIT = 150;
    public const int RING = 300;
    public const int KEY = 500;
    public const int DODGE = 500;

    /// <summary>The points a gain of <paramref name="basePoints"/> adds at a multiplier in percent, rounded up.</summary>
    public static int Of(int basePoints, double coinsMultiplicator) => (int)System.Math.Ceiling(basePoints * coinsMultiplicator / 100.0);
}
