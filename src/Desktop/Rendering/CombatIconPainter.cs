using System.Numerics;
using Raylib_cs;
using SkyRumble.Game.Content;
using SkyRumble.Platform.UI;
using GameColor = SkyRumble.Platform.Math.Color;

namespace SkyRumble.Desktop.Rendering;

/// <summary>
/// The fight's marks on screen: the target warning at the screen's edges, the two charge gauges round the crosshair,
/// the ring over the locked bot and the leader's crown. Each sits on an ink edge so it reads over any sky or street;
/// the element's accent, where set, is that ink.
/// </summary>
internal sealed class CombatIconPainter
{
    private const int CornerSteps = 6;
    private const float GaugeInner = 0.415f;
    private const float GaugeOuter = 0.475f;
    private const float GaugeEdge = 0.018f;
    private const float RingInner = 0.305f;
    private const float RingOuter = 0.36f;
    private const float RingEdge = 0.025f;
    private const float RingGap = 26f;

    private static readonly GameColor Ink = GameColor.FromHex(0x13294B);
    private static readonly GameColor Alarm = GameColor.FromHex(0xFF5A36);
    private static readonly GameColor CrownGold = GameColor.FromHex(0xFFC928);
    private static readonly GameColor Ruby = GameColor.FromHex(0xFF4F6D);
    private static readonly GameColor Sapphire = GameColor.FromHex(0x3EC6FF);

    /// <summary>The warning's triangle before its corners are rounded, counter-clockwise in icon space.</summary>
    private static readonly Vector2[] WarningCorners = [new(-0.33f, -0.25f), new(0.33f, -0.25f), new(0f, 0.3f)];

    /// <summary>The crown's outline, counter-clockwise from its bottom-left corner; every corner sees <see cref="CrownHub"/>.</summary>
    private static readonly Vector2[] CrownOutline =
        [new(-0.36f, -0.3f), new(0.36f, -0.3f), new(0.42f, 0.2f), new(0.19f, 0.0f), new(0f, 0.3f), new(-0.19f, 0.0f), new(-0.42f, 0.2f)];

    private static readonly Vector2 CrownHub = new(0f, -0.2f);

    private readonly Vector2[] outline = new Vector2[WarningCorners.Length * (CornerSteps + 1)];

    /// <summary>True for the icons that show their fill amount themselves instead of being cut from the left.</summary>
    public static bool ShowsOwnFill(string icon) => icon is Icons.GaugeLeft or Icons.GaugeRight;

    /// <summary>A rounded warning triangle on a thick ink edge with a white "!", bright on any background.</summary>
    public void Warning(in IconFrame f, UiImage image, float alpha, float shade)
    {
        var p = new IconPalette(image, Alarm, alpha, shade);
        var ink = InkOf(image, alpha, shade);
        RoundedPolygon(f, WarningCorners, 0.16f, ink);
        RoundedPolygon(f, WarningCorners, 0.09f, p.Main);
        Raylib.DrawLineEx(f.P(-0.27f, -0.215f), f.P(-0.045f, 0.235f), f.L(0.035f), p.Light);

        Raylib.DrawRectangleRounded(f.Box(-0.085f, -0.085f, 0.17f, 0.38f), 1f, 8, ink);
        Raylib.DrawCircleV(f.P(0f, -0.205f), f.L(0.09f), ink);
        Raylib.DrawRectangleRounded(f.Box(-0.05f, -0.05f, 0.1f, 0.31f), 1f, 8, White(alpha, shade));
        Raylib.DrawCircleV(f.P(0f, -0.205f), f.L(0.055f), White(alpha, shade));
    }

    /// <summary>One half of the charge ring: a faint ink track on its side, filled in the colour from the bottom up.</summary>
    public static void Gauge(in IconFrame f, UiImage image, bool left, float alpha, float shade)
    {
        var p = new IconPalette(image, CrownGold, alpha, shade);
        var ink = InkOf(image, alpha, shade);
        float inner = f.L(GaugeInner), outer = f.L(GaugeOuter), edge = f.L(GaugeEdge);
        var (trackFrom, trackTo) = GaugeArc.Track(left);
        Raylib.DrawRing(f.Center, inner - edge, outer + edge, trackFrom, trackTo, 24, ink with { A = (byte)(ink.A * 0.3f) });
        var (from, to) = GaugeArc.Filled(left, image.FillAmount);
        if (to - from < 0.5f) return;

        // The ink reaches a little past the fill's ends, as far round as it is thick.
        float past = GaugeEdge / ((GaugeInner + GaugeOuter) * 0.5f) * 180f / MathF.PI;
        Raylib.DrawRing(f.Center, inner - edge, outer + edge, from - past, to + past, 24, ink);
        Raylib.DrawRing(f.Center, inner, outer, from, to, 24, p.Main);
        Raylib.DrawRing(f.Center, inner + (outer - inner) * 0.55f, outer - (outer - inner) * 0.15f, from, to, 24, p.Light with { A = (byte)(p.Light.A / 2) });
        var head = OnCircle(f, GaugeArc.Head(left, image.FillAmount), (GaugeInner + GaugeOuter) * 0.5f);
        Raylib.DrawCircleV(head, (outer - inner) * 0.4f, p.Light);
    }

    /// <summary>A ring broken by four ticks across it at the corners, in the colour on ink; the element's rotation spins it.</summary>
    public static void TargetRing(in IconFrame f, UiImage image, float alpha, float shade)
    {
        var p = new IconPalette(image, Alarm, alpha, shade);
        var ink = InkOf(image, alpha, shade);
        for (int i = 0; i < 4; i++)
        {
            float gap = 45f + i * 90f;
            float from = gap + RingGap * 0.5f, to = gap + 90f - RingGap * 0.5f;
            Raylib.DrawRing(f.Center, f.L(RingInner - RingEdge), f.L(RingOuter + RingEdge), from - 3f, to + 3f, 12, ink);
            Raylib.DrawRing(f.Center, f.L(RingInner), f.L(RingOuter), from, to, 12, p.Main);
        }
        for (int i = 0; i < 4; i++)
        {
            var outward = OnCircle(f, 45f + i * 90f, 1f) - f.Center;
            Raylib.DrawLineEx(f.Center + outward * 0.25f, f.Center + outward * 0.42f, f.L(0.11f), ink);
            Raylib.DrawLineEx(f.Center + outward * 0.27f, f.Center + outward * 0.4f, f.L(0.06f), p.Main);
        }
    }

    /// <summary>A three-pointed crown with pearls on its points and jewels on its band.</summary>
    public static void Crown(in IconFrame f, UiImage image, float alpha, float shade)
    {
        var p = new IconPalette(image, CrownGold, alpha, shade);
        float edge = f.L(0.09f);
        for (int i = 0; i < CrownOutline.Length; i++)
        {
            var a = f.P(CrownOutline[i].X, CrownOutline[i].Y);
            var b = f.P(CrownOutline[(i + 1) % CrownOutline.Length].X, CrownOutline[(i + 1) % CrownOutline.Length].Y);
            Raylib.DrawLineEx(a, b, edge, p.Dark);
            Raylib.DrawCircleV(a, edge * 0.5f, p.Dark);
        }
        var hub = f.P(CrownHub.X, CrownHub.Y);
        for (int i = 0; i < CrownOutline.Length; i++)
        {
            var next = CrownOutline[(i + 1) % CrownOutline.Length];
            Raylib.DrawTriangle(hub, f.P(CrownOutline[i].X, CrownOutline[i].Y), f.P(next.X, next.Y), p.Main);
        }
        Pearl(f, -0.42f, 0.2f, p);
        Pearl(f, 0f, 0.3f, p);
        Pearl(f, 0.42f, 0.2f, p);
        Raylib.DrawLineEx(f.P(-0.36f, -0.15f), f.P(0.36f, -0.15f), f.L(0.035f), p.Dark);
        Raylib.DrawTriangle(f.P(-0.33f, -0.1f), f.P(-0.23f, -0.1f), f.P(-0.37f, 0.1f), p.Light);
        var ruby = p.IsOwnColour ? RayColor.From(Ruby, alpha, shade) : p.Light;
        var sapphire = p.IsOwnColour ? RayColor.From(Sapphire, alpha, shade) : p.Light;
        Raylib.DrawCircleV(f.P(0f, -0.225f), f.L(0.06f), ruby);
        Raylib.DrawCircleV(f.P(-0.21f, -0.225f), f.L(0.04f), sapphire);
        Raylib.DrawCircleV(f.P(0.21f, -0.225f), f.L(0.04f), sapphire);
    }

    private static void Pearl(in IconFrame f, float u, float v, in IconPalette p)
    {
        Raylib.DrawCircleV(f.P(u, v), f.L(0.085f), p.Dark);
        Raylib.DrawCircleV(f.P(u, v), f.L(0.05f), p.Light);
    }

    /// <summary>
    /// A convex polygon grown by <paramref name="radius"/> all round, so its corners come out round, filled as one fan:
    /// every pixel is covered once, and a fading icon shows no seams.
    /// </summary>
    private void RoundedPolygon(in IconFrame f, Vector2[] corners, float radius, Color color)
    {
        int n = corners.Length, count = 0;
        var hub = Vector2.Zero;
        for (int i = 0; i < n; i++)
        {
            var corner = corners[i];
            hub += corner;
            float from = OutwardAngle(corners[(i + n - 1) % n], corner);
            float to = OutwardAngle(corner, corners[(i + 1) % n]);
            if (to < from) to += MathF.Tau;
            for (int s = 0; s <= CornerSteps; s++)
            {
                float angle = from + (to - from) * s / CornerSteps;
                outline[count++] = f.P(corner.X + MathF.Cos(angle) * radius, corner.Y + MathF.Sin(angle) * radius);
            }
        }
        hub /= n;
        var centre = f.P(hub.X, hub.Y);
        for (int i = 0; i < count; i++) Raylib.DrawTriangle(centre, outline[i], outline[(i + 1) % count], color);
    }

    /// <summary>The direction, in icon space, pointing out of a counter-clockwise polygon across its edge from a to b.</summary>
    private static float OutwardAngle(Vector2 a, Vector2 b) => MathF.Atan2(-(b.X - a.X), b.Y - a.Y);

    private static Vector2 OnCircle(in IconFrame f, float degrees, float radius)
    {
        float a = degrees * MathF.PI / 180f;
        return f.Center + new Vector2(MathF.Cos(a), MathF.Sin(a)) * f.L(radius);
    }

    private static Color InkOf(UiImage image, float alpha, float shade) =>
        RayColor.From(image.Accent.A > 0f ? image.Accent : Ink, alpha, shade);

    private static Color White(float alpha, float shade) => RayColor.From(GameColor.White, alpha, shade);
}
