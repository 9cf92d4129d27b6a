using System.Numerics;
using SkyRumble.Platform.Rendering;

namespace SkyRumble.Game.Tests.Arenas;

/// <summary>
/// Whether a point in a renderer's own space lies inside its unit shape: the box, sphere, cylinder and cone centred
/// on the origin (cone tip up), the wedge whose top falls from the back (−z) edge to the front (+z) floor, the torus
/// around y. A flat quad holds nothing.
/// </summary>
internal static class UnitShape
{
    public static bool Contains(PrimitiveShape shape, float torusThickness, Vector3 q)
    {
        const float h = 0.5f;
        float radial = MathF.Sqrt(q.X * q.X + q.Z * q.Z);
        return shape switch
        {
            PrimitiveShape.Box => MathF.Abs(q.X) <= h && MathF.Abs(q.Y) <= h && MathF.Abs(q.Z) <= h,
            PrimitiveShape.Wedge => MathF.Abs(q.X) <= h && MathF.Abs(q.Z) <= h && q.Y >= -h && q.Y <= -q.Z,
            PrimitiveShape.Sphere => q.LengthSquared() <= h * h,
            PrimitiveShape.Cylinder => MathF.Abs(q.Y) <= h && radial <= h,
            PrimitiveShape.Cone => MathF.Abs(q.Y) <= h && radial <= h * (h - q.Y),
            PrimitiveShape.Torus => TorusContains(torusThickness, radial, q.Y),
            _ => false,
        };
    }

    private static bool TorusContains(float thickness, float radial, float y)
    {
        float tube = thickness / 2;
        float ring = 0.5f - tube;
        float d = radial - ring;
        return d * d + y * y <= tube * tube;
    }
}
