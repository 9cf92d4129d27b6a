namespace SkyRumble.Desktop.Audio;

/// <summary>Which band of filtered noise a clip layer keeps.</summary>
internal enum NoiseFilter
{
    LowPass,
    BandPass,
    HighPass,
}
