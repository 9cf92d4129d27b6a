namespace SkyRumble.Desktop.Audio;

/// <summary>The basic oscillator shapes the clip recipes are built from.</summary>
internal enum Waveform
{
    Sine,
    Triangle,
    Square,
    Saw,
}
