using System.Globalization;
using SkyRumble.Bench.Soak;
using SkyRumble.Desktop.Logging;
using SkyRumble.Desktop.Tests.Support;
using SkyRumble.Game.Core;
using SkyRumble.Platform.Diagnostics;
using SkyRumble.Platform.Storage;
using Xunit.Abstractions;

namespace SkyRumble.Desktop.Tests;

/// <summary>
/// The real executable plays the whole cycle three times by itself, with nothing but what a mouse would do: the menu,
/// the pre-match, the match, the results, the missions, the reward screen and back to the menu of the next arena.
/// Nothing may go wrong on the way (no error in the log, a clean exit), every cycle goes through its screens in
/// order, the profile counts the three matches, and its coins are what the log booked, less what was spent.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class ThreeMatchesWindowTests(ITestOutputHelper output) : IDisposable
{
    private const int Width = 540;
    private const int Height = 960;
    private const int Matches = 3;
    private const int PlayedBefore = 3;
    private const double QuitAfter = 480;

    /// <summary>The screens of one cycle, in order; the launch's own missions come before the first match.</summary>
    private static readonly string[] Cycle =
    [
        "match started", "screen shown: Chart", "match over", "screen shown: Missions", "screen shown: MatchReward",
        "match reward booked: ", "next arena scene", "scene live: ",
    ];

    private readonly string temp = Directory.CreateTempSubdirectory("sky-rumble-three-matches-").FullName;

    public void Dispose() => Directory.Delete(temp, recursive: true);

    [DisplayFact(needsXdotool: false)]
    public void Three_whole_cycles_play_by_themselves_without_an_error()
    {
        string data = Path.Combine(temp, "data");
        // The third match's chart: a screen of the game's own, checked whole (a match picture would catch the planes'
        // name labels, which follow them past the window's edge).
        string shot = Path.Combine(temp, "third-chart.png");
        // Bots that fight back, and a rating already given, so nothing but the cycle's own screens comes up.
        ReturningProfile.Write(data, PlayedBefore, (StoreKeys.CurrentLPScore, 1000), (StoreKeys.GameRated, 1));
        long startCoins = Coins(data);
        string[] args =
        [
            "--data-dir", data, "--seed", "7", "--window", $"{Width}x{Height}", "--autoplay",
            "--screenshot-on", $"screen shown: Chart#{Matches}+2.5:{shot}",
            "--quit-on", $"next arena scene#{Matches}+3", "--quit-after", QuitAfter.ToString(CultureInfo.InvariantCulture),
        ];

        using var game = GameProcess.Start(args);
        int code = game.WaitForExit(TimeSpan.FromSeconds(QuitAfter + 40));
        var log = File.ReadAllLines(Path.Combine(data, FileLog.FileName));
        string all = string.Join('\n', log);
        Assert.True(code == 0, $"exited {code}:\n{all}");
        GameLog.AssertNoErrors(log);
        Assert.DoesNotContain(log, line => line.Contains("Exception", StringComparison.Ordinal));

        int previous = -1;
        for (int match = 1; match <= Matches; match++)
        {
            foreach (string phrase in Cycle)
            {
                // The launch opens on the missions and the first arena goes live before any match.
                int nth = phrase switch { "screen shown: Missions" or "scene live: " => match + 1, _ => match };
                int at = NthLine(log, phrase, nth);
                Assert.True(at > previous, $"cycle {match}: \"{phrase}\" is missing or out of order:\n{all}");
                previous = at;
            }
        }

        Assert.True(log.Any(line => line.EndsWith($"frame checked: {shot}, 0 faults", StringComparison.Ordinal)), $"the third chart's frame has faults:\n{all}");
        var png = PngImage.Load(shot);
        Assert.True(png.DistinctColours() > 40, $"the third chart's picture {shot} looks blank");
        KeptPictures.Keep(shot);

        var ledger = new CoinLedger();
        foreach (string line in log) ledger.Read(line);
        using var profile = SqliteProfileStore.Open(data, new MemoryLog());
        Assert.Equal(PlayedBefore + Matches, profile.GetInt(StoreKeys.MatchCounter));
        Assert.Equal(ledger.Expected(startCoins), (long)profile.GetInt(StoreKeys.Dollars) + profile.GetInt(StoreKeys.DollarsRevenue));
        output.WriteLine($"{log.Length} log lines, {ledger.Bookings} coin bookings, {ledger.Granted} granted, {ledger.Spent} spent");
    }

    private static long Coins(string data)
    {
        using var store = SqliteProfileStore.Open(data, new MemoryLog());
        return (long)store.GetInt(StoreKeys.Dollars) + store.GetInt(StoreKeys.DollarsRevenue);
    }

    /// <summary>The index of the N-th line in which the game (not the host's pictures) reports the phrase, or −1.</summary>
    private static int NthLine(string[] log, string phrase, int nth)
    {
        for (int i = 0, seen = 0; i < log.Length; i++)
            if (IsGameLine(log[i], phrase) && ++seen == nth) return i;
        return -1;
    }

    private static bool IsGameLine(string line, string phrase) =>
        line.Contains(phrase, StringComparison.Ordinal) && !line.Contains("screenshot", StringComparison.Ordinal);
}
