using SkyRumble.Platform.Core;

namespace SkyRumble.Platform.Physics;

/// <summary>Marks an object (and its child colliders) as moving, so the physics pass tests it against the world.</summary>
public sealed class Rigidbody : Component
{
    public bool IsKinematic { get; set; } = true;
}
