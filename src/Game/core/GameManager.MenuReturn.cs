using System.Collections;
using SkyRumble.Game.Screens;
using SkyRumble.Platform.Routines;

namespace SkyRumble.Game.Core;

public sealed partial class GameManager
{
    private const float BACK_TO_MENU_DELAY = 0.5f;
    private const float WHEEL_DELAY = 0.3f;
    private const float CHEST_DELAY = 0.3f;

    /// <summary>The wheel of fortune and the chests, once the games hub has them.</summary>
    public Screen? TheWheelOfFortune;
    public Screen? ChestWindow;

    /// <summary>The daily reward was claimed: the coins it gave fly in as the missions or the menu come up.</summary>
    public void OnDailyRewardClaimed()
    {
        CollectSound.Play();
        Wallet.MergeMoreDollars(Runtime.Store);
        bool missions = matchCounter != 3;
        if (missions) OpenMissionsAtGameStart();
        else ShowMainMenu();
        RefreshMissionsMark();
        OnEverythingBuyed(true, true);
        if (!missions) CheckCoinsCollect();
    }

    /// <summary>Back from the wheel (true) or the chests: the league and the spins may have changed; the menu follows shortly.</summary>
    public void OnWheelOrChestScreenLeaved(bool wheelOrChest)
    {
        if (wheelOrChest)
        {
            TheLeagueBar.UpdateCurrentStats(true, 0, false, 0);
            UpdateAvailableSpins(true);
        }
        StartRoutine(MissionCompletedAfterDelay());
    }

    private IEnumerator MissionCompletedAfterDelay()
    {
        yield return Wait.Seconds(BACK_TO_MENU_DELAY);
        OnMissionCompleted();
    }

    /// <summary>
    /// Back to the menu from the missions or a reward: the missions screen goes, the menu comes up with the league bar,
    /// and coins won meanwhile are booked once and fly into the counter.
    /// </summary>
    public void OnMissionCompleted()
    {
        TheMissions.Close();
        TheMissions.displayedAtGameStart = false;
        Wallet.MergeMoreDollars(Runtime.Store);
        ShowMainMenu();
        RefreshMissionsMark();
        OnEverythingBuyed(true, true);
        CheckCoinsCollect();
    }

    /// <summary>The missions screen set new missions: only the mark can have changed.</summary>
    public void OnNewMissionsSet() => RefreshMissionsMark();

    public void ShowWheelOfFortune()
    {
        if (TheWheelOfFortune != null) StartRoutine(OpenAfter(WHEEL_DELAY, TheWheelOfFortune));
    }

    public void ShowChestWindow()
    {
        if (ChestWindow != null) StartRoutine(OpenAfter(CHEST_DELAY, ChestWindow));
    }

    /// <summary>A purchase went through.</summary>
    public void PlayIAPSound() => IAPSound.Play();

    private IEnumerator OpenAfter(float seconds, Screen screen)
    {
        yield return Wait.Seconds(seconds);
        Screens.Open(screen);
    }
}
