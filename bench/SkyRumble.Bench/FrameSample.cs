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

    public static FrameSample Take(HeadlessHost host, int frames)
    {
        var micros = new double[frames];
        int gen0 = GC.CollectionCount(0);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < frames; i++)
        {
            long t0 = Stopwatch.GetTimestamp();
            host.RunFrame();
            micros[i] = Stopwatch.GetElapsedTime(t0).TotalMicroseconds;
        }
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        return new FrameSample(micros, bytes, GC.CollectionCount(0) - gen0);
    }

    public string Summary => $"median {Median,7:0.0} µs, p99 {P99,7:0.0} µs, {BytesPerFrame,6:0.0} B/frame, {Collections} gen0";
}
