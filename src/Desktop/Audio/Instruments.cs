namespace SkyRumble.Desktop.Audio;

/// <summary>The pitched voices several recipes share: chiptune chords and struck bells, tuned by MIDI note.</summary>
internal static class Instruments
{
    /// <summary>Each note as a square with a soft triangle an octave up, for a chiptune sparkle.</summary>
    public static void Chord(ClipMixer mix, double start, double duration, int[] notes, Envelope envelope)
    {
        foreach (int note in notes)
        {
            mix.Tone(start, duration, Waveform.Square, Note(note), Note(note), 0.3, envelope);
            mix.Tone(start, duration, Waveform.Triangle, Note(note + 12), Note(note + 12), 0.2, envelope);
        }
    }

    /// <summary>A bell strike ringing for <paramref name="duration"/>; the partials above the fundamental are the inharmonic ones a bell has.</summary>
    public static void Bell(ClipMixer mix, double start, double duration, double hz, double gain)
    {
        (double Ratio, double Gain, double Decay)[] partials = [(1, 1, 4), (2, 0.4, 6), (2.76, 0.3, 8), (5.4, 0.15, 12)];
        foreach (var (ratio, partialGain, decay) in partials)
        {
            mix.Tone(start, duration, Waveform.Sine, hz * ratio, hz * ratio, gain * partialGain, new Envelope(0.001, 0.1, decay));
        }
    }

    /// <summary>Equal-tempered pitch of a MIDI note number (69 = A4 = 440 Hz).</summary>
    public static double Note(int midi) => 440 * Math.Pow(2, (midi - 69) / 12.0);
}
