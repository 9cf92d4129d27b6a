namespace SkyRumble.Game.Core;

/// <summary>
/// Percent multipliers in whole numbers. A perk of 110 % or 112 % is not exact in binary floating point, so
/// 3000 × 1.1 rounds up to 3301 and 25 × 1.12 to 29; integer arithmetic gives the intended 3300 and 28.
/// </summary>
public static class Percent
{
    /// <summary>ceil(<paramref name="amount"/> × <paramref name="percent"/> / 100) for a non-negative amount and percent.</summary>
    public static int Ceil(int amount, int percent) => (int)(((long)amount * percent + 99) / 100);
}
