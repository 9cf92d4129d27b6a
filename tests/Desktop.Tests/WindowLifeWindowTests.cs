/*
 * Runs the game as a separate process and checks its window from outside, through its log file,
 * xdotool, signals and the saved window settings. Most tests start a GameProcess, wait for log
 * phrases with WaitForLog or for window state with WaitFor, act through Hold, Xdo or Signal, and
 * read the settings or the final log after the exit. The test of the remembered window uses Launch
 * instead, which makes one complete run per call. Launches within a test share the Data folder, so
 * what one leaves there is what the next one finds. The full-screen and fitting checks expect a
 * 1280x1400 screen.
 */
using System.Diagnostics;
using System.Globalization;
using SkyRumble.Desktop.Hosting;
using SkyRumble.Desktop.Logging;
using SkyRumble.Desktop.Tests.Support;
using Xunit.Abstractions;

namespace SkyRumble.Desktop.Tests;

/// <summary>
/// The window as a desktop program: full screen and back by its keys, remembered between launches, closed cleanly by
/// SIGTERM, and quiet on the terminal on a machine without a sound card (this one has none).
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class WindowLifeWindowTests(ITestOutputHelper output) : IDisposable
{
    /// <summary>
    /// Limits a single wait, not a whole test: each polling call starts its own clock.
    /// </summary>
    private static readonly TimeSpan Bound = TimeSpan.FromSeconds(60);

    /// <summary>Long enough for the game to see a key held on a slow machine (frames are at most 0.1 s).</summary>
    private const int KeyHoldMilliseconds = 300;

    /// <summary>
    /// xUnit builds a new instance for each test, so no test sees the settings or log of another.
    /// </summary>
    private readonly string temp = Directory.CreateTempSubdirectory("sky-rumble-window-life-").FullName;

    /// <summary>
    /// Runs after the test method has returned, when its using declarations have already disposed
    /// of the game.
    /// </summary>
    public void Dispose() => Directory.Delete(temp, recursive: true);

    /// <summary>A first start's data folder, its data question answered so each launch goes straight to the arena.</summary>
    private string Data
    {
        // The profile is written on first use only, so settings saved by one launch survive for
        // the next. LogPath goes through here too, so even asking for the log's path creates the
        // profile.
        get
        {
            string data = Path.Combine(temp, "data");
            if (!Directory.Exists(data)) AnsweredProfile.Write(data);
            return data;
        }
    }
    private string LogPath => Path.Combine(Data, FileLog.FileName);

    [DisplayFact(needsXdotool: true)]
    public void F11_GoesFullScreen_AndAltEnterComesBack_ToTheSameWindow()
    {
        using var game = GameProcess.Start(["--data-dir", Data, "--seed", "5", "--window", "540x960", "--quit-after", "90"]);
        // The window appears some time after the process starts, so an empty id means "not yet"
        // and is polled again.
        string window = WaitFor(() => FindWindow(game.Id), w => w.Length > 0, "the game's window");
        WaitForLog(game, "first frame drawn");

        Hold(window, "F11");
        WaitForLog(game, "fullscreen on: monitor 1280x1400");
        // The log gives the game's word for the change; this asks the X server, which may resize
        // the window a little later.
        WaitFor(() => Geometry(window), g => g == "1280x1400", "the window to cover the screen");
        // The screen is wider than 3 : 4, so the game is drawn between bars.
        WaitForLog(game, "picture boxed: 1050x1400 in a 1280x1400 window");

        Hold(window, "alt+Return");
        WaitForLog(game, "fullscreen off: window 540x960");
        WaitFor(() => Geometry(window), g => g == "540x960", "the window to get its size back");
        WaitForLog(game, "picture fills the 540x960 window");

        Signal(game, "TERM");
        Assert.Equal(Program.ExitOk, game.WaitForExit(Bound));
        // Full screen must not have replaced the remembered size: 540x960 is kept, not 1280x1400.
        Assert.Equal(new WindowSettings(540, 960, false), WindowSettings.Load(Data, new Platform.Diagnostics.MemoryLog()));
    }

    [DisplayFact(needsXdotool: true)]
    public void InAWideWindow_TheGameIsBoxed_AndAClickOnPlayInThePictureStartsTheMatch()
    {
        // A 1280x720 window holds a 540x720 picture from x = 370.
        var (buttonX, buttonY) = StartButton.InWindow(Path.Combine(temp, "headless"), 540, 720);
        string menu = Path.Combine(temp, "menu.png");
        using var game = GameProcess.Start(["--data-dir", Data, "--seed", "5", "--window", "1280x720", "--quit-after", "90",
            "--screenshot-on", $"screen shown: MainMenu+0.3:{menu}"]);
        string window = WaitFor(() => FindWindow(game.Id), w => w.Length > 0, "the game's window");
        // The picture must be on disk before the click, since it has to show the menu and not the
        // match.
        WaitForLog(game, $"screenshot written: {menu}");
        WaitForLog(game, "picture boxed: 540x720 in a 1280x720 window");

        // Parks the pointer in the left bar first, so the next move enters the picture wherever
        // the pointer was before.
        Xdo("mousemove", "--window", window, "20", "20");
        // The button's place is relative to the picture, so the left bar, (1280 - 540) / 2 = 370,
        // is added to x. The picture fills the height, so y stays as it is.
        Xdo("mousemove", "--window", window, (370 + buttonX).ToString(CultureInfo.InvariantCulture), buttonY.ToString(CultureInfo.InvariantCulture));
        Xdo("mousedown", "1");
        Thread.Sleep(KeyHoldMilliseconds);
        Xdo("mouseup", "1");
        WaitForLog(game, "countdown started");
        Signal(game, "TERM");
        Assert.Equal(Program.ExitOk, game.WaitForExit(Bound));

        KeptPictures.Keep(menu);
        var png = PngImage.Load(menu);
        Assert.Equal((1280, 720), (png.Width, png.Height));
        // The bars are one dark colour, the picture between them is not.
        Assert.Equal(png[10, 360], png[1270, 360]);
        // x = 360 is still 10 pixels left of the picture, so this compares the bar's top outer
        // part with its bottom inner part.
        Assert.Equal(png[10, 10], png[360, 700]);
        Assert.NotEqual(png[10, 360], png[640, 360]);
    }

    [DisplayFact]
    public void Sigterm_ClosesTheGameCleanly_AndWithoutASoundCardTheTerminalHearsOnlyTheGame()
    {
        using var game = GameProcess.Start(["--data-dir", Data, "--seed", "5", "--window", "540x960", "--quit-after", "90"]);
        WaitForLog(game, "screen shown: MainMenu");

        Signal(game, "TERM");
        int code = game.WaitForExit(Bound);
        string log = File.ReadAllText(LogPath);
        output.WriteLine(log);

        Assert.Equal(Program.ExitOk, code);
        // Trimming the final newline makes lines[^1] the last message instead of an empty string.
        string[] lines = log.TrimEnd().Split('\n');
        Assert.EndsWith("closing on SIGTERM", lines[^2]);
        Assert.EndsWith("Sky Rumble closed", lines[^1]);
        Assert.True(File.Exists(WindowSettings.PathIn(Data)), "the window is remembered on the way out");
        // What reached the terminal is the game's own log, line for line: no sound library's complaints.
        Assert.Equal("", game.StandardOutput);
        Assert.Equal(log.TrimEnd().Split('\n').Select(l => l.TrimEnd()), game.StandardError.TrimEnd().Split('\n').Select(l => l.TrimEnd()));
        Assert.Single(lines, line => line.Contains("No audio device: playing silently.", StringComparison.Ordinal));
    }

    [DisplayFact]
    public void TheWindow_IsRemembered_UnlessTheCommandLineChoosesOne()
    {
        // The order of launches matters: this size is saved on exit, the next launch must pick it
        // up, and the one after must override it.
        Launch(["--window", "600x1000"]);
        Assert.Equal(new WindowSettings(600, 1000, false), WindowSettings.Load(Data, new Platform.Diagnostics.MemoryLog()));

        Assert.Contains("window open: 600x1000", Launch([]));
        Assert.Contains("window open: 540x960", Launch(["--window", "540x960"]));

        // Too big for this 1280x1400 screen: shrunk to fit, portrait still.
        File.WriteAllText(WindowSettings.PathIn(Data), """{"width": 1080, "height": 1920, "fullscreen": false}""");
        // The height is the tighter limit: 1400 / 1920 of 1080 is 787.5, reported as 787.
        Assert.Contains("window 1080x1920 fitted to the monitor: 787x1400", Launch([]));

        File.WriteAllText(WindowSettings.PathIn(Data), """{"width": 540, "height": 960, "fullscreen": true}""");
        string fullscreen = Launch([]);
        Assert.Contains("fullscreen on: monitor 1280x1400", fullscreen);
        // Left full screen, it stays full screen, and keeps the size to come back to.
        Assert.Equal(new WindowSettings(540, 960, true), WindowSettings.Load(Data, new Platform.Diagnostics.MemoryLog()));

        // JSON cut off in the middle. Launch still demands a clean exit and a log without errors,
        // so the complaint about the file must be milder than an error.
        File.WriteAllText(WindowSettings.PathIn(Data), "{\"width\": 7");
        string damaged = Launch([]);
        Assert.Contains("window open: 540x960", damaged);
        Assert.Contains("cannot be read", damaged);
    }

    [DisplayFact]
    public void ADisplayLostMidRun_EndsTheGameWithTheNoDisplayCode_AndTheLogSaysWhy()
    {
        Assert.True(Tools.OnPath("Xvfb"), "Xvfb is needed to take a display away from the game");
        // A display of the test's own, so it can be stopped under the game.
        var server = Process.Start(new ProcessStartInfo("Xvfb", ["-displayfd", "1", "-screen", "0", "720x1280x24", "-nolisten", "tcp"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        try
        {
            // With -displayfd 1 Xvfb picks a free display and prints its number once it is ready,
            // so this read also waits for the server. A null means its output ended without one.
            string number = server.StandardOutput.ReadLine() ?? throw new InvalidOperationException("Xvfb named no display");
            using var game = GameProcess.Start(["--data-dir", Data, "--seed", "5", "--window", "540x960", "--quit-after", "90"],
                new Dictionary<string, string?> { ["DISPLAY"] = ":" + number.Trim() });
            WaitForLog(game, "screen shown: MainMenu");

            // The menu is already up, so the display goes away under a running game and not during
            // its launch.
            server.Kill();
            int code = game.WaitForExit(Bound);
            string log = File.ReadAllText(LogPath);
            output.WriteLine(log);

            Assert.Equal(Program.ExitNoDisplay, code);
            Assert.EndsWith("ERROR   Sky Rumble lost its display: the X server closed the connection.", log.TrimEnd());
        }
        finally
        {
            // Still running only if something failed before the kill above.
            if (!server.HasExited) server.Kill();
            server.Dispose();
        }
    }

    /// <summary>One run to the menu and out; returns what it logged.</summary>
    private string Launch(string[] args)
    {
        // Removes the previous run's log, so that the returned text and the error check cover this
        // run alone.
        if (File.Exists(LogPath)) File.Delete(LogPath);
        var (code, _, stderr) = GameProcess.Run(["--data-dir", Data, "--seed", "5", "--quit-on", "screen shown: MainMenu", "--quit-after", "60", .. args]);
        Assert.True(code == Program.ExitOk, $"exit {code}:\n{stderr}");
        string log = File.ReadAllText(LogPath);
        GameLog.AssertNoErrors(log.Split('\n'));
        return log;
    }

    /// <summary>
    /// Process.Kill would send SIGKILL, which a program cannot handle, so the kill tool delivers
    /// the named signal.
    /// </summary>
    private static void Signal(GameProcess game, string signal)
    {
        var (code, text) = Tools.Run("kill", ["-" + signal, game.Id.ToString(CultureInfo.InvariantCulture)]);
        Assert.True(code == 0, $"kill -{signal} failed: {text}");
    }

    /// <summary>Holds a key (or a chord like alt+Return) for a few frames, so the game sees it down.</summary>
    private static void Hold(string window, string keys)
    {
        // The key commands name no window and go to whichever has the focus; --sync waits until
        // the focus has really moved.
        Xdo("windowfocus", "--sync", window);
        Xdo("keydown", keys);
        Thread.Sleep(KeyHoldMilliseconds);
        Xdo("keyup", keys);
    }

    /// <summary>
    /// Turns the line "Geometry: 540x960" into "540x960". Without such a line the result is empty,
    /// which lets WaitFor try again.
    /// </summary>
    private static string Geometry(string window) =>
        Tools.Run("xdotool", ["getwindowgeometry", window]).Output.Split('\n')
            .Select(l => l.Trim()).FirstOrDefault(l => l.StartsWith("Geometry:", StringComparison.Ordinal))?["Geometry:".Length..].Trim() ?? "";

    /// <summary>
    /// Output also carries stderr, so only a line made up of digits is taken as a window id. The
    /// exit code is ignored because finding nothing is normal while the game starts.
    /// </summary>
    private static string FindWindow(int pid) =>
        Tools.Run("xdotool", ["search", "--onlyvisible", "--pid", pid.ToString(CultureInfo.InvariantCulture), "--name", "^Sky Rumble$"]).Output
            .Split('\n', StringSplitOptions.TrimEntries).FirstOrDefault(line => line.Length > 0 && line.All(char.IsAsciiDigit)) ?? "";

    private static void Xdo(params string[] args)
    {
        var (code, text) = Tools.Run("xdotool", args);
        Assert.True(code == 0, $"xdotool {string.Join(' ', args)} failed: {text}");
    }

    /// <summary>
    /// Searches the whole log on each pass, so a phrase logged earlier is met at once; wait for one
    /// that only the awaited step writes. A game that has exited ends the wait early.
    /// </summary>
    private void WaitForLog(GameProcess game, string phrase)
    {
        var clock = Stopwatch.StartNew();
        string text;
        while (!(text = ReadShared(LogPath)).Contains(phrase, StringComparison.Ordinal))
        {
            if (game.HasExited || clock.Elapsed > Bound)
                throw new TimeoutException($"No log line held \"{phrase}\" ({(game.HasExited ? "the game exited first" : "timed out")}). The log:\n{text}");
            Thread.Sleep(100);
        }
    }

    private static string ReadShared(string path)
    {
        if (!File.Exists(path)) return "";
        // FileShare.ReadWrite accepts that the game still has the log open for writing.
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        return new StreamReader(stream).ReadToEnd();
    }

    /// <summary>
    /// Probes before looking at the clock, so there is at least one try and a value that arrives
    /// late still counts.
    /// </summary>
    private static T WaitFor<T>(Func<T> probe, Func<T, bool> done, string what)
    {
        var clock = Stopwatch.StartNew();
        while (true)
        {
            var value = probe();
            if (done(value)) return value;
            if (clock.Elapsed > Bound) throw new TimeoutException($"Waited {Bound.TotalSeconds:0} s for {what} (last: {value}).");
            Thread.Sleep(200);
        }
    }
}
