using System.Globalization;
using SkyRumble.Game.Core;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Diagnostics;

namespace SkyRumble.Desktop.Hosting;

/// <summary>
/// Logs what the frames of a match cost, once it is over: the work of every frame from "match started" to the clock
/// running out, and its busiest second (the one whose frames cost most on average), so a heavy fight does not hide among calm stretches of flight.
/// Frames are kept in arrays made once, so recording allocates nothing.
/// </summary>
public sealed class MatchFrameReport(ILog log)
{
    /// <summary>Frames kept per match; a match that runs longer (paused for minutes) is reported on its first ones.</summary>
    public const int Capacity = 1 << 15;

    private readonly double[] work = new double[Capacity];
    private readonly int[] second = new int[Capacity];
    private int count;
    private bool running;
    private double startedAt;
    private Scene? scene;
    private GameManager? manager;

    /// <summary>A frame of the active scene: it counts while that scene's match is on.</summary>
    public void Frame(Scene? active, double now, double workMilliseconds, int width, int height)
    {
        if (active != scene)
        {
            scene = active;
            manager = active?.FindComponent<GameManager>();
        }
        Frame(manager is { gameAlive: true }, now, workMilliseconds, width, height);
    }

    /// <param name="now">The host's clock, in seconds.</param>
    /// <param name="matchRunning">Whether the match is on in this frame.</param>
    public void Frame(bool matchRunning, double now, double workMilliseconds, int width, int height)
    {
        if (matchRunning && !running)
        {
            running = true;
            startedAt = now;
            count = 0;
        }
        else if (!matchRunning && running) Flush(width, height);
        if (!running || count == Capacity) return;
        work[count] = workMilliseconds;
        second[count] = (int)(now - startedAt);
        count++;
    }

    /// <summary>Reports the match under way, if any (at exit, a match cut short).</summary>
    public void Flush(int width, int height)
    {
        if (!running) return;
        running = false;
        if (count == 0) return;
        var all = work.AsSpan(0, count).ToArray();
        var (busiest, busy) = Busiest();
        log.Info(string.Create(CultureInfo.InvariantCulture,
            $"frame time in the match at {width}x{height}: median {FrameTimeStats.Percentile(all, 0.5):0.00} ms, 95th percentile {FrameTimeStats.Percentile(all, 0.95):0.00} ms, worst {FrameTimeStats.Percentile(all, 1):0.00} ms over {count} frames; its busiest second, second {busiest + 1}: median {FrameTimeStats.Percentile(busy, 0.5):0.00} ms, 95th percentile {FrameTimeStats.Percentile(busy, 0.95):0.00} ms over {busy.Length} frames"));
    }

    /// <summary>The second whose frames cost most on average (counted from 0), and its frames.</summary>
    private (int Second, double[] Frames) Busiest()
    {
        int seconds = second[count - 1] + 1;
        var sums = new double[seconds];
        var counts = new int[seconds];
        for (int i = 0; i < count; i++)
        {
            sums[second[i]] += work[i];
            counts[second[i]]++;
        }
        int best = 0;
        for (int s = 1; s < seconds; s++)
            if (counts[s] > 0 && (counts[best] == 0 || sums[s] / counts[s] > sums[best] / counts[best])) best = s;
        var frames = new double[counts[best]];
        for (int i = 0, k = 0; i < count; i++)
            if (second[i] == best) frames[k++] = work[i];
        return (best, frames);
    }
}
