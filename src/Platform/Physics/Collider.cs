using System.Numerics;
using SkyRumble.Platform.Core;

namespace SkyRumble.Platform.Physics;

/// <summary>A volume in the world. Triggers report overlaps; solids report contacts. Neither pushes anything.</summary>
public abstract class Collider : Component
{
    private static int nextId;
    private Vector3 center;

    public int Id { get; } = Interlocked.Increment(ref nextId);
    public bool IsTrigger { get; set; }

    public Vector3 Center
    {
        get => center;
        set
        {
            center = value;
            ShapeChanged();
        }
    }

    /// <summary>The body this collider moves with (on its object or an ancestor), or null for scenery.</summary>
    public Rigidbody? AttachedBody => Owner.GetComponentInParent<Rigidbody>();

    public string Tag => Owner.Tag;
    public int Layer => Owner.Layer;

    public Vector3 WorldCenter => Transform.TransformPoint(Center);

    /// <summary>The point of this volume closest to <paramref name="point"/> (the point itself when inside).</summary>
    public Vector3 ClosestPoint(Vector3 point) => Shape().ClosestPoint(point);

    public bool Contains(Vector3 point) => Shape().Contains(point);

    /// <summary>Radius of a sphere around <see cref="WorldCenter"/> that holds the whole volume.</summary>
    public abstract float BoundingRadius { get; }

    /// <summary>The world the collider is in while it is enabled on an active object; null otherwise.</summary>
    internal PhysicsWorld? World { get; set; }

    /// <summary>Its place in the world's list of scenery or of moving colliders.</summary>
    internal int Slot { get; set; }

    /// <summary>Counts its entries into the world: a contact begun before the latest one is over, without an exit.</summary>
    internal int Life { get; set; }

    /// <summary>The body the world found it moving with (null for scenery).</summary>
    internal Rigidbody? Body { get; set; }

    /// <summary>The volume where it is now.</summary>
    internal abstract ColliderShape Shape();

    /// <summary>Scenery keeps its bounds until something about it changes; a change of size or centre is one.</summary>
    protected void ShapeChanged() => World?.ShapeChanged(this);

    protected internal override void OnEnable() => Runtime.Physics.Add(this);

    protected internal override void OnDisable() => Runtime.Physics.Remove(this);
}
