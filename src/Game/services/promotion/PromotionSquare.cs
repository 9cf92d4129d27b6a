using System.Numerics;
using SkyRumble.Game.Core;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.UI;

namespace SkyRumble.Game.Services.Promotion;

/// <summary>The small tip tile: it sits centred on the screen point it was asked for, inside the window, until its cross is pressed.</summary>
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

    /// <summary>Room kept between the tile, with its cross, and the window's edge, in canvas units.</summary>
    private const float EDGE = 30f;

    protected override void LateUpdate()
    {
        float k = Canvas.ScaleFactor;
        if (k <= 0f) return;
        // Centred on its point where it fits; pushed in where the point lies too near an edge of the window.
        var half = Tile.SizeDelta * 0.5f + new Vector2(EDGE, EDGE);
        var room = new Vector2(Runtime.Screen.Width, Runtime.Screen.Height) / k;
        var p = ScreenPosition / k;
        Tile.AnchoredPosition = new Vector2(Math.Clamp(p.X, half.X, Math.Max(half.X, room.X - half.X)), Math.Clamp(p.Y, half.Y, Math.Max(half.Y, room.Y - half.Y)));
    }
}
