using SkyRumble.Game;
using SkyRumble.Game.Core;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Diagnostics;
using SkyRumble.Platform.Hosting;
using SkyRumble.Platform.Randomness;
using SkyRumble.Platform.Storage;
using SkyRumble.Platform.Timing;

namespace SkyRumble.Bench;

/// <summary>The real game on the headless host with a throw-away profile, as the tests run it.</summary>
internal sealed class BenchGame : IDisposable
{
    private static readonly DateTime ClockStart = new(2026, 12, 23);

    private readonly SqliteProfileStore store;

    /// <param name="leaguePoints">The stored league points: −1 is the lowest league, where bots rarely fight back.</param>
    /// <param name="log">Where the game logs; by default a log kept in memory.</param>
    public BenchGame(int leaguePoints = -1, ILog? log = null)
    {
        Log = log ?? new MemoryLog();
        Folder = Path.Combine(Path.GetTempPath(), "sky-rumble-bench", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Folder);
        store = SqliteProfileStore.Open(Folder, new MemoryLog());
        store.SetInt(StoreKeys.FirstStart, 0);
        store.SetInt(StoreKeys.MatchCounter, 3);
        store.SetInt(StoreKeys.CurrentLPScore, leaguePoints);
        // Today's daily reward is behind the player, so the menu opens on itself.
        store.SetInt(StoreKeys.FirstReward, 0);
        store.SetString(StoreKeys.NextRewardDay, Calendar.Format(DateOnly.FromDateTime(ClockStart).AddDays(1)));
        Runtime = SkyRumbleGame.CreateRuntime(new GameSetup
        {
            Store = store,
            Log = Log,
            Random = new SeededRandom(2024),
            DeviceClock = DeviceClock,
            DataFolder = Folder,
        });
        // One game in the process, collected between scenes as the desktop does.
        Runtime.Scenes.CollectBetweenScenes = true;
        Host = new HeadlessHost(Runtime);
        // Arenas are loaded directly, as after a match, so the menu opens on itself rather than on a launch's missions.
        StartScene.AppStart = false;
    }

    public string Folder { get; }
    public ILog Log { get; }
    public ManualDeviceClock DeviceClock { get; } = new(ClockStart);
    public SqliteProfileStore Store => store;
    public GameRuntime Runtime { get; }
    public HeadlessHost Host { get; }

    public GameManager GameManager => Runtime.Scenes.ActiveScene!.FindComponent<GameManager>()!;

    public void StartMatchIn(int sceneIndex)
    {
        Runtime.Scenes.LoadScene(sceneIndex);
        Host.RunFrames(2);
        Host.Input.ClickButton("StartGame");
        var gm = GameManager;
        Host.RunUntil(() => gm.gameAlive, 600);
    }

    /// <summary>
    /// Plays one whole match to its end. The runtime compiles a method quickly first and well only once it has run a
    /// while, so a figure taken before this measures the quick code.
    /// </summary>
    public void WarmUp()
    {
        StartMatchIn(1);
        PlayToEnd();
    }

    public void PlayToEnd()
    {
        var gm = GameManager;
        Host.RunUntil(() => !gm.gameAlive, (int)((MatchClock.DEFAULT_GAME_DURATION + 10f) / Host.FrameTime));
    }

    /// <summary>Closes the profile, so it can be checked as a game that quit would leave it.</summary>
    public void CloseStore() => store.Dispose();

    public void Dispose()
    {
        store.Dispose();
        Directory.Delete(Folder, recursive: true);
    }
}
