using SkyRumble.Game;
using SkyRumble.Game.Core;
using SkyRumble.Game.Services;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Diagnostics;
using SkyRumble.Platform.Hosting;
using SkyRumble.Platform.Randomness;
using SkyRumble.Platform.Storage;
using SkyRumble.Platform.Tests.Support;
using SkyRumble.Platform.Timing;

namespace SkyRumble.Game.Tests.Support;

/// <summary>
/// The real game on the headless host, with a real profile file in a temp folder, or a profile the test hands in.
/// Presets go into the store before the first scene loads, as a profile from an earlier run would. Disposing it fails
/// the test when the game logged an error the test did not declare with <see cref="ExpectError"/>.
/// </summary>
public sealed class TestGame : IDisposable
{
    public const int StartupFrames = 60 * 20;

    /// <summary>Where every test game's device clock starts: noon of a fixed day.</summary>
    public static readonly DateTime ClockStart = new(2026, 12, 23, 12, 0, 0);

    /// <summary>The day after the clock's start, as the store keeps the next daily reward's day.</summary>
    public static string Tomorrow => Calendar.Format(DateOnly.FromDateTime(ClockStart).AddDays(1));

    // The profile file this game opened itself, closed with it; a profile handed in stays its owner's.
    private readonly SqliteProfileStore? openedStore;

    private readonly bool ownsFolder;
    private readonly ErrorGuard errors;

    /// <param name="folder">An earlier game's data folder, to play a later launch on the same profile.</param>
    /// <param name="profile">A profile to play on instead of the file in the folder.</param>
    /// <param name="wrapStore">Puts a store of the test's in front of the profile, for the game and the test alike.</param>
    public TestGame(IRandomSource? random = null, float simulatedLoadSeconds = 0f, string? folder = null, IProfileStore? profile = null,
        Func<IProfileStore, IProfileStore>? wrapStore = null)
    {
        errors = new ErrorGuard(Log);
        ownsFolder = folder == null;
        Folder = folder ?? Path.Combine(Path.GetTempPath(), "sky-rumble-game-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Folder);
        if (profile == null) openedStore = SqliteProfileStore.Open(Folder, Log);
        IProfileStore played = profile ?? openedStore!;
        Store = wrapStore?.Invoke(played) ?? played;
        Random = random ?? new SeededRandom(12345);
        Runtime = SkyRumbleGame.CreateRuntime(new GameSetup
        {
            Store = Store,
            Log = Log,
            Random = Random,
            DeviceClock = new ManualDeviceClock(ClockStart),
            DataFolder = Folder,
            Browser = Browser,
        });
        Runtime.Scenes.SimulatedLoadSeconds = simulatedLoadSeconds;
        Host = new HeadlessHost(Runtime);
    }

    public string Folder { get; }
    public MemoryLog Log { get; } = new();

    /// <summary>The pages the game opened, in order.</summary>
    public RecordingBrowser Browser { get; } = new();
    public IRandomSource Random { get; }
    public GameRuntime Runtime { get; }
    public HeadlessHost Host { get; }
    public IProfileStore Store { get; }

    public Scene Scene => Runtime.Scenes.ActiveScene ?? throw new InvalidOperationException("No scene is loaded.");

    public GameManager GameManager => Scene.FindComponent<GameManager>() ?? throw new InvalidOperationException($"{Scene.Name} has no GameManager.");

    public StartScene StartScene => Scene.FindComponent<StartScene>() ?? throw new InvalidOperationException($"{Scene.Name} has no StartScene.");

    /// <summary>
    /// A profile from earlier launches: the first start is behind it and it has played this many matches. Today's
    /// daily reward was already claimed unless <paramref name="dailyRewardDue"/>, so the menu opens directly.
    /// </summary>
    public void AsReturningPlayer(int matchesPlayed = 0, bool dailyRewardDue = false)
    {
        Store.SetInt(StoreKeys.FirstStart, 0);
        if (matchesPlayed > 0) Store.SetInt(StoreKeys.MatchCounter, matchesPlayed);
        if (dailyRewardDue) return;
        Store.SetInt(StoreKeys.FirstReward, 0);
        Store.SetString(StoreKeys.NextRewardDay, Tomorrow);
    }

    /// <summary>Launches the app: the start-up scene, then frames until an arena scene is live.</summary>
    /// <param name="consent">The answer given if the data question comes up.</param>
    public void Launch(bool consent = false)
    {
        SkyRumbleGame.Boot(Runtime);
        Host.RunFrame();
        string answer = consent ? Buttons.ConsentAccept : Buttons.ConsentRefuse;
        Host.RunUntil(() =>
        {
            if (Runtime.Ui.FindButton(answer) != null) Host.Input.ClickButton(answer);
            return Scene.FindComponent<GameManager>() != null;
        }, StartupFrames, "reaching the arena");
        Host.RunFrame();
    }

    /// <summary>Runs until the menu is up and its league and level bars have counted in what was pending.</summary>
    public void RunUntilMenuCounted()
    {
        LeaveLaunchMissions();
        Host.RunUntil(() => Scene.FindComponent<GameManager>() is { } gm && gm.MainMenu.Owner.ActiveSelf && !gm.TheLeagueBar.Counting && !gm.LevelProgressRunning,
            MenuFixture.CountFrames, "the menu's bars to count in");
    }

    /// <summary>Loads an arena scene directly, as the end of a previous match does.</summary>
    public void EnterArena(int buildIndex)
    {
        Runtime.Scenes.LoadScene(buildIndex);
        Host.RunFrames(2);
    }

    /// <summary>
    /// The first menu of a launch opens on the missions: like a player, go back from them to the main menu. Does
    /// nothing when the menu opened directly.
    /// </summary>
    public void LeaveLaunchMissions()
    {
        var gm = GameManager;
        if (!gm.TheMissions.IsOpen) return;
        LeaveMissions();
        Host.RunUntil(() => !gm.TheMissions.IsOpen, 60 * 2, "the missions leaving");
    }

    /// <summary>Presses the open missions screen's back arrow, once it is on screen.</summary>
    public void LeaveMissions()
    {
        var missions = GameManager.TheMissions;
        Host.RunUntil(() => missions.Owner.ActiveSelf && Runtime.Ui.FindButton(Buttons.ArrowBack) != null, 60 * 2, "the missions' back arrow");
        Host.Input.ClickButton(Buttons.ArrowBack);
    }

    /// <summary>
    /// Presses the menu's start button through the pointer and waits until the clock runs. <paramref name="duringCountdown"/>
    /// runs once the 3-2-1 countdown is on screen, just before the match's first draws of chance.
    /// </summary>
    public void StartMatch(Action? duringCountdown = null)
    {
        LeaveLaunchMissions();
        DismissArenaWelcome();
        Host.Input.ClickButton(Buttons.StartGame);
        if (duringCountdown != null)
        {
            Host.RunUntil(() => GameManager.tutorialActive, 60 * 15, "the countdown");
            duringCountdown();
        }
        Host.RunUntil(() => GameManager.gameAlive, 60 * 15, "the match starting");
    }

    /// <summary>The JAPAN arena's welcome covers its menu on the first visit: a player presses its "Play" before playing.</summary>
    public void DismissArenaWelcome()
    {
        if (Scene.FindComponent<Game.Shops.JapanUnlockPopup>() is not { IsOpen: true } welcome) return;
        Host.Input.ClickButton(Buttons.JapanPlay);
        Host.RunUntil(() => !welcome.IsOpen, 120, "the arena welcome leaving");
    }

    /// <summary>
    /// Waits (bounded) until the results chart offers its claim button, presses it through the pointer and, like a
    /// player in a hurry, goes back from the missions that follow to the reward screen.
    /// </summary>
    public void ClaimPrize()
    {
        PressClaimPrize();
        Host.RunUntil(() => GameManager.TheMissions.IsOpen, 60, "the missions after the match");
        LeaveMissions();
    }

    /// <summary>Presses the results chart's claim button once it is offered; the missions come up next.</summary>
    public void PressClaimPrize()
    {
        Host.RunUntil(() => Runtime.Ui.FindButton(Buttons.ClaimPrize) != null, 60 * 5, "the claim button");
        Host.Input.ClickButton(Buttons.ClaimPrize);
    }

    /// <summary>Waits for the reward screen's collect button, presses it and watches an interstitial that follows to its end.</summary>
    public void Collect()
    {
        Host.RunUntil(() => Runtime.Ui.FindButton(Buttons.Collect) != null, 60 * 5, "the collect button");
        Host.Input.ClickButton(Buttons.Collect);
        if (this.AdNetwork().Showing != null) this.WatchAdToTheEnd();
    }

    /// <summary>The test provokes an error whose message holds <paramref name="fragment"/>, and it must come.</summary>
    public void ExpectError(string fragment) => errors.Expect(fragment);

    /// <summary>
    /// A fresh run of the game on a copy of <paramref name="profile"/>, as after a kill, up to its counted menu; the
    /// copy holds what that run wrote.
    /// </summary>
    public static MemoryStore BootToMenu(MemoryStore profile)
    {
        var copy = profile.Copy();
        using var game = new TestGame(profile: copy);
        game.Launch();
        game.RunUntilMenuCounted();
        return copy;
    }

    public void Dispose()
    {
        openedStore?.Dispose();
        if (ownsFolder)
        {
            try { Directory.Delete(Folder, recursive: true); }
            catch (IOException) { }
        }
        errors.Verify();
    }
}
