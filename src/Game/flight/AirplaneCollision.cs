using SkyRumble.Game.Core;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Physics;

namespace SkyRumble.Game.Flight;

/// <summary>On a plane's solid body: buildings hit every plane, vehicles only the player (bots fly through them).</summary>
public sealed class AirplaneCollision : Component
{
    public Control mControl = null!;

    protected override void OnCollisionEnter(Collision collision)
    {
        var tag = collision.OtherTag;
        if (tag == Tags.Building || (tag == Tags.Vehicle && mControl.IsPlayer)) mControl.OnHitBuilding(collision.ContactPoint);
    }
}
