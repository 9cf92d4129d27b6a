using static SkyRumble.Desktop.Audio.Instruments;

namespace SkyRumble.Desktop.Audio;

/// <summary>How a shot ends, as the one who fired it hears it: a hit, a kill, a miss, or the target's dodge.</summary>
internal static class CombatRecipes
{
    /// <summary>A punchy clang: a crack, a low thump and the inharmonic ring of struck sheet metal, all short.</summary>
    public static short[] Hit()
    {
        var mix = new ClipMixer(0.45, noiseSeed: 41);
        Clang(mix, 0.45);
        mix.Saturate(2);
        return mix.ToPcm();
    }

    /// <summary>The hit that finishes a plane, then a chime climbing a major chord.</summary>
    public static short[] Kill()
    {
        const double Length = 1.1;
        var mix = new ClipMixer(Length, noiseSeed: 42);
        Clang(mix, 0.45);
        mix.Saturate(2);
        int[] chime = [84, 88, 91, 96];
        for (int i = 0; i < chime.Length; i++)
        {
            double at = 0.12 + i * 0.07;
            Bell(mix, at, Length - at, Note(chime[i]), 0.2 + 0.06 * i);
        }
        return mix.ToPcm();
    }

    /// <summary>A rocket gone wide: a soft breath of noise falling in pitch, with a faint sliding tone under it.</summary>
    public static short[] Miss()
    {
        var mix = new ClipMixer(0.4, noiseSeed: 43);
        mix.Noise(0, 0.4, NoiseFilter.LowPass, 1600, 250, 1, new Envelope(0.06, 0.25));
        mix.Noise(0, 0.4, NoiseFilter.BandPass, 1200, 300, 0.4, new Envelope(0.06, 0.25));
        mix.Tone(0, 0.35, Waveform.Sine, 600, 260, 0.25, new Envelope(0.03, 0.2));
        return mix.ToPcm(level: 0.6);
    }

    /// <summary>A rocket shaken off: air rushing up past the plane, then a sparkle of high pings.</summary>
    public static short[] Dodged()
    {
        var mix = new ClipMixer(0.75, noiseSeed: 44);
        mix.Noise(0, 0.45, NoiseFilter.BandPass, 400, 3200, 1, new Envelope(0.15, 0.25));
        mix.Noise(0, 0.45, NoiseFilter.LowPass, 250, 800, 0.4, new Envelope(0.12, 0.25));
        int[] sparkle = [100, 103, 108];
        for (int i = 0; i < sparkle.Length; i++)
        {
            double hz = Note(sparkle[i]);
            mix.Tone(0.25 + i * 0.06, 0.3, Waveform.Sine, hz, hz, 0.35, new Envelope(0.001, 0.1, Decay: 12));
            mix.Tone(0.25 + i * 0.06, 0.3, Waveform.Triangle, hz / 2, hz / 2, 0.12, new Envelope(0.001, 0.1, Decay: 12));
        }
        return mix.ToPcm();
    }

    private static void Clang(ClipMixer mix, double duration)
    {
        mix.Noise(0, 0.03, NoiseFilter.HighPass, 2500, 2500, 0.8, new Envelope(0.0003, 0.02, Decay: 60));
        mix.Tone(0, 0.15, Waveform.Sine, 180, 70, 0.7, new Envelope(0.001, 0.07, Decay: 16));
        (double Ratio, double Gain, double Decay)[] partials = [(1, 0.6, 12), (1.47, 0.45, 15), (2.09, 0.35, 18), (2.56, 0.3, 22), (3.9, 0.18, 28)];
        foreach (var (ratio, gain, decay) in partials)
        {
            double hz = 420 * ratio;
            mix.Tone(0, duration, Waveform.Sine, hz, hz, gain, new Envelope(0.0005, 0.1, decay));
        }
    }
}
