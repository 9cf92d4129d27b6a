using SkyRumble.Game.Core;
using SkyRumble.Game.Progression;
using SkyRumble.Game.Services;
using SkyRumble.Platform.Services;

namespace SkyRumble.Game.Tests.Support;

/// <summary>
/// An arena's main menu on a returning profile that a test has set up: as the menu comes up, the league bar and then
/// the level bar count in what the profile left pending. Waits are bounded by frames.
/// </summary>
public sealed class MenuFixture : IDisposable
{
    /// <summary>Far more frames than the longest count here needs.</summary>
    public const int CountFrames = 60 * 30;

    /// <param name="presets">Profile values from earlier matches, written before the arena loads.</param>
    public MenuFixture(params (string Key, int Value)[] presets) : this(recordGroups: false, presets) { }

    /// <param name="recordGroups">Puts a <see cref="GroupRecordingStore"/> in front of the profile.</param>
    public MenuFixture(bool recordGroups, params (string Key, int Value)[] presets)
    {
        Game = new TestGame(wrapStore: recordGroups ? inner => new GroupRecordingStore(inner) : null);
        Game.AsReturningPlayer(matchesPlayed: 3);
        foreach (var (key, value) in presets) Game.Store.SetInt(key, value);
        // The menu that follows a match of this run, which opens on the main menu rather than on the missions.
        StartScene.AppStart = false;
        Game.EnterArena(2);
    }

    public TestGame Game { get; }
    public GameManager Manager => Game.GameManager;
    public LeagueBar Bar => Manager.TheLeagueBar;
    public RecordingHaptics Haptics => (RecordingHaptics)Game.Runtime.Services.Get<IHaptics>();
    public GroupRecordingStore Groups => (GroupRecordingStore)Game.Store;
    public int Stored(string key, int defaultValue = 0) => Game.Store.GetInt(key, defaultValue);

    /// <summary>Either bar is still counting.</summary>
    public bool Counting => Bar.Counting || Manager.LevelProgressRunning;

    public void RunUntilCounted() => Game.Host.RunUntil(() => !Counting, CountFrames, "the bars' count");

    /// <summary>Runs until the league bar has handed over to the level bar.</summary>
    public void RunUntilLeagueCounted() => Game.Host.RunUntil(() => !Bar.Counting, CountFrames, "the league bar's count");

    /// <summary>
    /// Runs the count to its end, within <paramref name="maxFrames"/>, and returns every value <paramref name="read"/>
    /// showed on the way, in order, the first included.
    /// </summary>
    public List<T> Watch<T>(Func<T> read, int maxFrames = CountFrames)
    {
        var seen = new List<T> { read() };
        Game.Host.RunUntil(() =>
        {
            var now = read();
            if (!EqualityComparer<T>.Default.Equals(now, seen[^1])) seen.Add(now);
            return !Counting;
        }, maxFrames, "the bars' count");
        return seen;
    }

    public void Dispose() => Game.Dispose();
}
