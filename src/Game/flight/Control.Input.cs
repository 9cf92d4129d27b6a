/*
 * Turns the finger's movement into rolls, loops and crosshair motion. ReadTouch keeps two scaled
 * positions, currentTouchPosition and lastTouchPosition, whose difference is one frame's movement.
 * CountdownUpdate calls it first, then hands the fresh pair to CrosshairStep, or calls
 * ReturnCrosshair when no finger steers. Both ease the crosshair through MoveCrosshairTowards and
 * share its stored velocity.
 */
using System.Numerics;
using SkyRumble.Platform.Math;

namespace SkyRumble.Game.Flight;

public sealed partial class Control
{
    /// <summary>The player's finger: take over a touch, follow it, and turn quick swipes into a roll or a loop.</summary>
    private void ReadTouch(float dt)
    {
        var finger = Finger;
        var scaled = new Vector2(finger.Position.X * SCALE_FACTOR_WIDTH, finger.Position.Y * SCALE_FACTOR_HEIGHT);
        if ((!currentControlled && finger.WentDown) || (firstTouch && finger.Down))
        {
            // Equal positions give a zero delta, so the jump to a new touch point is not read as a
            // swipe.
            currentTouchPosition = lastTouchPosition = scaled;
            currentControlled = true;
            firstTouch = false;
            return;
        }
        // Control and the last delta stay as they are here; a later frame without a finger clears
        // them.
        if (finger.Lifted) return;
        if (!finger.Down)
        {
            currentControlled = false;
            lastTouchPosition = currentTouchPosition;
            return;
        }
        if (!currentControlled) return;

        lastTouchPosition = currentTouchPosition;
        // currentTouchPosition stays put, so the next delta also spans this frame; the flag makes
        // DoBarrelRoll drop one roll.
        if (dt >= STUTTER_FRAME_TIME && !TheGameManager.tutorialActive)
        {
            // A long frame would turn a slow drag into a jump: this frame steers nothing.
            lastFrameStutter = true;
            return;
        }
        currentTouchPosition = scaled;
        var delta = currentTouchPosition - lastTouchPosition;
        bool alive = TheGameManager.gameAlive;
        // The delta covers one frame, so speed counts. At width factor 0.65, 50 pixels give 32.5
        // and roll, 46 give 29.9 and do not. Roll is tested first, so a diagonal swipe of (40, 80)
        // rolls.
        if (alive && readyToBarrelRoll && !currentLoop && MathF.Abs(delta.X) > ROLL_SWIPE)
        {
            PlayOneShot(DodgeSound, DODGE_VOLUME);
            DoBarrelRoll(currentTouchPosition.X <= lastTouchPosition.X);
            if (TheGameManager.Perks.extraBoostOnBarrelRoll) BarrelRollBoost();
        }
        else if (alive && !currentLoop && readyToBarrelRoll && delta.Y > 0f && MathF.Abs(delta.Y) > LOOP_SWIPE)
        {
            StartLoop();
            TheGameManager.OnLoopStart();
            PlayOneShot(DodgeSound, DODGE_VOLUME);
        }
    }

    /// <summary>Before the clock runs only the crosshair follows the finger; the plane waits.</summary>
    private void CountdownUpdate(float dt)
    {
        ReadTouch(dt);
        if (currentControlled)
        {
            var c = currentTouchPosition;
            var l = lastTouchPosition;
            CrosshairStep(c.X < l.X, !(c.Y > l.Y), IntensityX(c, l), IntensityY(c, l), dt);
        }
        else ReturnCrosshair(dt);
    }

    /// <summary>
    /// Saturates at 37.5 units of movement per frame.
    /// </summary>
    private static float IntensityX(Vector2 c, Vector2 l) => System.Math.Clamp(4f * (c.X - l.X), -150f, 150f);

    /// <summary>
    /// The sign is flipped, and CrosshairStep subtracts the result, so finger up still means
    /// crosshair up.
    /// </summary>
    private static float IntensityY(Vector2 c, Vector2 l) => System.Math.Clamp(-5f * (c.Y - l.Y), -125f, 125f);

    /// <summary>The crosshair moves with the finger, with less room the nearer it is to its edge.</summary>
    private void CrosshairStep(bool moveLeft, bool moveDown, float intensityX, float intensityY, float dt)
    {
        if (CrosshairTransform == null) return;
        var pos = CrosshairTransform.AnchoredPosition;
        float ax = pos.X, ay = pos.Y;
        // Room left in the direction of travel: at x = 100, 250 to the left but 50 to the right.
        float a = moveLeft
            ? (ax > 0 ? ax - MAX_CROSSHAIR_LEFT : MAX_CROSSHAIR_RIGHT - MathF.Abs(ax))
            : (ax > 0 ? MAX_CROSSHAIR_RIGHT - ax : MathF.Abs(ax) + MAX_CROSSHAIR_RIGHT);
        float b = moveDown
            ? (ay > 0 ? ay - MAX_CROSSHAIR_BELOW : -MAX_CROSSHAIR_BELOW - MathF.Abs(ay))
            : (ay > 0 ? MAX_CROSSHAIR_TOP - ay : MathF.Abs(ay) + MAX_CROSSHAIR_TOP);
        // currentPosition is the goal, not the shown place, and accumulates across frames.
        currentPosition.X += a * intensityX * dt / 16f;
        currentPosition.Y -= b * intensityY * dt / 14f;
        // The goal above still advances while the aim moves the crosshair.
        if (AimPullsCrosshair && !TheGameManager.tutorialActive) return;
        MoveCrosshairTowards(currentPosition, 0.1f, dt);
    }

    /// <summary>No finger: the crosshair drifts back to its rest point.</summary>
    private void ReturnCrosshair(float dt)
    {
        if (CrosshairTransform == null) return;
        // Restarts the goal from the shown place, so the next touch does not jump to an old goal.
        currentPosition = CrosshairTransform.AnchoredPosition;
        MoveCrosshairTowards(crossHairDefault, 0.2f, dt);
    }

    /// <summary>
    /// Callers must have checked CrosshairTransform for null.
    /// </summary>
    private void MoveCrosshairTowards(Vector2 goal, float smoothTime, float dt)
    {
        var pos = CrosshairTransform!.AnchoredPosition;
        var v = new Vector3(crossHairVelocityRef, 0f);
        var next = MathX.SmoothDamp(new Vector3(pos, 0f), new Vector3(goal, 0f), ref v, smoothTime, dt);
        crossHairVelocityRef = new Vector2(v.X, v.Y);
        CrosshairTransform.AnchoredPosition = new Vector2(next.X, next.Y);
    }
}
