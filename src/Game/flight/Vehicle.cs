using System.Numerics;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Math;
using SkyRumble.Platform.Physics;

namespace SkyRumble.Game.Flight;

/// <summary>
/// A car, bus or truck that drives along its own forward axis (local +z) at a steady pace and takes the next step of
/// its route at every route marker it drives into: a smooth quarter turn left or right, an instant about-turn, or
/// straight on.
/// </summary>
public sealed class Vehicle : Component
{
    public const float DEFAULT_DRIVE_SPEED = 6f;

    /// <summary>Turn progress per second: a quarter turn takes 2.5 s.</summary>
    public const float LERP_SPEED = 0.4f;

    /// <summary>The physics layer of the route markers at the intersections.</summary>
    public const int ROUTE_MARKER_LAYER = 14;

    public enum Directions
    {
        LEFT = 0,
        RIGHT = 1,
        TURN = 2,
        STRAIGHT = 3,
    }

    /// <summary>The route: one step per route marker, repeated from the start when it runs out.</summary>
    public Directions[] MyWay = Array.Empty<Directions>();

    public int index;
    public Vector3 fromRotation;
    public Vector3 toRotation;
    public bool lerpActive;
    public float lerpTimer;

    protected override void Update()
    {
        float dt = Runtime.Clock.DeltaTime;
        Transform.Translate(new Vector3(0f, 0f, DEFAULT_DRIVE_SPEED * dt));
        if (!lerpActive) return;
        lerpTimer += LERP_SPEED * dt;
        Transform.Rotation = MathX.Nlerp(MathX.Euler(fromRotation), MathX.Euler(toRotation), lerpTimer);
        if (lerpTimer >= 1f) lerpActive = false;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Layer != ROUTE_MARKER_LAYER || MyWay.Length == 0) return;
        if (index >= MyWay.Length) index = 0;
        var step = MyWay[index];
        index++;
        switch (step)
        {
            case Directions.LEFT: StartTurn(-90f); break;
            case Directions.RIGHT: StartTurn(90f); break;
            case Directions.TURN: Transform.Rotate(0f, 180f, 0f); break;
        }
    }

    /// <summary>Heading +90 turns right: the world is left-handed with y up, so +z swings towards +x.</summary>
    private void StartTurn(float headingChange)
    {
        fromRotation = Transform.EulerAngles;
        toRotation = fromRotation with { Y = fromRotation.Y + headingChange };
        lerpTimer = 0f;
        lerpActive = true;
    }
}
