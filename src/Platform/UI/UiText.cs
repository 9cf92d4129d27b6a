using SkyRumble.Platform.Math;

namespace SkyRumble.Platform.UI;

public enum TextAlign { Left, Center, Right }

public sealed class UiText : UiGraphic
{
    public UiText() => RaycastTarget = false;

    public string Text { get; set; } = "";

    /// <summary>Glyph height in canvas units.</summary>
    public float FontSize { get; set; } = 40f;

    public TextAlign Align { get; set; } = TextAlign.Center;

    /// <summary>A dark edge around the glyphs so white text reads on the sky.</summary>
    public Color Outline { get; set; } = Color.Clear;
}
