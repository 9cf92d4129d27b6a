using System.Collections;
using SkyRumble.Game.Shops;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Diagnostics;
using SkyRumble.Platform.Routines;

namespace SkyRumble.Game.Core;

public sealed partial class GameManager
{
    public const float SHOP_SHOW_DELAY = 0.5f;

    /// <summary>The shop screen with the planes, rockets and pilots tabs.</summary>
    public ItemShopScreen TheItemShop = null!;

    public int currentShopIndex => TheItemShop.currentShopIndex;

    /// <summary>The shop is on its way in: a second press in the meantime opens nothing more.</summary>
    private bool shopOpening;

    /// <summary>"Shop" from the menu opens the planes tab; "Planes", "Rockets" and "Pilots" switch tabs.</summary>
    private bool OnShopButtonClicked(string buttonName)
    {
        if (buttonName is not (Buttons.Shop or Buttons.Planes or Buttons.Rockets or Buttons.Pilots)) return false;
        switch (buttonName)
        {
            case Buttons.Shop:
                if (mainMenuHidden || startGameButtonPressed || shopOpening) return true;
                Runtime.Log.Info("shop opening");
                TheItemShop.SoftClick.Play();
                OnMenuCovered();
                coinsCollectInsideMainMenu = false;
                StartRoutine(OpenShopAfter(ItemShopScreen.PLANES, SHOP_SHOW_DELAY));
                break;
            case Buttons.Planes:
                TheItemShop.SwitchTab(ItemShopScreen.PLANES);
                break;
            case Buttons.Rockets:
                TheItemShop.SwitchTab(ItemShopScreen.ROCKETS);
                break;
            case Buttons.Pilots:
                TheItemShop.SwitchTab(ItemShopScreen.PILOTS);
                break;
        }
        return true;
    }

    private IEnumerator OpenShopAfter(int tab, float seconds)
    {
        shopOpening = true;
        yield return Wait.Seconds(seconds);
        shopOpening = false;
        if (!startGameButtonPressed) TheItemShop.OpenOn(tab);
    }

    /// <summary>
    /// A plane was won on the wheel (true) or in a chest (false) and booked with the prize: the planes tab opens in
    /// prize mode and shows its free draw landing on it.
    /// </summary>
    public void OnPlaneRevenue(bool comeFromWheel)
    {
        Planes_Shop.comeFromWheelOfFortune = comeFromWheel;
        Planes_Shop.comeFromChests = !comeFromWheel;
        Planes_Shop.planeRevenued = false;
        Runtime.Log.Info($"plane prize from the {(comeFromWheel ? "wheel" : "chests")}");
        StartRoutine(OpenShopAfter(ItemShopScreen.PLANES, SHOP_SHOW_DELAY));
    }

    /// <summary>The prize is handed out (or there was none left): back to the wheel or the chests.</summary>
    public void OnPrizeHandedBack(bool toWheel)
    {
        Runtime.Log.Info($"plane prize handed back to the {(toWheel ? "wheel" : "chests")}");
        if (toWheel) ShowWheelOfFortune();
        else ShowChestWindow();
    }

    /// <summary>
    /// What the shop's tabs can offer now, for the mark on the menu's shop button; new league points may lift plane
    /// locks. The upgrades have their own button and mark.
    /// </summary>
    private bool AnythingInTheShops(bool maybeLPsChanged)
    {
        Planes_Shop.anyPlaneUnlockable = Planes_Shop.IsPlaneAvailable(false, false, maybeLPsChanged, false, -1) > 0;
        Rockets_Shop.anyRocketUnlockable = Rockets_Shop.IsRocketAvailable(false, false) > 0;
        Pilots_Shop.OnEverythingBuyed();
        return Planes_Shop.anyPlaneUnlockable || Rockets_Shop.anyRocketUnlockable || Pilots_Shop.anyPilotUnlockable;
    }
}
