/*
 * Runs start-up from stored flags to the first arena. Awake reads the ad flags, which must be set
 * before Start offers the promotion, because the banner callback checks them. On a first start the
 * load waits for the promotion's callback; on later starts it begins at once and the callback only
 * deals with the banner. Both paths meet in OnTarnwickPromoFinished, whose latch also lets Update
 * advance the static timer that the loading routine reads.
 */
using System.Collections;
using SkyRumble.Platform.Animation;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Diagnostics;
using SkyRumble.Platform.Routines;
using SkyRumble.Platform.Services;
using SkyRumble.Platform.UI;
using SkyRumble.Game.Services;
using SkyRumble.Game.Services.Promotion;

namespace SkyRumble.Game.Core;

/// <summary>
/// The start-up scene: sets the ad flags, lets the promotion run, starts attribution with the player's consent,
/// picks the first arena and loads it behind a bar that runs for at least <see cref="MINIMUM_DURATION"/> seconds.
/// </summary>
public sealed class StartScene : Component
{
    public const float MINIMUM_DURATION = LoadingLaw.MINIMUM_DURATION;
    private const float WAIT_BEFORE_LOADING = 1f;

    public static bool AppStart = true;
    public static float SCREEN_MODIFIER = 1f;
    public static float timer;
    public static IAttributionClient? AttributionInstance;

    public FillBar LoadingBar = null!;
    public Animator PlaneAnimator = null!;

    /// <summary>
    /// Set once and never cleared here: it blocks a second start-up and opens the gate for the
    /// timer.
    /// </summary>
    private bool tarnwickPromoDone;

    /// <summary>The background load, once it has begun (for the loading screen and tests).</summary>
    public SceneLoadOperation? Loading { get; private set; }

    public int ChosenSceneIndex { get; private set; } = -1;

    /// <summary>How many times start-up initialised attribution and began loading; must be once.</summary>
    public int LoadsStarted { get; private set; }

    public bool PromoDone => tarnwickPromoDone;

    /// <summary>
    /// Statics outlive the component, so a leftover timer would count towards the next load's
    /// minimum duration.
    /// </summary>
    public static void ResetStatics()
    {
        AppStart = true;
        SCREEN_MODIFIER = 1f;
        timer = 0f;
        AttributionInstance = null;
    }

    protected override void Awake()
    {
        Runtime.Clock.TargetFrameRate = 60;
        var store = Runtime.Store;
        // Only the exact enabled value turns VIP on; a missing key falls back to "no" and reads as
        // off.
        GameManager.VIP_MODE_ENABLED = store.GetString(StoreKeys.Vip, "no") == StoreKeys.VipEnabledValue;
        GameManager.NO_ADS_ENABLED = store.GetInt(StoreKeys.NoAds, 0) == 1;
    }

    protected override void Start()
    {
        // A missing key counts as a first start, since the default is 1.
        bool firstStart = Runtime.Store.GetInt(StoreKeys.FirstStart, 1) == 1;
        var promo = Runtime.Services.Get<CrossPromoManager>();
        if (firstStart) promo.ShowInterstitial(OnTarnwickPromoFinished);
        else promo.ShowInterstitial(ShowBannerUnlessAdFree);
        Runtime.Services.Get<IGamesService>().Activate();
        if (!firstStart) OnTarnwickPromoFinished();
    }

    private void ShowBannerUnlessAdFree()
    {
        if (!GameManager.VIP_MODE_ENABLED && !GameManager.NO_ADS_ENABLED) Runtime.Services.Get<AdvertisementManager>().ShowBanner(null);
    }

    /// <summary>The promotion has closed: start attribution and, with consent, analytics; choose the arena and load it. Runs once however often it is called.</summary>
    public void OnTarnwickPromoFinished()
    {
        if (tarnwickPromoDone) return;
        // Latched before the work below, so a repeated or nested call returns at the guard.
        tarnwickPromoDone = true;
        PlaneAnimator.Enabled = true;
        bool consent = Runtime.Services.Get<CrossPromoManager>().GetGdprValue();
        InitSDKs(consent, Runtime.Services.Get<IAttributionClient>(), Runtime.Services.Get<ServiceSettings>().AttributionApiKey);
        Runtime.Services.Get<AnalyticsManager>().ApplyConsent(consent);
        ChosenSceneIndex = GetSceneIndex();
        LoadsStarted++;
        Runtime.Log.Info($"loading arena scene {ChosenSceneIndex}");
        StartRoutine(LoadSceneAsync(ChosenSceneIndex));
    }

    /// <summary>
    /// The consent choice is passed on after Initialize and before Connect, so the client knows it
    /// by the time it connects.
    /// </summary>
    public static void InitSDKs(bool gdprAccepted, IAttributionClient client, string apiKey)
    {
        client.Initialize(apiKey);
        if (gdprAccepted) client.OptIn();
        else client.OptOut();
        client.Connect();
        AttributionInstance = client;
    }

    public int GetSceneIndex()
    {
        var demo = Runtime.Services.Get<DemoOptions>();
        // A demo arena overrides the match counter. The search begins at index 1, so entry 0 is
        // never returned, and an arena not in the list gives -1.
        if (demo.FirstArena is { } map) return System.Array.IndexOf(SkyRumbleGame.ArenaByIndex, map, 1);
        return ArenaLaw.SceneIndexFor(Runtime.Store.GetInt(StoreKeys.MatchCounter, 0), Runtime.Random);
    }

    protected override void Update()
    {
        if (tarnwickPromoDone) timer += Runtime.Clock.DeltaTime;
    }

    private IEnumerator LoadSceneAsync(int sceneIndex)
    {
        // The timer already runs during this wait, so the bar's first value includes about one
        // second.
        yield return Wait.Seconds(WAIT_BEFORE_LOADING);
        var op = Runtime.Scenes.LoadSceneAsync(sceneIndex);
        // Set before the routine first yields, so a quickly finished load cannot switch scenes
        // while the bar is still running.
        op.AllowSceneActivation = false;
        Loading = op;
        while (true)
        {
            // Progress and timer are read afresh each frame; the loop ends only when KeepLoading
            // returns false for the pair.
            float p = op.Progress;
            if (LoadingLaw.KeepLoading(p, timer))
            {
                var (value, max) = LoadingLaw.Bar(p, timer);
                LoadingBar.SetValue(value, max);
                yield return Wait.Frame;
                continue;
            }
            op.AllowSceneActivation = true;
            yield return Wait.Frame;
            yield break;
        }
    }
}
