using System.Numerics;
using SkyRumble.Platform.Core;

namespace SkyRumble.Platform.Physics;

/// <summary>A volume in the world. Triggers report overlaps; solids report contacts. Neither pushes anything.</summary>
public abstract class Collider : Component
{
    private static int nextId;

    public int Id { get; } = Interlocked.Increment(ref nextId);
    public bool IsTrigger { get; set; }
    public Vector3 Center { get; set; }

    /// <summary>The body this collider moves with (on its object or an ancestor), or null for scenery.</summary>
    public Rigidbody? AttachedBody => Owner.GetComponentInParent<Rigidbody>();

    public string Tag => Owner.Tag;
    public int Layer => Owner.Layer;

    public Vector3 WorldCenter => Transform.TransformPoint(Center);

    /// <summary>The point of this volume closest to <paramref name="point"/> (the point itself when inside).</summary>
    public abstract Vector3 ClosestPoint(Vector3 point);

    /// <summary>Radius of a sphere around <see cref="WorldCenter"/> that holds the whole volume.</summary>
    public abstract float BoundingRadius { get; }

    protected internal override void OnEnable() => Runtime.Physics.Add(this);

    protected internal override void OnDisable() => Runtime.Physics.Remove(this);
}
