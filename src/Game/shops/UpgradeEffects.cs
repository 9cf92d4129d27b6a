namespace SkyRumble.Game.Shops;

/// <summary>
/// What the match makes of the upgrade levels. The match reads the levels when it starts, so a level bought in the
/// menu changes the next match and never a running one.
/// </summary>
public static class UpgradeEffects
{
    /// <summary>The player's respawn wait at the first respawn level, in tenths of a second.</summary>
    private const int RESPAWN_WAIT_TENTHS = 40;

    /// <summary>The player's cruise speed, as a factor: 2 % more a speed level.</summary>
    public static float SpeedFactor(int speedLevel) => 1f + 0.02f * (speedLevel - 1);

    /// <summary>
    /// The camera's follow lag, as a factor: a faster plane gets a camera that keeps up. The first level leaves it a
    /// hair above the authored lag.
    /// </summary>
    public static float CameraSmoothingFactor(int speedLevel) => 1f - (0.016f * speedLevel - 0.02f) / 1.45f;

    /// <summary>
    /// Seconds from being shot down to flying again: 4 × (1 − 0.025 (L − 1)), which is a tenth of a second off each
    /// level. Counted in tenths so that 3.1 s at level 10 is the nearest float to 3.1, as the countdown shows it.
    /// </summary>
    public static float RespawnWait(int respawnLevel) => (RESPAWN_WAIT_TENTHS - (respawnLevel - 1)) / 10f;

    /// <summary>Seconds off the time a lock takes to fire, where the league and the match allow the upgrade at all.</summary>
    public static float FireTimeReduction(int firingLevel) => 0.02f * (firingLevel - 1);

    /// <summary>Percentage points added to the coin multiplier.</summary>
    public static int CoinPercentPoints(int cashLevel) => cashLevel - 1;
}
