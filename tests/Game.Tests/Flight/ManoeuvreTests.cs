/*
 * Checks the timed manoeuvres: loops, rolls with a knock in the middle, the turn back at the
 * airspace's edge, and speed boosts. A test starts a manoeuvre with a finger jump, by placing the
 * plane or by calling the player directly, then runs frames until a player flag changes, with a
 * frame limit so that a stuck state fails instead of hanging. The flags are shared between
 * manoeuvres, so several tests also check that control and the next roll are given back
 * afterwards.
 */
using System.Numerics;
using SkyRumble.Game.Flight;
using SkyRumble.Game.Tests.Support;
using SkyRumble.Platform.Math;

namespace SkyRumble.Game.Tests.Flight;

public class ManoeuvreTests
{
    [Fact]
    public void A_loop_takes_about_07_s_and_leaves_the_plane_upright_on_the_reverse_heading_with_the_camera_widened_meanwhile()
    {
        using var f = new FlightFixture();
        f.PlaceAt(new Vector3(0f, 22f, 0f), heading: 30f);
        f.TouchDown();
        var follow = f.Manager.smoothFollow;
        float normalDamp = follow.smoothDampTime;
        var normalOffset = follow.cameraOffset;

        f.Jump(new Vector2(0f, 80f));
        Assert.True(f.Player.currentLoop);
        Assert.Equal(SmoothFollow.LoopCameraOffset, follow.cameraOffset);
        Assert.Equal(SmoothFollow.LOOP_SMOOTH_DAMP, follow.smoothDampTime);

        int frames = f.Game.Host.RunUntil(() => f.Player.nowScrew, 60, "the screw");
        // The camera returns to normal when the screw starts, not when the loop ends: currentLoop
        // is still set here and is waited for next.
        Assert.Equal(normalOffset, follow.cameraOffset);
        Assert.Equal(normalDamp, follow.smoothDampTime);
        frames += f.Game.Host.RunUntil(() => !f.Player.currentLoop, 60, "the end of the loop");
        // The extra one counts the frame in which the jump started the loop, before the counting
        // began: 41 counted frames give 42 / 60 = 0.7 s.
        float seconds = (frames + 1) / 60f;
        Assert.InRange(seconds, 0.65f, 0.8f);
        Assert.True(f.Player.currentControllable && f.Player.readyToBarrelRoll);

        var up = f.Plane.TransformDirection(Vector3.UnitY);
        var nose = f.Plane.TransformDirection(Vector3.UnitX);
        Assert.True(up.Y > 0.99f, $"up is {up}");
        // The nose is the plane's own +X, so the reverse heading is -X turned by the 30 degrees it
        // started with. A dot product above 0.99 allows about 8 degrees of error.
        var reverse = Vector3.Transform(-Vector3.UnitX, MathX.Euler(0, 30f, 0));
        Assert.True(Vector3.Dot(nose, reverse) > 0.99f, $"nose is {nose}");
    }

    [Fact]
    public void A_building_knock_during_a_roll_jolts_the_model_back_onto_its_mount_and_the_roll_carries_on()
    {
        using var f = new FlightFixture();
        f.TouchDown();
        f.Jump(new Vector2(40f, 0f));
        var roll = f.Player.RollAnimator!;
        var model = roll.Owner.Transform;
        f.Game.Host.RunFrames(4);

        f.Player.OnHitBuilding(f.Plane.Position + f.Plane.TransformDirection(Vector3.UnitZ));
        float widest = 0f;
        for (int frame = 0; frame < 12; frame++)
        {
            f.Game.Host.RunFrame();
            // The offset grows and shrinks again within the knock, so the largest value is kept;
            // the last frame alone could miss it.
            widest = MathF.Max(widest, model.LocalPosition.Length());
            Assert.Equal("RollRight", roll.Current?.Name);
        }
        Assert.True(widest > 0.2f, $"the model moved at most {widest} in the knock");
        Assert.NotEqual(Quaternion.Identity, model.LocalRotation);

        f.Game.Host.RunFrames(14);
        // Exactly zero is expected 26 frames after the knock: any remainder would leave the model
        // off its mount for the rest of the flight.
        Assert.Equal(Vector3.Zero, model.LocalPosition);
        f.Game.Host.RunUntil(() => f.Player.readyToBarrelRoll, 60, "the roll's end");
        // A quaternion and its negative are the same rotation, and a full turn can end on either,
        // so the sign of the dot product is dropped.
        Assert.True(MathF.Abs(Quaternion.Dot(Quaternion.Identity, model.LocalRotation)) > 0.9999f, $"the model ended turned by {model.LocalRotation}");
    }

    [Fact]
    public void Leaving_the_airspace_turns_the_plane_back_and_control_returns_after_a_second_once_inside()
    {
        using var f = new FlightFixture();
        var airspace = f.Game.Scene.Find("Airspace")!.GetComponent<Platform.Physics.BoxCollider>()!;
        float edge = airspace.WorldCenter.X + airspace.Size.X / 2f;
        // Heading 0 points the nose along +X, so the plane flies out through this edge after three
        // units.
        f.PlaceAt(new Vector3(edge - 3f, 22f, 0f), heading: 0f);
        f.TouchDown();
        f.Game.Host.RunUntil(() => f.Player.currentOutOfAirspace, 120, "leaving the airspace");
        Assert.False(f.Player.currentControllable);

        int frames = f.Game.Host.RunUntil(() => f.Player.currentControllable, 60 * 10, "control coming back");
        // Counted from leaving, so the frames include the turn back as well as the second inside.
        // That makes this only a lower bound, with one frame of slack; the wait above sets the
        // upper one at ten seconds.
        Assert.True(frames >= 59, $"control came back after {frames} frames");
        Assert.True(f.Player.backInAirspace);
        Assert.True(airspace.Contains(f.Plane.Position));
        var nose = f.Plane.TransformDirection(Vector3.UnitX);
        Assert.True(nose.X < -0.9f, $"nose is {nose}");
    }

    [Fact]
    public void A_loop_cut_short_by_leaving_the_airspace_does_not_leave_the_plane_stuck()
    {
        using var f = new FlightFixture();
        var airspace = f.Game.Scene.Find("Airspace")!.GetComponent<Platform.Physics.BoxCollider>()!;
        float edge = airspace.WorldCenter.X + airspace.Size.X / 2f;
        f.TouchDown();
        // Right at the edge, still touching the air: the loop's first half carries it out.
        f.PlaceAt(new Vector3(edge + 0.4f, 22f, 0f), heading: 0f);
        f.Jump(new Vector2(0f, 80f));
        Assert.True(f.Player.currentLoop);
        f.Game.Host.RunUntil(() => f.Player.currentOutOfAirspace, 120, "leaving the airspace");
        f.Game.Host.RunUntil(() => f.Player.currentControllable && !f.Player.currentOutOfAirspace, 60 * 10, "control coming back");
        Assert.False(f.Player.currentLoop);
        Assert.True(f.Player.readyToBarrelRoll);
        f.Game.Host.RunFrames(3);
        // The flags alone would not prove the plane usable, so a real swipe has to roll it. The
        // loop added nothing to the count, which therefore becomes 1.
        f.Jump(new Vector2(40f, 0f));
        Assert.Equal(1, f.Player.BarrelRolls);
    }

    [Fact]
    public void A_second_barrel_roll_boost_within_four_seconds_does_nothing_and_a_ring_extends_the_boost()
    {
        using var f = new FlightFixture();
        var p = f.Player;
        f.Game.Host.RunFor(4f);
        p.BarrelRollBoost();
        f.Game.Host.RunFrame();
        Assert.True(p.currentBarrelRollBoost);
        Assert.Equal(Control.SWIPE_DOWN_BOOST_VELOCITY, p.currentVelocityForwards);

        f.Game.Host.RunFor(1f);
        float timer = p.ringBoostTimer;
        p.BarrelRollBoost();
        // No frame runs between the two readings, so an unchanged timer shows that the refused
        // call did not restart the boost.
        Assert.Equal(timer, p.ringBoostTimer);

        // Unlike a repeated roll boost, a ring restarts the timer while the roll boost stays on,
        // and the hold time then comes from the perk.
        p.OnRingCollected();
        Assert.Equal(0f, p.ringBoostTimer);
        Assert.True(p.currentBarrelRollBoost);
        Assert.Equal(f.Manager.Perks.extraBoostOnBarrelRollTime, p.BoostHoldTime);

        f.Game.Host.RunUntil(() => !p.currentRingBoost, 60 * 6, "the end of the boost");
        Assert.Equal(Control.VELOCITY_FORWARDS, p.currentVelocityForwards, 3);
    }

    [Fact]
    public void A_ring_boost_jumps_to_17_holds_for_the_ring_time_and_ramps_back_in_a_second()
    {
        using var f = new FlightFixture();
        var p = f.Player;
        p.OnRingCollected();
        f.Game.Host.RunFrame();
        Assert.Equal(Control.RING_VELOCITY_FORWARDS, p.currentVelocityForwards);
        f.Game.Host.RunFor(p.RING_BOOST_TIME);
        // This is about where the hold ends and the ramp begins, so the speed is compared to one
        // decimal only.
        Assert.Equal(Control.RING_VELOCITY_FORWARDS, p.currentVelocityForwards, 1);
        f.Game.Host.RunFor(0.5f);
        Assert.InRange(p.currentVelocityForwards, Control.VELOCITY_FORWARDS + 1f, Control.RING_VELOCITY_FORWARDS - 1f);
        // 0.5 + 0.6 = 1.1 s after the hold, just past the one-second ramp.
        f.Game.Host.RunFor(0.6f);
        Assert.False(p.currentRingBoost);
    }
}
