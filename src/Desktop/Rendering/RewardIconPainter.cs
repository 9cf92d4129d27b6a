using System.Numerics;
using Raylib_cs;

namespace SkyRumble.Desktop.Rendering;

/// <summary>The reward screen's icons: the play mark of a video, sharing, and the maker's social pages.</summary>
internal static class RewardIconPainter
{
    /// <summary>A play triangle, set a little right of centre so it looks centred.</summary>
    public static void Video(in IconFrame f, in IconPalette p) =>
        Raylib.DrawTriangle(f.P(-0.18f, 0.34f), f.P(-0.18f, -0.34f), f.P(0.38f, 0f), p.Main);

    /// <summary>Three nodes joined from one on the left: passing something on.</summary>
    public static void Share(in IconFrame f, in IconPalette p)
    {
        var from = f.P(-0.24f, 0f);
        var up = f.P(0.24f, 0.28f);
        var down = f.P(0.24f, -0.28f);
        Raylib.DrawLineEx(from, up, f.L(0.08f), p.Main);
        Raylib.DrawLineEx(from, down, f.L(0.08f), p.Main);
        Raylib.DrawCircleV(from, f.L(0.15f), p.Main);
        Raylib.DrawCircleV(up, f.L(0.14f), p.Main);
        Raylib.DrawCircleV(down, f.L(0.14f), p.Main);
    }

    /// <summary>Two people, one behind the other: a page to follow.</summary>
    public static void SocialPage(in IconFrame f, in IconPalette p)
    {
        Raylib.DrawCircleV(f.P(0.17f, 0.2f), f.L(0.13f), p.Dark);
        Raylib.DrawCircleSector(f.P(0.17f, -0.24f), f.L(0.25f), 180f, 360f, 16, p.Dark);
        Raylib.DrawCircleV(f.P(-0.1f, 0.14f), f.L(0.16f), p.Main);
        Raylib.DrawCircleSector(f.P(-0.1f, -0.36f), f.L(0.3f), 180f, 360f, 16, p.Main);
    }

    /// <summary>A camera body with its lens and flash: the photo network.</summary>
    public static void Camera(in IconFrame f, in IconPalette p)
    {
        Raylib.DrawRectangleRounded(f.Box(-0.16f, 0.16f, 0.3f, 0.14f), 0.4f, 6, p.Main);
        Raylib.DrawRectangleRounded(f.Box(-0.44f, -0.3f, 0.88f, 0.54f), 0.35f, 8, p.Main);
        Raylib.DrawCircleV(f.P(0f, -0.03f), f.L(0.2f), p.Dark);
        Raylib.DrawCircleV(f.P(0f, -0.03f), f.L(0.13f), p.Light);
        Raylib.DrawCircleV(f.P(0.3f, 0.13f), f.L(0.05f), p.Dark);
    }

    /// <summary>A small bird in flight: the microblog.</summary>
    public static void Bird(in IconFrame f, in IconPalette p)
    {
        var body = f.P(-0.02f, -0.04f);
        Raylib.DrawEllipse((int)body.X, (int)body.Y, f.L(0.28f), f.L(0.18f), p.Main);
        Raylib.DrawCircleV(f.P(0.22f, 0.13f), f.L(0.13f), p.Main);
        Raylib.DrawTriangle(f.P(0.32f, 0.19f), f.P(0.47f, 0.12f), f.P(0.32f, 0.07f), p.Main);
        Raylib.DrawTriangle(f.P(-0.22f, 0f), f.P(-0.48f, 0.16f), f.P(-0.4f, -0.12f), p.Main);
        Raylib.DrawTriangle(f.P(-0.12f, 0.04f), f.P(-0.34f, 0.38f), f.P(0.1f, 0.06f), p.Dark);
        Raylib.DrawCircleV(f.P(0.25f, 0.16f), f.L(0.025f), p.Dark);
    }
}
