using System.Numerics;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Math;

namespace SkyRumble.Platform.Rendering;

/// <summary>A perspective camera looking along its local +z. The scene's main camera is the one that draws.</summary>
public sealed class Camera : Component
{
    public float FieldOfView { get; set; } = 60f;
    public float Near { get; set; } = 0.3f;
    public float Far { get; set; } = 1000f;
    public bool IsMain { get; set; } = true;

    /// <summary>World point to screen pixels (origin bottom left, y up) and depth along the view; depth ≤ 0 is behind.</summary>
    public Vector3 WorldToScreen(Vector3 world)
    {
        var screen = Runtime.Screen;
        var p = Vector3.Transform(world - Transform.Position, Quaternion.Inverse(Transform.Rotation));
        float tan = MathF.Tan(FieldOfView * 0.5f * MathX.Deg2Rad);
        float aspect = screen.Width / (float)System.Math.Max(1, screen.Height);
        float z = MathF.Abs(p.Z) < 1e-6f ? 1e-6f : p.Z;
        float nx = p.X / (z * tan * aspect);
        float ny = p.Y / (z * tan);
        return new Vector3((nx * 0.5f + 0.5f) * screen.Width, (ny * 0.5f + 0.5f) * screen.Height, p.Z);
    }

    /// <summary>Whether a point lies inside the view (in front, on screen, before the far plane).</summary>
    public bool IsVisible(Vector3 world)
    {
        var s = WorldToScreen(world);
        return s.Z > Near && s.Z < Far && s.X >= 0 && s.X <= Runtime.Screen.Width && s.Y >= 0 && s.Y <= Runtime.Screen.Height;
    }
}
