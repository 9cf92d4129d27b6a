using SkyRumble.Platform.Math;

namespace SkyRumble.Platform.UI;

public sealed class UiImage : UiGraphic
{
    public ImageShape Shape { get; set; } = ImageShape.Rounded;

    /// <summary>Corner radius in canvas units for rounded shapes.</summary>
    public float CornerRadius { get; set; } = 18f;

    /// <summary>Share of the image drawn, left to right.</summary>
    public float FillAmount { get; set; } = 1f;

    public string Icon { get; set; } = "";

    /// <summary>Which country flag a "flag" icon shows.</summary>
    public int FlagIndex { get; set; }

    /// <summary>A second colour for gradients and icon details.</summary>
    public Color Accent { get; set; } = Color.Clear;

    public Color Outline { get; set; } = Color.Clear;
    public float OutlineWidth { get; set; }
}
