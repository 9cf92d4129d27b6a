namespace SkyRumble.Desktop.Audio;

/// <summary>
/// One sample of a periodic waveform at a phase in [0, 1). Sine, triangle and saw start at zero and rise,
/// so a loop built from whole cycles of them begins and ends at silence. Square and saw edges are
/// smoothed with PolyBLEP so high notes do not alias into a harsh fizz.
/// </summary>
internal static class Oscillator
{
    public static double Sample(Waveform shape, double phase, double phaseStep) => shape switch
    {
        Waveform.Sine => Math.Sin(2 * Math.PI * phase),
        Waveform.Triangle => Triangle(phase),
        Waveform.Square => (phase < 0.5 ? 1 : -1) + Blep(phase, phaseStep) - Blep((phase + 0.5) % 1, phaseStep),
        Waveform.Saw => Saw((phase + 0.5) % 1, phaseStep),
        _ => throw new ArgumentOutOfRangeException(nameof(shape), shape, null),
    };

    private static double Triangle(double phase) => phase switch
    {
        < 0.25 => 4 * phase,
        < 0.75 => 2 - 4 * phase,
        _ => 4 * phase - 4,
    };

    private static double Saw(double phase, double phaseStep) => 2 * phase - 1 - Blep(phase, phaseStep);

    private static double Blep(double t, double dt)
    {
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1;
        }
        if (t > 1 - dt)
        {
            t = (t - 1) / dt;
            return t * t + t + t + 1;
        }
        return 0;
    }
}
