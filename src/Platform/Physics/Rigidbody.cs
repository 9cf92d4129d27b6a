using SkyRumble.Platform.Core;

namespace SkyRumble.Platform.Physics;

/// <summary>Marks an object (and its child colliders) as moving, so the physics pass tests it against the world.</summary>
public sealed class Rigidbody : Component
{
    public bool IsKinematic { get; set; } = true;

    /// <summary>A body added to a live object takes along the colliders below it that were scenery until now.</summary>
    protected internal override void Awake() => Runtime.Physics.RefreshBodies(Owner);
}
