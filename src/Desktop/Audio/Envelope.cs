namespace SkyRumble.Desktop.Audio;

/// <summary>
/// Loudness over one layer of a clip: a linear rise over <see cref="Attack"/> seconds, a linear fall over
/// the last <see cref="Release"/> seconds and an exponential decay of <see cref="Decay"/> per second in
/// between. A zero ramp means none: loops use that, one-shots always ramp so they neither start nor stop
/// with a click.
/// </summary>
internal readonly record struct Envelope(double Attack, double Release, double Decay = 0)
{
    /// <summary>Full loudness throughout, for layers of a loop.</summary>
    public static readonly Envelope Flat = new(0, 0);

    public double GainAt(double time, double duration)
    {
        double rise = Attack > 0 ? Math.Min(1, time / Attack) : 1;
        double fall = Release > 0 ? Math.Min(1, (duration - time) / Release) : 1;
        return Math.Max(0, rise) * Math.Max(0, fall) * Math.Exp(-Decay * time);
    }
}
