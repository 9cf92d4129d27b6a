using System.Numerics;
using Raylib_cs;

namespace SkyRumble.Desktop.Rendering;

/// <summary>
/// Draws the game into its <see cref="PictureArea"/> as if that were the whole window: the viewport, the 2D projection
/// and a scissor cover the area (moved by a screen kick), so the world and the UI use the area's own pixels. Whatever
/// changes the viewport or the scissor mid-frame (an off-screen layer, a clip) puts the frame back through it.
/// </summary>
public sealed class PictureFrame
{
    private static readonly Color Bars = new(8, 14, 28, 255);

    private PictureArea area;
    private int left;
    private int bottom;

    /// <summary>The area being drawn into, in window pixels.</summary>
    public PictureArea Area => area;

    /// <summary>
    /// Clears the window to the bars' colour and starts drawing into <paramref name="picture"/>, pushed by
    /// <paramref name="kick"/> (pixels, y down). Call after BeginDrawing and <see cref="End"/> before the frame is read.
    /// </summary>
    public void Begin(PictureArea picture, Vector2 kick)
    {
        area = picture;
        left = picture.X + (int)MathF.Round(kick.X);
        bottom = Raylib.GetRenderHeight() - (picture.Y + picture.Height) - (int)MathF.Round(kick.Y);
        Raylib.ClearBackground(Bars);
        Apply();
    }

    /// <summary>Puts the area's viewport, projection and scissor back, after something drew elsewhere.</summary>
    public void Apply()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(left, bottom, area.Width, area.Height);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Ortho(0, area.Width, area.Height, 0, 0, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(left, bottom, area.Width, area.Height);
    }

    /// <summary>Clips what follows to <paramref name="rect"/> (the area's pixels, y down) as well as to the area.</summary>
    public void Clip(Rectangle rect)
    {
        Rlgl.DrawRenderBatchActive();
        int x0 = System.Math.Max(0, (int)rect.X), x1 = System.Math.Min(area.Width, (int)MathF.Ceiling(rect.X + rect.Width));
        int y0 = System.Math.Max(0, (int)rect.Y), y1 = System.Math.Min(area.Height, (int)MathF.Ceiling(rect.Y + rect.Height));
        Rlgl.Scissor(left + x0, bottom + area.Height - System.Math.Max(y0, y1), System.Math.Max(0, x1 - x0), System.Math.Max(0, y1 - y0));
    }

    /// <summary>Ends a <see cref="Clip"/>: back to the whole area.</summary>
    public void Unclip()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.Scissor(left, bottom, area.Width, area.Height);
    }

    /// <summary>Draws what is batched, then gives the whole window back, as Raylib set it up for the frame.</summary>
    public void End()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableScissorTest();
        int width = Raylib.GetRenderWidth(), height = Raylib.GetRenderHeight();
        Rlgl.Viewport(0, 0, width, height);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Ortho(0, width, height, 0, 0, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
    }
}
