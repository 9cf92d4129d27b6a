using Raylib_cs;
using SkyRumble.Platform.UI;

namespace SkyRumble.Desktop.Rendering;

/// <summary>
/// The pad's focus: a gold ring with an ink edge around the focused button, following its rounded shape a little
/// outside it, breathing gently so the eye finds it on any screen.
/// </summary>
public static class FocusRingPainter
{
    private static readonly Color Gold = new(255, 201, 40, 255);
    private static readonly Color Ink = new(19, 41, 75, 230);

    /// <summary>The buttons' corner radius as a share of their height.</summary>
    private const float CornerShare = 0.3f;

    private const float BreathsPerSecond = 1.2f;

    public static void Draw(ButtonFocus focus, int screenHeight)
    {
        if (focus.Focused is not { } button) return;
        var r = ButtonFocus.ScreenRectOf(button);
        if (r.Width <= 0f || r.Height <= 0f) return;
        float thickness = MathF.Max(4f, r.Height * 0.07f);
        float breath = 0.5f + 0.5f * MathF.Sin((float)Raylib.GetTime() * BreathsPerSecond * MathF.Tau);
        float gap = thickness * (0.8f + 0.6f * breath);
        var ring = new Rectangle(r.X - gap, screenHeight - r.Top - gap, r.Width + 2f * gap, r.Height + 2f * gap);
        float radius = r.Height * CornerShare + gap;
        Rlgl.DrawRenderBatchActive();
        RoundedBox.Outline(Outset(ring, thickness), radius + thickness, thickness * 0.6f, Ink);
        RoundedBox.Outline(ring, radius, thickness, Gold);
        RoundedBox.Outline(Outset(ring, -thickness), MathF.Max(0f, radius - thickness), thickness * 0.4f, Ink);
    }

    private static Rectangle Outset(Rectangle r, float by) => new(r.X - by, r.Y - by, r.Width + 2f * by, r.Height + 2f * by);
}
