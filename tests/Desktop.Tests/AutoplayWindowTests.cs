using System.Globalization;
using SkyRumble.Desktop.Logging;
using SkyRumble.Desktop.Tests.Support;
using SkyRumble.Game.Core;
using SkyRumble.Platform.Diagnostics;
using SkyRumble.Platform.Storage;
using Xunit.Abstractions;

namespace SkyRumble.Desktop.Tests;

/// <summary>
/// The real executable plays a whole match by itself in each arena: it presses its buttons, counts down, flies, rolls
/// and loops, and fights: it fires, hits, sees planes go down and bots' labels come up, and the results chart comes
/// up at the end. It takes a picture a moment into each of those moments, as its log reports them, and closes on the
/// chart; every picture must be a drawn one, taken while its phase was on.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class AutoplayWindowTests(ITestOutputHelper output) : IDisposable
{
    private const int Width = 540;
    private const int Height = 960;

    /// <summary>A bound on the whole run; the game closes by itself once the loop is over.</summary>
    private const double QuitAfter = 120;

    /// <summary>
    /// Each picture: the phase it shows, the log line that starts the phase and how long after it the picture is
    /// taken, the log line the picture must come before (the next phase), if any, and whether every match has that
    /// phase (the player's own hits depend on how the hunt went).
    /// </summary>
    private static readonly (string Phase, string Starts, double After, string? EndsBy, bool Always)[] Pictures =
    [
        ("countdown", "countdown started", 0.5, "match started", true),
        ("flight", "match started", 1.5, "player barrel roll", true),
        ("roll", "player barrel roll", 0.15, null, true),
        ("loop", "player loop", 0.3, "player loop done", true),
        ("rocket", "rocket launched", 0.2, null, true),
        ("explosion", "plane destroyed", 0.15, null, true),
        ("label", "label shown", 0.3, null, true),
        ("hit", "player rocket hit", 0.2, null, false),
        ("chart", "screen shown: Chart", 2.0, "next arena scene", true),
    ];

    private readonly string temp = Directory.CreateTempSubdirectory("sky-rumble-autoplay-").FullName;

    public void Dispose() => Directory.Delete(temp, recursive: true);

    [DisplayFact(needsXdotool: false)]
    public void Every_arena_plays_a_whole_match_by_itself_and_fights()
    {
        var arenas = new[] { "CITY", "KIDSROOM", "FOREST", "JAPAN" };
        var runs = arenas.Select(a => Task.Run(() => Play(a))).ToArray();
        Task.WaitAll(runs);
        foreach (var (arena, report) in arenas.Zip(runs.Select(r => r.Result))) output.WriteLine($"{arena}: {report}");
    }

    private string Play(string arena)
    {
        string data = Path.Combine(temp, arena);
        string shots = Path.Combine(temp, arena + "-shots");
        // A returning player in a league where the bots fight back: a 45-second match.
        ReturningProfile.Write(data, 3, (StoreKeys.CurrentLPScore, 1000));
        var args = new List<string> { "--data-dir", data, "--seed", "11", "--window", $"{Width}x{Height}", "--autoplay", "--arena", arena };
        foreach (var (phase, starts, after, _, _) in Pictures)
            args.AddRange(["--screenshot-on", string.Create(CultureInfo.InvariantCulture, $"{starts}+{after}:{Shot(shots, phase)}")]);
        args.AddRange(["--quit-on", "screen shown: Chart+2.5", "--quit-after", QuitAfter.ToString(CultureInfo.InvariantCulture)]);

        using var game = GameProcess.Start(args);
        int code = game.WaitForExit(TimeSpan.FromSeconds(QuitAfter + 40));
        var log = File.ReadAllLines(Path.Combine(data, FileLog.FileName));
        string all = string.Join('\n', log);
        Assert.True(code == 0, $"{arena} exited {code}:\n{all}");
        GameLog.AssertNoErrors(log);

        var report = new List<string>();
        foreach (var (phase, starts, _, endsBy, always) in Pictures)
        {
            string shot = Shot(shots, phase);
            int taken = LineOf(log, $"screenshot written: {shot}");
            if (!always && PhaseLine(log, starts) < 0) continue;
            Assert.True(taken >= 0, $"{arena}: no picture was taken during the {phase}:\n{all}");
            int start = PhaseLine(log, starts);
            Assert.True(start >= 0 && start < taken, $"{arena}: the {phase} picture came before \"{starts}\":\n{all}");
            int end = endsBy == null ? -1 : LineOf(log, endsBy);
            Assert.True(end < 0 || taken < end, $"{arena}: the {phase} picture came after \"{endsBy}\", so it shows the next phase:\n{all}");
            var png = PngImage.Load(shot);
            Assert.Equal((Width, Height), (png.Width, png.Height));
            Assert.True(png.DistinctColours() > 40, $"{arena}: the {phase} picture {shot} looks blank");
            string kept = Path.Combine(temp, $"{arena.ToLowerInvariant()}-{phase}.png");
            File.Copy(shot, kept, overwrite: true);
            KeptPictures.Keep(kept);
            report.Add($"{phase} at line {taken}");
        }
        return string.Join(", ", report);
    }

    private static string Shot(string folder, string phase) => Path.Combine(folder, phase + ".png");

    /// <summary>The first line in which the game reports the phase (not the host's own lines about pictures), or −1.</summary>
    private static int PhaseLine(string[] log, string phrase) =>
        Array.FindIndex(log, line => line.Contains(phrase, StringComparison.Ordinal) && !line.Contains("screenshot", StringComparison.Ordinal));

    /// <summary>The index of the first line holding the fragment, or −1.</summary>
    private static int LineOf(string[] log, string fragment) => Array.FindIndex(log, line => line.Contains(fragment, StringComparison.Ordinal));
}
