/*
 * Assembles the game for a host in two steps: CreateRuntime clears the cross-scene statics,
 * registers the scenes and fills the runtime's service table, then Boot loads the startup scene.
 * Boot needs a runtime that came from CreateRuntime, because it loads by an index registered
 * there. The services are wired by hand, later ones taking earlier ones as constructor arguments,
 * so the order of the statements matters.
 */
using SkyRumble.Game.Content;
using SkyRumble.Game.Content.Arenas;
using SkyRumble.Game.Core;
using SkyRumble.Game.Flight;
using SkyRumble.Game.Rewards;
using SkyRumble.Game.Services;
using SkyRumble.Game.Services.Promotion;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Services;

namespace SkyRumble.Game;

/// <summary>Everything a host needs to run the game: the scene list, fresh statics and the local services.</summary>
public static class SkyRumbleGame
{
    public const int StartupSceneIndex = 0;

    /// <summary>Which arena each build index holds.</summary>
    public static readonly MapType[] ArenaByIndex = { MapType.CITY, MapType.CITY, MapType.FOREST, MapType.KIDSROOM, MapType.JAPAN };

    public static GameRuntime CreateRuntime(GameSetup setup)
    {
        // Comes before the runtime and its services are built, so nothing below picks up values
        // left by an earlier runtime in this process.
        ResetStaticsForNewRun();
        var runtime = new GameRuntime(setup.Random, setup.Store, setup.Log, setup.DeviceClock);
        runtime.Audio.KnownClips = Clips.All;
        runtime.Scenes.Register(StartupSceneIndex, new StartupSceneBuilder());
        // Index 0 is the startup scene, so ArenaByIndex[0] is not read here: 1 gives CITY, 2
        // FOREST, 3 KIDSROOM and 4 JAPAN. A longer array needs this bound raised too.
        for (int i = 1; i <= 4; i++) runtime.Scenes.Register(i, new ArenaSceneBuilder(ArenaThemes.For(ArenaByIndex[i])));

        var demo = setup.Demo ?? new DemoOptions();
        var services = runtime.Services;
        services.Set(setup.Settings ?? ServiceSettings.FromEnvironment(Environment.GetEnvironmentVariable));
        // The attribution client and its analytics adapter keep one log between them, through one file.
        var attributionLog = new JsonLinesFile(Path.Combine(setup.DataFolder, "attribution.jsonl"), setup.Log);
        services.Set<IAttributionClient>(new LocalAttributionClient(attributionLog));
        services.Set(new AttributionAdapter(attributionLog));
        var productAnalytics = new ProductAnalyticsAdapter(new JsonLinesFile(Path.Combine(setup.DataFolder, "analytics.jsonl"), setup.Log));
        services.Set<IAnalytics>(productAnalytics);
        // The adapter is passed as a lookup, so the manager gets whatever the service table holds
        // when it asks.
        var analytics = new AnalyticsManager(productAnalytics, () => services.Find<AttributionAdapter>());
        services.Set(analytics);
        services.Set<IGamesService>(new LocalGamesService(Path.Combine(setup.DataFolder, "leaderboard.json"), setup.Log));
        var ads = new LocalAdMediation(runtime.Scenes, setup.Log, demo.Ads);
        // One instance serves both interfaces and also goes to the advertising and the promotion
        // callbacks, so they all share its state; replacing a single registration would split
        // them.
        services.Set<IAdMediation>(ads);
        services.Set<IRewardedVideos>(ads);
        var advertising = new AdvertisementManager(new LocalAdvertisement(ads), analytics, setup.Store, setup.Log, () => runtime.Clock.Time, runtime.Scenes);
        advertising.Initialize();
        services.Set(advertising);
        var mainThread = new MainThreadExecutor();
        // Kept apart from ResetStaticsForNewRun because it needs this runtime's scenes, which do
        // not exist yet when that runs.
        TarnwickPromo.ResetStatics(() => new DesktopTarnwickPromotion(runtime.Scenes, setup.Store, setup.Log, mainThread), mainThread, runtime.Scenes, setup.Log);
        var promotionCallbacks = new CrossPromoCallbacks(setup.Log, ads);
        // An answer given later, from the settings' privacy button, reaches the analytics too.
        promotionCallbacks.ConsentAnswered += analytics.ApplyConsent;
        // HasNoAds is read at each call, so a change made during the run is seen.
        services.Set(new CrossPromoManager(promotionCallbacks, () => advertising.HasNoAds));
        services.Set<IHaptics>(setup.Haptics ?? new RecordingHaptics());
        services.Set<IClipboard>(setup.Clipboard ?? new RecordingClipboard());
        services.Set<IBrowser>(new NoticedBrowser(setup.Browser ?? new RecordingBrowser(), runtime.Scenes));
        services.Set<IPurchaseService>(new LocalPurchaseService(runtime.Scenes, setup.Log));
        services.Set(demo);
        services.Set(new SaveNotice());
        return runtime;
    }

    public static void Boot(GameRuntime runtime) => runtime.Scenes.LoadScene(StartupSceneIndex);

    /// <summary>The one place the cross-scene state starts over, as when the app is launched.</summary>
    public static void ResetStaticsForNewRun()
    {
        // A class that gains static state meant to last one run needs its reset added to this
        // list.
        GameManager.ResetStatics();
        StartScene.ResetStatics();
        Control.ResetStatics();
        MissionReward.ResetStatics();
        Settings.Haptic.ResetStatics();
        Retention.Leaderboard.ResetStatics();
    }
}
