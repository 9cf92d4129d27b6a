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
        ResetStaticsForNewRun();
        var runtime = new GameRuntime(setup.Random, setup.Store, setup.Log, setup.DeviceClock);
        runtime.Audio.KnownClips = Clips.All;
        runtime.Scenes.Register(StartupSceneIndex, new StartupSceneBuilder());
        for (int i = 1; i <= 4; i++) runtime.Scenes.Register(i, new ArenaSceneBuilder(ArenaThemes.For(ArenaByIndex[i])));

        var demo = setup.Demo ?? new DemoOptions();
        var services = runtime.Services;
        services.Set(setup.Settings ?? ServiceSettings.FromEnvironment(Environment.GetEnvironmentVariable));
        services.Set<IAttributionClient>(new LocalAttributionClient(new JsonLinesFile(Path.Combine(setup.DataFolder, "attribution.jsonl"), setup.Log)));
        services.Set<IGamesService>(new LocalGamesService(Path.Combine(setup.DataFolder, "leaderboard.json"), setup.Log));
        var ads = new LocalAdMediation(runtime.Scenes, setup.Log, demo.Ads);
        services.Set<IAdMediation>(ads);
        services.Set<IRewardedVideos>(ads);
        var advertising = new AdvertisementManager(new LocalAdvertisement(ads), setup.Store, setup.Log, () => runtime.Clock.Time, runtime.Scenes);
        advertising.Initialize();
        services.Set(advertising);
        var mainThread = new MainThreadExecutor();
        TarnwickPromo.ResetStatics(() => new DesktopTarnwickPromotion(runtime.Scenes, setup.Store, setup.Log, mainThread), mainThread, runtime.Scenes, setup.Log);
        services.Set(new CrossPromoManager(new CrossPromoCallbacks(setup.Log, ads), () => advertising.HasNoAds));
        services.Set<IHaptics>(setup.Haptics ?? new RecordingHaptics());
        services.Set<IClipboard>(setup.Clipboard ?? new RecordingClipboard());
        services.Set<IBrowser>(new NoticedBrowser(setup.Browser ?? new RecordingBrowser(), runtime.Scenes));
        services.Set<IPurchaseService>(new LocalPurchaseService(runtime.Scenes, setup.Log));
        services.Set<IAnalytics>(new LocalAnalytics(new JsonLinesFile(Path.Combine(setup.DataFolder, "analytics.jsonl"), setup.Log)));
        services.Set(demo);
        return runtime;
    }

    public static void Boot(GameRuntime runtime) => runtime.Scenes.LoadScene(StartupSceneIndex);

    /// <summary>The one place the cross-scene state starts over, as when the app is launched.</summary>
    public static void ResetStaticsForNewRun()
    {
        GameManager.ResetStatics();
        StartScene.ResetStatics();
        Control.ResetStatics();
        MissionReward.ResetStatics();
        Settings.Haptic.ResetStatics();
        Retention.Leaderboard.ResetStatics();
    }
}
