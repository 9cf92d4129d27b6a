/*
 * Starts the game as a separate process, steers it with xdotool key, mouse and focus commands, and
 * judges it by its log file and exit code. Each test puts its data under a temp directory, then
 * alternates between waiting for a log phrase and sending the next input. Keys go to whichever
 * window has the focus, so the game's window is focused before Esc is pressed. After the second
 * Esc the game quits by its own trigger, and the test compares the clock times captured from the
 * pause and resume lines.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using SkyRumble.Desktop.Logging;
using SkyRumble.Desktop.Tests.Support;
using Xunit.Abstractions;

namespace SkyRumble.Desktop.Tests;

/// <summary>
/// Esc in a running match, pressed on the real window, pauses it with the clock standing still, and Esc again
/// resumes it; the paused card is pictured. The window losing the focus pauses the match as well, and it stays
/// paused when the window is back.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed partial class PauseWindowTests(ITestOutputHelper output) : IDisposable
{
    private const int Width = 540;
    private const int Height = 960;
    /// <summary>
    /// Seconds, handed to the game as --quit-after. The tests wait 20 longer for the exit (140 in
    /// all), so the game's own limit comes first.
    /// </summary>
    private const double QuitAfter = 120;
    /// <summary>
    /// Longer than the one-second step of the logged mm:ss clock, so a clock that kept running
    /// would show a different time on resuming.
    /// </summary>
    private const int HeldPauseMilliseconds = 2000;
    /// <summary>
    /// Limit for a single WaitForLog call, not for a whole test.
    /// </summary>
    private static readonly TimeSpan PhaseBound = TimeSpan.FromSeconds(60);

    private readonly string temp = Directory.CreateTempSubdirectory("sky-rumble-pause-").FullName;

    /// <summary>
    /// xUnit makes a new instance for each test, so each has its own directory and loses it here,
    /// after the test's using has disposed of the game.
    /// </summary>
    public void Dispose() => Directory.Delete(temp, recursive: true);

    [DisplayFact(needsXdotool: true)]
    public void Esc_pauses_the_match_with_the_clock_held_and_Esc_again_resumes_it()
    {
        string data = Path.Combine(temp, "data");
        string shot = Path.Combine(temp, "shots", "paused.png");
        string log = Path.Combine(data, FileLog.FileName);
        ReturningProfile.Write(data, 3);
        using var game = GameProcess.Start(
        [
            "--data-dir", data, "--seed", "11", "--window", $"{Width}x{Height}", "--autoplay", "--arena", "CITY",
            "--screenshot-on", $"game paused+0.6:{shot}",
            "--quit-on", "game resumed+1", "--quit-after", QuitAfter.ToString(CultureInfo.InvariantCulture),
        ]);
        WaitForLog(game, log, "match started");
        Thread.Sleep(1000);
        // PressEscape names no window, so its key reaches the focused one; --sync holds the test
        // until the focus has really moved.
        Xdo("windowfocus", "--sync", GameWindow(game));

        PressEscape();
        // The second Esc must not be sent before the first has taken effect. The hold that follows
        // also has to outlast the +0.6 of the screenshot trigger.
        WaitForLog(game, log, "game paused");
        Thread.Sleep(HeldPauseMilliseconds);
        PressEscape();

        int code = game.WaitForExit(TimeSpan.FromSeconds(QuitAfter + 20));
        string text = File.ReadAllText(log);
        // Written out before the assertions, so that a failing run still shows its log.
        output.WriteLine(text);
        Assert.Equal(0, code);
        GameLog.AssertNoErrors(text.Split('\n'));
        var paused = PauseLine().Match(text);
        var resumed = ResumeLine().Match(text);
        Assert.True(paused.Success && resumed.Success, "no pause and resume in the log");
        Assert.True(paused.Index < resumed.Index);
        // Two seconds held: the clock reads the same when the match goes on.
        Assert.Equal(paused.Groups[1].Value, resumed.Groups[1].Value);
        Assert.Contains($"screenshot written: {shot}", text);
        KeptPictures.Keep(shot);
    }

    [DisplayFact(needsXdotool: true)]
    public void The_window_losing_the_focus_pauses_the_match_and_it_stays_paused_when_the_focus_is_back()
    {
        string data = Path.Combine(temp, "data");
        string log = Path.Combine(data, FileLog.FileName);
        // Worked out for the same Width and Height the game is started with below; with differing
        // sizes the click would miss the button.
        var (buttonX, buttonY) = StartButton.InWindow(Path.Combine(temp, "headless"), Width, Height);
        AnsweredProfile.Write(data);
        using var game = GameProcess.Start(
        [
            "--data-dir", data, "--seed", "5", "--window", $"{Width}x{Height}",
            "--quit-on", "game resumed+1", "--quit-after", QuitAfter.ToString(CultureInfo.InvariantCulture),
        ]);
        WaitForLog(game, log, "screen shown: MainMenu");
        Thread.Sleep(500);
        string window = GameWindow(game);
        Xdo("windowfocus", "--sync", window);
        Xdo("mousemove", "--window", window, "20", "20");
        Xdo("mousemove", "--window", window, buttonX.ToString(CultureInfo.InvariantCulture), buttonY.ToString(CultureInfo.InvariantCulture));
        // Held down for a while for the same reason as the key in PressEscape.
        Xdo("mousedown", "1");
        Thread.Sleep(300);
        Xdo("mouseup", "1");
        WaitForLog(game, log, "match started");
        Thread.Sleep(1000);

        // Without a window manager the focus goes to the screen's root window: the game's window is in the background.
        string root = Tools.Run("xwininfo", ["-root"]).Output.Split('\n').First(line => line.Contains("Window id:", StringComparison.Ordinal)).Split(' ', StringSplitOptions.RemoveEmptyEntries)[3];
        // The id is the fourth word of a line such as "xwininfo: Window id: 0x50b (the root
        // window)", hence index 3.
        Xdo("windowfocus", root);
        WaitForLog(game, log, "game paused");
        Xdo("windowfocus", "--sync", window);
        WaitForLog(game, log, "window back");
        Thread.Sleep(HeldPauseMilliseconds);
        // Checked before Esc is sent, while a resume could only have come from the focus
        // returning.
        Assert.DoesNotContain("game resumed", ReadShared(log));
        PressEscape();

        int code = game.WaitForExit(TimeSpan.FromSeconds(QuitAfter + 20));
        string text = File.ReadAllText(log);
        output.WriteLine(text);
        Assert.Equal(0, code);
        int away = text.IndexOf("window away", StringComparison.Ordinal);
        var paused = PauseLine().Match(text);
        var resumed = ResumeLine().Match(text);
        Assert.True(away >= 0 && paused.Success && resumed.Success, "no window away, pause and resume in the log");
        // If "window back" is missing, IndexOf gives -1 and the second comparison fails as well.
        Assert.True(away < paused.Index && paused.Index < text.IndexOf("window back", StringComparison.Ordinal));
        Assert.Equal(paused.Groups[1].Value, resumed.Groups[1].Value);
    }

    /// <summary>
    /// Takes the first output line made of digits alone, as xdotool prints window ids in decimal.
    /// The search does not wait and First throws when nothing matches, so call this only once the
    /// log shows the game is up.
    /// </summary>
    private static string GameWindow(GameProcess game) =>
        Tools.Run("xdotool", ["search", "--onlyvisible", "--pid", game.Id.ToString(CultureInfo.InvariantCulture), "--name", "^Sky Rumble$"])
            .Output.Split('\n', StringSplitOptions.TrimEntries).First(line => line.Length > 0 && line.All(char.IsAsciiDigit));

    [GeneratedRegex(@"game paused at (\d\d:\d\d)")]
    private static partial Regex PauseLine();

    [GeneratedRegex(@"game resumed at (\d\d:\d\d)")]
    private static partial Regex ResumeLine();

    private static void PressEscape()
    {
        Xdo("keydown", "Escape");
        // A press and release within one frame would go unseen.
        Thread.Sleep(300);
        Xdo("keyup", "Escape");
    }

    /// <summary>
    /// Fails the test at the command that went wrong, with its output, rather than at a later log
    /// wait.
    /// </summary>
    private static void Xdo(params string[] args)
    {
        var (code, text) = Tools.Run("xdotool", args);
        Assert.True(code == 0, $"xdotool {string.Join(' ', args)} failed: {text}");
    }

    /// <summary>The log as it stands, read while the game still has it open for writing.</summary>
    private static string ReadShared(string path)
    {
        // The game may not have created its log yet; an empty text lets WaitForLog go on polling.
        if (!File.Exists(path)) return "";
        // FileShare.ReadWrite is needed because the game holds the file open for writing; sharing
        // for reading only would be refused.
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        return new StreamReader(stream).ReadToEnd();
    }

    /// <summary>
    /// Polls the whole log from its start, so a phrase that was logged earlier satisfies the wait
    /// at once; it cannot be used to await a second occurrence. The phrase is looked for before the
    /// exit check, so a game that logged it and then ended still counts.
    /// </summary>
    private static void WaitForLog(GameProcess game, string log, string phrase)
    {
        var clock = Stopwatch.StartNew();
        while (true)
        {
            string text = ReadShared(log);
            if (text.Contains(phrase, StringComparison.Ordinal)) return;
            if (game.HasExited || clock.Elapsed > PhaseBound) throw new TimeoutException($"No log line held \"{phrase}\". The log:\n{text}");
            Thread.Sleep(100);
        }
    }
}
