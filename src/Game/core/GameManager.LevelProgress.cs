using System.Collections;
using System.Globalization;
using SkyRumble.Platform.Animation;
using SkyRumble.Platform.Audio;
using SkyRumble.Platform.Diagnostics;
using SkyRumble.Platform.Routines;
using SkyRumble.Platform.UI;

namespace SkyRumble.Game.Core;

public sealed partial class GameManager
{
    private const float LEVEL_BAR_DELAY = 0.25f;
    private const float LEVEL_STEP = 0.01f;
    private const float LEVEL_COUNT_RATE = 15f;
    private const float EXP_SHOW_SPEED = 0.7f;
    private const int LEVEL_TICK_EVERY = 3;
    private const float LEVEL_TICK_VOLUME = 0.4f;

    private static readonly WaitSeconds LevelBarWait = Wait.Seconds(LEVEL_BAR_DELAY);
    private static readonly WaitSeconds LevelStepWait = Wait.Seconds(LEVEL_STEP);

    public UiText LevelText = null!;

    /// <summary>The level bar's fill, 0 to 1.</summary>
    public UiImage LevelImageBar = null!;

    public UiText LevelProgressText = null!;

    /// <summary>The "+N" experience label and its shadow.</summary>
    public UiText[] ExpTexts = null!;

    public Animator LevelBarAnimator = null!;
    public Animator LevelTextAnimator = null!;
    public Animator LevelUpAnimator = null!;
    public Animator ExpAnimator = null!;
    public AudioSource LevelUpSound = null!;
    public AudioSource MenuSound = null!;

    /// <summary>The player's level as the store has it.</summary>
    public int currentLevel { get; private set; }

    /// <summary>The level bar's routine; at most one runs.</summary>
    public RoutineHandle LevelProgress { get; private set; }

    /// <summary>The level bar has written its results and may be stopped without losing anything.</summary>
    public bool isLevelProgressBreakable { get; private set; }

    public bool LevelProgressRunning => Runtime.Routines.IsRunning(LevelProgress);

    /// <summary>(Re)starts the level bar: it books the pending experience and counts it in.</summary>
    public void StartLevelProgress()
    {
        StopRoutine(LevelProgress);
        isLevelProgressBreakable = false;
        LevelProgress = StartRoutine(LevelProgressRoutine());
    }

    /// <summary>The level bar as the store has it, with nothing to count.</summary>
    private void ShowStoredLevel()
    {
        currentLevel = Runtime.Store.GetInt(StoreKeys.CurrentLevel, 1);
        ShowLevel(currentLevel, Runtime.Store.GetInt(StoreKeys.CurrentLevelExp, 0));
    }

    /// <summary>
    /// Books the pending experience first, in one group with the level, the spins it earns and the total, so a stop at
    /// any point loses nothing; then counts it in, faster while the total is large against what is counted, passing
    /// each level with its effect, sound and spin; a screen over the menu sees the end at once.
    /// </summary>
    private IEnumerator LevelProgressRoutine()
    {
        var store = Runtime.Store;
        int level0 = store.GetInt(StoreKeys.CurrentLevel, 1);
        int exp0 = store.GetInt(StoreKeys.CurrentLevelExp, 0);
        int revenue = store.GetInt(StoreKeys.ExpRevenue, 0);
        int total = store.GetInt(StoreKeys.CurrentTotalExp, 0) + revenue;
        currentLevel = level0;
        TextPair.Set(ExpTexts, "+" + revenue.ToString(CultureInfo.InvariantCulture));
        if (revenue <= 0)
        {
            ShowLevel(level0, exp0);
            yield break;
        }

        var gain = LevelGain.For(level0, exp0, revenue);
        // Spins from the store, not from the last count loaded: a stale count would overwrite spins won meanwhile.
        int spins = store.GetInt(StoreKeys.AvailableSpins, 0) + gain.Spins;
        store.WriteTogether(() =>
        {
            store.SetInt(StoreKeys.CurrentLevel, gain.Level);
            store.SetInt(StoreKeys.CurrentLevelExp, gain.Exp);
            store.SetInt(StoreKeys.AvailableSpins, spins);
            store.SetInt(StoreKeys.CurrentLevelFinished, 0);
            store.SetInt(StoreKeys.ExpRevenue, 0);
            store.SetInt(StoreKeys.CurrentTotalExp, total);
        });
        isLevelProgressBreakable = true;
        currentLevel = gain.Level;

        if (mainMenuHidden)
        {
            ShowLevel(gain.Level, gain.Exp);
            UpdateAvailableSpins(true);
            yield break;
        }

        LevelBarAnimator.SetTrigger(Triggers.ScaleUp);
        ExpAnimator.Speed = EXP_SHOW_SPEED;
        ExpAnimator.SetTrigger(Triggers.Show);
        Runtime.Log.Info($"level bar counting: +{revenue} from Lv {level0} {exp0}/{LevelGain.Need(level0)}");
        yield return LevelBarWait;

        int level = level0;
        float shown = exp0;
        // The step shrinks as the count grows against the total; worked out in floating point, since in whole numbers
        // it drops to 0 once the count passes the total and the bar would never end.
        float counted = System.Math.Max(1, total / 2);
        int steps = 0;
        while (true)
        {
            float step = total / counted * LEVEL_COUNT_RATE;
            shown += step;
            counted += step;
            if (level < gain.Level && shown >= LevelGain.Need(level))
            {
                level++;
                shown = 0f;
                OnLevelShownUp(level);
            }
            else if (level == gain.Level && shown >= gain.Exp)
            {
                break;
            }
            ShowLevel(level, shown);
            if (++steps % LEVEL_TICK_EVERY == 0) Runtime.Audio.PlayOneShot(Clips.CountTick, LEVEL_TICK_VOLUME);
            yield return LevelStepWait;
        }

        ShowLevel(gain.Level, gain.Exp);
        LevelBarAnimator.SetTrigger(Triggers.ScaleDown);
        LevelBarAnimator.SetTrigger(Triggers.LevelShowCase);
        if (!mainMenuHidden && !tutorialActive) MenuSound.Play();
        UpdateAvailableSpins(true);
        Runtime.Log.Info($"level bar done: Lv {gain.Level} {gain.Exp}/{LevelGain.Need(gain.Level)}");
    }

    /// <summary>The count passed a level: the new level pops, with its sound, a spin for every third level finished, and a heavy vibration.</summary>
    private void OnLevelShownUp(int level)
    {
        LevelText.Text = "Lv " + level.ToString(CultureInfo.InvariantCulture);
        LevelTextAnimator.SetTrigger(Triggers.Scale);
        LevelUpAnimator.SetTrigger(Triggers.Show);
        LevelUpSound.Play();
        if ((level - 1) % 3 == 0)
        {
            availableSpins++;
            UpdateAvailableSpins(false);
        }
        if (!mainMenuHidden) DoHaptic(6);
        Runtime.Log.Info($"level bar: level up to {level}");
    }

    private void ShowLevel(int level, float exp)
    {
        int need = LevelGain.Need(level);
        LevelText.Text = "Lv " + level.ToString(CultureInfo.InvariantCulture);
        LevelImageBar.FillAmount = exp / need;
        LevelProgressText.Text = ((int)exp).ToString(CultureInfo.InvariantCulture) + "/" + need.ToString(CultureInfo.InvariantCulture);
    }
}
