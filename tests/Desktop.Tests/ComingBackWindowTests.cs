using System.Globalization;
using SkyRumble.Desktop.Logging;
using SkyRumble.Desktop.Tests.Support;
using SkyRumble.Game.Core;
using SkyRumble.Game.Tour;
using SkyRumble.Platform.Diagnostics;
using SkyRumble.Platform.Storage;
using Xunit.Abstractions;

namespace SkyRumble.Desktop.Tests;

/// <summary>
/// A player comes back two days running: the real executable tours the menu on one day and again on the next (with
/// <c>--date</c>) against one data folder. The first day pictures the daily reward of day 1, the name typed in the
/// settings, the wheel turning and then stopped, and a chest opening; the second day the daily reward of day 2. Each
/// frame is found by its log line, checked by the game (every glyph drawn, nothing off the window) and kept for looking
/// at (<c>coming-back-frames/</c>).
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class ComingBackWindowTests(ITestOutputHelper output) : IDisposable
{
    private const double QuitAfter = 200;
    private const string Day1 = "2027-01-10";
    private const string Day2 = "2027-01-11";

    private static readonly string Frames = Path.Combine(AppContext.BaseDirectory, "coming-back-frames");

    /// <summary>The first day's pictures: the log line each waits for, how long after it, and the picture's name.</summary>
    private static readonly (string Phrase, double After, string Name)[] FirstDay =
    [
        ("tour at: DailyReward", 0.8, "day1-daily-reward"),
        ("tour at: NameTyped", 0.3, "day1-settings-name"),
        ("tour at: WheelSpin", 1.2, "day1-wheel-turning"),
        ("wheel stopped on sector", 0.5, "day1-wheel-stopped"),
        ("tour at: ChestOpening", 1.2, "day1-chest-opening"),
    ];

    private static readonly (string Phrase, double After, string Name)[] SecondDay = [("tour at: DailyReward", 0.8, "day2-daily-reward")];

    private readonly string temp = Directory.CreateTempSubdirectory("sky-rumble-coming-back-").FullName;

    public void Dispose() => Directory.Delete(temp, recursive: true);

    [DisplayFact(needsXdotool: false)]
    public void Two_days_running_the_streak_grows_the_wheel_turns_and_stops_a_chest_opens_and_the_typed_name_stays()
    {
        Directory.CreateDirectory(Frames);
        string data = Path.Combine(temp, "data");
        // Four matches played, so the daily reward waits for the player; a free spin and three keys for the hub.
        ReturningProfile.WriteWithDailyRewardDue(data, 4, (StoreKeys.GameRated, 1), (StoreKeys.AvailableSpins, 1),
            (StoreKeys.AvailableKeys, 3), (StoreKeys.LeaderboardActive, 1));

        var first = Tour(data, Day1, FirstDay, "tour over+1");
        Assert.Contains(first, line => line.EndsWith("daily reward: streak day 1", StringComparison.Ordinal));
        Assert.Contains(first, line => line.Contains("chest 1 opened: ", StringComparison.Ordinal));
        using (var store = SqliteProfileStore.Open(data, new MemoryLog()))
            Assert.Equal(TourStops.TypedName, store.GetString(StoreKeys.PlayerName));

        var second = Tour(data, Day2, SecondDay, "tour at: Missions+0.5");
        Assert.Contains(second, line => line.EndsWith("daily reward: streak day 2", StringComparison.Ordinal));
        output.WriteLine($"frames in {Frames}");
    }

    /// <summary>One launch touring on <paramref name="day"/>: its pictures taken and checked; the new lines of the log returned.</summary>
    private string[] Tour(string data, string day, (string Phrase, double After, string Name)[] pictures, string quitOn)
    {
        string logFile = Path.Combine(data, FileLog.FileName);
        int known = File.Exists(logFile) ? File.ReadAllLines(logFile).Length : 0;
        var args = new List<string> { "--data-dir", data, "--seed", "3", "--window", "540x960", "--tour", "--date", day };
        foreach (var (phrase, after, name) in pictures)
            args.AddRange(["--screenshot-on", string.Create(CultureInfo.InvariantCulture, $"{phrase}+{after}:{Shot(name)}")]);
        args.AddRange(["--quit-on", quitOn, "--quit-after", QuitAfter.ToString(CultureInfo.InvariantCulture)]);

        using var game = GameProcess.Start(args);
        int code = game.WaitForExit(TimeSpan.FromSeconds(QuitAfter + 40));
        var log = File.ReadAllLines(logFile).Skip(known).ToArray();
        string all = string.Join('\n', log);
        Assert.True(code == 0, $"exited {code} on {day}:\n{all}");
        GameLog.AssertNoErrors(log);
        foreach (var (_, _, name) in pictures)
        {
            string shot = Shot(name);
            Assert.True(log.Any(line => line.EndsWith($"frame checked: {shot}, 0 faults", StringComparison.Ordinal)),
                $"{name} was not pictured on {day}, or the game found faults in it:\n{all}");
            var png = PngImage.Load(shot);
            Assert.True(png.DistinctColours() > 40, $"the picture {name} looks blank: {shot}");
            string kept = Path.Combine(Frames, name + ".png");
            File.Copy(shot, kept, overwrite: true);
            KeptPictures.Keep(kept);
        }
        return log;
    }

    private string Shot(string name) => Path.Combine(temp, "shots", name + ".png");
}
