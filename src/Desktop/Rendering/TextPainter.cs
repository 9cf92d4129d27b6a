using System.Numerics;
using Raylib_cs;
using SkyRumble.Platform.UI;

namespace SkyRumble.Desktop.Rendering;

/// <summary>
/// Draws UI texts: each line aligned left, centre or right in the element's rectangle, the block centred vertically,
/// with an optional dark edge drawn as copies of the text offset all around.
/// </summary>
public sealed class TextPainter(GameFont font)
{
    private const float LineHeight = 1.12f;
    private const float OutlineShare = 0.07f;
    private const int MaxCachedTexts = 2048;

    private static readonly Vector2[] OutlineOffsets =
    [
        new(-1, -1), new(0, -1), new(1, -1), new(-1, 0), new(1, 0), new(-1, 1), new(0, 1), new(1, 1),
    ];

    private readonly Dictionary<string, TextLayout> layouts = new(StringComparer.Ordinal);

    public void Draw(UiText text, Rectangle rect, float scaleFactor, float alpha, float shade)
    {
        if (text.Text.Length == 0) return;
        float size = text.FontSize * scaleFactor;
        if (size < 1f) return;
        var fill = RayColor.From(text.Color, alpha, shade);
        var edge = RayColor.From(text.Outline, alpha, shade);
        if (fill.A == 0 && edge.A == 0) return;

        var layout = LayoutOf(text.Text);
        float k = size / GameFont.BaseSize;
        float lineStep = size * LineHeight;
        float y = rect.Y + (rect.Height - (lineStep * (layout.Lines.Length - 1) + size)) * 0.5f;
        float thickness = MathF.Max(1f, size * OutlineShare);
        for (int i = 0; i < layout.Lines.Length; i++, y += lineStep)
        {
            float width = layout.BaseWidths[i] * k;
            float x = text.Align switch
            {
                TextAlign.Left => rect.X,
                TextAlign.Right => rect.X + rect.Width - width,
                _ => rect.X + (rect.Width - width) * 0.5f,
            };
            var at = new Vector2(x, y);
            if (edge.A > 0)
                foreach (var offset in OutlineOffsets) Line(layout.Lines[i], at + offset * thickness, size, edge);
            if (fill.A > 0) Line(layout.Lines[i], at, size, fill);
        }
    }

    /// <summary>One line of UTF-8 at a pixel position (its top left) and size.</summary>
    public unsafe void Line(byte[] utf8, Vector2 at, float size, Color color)
    {
        fixed (byte* p = utf8) Raylib.DrawTextEx(font.Font, (sbyte*)p, at, size, size * TextLayout.SpacingShare, color);
    }

    public TextLayout LayoutOf(string text)
    {
        if (layouts.TryGetValue(text, out var layout)) return layout;
        // Texts that change every few frames (clocks, counters) would grow this without end.
        if (layouts.Count >= MaxCachedTexts) layouts.Clear();
        layout = TextLayout.Measure(text, font.Font);
        layouts[text] = layout;
        return layout;
    }
}
