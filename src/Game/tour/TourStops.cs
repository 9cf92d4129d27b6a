using SkyRumble.Game.Core;
using SkyRumble.Game.Content;

namespace SkyRumble.Game.Tour;

/// <summary>The menu tour's stops, in the order it visits them. A new screen of the menu is one more row.</summary>
public static class TourStops
{
    private static readonly string[] UpgradeRows = { Buttons.FlyingSpeed, Buttons.RespawnSpeed, Buttons.FiringRate, Buttons.CashReward };

    public static readonly TourStop[] Menu =
    {
        new([Buttons.Upgrades], "Shop", TourStop.Esc, Inside:
        [
            new(UpgradeRows, "BuyOrWatchPopup", Buttons.ArrowBack, OnlyWhere: ShopBuilder.FreeMarkerName),
        ]),
    };
}
