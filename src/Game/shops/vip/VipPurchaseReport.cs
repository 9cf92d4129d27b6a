using SkyRumble.Game.Core;
using SkyRumble.Game.Services;
using SkyRumble.Platform.Storage;
using SkyRumble.Platform.Services;

namespace SkyRumble.Game.Shops;

/// <summary>
/// A VIP purchase marked for reporting is told once to attribution and analytics, with the currency and price the
/// store gave; a price that cannot be read is not reported as money, but the mark is cleared all the same.
/// </summary>
public static class VipPurchaseReport
{
    public const string ITEM_TYPE = "VIP";
    public const string CART_TYPE = "MainMenu";

    /// <returns>Whether a report was sent.</returns>
    public static bool SendIfNeeded(IProfileStore store, IAttributionClient attribution, IAnalytics analytics)
    {
        if (store.GetInt(StoreKeys.VipTenjinNeeded, 0) != 1) return false;
        string currency = store.GetString(StoreKeys.VipIso, "");
        var price = PurchasePrice.Parse(store.GetString(StoreKeys.VipPrice, "-1"));
        if (price is { } p)
        {
            attribution.ReportPurchase(ProductIds.Vip, currency, 1, (double)p);
            analytics.BusinessEvent(currency, PurchasePrice.Cents(p), ITEM_TYPE, ProductIds.Vip, CART_TYPE, "");
        }
        store.SetInt(StoreKeys.VipTenjinNeeded, 0);
        return price != null;
    }
}
