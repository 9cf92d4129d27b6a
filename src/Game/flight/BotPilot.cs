using System.Numerics;
using SkyRumble.Platform.Math;
using SkyRumble.Platform.Randomness;

namespace SkyRumble.Game.Flight;

/// <summary>
/// What a bot wants to do and how far along it is. It moves the bot's virtual finger the way a player's finger would
/// move: towards a plane or ring its sensor holds, else through short manoeuvres (turning away from a building,
/// dodging a rocket, a random wander), else not at all, so the plane levels out. The flight law does the rest.
/// </summary>
public sealed class BotPilot
{
    /// <summary>How fast the virtual finger moves while a manoeuvre is short of its goal, in finger units per second.</summary>
    public const float FINGER_SPEED = 165f;

    private const float STRAIGHT_CHANCE = 0.1f;
    private const float BUILDING_TIME = 1f;
    private const float BUILDING_BANK = 0.5f;
    private const float BUILDING_CLIMB = 0.35f;
    private const float DODGE_TIME = 0.75f;

    // Banking right and climbing count a tenth more than they are, so they stop a little short of their goal.
    private const float GOAL_SLACK = 0.1f;

    public bool targetFocused { get; private set; }
    public Vector3 targetPosition { get; private set; }
    public bool buildingAhead { get; private set; }
    public bool currentLeft { get; private set; }
    public bool currentDown { get; private set; }
    public float totalPercentageLeft { get; private set; }
    public float currentPercentageLeft { get; private set; }
    public float totalPercentageDown { get; private set; }
    public float currentPercentageDown { get; private set; }
    public float totalTimeDirection { get; private set; }
    public float currentTimeDirection { get; private set; }

    /// <summary>
    /// One frame of the pilot, given the plane's roll and pitch (degrees in (−180, 180]) and its height as a share of
    /// the arena's height band (0 at the floor, 1 at the ceiling); moves the virtual finger and says whether it steers.
    /// </summary>
    public void Steer(float dt, float roll, float pitch, float height, IRandomSource random,
        ref Vector2 finger, ref Vector2 lastFinger, ref bool steering)
    {
        if (targetFocused && !buildingAhead)
        {
            // The finger stands where the target is, off the nose; the flight law steers by how far that is from
            // where the finger last was, so a target further off turns the plane harder.
            finger = new Vector2(MathX.Signed(-targetPosition.Z), MathX.Signed(targetPosition.Y));
            return;
        }
        if (currentTimeDirection > totalTimeDirection)
        {
            NewManoeuvre(height, random, ref steering);
            return;
        }
        // A long frame would jump the finger: the manoeuvre waits for the next frame.
        if (dt >= Control.STUTTER_FRAME_TIME) return;

        lastFinger = finger;
        float step = FINGER_SPEED * dt;
        if (currentLeft)
        {
            currentPercentageLeft = roll / Control.MAX_ROTATION_LEFT;
            if (currentPercentageLeft < totalPercentageLeft) finger.X -= step;
        }
        else
        {
            currentPercentageLeft = -roll / Control.MAX_ROTATION_LEFT + GOAL_SLACK;
            if (currentPercentageLeft < totalPercentageLeft) finger.X += step;
        }
        if (currentDown)
        {
            currentPercentageDown = -pitch / Control.MAX_ROTATION_DOWN;
            if (currentPercentageDown < totalPercentageDown) finger.Y -= step;
        }
        else
        {
            currentPercentageDown = pitch / Control.MAX_ROTATION_DOWN + GOAL_SLACK;
            if (currentPercentageDown < totalPercentageDown) finger.Y += step;
        }
        currentTimeDirection += dt;
    }

    /// <summary>
    /// Now and then straight ahead for a moment; otherwise a wander, banking to a random side and pushing the nose
    /// down or up by chance, the more likely down the higher the plane is.
    /// </summary>
    private void NewManoeuvre(float height, IRandomSource random, ref bool steering)
    {
        if (random.Value() <= STRAIGHT_CHANCE)
        {
            totalPercentageLeft = totalPercentageDown = 0f;
            totalTimeDirection = 0.5f + 0.5f * random.Value();
            steering = false;
        }
        else
        {
            // Always nose down would sink every bot to the floor within seconds and hold it there all match.
            currentDown = random.Value() < height;
            currentLeft = random.Value() > 0.5f;
            totalTimeDirection = 0.75f + 0.75f * random.Value();
            totalPercentageLeft = 0.2f + 0.8f * random.Value();
            // Mostly beyond what the pitch limit allows: the nose keeps pushing for the whole wander.
            totalPercentageDown = 0.15f + 35f * random.Value();
            steering = true;
        }
        currentTimeDirection = 0f;
        buildingAhead = false;
    }

    /// <summary>The target's position in the plane's own axes, this frame.</summary>
    public void Follow(Vector3 localTargetPosition) => targetPosition = localTargetPosition;

    public void OnTargetFocused() => targetFocused = true;

    public void OnTargetDropped() => targetFocused = false;

    /// <summary>Climb and turn away for a second: left when the building is to the right or dead ahead.</summary>
    public void AvoidBuilding(float buildingLocalZ)
    {
        targetFocused = false;
        buildingAhead = true;
        totalTimeDirection = BUILDING_TIME;
        currentTimeDirection = 0f;
        totalPercentageLeft = BUILDING_BANK;
        currentPercentageLeft = 0f;
        totalPercentageDown = BUILDING_CLIMB;
        currentPercentageDown = 0f;
        currentDown = false;
        currentLeft = buildingLocalZ <= 0f;
    }

    /// <summary>
    /// Dodging a rocket overrides any target. A loop flies itself; a roll is followed by a hard bank to its side
    /// for a moment.
    /// </summary>
    public void Dodge(bool left, bool loop)
    {
        buildingAhead = true;
        if (loop) return;
        totalTimeDirection = DODGE_TIME;
        currentTimeDirection = 0f;
        currentLeft = left;
        totalPercentageLeft = currentPercentageLeft = 1f;
    }
}
