using System.Diagnostics;

namespace SkyRumble.Bench;

/// <summary>Logic cost and allocations of one frame of a running match with all 20 planes.</summary>
internal static class MatchFrameBench
{
    public static IEnumerable<(string, string)> Run()
    {
        using var game = new BenchGame();
        game.StartMatchIn(1);
        game.Host.RunFrames(120);

        var times = new List<double>();
        const int frames = 1200;
        long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < frames; i++)
        {
            long t0 = Stopwatch.GetTimestamp();
            game.Host.RunFrame();
            times.Add(Stopwatch.GetElapsedTime(t0).TotalMicroseconds);
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        yield return ("match frame, 20 planes (median µs)", $"{Stats.Median(times):0.0}");
        yield return ("match frame allocations (bytes per frame)", $"{allocated / (double)frames:0.0}");
    }
}
