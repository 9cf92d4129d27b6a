using SkyRumble.Game.Services;
using SkyRumble.Game.Shops;
using System.Collections;
using System.Globalization;
using SkyRumble.Platform.Diagnostics;
using SkyRumble.Platform.Routines;
using SkyRumble.Platform.Services;

namespace SkyRumble.Game.Core;

public sealed partial class GameManager
{
    private const int VOLUME_STEPS = 50;
    private const float VOLUME_DOWN_DELAY = 0.5f;
    private const float CROSSHAIR_DELAY = 2.25f;

    /// <summary>The match clock runs.</summary>
    public bool gameAlive { get; private set; }

    public bool startGameButtonPressed { get; private set; }

    /// <summary>Matches finished before this one, as the store had them when the scene began.</summary>
    public int matchCounter { get; private set; }

    public bool IsFirstStart { get; private set; }

    // What the match calls later, made once so a call costs nothing new.
    private Action resetSmoothFollowTime = null!;
    private Action activateCrosshair = null!;
    private Action fadeClockVolume = null!;

    private bool clockVolumeUp;
    private int clockVolumeStep;

    /// <summary>The player's wait before a respawn, from the respawn upgrade as the match began: read once, not at every death.</summary>
    private float playerRespawnWait = UpgradeEffects.RespawnWait(1);

    protected override void Awake()
    {
        resetSmoothFollowTime = ResetSmoothFollowTime;
        activateCrosshair = ActivateCrosshair;
        fadeClockVolume = FadeClockVolume;
        var store = Runtime.Store;
        IsFirstStart = store.GetInt(StoreKeys.FirstStart, 1) == 1;
        if (IsFirstStart)
        {
            store.SetInt(StoreKeys.ActivePlane, 0);
            store.SetInt(StoreKeys.PlaneUnlocked(0), 1);
            store.SetInt(StoreKeys.ActivePlaneModel, 0);
            store.SetInt(StoreKeys.ActiveRocket, 0);
            store.SetInt(StoreKeys.RocketUnlocked(0), 1);
            store.SetInt(StoreKeys.FirstStart, 0);
        }
        Wallet.MergeOnSceneEntry(store);
        matchCounter = store.GetInt(StoreKeys.MatchCounter, 0);
        if (IsFirstStart) Clock.SetDuration(MatchClock.FIRST_GAME_DURATION);
        else if (!VIP_MODE_ENABLED && !NO_ADS_ENABLED) Runtime.Services.Get<AdvertisementManager>().ShowBanner(null);
        GameRunning = false;
        Runtime.Log.Info($"scene live: {Scene.Name}");
    }

    protected override void Start() => MenuStart();

    /// <summary>
    /// The arena's menu comes up (again, as the JAPAN arena's welcome leaves): a VIP player's VIP button has done its
    /// work, a VIP purchase marked for the report is reported once, then the menu is built.
    /// </summary>
    public void MenuStart()
    {
        if (VIP_MODE_ENABLED)
        {
            VIP_Button.Interactable = false;
            VIP_Button_Hook.SetActive(false);
            ReportPendingVipPurchase();
        }
        InitializeMenu();
    }

    /// <summary>The match being played, as analytics name it: the first is "Level_1".</summary>
    private string LevelName => "Level_" + (matchCounter + 1);

    /// <summary>
    /// The menu's start button: the league bar stops counting and shows the stored total, whose league the match is
    /// played in; the bots' target and names; the level bar stops (it booked its results before counting); then the
    /// pre-match sequence. Analytics hear of the match beginning, when the player allowed it.
    /// </summary>
    private void OnStartGamePressed()
    {
        if (gdprAccepted) Runtime.Services.Get<IAnalytics>().ProgressionEvent(ProgressionStatus.Start, LevelName);
        TheLeagueBar.BreakAnimation();
        TheLeagueBar.UpdateCurrentStats(true, 0, false, 0);
        ReadCombatProfile();
        if (matchCounter > 1) CalculateAverageScore();
        GenerateBotNames();
        if (!Hud.OverlayMatchesHeight) Hud.FitOverlay();
        if (isLevelProgressBreakable) StopRoutine(LevelProgress);
        ClickSound.Play();
        StartPreMatch();
        DoHaptic(4);
        startGameButtonPressed = true;
    }

    public void StartGame()
    {
        playerRespawnWait = UpgradeEffects.RespawnWait(Upgrades.Respawn.Level(Runtime.Store));
        PrepareMatchTexts();
        Hud.ShowScores();
        Controls[0].Initialize();
        Controls[0].OnGameStarted();
        foreach (var control in Controls) control.Enabled = true;
        Names.SetActive(true);
        Owner.Transform.SetParent(null);
        smoothFollow.Enabled = true;
        Hud.ShowCrosshair(true);
        playerAim.Enabled = true;
        Walls.SetActive(true);
        if (matchCounter == 0) Clock.NoAutoRockets();
        else Clock.ScheduleFirstAutoRocket(Runtime.Random);
        Clock.UpdateText();
        Hud.SetClockText(Clock.Text);
        gameAlive = true;
        GameRunning = true;
        // The cruise speed the upgrades gave: what a level bought in the menu changed, for anyone reading the log.
        Runtime.Log.Info($"match started: {Clock.gameDuration:0} s, cruise speed {Flight.Control.VELOCITY_FORWARDS.ToString("0.00", CultureInfo.InvariantCulture)} at speed Lv{Upgrades.Speed.Level(Runtime.Store)}");
    }

    protected override void Update()
    {
        if (!gameAlive)
        {
            if (tutorialActive) TutorialTouchHint();
            return;
        }
        float dt = Runtime.Clock.DeltaTime;
        Clock.Tick(dt);

        if (Clock.BotScoresDue)
        {
            UpdateBotLiveScores(true, false);
            Clock.RestartBotScoresTimer();
        }

        if (Clock.AutoRocketDue)
        {
            if (!Respawn.currentRespawn) LaunchAutoRocket();
            Clock.ScheduleNextAutoRocket(Runtime.Random);
        }

        if (Clock.RanOut)
        {
            Clock.Stop();
            Clock.UpdateText();
            Hud.SetClockText(Clock.Text);
            OnGameOver();
            return;
        }
        int band = Clock.EnterClockBand();
        if (band != MatchClock.NO_BAND) ApplyClockBand(band);

        if (Clock.UpdateText()) Hud.SetClockText(Clock.Text);

        if (Respawn.Tick(dt)) Hud.SetRespawnIn(Respawn.Text);
        PulseWarnings();
    }

    /// <summary>The clock blinks red and white through its last eleven seconds and counts the last five out loud.</summary>
    private void ApplyClockBand(int band)
    {
        Hud.SetClockRed(Clock.timerCurrentRedColored);
        switch (band)
        {
            case 5:
                Hud.ShowLastSeconds();
                Hud.CountOut("5");
                SetVolume(true);
                ClockTickingSound.Play();
                break;
            case 4: Hud.CountOut("4"); break;
            case 3: Hud.CountOut("3"); break;
            case 2: Hud.CountOut("2"); break;
            case 1:
                Hud.CountOut("1");
                UpdateBotLiveScores(true, false);
                break;
            case 0:
                UpdateBotLiveScores(true, false);
                SetVolume(false);
                break;
        }
    }

    /// <summary>Fades the ticking clock in over 50 frames, or out over 50 frames after a short pause.</summary>
    public void SetVolume(bool up)
    {
        clockVolumeUp = up;
        clockVolumeStep = 0;
        if (up) FadeClockVolume();
        else CallAfter(VOLUME_DOWN_DELAY, fadeClockVolume);
    }

    /// <summary>One step of the fade, and the next one in the next frame (a wait of no time ends a frame later).</summary>
    private void FadeClockVolume()
    {
        int i = ++clockVolumeStep;
        ClockTickingSound.Volume = clockVolumeUp ? i / (float)VOLUME_STEPS : (VOLUME_STEPS - i) / (float)VOLUME_STEPS;
        if (i < VOLUME_STEPS) CallAfter(0f, fadeClockVolume);
    }

    public void OnPlayerDied(string attackerName)
    {
        smoothFollow.Enabled = false;
        Hud.ShowRespawn(attackerName);
        if (Respawn.Start(playerRespawnWait)) Hud.SetRespawnIn(Respawn.Text);
        // A dead player is left alone for a while; the very first match never gets auto rockets at all.
        if (matchCounter != 0) Clock.PushAutoRocket(Runtime.Random);
        Stats.dies++;
        GC.Collect(1, GCCollectionMode.Optimized, blocking: false);
    }

    public void OnPlayerRespawned()
    {
        if (gameAlive)
        {
            RespawnCamera();
            Respawn.End();
            CallAfter(CROSSHAIR_DELAY, activateCrosshair);
        }
        Hud.HideRespawn(gameAlive);
    }

    private void ActivateCrosshair()
    {
        if (!gameAlive) return;
        Hud.ShowCrosshair(true);
        Controls[0].OnCrosshairActivated();
    }

    public IEnumerator ShowObjectAfter(float seconds, Platform.Core.SceneObject obj, bool haptic, bool setCanvasSize)
    {
        yield return Wait.Seconds(seconds);
        if (haptic) DoHaptic(5);
        obj.SetActive(true);
        if (setCanvasSize) Hud.FitOverlay();
    }

    protected override void OnApplicationPause(bool paused) =>
        Runtime.Services.Get<IAdMediation>().OnApplicationPause(paused);
}
