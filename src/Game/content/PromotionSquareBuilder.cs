/*
 * Builds a tip tile on its own canvas and returns the PromotionSquare component that runs it. The
 * component gets the canvas, the wanted screen position and the tile's rectangle, and handles the
 * close button. The tile starts at the canvas corner; nothing here applies screenPosition to it.
 */
using System.Numerics;
using SkyRumble.Game.Core;
using SkyRumble.Game.Services.Promotion;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Math;
using SkyRumble.Platform.UI;

namespace SkyRumble.Game.Content;

/// <summary>The promotion square: a small gold-edged tile with one of the game's tips and a cross to close it.</summary>
public static class PromotionSquareBuilder
{
    public const string NAME = "PromotionSquare";
    /// <summary>
    /// Below the save warning's 895 and the purchase dialog's 950, so both lie over the tile.
    /// </summary>
    public const int SORT_ORDER = 860;
    public const float SIZE = 200;

    public static PromotionSquare Build(Scene scene, Vector2 screenPosition, string tip)
    {
        var canvas = UiKit.Canvas(scene, NAME, SORT_ORDER);
        var square = canvas.AddComponent<PromotionSquare>();
        square.Canvas = canvas.GetComponent<Canvas>()!;
        square.ScreenPosition = screenPosition;

        var tile = PopupKit.Card(scene, canvas, "PromotionSquareTile", Place.At(0f, 0f), new Size(SIZE, SIZE), radius: 30);
        square.Tile = tile.Rect;
        UiKit.Text(scene, tile.Owner, "PromotionSquareHeading", "TIP", Place.Top(down: 16), new Size(SIZE - 40, 44), 34, UiKit.Gold);
        UiKit.Text(scene, tile.Owner, "PromotionSquareText", tip, Place.Center(y: -18), new Size(SIZE - 24, SIZE - 80), 26, Color.White);
        // Centred 6 units in from the corner and 60 wide, so it overhangs the tile by 24.
        var close = UiKit.Button(scene, tile.Owner, Buttons.SquareClose, "X", Place.At(1f, 1f, -6, -6), new Size(60, 60), Color.FromHex(0xFF5A5F), square, 32);
        close.Owner.GetComponent<UiImage>()!.Shape = ImageShape.Circle;
        return square;
    }
}
