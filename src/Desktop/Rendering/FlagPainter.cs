using System.Numerics;
using Raylib_cs;
using SkyRumble.Game.Content;
using GameColor = SkyRumble.Platform.Math.Color;

namespace SkyRumble.Desktop.Rendering;

/// <summary>
/// Draws a country flag as a cloth hanging in a gentle wave inside a thin ink outline, shaded along its folds.
/// Designs are laid out flat, in cloth units (one unit is the cloth's height, v runs down), as convex pieces;
/// every piece is cut into the cloth's vertical slices and each slice follows the wave, so straight edges bend
/// with the cloth. Works on the stack only: nothing is allocated per frame.
/// </summary>
public static class FlagPainter
{
    private const int Slices = 12;
    private const int MaxCorners = 32;
    private const int DiscCorners = 24;
    private const float WaveShare = 0.05f;
    private const float OutlineShare = 0.06f;

    /// <summary>The flag numbered <paramref name="flagIndex"/> (see <see cref="WorldFlags"/>) filling the rectangle.</summary>
    public static void Draw(int flagIndex, Rectangle rect, float alpha, float shade)
    {
        float outline = MathF.Max(1f, rect.Height * OutlineShare);
        float amplitude = rect.Height * WaveShare;
        float size = rect.Height - 2f * (outline + amplitude);
        if (size <= 0f || rect.Width <= 2f * outline) return;
        var cloth = new Cloth(rect.X + outline, rect.Y + outline, size, (rect.Width - 2f * outline) / size, amplitude, alpha, shade);

        float edge = outline / size;
        cloth.FillBox(-edge, -edge, cloth.Aspect + edge, 1f + edge, UiKit.Ink, clip: false);
        Paint(cloth, WorldFlags.For(flagIndex));
    }

    private static void Paint(in Cloth c, FlagDesign f)
    {
        float a = c.Aspect;
        switch (f.Pattern)
        {
            case FlagPattern.Bands:
                c.FillBox(0f, 0f, a, 1f / 3f, f.Field);
                c.FillBox(0f, 1f / 3f, a, 2f / 3f, f.Mark);
                c.FillBox(0f, 2f / 3f, a, 1f, f.Detail);
                break;
            case FlagPattern.Pales:
                c.FillBox(0f, 0f, a / 3f, 1f, f.Field);
                c.FillBox(a / 3f, 0f, a * 2f / 3f, 1f, f.Mark);
                c.FillBox(a * 2f / 3f, 0f, a, 1f, f.Detail);
                break;
            case FlagPattern.NordicCross:
                c.FillBox(0f, 0f, a, 1f, f.Field);
                Cross(c, a * 0.36f, 0.5f, a, 1f, 0.1f, f.Mark);
                if (f.Detail.A > 0f) Cross(c, a * 0.36f, 0.5f, a, 1f, 0.05f, f.Detail);
                break;
            case FlagPattern.Plus:
                c.FillBox(0f, 0f, a, 1f, f.Field);
                Cross(c, a * 0.5f, 0.5f, 0.64f, 0.64f, 0.1f, f.Mark);
                break;
            case FlagPattern.Saltire:
                c.FillBox(0f, 0f, a, 1f, f.Field);
                Bar(c, new Vector2(0f, 0f), new Vector2(a, 1f), 0.1f, f.Mark);
                Bar(c, new Vector2(0f, 1f), new Vector2(a, 0f), 0.1f, f.Mark);
                break;
            case FlagPattern.Disc:
                c.FillBox(0f, 0f, a, 1f, f.Field);
                Disc(c, new Vector2(a * 0.5f, 0.5f), 0.3f, f.Mark);
                if (f.Detail.A > 0f) Disc(c, new Vector2(a * 0.5f, 0.5f), 0.16f, f.Detail);
                break;
            case FlagPattern.HoistTriangle:
                c.FillBox(0f, 0f, a, 0.5f, f.Field);
                c.FillBox(0f, 0.5f, a, 1f, f.Detail);
                c.Fill([new(0f, 0f), new(0f, 1f), new(0.62f, 0.5f)], f.Mark);
                break;
            case FlagPattern.Star:
                c.FillBox(0f, 0f, a, 1f, f.Field);
                Star(c, new Vector2(a * 0.5f, 0.52f), 0.36f, f.Mark);
                break;
            case FlagPattern.Diagonal:
                c.Fill([new(0f, 0f), new(0f, 1f), new(a, 0f)], f.Field);
                c.Fill([new(a, 0f), new(0f, 1f), new(a, 1f)], f.Detail);
                Bar(c, new Vector2(0f, 1f), new Vector2(a, 0f), 0.13f, f.Mark);
                break;
            case FlagPattern.Canton:
                for (int i = 0; i < 5; i++) c.FillBox(0f, i / 5f, a, (i + 1) / 5f, i % 2 == 0 ? f.Field : f.Detail);
                c.FillBox(0f, 0f, a * 0.46f, 0.6f, f.Mark);
                Star(c, new Vector2(a * 0.23f, 0.31f), 0.22f, f.Detail);
                break;
        }
    }

    /// <summary>An upright cross centred at (u, v): arms of the given spans and a half-thickness, cut to the cloth.</summary>
    private static void Cross(in Cloth c, float u, float v, float width, float height, float half, GameColor color)
    {
        c.FillBox(u - half, v - height * 0.5f, u + half, v + height * 0.5f, color);
        c.FillBox(u - width * 0.5f, v - half, u + width * 0.5f, v + half, color);
    }

    /// <summary>A straight band of the given half-thickness from one point to another, cut to the cloth.</summary>
    private static void Bar(in Cloth c, Vector2 from, Vector2 to, float half, GameColor color)
    {
        var along = Vector2.Normalize(to - from);
        var across = new Vector2(-along.Y, along.X) * half;
        var reach = along * half;
        c.Fill([from - reach + across, to + reach + across, to + reach - across, from - reach - across], color);
    }

    private static void Disc(in Cloth c, Vector2 center, float radius, GameColor color)
    {
        Span<Vector2> corners = stackalloc Vector2[DiscCorners];
        for (int i = 0; i < DiscCorners; i++)
        {
            float angle = i * MathF.Tau / DiscCorners;
            corners[i] = center + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
        }
        c.Fill(corners, color);
    }

    /// <summary>A five-pointed star, point up, as ten thin triangles round its centre.</summary>
    private static void Star(in Cloth c, Vector2 center, float outer, GameColor color)
    {
        for (int i = 0; i < 10; i++)
        {
            c.Fill([center, StarPoint(center, outer, i), StarPoint(center, outer, i + 1)], color);
        }

        static Vector2 StarPoint(Vector2 center, float outer, int i)
        {
            float angle = -MathF.PI * 0.5f + i * MathF.PI / 5f;
            return center + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * (i % 2 == 0 ? outer : outer * 0.4f);
        }
    }

    /// <summary>The cloth on screen: its top-left corner, its height in pixels (one cloth unit), its width in cloth units, the wave.</summary>
    private readonly record struct Cloth(float X, float Y, float Size, float Aspect, float Amplitude, float Alpha, float Shade)
    {
        private float SliceWidth => Aspect / Slices;

        public void FillBox(float u0, float v0, float u1, float v1, GameColor color, bool clip = true) =>
            Fill([new Vector2(u0, v0), new Vector2(u0, v1), new Vector2(u1, v1), new Vector2(u1, v0)], color, clip);

        /// <summary>Paints a convex piece slice by slice, so its edges follow the wave; cut to the cloth unless told not to.</summary>
        public void Fill(ReadOnlySpan<Vector2> piece, GameColor color, bool clip = true)
        {
            float low = float.MaxValue, high = float.MinValue;
            foreach (var p in piece)
            {
                low = MathF.Min(low, p.X);
                high = MathF.Max(high, p.X);
            }
            if (clip)
            {
                low = MathF.Max(low, 0f);
                high = MathF.Min(high, Aspect);
            }
            Span<Vector2> a = stackalloc Vector2[MaxCorners], b = stackalloc Vector2[MaxCorners];
            for (int i = (int)MathF.Floor(low / SliceWidth); i * SliceWidth < high; i++)
            {
                float u0 = MathF.Max(i * SliceWidth, low), u1 = MathF.Min((i + 1) * SliceWidth, high);
                int n = Clip(piece, a, 0, u0, keepAbove: true);
                n = Clip(a[..n], b, 0, u1, keepAbove: false);
                if (clip)
                {
                    n = Clip(b[..n], a, 1, 0f, keepAbove: true);
                    n = Clip(a[..n], b, 1, 1f, keepAbove: false);
                }
                Fan(b[..n], color);
            }
        }

        /// <summary>Emits the piece as a triangle fan, each corner shaded by the fold it lies on so the shading runs smoothly.</summary>
        private void Fan(ReadOnlySpan<Vector2> corners, GameColor color)
        {
            if (corners.Length < 3) return;
            Rlgl.Begin(DrawMode.Triangles);
            for (int k = 2; k < corners.Length; k++)
            {
                Corner(corners[0], color);
                Corner(corners[k - 1], color);
                Corner(corners[k], color);
            }
            Rlgl.End();
        }

        private void Corner(Vector2 p, GameColor color)
        {
            float fold = 1f - 0.12f * MathF.Cos(p.X / Aspect * MathF.Tau * 0.9f);
            var c = RayColor.From(color, Alpha, Shade * fold);
            Rlgl.Color4ub(c.R, c.G, c.B, c.A);
            var at = OnScreen(p);
            Rlgl.Vertex2f(at.X, at.Y);
        }

        private Vector2 OnScreen(Vector2 p)
        {
            float wave = MathF.Sin(p.X / Aspect * MathF.Tau * 0.9f);
            return new Vector2(X + p.X * Size, Y + Amplitude * (1f + wave) + p.Y * Size);
        }

        /// <summary>Sutherland–Hodgman against one line u = bound (axis 0) or v = bound (axis 1).</summary>
        private static int Clip(ReadOnlySpan<Vector2> from, Span<Vector2> into, int axis, float bound, bool keepAbove)
        {
            int n = 0;
            for (int i = 0; i < from.Length; i++)
            {
                var p = from[i];
                var q = from[(i + 1) % from.Length];
                float dp = Side(p), dq = Side(q);
                if (dp >= 0f) into[n++] = p;
                if ((dp >= 0f) != (dq >= 0f)) into[n++] = Vector2.Lerp(p, q, dp / (dp - dq));
            }
            return n;

            float Side(Vector2 v) => ((axis == 0 ? v.X : v.Y) - bound) * (keepAbove ? 1f : -1f);
        }
    }
}
