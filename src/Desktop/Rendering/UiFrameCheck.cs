using Raylib_cs;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.UI;

namespace SkyRumble.Desktop.Rendering;

/// <summary>
/// What one drawn frame of the UI got wrong, as the renderer saw it while drawing: texts with characters the font has
/// no glyph for (they would show as boxes or '?'), and graphics that reach past the window's edge (cut off). Only
/// frames a check is asked for are looked at; the others cost nothing.
/// </summary>
public sealed class UiFrameCheck
{
    /// <summary>How far past the edge, in pixels, still counts as inside: rounding, an outline's antialiasing.</summary>
    private const float Slack = 1.5f;

    private readonly List<string> faults = new();
    private float width;
    private float height;

    public IReadOnlyList<string> Faults => faults;

    /// <summary>Starts a frame of a window this size.</summary>
    public void Begin(int windowWidth, int windowHeight)
    {
        faults.Clear();
        width = windowWidth;
        height = windowHeight;
    }

    /// <summary>
    /// A text about to be drawn: every character must be in the glyphs it is drawn from (those a name needs from the
    /// names font are made before the check), and its glyphs inside the window.
    /// </summary>
    public void Text(UiText text, TextLayout layout, GameFont font, Rectangle drawn)
    {
        foreach (int c in layout.Codepoints)
            if (!font.Has(c)) faults.Add($"{PathOf(text.Owner)}: \"{text.Text}\" has no glyph for U+{c:X4}");
        Inside(text.Owner, "text", drawn);
    }

    /// <summary>A graphic about to be drawn in this rectangle (pixels, y down).</summary>
    public void Graphic(SceneObject owner, Rectangle rect) => Inside(owner, "graphic", rect);

    private void Inside(SceneObject owner, string what, Rectangle r)
    {
        if (r.Width <= 0f || r.Height <= 0f) return;
        if (r.X >= -Slack && r.Y >= -Slack && r.X + r.Width <= width + Slack && r.Y + r.Height <= height + Slack) return;
        faults.Add($"{PathOf(owner)}: the {what} at ({r.X:0},{r.Y:0}) {r.Width:0}x{r.Height:0} reaches past the {width:0}x{height:0} window");
    }

    private static string PathOf(SceneObject o)
    {
        var path = o.Name;
        for (var parent = o.Transform.Parent; parent != null; parent = parent.Parent) path = parent.Owner.Name + "/" + path;
        return path;
    }
}
