using System.Globalization;
using SkyRumble.Desktop.Logging;
using SkyRumble.Desktop.Tests.Support;
using SkyRumble.Game.Core;
using Xunit.Abstractions;

namespace SkyRumble.Desktop.Tests;

/// <summary>
/// The real executable tours the menu by itself (<c>--tour</c>) at a small and a large window: the menu, and every
/// stop the tour reports reaching (a screen, a shop tab, the store's question), is pictured a moment after it came up. Each picture must be drawn, and the game's own check of that
/// frame must have found no text the font cannot draw and nothing cut off by the window's edge. The pictures are
/// kept side by side under the test's output folder (<c>tour-frames/</c>, with an index page).
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class TourWindowTests(ITestOutputHelper output) : IDisposable
{
    private const double QuitAfter = 200;
    private const double PictureAfter = 0.8;

    /// <summary>More pictures are asked for than there are stops; the ones past the last stop are never taken.</summary>
    private const int MaxStops = 24;

    private const string Menu = "screen shown: MainMenu";
    private const string Reached = "tour at: ";

    /// <summary>
    /// The stops today's menu has for a player of three matches, after the missions the launch opens on. The profile
    /// has a free spin, three keys and a level free by video, so the wheel turns, a chest opens and the upgrades shop's
    /// pop-up can be reached too.
    /// </summary>
    private static readonly string[] Expected =
    [
        "Missions", "ItemShop", "Rockets_Content", "Pilots_Content", "VIPWindow", "PurchaseDialog", "Missions", "Settings", "NameTyped",
        "GamesWindow", "WheelOfFortune", "WheelSpin", "GamesWindow", "ChestsWindow", "ChestOpening", "Leaderboard", "Shop", "BuyOrWatchPopup",
    ];

    private static readonly string Frames = Path.Combine(AppContext.BaseDirectory, "tour-frames");

    private readonly string temp = Directory.CreateTempSubdirectory("sky-rumble-tour-").FullName;

    public void Dispose() => Directory.Delete(temp, recursive: true);

    [DisplayFact(needsXdotool: false)]
    public void Every_screen_of_the_tour_is_drawn_with_every_glyph_and_nothing_off_the_window_small_and_large()
    {
        Directory.CreateDirectory(Frames);
        // Both sizes tour at once, each in its own window: the tour takes its time on every screen.
        var runs = new[] { (540, 960), (1080, 1920) }.Select(size => Start(size.Item1, size.Item2)).ToList();
        var sheet = new List<(string Size, string Screen, string File)>();
        try
        {
            foreach (var run in runs) sheet.AddRange(Check(run));
        }
        finally
        {
            foreach (var run in runs) run.Game.Dispose();
        }
        File.WriteAllText(Path.Combine(Frames, "index.html"), Index(sheet));
        output.WriteLine($"frames in {Frames}");
    }

    private sealed record Run(int Width, int Height, string Data, string Shots, GameProcess Game, DateTime Started);

    private Run Start(int width, int height)
    {
        string size = $"{width}x{height}";
        string data = Path.Combine(temp, size, "data");
        string shots = Path.Combine(temp, size, "shots");
        ReturningProfile.Write(data, 3, (StoreKeys.SpeedLvl, 3), (StoreKeys.GameRated, 1), (StoreKeys.AvailableSpins, 1), (StoreKeys.AvailableKeys, 3));
        var args = new List<string> { "--data-dir", data, "--seed", "3", "--window", size, "--tour" };
        args.AddRange(["--screenshot-on", string.Create(CultureInfo.InvariantCulture, $"{Menu}+{PictureAfter}:{Shot(shots, 0)}")]);
        for (int i = 1; i <= MaxStops; i++)
            args.AddRange(["--screenshot-on", string.Create(CultureInfo.InvariantCulture, $"{Reached}#{i}+{PictureAfter}:{Shot(shots, i)}")]);
        args.AddRange(["--quit-on", "tour over+1", "--quit-after", QuitAfter.ToString(CultureInfo.InvariantCulture)]);

        return new Run(width, height, data, shots, GameProcess.Start(args), DateTime.UtcNow);
    }

    private IEnumerable<(string Size, string Screen, string File)> Check(Run run)
    {
        var (width, height, data, shots, game, started) = run;
        string size = $"{width}x{height}";
        int code = game.WaitForExit(TimeSpan.FromSeconds(QuitAfter + 40));
        var log = File.ReadAllLines(Path.Combine(data, FileLog.FileName));
        string all = string.Join('\n', log);
        output.WriteLine($"{size}: {(DateTime.UtcNow - started).TotalSeconds:0.0} s");
        Assert.True(code == 0, $"exited {code}:\n{all}");
        GameLog.AssertNoErrors(log);
        Assert.Contains(log, line => line.Contains($"tour over: {Expected.Length} screens shown, 0 skipped; playing a match", StringComparison.Ordinal));

        var stops = log.Where(line => line.Contains(Reached, StringComparison.Ordinal) && !line.Contains("screenshot", StringComparison.Ordinal))
            .Select(line => line[(line.IndexOf(Reached, StringComparison.Ordinal) + Reached.Length)..]).ToList();
        Assert.Equal(Expected, stops);
        Assert.True(stops.Count <= MaxStops, $"more stops than pictures asked for:\n{all}");
        var screens = stops.Prepend("MainMenu").ToList();

        var pictured = new List<(string, string, string)>();
        for (int i = 0; i < screens.Count; i++)
        {
            string shot = Shot(shots, i), screen = screens[i];
            Assert.True(log.Any(line => line.EndsWith($"frame checked: {shot}, 0 faults", StringComparison.Ordinal)),
                $"the frame of {screen} at {size} was not pictured, or the game found faults in it:\n{all}");
            var png = PngImage.Load(shot);
            Assert.Equal((width, height), (png.Width, png.Height));
            Assert.True(png.DistinctColours() > 40, $"the picture of {screen} at {size} looks blank: {shot}");
            string name = $"{size}-{i}-{screen}.png";
            string kept = Path.Combine(Frames, name);
            File.Copy(shot, kept, overwrite: true);
            KeptPictures.Keep(kept);
            pictured.Add((size, screen, name));
        }
        return pictured;
    }

    private static string Shot(string folder, int i) => Path.Combine(folder, $"screen-{i}.png");

    /// <summary>A page with the pictures of each size in a row, to compare the same screen at both.</summary>
    private static string Index(List<(string Size, string Screen, string File)> frames)
    {
        var rows = frames.GroupBy(f => f.Size).Select(size =>
            $"<h2>{size.Key}</h2><div>" + string.Concat(size.Select(f =>
                $"<figure><img src=\"{f.File}\" height=\"480\"><figcaption>{f.Screen}</figcaption></figure>")) + "</div>");
        return "<!doctype html><title>Sky Rumble tour</title><style>div{display:flex;gap:12px}figure{margin:0}</style>"
               + string.Concat(rows);
    }
}
