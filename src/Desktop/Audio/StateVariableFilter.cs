namespace SkyRumble.Desktop.Audio;

/// <summary>
/// A Chamberlin state-variable filter whose cutoff may change every sample, which is what a sweeping
/// whoosh or a darkening explosion needs. Stable for cutoffs up to about a sixth of the sample rate.
/// </summary>
internal sealed class StateVariableFilter(NoiseFilter band, double damping)
{
    private const double HighestCutoff = SoundSynth.SampleRate / 6.0;

    private double _low;
    private double _band;

    public double Process(double input, double cutoffHz)
    {
        double f = 2 * Math.Sin(Math.PI * Math.Min(cutoffHz, HighestCutoff) / SoundSynth.SampleRate);
        _low += f * _band;
        double high = input - _low - damping * _band;
        _band += f * high;
        return band switch
        {
            NoiseFilter.LowPass => _low,
            NoiseFilter.BandPass => _band,
            NoiseFilter.HighPass => high,
            _ => throw new InvalidOperationException($"Unknown filter band {band}."),
        };
    }
}
