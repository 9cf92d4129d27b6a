namespace SkyRumble.Platform.Randomness;

/// <summary>The one source of chance in the game.</summary>
public interface IRandomSource
{
    /// <summary>A float in [0, 1].</summary>
    float Value();

    /// <summary>A float in the closed range [min, max].</summary>
    float Range(float min, float max);

    /// <summary>A whole number in the half-open range [min, max); min when the range is empty.</summary>
    int Range(int min, int max);
}
