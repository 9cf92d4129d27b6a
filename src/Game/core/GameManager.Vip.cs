using SkyRumble.Game.Shops;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Services;
using SkyRumble.Platform.UI;

namespace SkyRumble.Game.Core;

public sealed partial class GameManager
{
    public VIPWindow TheVIPWindow = null!;
    public PurchaseHandler ThePurchaseHandler = null!;

    // The menu's buttons that VIP mode and the no-ads purchase change; the menu places them, and a menu without one
    // leaves it null.
    public UiButton? VIP_Button;
    public SceneObject? VIP_Button_Hook;
    public SceneObject? ButtonRanking;
    public SceneObject? ButtonMissions;
    public SceneObject? ButtonGames;
    public SceneObject? No_Ads_Button;

    /// <summary>
    /// The menu start's report of a VIP purchase marked for it: once to attribution and analytics, then the mark is
    /// cleared. Only a VIP player's menu reports.
    /// </summary>
    public void ReportPendingVipPurchase()
    {
        if (!VIP_MODE_ENABLED) return;
        VipPurchaseReport.SendIfNeeded(Runtime.Store, Runtime.Services.Get<IAttributionClient>(), Runtime.Services.Get<IAnalytics>());
    }

    /// <summary>VIP mode has just been granted: the menu's VIP button is done, and today's VIP bonus comes at once.</summary>
    public void OnVipGranted()
    {
        if (VIP_Button != null) VIP_Button.Interactable = false;
        VIP_Button_Hook?.SetActive(true);
        OnEverythingBuyed(false);
        UpdateAvailableSpins(true);
    }

    /// <summary>A VIP player sees the missions, ranking and games buttons whatever the match count.</summary>
    public void ShowMenuButtonsForVip()
    {
        ButtonGames?.SetActive(true);
        ButtonMissions?.SetActive(true);
        ButtonRanking?.SetActive(true);
    }

    public void HideNoAdsButton() => No_Ads_Button?.SetActive(false);
}
