/*
 * Turns each slot's stored values into what the screen shows, and replaces missions that have
 * expired or been swapped by a video. ReadSlots copies kinds and counts from the store into
 * arrays, UpdateMissions picks one of three looks per slot from them, and ShowAvailability then
 * adjusts the skip and recharge buttons. CheckDeadlines, run from Update, passes expired slots to
 * SetNewMissions, which a granted video calls too. Counts and targets on screen come from those
 * arrays, so a store write shows only after the next read.
 */
using System.Globalization;
using SkyRumble.Game.Core;
using SkyRumble.Platform.Core;

namespace SkyRumble.Game.Missions;

/// <summary>The slots: making missions, reading them back, their looks, and the deadlines that renew them.</summary>
public sealed partial class Missions
{
    /// <summary>New missions for the chosen slots, then the mark (or, after a match, the slots) follow.</summary>
    public void SetNewMissions(bool daily1, bool daily2, bool weekly, bool monthly, bool firstMissionSet, bool forceChangeMission)
    {
        bool[] chosen = { daily1, daily2, weekly, monthly };
        var store = Runtime.Store;
        // One group for the chosen slots, so deadlines that pass together are also renewed
        // together.
        store.WriteTogether(() =>
        {
            for (int i = 0; i < MissionSlots.COUNT; i++)
                if (chosen[i]) MakeMission(i, firstMissionSet, forceChangeMission);
        });
        for (int i = 0; i < MissionSlots.COUNT; i++)
            if (chosen[i]) ShowRunning(i);
        // MakeMission changes only the store and missionEnds, so after a match Initialize rereads
        // counts and targets before ShowAvailability judges which slots are complete.
        if (displayedAfterRank) Initialize();
        else TheGameManager.OnNewMissionsSet();
        ShowAvailability(videos.IsRewardedVideoAvailable);
    }

    /// <summary>
    /// Reads the kinds and counts back. A final update puts every slot in its state (with the bars jumping there unless
    /// <paramref name="smoothFill"/>) and tells whether a prize waits.
    /// </summary>
    public bool UpdateMissions(bool finalUpdate, bool smoothFill)
    {
        // Without a final update only this read and the availability pass happen: ShowProgress
        // uses that to learn the new counts while the old labels and bars stay up for its
        // count-up.
        ReadSlots();
        bool prizeWaiting = false;
        if (finalUpdate)
        {
            var store = Runtime.Store;
            for (int i = 0; i < MissionSlots.COUNT; i++)
            {
                // With a target of 10, a count of 9 is still running; 10 goes on to FinishedKey,
                // where 0 means the prize has yet to be collected.
                if (missionValues[i] < maxValues[i])
                {
                    ShowRunning(i);
                    MissionTexts[i].Text = CountText(i, missionValues[i]);
                    SimpleBars[i].SetValue(missionValues[i], maxValues[i]);
                    if (!smoothFill) SimpleBars[i].SnapToValue();
                }
                else if (store.GetInt(MissionSlots.All[i].FinishedKey) == 0)
                {
                    ShowPrizeWaiting(i);
                    prizeWaiting = true;
                }
                else ShowCollected(i);
            }
        }
        ShowAvailability(videos.IsRewardedVideoAvailable);
        return prizeWaiting;
    }

    /// <summary>Writes one slot's new mission: its kind, a count of 0, not collected, and its deadline from now.</summary>
    private void MakeMission(int i, bool firstMissionSet, bool forceChangeMission)
    {
        var slot = MissionSlots.All[i];
        var store = Runtime.Store;
        int kind;
        if (forceChangeMission)
        {
            int old = store.GetInt(slot.KindKey);
            // Draws again until the kind differs from the stored one, so a skip cannot hand back
            // the same mission. The loop can end only if there are at least two kinds.
            do kind = Runtime.Random.Range(0, MissionKinds.COUNT);
            while (kind == old);
        }
        else kind = firstMissionSet ? slot.FirstKind : Runtime.Random.Range(0, MissionKinds.COUNT);
        string deadline = MissionDeadline.From(Runtime.DeviceClock.Now, slot.LifetimeMinutes);
        store.SetInt(slot.KindKey, kind);
        store.SetInt(slot.ValueKey, 0);
        store.SetInt(slot.FinishedKey, 0);
        store.SetString(slot.DeadlineKey, deadline);
        // Keeps the deadline in memory in step with the store: on a new profile Initialize skips
        // ReadDeadlines and relies on this.
        missionEnds[i] = deadline;
    }

    private void ReadSlots()
    {
        var store = Runtime.Store;
        for (int i = 0; i < MissionSlots.COUNT; i++)
        {
            var slot = MissionSlots.All[i];
            missionTypes[i] = store.GetInt(slot.KindKey);
            missionValues[i] = store.GetInt(slot.ValueKey);
            // The target depends on the kind, so the kind has to be read first.
            maxValues[i] = slot.Target(missionTypes[i]);
        }
    }

    private void ReadDeadlines()
    {
        for (int i = 0; i < MissionSlots.COUNT; i++) missionEnds[i] = Runtime.Store.GetString(MissionSlots.All[i].DeadlineKey, "");
    }

    /// <summary>Once a second: the countdowns move on, and every slot whose deadline has passed gets a new mission.</summary>
    private void CheckDeadlines(float dt)
    {
        checkIntervallTimer += dt;
        if (checkIntervallTimer <= CHECK_INTERVALL) return;
        checkIntervallTimer = 0f;
        ReadDeadlines();
        // One clock reading serves all slots, so a countdown and its expiry are judged at the same
        // moment.
        var now = Runtime.DeviceClock.Now;
        Span<bool> expired = stackalloc bool[MissionSlots.COUNT];
        bool any = false;
        for (int i = 0; i < MissionSlots.COUNT; i++)
        {
            var slot = MissionSlots.All[i];
            TimerTexts[i].Text = MissionDeadline.Remaining(missionEnds[i], now, slot.ShowsDays);
            expired[i] = MissionDeadline.IsExpired(missionEnds[i], now);
            any |= expired[i];
        }
        // Neither a first set nor a forced change, so an expired slot may draw the kind it had
        // before.
        if (any) SetNewMissions(expired[0], expired[1], expired[2], expired[3], false, false);
    }

    private string CountText(int i, int count) =>
        MissionKinds.For(missionTypes[i]).Label + count.ToString(CultureInfo.InvariantCulture) + "/" + maxValues[i].ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Leaves the skip button alone, as ShowAvailability decides whether it shows.
    /// </summary>
    private void ShowRunning(int i)
    {
        Hooks[i].SetActive(false);
        CollectPrizeTexts[i].SetActive(false);
        ButtonImages[i].Color = ButtonColors[NORMAL_COLOR];
        MissionTexts[i].Owner.SetActive(true);
        SimpleBars[i].Owner.SetActive(true);
        Shinys[i].SetActive(false);
        RechargeButtons[i].Owner.SetActive(false);
    }

    private void ShowPrizeWaiting(int i)
    {
        MissionTexts[i].Owner.SetActive(false);
        SimpleBars[i].Owner.SetActive(false);
        SkipButtons[i].SetActive(false);
        Hooks[i].SetActive(false);
        RechargeButtons[i].Owner.SetActive(false);
        ButtonImages[i].Color = ButtonColors[PRIZE_COLOR];
        // More than looks: PrizeWaiting reads this object's active state, so Collect pays only
        // while it is on.
        CollectPrizeTexts[i].SetActive(true);
        Shinys[i].SetActive(true);
    }

    private void ShowCollected(int i)
    {
        MissionTexts[i].Owner.SetActive(false);
        SimpleBars[i].Owner.SetActive(false);
        SkipButtons[i].SetActive(false);
        // Turning this off makes PrizeWaiting false, so another press on collect does nothing.
        CollectPrizeTexts[i].SetActive(false);
        Shinys[i].SetActive(false);
        ButtonImages[i].Color = ButtonColors[NORMAL_COLOR];
        Hooks[i].SetActive(true);
        RechargeButtons[i].Owner.SetActive(true);
    }

    /// <summary>
    /// OnGameOver adds without a cap, so a count can pass its target; testing for equality would
    /// miss that.
    /// </summary>
    private bool Complete(int i) => missionValues[i] >= maxValues[i];

    /// <summary>Skip on running slots and the recharge's colour and shine on complete ones follow whether a video can be had.</summary>
    private void ShowAvailability(bool available)
    {
        for (int i = 0; i < MissionSlots.COUNT; i++)
        {
            // True for waiting and collected slots alike. Skip buttons are not touched here, which
            // is why both of those looks hide them themselves.
            if (Complete(i))
            {
                RechargeButtons[i].Color = ButtonColors[available ? RECHARGE_COLOR : NORMAL_COLOR];
                RechargeShinys[i].SetActive(available);
            }
            else SkipButtons[i].SetActive(available);
        }
    }
}
