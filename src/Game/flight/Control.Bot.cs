using System.Collections;
using System.Numerics;
using SkyRumble.Game.Combat;
using SkyRumble.Game.Progression;
using SkyRumble.Platform.Math;
using SkyRumble.Platform.Rendering;
using SkyRumble.Platform.Routines;

namespace SkyRumble.Game.Flight;

/// <summary>A bot's share of the controller: its plane and pilot for the match, and the steering its sensors ask for.</summary>
public sealed partial class Control
{
    private const float BOT_MIN_SPEED = DEFAULT_VELOCITY_FORWARDS;
    private const float BOT_MAX_SPEED = 19.8f;
    private const float BOT_SPEED_SPREAD = 0.3f;
    private const float LOOP_EARLIEST = 4f;
    private const float LOOP_LATEST_BEFORE_END = 3f;
    private const float DODGE_FINGER = 1000f;
    private const float DODGE_BANK = 45f;

    private ShootArea? mShootArea;

    /// <summary>What the bot wants and how far along it is; the player has no use for it.</summary>
    public BotPilot Pilot { get; } = new();

    /// <summary>The bot's pilot kind and level for this match, <see cref="BotPilotKind.None"/> in the lowest league.</summary>
    public BotPilotKind PilotKind { get; private set; } = BotPilotKind.None;

    public int botPilotIndex => PilotKind.Index;
    public int botPilotLevel => PilotKind.Level;
    public float botPilotAdditionValue => PilotKind.AdditionValue;

    /// <summary>The steering sensor holds a plane or a ring.</summary>
    public bool targetFocused => Pilot.targetFocused;

    /// <summary>The body model a bot flies this match.</summary>
    public int BotModelIndex { get; private set; }

    /// <summary>The part of a bot's model the player's aim tests for visibility (the first renderer of its body).</summary>
    public MeshRenderer? VisiblePart { get; private set; }

    /// <summary>A bot flies one of the planes its player's league allows; the other models go.</summary>
    private void ChooseBotModel()
    {
        BotModelIndex = BotPlaneDraw.Model(LeagueTable.Current(Runtime.Store).Name, Runtime.Random);
        var chosen = Transform.GetChild(BotModelIndex);
        chosen.Owner.Name = "Model";
        chosen.SetAsFirstSibling();
        chosen.Owner.SetActive(true);
        VisiblePart = chosen.GetChild(0).Owner.GetComponentInChildren<MeshRenderer>();
        BOT_INSTANCE_COUNTER++;
        for (int i = 1; i < AIRPLANES_MODEL_COUNT; i++) Scene.Destroy(Transform.GetChild(i).Owner);
        if (moveAirplane == null) return;
        moveAirplane.Enabled = BotModelIndex <= 2;
        if (BotModelIndex <= 2) moveAirplane.OnModelSwitched(BotModelIndex);
    }

    /// <summary>
    /// A bot's first activation at match start: trails soon, one loop some time in the match, and outside the lowest
    /// league a speed of its own around the cruise speed and a pilot.
    /// </summary>
    private void OnBotStarted()
    {
        StartRoutine(ShowTrailsSoon());
        // The match times the loop, not this controller: a bot shot down meanwhile is switched off until it
        // respawns, and its loop is still due then.
        float loopAt = Runtime.Random.Range(LOOP_EARLIEST, TheGameManager.Clock.gameDuration - LOOP_LATEST_BEFORE_END);
        TheGameManager.StartRoutine(LoopAfter(loopAt));
        if (LeagueTable.Current(Runtime.Store).Name == League.Wood.Name)
        {
            currentVelocityForwards = VELOCITY_FORWARDS;
            return;
        }
        float factor = Runtime.Random.Range(1f - BOT_SPEED_SPREAD, 1f + BOT_SPEED_SPREAD);
        currentVelocityForwards = System.Math.Clamp(VELOCITY_FORWARDS * factor, BOT_MIN_SPEED, BOT_MAX_SPEED);
        int kind = Runtime.Random.Range(0, BotPilotKind.KIND_COUNT);
        PilotKind = BotPilotKind.For(kind, Runtime.Random.Range(1, BotPilotKind.MaxLevel(kind) + 1));
        switch (kind)
        {
            case BotPilotKind.EXTRA_SHIELDS:
                mAirplane?.InitializeSphereShield(PilotKind.Level);
                break;
            case BotPilotKind.FIRING_RATE:
                mShootArea?.SetRocketIntervall(PilotKind.AdditionValue);
                break;
            case BotPilotKind.RING_TIME:
                RING_BOOST_TIME *= PilotKind.AdditionValue;
                break;
        }
    }

    private IEnumerator LoopAfter(float seconds)
    {
        yield return Wait.Seconds(seconds);
        DoLoop();
    }

    private void SteerBot(float dt)
    {
        var e = Transform.LocalEulerAngles;
        float height = MathX.Clamp01((Transform.Position.Y - GROUND_LIMIT) / (ROOF_LIMIT - GROUND_LIMIT));
        Pilot.Steer(dt, MathX.Signed(e.X), MathX.Signed(e.Z), height, Runtime.Random,
            ref currentTouchPosition, ref lastTouchPosition, ref currentControlled);
    }

    /// <summary>The bot's firing zone and steering sensor go quiet while it is down and after the match.</summary>
    private void SetBotSensors(bool on)
    {
        if (mShootArea != null) mShootArea.Enabled = on;
        if (mTargetArea != null) mTargetArea.Enabled = on;
    }

    /// <summary>
    /// The steering sensor took a plane or a ring. The chase steers by where the target sits off the nose, measured
    /// from the finger's rest: a finger left where a wander pushed it would bias the whole chase up or down and pin
    /// the bot to the ceiling or the floor.
    /// </summary>
    public void OnTargetFocused()
    {
        Pilot.OnTargetFocused();
        lastTouchPosition = Vector2.Zero;
    }

    /// <summary>The steering sensor let its target go without it leaving (the bot left the arena).</summary>
    public void OnTargetDropped() => Pilot.OnTargetDropped();

    /// <summary>Chases the held target: called every frame with its world position.</summary>
    public void FollowTarget(Vector3 targetPosition)
    {
        Pilot.Follow(Transform.InverseTransformPoint(targetPosition));
        currentControlled = true;
    }

    /// <summary>The held target left the sensor: the finger lets go and the bot levels out.</summary>
    public void OnLostTarget()
    {
        Pilot.OnTargetDropped();
        currentTouchPosition = lastTouchPosition = Vector2.Zero;
        currentControlled = false;
    }

    /// <summary>A building came into the sensor: climb and turn away from it for a second, whatever the target.</summary>
    public void BuildingAhead(Vector3 buildingPosition)
    {
        Pilot.AvoidBuilding(Transform.InverseTransformPoint(buildingPosition).Z);
        currentControlled = true;
    }

    /// <summary>A rocket is dodged: after a roll the bot throws itself into a hard bank to the roll's side.</summary>
    public void DodgeRocket(bool left, bool loop)
    {
        Pilot.Dodge(left, loop);
        currentControlled = true;
        if (loop) return;
        currentTouchPosition.X = left ? -DODGE_FINGER : DODGE_FINGER;
        var e = Transform.LocalEulerAngles;
        Transform.LocalRotation = MathX.Euler(left ? DODGE_BANK : -DODGE_BANK, e.Y, e.Z);
    }
}
