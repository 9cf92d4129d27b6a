namespace SkyRumble.Desktop.Hosting;

/// <summary>
/// What frames cost, kept for the report at exit. Holds the most recent <see cref="Capacity"/> samples, so a session
/// of any length costs the same memory and the figures describe how the game ran lately.
/// </summary>
public sealed class FrameTimeStats
{
    public const int Capacity = 1 << 16;

    private readonly double[] samples = new double[Capacity];
    private long added;

    public long Count => added;

    public void Add(double milliseconds) => samples[added++ % Capacity] = milliseconds;

    public void Clear() => added = 0;

    /// <summary>The value below which the given share (0 to 1) of the kept samples lie; 0 with no samples.</summary>
    public double Percentile(double share)
    {
        int kept = (int)System.Math.Min(added, Capacity);
        return Percentile(samples.AsSpan(0, kept).ToArray(), share);
    }

    /// <summary>The same over the given samples, which it sorts in place; 0 with none.</summary>
    public static double Percentile(double[] values, double share)
    {
        if (values.Length == 0) return 0;
        Array.Sort(values);
        int index = (int)System.Math.Ceiling(System.Math.Clamp(share, 0, 1) * values.Length) - 1;
        return values[System.Math.Clamp(index, 0, values.Length - 1)];
    }

    public string Summary() => string.Create(System.Globalization.CultureInfo.InvariantCulture,
        $"median {Percentile(0.5):0.00} ms, 95th percentile {Percentile(0.95):0.00} ms, worst {Percentile(1):0.00} ms over {Count} frames");
}
