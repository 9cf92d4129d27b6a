using System.Numerics;
using Raylib_cs;

namespace SkyRumble.Desktop.Rendering;

/// <summary>
/// Lays a fading text on the screen as one piece. Drawn straight onto the screen at its opacity, a text's dark edge
/// would show through its see-through fill and muddy it; instead its edge and fill are drawn whole into an
/// off-screen layer the size of the screen (only the text's own rectangle is cleared and used), which then goes onto
/// the screen at the text's opacity. The layer keeps premultiplied colour, so the glyphs' soft rims blend right.
/// </summary>
/// <param name="frame">The picture the layer stands in for, put back once the layer is laid on it.</param>
public sealed class TextFadeLayer(PictureFrame frame) : IDisposable
{
    private const int GlSrcAlpha = 0x0302;
    private const int GlOneMinusSrcAlpha = 0x0303;
    private const int GlOne = 1;
    private const int GlFuncAdd = 0x8006;

    private RenderTexture2D layer;
    private Rectangle area;

    /// <summary>
    /// Starts drawing into the layer within <paramref name="bounds"/> (screen pixels); false, drawing nothing, where
    /// the layer cannot stand in for the screen: a turned or scaled drawing, or a text wholly off the screen.
    /// </summary>
    public bool Begin(Rectangle bounds)
    {
        // A turned or scaled drawing is pushed onto rlgl's transform, not its modelview; a texture mode begun inside
        // such a push would leave that transform behind for every later push of the frame.
        if (Rlgl.GetMatrixModelview() != Matrix4x4.Identity || Rlgl.GetMatrixTransform() != Matrix4x4.Identity) return false;
        int width = frame.Area.Width, height = frame.Area.Height;
        float x0 = MathF.Max(0f, MathF.Floor(bounds.X)), y0 = MathF.Max(0f, MathF.Floor(bounds.Y));
        float x1 = MathF.Min(width, MathF.Ceiling(bounds.X + bounds.Width)), y1 = MathF.Min(height, MathF.Ceiling(bounds.Y + bounds.Height));
        if (x1 <= x0 || y1 <= y0) return false;
        if (layer.Texture.Width != width || layer.Texture.Height != height)
        {
            if (layer.Id != 0) Raylib.UnloadRenderTexture(layer);
            layer = Raylib.LoadRenderTexture(width, height);
            if (layer.Id == 0) return false;
        }
        area = new Rectangle(x0, y0, x1 - x0, y1 - y0);
        Rlgl.DrawRenderBatchActive();
        Raylib.BeginTextureMode(layer);
        Raylib.BeginScissorMode((int)area.X, (int)area.Y, (int)area.Width, (int)area.Height);
        Raylib.ClearBackground(new Color(0, 0, 0, 0));
        // Colour over colour as usual, but alpha adds up: the layer ends up holding premultiplied colour.
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        return true;
    }

    /// <summary>Ends the layer and lays what it holds on the screen at <paramref name="alpha"/>.</summary>
    public void End(float alpha)
    {
        Raylib.EndBlendMode();
        Raylib.EndScissorMode();
        Raylib.EndTextureMode();
        frame.Apply();
        byte a = (byte)(System.Math.Clamp(alpha, 0f, 1f) * 255f + 0.5f);
        // The layer's rows run bottom up: the screen's rectangle is read from the far end, upside down.
        var source = new Rectangle(area.X, layer.Texture.Height - area.Y - area.Height, area.Width, -area.Height);
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        Raylib.DrawTextureRec(layer.Texture, source, new Vector2(area.X, area.Y), new Color(a, a, a, a));
        Raylib.EndBlendMode();
    }

    public void Dispose()
    {
        if (layer.Id != 0) Raylib.UnloadRenderTexture(layer);
    }
}
