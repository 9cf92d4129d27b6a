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

    /// <summary>For the "flag" icon: which of the game's country flags it shows; below 0, a plain flag in the colour and accent.</summary>
    public int FlagIndex { get; set; } = -1;

    /// <summary>A second colour for gradients and icon details.</summary>
    public Color Accent { get; set; } = Color.Clear;

    public Color Outline { get; set; } = Color.Clear;
    public float OutlineWidth { get; set; }
}
