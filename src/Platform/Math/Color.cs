/*
 * Builds colours from 0–255 channels or packed hex and derives new ones by blending or scaling; no
 * component is clamped, so callers keep them in range.
 */
using System.Numerics;

namespace SkyRumble.Platform.Math;

/// <summary>An RGBA colour with components in [0, 1].</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Red = new(1, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);

    public static Color FromRgb(int r, int g, int b, int a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>
    /// Red is bits 16 to 23, so 0xFF8000 gives 255, 128, 0; the top byte is masked off and alpha is
    /// 1.
    /// </summary>
    public static Color FromHex(uint rgb) => FromRgb((int)(rgb >> 16) & 255, (int)(rgb >> 8) & 255, (int)rgb & 255);

    public Color WithAlpha(float a) => new(R, G, B, a);

    /// <summary>
    /// MathX clamps t to [0, 1], so a t of 1.5 gives b; alpha blends too.
    /// </summary>
    public static Color Lerp(Color a, Color b, float t)
    {
        var v = MathX.Lerp(new Vector4(a.R, a.G, a.B, a.A), new Vector4(b.R, b.G, b.B, b.A), t);
        return new Color(v.X, v.Y, v.Z, v.W);
    }

    /// <summary>
    /// Alpha is kept; k above 1 can push a component past 1.
    /// </summary>
    public Color Scaled(float k) => new(R * k, G * k, B * k, A);
}
