using System.Numerics;

namespace SkyRumble.Platform.Physics;

/// <summary>A box in the object's own axes; it turns and scales with the object.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 size = Vector3.One;

    public Vector3 Size
    {
        get => size;
        set
        {
            size = value;
            ShapeChanged();
        }
    }

    public Vector3 WorldHalfExtents => Vector3.Abs(size * Transform.LossyScale) * 0.5f;

    public override float BoundingRadius => WorldHalfExtents.Length();

    internal override ColliderShape Shape() => ColliderShape.Box(WorldCenter, Transform.Rotation, WorldHalfExtents);
}
