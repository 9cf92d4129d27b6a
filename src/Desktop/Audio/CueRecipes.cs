using static SkyRumble.Desktop.Audio.Instruments;

namespace SkyRumble.Desktop.Audio;

/// <summary>The bright, musical cues: buttons, countdown, rewards, pickups, lock-on, the target warning and the match clock.</summary>
internal static class CueRecipes
{
    public static short[] ClickHard()
    {
        var mix = new ClipMixer(0.07, noiseSeed: 11);
        mix.Tone(0, 0.05, Waveform.Square, 1900, 1100, 0.6, new Envelope(0.0005, 0.01, Decay: 60));
        mix.Noise(0, 0.015, NoiseFilter.HighPass, 3000, 3000, 0.5, new Envelope(0.0003, 0.008));
        return mix.ToPcm();
    }

    public static short[] ClickSoft()
    {
        var mix = new ClipMixer(0.09, noiseSeed: 12);
        mix.Tone(0, 0.08, Waveform.Sine, 1000, 650, 1, new Envelope(0.002, 0.03, Decay: 35));
        mix.Tone(0, 0.06, Waveform.Triangle, 2000, 1300, 0.25, new Envelope(0.002, 0.03, Decay: 50));
        return mix.ToPcm();
    }

    /// <summary>A tick and a tock, one second in all; both ring out well before the loop point.</summary>
    public static short[] ClockTicking()
    {
        var mix = new ClipMixer(1.0, noiseSeed: 13);
        Knock(mix, 0.005, 4000, 2600, 0.7);
        Knock(mix, 0.505, 2000, 1500, 0.8);
        return mix.ToPcm();
    }

    public static short[] CountdownBeep()
    {
        var mix = new ClipMixer(0.3, noiseSeed: 14);
        var beep = new Envelope(0.004, 0.06);
        mix.Tone(0, 0.25, Waveform.Square, Note(81), Note(81), 0.5, beep);
        mix.Tone(0, 0.25, Waveform.Sine, Note(93), Note(93), 0.3, beep);
        return mix.ToPcm();
    }

    public static short[] CountdownGo()
    {
        var mix = new ClipMixer(0.7, noiseSeed: 15);
        Chord(mix, 0, 0.7, [84, 88, 91], new Envelope(0.004, 0.25, Decay: 1.5));
        mix.Tone(0, 0.7, Waveform.Sine, Note(96), Note(96), 0.2, new Envelope(0.004, 0.25, Decay: 3));
        return mix.ToPcm();
    }

    /// <summary>The classic two-step blip: a short B then a ringing E above it.</summary>
    public static short[] Coin()
    {
        var mix = new ClipMixer(0.4, noiseSeed: 16);
        mix.Tone(0, 0.07, Waveform.Square, Note(83), Note(83), 0.4, new Envelope(0.002, 0.005));
        mix.Tone(0.07, 0.33, Waveform.Square, Note(88), Note(88), 0.4, new Envelope(0.002, 0.2, Decay: 4));
        return mix.ToPcm();
    }

    /// <summary>C major climbing to a held chord an octave up.</summary>
    public static short[] LevelUp()
    {
        const double Step = 0.09;
        var mix = new ClipMixer(1.0, noiseSeed: 17);
        int[] climb = [72, 76, 79, 84];
        for (int i = 0; i < climb.Length; i++)
        {
            Chord(mix, i * Step, 0.14, [climb[i]], new Envelope(0.003, 0.05));
        }
        Chord(mix, climb.Length * Step, 1.0 - climb.Length * Step, [84, 88, 91], new Envelope(0.003, 0.3, Decay: 2));
        return mix.ToPcm();
    }

    /// <summary>Two bell strikes; the partials above the fundamental are the inharmonic ones a bell has.</summary>
    public static short[] Ring()
    {
        var mix = new ClipMixer(0.9, noiseSeed: 18);
        Bell(mix, 0, 0.9, Note(91), 1);
        Bell(mix, 0.07, 0.83, Note(96), 0.7);
        return mix.ToPcm();
    }

    /// <summary>
    /// Somebody has locked on: a two-tone alarm, D then the G-sharp a tritone below, twice. Triangles with a little
    /// square for edge are clear over engines and blasts without the fizz of bare squares, and no cue of the menus
    /// or the countdown has that interval or that rhythm.
    /// </summary>
    public static short[] Warning()
    {
        const double Step = 0.125;
        var mix = new ClipMixer(0.5, noiseSeed: 19);
        int[] notes = [86, 80, 86, 80];
        for (int i = 0; i < notes.Length; i++)
        {
            double hz = Note(notes[i]);
            var beep = new Envelope(0.004, 0.03, Decay: 4);
            mix.Tone(i * Step, 0.1, Waveform.Triangle, hz, hz, 0.5, beep);
            mix.Tone(i * Step, 0.1, Waveform.Square, hz, hz, 0.12, beep);
            mix.Tone(i * Step, 0.1, Waveform.Sine, 2 * hz, 2 * hz, 0.1, beep);
        }
        return mix.ToPcm(level: 0.9);
    }

    /// <summary>Locked on to a target: a bright blip and a higher one a fifth up, "bi-bip".</summary>
    public static short[] Lock()
    {
        var mix = new ClipMixer(0.24, noiseSeed: 21);
        Chord(mix, 0, 0.06, [88], new Envelope(0.002, 0.015));
        Chord(mix, 0.075, 0.165, [95], new Envelope(0.002, 0.08, Decay: 6));
        return mix.ToPcm(level: 0.8);
    }

    /// <summary>A key picked up: bells running up a major arpeggio, then a glittering trill that fades away.</summary>
    public static short[] Key()
    {
        const double Length = 1.2;
        const double Step = 0.055;
        var mix = new ClipMixer(Length, noiseSeed: 22);
        int[] run = [84, 88, 91, 96, 100];
        for (int i = 0; i < run.Length; i++)
        {
            Bell(mix, i * Step, Length - i * Step, Note(run[i]), 0.6 + 0.1 * i);
        }
        for (int i = 0; i < 12; i++)
        {
            double at = 0.3 + i * 0.04;
            double hz = Note(i % 2 == 0 ? 103 : 108);
            mix.Tone(at, 0.12, Waveform.Sine, hz, hz, 0.25 * (1 - i / 12.0), new Envelope(0.001, 0.06, Decay: 25));
        }
        return mix.ToPcm();
    }

    /// <summary>A pick-up note into a bright chord: "ta-daa".</summary>
    public static short[] MatchFound()
    {
        var mix = new ClipMixer(0.8, noiseSeed: 20);
        Chord(mix, 0, 0.13, [79], new Envelope(0.003, 0.03));
        Chord(mix, 0.12, 0.68, [84, 88, 91, 96], new Envelope(0.003, 0.3, Decay: 2.5));
        return mix.ToPcm();
    }

    private static void Knock(ClipMixer mix, double start, double clickHz, double bodyHz, double gain)
    {
        mix.Noise(start, 0.02, NoiseFilter.BandPass, clickHz, clickHz, gain * 0.8, new Envelope(0.0005, 0.015, Decay: 150));
        mix.Tone(start, 0.04, Waveform.Sine, bodyHz, bodyHz * 0.9, gain, new Envelope(0.0005, 0.025, Decay: 100));
    }
}
