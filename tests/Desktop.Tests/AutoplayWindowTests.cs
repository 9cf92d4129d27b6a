using System.Globalization;
using SkyRumble.Desktop.Logging;
using SkyRumble.Desktop.Tests.Support;
using SkyRumble.Platform.Diagnostics;
using SkyRumble.Platform.Storage;
using Xunit.Abstractions;

namespace SkyRumble.Desktop.Tests;

/// <summary>
/// The real executable plays itself in each arena: it presses its buttons, counts down and flies, rolls and loops.
/// A burst of screenshots is matched against the log to find frames of the countdown, of plain flight, of a roll
/// and of a loop, and each of those must be a drawn picture.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class AutoplayWindowTests(ITestOutputHelper output) : IDisposable
{
    private const int Width = 540;
    private const int Height = 960;
    private const double FirstShot = 9;
    private const double LastShot = 34;
    private const double ShotEvery = 0.25;

    private readonly string temp = Directory.CreateTempSubdirectory("sky-rumble-autoplay-").FullName;

    public void Dispose() => Directory.Delete(temp, recursive: true);

    [DisplayFact(needsXdotool: false)]
    public void Every_arena_plays_itself_through_the_countdown_a_roll_and_a_loop()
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
        // A returning player: a 45-second match, so the run stays short.
        using (var store = SqliteProfileStore.Open(data, new MemoryLog()))
        {
            store.SetInt("First_Start", 0);
            store.SetInt("Match_Counter", 1);
        }
        var args = new List<string> { "--data-dir", data, "--seed", "11", "--window", $"{Width}x{Height}", "--autoplay", "--arena", arena };
        for (double t = FirstShot; t <= LastShot; t += ShotEvery)
            args.AddRange(["--screenshot", string.Create(CultureInfo.InvariantCulture, $"{t:0.00}:{Path.Combine(shots, $"{t:00.00}.png")}")]);
        args.AddRange(["--quit-after", (LastShot + 1).ToString(CultureInfo.InvariantCulture)]);

        using var game = GameProcess.Start(args);
        int code = game.WaitForExit(TimeSpan.FromSeconds(LastShot + 40));
        var log = File.ReadAllLines(Path.Combine(data, FileLog.FileName));
        Assert.True(code == 0, $"{arena} exited {code}:\n{string.Join('\n', log)}");
        Assert.DoesNotContain(log, line => line.Length > 24 && line[24..].StartsWith("ERROR", StringComparison.Ordinal));

        var phase = "menu";
        var found = new Dictionary<string, string>();
        foreach (var line in log)
        {
            if (line.Contains("countdown started")) phase = "countdown";
            else if (line.Contains("match started")) phase = "flight";
            else if (line.Contains("player barrel roll")) phase = "roll";
            else if (line.Contains("player loop done")) phase = "flight";
            else if (line.Contains("player loop")) phase = "loop";
            else if (line.Contains("screenshot written: "))
            {
                string shot = line[(line.IndexOf("screenshot written: ", StringComparison.Ordinal) + 20)..];
                found.TryAdd(phase, shot);
                // A roll's animation lasts about half a second: two shots in, it is plain flight again.
                if (phase == "roll" && found["roll"] != shot) phase = "flight";
            }
        }
        foreach (var wanted in new[] { "countdown", "flight", "roll", "loop" })
        {
            Assert.True(found.ContainsKey(wanted), $"{arena}: no screenshot was taken during the {wanted}:\n{string.Join('\n', log)}");
            var png = PngImage.Load(found[wanted]);
            Assert.Equal((Width, Height), (png.Width, png.Height));
            Assert.True(png.DistinctColours() > 40, $"{arena}: the {wanted} picture {found[wanted]} looks blank");
            string kept = Path.Combine(temp, $"{arena.ToLowerInvariant()}-{wanted}.png");
            File.Copy(found[wanted], kept, overwrite: true);
            KeptPictures.Keep(kept);
        }
        return string.Join(", ", found.Select(kv => $"{kv.Key} {Path.GetFileName(kv.Value)}"));
    }
}
