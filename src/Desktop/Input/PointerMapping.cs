using System.Numerics;

namespace SkyRumble.Desktop.Input;

/// <summary>The window reports the mouse with y down from the top; the game's pointer has y up from the bottom.</summary>
public static class PointerMapping
{
    public static Vector2 ToGame(Vector2 windowPoint, float screenHeight) => new(windowPoint.X, screenHeight - windowPoint.Y);
}
