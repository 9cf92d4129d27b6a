using SkyRumble.Game.Shops;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Services;
using SkyRumble.Platform.UI;

namespace SkyRumble.Game.Core;

public sealed partial class GameManager
{
    public VIPWindow TheVIPWindow = null!;
    public PurchaseHandler ThePurchaseHandler = null!;

    /// <summary>
    /// The menu start's report of a VIP purchase marked for it: once to attribution and analytics, then the mark is
    /// cleared.
    /// </summary>
    private void ReportPendingVipPurchase()
    {
        VipPurchaseReport.SendIfNeeded(Runtime.Store, Runtime.Services.Get<IAttributionClient>(), Runtime.Services.Get<IAnalytics>());
    }

    /// <summary>VIP mode has just been granted: the menu's VIP button is done, and today's VIP bonus comes at once.</summary>
    public void OnVipGranted()
    {
        VIP_Button.Interactable = false;
        VIP_Button_Hook.SetActive(true);
        OnEverythingBuyed(false, false);
        UpdateAvailableSpins(true);
    }

    /// <summary>A VIP player sees the missions, ranking and games buttons whatever the match count.</summary>
    public void ShowMenuButtonsForVip()
    {
        ButtonGames.SetActive(true);
        ButtonMissions.SetActive(true);
        ButtonRanking.SetActive(true);
    }

    public void HideNoAdsButton() => No_Ads_Button.SetActive(false);
}
