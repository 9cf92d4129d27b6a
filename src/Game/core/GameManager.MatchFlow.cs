using System.Collections;
using SkyRumble.Platform.Diagnostics;
using SkyRumble.Platform.Math;
using SkyRumble.Platform.Routines;
using SkyRumble.Platform.Services;
using SkyRumble.Platform.UI;

namespace SkyRumble.Game.Core;

public sealed partial class GameManager
{
    private const int VOLUME_STEPS = 50;
    private const float VOLUME_DOWN_DELAY = 0.5f;
    private const float CROSSHAIR_DELAY = 2.25f;
    private const float OVERLAY_MATCH_FACTOR = 0.225f;

    private static readonly Color TimerWhite = Color.White;
    // A bright red-orange: the clock's ink edge and dark panel still set it off (4.7 : 1), where a deep red sank in.
    private static readonly Color TimerRed = Color.FromHex(0xFF5A36);

    private readonly ClockText clockText = new();
    private readonly RespawnText respawnText = new();

    /// <summary>Auto rockets launched at the player this match.</summary>
    public int AutoRocketsFired { get; private set; }

    /// <summary>Bot score updates asked for this match.</summary>
    public int BotScoreUpdates { get; private set; }

    public bool IsFirstStart { get; private set; }

    protected override void Awake()
    {
        var store = Runtime.Store;
        IsFirstStart = store.GetInt("First_Start", 1) == 1;
        if (IsFirstStart)
        {
            store.SetInt("Active_Plane", 0);
            store.SetInt("Plane_0_Unlocked", 1);
            store.SetInt("Active_Plane_Model", 0);
            store.SetInt("Active_Rocket", 0);
            store.SetInt("Rocket_0_Unlocked", 1);
            store.SetInt("First_Start", 0);
        }
        Wallet.MergeOnSceneEntry(store);
        matchCounter = store.GetInt("Match_Counter", 0);
        if (IsFirstStart) timer = gameDuration = FIRST_GAME_DURATION;
        else if (!VIP_MODE_ENABLED && !NO_ADS_ENABLED) Runtime.Services.Get<IAdMediation>().ShowBanner();
        GameRunning = false;
        Runtime.Log.Info($"scene live: {Scene.Name}");
    }

    protected override void Start() => BuildMenu();

    /// <summary>
    /// The menu's start button: everything before the countdown, then the pre-match sequence. The start event for
    /// analytics, the league bar's figures, the reference score and the bots' names join here as those parts arrive.
    /// </summary>
    private void OnStartGamePressed()
    {
        if (OverlayCanvas.MatchWidthOrHeight != 1f) OverlayCanvas.MatchWidthOrHeight = OVERLAY_MATCH_FACTOR;
        ClickSound.Play();
        StartPreMatch();
        DoHaptic(4);
        startGameButtonPressed = true;
    }

    public void StartGame()
    {
        BlackController.SetTrigger("Hide");
        foreach (var bg in ScoreTimerBG) bg.SetActive(true);
        FirstRankTexts[0].Owner.SetActive(true);
        SecondRankTexts[0].Owner.SetActive(true);
        ThirdRankTexts[0].Owner.SetActive(true);
        RankTexts[0].Owner.SetActive(true);
        Controls[0].Initialize();
        Controls[0].OnGameStarted();
        foreach (var control in Controls) control.Enabled = true;
        Names.SetActive(true);
        Owner.Transform.SetParent(null);
        smoothFollow.Enabled = true;
        Crosshair.SetActive(true);
        Walls.SetActive(true);
        nextAutoRocketTime = matchCounter == 0 ? -1000f : gameDuration - Runtime.Random.Range(5, 25);
        clockText.Update(timer);
        TextPair.Set(TimerText, clockText.Text);
        gameAlive = true;
        GameRunning = true;
        Runtime.Log.Info($"match started: {gameDuration:0} s");
    }

    protected override void Update()
    {
        if (!gameAlive)
        {
            if (tutorialActive) TutorialTouchHint();
            return;
        }
        float dt = Runtime.Clock.DeltaTime;
        timer -= dt;
        float t = timer;

        updateBotScoresTimer += dt;
        if (updateBotScoresTimer > UPDATE_BOT_SCORES_INTERVALL)
        {
            UpdateBotLiveScores(true, false);
            updateBotScoresTimer = 0f;
        }

        if (nextAutoRocketTime > t)
        {
            if (!currentRespawn) LaunchAutoRocket();
            nextAutoRocketTime -= Runtime.Random.Range(15, 25);
        }

        if (t < 0f)
        {
            gameAlive = false;
            timer = 0f;
            clockText.Update(0f);
            TextPair.Set(TimerText, clockText.Text);
            OnGameOver();
            return;
        }
        ApplyClockBand(t);

        if (clockText.Update(t)) TextPair.Set(TimerText, clockText.Text);

        if (currentRespawn)
        {
            respawnInTimer -= dt;
            if (respawnText.Update(respawnInTimer)) RespawnInText.Text = respawnText.Text;
        }
    }

    /// <summary>The clock blinks red and white through its last eleven seconds and counts the last five out loud.</summary>
    private void ApplyClockBand(float t)
    {
        if (t >= 11f) return;
        int band = (int)MathF.Floor(t);
        bool red = band % 2 == 0;
        if (red == timerCurrentRedColored) return;
        timerCurrentRedColored = red;
        var colour = red ? TimerRed : TimerWhite;
        foreach (var text in TimerText) text.Color = colour;
        switch (band)
        {
            case 5:
                foreach (var text in Last5SecondText) text.Owner.SetActive(true);
                CountOut("5");
                StartRoutine(SetVolume(true));
                ClockTickingSound.Play();
                break;
            case 4: CountOut("4"); break;
            case 3: CountOut("3"); break;
            case 2: CountOut("2"); break;
            case 1:
                CountOut("1");
                UpdateBotLiveScores(true, false);
                break;
            case 0:
                UpdateBotLiveScores(true, false);
                StartRoutine(SetVolume(false));
                break;
        }
    }

    private void CountOut(string digit)
    {
        TextPair.Set(Last5SecondText, digit);
        foreach (var a in Last5SecondAnimator) a.SetTrigger("Show");
    }

    /// <summary>Fades the ticking clock in over 50 frames, or out over 50 frames after a short pause.</summary>
    public IEnumerator SetVolume(bool up)
    {
        if (!up) yield return Wait.Seconds(VOLUME_DOWN_DELAY);
        for (int i = 1; i <= VOLUME_STEPS; i++)
        {
            ClockTickingSound.Volume = up ? i / (float)VOLUME_STEPS : (VOLUME_STEPS - i) / (float)VOLUME_STEPS;
            yield return Wait.Frame;
        }
    }

    /// <summary>
    /// Placeholder until live scoring exists: the bots' simulated scores are updated here. Counted so the schedule
    /// (first update 3 s in, then every interval, and at the last two seconds) can be checked.
    /// </summary>
    private void UpdateBotLiveScores(bool updateTexts, bool final)
    {
        _ = updateTexts;
        _ = final;
        BotScoreUpdates++;
    }

    /// <summary>
    /// Placeholder until rockets exist: this is where the next pooled rocket leaves the auto-rocket start point for
    /// the player's plane. The schedule around it is the real one.
    /// </summary>
    private void LaunchAutoRocket()
    {
        AutoRocketsFired++;
        Runtime.Log.Info($"auto rocket at {timer:0.00} s from {AutoRocketStartPoint}");
    }

    public void OnPlayerDied(string attackerName)
    {
        smoothFollow.Enabled = false;
        Crosshair.SetActive(false);
        BlackController.SetTrigger("Show");
        KilledByText.Owner.SetActive(true);
        KilledByText.Text = "击杀人\n" + attackerName;
        RespawnPanel.SetActive(true);
        currentRespawn = true;
        respawnInTimer = 4f - 0.1f * (Runtime.Store.GetInt("RespawnSpeedLvl", 1) - 1);
        if (respawnText.Update(respawnInTimer)) RespawnInText.Text = respawnText.Text;
        // A dead player is left alone for a while; the very first match never gets auto rockets at all.
        if (matchCounter != 0) nextAutoRocketTime = timer - Runtime.Random.Range(15, 25);
        Stats.dies++;
        GC.Collect(1, GCCollectionMode.Optimized, blocking: false);
    }

    public void OnPlayerRespawned()
    {
        if (gameAlive)
        {
            RespawnCamera();
            KilledByText.Owner.SetActive(false);
            currentRespawn = false;
            BlackController.SetTrigger("Hide");
            StartRoutine(ActivateCrosshair());
        }
        RespawnPanel.SetActive(false);
    }

    public IEnumerator ActivateCrosshair()
    {
        yield return Wait.Seconds(CROSSHAIR_DELAY);
        if (!gameAlive) yield break;
        Crosshair.SetActive(true);
        Controls[0].OnCrosshairActivated();
    }

    public IEnumerator ShowObjectAfter(float seconds, Platform.Core.SceneObject obj, bool haptic, bool setCanvasSize)
    {
        yield return Wait.Seconds(seconds);
        if (haptic) DoHaptic(5);
        obj.SetActive(true);
        if (setCanvasSize) OverlayCanvas.MatchWidthOrHeight = OVERLAY_MATCH_FACTOR;
    }

    protected override void OnApplicationPause(bool paused) =>
        Runtime.Services.Get<IAdMediation>().OnApplicationPause(paused);
}
