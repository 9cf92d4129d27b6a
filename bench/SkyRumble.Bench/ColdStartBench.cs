/*
 * Starts the desktop game as a separate process five times, each on its own data folder, and takes
 * the start-up time the game itself writes to standard error. Run first checks for a display and a
 * built game, and yields a single "skipped" line if either is missing. Otherwise it reduces the
 * times it could read to one median.
 */
using System.Diagnostics;
using System.Text.RegularExpressions;

namespace SkyRumble.Bench;

/// <summary>
/// Launches the built desktop game a few times and reads, from its log, how long it took from process start to the
/// first drawn frame. Needs a display (run under xvfb-run).
/// </summary>
internal static partial class ColdStartBench
{
    [GeneratedRegex(@"first frame drawn after (\d+) ms")]
    private static partial Regex FirstFrame();

    public static IEnumerable<(string, string)> Run()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            yield return ("cold start to first frame", "skipped: no DISPLAY (run under xvfb-run)");
            yield break;
        }
        var exe = FindGame();
        if (exe == null)
        {
            yield return ("cold start to first frame", "skipped: build src/Desktop first");
            yield break;
        }
        var times = new List<double>();
        for (int i = 0; i < 5; i++)
        {
            var data = Path.Combine(Path.GetTempPath(), "sky-rumble-bench", Guid.NewGuid().ToString("N"));
            var psi = new ProcessStartInfo("dotnet", [exe, "--data-dir", data, "--quit-after", "2"])
            {
                RedirectStandardError = true,
                RedirectStandardOutput = true,
            };
            using var p = Process.Start(psi)!;
            string err = p.StandardError.ReadToEnd();
            p.WaitForExit();
            var m = FirstFrame().Match(err);
            // A launch that logged no such line adds no figure, so the median may rest on fewer
            // than five; of four times it is the second smallest.
            if (m.Success) times.Add(double.Parse(m.Groups[1].Value));
            Directory.Delete(data, recursive: true);
        }
        yield return ("cold start to first frame (median ms)", times.Count == 0 ? "no figure: the game logged none" : $"{Stats.Median(times.ToArray()):0}");
    }

    private static string? FindGame()
    {
        // Climbs from the bench's own output folder towards the root, so the working directory
        // does not matter; within a folder, Release wins over Debug.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            foreach (var config in new[] { "Release", "Debug" })
            {
                var candidate = Path.Combine(dir.FullName, "src", "Desktop", "bin", config, "net10.0", "sky-rumble.dll");
                if (File.Exists(candidate)) return candidate;
            }
        }
        return null;
    }
}
