using System.Globalization;
using SkyRumble.Desktop.Logging;
using SkyRumble.Desktop.Tests.Support;
using SkyRumble.Game.Core;
using SkyRumble.Platform.Diagnostics;
using SkyRumble.Platform.Storage;
using Xunit.Abstractions;

namespace SkyRumble.Desktop.Tests;

/// <summary>
/// The real executable shows the menu after a won match: the league bar counts the points in and climbs a class into
/// the league with a CJK name, then the level bar counts the experience through a level. A picture is taken in each
/// of those moments, as the log reports them, and each must be a drawn one, taken while its moment was on.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class MenuBarsWindowTests(ITestOutputHelper output) : IDisposable
{
    private const int Width = 540;
    private const int Height = 960;
    private const double QuitAfter = 90;

    /// <summary>Each picture: its name, the log line that starts the moment, how long after it, and the line that ends it.</summary>
    private static readonly (string Name, string Starts, double After, string EndsBy)[] Pictures =
    [
        ("league-count", "league bar counting", 0.1, "league bar: class up"),
        ("class-up", "league bar: class up", 0.1, "league bar done"),
        ("level-count", "level bar counting", 0.3, "level bar: level up"),
        ("level-done", "level bar done", 0.6, "Sky Rumble closed"),
    ];

    private readonly string temp = Directory.CreateTempSubdirectory("sky-rumble-bars-").FullName;

    public void Dispose() => Directory.Delete(temp, recursive: true);

    [DisplayFact(needsXdotool: false)]
    public void After_a_won_match_the_menu_counts_the_league_points_and_the_experience_in()
    {
        string data = Path.Combine(temp, "data");
        ReturningProfile.Write(data, 3, (StoreKeys.CurrentLPScore, 290), (StoreKeys.LastPlayerRank, 1), (StoreKeys.ExpRevenue, 3000));
        // The first menu of a launch opens on the missions: the autopilot goes back from them to the menu, and presses
        // nothing more while the bars count.
        var args = new List<string> { "--data-dir", data, "--seed", "7", "--window", $"{Width}x{Height}", "--autoplay" };
        foreach (var (name, starts, after, _) in Pictures)
            args.AddRange(["--screenshot-on", string.Create(CultureInfo.InvariantCulture, $"{starts}+{after}:{Shot(name)}")]);
        args.AddRange(["--quit-on", "level bar done+1", "--quit-after", QuitAfter.ToString(CultureInfo.InvariantCulture)]);

        using var game = GameProcess.Start(args);
        int code = game.WaitForExit(TimeSpan.FromSeconds(QuitAfter + 30));
        var log = File.ReadAllLines(Path.Combine(data, FileLog.FileName));
        string all = string.Join('\n', log);
        output.WriteLine(all);
        Assert.True(code == 0, $"exited {code}:\n{all}");
        GameLog.AssertNoErrors(log);
        Assert.Contains(log, line => line.Contains("league bar done: 白银 3rd Class 20/199", StringComparison.Ordinal));

        foreach (var (name, starts, _, endsBy) in Pictures)
        {
            string shot = Shot(name);
            int taken = LineOf(log, $"screenshot written: {shot}");
            int start = LineOf(log, starts);
            Assert.True(start >= 0 && start < taken, $"the {name} picture was not taken after \"{starts}\":\n{all}");
            int end = LineOf(log, endsBy);
            Assert.True(end < 0 || taken < end, $"the {name} picture came after \"{endsBy}\":\n{all}");
            var png = PngImage.Load(shot);
            Assert.Equal((Width, Height), (png.Width, png.Height));
            Assert.True(png.DistinctColours() > 40, $"the {name} picture looks blank");
            KeptPictures.Keep(shot);
        }
    }

    private string Shot(string name) => Path.Combine(temp, "bars-" + name + ".png");

    /// <summary>The first line holding the fragment that is the game's own (not the host's note about a picture), or −1.</summary>
    private static int LineOf(string[] log, string fragment) => Array.FindIndex(log, line =>
        line.Contains(fragment, StringComparison.Ordinal) && (fragment.StartsWith("screenshot", StringComparison.Ordinal) || !line.Contains("screenshot", StringComparison.Ordinal)));
}
