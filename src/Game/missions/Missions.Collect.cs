using System.Globalization;
using SkyRumble.Game.Core;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Diagnostics;

namespace SkyRumble.Game.Missions;

/// <summary>Collecting a slot's prize: booked once, in one write, pending after a match or at a launch, in the menu partly at once.</summary>
public sealed partial class Missions
{
    private void Collect(int i)
    {
        if (buttonPressed || leaving || !PrizeWaiting(i)) return;
        buttonPressed = true;
        HardClick.Play();
        ShowCollected(i);
        var slot = MissionSlots.All[i];
        bool pending = displayedAfterRank || displayedAtGameStart;
        var store = Runtime.Store;
        // One group: a game killed mid-collect pays the prize whole or not at all, and never twice.
        store.WriteTogether(() =>
        {
            if (pending) store.SetInt(StoreKeys.LPRevenueAfterGame, store.GetInt(StoreKeys.LPRevenueAfterGame) + slot.LP);
            else TheLeagueBar.UpdateCurrentStats(true, 0, false, slot.LP);
            store.SetInt(StoreKeys.DollarsRevenue, store.GetInt(StoreKeys.DollarsRevenue) + slot.Coins);
            store.SetInt(StoreKeys.ExpRevenue, store.GetInt(StoreKeys.ExpRevenue) + slot.Exp);
            store.SetInt(slot.FinishedKey, 1);
        });
        Runtime.Log.Info("mission prize collected: slot " + (i + 1).ToString(CultureInfo.InvariantCulture) + ", " +
                         slot.Coins.ToString(CultureInfo.InvariantCulture) + " coins");
        ShowAvailability(videos.IsRewardedVideoAvailable);
        TheGameManager.DoHaptic(4);
        dollars = slot.Coins;
        exp = slot.Exp;
        lps = slot.LP;
        buttonPressed = false;
        if (displayedAfterRank) return;
        missionCompleted = true;
        Leave(COLLECTED_BACK_DELAY);
    }
}
