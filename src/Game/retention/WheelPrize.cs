using SkyRumble.Game.Core;

namespace SkyRumble.Game.Retention;

/// <summary>
/// What each sector of the wheel pays after <c>n</c> spins: coins, experience and league points growing with n, and
/// sector 7 one chest key. The amount written on a sector is the amount it pays.
/// </summary>
public static class WheelPrize
{
    public const int PLANE_SECTOR = 0;
    public const int LP_SECTOR = 3;
    public const int KEY_SECTOR = 7;

    /// <summary>Every third preparation of the wheel offers a plane on sector 0.</summary>
    public const int PLANE_EVERY = 3;

    /// <summary>Free spins come with levels 4, 7, 10 and so on.</summary>
    public const int FIRST_SPIN_LEVEL = 4;
    public const int SPIN_LEVEL_STEP = 3;

    public static int Amount(int sector, int n) => sector switch
    {
        0 or 1 or 2 => 1000 + 15 * n,
        3 => 40 + 2 * n,
        4 or 5 => 2000 + 30 * n,
        6 => 3000 + 45 * n,
        _ => 1,
    };

    /// <summary>The pending store key a sector's prize is booked to (sector 0's coins when no plane is on offer).</summary>
    public static string BookedTo(int sector) => sector switch
    {
        1 or 5 => StoreKeys.ExpRevenue,
        3 => StoreKeys.LPRevenueAfterGame,
        7 => StoreKeys.AvailableKeys,
        _ => StoreKeys.DollarsRevenue,
    };

    /// <summary>The first level above <paramref name="level"/> that gives a free spin.</summary>
    public static int NextSpinLevel(int level)
    {
        if (level < FIRST_SPIN_LEVEL) return FIRST_SPIN_LEVEL;
        return FIRST_SPIN_LEVEL + ((level - FIRST_SPIN_LEVEL) / SPIN_LEVEL_STEP + 1) * SPIN_LEVEL_STEP;
    }
}
