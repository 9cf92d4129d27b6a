using System.Globalization;
using System.Text.RegularExpressions;

namespace SkyRumble.Bench.Window;

/// <summary>
/// What a frame of a match costs in the real window at 720×1280, as the game logs it when the match is over: the work
/// of each frame, not the wait for the next. For the whole match and for its busiest second, arena by arena.
/// </summary>
internal static partial class WindowMatchBench
{
    [GeneratedRegex(@"frame time in the match at \S+: median ([\d.]+) ms, 95th percentile ([\d.]+) ms, worst ([\d.]+) ms over (\d+) frames; its busiest second, second (\d+): median ([\d.]+) ms, 95th percentile ([\d.]+) ms")]
    private static partial Regex MatchLine();

    public static IEnumerable<(string, string)> Run(Lazy<WindowPlays> plays)
    {
        if (BuiltGame.Unavailable() is { } why)
        {
            yield return ("window match frame", why);
            yield break;
        }
        var medians = new List<double>();
        var busiest = new List<double>();
        foreach (var (arena, log) in plays.Value.Logs)
        {
            var m = MatchLine().Match(log);
            if (!m.Success)
            {
                yield return ($"window match frame in {arena}", "no figure: the game logged none");
                continue;
            }
            double Value(int group) => double.Parse(m.Groups[group].Value, CultureInfo.InvariantCulture);
            medians.Add(Value(1));
            busiest.Add(Value(6));
            yield return ($"window match frame in {arena} at {WindowPlays.Window}",
                $"median {Value(1):0.00} ms, p95 {Value(2):0.00} ms, worst {Value(3):0.0} ms over {m.Groups[4].Value} frames");
            yield return ($"  its busiest second (second {m.Groups[5].Value})", $"median {Value(6):0.00} ms, p95 {Value(7):0.00} ms");
        }
        if (medians.Count > 0)
            yield return ("window match frame, median over the arenas", $"{Stats.Median(medians.ToArray()):0.00} ms; busiest seconds {Stats.Median(busiest.ToArray()):0.00} ms");
    }
}
