using SkyRumble.Game.Screens;
using SkyRumble.Game.Services;
using SkyRumble.Platform.Services;

namespace SkyRumble.Game.Core;

public sealed partial class GameManager
{
    /// <summary>
    /// The main menu's own buttons. While a screen covers the menu only the name field still answers; every way into
    /// a sub-screen leaves the menu to it with the same tail.
    /// </summary>
    public void OnButtonClicked(string buttonName)
    {
        // The shop's tab buttons work while the shop covers the menu; the shop checks its own guards.
        if (OnShopButtonClicked(buttonName)) return;
        if (buttonName == Buttons.Playername)
        {
            SoftClick.Play();
            DoHaptic(4);
            return;
        }
        // The daily reward stands in front of the menu before it opens.
        if (buttonName == Buttons.DailyReward || buttonName == Buttons.DailyRewardX2)
        {
            if (TheDailyReward.IsOpen) TheDailyReward.ClaimDailyReward(buttonName == Buttons.DailyRewardX2);
            return;
        }
        if (mainMenuHidden || startGameButtonPressed) return;
        switch (buttonName)
        {
            case Buttons.StartGame:
                OnStartGamePressed();
                break;
            case Buttons.Upgrades:
                DoHaptic(4);
                Screens.Open(UpgradesShop);
                break;
            case Buttons.Missions:
                SoftClick.Play();
                LeaveMenuFor(TheMissions);
                break;
            case Buttons.Settings:
                SoftClick.Play();
                LeaveMenuFor(MenuSettings);
                break;
            case Buttons.GamesWindow:
                SoftClick.Play();
                LeaveMenuFor(TheGamesWindow);
                break;
            case Buttons.Vip:
                SoftClick.Play();
                LeaveMenuFor(TheVIPWindow);
                break;
            case Buttons.Leaderboard:
                // Signed out, the board signs in first; it covers the menu once it has its rows.
                TheLeaderboard.OpenLeaderboard();
                break;
            case Buttons.NoAds:
                DoHaptic(4);
                Runtime.Services.Get<IPurchaseService>().Purchase(ProductIds.NoAds);
                break;
        }
    }

    /// <summary>
    /// A screen covers the menu (it comes up a moment later): the league bar stops where it is and shows the stored
    /// total, the level bar books what is pending, the spins are reloaded, and the phone gives a light tap.
    /// </summary>
    public void LeaveMenuFor(Screen screen)
    {
        Screens.Open(screen);
        OnMenuCovered();
    }

    /// <summary>What leaving the menu for a screen does to the bars, the spins and the phone.</summary>
    private void OnMenuCovered()
    {
        TheLeagueBar.BreakAnimation();
        TheLeagueBar.UpdateCurrentStats(true, 0, false, 0);
        StartLevelProgress();
        UpdateAvailableSpins(true);
        DoHaptic(4);
    }
}
