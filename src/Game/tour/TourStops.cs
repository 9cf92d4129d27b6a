using SkyRumble.Game.Core;
using SkyRumble.Game.Content;

namespace SkyRumble.Game.Tour;

/// <summary>
/// The menu tour's stops, in the order it visits them. A new screen of the menu is one more row. Nothing here buys or
/// watches anything: the store's question is left by its cancel button, the upgrades shop's pop-up is only opened on a
/// level free by video, and left by its back arrow, the wheel only turns for a free spin and a chest only opens for a
/// key (without one it says so). What the tour does change is the name, which it types in the settings.
/// </summary>
public static class TourStops
{
    /// <summary>The name the tour types, with letters of the font's Chinese range.</summary>
    public const string TypedName = "Ace 王牌";

    /// <summary>A spin turns for four and a half seconds and then shows its prize.</summary>
    private const float SPIN_DWELL = 6.5f;

    private const float CHEST_DWELL = 3f;

    private static readonly string[] UpgradeRows = { Buttons.FlyingSpeed, Buttons.RespawnSpeed, Buttons.FiringRate, Buttons.CashReward };

    public static readonly TourStop[] Menu =
    {
        new([Buttons.Shop], "ItemShop", TourStop.Esc, Inside:
        [
            TourStop.Tab(Buttons.Rockets, "Rockets_Content"),
            TourStop.Tab(Buttons.Pilots, "Pilots_Content"),
        ]),
        new([Buttons.Vip], "VIPWindow", Buttons.ArrowBack, Inside:
        [
            new([Buttons.Vip], "PurchaseDialog", Buttons.CancelPurchase, Kind: TourStop.Shows.Dialog),
        ]),
        new([Buttons.Missions], "Missions", Buttons.ArrowBack),
        new([Buttons.Settings], "Settings", Buttons.ArrowBack, Inside:
        [
            TourStop.Typed(SettingsScreenBuilder.NameField, TypedName, "NameTyped"),
        ]),
        // The hub makes way for the wheel or the chests, which go back to the menu: one visit of the hub for each.
        new([Buttons.GamesWindow], "GamesWindow", Buttons.ArrowBack, Inside:
        [
            new([Buttons.Wheel], "WheelOfFortune", Buttons.ArrowBack, Inside:
            [
                TourStop.Act(Buttons.Spin, "WheelSpin", SPIN_DWELL, onlyWhere: WheelOfFortuneBuilder.FreeSpinLabel),
            ]),
        ]),
        new([Buttons.GamesWindow], "GamesWindow", Buttons.ArrowBack, Inside:
        [
            new([Buttons.Chest], "ChestsWindow", Buttons.ArrowBack, Inside:
            [
                TourStop.Act(Buttons.ChestPrefix + "1", "ChestOpening", CHEST_DWELL),
            ]),
        ]),
        new([Buttons.Leaderboard], "Leaderboard", Buttons.ArrowBack),
        new([Buttons.Upgrades], "Shop", TourStop.Esc, Inside:
        [
            new(UpgradeRows, "BuyOrWatchPopup", Buttons.ArrowBack, OnlyWhere: ShopBuilder.FreeMarkerName),
        ]),
    };
}
