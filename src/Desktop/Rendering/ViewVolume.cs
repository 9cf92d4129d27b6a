using System.Numerics;
using SkyRumble.Platform.Math;

namespace SkyRumble.Desktop.Rendering;

/// <summary>The main camera's view as a frustum of side planes and a far plane, for skipping what cannot show.</summary>
public readonly struct ViewVolume
{
    private readonly Vector3 eye, forward, right, up;
    private readonly float tanX, tanY, secX, secY, far;

    public ViewVolume(Vector3 eye, Vector3 forward, Vector3 right, Vector3 up, float fieldOfViewY, float aspect, float far)
    {
        this.eye = eye;
        this.forward = forward;
        this.right = right;
        this.up = up;
        this.far = far;
        tanY = MathF.Tan(fieldOfViewY * 0.5f * MathX.Deg2Rad);
        tanX = tanY * aspect;
        secX = MathF.Sqrt(1f + tanX * tanX);
        secY = MathF.Sqrt(1f + tanY * tanY);
    }

    /// <summary>False only when the sphere lies wholly outside the view (behind the camera, beyond far, or off a side).</summary>
    public bool MayShow(Vector3 center, float radius)
    {
        var d = center - eye;
        float z = Vector3.Dot(d, forward);
        if (z < -radius || z - radius > far) return false;
        // Distance to a side plane through the eye is (|lateral| - z·tan) / sec.
        if (MathF.Abs(Vector3.Dot(d, right)) - z * tanX > radius * secX) return false;
        return MathF.Abs(Vector3.Dot(d, up)) - z * tanY <= radius * secY;
    }
}
