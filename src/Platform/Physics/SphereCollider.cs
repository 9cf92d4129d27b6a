/*
 * Sphere collider that works out its world radius afresh from the transform's scale at each read.
 */
namespace SkyRumble.Platform.Physics;

public sealed class SphereCollider : Collider
{
    private float radius = 0.5f;

    public float Radius
    {
        get => radius;
        set
        {
            radius = value;
            ShapeChanged();
        }
    }

    public float WorldRadius
    {
        get
        {
            var s = Transform.LossyScale;
            // The largest scale axis wins, sign ignored: radius 0.5 at scale (1, -3, 2) gives 1.5.
            return radius * MathF.Max(MathF.Abs(s.X), MathF.Max(MathF.Abs(s.Y), MathF.Abs(s.Z)));
        }
    }

    public override float BoundingRadius => WorldRadius;

    internal override ColliderShape Shape() => ColliderShape.Sphere(WorldCenter, WorldRadius);
}
