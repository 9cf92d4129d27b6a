namespace SkyRumble.Game.Core;

/// <summary>
/// What the equipped pilot changes in a match, by pilot and level. Flight and combat read it; nothing in a match
/// writes it. Level 10 has fixed values; below it each pilot grows by a step a level.
/// </summary>
public sealed record PilotPerks
{
    public static readonly PilotPerks None = new();

    public double coinsMultiplicator { get; init; } = 100.0;
    public float xpsMultiplicator { get; init; } = 100f;
    public float lpsMultiplicator { get; init; } = 100f;
    public bool doubleRocketShot { get; init; }
    public float doubleRocketChance { get; init; } = 0.4f;
    public int extraShields { get; init; }
    public float firingRateIncrease { get; init; }
    public float ringTimeMultiplicator { get; init; } = 1f;
    public float powerShotChance { get; init; }
    public bool extraBoostOnBarrelRoll { get; init; }
    public float extraBoostOnBarrelRollTime { get; init; } = 2f;

    /// <summary>The perks of pilot 0 to 8 at a level from 1 to 10; any other pilot gives none.</summary>
    public static PilotPerks For(int pilot, int level)
    {
        bool top = level >= 10;
        return pilot switch
        {
            0 => new PilotPerks { coinsMultiplicator = top ? 120 : 109 + level },
            1 => new PilotPerks { xpsMultiplicator = top ? 120 : 109 + level },
            2 => new PilotPerks { lpsMultiplicator = top ? 120 : 109 + level },
            3 => new PilotPerks { doubleRocketShot = true, doubleRocketChance = top ? 1f : 0.40f + 0.05f * (level - 1) },
            4 => new PilotPerks { extraShields = level },
            5 => new PilotPerks { firingRateIncrease = top ? 0.15f : 0.05f + 0.01f * (level - 1) },
            6 => new PilotPerks { ringTimeMultiplicator = top ? 1.3f : 1.1f + 0.02f * (level - 1) },
            7 => new PilotPerks { powerShotChance = top ? 0.5f : 0.20f + 0.03f * (level - 1) },
            8 => new PilotPerks { extraBoostOnBarrelRoll = true, extraBoostOnBarrelRollTime = top ? 4f : 2f + 0.2f * (level - 1) },
            _ => None,
        };
    }
}
