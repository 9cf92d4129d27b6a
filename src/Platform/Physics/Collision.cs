using System.Numerics;

namespace SkyRumble.Platform.Physics;

/// <summary>A contact between two solid colliders, as the receiving side sees it.</summary>
public readonly record struct Collision(Collider Collider, Collider Other, Vector3 ContactPoint, Vector3 Normal)
{
    public string OtherTag => Other.Tag;
}
