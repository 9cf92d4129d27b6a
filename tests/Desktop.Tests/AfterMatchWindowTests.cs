using System.Globalization;
using SkyRumble.Desktop.Logging;
using SkyRumble.Desktop.Tests.Support;
using SkyRumble.Game.Core;
using SkyRumble.Game.Shops;
using SkyRumble.Platform.Diagnostics;
using SkyRumble.Platform.Storage;
using Xunit.Abstractions;

namespace SkyRumble.Desktop.Tests;

/// <summary>
/// The real executable plays two matches in a row by itself and goes through everything after each: the results
/// chart, the reward screen with the video that doubles the coins (the local stand-in and its countdown), "COLLECT",
/// and in the next menu the coins flying into the counter, the league bar and the level bar counting the match in, and
/// the autopilot spending the coins in the upgrades shop, which the second match flies with. A picture is taken at
/// each of those moments, as the log reports them, each frame passes the game's own check (every glyph in the font,
/// nothing past the window's edge), and the coins the two screens showed end up in the profile.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class AfterMatchWindowTests(ITestOutputHelper output) : IDisposable
{
    private const int Width = 540;
    private const int Height = 960;
    private const double QuitAfter = 300;
    private const int StartCoins = Upgrade.PRICE_PER_LEVEL - 100;

    /// <summary>Each picture: its name, the log line (its N-th with "#N") it is taken after, and how long after.</summary>
    private static readonly (string Name, string Starts, double After)[] Pictures =
    [
        ("chart", "screen shown: Chart", 2.5),
        ("missions", "screen shown: Missions#2", 0.8),
        ("reward", "screen shown: MatchReward", 0.7),
        ("video", "video shown: rewarded", 2.0),
        ("doubled", "video closed: rewarded", 1.5),
        ("league-bar", "league bar done#2", 0.0),
        ("level-bar", "level bar counting", 0.6),
        ("chart-2", "screen shown: Chart#2", 2.5),
        ("reward-2", "screen shown: MatchReward#2", 0.7),
    ];

    /// <summary>
    /// What the log must report, in this order. The first menu has nothing to count, so its league bar is done at once;
    /// whether the next one counts depends on the place won (the count itself is pictured by the menu's own test).
    /// </summary>
    private static readonly string[] Order =
    [
        "match started", "screen shown: Chart", "screen shown: Missions#2", "screen shown: MatchReward", "video shown: rewarded", "video closed: rewarded",
        "next arena scene", "coins collect: ", "league bar done#2", "level bar counting", "level bar done", "upgrade bought: ", "match started#2",
        "screen shown: Chart#2", "screen shown: MatchReward#2", "video shown: rewarded#2", "next arena scene#2",
    ];

    private readonly string temp = Directory.CreateTempSubdirectory("sky-rumble-after-match-").FullName;

    public void Dispose() => Directory.Delete(temp, recursive: true);

    [DisplayFact(needsXdotool: false)]
    public void Two_matches_in_a_row_go_through_the_results_the_doubled_reward_and_the_bars()
    {
        string data = Path.Combine(temp, "data");
        string shots = Path.Combine(temp, "shots");
        // Coins just short of a first upgrade: only the first match's prize lets the autopilot buy one.
        ReturningProfile.Write(data, 3, (StoreKeys.CurrentLPScore, 280), (StoreKeys.GameRated, 1), (StoreKeys.Dollars, StartCoins));
        var args = new List<string> { "--data-dir", data, "--seed", "5", "--window", $"{Width}x{Height}", "--autoplay", "--arena", "CITY" };
        foreach (var (name, starts, after) in Pictures)
            args.AddRange(["--screenshot-on", string.Create(CultureInfo.InvariantCulture, $"{starts}+{after}:{Path.Combine(shots, name + ".png")}")]);
        args.AddRange(["--quit-on", "next arena scene#2+1", "--quit-after", QuitAfter.ToString(CultureInfo.InvariantCulture)]);

        using var game = GameProcess.Start(args);
        int code = game.WaitForExit(TimeSpan.FromSeconds(QuitAfter + 40));
        var log = File.ReadAllLines(Path.Combine(data, FileLog.FileName));
        string all = string.Join('\n', log);
        Assert.True(code == 0, $"exited {code}:\n{all}");
        GameLog.AssertNoErrors(log);

        int previous = -1;
        foreach (string phrase in Order)
        {
            int at = PhaseLine(log, phrase);
            Assert.True(at > previous, $"\"{phrase}\" is missing or out of order:\n{all}");
            previous = at;
        }

        foreach (var (name, starts, _) in Pictures)
        {
            string shot = Path.Combine(shots, name + ".png");
            int taken = Array.FindIndex(log, line => line.Contains($"screenshot written: {shot}", StringComparison.Ordinal));
            Assert.True(taken > PhaseLine(log, starts), $"no picture of the {name} after \"{starts}\":\n{all}");
            Assert.True(log.Any(line => line.EndsWith($"frame checked: {shot}, 0 faults", StringComparison.Ordinal)), $"the game found faults in the {name} frame:\n{all}");
            var png = PngImage.Load(shot);
            Assert.Equal((Width, Height), (png.Width, png.Height));
            Assert.True(png.DistinctColours() > 40, $"the {name} picture {shot} looks blank");
            string kept = Path.Combine(temp, $"after-match-{name}.png");
            File.Copy(shot, kept, overwrite: true);
            KeptPictures.Keep(kept);
            output.WriteLine($"{name} at line {taken}");
        }

        // Each screen booked its coins once, doubled by the video, and the profile holds both, less what the autopilot
        // spent on upgrades in the menus between (a level n costs n − 1 times 3,000).
        var booked = log.Where(line => line.Contains("match reward booked: ", StringComparison.Ordinal)).ToArray();
        Assert.Equal(2, booked.Length);
        Assert.All(booked, line => Assert.EndsWith(" at x2", line));
        int coins = booked.Sum(line => int.Parse(line.Split("booked: ")[1].Split(' ')[0], CultureInfo.InvariantCulture));

        // The first prize flies into the menu's counter, all of it.
        string firstPrize = booked[0].Split("booked: ")[1].Split(' ')[0];
        Assert.Contains(log, line => line.EndsWith($"coins collect: {firstPrize}", StringComparison.Ordinal));

        // With every row at its first level and the same price, the cheapest first is the first row, the speed: the
        // second match flies faster, at the level the shop reached.
        var matches = log.Where(line => line.Contains("match started: ", StringComparison.Ordinal)).Select(CruiseSpeed).ToArray();
        int speedBought = log.Count(line => line.Contains($"upgrade bought: {Buttons.FlyingSpeed} ", StringComparison.Ordinal));
        Assert.True(speedBought > 0, $"the autopilot bought no speed level:\n{all}");
        Assert.Equal((1, 1 + speedBought), (matches[0].Level, matches[1].Level));
        Assert.Equal(matches[0].Speed * UpgradeEffects.SpeedFactor(1 + speedBought), matches[1].Speed, 0.01);
        using var profile = SqliteProfileStore.Open(data, new MemoryLog());
        Assert.Equal(5, profile.GetInt(StoreKeys.MatchCounter));
        int spent = log.Where(line => line.Contains("upgrade bought: ", StringComparison.Ordinal))
            .Sum(line => (int.Parse(line.Split(" Lv")[^1], CultureInfo.InvariantCulture) - 1) * Upgrade.PRICE_PER_LEVEL);
        Assert.Equal(StartCoins + coins - spent, profile.GetInt(StoreKeys.Dollars) + profile.GetInt(StoreKeys.DollarsRevenue));
    }

    /// <summary>"match started: 45 s, cruise speed 11.00 at speed Lv1": the speed and the level.</summary>
    private static (double Speed, int Level) CruiseSpeed(string line)
    {
        string[] words = line.Split(' ');
        int at = Array.IndexOf(words, "speed");
        return (double.Parse(words[at + 1], CultureInfo.InvariantCulture), int.Parse(words[^1]["Lv".Length..], CultureInfo.InvariantCulture));
    }

    /// <summary>The line at which the game reports the phrase (its N-th with "#N"; not the host's lines about pictures), or −1.</summary>
    private static int PhaseLine(string[] log, string phrase)
    {
        int hash = phrase.LastIndexOf('#');
        int wanted = hash > 0 ? int.Parse(phrase[(hash + 1)..], CultureInfo.InvariantCulture) : 1;
        string text = hash > 0 ? phrase[..hash] : phrase;
        for (int i = 0; i < log.Length; i++)
            if (log[i].Contains(text, StringComparison.Ordinal) && !log[i].Contains("screenshot", StringComparison.Ordinal) && --wanted == 0) return i;
        return -1;
    }
}
