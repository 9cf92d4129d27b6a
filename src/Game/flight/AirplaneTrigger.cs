/*
 * Turns trigger enter and exit callbacks into flags on the plane's Control, choosing by the other
 * collider's tag and ignoring tags it doesn't list. Flags are plain booleans, not counts, so with
 * two overlapping volumes of one tag, leaving either clears the flag.
 */
using SkyRumble.Game.Combat;
using SkyRumble.Game.Core;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Physics;

namespace SkyRumble.Game.Flight;

/// <summary>Tells a plane's controller which of the arena's volumes it is in: the air, the floor, the ceiling, ramps.</summary>
public sealed class AirplaneTrigger : Component
{
    public Control mControl = null!;
    public SmoothFollow? TheSmoothFollow;

    /// <summary>A bot's steering sensor: leaving the arena makes it forget its target.</summary>
    public TargetArea? mTargetArea;

    protected override void OnTriggerEnter(Collider other)
    {
        var c = mControl;
        switch (other.Tag)
        {
            case Tags.Airspace:
                // Tested before OnAirspaceEntered, so it sees the out-of-airspace state as it
                // stood on arrival; only the player's return starts the camera's screw.
                if (c.IsPlayer && c.currentOutOfAirspace) TheSmoothFollow?.OnScrewStart();
                c.OnAirspaceEntered();
                break;
            case Tags.Ground: c.currentHitGround = true; break;
            case Tags.Roof: c.currentHitRoof = true; break;
            case Tags.RampGround1:
                c.currentHitRampGround1 = true;
                // Both ramp tags share this field, so the last ramp entered wins; a collider that
                // isn't a box stores null.
                c.rampGroundCollider = other as BoxCollider;
                break;
            case Tags.RampGround2:
                c.currentHitRampGround2 = true;
                c.rampGroundCollider = other as BoxCollider;
                break;
            case Tags.RampRoof: c.currentHitRampRoof = true; break;
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        var c = mControl;
        switch (other.Tag)
        {
            case Tags.Airspace:
                c.OnAirspaceLeft();
                mTargetArea?.OnBuildingAhead();
                break;
            case Tags.Ground: c.currentHitGround = false; break;
            case Tags.Roof: c.currentHitRoof = false; break;
            // The exit clears only the flag; rampGroundCollider keeps the last ramp.
            case Tags.RampGround1: c.currentHitRampGround1 = false; break;
            case Tags.RampGround2: c.currentHitRampGround2 = false; break;
            case Tags.RampRoof: c.currentHitRampRoof = false; break;
        }
    }
}
