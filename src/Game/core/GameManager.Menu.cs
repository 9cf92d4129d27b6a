using System.Globalization;
using SkyRumble.Game.Progression;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.UI;

namespace SkyRumble.Game.Core;

public sealed partial class GameManager
{
    public UiText DollarsText = null!;

    /// <summary>The one hearer of rewarded-video outcomes in this scene; screens that offer a video register with it.</summary>
    public Services.RewardVideoAdapter TheRewardVideoAdapter = null!;
    public UiText StarsText = null!;

    /// <summary>A screen covers the main menu, so its start button does nothing.</summary>
    public bool mainMenuHidden => MainMenu.IsCovered;

    public LeagueBar TheLeagueBar = null!;

    /// <summary>The upgrades shop, which also keeps the coin counter.</summary>
    public Shops.Shop UpgradesShop = null!;

    /// <summary>The free-spins mark, shown while there are spins.</summary>
    public SceneObject SpinsBadge = null!;
    public UiText SpinsText = null!;

    /// <summary>Free wheel spins as last loaded, plus those the level bar has shown being earned since.</summary>
    public int availableSpins { get; private set; }

    /// <summary>
    /// Placeholder until the main menu exists: the menu is the start button, the counters and the level and league
    /// bars. Showing the menu creates the league bar, which credits the last match's league points before anything
    /// is shown; the bar then counts them in and hands over to the level bar. The counters show the old balances until
    /// the coins and stars have flown in.
    /// </summary>
    private void BuildMenu()
    {
        Planes_Shop.UpdateAirplane(Runtime.Store.GetInt(StoreKeys.ActivePlane, 0), false);
        Planes_Shop.EquipPilot(true);
        ShowStoredLevel();
        OnEverythingBuyed(true);
        StarsText.Text = Amount.Format(Current_Stars);
        SetRingPositions();
        TheCoinsCollectParent.Init();
        TheStarsCollectParent.Init();
        Screens.Open(MainMenu);
        TheLeagueBar.UpdateBar();
        UpdateAvailableSpins(true);
        // Where the menu's entrance, once it has one, starts the collect at its coin moment.
        CheckCoinsCollect();
    }

    /// <summary>Shows the free spins; a final update first loads them from the store.</summary>
    public void UpdateAvailableSpins(bool finalUpdate)
    {
        if (finalUpdate) availableSpins = Runtime.Store.GetInt(StoreKeys.AvailableSpins, 0);
        SpinsBadge.SetActive(availableSpins > 0);
        SpinsText.Text = availableSpins == 1 ? "1 FREE SPIN" : availableSpins.ToString(CultureInfo.InvariantCulture) + " FREE SPINS";
    }

    /// <summary>
    /// The balance or what it buys changed: the coin counter and the shop's rows and mark follow. At the menu's start
    /// the counter shows what it had before a pending gain counts in; after a purchase, the stored balance.
    /// </summary>
    public void OnEverythingBuyed(bool startUpdate)
    {
        UpgradesShop.UpdateDollars(!startUpdate);
        UpgradesShop.UpdateUpgradesTab();
        UpdateShopAttention(maybeLPsChanged: startUpdate);
    }

    public void OnButtonClicked(string buttonName)
    {
        switch (buttonName)
        {
            case Buttons.StartGame:
                if (mainMenuHidden || startGameButtonPressed) return;
                OnStartGamePressed();
                break;
            case Buttons.Upgrades:
                if (mainMenuHidden || startGameButtonPressed) return;
                DoHaptic(4);
                Screens.Open(UpgradesShop);
                break;
            case Buttons.Shop or Buttons.Planes or Buttons.Rockets or Buttons.Pilots:
                OnShopButtonClicked(buttonName);
                break;
        }
    }
}
