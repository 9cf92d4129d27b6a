using System.Numerics;
using SkyRumble.Game.Core;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Math;

namespace SkyRumble.Game.Flight;

/// <summary>
/// The match camera: it lags behind a chase point on the player's plane with a critically damped follow and always
/// looks at the plane. The lag is shorter with the speed upgrade and tighter and wider during a loop.
/// </summary>
public sealed class SmoothFollow : Component
{
    public const float LOOP_SMOOTH_DAMP = 0.6f;
    public static readonly Vector3 LoopCameraOffset = new(5f, 5f, 5f);

    public Transform target = null!;
    public Transform Airplane = null!;
    public float smoothDampTime = 2.05f;
    public float defaultSmoothDamp;
    public Vector3 cameraOffset;
    public Vector3 defaultCameraOffset;
    private Vector3 smoothDampVelocity;
    private bool started;

    protected override void OnEnable()
    {
        if (started) return;
        started = true;
        defaultCameraOffset = cameraOffset;
        int speedLevel = Runtime.Store.GetInt(StoreKeys.SpeedLvl, 1);
        smoothDampTime *= 1f - (0.016f * speedLevel - 0.02f) / 1.45f;
        defaultSmoothDamp = smoothDampTime;
    }

    protected override void LateUpdate()
    {
        float dt = Runtime.Clock.DeltaTime;
        Transform.Position = MathX.SmoothDamp(Transform.Position, target.Position - cameraOffset, ref smoothDampVelocity, smoothDampTime, dt);
        Transform.Rotation = MathX.LookRotation(Airplane.Position - Transform.Position);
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
