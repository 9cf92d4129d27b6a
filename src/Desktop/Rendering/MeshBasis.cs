using System.Numerics;

namespace SkyRumble.Desktop.Rendering;

/// <summary>
/// Raylib's generated meshes differ in where they sit (its cylinder and cone stand on y = 0); this matrix moves and
/// scales a mesh's bounds onto the unit shape the game means: centred on the origin, 1 across on every axis it spans.
/// </summary>
public static class MeshBasis
{
    public static Matrix4x4 ToUnit(Vector3 min, Vector3 max)
    {
        var center = (min + max) * 0.5f;
        var size = max - min;
        return Matrix4x4.CreateTranslation(-center) * Matrix4x4.CreateScale(Inverse(size.X), Inverse(size.Y), Inverse(size.Z));
    }

    // A flat mesh (the quad) keeps its thickness of zero.
    private static float Inverse(float extent) => extent > 1e-4f ? 1f / extent : 1f;
}
