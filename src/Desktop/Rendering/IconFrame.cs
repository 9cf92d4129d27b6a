using System.Numerics;
using Raylib_cs;

namespace SkyRumble.Desktop.Rendering;

/// <summary>Icon space: u to the right and v up, from −0.5 to 0.5 across a square of side <see cref="Side"/> centred at (X, Y) on screen.</summary>
internal readonly record struct IconFrame(float X, float Y, float Side)
{
    public Vector2 Center => new(X, Y);

    public Vector2 P(float u, float v) => new(X + u * Side, Y - v * Side);

    public float L(float length) => length * Side;

    /// <summary>A screen rectangle from its bottom-left corner and size in icon space.</summary>
    public Rectangle Box(float u, float v, float width, float height) =>
        new(X + u * Side, Y - (v + height) * Side, width * Side, height * Side);
}
