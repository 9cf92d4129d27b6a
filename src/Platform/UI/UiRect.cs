using System.Numerics;

namespace SkyRumble.Platform.UI;

/// <summary>An axis-aligned rectangle, origin at the bottom left, y up.</summary>
public readonly record struct UiRect(float X, float Y, float Width, float Height)
{
    public Vector2 Center => new(X + Width * 0.5f, Y + Height * 0.5f);
    public float Right => X + Width;
    public float Top => Y + Height;

    public bool Contains(Vector2 p) => p.X >= X && p.X <= X + Width && p.Y >= Y && p.Y <= Y + Height;

    public UiRect Scaled(float k) => new(X * k, Y * k, Width * k, Height * k);
}
