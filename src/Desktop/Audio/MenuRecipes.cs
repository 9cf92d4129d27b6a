using static SkyRumble.Desktop.Audio.Instruments;

namespace SkyRumble.Desktop.Audio;

/// <summary>The menu's progress cues: the tick of a counting number, a class climbed, and the bars coming to rest.</summary>
internal static class MenuRecipes
{
    /// <summary>A tiny bright blip, heard many times a second while a number counts: short, and under the other cues.</summary>
    public static short[] CountTick()
    {
        var mix = new ClipMixer(0.04, noiseSeed: 31);
        mix.Tone(0, 0.04, Waveform.Triangle, Note(96), Note(98), 1, new Envelope(0.001, 0.02, Decay: 60));
        mix.Tone(0, 0.03, Waveform.Sine, Note(108), Note(108), 0.3, new Envelope(0.001, 0.015, Decay: 90));
        return mix.ToPcm(level: 0.45);
    }

    /// <summary>A class climbed: a quick run of fifths up to a wide major chord with a bell on top.</summary>
    public static short[] ClassUp()
    {
        const double Step = 0.07;
        var mix = new ClipMixer(1.2, noiseSeed: 32);
        int[] run = [67, 74, 79, 86];
        for (int i = 0; i < run.Length; i++)
        {
            Chord(mix, i * Step, 0.12, [run[i]], new Envelope(0.002, 0.04));
        }
        double held = run.Length * Step;
        Chord(mix, held, 1.2 - held, [79, 83, 86, 91], new Envelope(0.003, 0.4, Decay: 1.8));
        Bell(mix, held, 1.2 - held, Note(98), 0.5);
        return mix.ToPcm();
    }

    /// <summary>The bars are done: two soft bell notes a fourth apart, a quiet "ding-dong" upwards.</summary>
    public static short[] MenuChime()
    {
        var mix = new ClipMixer(0.8, noiseSeed: 33);
        Bell(mix, 0, 0.8, Note(84), 0.8);
        Bell(mix, 0.12, 0.68, Note(89), 0.7);
        return mix.ToPcm(level: 0.7);
    }
}
