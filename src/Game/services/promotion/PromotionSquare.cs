using System.Numerics;
using SkyRumble.Game.Core;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.UI;

namespace SkyRumble.Game.Services.Promotion;

/// <summary>The small tip tile: it sits centred on the screen point it was asked for, until its cross is pressed.</summary>
public sealed class PromotionSquare : Component, IButtonHandler
{
    public RectTransform Tile = null!;
    public Canvas Canvas = null!;

    /// <summary>Where the tile's centre goes, in pixels with y up.</summary>
    public Vector2 ScreenPosition { get; set; }

    public void OnButtonClicked(string buttonName)
    {
        if (buttonName == Buttons.SquareClose) Scene.Destroy(Owner);
    }

    protected override void LateUpdate()
    {
        float k = Canvas.ScaleFactor;
        if (k > 0f) Tile.AnchoredPosition = ScreenPosition / k;
    }
}
