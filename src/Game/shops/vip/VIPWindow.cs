using SkyRumble.Game.Core;
using SkyRumble.Game.Screens;
using SkyRumble.Game.Services;
using SkyRumble.Platform.Audio;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Diagnostics;
using SkyRumble.Platform.Services;
using SkyRumble.Platform.UI;

namespace SkyRumble.Game.Shops;

/// <summary>
/// The VIP window: what VIP mode gives, the weekly price after the free trial, the purchase button and the terms of
/// use. A completed purchase reaches it through the purchase handler and turns VIP mode on for good.
/// </summary>
public sealed class VIPWindow : Screen, IButtonHandler
{
    public const string TRIAL_PREFIX = "3 days free trial, then ";
    public const string PER_WEEK = " per week";

    public GameManager TheGameManager = null!;

    /// <summary>The button that starts the store's purchase of the VIP product.</summary>
    public UiButton PurchaseButton = null!;
    public UiText PriceText = null!;
    public AudioSource Sound = null!;

    /// <summary>A press is being answered (closing, the store asking): further presses do nothing.</summary>
    public bool buttonPressed;

    private IPurchaseService purchases = null!;

    public void OnButtonClicked(string buttonName)
    {
        if (buttonPressed) return;
        switch (buttonName)
        {
            case Buttons.ArrowBack:
                buttonPressed = true;
                GoBack();
                break;
            case Buttons.Vip:
                buttonPressed = true;
                TheGameManager.DoHaptic(4);
                Runtime.Store.SetString(StoreKeys.Vip, StoreKeys.VipOffValue);
                PurchaseButton.Interactable = false;
                purchases.Purchase(ProductIds.Vip);
                break;
            case Buttons.TermsOfUse:
                buttonPressed = true;
                TheGameManager.DoHaptic(4);
                Runtime.Services.Get<IBrowser>().Open(Runtime.Services.Get<ServiceSettings>().TermsOfUseAddress);
                buttonPressed = false;
                break;
        }
    }

    /// <summary>The store did not sell it: the window takes presses again.</summary>
    public void OnPurchaseFailed()
    {
        buttonPressed = false;
        PurchaseButton.Interactable = true;
    }

    /// <summary>The store sold it: the guard is released before the grant, so the window can close itself.</summary>
    public void ReleaseGuard() => buttonPressed = false;

    /// <summary>Grants VIP mode: stored for good, the menu's VIP button done, today's VIP spins and keys at once.</summary>
    public void OnVIPPurchased()
    {
        Runtime.Store.SetString(StoreKeys.Vip, StoreKeys.VipEnabledValue);
        GameManager.VIP_MODE_ENABLED = true;
        TheGameManager.OnVipGranted();
        Runtime.Services.Get<IAnalytics>().DesignEvent("Purchase:VIP");
        Runtime.Log.Info("VIP granted");
        if (IsOpen && Owner.ActiveInHierarchy) GoBack();
    }

    protected override void Awake() => purchases = Runtime.Services.Get<IPurchaseService>();

    protected override void OnEnter()
    {
        base.OnEnter();
        if (purchases.IsInitialized && purchases.Product(ProductIds.Vip) is { } vip)
            PriceText.Text = TRIAL_PREFIX + vip.LocalizedPriceText + PER_WEEK;
        PurchaseButton.Interactable = true;
        buttonPressed = false;
    }

    private void GoBack()
    {
        Sound.Play();
        TheGameManager.DoHaptic(4);
        Close();
    }
}
