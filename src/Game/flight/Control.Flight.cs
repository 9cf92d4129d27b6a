/*
 * Flies the plane each frame. Update first gathers steering, from the bot's pilot or the player's
 * touch, as two finger positions; RotateAndMove turns their difference into roll, pitch and
 * heading, and Move translates the plane along its new axes. A loop skips the finger and only
 * moves. Afterwards one correction at most runs: the return to the airspace, the loop, or
 * levelling out when nothing steers.
 */
using System.Numerics;
using SkyRumble.Platform.Math;

namespace SkyRumble.Game.Flight;

public sealed partial class Control
{
    protected override void Update()
    {
        // A paused game holds every plane where it is, and a finger on the pause card steers nothing.
        if (Runtime.Clock.Frozen) return;
        float dt = Runtime.Clock.DeltaTime;
        if (currentControllable)
        {
            if (!IsPlayer) SteerBot(dt);
            else if (TheGameManager.tutorialActive)
            {
                // During the tutorial the countdown replaces the whole flight step, so the
                // player's plane neither turns nor moves here.
                CountdownUpdate(dt);
                return;
            }
            else ReadTouch(dt);
        }

        if (!currentLoop) RotateAndMove(dt);
        else
        {
            var raw = Transform.LocalEulerAngles;
            Move(raw.X, raw.Z, dt);
            if (IsPlayer) CrosshairStep(false, false, 0f, 0f, dt);
        }

        if (currentOutOfAirspace) AirspaceReturnStep(dt);
        else if (currentLoop) LoopStep(dt);
        else if (!currentControlled && Transform.LocalEulerAngles != Vector3.Zero) Level(dt);

        BoostStep(dt);

        if (!IsPlayer) return;
        barrelRollBoostTimer += dt;
        if (diedRecently)
        {
            recentlyDiedTimer += dt;
            if (recentlyDiedTimer >= RECENTLY_DIED_TIME) diedRecently = false;
        }
    }

    /// <summary>The finger's movement this frame banks and pitches the plane; the bank turns it; then it moves.</summary>
    private void RotateAndMove(float dt)
    {
        var c = currentTouchPosition;
        var l = lastTouchPosition;
        var e0 = Transform.LocalEulerAngles;
        float roll0 = MathX.Signed(e0.X);
        float pitch0 = MathX.Signed(e0.Z);

        float intensityX = IntensityX(c, l);
        float intensityY = IntensityY(c, l);
        bool moveLeft = c.X < l.X;
        bool moveDown = c.Y <= l.Y;

        // Headroom is the degrees left to the bank limit on the side the finger moves to: at roll
        // 20, the limit minus 20 to the left and plus 20 to the right. The turn therefore slows as
        // it nears the limit.
        float hX = moveLeft
            ? (roll0 >= 0 ? MAX_ROTATION_LEFT - roll0 : MathF.Abs(roll0) + MAX_ROTATION_LEFT)
            : Wrap(roll0 >= 0 ? roll0 + MAX_ROTATION_LEFT : MAX_ROTATION_LEFT - MathF.Abs(roll0));
        float hY = moveDown
            ? Wrap(pitch0 >= 0 ? pitch0 + MAX_ROTATION_DOWN : MAX_ROTATION_DOWN - MathF.Abs(pitch0))
            : (pitch0 >= 0 ? MAX_ROTATION_DOWN - pitch0 : MathF.Abs(pitch0) + MAX_ROTATION_DOWN);

        // Steps are degrees per second: intensity 2 with 50 degrees of headroom gives 10.
        float stepX = intensityX * hX / 10f;
        float stepY = intensityY * hY / 10f;
        if (moveLeft && roll0 + stepX > MAX_ROTATION_LEFT) stepX = MAX_ROTATION_LEFT - roll0;
        if (!moveDown && !currentLoop && pitch0 + stepY > MAX_ROTATION_DOWN) stepY = MAX_ROTATION_DOWN - pitch0;

        Transform.Rotate(-stepX * dt, 0f, -stepY * dt);

        var e1 = Transform.LocalEulerAngles;
        float roll1 = MathX.Signed(e1.X);
        // The bank sets the turn rate: a roll of 30 over 0.02 s takes 0.6 degrees off the heading.
        float heading1 = e1.Y - roll0 * dt;
        float pitch1 = MathX.Signed(e1.Z);
        // Positive pitch is nose up, so MAX_ROTATION_UP bounds the dive and MAX_ROTATION_DOWN the
        // climb.
        if (pitch1 < MAX_ROTATION_UP) pitch1 = MAX_ROTATION_UP;
        if (pitch1 > MAX_ROTATION_DOWN && !currentLoop) pitch1 = MAX_ROTATION_DOWN;

        bool onFloor = currentHitGround || currentHitRampGround1 || currentHitRampGround2;
        bool onCeiling = currentHitRoof || currentHitRampRoof;
        // Only a nose pointing into the surface is eased level; one pointing away keeps its pitch,
        // so the plane can leave.
        if ((onFloor && pitch1 < 0f) || (onCeiling && pitch1 > 0f))
            pitch1 = MathX.SmoothDamp(pitch1, 0f, ref groundVelocityRef, 0.3f, dt);

        Transform.LocalRotation = MathX.Euler(roll1, heading1, pitch1);
        if (IsPlayer) CrosshairStep(moveLeft, moveDown, intensityX, intensityY, dt);
        Move(roll1, pitch1, dt);

        if (currentHitGround || currentHitRoof)
        {
            var p = Transform.Position;
            // Clamped after the move, which may have carried the plane past the limit this frame.
            Transform.Position = p with { Y = System.Math.Clamp(p.Y, GROUND_LIMIT, ROOF_LIMIT) };
        }
        if ((currentHitRampGround1 || currentHitRampGround2) && rampGroundCollider != null)
        {
            var ramp = rampGroundCollider.Transform;
            // Measured in the ramp's own axes, so the limit follows its slope.
            var local = ramp.InverseTransformPoint(Transform.Position);
            if (local.Y < -0.4f) Transform.Position = ramp.TransformPoint(local with { Y = -0.4f });
        }
    }

    /// <summary>
    /// A roll or pitch past the opposite limit makes the headroom negative; a full turn is added,
    /// so -10 becomes 350.
    /// </summary>
    private static float Wrap(float headroom) => headroom < 0f ? headroom + 360f : headroom;

    /// <summary>Forward at the plane's speed (faster in a dive), drifting sideways with the bank and up with the pitch.</summary>
    private void Move(float roll, float pitch, float dt)
    {
        float f = currentVelocityForwards;
        float side = 0f, lift = 0f;
        if (!currentLoop)
        {
            float share = VELOCITY_FORWARDS > 0f ? f / VELOCITY_FORWARDS : 0f;
            side = 3.5f * share * roll / MAX_ROTATION_LEFT;
            // Banking to either side also lifts: at cruise speed a full bank drifts 3.5 units a
            // second and rises 4.2.
            lift = 3f * share * pitch / MAX_ROTATION_DOWN + 1.2f * MathF.Abs(side);
        }
        // The dive's extra speed is worked out afresh from the pitch and never stored, so it ends
        // when the nose comes up.
        float forward = f + (pitch < 0f ? DOWN_SPEED_MULTIPLIER * MathF.Abs(pitch) / MAX_ROTATION_DOWN : 0f);
        Transform.Translate(new Vector3(forward, lift, side) * dt);

        if (currentRingBoost) return;
        // Trails show the harder of bank and dive; flying level or climbing without bank leaves
        // them invisible.
        float alpha = currentLoop
            ? 0.75f
            : MathF.Max(MathF.Abs(roll) / MAX_ROTATION_LEFT, pitch < 0f ? MathF.Abs(pitch) / MAX_ROTATION_DOWN : 0f);
        var colour = Color.White.WithAlpha(alpha);
        foreach (var trail in mTrailRenderers)
        {
            trail.Color = colour;
            trail.EndColor = colour;
        }
    }

    /// <summary>No finger and no pilot: roll and pitch settle back to level, the heading stays.</summary>
    private void Level(float dt)
    {
        var e = Transform.LocalEulerAngles;
        // Signed angles take the short way to zero: 350 settles through -10 instead of back
        // through 180.
        var current = new Vector3(MathX.Signed(e.X), e.Y, MathX.Signed(e.Z));
        var levelled = MathX.SmoothDamp(current, new Vector3(0f, e.Y, 0f), ref velocityRef, 0.3f, dt);
        Transform.LocalRotation = MathX.Euler(levelled);
        if (IsPlayer) ReturnCrosshair(dt);
    }
}
