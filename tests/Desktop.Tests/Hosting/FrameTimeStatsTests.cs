/*
 * Feeds frame times to FrameTimeStats and reads percentiles back, covering unsorted input, no
 * input and more samples than it keeps.
 */
using SkyRumble.Desktop.Hosting;

namespace SkyRumble.Desktop.Tests.Hosting;

public class FrameTimeStatsTests
{
    [Fact]
    public void Percentiles_ComeFromTheSortedSamples()
    {
        var stats = new FrameTimeStats();
        foreach (double ms in new double[] { 9, 1, 5, 3, 7, 100, 2, 4, 6, 8 }) stats.Add(ms);

        // Sorted, the samples are 1 to 9 and 100. A percentile is a real sample, not a blend: 0.5
        // gives the fifth, 0.95 the tenth.
        Assert.Equal(5, stats.Percentile(0.5));
        Assert.Equal(100, stats.Percentile(0.95));
        Assert.Equal(9, stats.Percentile(0.9));
        Assert.Equal(1, stats.Percentile(0));
        Assert.Equal(100, stats.Percentile(1));
    }

    [Fact]
    public void NoSamples_GiveZero() => Assert.Equal(0, new FrameTimeStats().Percentile(0.5));

    [Fact]
    public void OnlyTheLatestSamples_AreKept()
    {
        var stats = new FrameTimeStats();
        for (int i = 0; i < FrameTimeStats.Capacity; i++) stats.Add(50);
        for (int i = 0; i < FrameTimeStats.Capacity; i++) stats.Add(2);

        Assert.Equal(2, stats.Percentile(1));
        // Count goes on past Capacity, including samples already pushed out.
        Assert.Equal(2L * FrameTimeStats.Capacity, stats.Count);
    }
}
