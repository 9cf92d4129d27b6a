namespace SkyRumble.Game.Core;

/// <summary>
/// The player's level after a gain of experience: the level, the experience inside it and the free wheel spins
/// the gain earned. Finishing level L needs 300 × L + 200; what is left carries on, through as many levels as it
/// pays for, and every finished level that is a multiple of 3 earns a spin. There is no top level.
/// </summary>
public readonly record struct LevelGain(int Level, int Exp, int Spins)
{
    /// <summary>The experience that finishes <paramref name="level"/>.</summary>
    public static int Need(int level) => 300 * level + 200;

    /// <summary>Adds <paramref name="revenue"/> to <paramref name="exp"/> of <paramref name="level"/>; nothing changes for a revenue of 0 or less.</summary>
    public static LevelGain For(int level, int exp, int revenue)
    {
        if (revenue <= 0) return new LevelGain(level, exp, 0);
        long remaining = (long)exp + revenue;
        int spins = 0;
        while (remaining >= Need(level))
        {
            remaining -= Need(level);
            if (level % 3 == 0) spins++;
            level++;
        }
        return new LevelGain(level, (int)remaining, spins);
    }
}
