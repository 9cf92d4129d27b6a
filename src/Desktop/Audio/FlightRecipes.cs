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

    /// <summary>
    /// One second of jet: a turbine whine (a beating pair high up, its octave below), a roar of dark noise and a
    /// hiss of bright noise. Whole-cycle tones and crossfaded noise loop without a seam; the hiss never rests at
    /// silence, so the loop is turned to start on a zero crossing.
    /// </summary>
    public static short[] JetEngine()
    {
        var mix = new ClipMixer(1.0, noiseSeed: 36);
        (Waveform Shape, double Hz, double Gain)[] tones =
            [(Waveform.Sine, 62, 0.12), (Waveform.Saw, 124, 0.04), (Waveform.Sine, 1250, 0.06), (Waveform.Sine, 2500, 0.12), (Waveform.Sine, 2506, 0.12)];
        foreach (var (shape, hz, gain) in tones)
        {
            mix.Tone(0, 1.0, shape, hz, hz, gain, Envelope.Flat);
        }
        mix.NoiseLoop(NoiseFilter.LowPass, 800, 0.6);
        mix.NoiseLoop(NoiseFilter.BandPass, 4000, 0.38);
        mix.StartLoopAtZeroCrossing();
        return mix.ToPcm();
    }

    /// <summary>A dry pop for a tracer round: a short crack over a tiny thump. It repeats about three times a second, so it sits low.</summary>
    public static short[] Gun()
    {
        var mix = new ClipMixer(0.12, noiseSeed: 37);
        mix.Noise(0, 0.07, NoiseFilter.BandPass, 2600, 900, 1.0, new Envelope(0.0005, 0.03, Decay: 45));
        mix.Noise(0, 0.012, NoiseFilter.HighPass, 4000, 4000, 0.5, new Envelope(0.0002, 0.006));
        mix.Tone(0, 0.08, Waveform.Sine, 230, 90, 0.45, new Envelope(0.001, 0.04, Decay: 40));
        mix.Saturate(2);
        return mix.ToPcm(level: 0.5);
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

    /// <summary>The other blast a rocket picks: darker and rounder than <see cref="Explosion"/>, with debris crackling as it rolls away.</summary>
    public static short[] ExplosionDeep()
    {
        var mix = new ClipMixer(1.25, noiseSeed: 38);
        Blast(mix, 0, 1.25, 2000, 80, 1.0, decay: 2.8);
        mix.Tone(0, 0.55, Waveform.Sine, 95, 30, 1.0, new Envelope(0.003, 0.25, Decay: 4));
        double[] crackles = [0.16, 0.29, 0.45];
        foreach (double at in crackles)
        {
            mix.Noise(at, 0.05, NoiseFilter.BandPass, 1800, 1200, 0.25, new Envelope(0.001, 0.03, Decay: 40));
        }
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
