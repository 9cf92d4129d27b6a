using System.Collections;
using System.Globalization;
using SkyRumble.Game.Core;
using SkyRumble.Platform.Diagnostics;
using SkyRumble.Platform.Routines;
using SkyRumble.Platform.UI;

namespace SkyRumble.Game.Progression;

public sealed partial class LeagueBar
{
    private const float SHOW_DELAY = 0.65f;
    private const float POINT_STEP = 0.02f;
    private const float CLASS_UP_PAUSE = 0.5f;
    private const float TICK_VOLUME = 0.5f;

    /// <summary>From this total on the bar's text is the plain total; 5001 still reads 1/100000.</summary>
    private const int PLAIN_TOTAL_FROM = 5002;

    private static readonly WaitSeconds ShowWait = Wait.Seconds(SHOW_DELAY);
    private static readonly WaitSeconds ClassUpWait = Wait.Seconds(CLASS_UP_PAUSE);

    /// <summary>The step between two counted points, made once.</summary>
    private WaitSeconds wfs = null!;

    private RoutineHandle animation;

    /// <summary>The total the count has reached.</summary>
    private int shownLPScore;

    /// <summary>
    /// Counts the credited gain in, one point per step. A gain that finishes the class fills the bar past its end,
    /// climbs with a heavy vibration, the sound and the class-up effect, pauses, shows the next class empty and goes on
    /// from there; the rest is counted inside the class. Then the bar wobbles, shows the stored total and hands over to
    /// the level bar.
    /// </summary>
    private IEnumerator ShowClassProgress()
    {
        yield return ShowWait;
        shownLPScore = currentLPScore;
        if (currentLpRevenue <= 0)
        {
            HandOver();
            yield break;
        }
        TextPair.Set(LPTexts, "+" + currentLpRevenue.ToString(CultureInfo.InvariantCulture));
        LPTexts[0].Owner.SetActive(true);
        LPAnimator.SetTrigger(Triggers.Show);
        Runtime.Log.Info($"league bar counting: +{currentLpRevenue} from {shownLPScore}");

        while (currentLpRevenue > 0)
        {
            if (HasClassAbove && currentLpRevenue >= currentRemainedPoints)
            {
                while (currentBarValue <= currentBarMaxValue)
                {
                    CountPoint();
                    yield return wfs;
                }
                if (!TheGameManager.mainMenuHidden)
                {
                    TheGameManager.DoHaptic(6);
                    ClassUpSound.Play();
                }
                ClassUpAnimator.SetTrigger(Triggers.Show);
                UpdateCurrentStats(false, shownLPScore, false, 0);
                Runtime.Log.Info($"league bar: class up to {CurrentClassText.Text}");
                yield return ClassUpWait;
                StartClass();
                yield return wfs;
            }
            else
            {
                while (currentLpRevenue > 0)
                {
                    CountPoint();
                    yield return wfs;
                }
            }
        }
        mAnimator.SetTrigger(Triggers.Wobble);
        HandOver();
    }

    /// <summary>
    /// GRANDMASTER's bar stops at 100000 but nothing lies above it: past its end the gain is counted in plainly,
    /// where climbing again would find no class and never use up the gain.
    /// </summary>
    private bool HasClassAbove => classIndexNumber < LeagueTable.Names.Length - 1;

    private void HandOver()
    {
        UpdateCurrentStats(true, 0, false, 0);
        Runtime.Log.Info($"league bar done: {CurrentClassText.Text} {CurrentLPText.Text}");
        TheGameManager.StartLevelProgress();
    }

    private void CountPoint()
    {
        currentBarValue++;
        currentLpRevenue--;
        shownLPScore++;
        Refresh();
        Runtime.Audio.PlayOneShot(Clips.CountTick, TICK_VOLUME);
    }

    /// <summary>After a class is climbed the bar starts empty, at once rather than draining, in the class's own scale.</summary>
    private void StartClass()
    {
        SetClassBar(currentBarValue, currentBarMaxValue)?.SnapToValue();
        Refresh();
    }

    /// <summary>
    /// The bar and its text at the count: past the bar's end at the point that climbs ("100/99"), the plain total in
    /// GRANDMASTER, and WOOD's "0" while its one point is being counted, as WOOD has no bar of its own to show.
    /// </summary>
    private void Refresh()
    {
        bool classes = classIndexNumber > 0 && classIndexNumber < LeagueTable.Names.Length - 1;
        if (classes) SetClassBar(currentBarValue, currentBarMaxValue);
        if (shownLPScore >= PLAIN_TOTAL_FROM) CurrentLPText.Text = shownLPScore.ToString(CultureInfo.InvariantCulture);
        else if (shownLPScore == -1 || classIndexNumber == League.Wood.Index) CurrentLPText.Text = "0";
        else CurrentLPText.Text = currentBarValue.ToString(CultureInfo.InvariantCulture) + "/" + currentBarMaxValue.ToString(CultureInfo.InvariantCulture);
    }
}
