using System.Numerics;
using SkyRumble.Game.Core;
using SkyRumble.Platform.Diagnostics;
using SkyRumble.Platform.Math;

namespace SkyRumble.Game.Flight;

public sealed partial class Control
{
    private const float LOOP_PITCH_SPEED = 3.25f;
    private const float SCREW_SPEED = 2.2f;
    private const float SCREW_START = 0.8f;

    /// <summary>Outside the arena: turn towards its vertical centre axis; control returns after 1 s once inside again.</summary>
    private void AirspaceReturnStep(float dt)
    {
        if (firstCalculate)
        {
            manoeuvre.StartTurnBack();
            var p = Transform.Position;
            middlePosition = new Vector3(0f, p.Y, 0f);
            var look = MathX.ToEuler(MathX.LookRotation(middlePosition - p));
            lookRot = look with { Y = look.Y - 90f };
            firstCalculate = false;
        }
        airspaceTimer += dt;
        Transform.LocalRotation = MathX.Nlerp(Transform.LocalRotation, MathX.Euler(lookRot), airspaceTimer);
        // A loop cut short by leaving the arena must not leave the plane waiting for a screw that never comes.
        if (airspaceTimer >= 1f && backInAirspace) manoeuvre.ReturnToAirspace();
    }

    /// <summary>The plane left the arena's air: it turns back towards the middle, out of the finger's hands.</summary>
    public void OnAirspaceLeft()
    {
        manoeuvre.LeaveAirspace();
        firstCalculate = true;
        airspaceTimer = 0f;
    }

    /// <summary>Inside the arena's air again; the player's loop cut short by the edge ends here.</summary>
    public void OnAirspaceEntered() => manoeuvre.EnterAirspace(endLoop: IsPlayer);

    /// <summary>Starts the half loop with half screw (swipe up, a dodge or a bot's timed loop).</summary>
    public void DoLoop() => StartLoop();

    private void StartLoop()
    {
        manoeuvre.StartLoop();
        airspaceTimer = 0f;
        firstCalculate = true;
        if (IsPlayer) Runtime.Log.Info("player loop");
    }

    /// <summary>Half a loop over the top, then half a roll: upright again on the reverse heading.</summary>
    private void LoopStep(float dt)
    {
        if (firstCalculate)
        {
            if (!nowScrew)
            {
                startRotation = Transform.LocalEulerAngles;
                airspaceTimer = 0f;
                screwTimer = 0f;
            }
            firstCalculate = false;
        }
        airspaceTimer += LOOP_PITCH_SPEED * dt;
        float pitchAngle = 180f * MathF.Min(airspaceTimer, 1f);
        float rollAngle = 0f;
        if (nowScrew)
        {
            screwTimer += SCREW_SPEED * dt;
            rollAngle = (screwLeft ? -180f : 180f) * MathF.Min(screwTimer, 1f);
        }
        Transform.LocalRotation = MathX.Euler(rollAngle, startRotation.Y, pitchAngle);

        if (!nowScrew && airspaceTimer > SCREW_START)
        {
            manoeuvre.StartScrew();
            screwLeft = Runtime.Random.Value() > 0.5f;
            if (IsPlayer) TheGameManager.OnScrewStart();
        }
        else if (nowScrew && screwTimer > 1f)
        {
            manoeuvre.EndLoop();
            if (IsPlayer) Runtime.Log.Info("player loop done");
        }
    }

    /// <summary>A dodging roll of the model; the flight law carries on underneath.</summary>
    public void DoBarrelRoll(bool left)
    {
        if (lastFrameStutter)
        {
            lastFrameStutter = false;
            return;
        }
        RollAnimator?.SetTrigger(left ? Triggers.RollLeft : Triggers.RollRight);
        manoeuvre.StartBarrelRoll();
        BarrelRolls++;
        if (IsPlayer)
        {
            Runtime.Log.Info("player barrel roll");
            TheGameManager.OnBarrelRoll();
        }
        else if (botPilotIndex == 5) BarrelRollBoost();
    }

    public void OnBarrelRollFinished() => manoeuvre.EndBarrelRoll();

    /// <summary>A ring: full boost speed for the ring time, then a second back to cruise.</summary>
    public void OnRingCollected()
    {
        currentRingBoost = true;
        ringBoostTimer = 0f;
        ringBoostLerpTimer = 0f;
        if (IsPlayer)
        {
            SetBoostTrails(RingBoostColor);
            confettiSystem?.Play();
            TheGameManager.DoHaptic(4);
        }
        mAirplane?.OnRingCollected();
    }

    /// <summary>A boost from a barrel roll, at most one every four seconds.</summary>
    public void BarrelRollBoost()
    {
        if (barrelRollBoostTimer < TIME_BETWEEN_BARREL_ROLL_BOOSTS) return;
        currentRingBoost = currentBarrelRollBoost = true;
        barrelRollBoostTimer = ringBoostTimer = ringBoostLerpTimer = 0f;
        if (IsPlayer)
        {
            TheGameManager.OnBarrelRollBoost();
            TheGameManager.DoHaptic(4);
            SetBoostTrails(SwipeDownBoostColor);
        }
        else
        {
            foreach (var t in mTrailRenderers)
            {
                t.Color = SwipeDownBoostColorBot;
                t.EndColor = SwipeDownBoostColorBot;
            }
        }
    }

    private void SetBoostTrails(Color[] gradient)
    {
        foreach (var t in mRingBoostTrailRenderers)
        {
            t.Color = gradient[0];
            t.EndColor = gradient[^1];
            t.Emitting = true;
        }
        foreach (var t in mTrailRenderers) t.Emitting = false;
    }

    public float BoostHoldTime =>
        !currentBarrelRollBoost ? RING_BOOST_TIME
        : IsPlayer ? TheGameManager.Perks.extraBoostOnBarrelRollTime
        : botPilotAdditionValue;

    private void BoostStep(float dt)
    {
        if (!currentRingBoost) return;
        float target = currentBarrelRollBoost ? SWIPE_DOWN_BOOST_VELOCITY : RING_VELOCITY_FORWARDS;
        if (currentVelocityForwards < target && ringBoostTimer <= 0f)
        {
            currentVelocityForwards = target;
            ringBoostLerpTimer = 0f;
            return;
        }
        if (ringBoostTimer < BoostHoldTime)
        {
            ringBoostTimer += dt;
            return;
        }
        ringBoostLerpTimer += dt;
        currentVelocityForwards = target + (VELOCITY_FORWARDS - target) * MathF.Min(ringBoostLerpTimer, 1f);
        if (ringBoostLerpTimer < 1f) return;
        currentRingBoost = currentBarrelRollBoost = false;
        if (IsPlayer)
        {
            foreach (var t in mRingBoostTrailRenderers) t.Emitting = false;
            foreach (var t in mTrailRenderers) t.Emitting = true;
        }
        else if (botPilotIndex == 5)
        {
            var faint = Color.White.WithAlpha(0.3f);
            foreach (var t in mTrailRenderers)
            {
                t.Color = faint;
                t.EndColor = faint;
            }
        }
    }
}
