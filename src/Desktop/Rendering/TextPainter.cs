using System.Numerics;
using Raylib_cs;
using SkyRumble.Platform.UI;

namespace SkyRumble.Desktop.Rendering;

/// <summary>
/// Draws UI texts: each line aligned left, centre or right in the element's rectangle, the block centred vertically,
/// at the size the element's scale gives it, from glyphs made near that size, with an optional dark edge drawn as
/// copies of the text set all round it in a circle, close enough together that even a thick edge stays smooth. A
/// fading text is drawn whole and then laid on the screen at its opacity, so its edge does not show through its fill.
/// </summary>
public sealed class TextPainter(GameFont font, PictureFrame frame) : IDisposable
{
    private const float LineHeight = 1.12f;
    private const float OutlineShare = 0.07f;
    private const int MaxCachedTexts = 2048;

    /// <summary>
    /// The widest gap, in pixels, between neighbouring copies round the circle: a sharp tip of a glyph shows once per
    /// copy along the edge, so much wider gaps would read as teeth; at 5 they do not show, and each copy costs a pass.
    /// </summary>
    private const float CopySpacing = 5f;

    /// <summary>Edges thicker than this, in pixels, also get a ring at half the distance, so thin strokes leave no gap.</summary>
    private const float InnerRingFrom = 6f;

    /// <summary>Rings of 8 to 96 copies: unit offsets round a circle.</summary>
    private static readonly Vector2[][] Rings = [Ring(8), Ring(12), Ring(16), Ring(24), Ring(32), Ring(48), Ring(64), Ring(96)];

    private readonly Dictionary<string, TextLayout> layouts = new(StringComparer.Ordinal);
    private readonly TextFadeLayer fadeLayer = new(frame);
    private int generation;

    /// <param name="check">The frame's check, when this frame is checked: the text reports its characters and where its glyphs go.</param>
    public void Draw(UiText text, Rectangle rect, float scaleFactor, float alpha, float shade, UiFrameCheck? check = null)
    {
        if (text.Chars.Length == 0 || alpha <= 0f) return;
        float scale = text.Owner.GetComponent<RectTransform>()?.CanvasScale ?? 1f;
        float size = text.FontSize * scaleFactor * scale;
        if (size < 1f) return;
        var layout = LayoutOf(text);
        // A checked frame must draw what the check is told the font has: a name's new glyphs are made now, not after it.
        if (check != null && !font.IsReady(layout) && font.Grow()) layout = LayoutOf(text);
        float thickness = MathF.Max(1f, size * OutlineShare);
        float lineStep = size * LineHeight;
        float top = rect.Y + (rect.Height - (lineStep * (layout.Lines.Length - 1) + size)) * 0.5f;
        check?.Text(text, layout, font, Bounds(layout, text.Align, rect, top, size, lineStep, 0f));
        if (alpha < 1f && !text.BehindParent && text.Outline.A > 0f)
        {
            var bounds = Bounds(layout, text.Align, rect, top, size, lineStep, thickness);
            if (fadeLayer.Begin(bounds))
            {
                Lines(text, layout, rect, top, size, lineStep, thickness, 1f, 1f, shade);
                fadeLayer.End(alpha);
                return;
            }
        }
        // A shadow under a fading text, or a text that cannot go through the layer, fades its dark parts faster, so
        // they muddy the see-through fill above them less.
        float under = alpha * alpha;
        Lines(text, layout, rect, top, size, lineStep, thickness, text.BehindParent ? under : alpha, under, shade);
    }

    private void Lines(UiText text, TextLayout layout, Rectangle rect, float top, float size, float lineStep, float thickness,
        float fillAlpha, float edgeAlpha, float shade)
    {
        var fill = RayColor.From(text.Color, fillAlpha, shade);
        var edge = RayColor.From(text.Outline, edgeAlpha, shade);
        if (fill.A == 0 && edge.A == 0) return;
        var glyphs = font.For(size, layout);
        var ring = RingFor(thickness);
        float y = top;
        for (int i = 0; i < layout.Lines.Length; i++, y += lineStep)
        {
            var at = new Vector2(LineX(layout, i, text.Align, rect, size), y);
            var line = layout.Lines[i];
            if (edge.A > 0)
            {
                foreach (var offset in ring) Line(glyphs, line, at + offset * thickness, size, edge);
                if (thickness >= InnerRingFrom)
                    foreach (var offset in Rings[0]) Line(glyphs, line, at + offset * (thickness * 0.5f), size, edge);
            }
            if (fill.A > 0) Line(glyphs, line, at, size, fill);
        }
    }

    private static float LineX(TextLayout layout, int line, TextAlign align, Rectangle rect, float size)
    {
        float width = layout.BaseWidths[line] * size / GameFont.BaseSize;
        return align switch
        {
            TextAlign.Left => rect.X,
            TextAlign.Right => rect.X + rect.Width - width,
            _ => rect.X + (rect.Width - width) * 0.5f,
        };
    }

    /// <summary>The rectangle the text's glyphs and edge cover (with 2 pixels to spare).</summary>
    private static Rectangle Bounds(TextLayout layout, TextAlign align, Rectangle rect, float top, float size, float lineStep, float thickness)
    {
        float left = float.MaxValue, right = float.MinValue;
        for (int i = 0; i < layout.Lines.Length; i++)
        {
            float x = LineX(layout, i, align, rect, size);
            left = MathF.Min(left, x);
            right = MathF.Max(right, x + layout.BaseWidths[i] * size / GameFont.BaseSize);
        }
        float bottom = top + lineStep * (layout.Lines.Length - 1) + size;
        float pad = thickness + 2f;
        return new Rectangle(left - pad, top - pad, right - left + 2 * pad, bottom - top + 2 * pad);
    }

    /// <summary>One line of text at a pixel position (its top left) and size.</summary>
    public void Line(string text, Vector2 at, float size, Color color)
    {
        var layout = LayoutOf(text);
        Line(font.For(size, layout), layout.Lines[0], at, size, color);
    }

    private static unsafe void Line(Font glyphs, byte[] utf8, Vector2 at, float size, Color color)
    {
        fixed (byte* p = utf8) Raylib.DrawTextEx(glyphs, (sbyte*)p, at, size, size * TextLayout.SpacingShare, color);
    }

    /// <summary>
    /// A text element's layout, found by its characters: a text the match writes as characters (a score) gets its
    /// string made only when it is new to the cache.
    /// </summary>
    private TextLayout LayoutOf(UiText text)
    {
        ForgetLayoutsOfOldGlyphs();
        return layouts.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(text.Chars, out var layout) ? layout : LayoutOf(text.Text);
    }

    public TextLayout LayoutOf(string text)
    {
        ForgetLayoutsOfOldGlyphs();
        if (layouts.TryGetValue(text, out var layout)) return layout;
        // Texts that change every few frames (clocks, counters) would grow this without end.
        if (layouts.Count >= MaxCachedTexts) layouts.Clear();
        layout = TextLayout.Measure(text, font.Font);
        font.Ask(layout);
        layouts[text] = layout;
        return layout;
    }

    /// <summary>Texts measured before the glyphs grew have the widths of missing glyphs.</summary>
    private void ForgetLayoutsOfOldGlyphs()
    {
        if (generation == font.Generation) return;
        generation = font.Generation;
        layouts.Clear();
    }

    /// <summary>The smallest ring whose copies stand close enough together round an edge of this thickness.</summary>
    private static Vector2[] RingFor(float thickness)
    {
        foreach (var ring in Rings)
            if (MathF.Tau * thickness / ring.Length <= CopySpacing) return ring;
        return Rings[^1];
    }

    private static Vector2[] Ring(int count)
    {
        var ring = new Vector2[count];
        for (int i = 0; i < count; i++)
        {
            float a = MathF.Tau * i / count;
            ring[i] = new Vector2(MathF.Cos(a), MathF.Sin(a));
        }
        return ring;
    }

    public void Dispose() => fadeLayer.Dispose();
}
