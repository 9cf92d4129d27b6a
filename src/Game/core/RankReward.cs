namespace SkyRumble.Game.Core;

/// <summary>
/// What a final place pays: stars (places 1 to 3), and the experience and league points before the pilot's
/// perks. Place 0 is "no place" (nothing to credit) and pays nothing.
/// </summary>
public readonly record struct RankReward(int Stars, int ExpBase, int LPBase)
{
    public static RankReward For(int rank) => rank switch
    {
        <= 0 => default,
        1 => new(3, 3000, 30),
        2 => new(2, 2000, 25),
        3 => new(1, 1900, 20),
        4 => new(0, 1800, 15),
        5 => new(0, 1700, 10),
        6 => new(0, 1600, 5),
        _ => new(0, System.Math.Max(0, 2200 - 100 * rank), 0),
    };

    /// <summary>The experience at the pilot's experience perk, in percent (100 without one).</summary>
    public int Exp(int xpsMultiplicator) => Percent.Ceil(ExpBase, xpsMultiplicator);

    /// <summary>The league points at the pilot's league-point perk, in percent (100 without one).</summary>
    public int LP(int lpsMultiplicator) => Percent.Ceil(LPBase, lpsMultiplicator);
}
