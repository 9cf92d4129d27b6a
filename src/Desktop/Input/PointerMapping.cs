using System.Numerics;
using SkyRumble.Desktop.Rendering;

namespace SkyRumble.Desktop.Input;

/// <summary>
/// The window reports the mouse with y down from its top left; the game's pointer has y up from the bottom left of
/// the picture, which may sit between bars in a wide window.
/// </summary>
public static class PointerMapping
{
    public static Vector2 ToGame(Vector2 windowPoint, PictureArea picture) =>
        new(windowPoint.X - picture.X, picture.Y + picture.Height - windowPoint.Y);
}
