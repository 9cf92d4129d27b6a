namespace SkyRumble.Desktop.Audio;

/// <summary>The noisy sounds of flying and fighting: the engine loop, rockets, blasts and rolls.</summary>
internal static class FlightRecipes
{
    private const double BlastDrive = 3;

    /// <summary>
    /// One second of propeller hum. Every tone makes a whole number of cycles in the second and the chop
    /// is a whole number of puffs, so the clip loops without a seam; the 220/223 Hz pair beats gently.
    /// </summary>
    public static short[] Engine()
    {
        var mix = new ClipMixer(1.0, noiseSeed: 31);
        (Waveform Shape, double Hz, double Gain)[] hum =
            [(Waveform.Sine, 55, 0.5), (Waveform.Saw, 110, 0.18), (Waveform.Sine, 165, 0.2), (Waveform.Sine, 220, 0.12), (Waveform.Sine, 223, 0.12)];
        foreach (var (shape, hz, gain) in hum)
        {
            mix.Tone(0, 1.0, shape, hz, hz, gain, Envelope.Flat);
        }
        mix.LoopedNoise(cutoffHz: 700, pulses: 28, gain: 0.35);
        return mix.ToPcm();
    }

    public static short[] RocketLaunch()
    {
        var mix = new ClipMixer(0.9, noiseSeed: 32);
        mix.Noise(0, 0.9, NoiseFilter.BandPass, 600, 5000, 1.0, new Envelope(0.03, 0.5, Decay: 1.5));
        mix.Noise(0, 0.9, NoiseFilter.LowPass, 300, 1500, 0.6, new Envelope(0.01, 0.6, Decay: 3));
        mix.Tone(0, 0.5, Waveform.Saw, 180, 520, 0.15, new Envelope(0.01, 0.3, Decay: 3));
        return mix.ToPcm();
    }

    public static short[] Explosion()
    {
        var mix = new ClipMixer(1.0, noiseSeed: 33);
        Blast(mix, 0, 1.0, 4000, 200, 1.0, decay: 4);
        mix.Tone(0, 0.35, Waveform.Sine, 140, 45, 0.8, new Envelope(0.002, 0.15, Decay: 6));
        mix.Saturate(BlastDrive);
        return mix.ToPcm();
    }

    /// <summary>A deeper, longer blast with a second burst just after the first.</summary>
    public static short[] BigExplosion()
    {
        var mix = new ClipMixer(1.45, noiseSeed: 34);
        Blast(mix, 0, 1.45, 3000, 120, 1.0, decay: 2.2);
        Blast(mix, 0.12, 0.7, 2500, 300, 0.6, decay: 4);
        mix.Tone(0, 0.6, Waveform.Sine, 100, 32, 1.0, new Envelope(0.003, 0.3, Decay: 3.5));
        mix.Saturate(BlastDrive);
        return mix.ToPcm();
    }

    /// <summary>Air rushing past as the plane rolls: a band of noise sweeping upwards, swelling and fading.</summary>
    public static short[] Whoosh()
    {
        var mix = new ClipMixer(0.55, noiseSeed: 35);
        mix.Noise(0, 0.55, NoiseFilter.BandPass, 350, 2800, 1, new Envelope(0.25, 0.3));
        mix.Noise(0, 0.55, NoiseFilter.LowPass, 200, 700, 0.4, new Envelope(0.2, 0.3));
        return mix.ToPcm();
    }

    /// <summary>Noise whose brightness falls away as it decays, with a sharp crack at the front.</summary>
    private static void Blast(ClipMixer mix, double start, double duration, double fromHz, double toHz, double gain, double decay)
    {
        mix.Noise(start, duration, NoiseFilter.LowPass, fromHz, toHz, gain, new Envelope(0.002, duration * 0.4, decay));
        mix.Noise(start, 0.12, NoiseFilter.HighPass, 3000, 3000, gain * 0.4, new Envelope(0.001, 0.08, Decay: 20));
    }
}
