using System.Numerics;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Math;

namespace SkyRumble.Game.Flight;

/// <summary>
/// The match camera: it lags behind a chase point on the player's plane with a critically damped follow and always
/// looks at the plane. The lag is shorter with the speed upgrade and tighter and wider during a loop. It looks at a
/// point just ahead of the plane, so the plane flies low on the screen; while a loop turns the plane over, that point
/// swings far from it, so the camera looks at the plane itself until the loop is done.
/// </summary>
public sealed class SmoothFollow : Component
{
    public const float LOOP_SMOOTH_DAMP = 0.6f;
    public static readonly Vector3 LoopCameraOffset = new(5f, 5f, 5f);

    /// <summary>Seconds the gaze takes to move from the point ahead to the plane and back around a loop.</summary>
    public const float LOOP_LOOK_BLEND = 0.15f;

    public Transform target = null!;

    /// <summary>The point the camera looks at: on the player's plane, a little ahead of it.</summary>
    public Transform Airplane = null!;

    /// <summary>The player's plane, looked at itself while it loops.</summary>
    public Control PlaneControl = null!;

    public float smoothDampTime = 2.05f;
    public float defaultSmoothDamp;
    public Vector3 cameraOffset;
    public Vector3 defaultCameraOffset;
    private Vector3 smoothDampVelocity;
    private float loopLook;
    private bool started;

    protected override void OnEnable()
    {
        if (started) return;
        started = true;
        defaultCameraOffset = cameraOffset;
        int speedLevel = Runtime.Store.GetInt("SpeedLvl", 1);
        smoothDampTime *= 1f - (0.016f * speedLevel - 0.02f) / 1.45f;
        defaultSmoothDamp = smoothDampTime;
    }

    protected override void LateUpdate()
    {
        float dt = Runtime.Clock.DeltaTime;
        Transform.Position = MathX.SmoothDamp(Transform.Position, target.Position - cameraOffset, ref smoothDampVelocity, smoothDampTime, dt);
        float step = dt / LOOP_LOOK_BLEND;
        loopLook = PlaneControl.currentLoop ? MathF.Min(1f, loopLook + step) : MathF.Max(0f, loopLook - step);
        var look = MathX.Lerp(Airplane.Position, PlaneControl.Transform.Position, loopLook);
        Transform.Rotation = MathX.LookRotation(look - Transform.Position);
    }

    public void OnLoopStart()
    {
        smoothDampTime = LOOP_SMOOTH_DAMP;
        cameraOffset = LoopCameraOffset;
    }

    public void OnScrewStart()
    {
        smoothDampTime = defaultSmoothDamp;
        cameraOffset = defaultCameraOffset;
    }

    public void ResetSmoothDampTime() => smoothDampTime = defaultSmoothDamp;
}
