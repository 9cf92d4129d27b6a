using System.Diagnostics;
using SkyRumble.Platform.Hosting;

namespace SkyRumble.Bench;

/// <summary>
/// What a run of frames cost: the time of each frame in a list sized before the run, so recording adds nothing to
/// the allocation figure, and the bytes the thread allocated and the collections the run caused.
/// </summary>
internal sealed class FrameSample
{
    private readonly double[] micros;

    private FrameSample(double[] micros, long bytes, int collections)
    {
        this.micros = micros;
        BytesPerFrame = bytes / (double)micros.Length;
        Collections = collections;
        Median = Stats.Median(micros);
        P99 = Stats.Percentile(micros, 0.99);
    }

    public double Median { get; }
    public double P99 { get; }
    public double BytesPerFrame { get; }
    public int Collections { get; }

    /// <param name="between">Runs before each frame, outside the timing and the allocation count.</param>
    public static FrameSample Take(HeadlessHost host, int frames, Action? between = null)
    {
        var micros = new double[frames];
        int gen0 = GC.CollectionCount(0);
        long before = GC.GetAllocatedBytesForCurrentThread();
        long untimedBytes = 0;
        for (int i = 0; i < frames; i++)
        {
            if (between != null)
            {
                long b0 = GC.GetAllocatedBytesForCurrentThread();
                between();
                untimedBytes += GC.GetAllocatedBytesForCurrentThread() - b0;
            }
            long t0 = Stopwatch.GetTimestamp();
            host.RunFrame();
            micros[i] = Stopwatch.GetElapsedTime(t0).TotalMicroseconds;
        }
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before - untimedBytes;
        return new FrameSample(micros, bytes, GC.CollectionCount(0) - gen0);
    }

    public string Summary => $"median {Median,7:0.0} µs, p99 {P99,7:0.0} µs, {BytesPerFrame,6:0.0} B/frame, {Collections} gen0";
}
