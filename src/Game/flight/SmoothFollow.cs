using System.Numerics;
using SkyRumble.Game.Core;
using SkyRumble.Game.Shops;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Math;

namespace SkyRumble.Game.Flight;

/// <summary>
/// The match camera: it lags behind a chase point on the player's plane with a critically damped follow and always
/// looks at the plane. The lag is shorter with the speed upgrade and tighter and wider during a loop. It looks at a
/// point just ahead of the plane, so the plane flies low on the screen, but never so far aside that the plane could
/// leave the screen (after a bounce off a building, or turning back at the arena's edge, the camera is beside the
/// plane and the point ahead is far off); while a loop turns the plane over it looks at the plane itself.
/// </summary>
public sealed class SmoothFollow : Component
{
    public const float LOOP_SMOOTH_DAMP = 0.6f;
    public static readonly Vector3 LoopCameraOffset = new(5f, 5f, 5f);

    /// <summary>Seconds the gaze takes to move from the point ahead to the plane and back around a loop.</summary>
    public const float LOOP_LOOK_BLEND = 0.15f;

    /// <summary>
    /// The widest angle, in degrees, between the plane and the middle of the view: well inside half the narrow side
    /// of a portrait view (18° at 9 : 16), so the whole plane stays on the screen.
    /// </summary>
    public const float MAX_LOOK_ASIDE = 12f;

    public Transform target = null!;

    /// <summary>The point the camera looks at: on the player's plane, a little ahead of it.</summary>
    public Transform Airplane = null!;

    /// <summary>The player's plane, kept near the middle of the view and looked at itself while it loops.</summary>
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
        smoothDampTime *= UpgradeEffects.CameraSmoothingFactor(Upgrades.Speed.Level(Runtime.Store));
        defaultSmoothDamp = smoothDampTime;
    }

    protected override void LateUpdate()
    {
        float dt = Runtime.Clock.DeltaTime;
        Transform.Position = MathX.SmoothDamp(Transform.Position, target.Position - cameraOffset, ref smoothDampVelocity, smoothDampTime, dt);
        var eye = Transform.Position;
        var plane = PlaneControl.Transform.Position;
        float step = dt / LOOP_LOOK_BLEND;
        loopLook = PlaneControl.currentLoop ? MathF.Min(1f, loopLook + step) : MathF.Max(0f, loopLook - step);
        var look = MathX.Lerp(Airplane.Position, plane, loopLook);
        Transform.Rotation = MathX.LookRotation(WithinReach(look - eye, plane - eye));
    }

    /// <summary>The way to look: towards the look point, turned back towards the plane as far as it takes to keep it near the middle.</summary>
    private static Vector3 WithinReach(Vector3 toLook, Vector3 toPlane)
    {
        if (toPlane.LengthSquared() < 1e-8f || toLook.LengthSquared() < 1e-8f) return toLook;
        var plane = Vector3.Normalize(toPlane);
        var look = Vector3.Normalize(toLook);
        float angle = MathF.Acos(System.Math.Clamp(Vector3.Dot(plane, look), -1f, 1f));
        float max = MAX_LOOK_ASIDE * MathX.Deg2Rad;
        if (angle <= max) return look;
        float sin = MathF.Sin(angle);
        if (sin < 1e-4f) return plane;
        // Along the great circle from the plane towards the look point, stopping the widest angle away from the plane.
        return (MathF.Sin(angle - max) * plane + MathF.Sin(max) * look) / sin;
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
