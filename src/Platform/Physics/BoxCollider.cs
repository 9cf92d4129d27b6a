using System.Numerics;

namespace SkyRumble.Platform.Physics;

/// <summary>A box in the object's own axes; it turns and scales with the object.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Size { get; set; } = Vector3.One;

    public Vector3 WorldHalfExtents => Vector3.Abs(Size * Transform.LossyScale) * 0.5f;

    public override float BoundingRadius => WorldHalfExtents.Length();

    public override Vector3 ClosestPoint(Vector3 point)
    {
        var rot = Transform.Rotation;
        var c = WorldCenter;
        var local = Vector3.Transform(point - c, Quaternion.Inverse(rot));
        var h = WorldHalfExtents;
        var clamped = Vector3.Clamp(local, -h, h);
        return c + Vector3.Transform(clamped, rot);
    }

    public bool Contains(Vector3 point) => Vector3.DistanceSquared(ClosestPoint(point), point) < 1e-10f;
}
