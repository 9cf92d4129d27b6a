using System.Numerics;
using Raylib_cs;
using GameColor = SkyRumble.Platform.Math.Color;

namespace SkyRumble.Desktop.Rendering;

/// <summary>
/// The wheel of fortune's face and its pointer. The face is drawn at rest (sector 0's middle on top, the sectors
/// clockwise); the renderer turns it by its element's rotation.
/// </summary>
internal static class WheelPainter
{
    private const int Sectors = 8;
    private const int Bulbs = 16;

    private static readonly GameColor[] SectorColours =
    {
        GameColor.FromHex(0xFF5A7A), GameColor.FromHex(0x3FA9F5), GameColor.FromHex(0x3FD46B), GameColor.FromHex(0x8E5BEA),
        GameColor.FromHex(0xFF8A1F), GameColor.FromHex(0x1E9E8F), GameColor.FromHex(0xC94BE0), GameColor.FromHex(0x2F5FD0),
    };

    private static readonly GameColor Ink = GameColor.FromHex(0x13294B);
    private static readonly GameColor Rim = GameColor.FromHex(0xFFC928);
    private static readonly GameColor RimShade = GameColor.FromHex(0xE89A12);
    private static readonly GameColor Bulb = GameColor.FromHex(0xFFF6C8);
    private static readonly GameColor PointerRed = GameColor.FromHex(0xFF3B4E);

    public static void Face(in IconFrame f, float alpha, float shade)
    {
        var c = f.Center;
        float outer = f.L(0.5f), rim = f.L(0.45f), face = f.L(0.415f);
        Raylib.DrawCircleV(c, outer, RayColor.From(Ink, alpha, shade));
        Raylib.DrawCircleV(c, f.L(0.485f), RayColor.From(RimShade, alpha, shade));
        Raylib.DrawCircleV(c, rim, RayColor.From(Rim, alpha, shade));
        Raylib.DrawCircleV(c, f.L(0.425f), RayColor.From(Ink, alpha, shade));
        const float width = 360f / Sectors;
        for (int k = 0; k < Sectors; k++)
        {
            // Raylib's angles start at +x and run clockwise on screen; the wheel's start on top.
            float from = k * width - width * 0.5f - 90f;
            var colour = SectorColours[k];
            Raylib.DrawCircleSector(c, face, from, from + width, 16, RayColor.From(colour, alpha, shade));
            // A lighter band along the inside of the rim gives each sector some depth.
            Raylib.DrawRing(c, face * 0.9f, face, from, from + width, 16, RayColor.From(GameColor.Lerp(colour, GameColor.White, 0.3f), alpha, shade));
        }
        var ink = RayColor.From(Ink, alpha, shade);
        for (int k = 0; k < Sectors; k++)
        {
            float radians = (k * width - width * 0.5f) * MathF.PI / 180f;
            var edge = c + new Vector2(MathF.Sin(radians), -MathF.Cos(radians)) * face;
            Raylib.DrawLineEx(c, edge, f.L(0.012f), ink);
        }
        var bulb = RayColor.From(Bulb, alpha, shade);
        for (int i = 0; i < Bulbs; i++)
        {
            float radians = i * 2f * MathF.PI / Bulbs;
            var at = c + new Vector2(MathF.Sin(radians), -MathF.Cos(radians)) * f.L(0.4675f);
            Raylib.DrawCircleV(at, f.L(0.016f), bulb);
        }
    }

    /// <summary>A red arrowhead pointing down with an ink edge and a light stripe.</summary>
    public static void Pointer(in IconFrame f, float alpha, float shade)
    {
        var ink = RayColor.From(Ink, alpha, shade);
        Raylib.DrawTriangle(f.P(-0.42f, 0.46f), f.P(0f, -0.5f), f.P(0.42f, 0.46f), ink);
        Raylib.DrawCircleV(f.P(0f, 0.3f), f.L(0.3f), ink);
        Raylib.DrawTriangle(f.P(-0.32f, 0.38f), f.P(0f, -0.38f), f.P(0.32f, 0.38f), RayColor.From(PointerRed, alpha, shade));
        Raylib.DrawCircleV(f.P(0f, 0.3f), f.L(0.22f), RayColor.From(PointerRed, alpha, shade));
        Raylib.DrawCircleV(f.P(0f, 0.3f), f.L(0.09f), RayColor.From(GameColor.White, alpha, shade));
    }
}
