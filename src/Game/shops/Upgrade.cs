using System.Globalization;
using SkyRumble.Game.Core;
using SkyRumble.Platform.Storage;

namespace SkyRumble.Game.Shops;

/// <summary>
/// One of the shop's four permanent stat upgrades: its level in the store, the price of the next level, when that
/// level is free by video, the texts its row and pop-up show, and the purchase. The level starts at 1 and only grows.
/// </summary>
/// <param name="Row">The row's place in the shop, 0 to 3.</param>
/// <param name="ButtonName">The name the row's button reports.</param>
/// <param name="EffectSign">"+" or "-" in front of the effect figure.</param>
/// <param name="EffectTenthsPerLevel">What each level above the first adds to the effect figure, in tenths of a percent.</param>
/// <param name="PopupTitle">The buy-or-watch pop-up's title, to which the next level is appended.</param>
public sealed record Upgrade(int Row, string ButtonName, string StoreKey, int MaxLevel, string EffectSign, int EffectTenthsPerLevel, string PopupTitle)
{
    public const int PRICE_PER_LEVEL = 3000;
    public const string LV_MAX = "Lv Max";

    /// <summary>Every level divisible by this offers the next one for a video.</summary>
    private const int FREE_LEVEL_STEP = 3;

    public int Level(IProfileStore store) => store.GetInt(StoreKey, 1);

    /// <summary>At the maximum, or past it in a profile from elsewhere: nothing more to buy.</summary>
    public bool IsMax(int level) => level >= MaxLevel;

    /// <summary>The coins the next level costs.</summary>
    public int Price(int level) => level * PRICE_PER_LEVEL;

    /// <summary>Whether the next level can be had by watching a video: every third level and the last before the maximum.</summary>
    public bool FreeByVideo(int level) => !IsMax(level) && (level % FREE_LEVEL_STEP == 0 || level == MaxLevel - 1);

    /// <summary>"Lv Max" at the maximum, else the price with its dollar sign ("3,000$").</summary>
    public string PriceText(int level) => IsMax(level) ? LV_MAX : Amount.Format(Price(level)) + "$";

    public static string LevelText(int level) => "Lv" + level;

    /// <summary>The fill of the row's bar, out of <see cref="MaxLevel"/>: empty at the first level.</summary>
    public static int BarValue(int level) => level == 1 ? 0 : level;

    /// <summary>
    /// What the levels bought so far do, as a percentage ("+2%", "-2.5%"); empty at the first level. The figure is
    /// kept in tenths as a whole number and written with a point on every machine, so no binary fraction shows up
    /// and no machine's culture turns the point into a comma.
    /// </summary>
    public string EffectText(int level)
    {
        if (level <= 1) return "";
        int tenths = (level - 1) * EffectTenthsPerLevel;
        string whole = (tenths / 10).ToString(CultureInfo.InvariantCulture);
        string figure = tenths % 10 == 0 ? whole : whole + "." + (tenths % 10).ToString(CultureInfo.InvariantCulture);
        return EffectSign + figure + "%";
    }

    /// <summary>The pop-up's title for the level after <paramref name="level"/> ("RESPAWN TIME Lv8" at level 7).</summary>
    public string PopupTitleFor(int level) => PopupTitle + (level + 1);

    /// <summary>The pop-up's buy label ("Buy 21,000$" at level 7).</summary>
    public string BuyText(int level) => "Buy " + PriceText(level);

    /// <summary>Whether the balance pays for the next level.</summary>
    public bool Affordable(int level) => GameManager.Final_Dollars >= Price(level);

    /// <summary>Whether the row's next level can be had now, for coins or, when its free marker shows, for a video.</summary>
    public bool CanUpgrade(int level, bool freeMarkerShown) => !IsMax(level) && (freeMarkerShown || Affordable(level));

    /// <summary>
    /// The row's button. A shown free marker opens the buy-or-watch pop-up; otherwise the next level is bought at
    /// once, for coins, or for nothing when <paramref name="freeUpgrade"/> (a watched video) pays for it. A press
    /// that cannot upgrade changes nothing.
    /// </summary>
    public UpgradePress Press(IProfileStore store, bool freeMarkerShown, bool freeUpgrade)
    {
        int level = Level(store);
        if (IsMax(level) || !(freeUpgrade || CanUpgrade(level, freeMarkerShown))) return UpgradePress.Ignored;
        if (freeMarkerShown) return UpgradePress.PopupOpens;
        Buy(store, level, freeUpgrade);
        return UpgradePress.Bought;
    }

    /// <summary>
    /// The price comes off the stored balance, not off what the counter shows while a gain is still counting in.
    /// Balance and level are saved together: a game killed in between would otherwise take the coins and
    /// give no level.
    /// </summary>
    private void Buy(IProfileStore store, int level, bool free)
    {
        int balance = free ? GameManager.Final_Dollars : GameManager.Final_Dollars - Price(level);
        store.WriteTogether(() =>
        {
            if (!free) store.SetInt(StoreKeys.Dollars, balance);
            store.SetInt(StoreKey, level + 1);
        });
        GameManager.Final_Dollars = balance;
    }
}
