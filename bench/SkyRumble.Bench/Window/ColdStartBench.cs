using System.Text.RegularExpressions;

namespace SkyRumble.Bench.Window;

/// <summary>
/// Launches the built desktop game a few times and reads, from its log, how long it took from process start to the
/// first drawn frame.
/// </summary>
internal static partial class ColdStartBench
{
    private const string Name = "cold start to first frame (median ms)";

    [GeneratedRegex(@"first frame drawn after (\d+) ms")]
    private static partial Regex FirstFrame();

    public static IEnumerable<(string, string)> Run()
    {
        if (BuiltGame.Unavailable() is { } why)
        {
            yield return (Name, why);
            yield break;
        }
        var times = new List<double>();
        for (int i = 0; i < 5; i++)
        {
            var data = BuiltGame.NewDataFolder();
            var m = FirstFrame().Match(BuiltGame.Run(data, "--quit-after", "2"));
            if (m.Success) times.Add(double.Parse(m.Groups[1].Value));
            Directory.Delete(data, recursive: true);
        }
        yield return (Name, times.Count == 0 ? "no figure: the game logged none" : $"{Stats.Median(times.ToArray()):0}");
    }
}
