using SkyRumble.Platform.UI;
using GameColor = SkyRumble.Platform.Math.Color;
using Color = Raylib_cs.Color;

namespace SkyRumble.Desktop.Rendering;

/// <summary>
/// An icon's three shades. A plain white image keeps the icon's own colour; any other colour replaces it.
/// </summary>
internal readonly struct IconPalette
{
    public IconPalette(UiImage image, GameColor own, float alpha, float shade)
    {
        var c = image.Color;
        IsOwnColour = c.R >= 0.999f && c.G >= 0.999f && c.B >= 0.999f;
        var main = IsOwnColour ? own : c.WithAlpha(1f);
        Main = RayColor.From(main, alpha, shade);
        Dark = RayColor.From(main, alpha, shade * 0.72f);
        Light = RayColor.From(GameColor.Lerp(main, GameColor.White, 0.5f), alpha, shade);
    }

    public bool IsOwnColour { get; }
    public Color Main { get; }
    public Color Dark { get; }
    public Color Light { get; }
}
