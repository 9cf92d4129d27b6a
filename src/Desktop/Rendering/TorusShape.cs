using System.Numerics;

namespace SkyRumble.Desktop.Rendering;

/// <summary>
/// The unit torus in the object's own frame: a ring around the y axis with an outer diameter of 1 and a tube whose
/// thickness is the given share of that diameter.
/// </summary>
public static class TorusShape
{
    public const int Segments = 20;
    public const int Sides = 6;

    public static TriangleList Build(float thickness)
    {
        float tube = System.Math.Clamp(thickness, 0.01f, 0.5f) * 0.5f;
        float ring = 0.5f - tube;
        var t = new TriangleList();
        for (int i = 0; i < Segments; i++)
        for (int j = 0; j < Sides; j++)
            t.AddQuad(At(i, j), At(i + 1, j), At(i + 1, j + 1), At(i, j + 1));
        return t;

        Vector3 At(int segment, int side)
        {
            float around = segment * MathF.Tau / Segments;
            float across = side * MathF.Tau / Sides;
            float reach = ring + tube * MathF.Cos(across);
            return new Vector3(reach * MathF.Cos(around), tube * MathF.Sin(across), reach * MathF.Sin(around));
        }
    }
}
