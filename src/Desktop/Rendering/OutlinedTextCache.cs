using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using SkyRumble.Platform.UI;

namespace SkyRumble.Desktop.Rendering;

/// <summary>How an outlined text is to be drawn this frame.</summary>
public enum CachedText
{
    /// <summary>Drawn as usual, copy by copy: it changed since the last frame, or it cannot have a layer.</summary>
    Afresh,

    /// <summary>Already laid on the screen from its layer.</summary>
    Drawn,

    /// <summary>Its layer is being painted: draw it, moved by the origin given, then call <see cref="OutlinedTextCache.EndPaint"/>.</summary>
    Painting,
}

/// <summary>
/// Keeps an outlined text that stays the same from frame to frame as a picture of itself. Its edge is drawn as 8 to
/// 100 copies of the text, so a text seen unchanged is painted once into a layer of its own and then laid on the screen
/// as one quad while it stays so, wherever it moves. A text that changes every frame (one counting up, one growing in)
/// is drawn afresh each time and makes no layer; the clock, which changes once a second, is painted once a second.
/// A layer no text used for a while is given back, and there are never more than <see cref="MaxLayers"/>.
/// </summary>
/// <param name="frame">The picture the layers are laid on, put back once a layer is painted.</param>
public sealed class OutlinedTextCache(PictureFrame frame) : IDisposable
{
    private const int MaxLayers = 64;
    private const int UnusedFrames = 120;
    private const int SweepEvery = 60;
    private const int GlSrcAlpha = 0x0302;
    private const int GlOneMinusSrcAlpha = 0x0303;
    private const int GlOne = 1;
    private const int GlFuncAdd = 0x8006;

    private struct Entry
    {
        public TextLayout? Layout;
        public float Size;
        public Color Fill;
        public Color Edge;
        public int SeenFrame;
        public bool Painted;
        public RenderTexture2D Layer;
        public int Width;
        public int Height;
        /// <summary>Where the text's bounds began within its first pixel when it was painted.</summary>
        public Vector2 Offset;
    }

    private readonly Dictionary<UiText, Entry> entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<UiText> stale = new();
    private UiText? painting;
    private int frameNumber;
    private int layers;

    /// <summary>Starts a frame; now and then gives back the layers of texts not drawn for a while.</summary>
    public void NextFrame()
    {
        frameNumber++;
        if (frameNumber % SweepEvery != 0) return;
        stale.Clear();
        foreach (var (text, entry) in entries)
            if (frameNumber - entry.SeenFrame > UnusedFrames) stale.Add(text);
        foreach (var text in stale)
        {
            Release(entries[text]);
            entries.Remove(text);
        }
    }

    /// <summary>
    /// Draws <paramref name="text"/> from its layer when the layer shows it as it is, or starts painting the layer when
    /// the text is as it was when last drawn; otherwise it is to be drawn afresh. <paramref name="bounds"/> is what the
    /// text covers on the screen, edge and all.
    /// </summary>
    public CachedText Begin(UiText text, TextLayout layout, float size, Color fill, Color edge, Rectangle bounds, out Vector2 origin)
    {
        origin = Vector2.Zero;
        ref var e = ref CollectionsMarshal.GetValueRefOrAddDefault(entries, text, out bool known);
        e.SeenFrame = frameNumber;
        if (!known || e.Layout != layout || e.Size != size || !Same(e.Fill, fill) || !Same(e.Edge, edge))
        {
            e.Layout = layout;
            e.Size = size;
            e.Fill = fill;
            e.Edge = edge;
            e.Painted = false;
            return CachedText.Afresh;
        }
        if (e.Painted)
        {
            Lay(e, bounds);
            return CachedText.Drawn;
        }
        // A layer is painted in the screen's own pixels: not inside a turned or scaled drawing.
        if (Rlgl.GetMatrixModelview() != Matrix4x4.Identity || Rlgl.GetMatrixTransform() != Matrix4x4.Identity) return CachedText.Afresh;
        int width = (int)MathF.Ceiling(bounds.Width) + 2, height = (int)MathF.Ceiling(bounds.Height) + 2;
        if (!Fit(ref e, width, height)) return CachedText.Afresh;
        origin = new Vector2(MathF.Floor(bounds.X), MathF.Floor(bounds.Y));
        e.Offset = new Vector2(bounds.X, bounds.Y) - origin;
        e.Width = width;
        e.Height = height;
        painting = text;
        Rlgl.DrawRenderBatchActive();
        // The picture's scissor is in window pixels; the layer has pixels of its own.
        Rlgl.DisableScissorTest();
        Raylib.BeginTextureMode(e.Layer);
        Raylib.ClearBackground(new Color(0, 0, 0, 0));
        // Colour over colour as usual, but alpha adds up: the layer ends up holding premultiplied colour.
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        return CachedText.Painting;
    }

    /// <summary>Ends the painting <see cref="Begin"/> started and lays the new layer on the screen.</summary>
    public void EndPaint(Rectangle bounds)
    {
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
        frame.Apply();
        ref var e = ref CollectionsMarshal.GetValueRefOrNullRef(entries, painting!);
        painting = null;
        e.Painted = true;
        Lay(e, bounds);
    }

    private static void Lay(in Entry e, Rectangle bounds)
    {
        // The layer's rows run bottom up: its painted corner is read from the far end, upside down.
        var source = new Rectangle(0, e.Layer.Texture.Height - e.Height, e.Width, -e.Height);
        var at = new Vector2(bounds.X, bounds.Y) - e.Offset;
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        Raylib.DrawTextureRec(e.Layer.Texture, source, at, Color.White);
        Raylib.EndBlendMode();
    }

    /// <summary>Gives the entry a layer at least this big, unless that would be one too many.</summary>
    private bool Fit(ref Entry e, int width, int height)
    {
        if (e.Layer.Id != 0 && e.Layer.Texture.Width >= width && e.Layer.Texture.Height >= height) return true;
        if (e.Layer.Id == 0 && layers >= MaxLayers) return false;
        Release(e);
        e.Layer = Raylib.LoadRenderTexture(width, height);
        if (e.Layer.Id == 0) return false;
        layers++;
        Raylib.SetTextureFilter(e.Layer.Texture, TextureFilter.Bilinear);
        return true;
    }

    private void Release(in Entry e)
    {
        if (e.Layer.Id == 0) return;
        Raylib.UnloadRenderTexture(e.Layer);
        layers--;
    }

    private static bool Same(Color a, Color b) => a.R == b.R && a.G == b.G && a.B == b.B && a.A == b.A;

    public void Dispose()
    {
        foreach (var entry in entries.Values) Release(entry);
        entries.Clear();
    }
}
