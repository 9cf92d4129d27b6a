using System.Diagnostics;
using System.Globalization;
using SkyRumble.Desktop.Logging;
using SkyRumble.Desktop.Tests.Support;
using Xunit.Abstractions;

namespace SkyRumble.Desktop.Tests;

/// <summary>
/// The real executable in a window under an X display: it loads, shows the menu, takes a press of its start button
/// through the window, starts a match, and draws every step of the way without logging an error.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class WindowTests(ITestOutputHelper output) : IDisposable
{
    private const int Width = 540;
    private const int Height = 960;

    /// <summary>A bound on the whole run; the game closes by itself once the match has been seen.</summary>
    private const double QuitAfter = 120;

    /// <summary>How long the test waits for each phase of the game to show in its log.</summary>
    private static readonly TimeSpan PhaseBound = TimeSpan.FromSeconds(60);

    /// <summary>Long enough for the game to see the button held on a slow machine (frames are at most 0.1 s).</summary>
    private const int PressHoldMilliseconds = 300;

    private readonly string temp = Directory.CreateTempSubdirectory("sky-rumble-window-").FullName;

    public void Dispose() => Directory.Delete(temp, recursive: true);

    [DisplayFact(needsXdotool: true)]
    public void TheGame_LoadsShowsTheMenu_AndStartsAMatchWhenPlayIsClicked()
    {
        var (buttonX, buttonY) = StartButton.InWindow(Path.Combine(temp, "headless"), Width, Height);
        string data = Path.Combine(temp, "data");
        string shots = Path.Combine(temp, "shots");
        string loading = Path.Combine(shots, "loading.png");
        string menu = Path.Combine(shots, "menu.png");
        string[] match = [Path.Combine(shots, "match-1.png"), Path.Combine(shots, "match-2.png")];
        string log = Path.Combine(data, FileLog.FileName);
        AnsweredProfile.Write(data);

        using var game = GameProcess.Start(
        [
            "--data-dir", data, "--seed", "5", "--window", $"{Width}x{Height}",
            "--screenshot-on", $"loading arena scene+1:{loading}", "--screenshot-on", $"screen shown: MainMenu+0.3:{menu}",
            "--screenshot-on", $"match started+1:{match[0]}", "--screenshot-on", $"match started+5:{match[1]}",
            "--quit-on", "match started+6", "--quit-after", QuitAfter.ToString(CultureInfo.InvariantCulture),
        ]);
        string window = WaitFor(() => FindWindow(game.Id), w => w.Length > 0, TimeSpan.FromSeconds(20), "the game's window");
        // The click comes once the menu is on screen and its picture is taken, so the picture shows the menu.
        WaitForLog(game, log, $"screenshot written: {menu}", "the menu's picture");

        Xdo("mousemove", "--window", window, "20", "20");
        Xdo("mousemove", "--window", window, buttonX.ToString(CultureInfo.InvariantCulture), buttonY.ToString(CultureInfo.InvariantCulture));
        Xdo("mousedown", "1");
        // A press and release within one frame would go unseen.
        Thread.Sleep(PressHoldMilliseconds);
        Xdo("mouseup", "1");
        WaitForLog(game, log, "countdown started", "the countdown after the click on PLAY");

        int code = game.WaitForExit(TimeSpan.FromSeconds(QuitAfter + 20));
        string logText = File.ReadAllText(log);
        output.WriteLine(logText);

        Assert.Equal(0, code);
        GameLog.AssertNoErrors(logText.Split('\n'));
        Assert.Contains("match started", logText);
        foreach (string shot in new[] { loading, menu }.Concat(match)) AssertDrawn(shot);
        // Each match picture came after the match began (the log is written in order).
        int started = logText.IndexOf("match started", StringComparison.Ordinal);
        Assert.All(match, shot => Assert.True(logText.IndexOf($"screenshot written: {shot}", StringComparison.Ordinal) > started, $"{shot} was taken before the match"));
        Assert.NotEqual(Fingerprint(menu), Fingerprint(match[1]));
    }

    private void AssertDrawn(string path)
    {
        Assert.True(File.Exists(path), $"{path} was not written");
        KeptPictures.Keep(path);
        var png = PngImage.Load(path);
        Assert.Equal((Width, Height), (png.Width, png.Height));
        int colours = png.DistinctColours();
        output.WriteLine($"{Path.GetFileName(path)}: {colours} colours");
        Assert.True(colours > 40, $"{path} has only {colours} colours: it looks blank");
    }

    /// <summary>A coarse summary of a picture: the colour on a grid of points.</summary>
    private static string Fingerprint(string path)
    {
        var png = PngImage.Load(path);
        var points = new List<string>();
        for (int y = png.Height / 10; y < png.Height; y += png.Height / 5)
        for (int x = png.Width / 10; x < png.Width; x += png.Width / 5)
            points.Add(png[x, y].ToString());
        return string.Join(";", points);
    }

    /// <summary>The id of the game process's mapped window titled like the game's, or "" while there is none.</summary>
    private static string FindWindow(int pid) =>
        Tools.Run("xdotool", ["search", "--onlyvisible", "--pid", pid.ToString(CultureInfo.InvariantCulture), "--name", "^Sky Rumble$"]).Output
            .Split('\n', StringSplitOptions.TrimEntries).FirstOrDefault(line => line.Length > 0 && line.All(char.IsAsciiDigit)) ?? "";

    private static void Xdo(params string[] args)
    {
        var (code, text) = Tools.Run("xdotool", args);
        Assert.True(code == 0, $"xdotool {string.Join(' ', args)} failed: {text}");
    }

    /// <summary>The log as it stands, read while the game still has it open for writing.</summary>
    private static string ReadShared(string path)
    {
        if (!File.Exists(path)) return "";
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        return new StreamReader(stream).ReadToEnd();
    }

    /// <summary>Waits, within <see cref="PhaseBound"/>, for the game to log a line holding the phrase; fails with the log if it does not.</summary>
    private static void WaitForLog(GameProcess game, string log, string phrase, string what)
    {
        var clock = Stopwatch.StartNew();
        string text;
        while (!(text = ReadShared(log)).Contains(phrase, StringComparison.Ordinal))
        {
            if (game.HasExited || clock.Elapsed > PhaseBound)
            {
                string why = game.HasExited ? "the game exited first" : $"waited {PhaseBound.TotalSeconds:0} s";
                throw new TimeoutException($"No log line held \"{phrase}\" ({what}): {why}. The log:\n{text}");
            }
            Thread.Sleep(100);
        }
    }

    private static T WaitFor<T>(Func<T> probe, Func<T, bool> done, TimeSpan bound, string what)
    {
        var clock = Stopwatch.StartNew();
        while (true)
        {
            var value = probe();
            if (done(value)) return value;
            if (clock.Elapsed > bound) throw new TimeoutException($"Waited {bound.TotalSeconds:0} s for {what}.");
            Thread.Sleep(200);
        }
    }
}
