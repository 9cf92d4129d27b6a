using System.Numerics;

namespace SkyRumble.Desktop.Rendering;

/// <summary>
/// Meshes are drawn many at a time, one model matrix per instance. An affine matrix wastes its bottom row (always
/// 0, 0, 0, 1 in Raylib's column-vector form), so each instance carries its colour there: red, green and blue, then
/// the alpha plus 2 when the mesh glows. The lit shader reads the colour back and restores the row.
/// </summary>
public static class InstanceTint
{
    public const float EmissiveMark = 2f;

    /// <summary>The Raylib model matrix with the colour written into its bottom row.</summary>
    public static Matrix4x4 Encode(Matrix4x4 raylibModel, SkyRumble.Platform.Math.Color color, bool emissive)
    {
        // System.Numerics' fourth row holds Raylib's bottom row (m3, m7, m11, m15) in memory.
        raylibModel.M41 = System.Math.Clamp(color.R, 0f, 1f);
        raylibModel.M42 = System.Math.Clamp(color.G, 0f, 1f);
        raylibModel.M43 = System.Math.Clamp(color.B, 0f, 1f);
        raylibModel.M44 = System.Math.Clamp(color.A, 0f, 1f) + (emissive ? EmissiveMark : 0f);
        return raylibModel;
    }
}
