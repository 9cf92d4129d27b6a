using SkyRumble.Game.Core;
using SkyRumble.Game.Content;

namespace SkyRumble.Game.Tour;

/// <summary>
/// The menu tour's stops, in the order it visits them. A new screen of the menu is one more row. Nothing here buys or
/// watches anything: the store's question is left by its cancel button, and the upgrades shop's pop-up is only opened
/// on a level free by video, and left by its back arrow.
/// </summary>
public static class TourStops
{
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
        new([Buttons.Settings], "Settings", Buttons.ArrowBack),
        new([Buttons.GamesWindow], "GamesWindow", Buttons.ComingSoonBack),
        new([Buttons.Leaderboard], "Leaderboard", Buttons.ComingSoonBack),
        new([Buttons.Upgrades], "Shop", TourStop.Esc, Inside:
        [
            new(UpgradeRows, "BuyOrWatchPopup", Buttons.ArrowBack, OnlyWhere: ShopBuilder.FreeMarkerName),
        ]),
    };
}
