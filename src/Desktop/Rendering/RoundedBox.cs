/*
 * Draws filled, outlined and top-to-bottom shaded rectangles through Raylib. Fill and Outline turn
 * the pixel radius into Raylib's share with Roundness, while Gradient pieces its shape together
 * from rectangles and corner sectors coloured by Mix. A radius of half a pixel or less gives
 * square corners in all three.
 */
using System.Numerics;
using Raylib_cs;

namespace SkyRumble.Desktop.Rendering;

/// <summary>Rounded rectangles by corner radius in pixels, in one colour or fading from top to bottom.</summary>
public static class RoundedBox
{
    private const int CornerSegments = 8;

    /// <summary>Raylib's roundness: the radius as a share of half the shorter side.</summary>
    public static float Roundness(Rectangle r, float radius)
    {
        float shorter = MathF.Min(r.Width, r.Height);
        // A 100 by 40 box with radius 10 gives 2 * 10 / 40 = 0.5; an empty box gives 0 rather than
        // dividing by zero.
        return shorter <= 0f ? 0f : System.Math.Clamp(2f * radius / shorter, 0f, 1f);
    }

    public static void Fill(Rectangle r, float radius, Color color)
    {
        if (radius <= 0.5f) Raylib.DrawRectangleRec(r, color);
        else Raylib.DrawRectangleRounded(r, Roundness(r, radius), CornerSegments, color);
    }

    public static void Outline(Rectangle r, float radius, float thickness, Color color)
    {
        if (radius <= 0.5f) Raylib.DrawRectangleLinesEx(r, thickness, color);
        else Raylib.DrawRectangleRoundedLinesEx(r, Roundness(r, radius), CornerSegments, thickness, color);
    }

    /// <summary>A rounded rectangle shading from <paramref name="top"/> to <paramref name="bottom"/>.</summary>
    public static void Gradient(Rectangle r, float radius, Color top, Color bottom)
    {
        // Capped at half the shorter side, so no piece below gets a negative size: a 100 by 40 box
        // asked for 30 gets 20.
        float rad = MathF.Min(radius, MathF.Min(r.Width, r.Height) * 0.5f);
        if (rad <= 0.5f)
        {
            Raylib.DrawRectangleGradientV((int)r.X, (int)r.Y, (int)r.Width, (int)r.Height, top, bottom);
            return;
        }
        // At most 0.5 after the cap, so the upper band never passes the lower; radius 10 in height
        // 40 blends at 0.25 and 0.75.
        float share = rad / r.Height;
        var upper = Mix(top, bottom, share);
        var lower = Mix(top, bottom, 1f - share);
        // Colours run down the left side and up the right; bands share their edge colours, so no
        // step shows between them.
        Raylib.DrawRectangleGradientEx(new Rectangle(r.X, r.Y + rad, r.Width, r.Height - 2f * rad), upper, lower, lower, upper);
        Raylib.DrawRectangleGradientEx(new Rectangle(r.X + rad, r.Y, r.Width - 2f * rad, rad), top, upper, upper, top);
        Raylib.DrawRectangleGradientEx(new Rectangle(r.X + rad, r.Y + r.Height - rad, r.Width - 2f * rad, rad), lower, bottom, bottom, lower);
        // A sector takes one flat colour, so each corner uses the shade halfway through its band.
        var cornerTop = Mix(top, bottom, share * 0.5f);
        var cornerBottom = Mix(top, bottom, 1f - share * 0.5f);
        // Angles grow clockwise from the right, as y points down: 180 to 270 is the top left.
        Raylib.DrawCircleSector(new Vector2(r.X + rad, r.Y + rad), rad, 180f, 270f, CornerSegments, cornerTop);
        Raylib.DrawCircleSector(new Vector2(r.X + r.Width - rad, r.Y + rad), rad, 270f, 360f, CornerSegments, cornerTop);
        Raylib.DrawCircleSector(new Vector2(r.X + rad, r.Y + r.Height - rad), rad, 90f, 180f, CornerSegments, cornerBottom);
        Raylib.DrawCircleSector(new Vector2(r.X + r.Width - rad, r.Y + r.Height - rad), rad, 0f, 90f, CornerSegments, cornerBottom);
    }

    /// <summary>
    /// Blends alpha too and drops fractions; t must stay within 0 to 1 to fit a byte.
    /// </summary>
    private static Color Mix(Color a, Color b, float t) => new(
        (byte)(a.R + (b.R - a.R) * t), (byte)(a.G + (b.G - a.G) * t), (byte)(a.B + (b.B - a.B) * t), (byte)(a.A + (b.A - a.A) * t));
}
