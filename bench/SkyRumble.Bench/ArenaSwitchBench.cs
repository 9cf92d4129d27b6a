/*
 * Times loading each of arena scenes 1 to 4 plus the one frame run after it, all in a single
 * headless game, and reports a median per scene.
 */
using System.Diagnostics;

namespace SkyRumble.Bench;

/// <summary>Time from asking for the next arena to the frame in which it is live.</summary>
internal static class ArenaSwitchBench
{
    public static IEnumerable<(string, string)> Run()
    {
        using var game = new BenchGame();
        game.StartMatchIn(1);
        var perArena = new Dictionary<int, List<double>>();
        for (int round = 0; round < 8; round++)
        for (int index = 1; index <= 4; index++)
        {
            long t0 = Stopwatch.GetTimestamp();
            game.Runtime.Scenes.LoadScene(index);
            game.Host.RunFrame();
            double ms = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
            // The first round's times are dropped, so one-time costs such as JIT compilation weigh
            // less; seven of the eight rounds count.
            if (round == 0) continue;
            (perArena.TryGetValue(index, out var list) ? list : perArena[index] = new List<double>()).Add(ms);
        }
        foreach (var (index, list) in perArena)
            yield return ($"switch to arena scene {index} (median ms)", $"{Stats.Median(list.ToArray()):0.00}");
    }
}
