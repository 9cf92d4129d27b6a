using System.Numerics;
using Raylib_cs;

namespace SkyRumble.Desktop.Rendering;

/// <summary>
/// The sky as a wall just inside the far end of the view, shading from its top colour at the top of the picture to
/// the horizon's at the bottom. Drawn after the opaque world and tested against its depth, it is painted only where
/// nothing stands: in a room, almost nowhere. A software rasterizer pays for every pixel it paints.
/// </summary>
public static class SkyBackdrop
{
    /// <summary>How far out the wall stands, as a share of the far plane: inside it, so it is not clipped away.</summary>
    private const float Depth = 0.999f;

    /// <summary>The wall reaches a little past the picture's edges, so no rim of the clear colour shows.</summary>
    private const float Overreach = 1.05f;

    /// <summary>Draws the wall in Raylib's frame; call in 3D mode, after the opaque meshes.</summary>
    public static void Draw(Vector3 eye, Vector3 forward, Vector3 right, Vector3 up, float fieldOfView, float aspect, float far,
        Color top, Color horizon)
    {
        float distance = far * Depth;
        float halfHeight = distance * MathF.Tan(fieldOfView * 0.5f * MathF.PI / 180f) * Overreach;
        var center = eye + forward * distance;
        var across = right * (halfHeight * aspect);
        var rise = up * halfHeight;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        Rlgl.DisableDepthMask();
        Rlgl.Begin(DrawMode.Quads);
        Corner(center - across + rise, top);
        Corner(center - across - rise, horizon);
        Corner(center + across - rise, horizon);
        Corner(center + across + rise, top);
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.EnableColorBlend();
    }

    private static void Corner(Vector3 at, Color color)
    {
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.Vertex3f(at.X, at.Y, at.Z);
    }
}
