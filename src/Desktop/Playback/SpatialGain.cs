namespace SkyRumble.Desktop.Playback;

/// <summary>
/// A voice's loudness factor and its stereo pan in Raylib 5.5's terms: 0.5 is the centre, 1 all left, 0 all right
/// (its mixer feeds the left channel with the pan and the right with one minus it).
/// </summary>
public readonly record struct SpatialGain(float Volume, float Pan)
{
    public const float CentrePan = 0.5f;

    /// <summary>A sound heard the same everywhere: full volume, from the middle.</summary>
    public static readonly SpatialGain Flat = new(1f, CentrePan);
}
