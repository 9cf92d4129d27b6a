using SkyRumble.Game.Core;
using SkyRumble.Game.Services;
using SkyRumble.Platform.Audio;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Diagnostics;
using SkyRumble.Platform.Services;

namespace SkyRumble.Game.Shops;

/// <summary>
/// Hears the store's completed and failed purchases for the scene and grants what was bought: no ads, or VIP mode
/// through the VIP window. Each is granted once; the store reporting the same purchase again changes nothing.
/// </summary>
public sealed class PurchaseHandler : Component
{
    public const string NO_ADS_ITEM_TYPE = "NoAds";

    public GameManager TheGameManager = null!;
    public VIPWindow TheVIPWindow = null!;
    public AudioSource IAPSound = null!;

    private IPurchaseService purchases = null!;

    public void OnPurchaseCompleted(PurchaseProduct product, PurchaseReceipt receipt)
    {
        var store = Runtime.Store;
        if (product.Id == ProductIds.NoAds && store.GetInt(StoreKeys.NoAds, 0) != 1)
        {
            IAPSound.Play();
            store.SetInt(StoreKeys.NoAds, 1);
            GameManager.NO_ADS_ENABLED = true;
            EndAds();
            Runtime.Services.Get<IAttributionClient>().ReportPurchase(product.Id, product.IsoCurrencyCode, 1, (double)product.Price);
            var analytics = Runtime.Services.Get<IAnalytics>();
            analytics.DesignEvent("Purchase:NoAds");
            analytics.BusinessEvent(product.IsoCurrencyCode, PurchasePrice.Cents(product.Price), NO_ADS_ITEM_TYPE, product.Id,
                VipPurchaseReport.CART_TYPE, receipt.Receipt);
            Runtime.Log.Info("no ads granted");
        }
        else if (product.Id == ProductIds.Vip && store.GetString(StoreKeys.Vip, StoreKeys.VipOffValue) != StoreKeys.VipEnabledValue)
        {
            GrantVip();
        }
    }

    public void OnPurchaseFailed(PurchaseProduct product, string reason)
    {
        if (product.Id == ProductIds.Vip) TheVIPWindow.OnPurchaseFailed();
    }

    /// <summary>Back in the foreground: a VIP subscription the store says was bought meanwhile is granted as a purchase is.</summary>
    protected override void OnApplicationPause(bool paused)
    {
        if (paused || GameManager.VIP_MODE_ENABLED || !purchases.IsOwned(ProductIds.Vip)) return;
        GrantVip();
    }

    protected override void Awake()
    {
        purchases = Runtime.Services.Get<IPurchaseService>();
        purchases.PurchaseCompleted += OnPurchaseCompleted;
        purchases.PurchaseFailed += OnPurchaseFailed;
    }

    protected override void OnDestroy()
    {
        purchases.PurchaseCompleted -= OnPurchaseCompleted;
        purchases.PurchaseFailed -= OnPurchaseFailed;
    }

    private void GrantVip()
    {
        TheVIPWindow.ReleaseGuard();
        IAPSound.Play();
        TheVIPWindow.OnVIPPurchased();
        EndAds();
        TheGameManager.ShowMenuButtonsForVip();
    }

    /// <summary>Bought free of ads either way: the banner goes, the menu's no-ads button with it, and the settings' one is done.</summary>
    private void EndAds()
    {
        Runtime.Services.Get<AdvertisementManager>().HideBanner(null);
        TheGameManager.HideNoAdsButton();
        TheGameManager.MenuSettings.DisableNoAds();
    }
}
