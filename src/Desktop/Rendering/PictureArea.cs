namespace SkyRumble.Desktop.Rendering;

/// <summary>
/// Where in the window the game's picture goes, in window pixels (y down). The layout follows any window from a tall
/// phone up to a 3 : 4 tablet; a wider window (a landscape monitor) gets the picture in a centred 3 : 4 area with dark
/// bars either side, so nothing is stretched and the menus keep their shape.
/// </summary>
public readonly record struct PictureArea(int X, int Y, int Width, int Height)
{
    /// <summary>The widest shape the game lays out for, width over height.</summary>
    public const float WidestAspect = 3f / 4f;

    public bool Boxed(int windowWidth) => Width < windowWidth;

    public static PictureArea For(int windowWidth, int windowHeight)
    {
        int w = System.Math.Max(1, windowWidth), h = System.Math.Max(1, windowHeight);
        if (w <= h * WidestAspect) return new PictureArea(0, 0, w, h);
        int boxed = System.Math.Max(1, (int)MathF.Round(h * WidestAspect));
        return new PictureArea((w - boxed) / 2, 0, boxed, h);
    }
}
