namespace SkyRumble.Platform.Input;

/// <summary>The drawing surface: size in pixels and dots per inch (for touch scaling).</summary>
public sealed class ScreenInfo
{
    public int Width { get; set; } = 540;
    public int Height { get; set; } = 960;
    public float Dpi { get; set; } = 96f;

    public float DiagonalInches => MathF.Sqrt((float)Width * Width + (float)Height * Height) / MathF.Max(1f, Dpi);
}
