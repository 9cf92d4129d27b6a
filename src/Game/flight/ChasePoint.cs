using System.Numerics;
using SkyRumble.Platform.Core;

namespace SkyRumble.Game.Flight;

/// <summary>
/// The point on the player's plane that the match camera chases. The follow's lag leaves the camera about
/// speed × smooth time behind whatever it chases, so this point runs ahead of the plane by most of that lag: at cruise
/// the camera settles a dozen units behind, and when the plane slows, stops at time-up or comes back at a respawn the
/// point falls back behind it, and the camera with it, instead of gliding through the plane to face it.
/// </summary>
public sealed class ChasePoint : Component
{
    /// <summary>The share of the follow's lag the point leads by; the rest widens the view with speed.</summary>
    public const float LEAD_SHARE = 0.73f;

    /// <summary>Where the camera settles behind a plane that stands still (plane space: nose +x, up +y).</summary>
    public Vector3 Rest = new(-6.5f, 3.5f, 0f);

    public Control Plane = null!;
    public SmoothFollow Follow = null!;

    protected override void Update() =>
        Transform.LocalPosition = Rest + Vector3.UnitX * (LEAD_SHARE * Plane.currentVelocityForwards * Follow.smoothDampTime);
}
