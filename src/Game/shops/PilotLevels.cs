using System.Globalization;
using SkyRumble.Game.Core;
using SkyRumble.Platform.Storage;

namespace SkyRumble.Game.Shops;

/// <summary>
/// One pilot's levels in the pilots tab: how far it can be levelled, what each level-up costs in stars, and how its
/// tile and level-up panel describe the perk. The perk's figure is kept in tenths as a whole number, so the barrel-roll
/// pilot's 3.4 s reads "3.4" and never shows the binary fraction a float would carry.
/// </summary>
/// <param name="LevelUpCosts">Stars from level L to L + 1 in entry L − 1; one entry fewer than the levels.</param>
/// <param name="FirstTenths">The perk's figure at level 1, in tenths of what the texts show.</param>
/// <param name="StepTenths">What each further level adds to the figure.</param>
/// <param name="TopTenths">The figure at the top level, which does not follow the steps; null where it does.</param>
public sealed record PilotLevels(int Pilot, int[] LevelUpCosts, int FirstTenths, int StepTenths, int? TopTenths,
    string BubblePrefix, string BubbleSuffix, string PanelPrefix, string PanelSuffix)
{
    /// <summary>The level whose figure is the pilot's fixed top value.</summary>
    public const int TOP_LEVEL = 10;

    /// <summary>Stars for a pilot drawn at random among those not owned yet.</summary>
    public const int RANDOM_PRICE = 20;

    /// <summary>Stars for the selected pilot: dearer than the draw, since the player picks.</summary>
    public const int DIRECT_PRICE = 40;

    public const string LV_MAX = "Lv MAX";

    private static readonly int[] TenLevels = { 5, 6, 7, 8, 9, 10, 11, 12, 15 };

    private static readonly PilotLevels[] All =
    {
        new(0, TenLevels, 100, 10, 200, "+", "%", "+", "% "),
        new(1, TenLevels, 100, 10, 200, "+", "%", "+", "% "),
        new(2, TenLevels, 100, 10, 200, "+", "%", "+", "% "),
        new(3, TenLevels, 400, 50, 1000, "", "% Double Rocket\nChance!", "Lv Up:\n+", "% Double\nRocket Chance!"),
        new(4, new[] { 35, 48 }, 10, 10, null, "", "x Extra Shield!", "Lv Up:\n", "x Extra Shield!"),
        new(5, TenLevels, 50, 10, 150, "+", "% Firing Rate!", "Lv Up:\n+", "% Firing Rate!"),
        new(6, TenLevels, 100, 20, 300, "+", "% Ring Bonus\nTimer!", "Lv Up:\n+", "% Ring\nBonus Timer!"),
        new(7, TenLevels, 200, 30, 500, "", "% Power Shot\nChance!", "Lv Up:\n+", "% Power\nShot Chance!"),
        new(8, TenLevels, 20, 2, 40, "", "s Barrel Roll Boost!", "Lv Up:\n+", "s Barrel\nRoll Boost!"),
    };

    public static int Count => All.Length;

    public static PilotLevels For(int pilot) => All[pilot];

    public int MaxLevel => LevelUpCosts.Length + 1;

    /// <summary>At the maximum, or past it in a profile from elsewhere: nothing more to level.</summary>
    public bool IsMax(int level) => level >= MaxLevel;

    /// <summary>Stars from <paramref name="level"/> to the next, halved for a VIP; only below the maximum.</summary>
    public int LevelUpCost(int level, bool vip) => Halved(LevelUpCosts[level - 1], vip);

    public static int RandomPrice(bool vip) => Halved(RANDOM_PRICE, vip);

    public static int DirectPrice(bool vip) => Halved(DIRECT_PRICE, vip);

    /// <summary>A VIP pays half of every star price, the fraction dropped.</summary>
    public static int Halved(int price, bool vip) => vip ? price / 2 : price;

    /// <summary>The tile's level ("Lv 4", "Lv MAX" at the maximum).</summary>
    public string LevelText(int level) => IsMax(level) ? LV_MAX : "Lv " + level.ToString(CultureInfo.InvariantCulture);

    /// <summary>The tile's speech bubble: the perk at <paramref name="level"/> (from level 2; level 1 keeps the scene's text).</summary>
    public string SkillText(int level) => BubblePrefix + Figure(level) + BubbleSuffix;

    /// <summary>The level-up panel: the perk the next level gives (below the maximum).</summary>
    public string LevelUpText(int level) => PanelPrefix + Figure(level + 1) + PanelSuffix;

    /// <summary>The purchase button of an owned pilot below its maximum.</summary>
    public static string LevelUpButtonText(int cost) => "Level Up!  " + PriceText(cost);

    /// <summary>The purchase button of a pilot not owned.</summary>
    public static string BuyText(int price) => "Buy " + PriceText(price);

    /// <summary>Star prices read as a plain number, without grouping.</summary>
    public static string PriceText(int price) => price.ToString(CultureInfo.InvariantCulture);

    /// <summary>The perk's figure at a level, as the texts show it: whole, or with one decimal ("3.4").</summary>
    public string Figure(int level)
    {
        int tenths = level >= TOP_LEVEL && TopTenths is int top ? top : FirstTenths + StepTenths * (level - 1);
        string whole = (tenths / 10).ToString(CultureInfo.InvariantCulture);
        return tenths % 10 == 0 ? whole : whole + "." + (tenths % 10).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// 1 when the stars pay for a random pilot and some pilot is not owned, else 0. A lent pilot counts as owned: the
    /// draw never hands out the one on loan.
    /// </summary>
    public static int AnyForSale(IProfileStore store, int stars, bool vip)
    {
        if (stars < RandomPrice(vip)) return 0;
        for (int n = 0; n < All.Length; n++)
            if (!Owned(store, n)) return 1;
        return 0;
    }

    /// <summary>Some owned pilot, not on loan, has a level-up the stars pay for.</summary>
    public static bool AnyLevelUpAffordable(IProfileStore store, int stars, bool vip)
    {
        for (int n = 0; n < All.Length; n++)
        {
            if (!Owned(store, n) || Lent(store, n)) continue;
            var pilot = All[n];
            int level = Level(store, n);
            if (!pilot.IsMax(level) && stars >= pilot.LevelUpCost(level, vip)) return true;
        }
        return false;
    }

    public static bool Owned(IProfileStore store, int pilot) => store.GetInt(StoreKeys.PilotUnlocked(pilot), 0) == 1;

    public static bool Lent(IProfileStore store, int pilot) => store.GetInt(StoreKeys.PilotUnlockedFree(pilot), 0) == 1;

    /// <summary>The stored level; levels start at 1, whatever a damaged profile says.</summary>
    public static int Level(IProfileStore store, int pilot) => System.Math.Max(1, store.GetInt(StoreKeys.PilotLevel(pilot), 1));
}
