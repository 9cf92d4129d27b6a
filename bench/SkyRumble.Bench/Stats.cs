namespace SkyRumble.Bench;

internal static class Stats
{
    /// <summary>The value below which the given share (0 to 1) of the samples lie; sorts the samples in place.</summary>
    public static double Percentile(Span<double> values, double share)
    {
        values.Sort();
        int index = (int)System.Math.Ceiling(System.Math.Clamp(share, 0, 1) * values.Length) - 1;
        return values[System.Math.Clamp(index, 0, values.Length - 1)];
    }

    public static double Median(Span<double> values) => Percentile(values, 0.5);
}
