using SkyRumble.Game.Core;
using SkyRumble.Platform.Randomness;

namespace SkyRumble.Game.Chests;

/// <summary>
/// One of the nine prizes of a visit: its kind, and a value that grows with every chest the player has opened:
/// start + step × (chest number − 1).
/// </summary>
public readonly record struct ChestPrize(Chest.RewardType Type, int Start, int Step)
{
    public const int COUNT = 9;

    /// <summary>Every third visit one chest may hold a plane.</summary>
    public const int PLANE_VISIT_EVERY = 3;

    /// <summary>The nine prizes before the deal; the first is the one a plane takes the place of.</summary>
    public static readonly ChestPrize[] Table =
    {
        new(Chest.RewardType.COINS, 1000, 15),
        new(Chest.RewardType.COINS, 1000, 15),
        new(Chest.RewardType.COINS, 2000, 30),
        new(Chest.RewardType.COINS, 3000, 45),
        new(Chest.RewardType.LPS, 40, 2),
        new(Chest.RewardType.LPS, 20, 1),
        new(Chest.RewardType.XPS, 1000, 15),
        new(Chest.RewardType.XPS, 2000, 30),
        new(Chest.RewardType.SPIN, 0, 0),
    };

    /// <summary>
    /// The nine prizes in a uniformly random order (each swapped with one drawn from itself to the last), the first
    /// coins given way to a plane when <paramref name="plane"/>.
    /// </summary>
    public static void Deal(ChestPrize[] into, bool plane, IRandomSource random)
    {
        Array.Copy(Table, into, COUNT);
        if (plane) into[0] = into[0] with { Type = Chest.RewardType.PLANE };
        for (int i = 0; i < COUNT; i++)
        {
            int j = random.Range(i, COUNT);
            (into[i], into[j]) = (into[j], into[i]);
        }
    }

    public static int Value(int start, int step, int chestNumber) => start + step * (chestNumber - 1);

    /// <summary>The visit's number is read before it is counted, so visits 3, 6, 9 … may hold a plane.</summary>
    public static bool PlanePossible(int visit) => visit % PLANE_VISIT_EVERY == 0;

    /// <summary>Where a prize of this kind is booked; a plane and a spin have no amount key.</summary>
    public static string? RevenueKey(Chest.RewardType type) => type switch
    {
        Chest.RewardType.COINS => StoreKeys.DollarsRevenue,
        Chest.RewardType.LPS => StoreKeys.LPRevenueAfterGame,
        Chest.RewardType.XPS => StoreKeys.ExpRevenue,
        Chest.RewardType.SPIN => StoreKeys.AvailableSpins,
        _ => null,
    };
}
