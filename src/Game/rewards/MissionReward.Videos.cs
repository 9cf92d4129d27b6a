/*
 * Takes a press on the video button through to a larger coin amount: AskForVideo checks that an
 * offer stands, the grant raises currentCollectMultiplier, and CountUp moves currentDollars
 * towards Target frame by frame. CollectX2Shiny's active flag doubles as the record that a video
 * is available. NewVideoOffer takes the current value of videos, so that field must be set first,
 * as Awake does.
 */
using System.Collections;
using SkyRumble.Game.Core;
using SkyRumble.Game.Services;
using SkyRumble.Platform.Math;
using SkyRumble.Platform.Routines;

namespace SkyRumble.Game.Rewards;

/// <summary>The video button: asking for a video, the grant that raises the multiplier, and the coins counting up to it.</summary>
public sealed partial class MissionReward
{
    private VideoOffer NewVideoOffer() => new(TheRewardVideoAdapter, videos, () => IsShown,
        starting: () =>
        {
            TheGameManager.DoHaptic(4);
            // Collect tests the same flag, so the coins cannot be booked until release clears it.
            buttonPressed = true;
        },
        grant: Grant, showAvailability: ShowAvailability, failed: () => ShowAvailability(false),
        release: () => buttonPressed = false);

    private void AskForVideo()
    {
        if (buttonPressed || !CollectX2Shiny.ActiveSelf || currentCollectMultiplier >= MAX_MULTIPLIER) return;
        videoOffer.Show();
    }

    private void Grant()
    {
        rewardedVideoShowedOnMatchReward = true;
        currentCollectMultiplier++;
        // Going from 1 to 2 brings in the ×3 offer; going from 2 to 3 removes the frame, as
        // AskForVideo refuses from there on.
        if (currentCollectMultiplier == 2)
        {
            CollectX2Texts[1].Owner.SetActive(true);
            ButtonX3Frame.SetActive(true);
            ScreenAnimator.SetTrigger(Triggers.CollectX3);
            StopRoutine(colorChange);
            colorChange = StartRoutine(TowardsX3Colour());
        }
        else
        {
            ScreenAnimator.SetTrigger(Triggers.ShowCollect2);
            ButtonX3Frame.SetActive(false);
        }
        StartCountUp();
    }

    private void StartCountUp()
    {
        // Only one count may write currentDollars; the new one carries on from the amount the
        // stopped one reached.
        StopRoutine(countUp);
        countUp = StartRoutine(CountUp());
    }

    private IEnumerator CountUp()
    {
        if (Vip) yield return Wait.Seconds(VIP_COUNT_DELAY);
        int target = Target;
        int step = RewardCoins.CountStep(target, currentCollectMultiplier, Vip);
        int steps = 0;
        while (currentDollars < target)
        {
            // The cap makes the count end exactly on target: at 290 with a step of 20 and a target
            // of 300, it shows 300.
            currentDollars = System.Math.Min(currentDollars + step, target);
            RewardTexts.Set(rewardTexts, RewardTexts.COINS, Amount.Format(currentDollars));
            if (++steps % SOUND_EVERY_STEPS == 0)
            {
                TheGameManager.DoHaptic(5);
                coinSound = (coinSound + 1) % coinSounds.Length;
                coinSounds[coinSound].Play();
            }
            yield return Wait.Frame;
        }
    }

    private IEnumerator TowardsX3Colour()
    {
        for (int i = 0; i < COLOR_STEPS; i++)
        {
            // The cast keeps the fraction, which runs from 0 to 29/30; integer division would give
            // 0 at every step.
            CollectX2ButtonImage.Color = Color.Lerp(CollectX2FinalColors[1], CollectX2FinalColors[2], i / (float)COLOR_STEPS);
            yield return Wait.Seconds(COLOR_STEP_TIME);
        }
    }

    private void ShowAvailability(bool available)
    {
        if (available)
        {
            if (currentCollectMultiplier == 2)
            {
                CollectX2ButtonImage.Color = CollectX2FinalColors[2];
                ButtonX3Frame.SetActive(true);
            }
            else if (currentCollectMultiplier == 1) CollectX2ButtonImage.Color = CollectX2FinalColors[1];
            CollectX2Shiny.SetActive(true);
            return;
        }
        // A fade still running would overwrite the unavailable colour at its next step.
        StopRoutine(colorChange);
        CollectX2ButtonImage.Color = CollectX2FinalColors[0];
        ButtonX3Frame.SetActive(false);
        CollectX2Shiny.SetActive(false);
    }
}
