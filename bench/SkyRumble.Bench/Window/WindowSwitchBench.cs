using System.Globalization;
using System.Text.RegularExpressions;

namespace SkyRumble.Bench.Window;

/// <summary>
/// How long the real window holds its picture when a match's end brings in the next arena: from the frame that asks
/// for it to the first frame of the new arena drawn, as the game logs it, with the parts it logs.
/// </summary>
internal static partial class WindowSwitchBench
{
    [GeneratedRegex(@"first frame of (\S+) drawn (\d+) ms after it was asked for: (.*)")]
    private static partial Regex SwitchLine();

    public static IEnumerable<(string, string)> Run(Lazy<WindowPlays> plays)
    {
        if (BuiltGame.Unavailable() is { } why)
        {
            yield return ("window arena switch", why);
            yield break;
        }
        var times = new List<double>();
        foreach (var (arena, log) in plays.Value.Logs)
        {
            var lines = SwitchLine().Matches(log);
            // The first change brings the arena in from the start-up; the second is the one after the match.
            if (lines.Count < 2)
            {
                yield return ($"window arena switch after {arena}", "no figure: the game logged none");
                continue;
            }
            var m = lines[1];
            double ms = double.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture);
            times.Add(ms);
            yield return ($"window arena switch {arena} -> {m.Groups[1].Value}", $"{ms:0} ms ({m.Groups[3].Value.Trim()})");
        }
        if (times.Count > 0)
            yield return ("window arena switch, median", $"{Stats.Median(times.ToArray()):0} ms, worst {Stats.Percentile(times.ToArray(), 1):0} ms");
    }
}
