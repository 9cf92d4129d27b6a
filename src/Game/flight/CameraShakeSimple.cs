using System.Numerics;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Routines;

namespace SkyRumble.Game.Flight;

/// <summary>
/// Jolts the camera in a fixed pattern every 0.06 s: left and right alternately, and vertically 0, down, up.
/// The follow pulls the camera back every frame, so the jolts fade by themselves.
/// </summary>
public sealed class CameraShakeSimple : Component
{
    public const float STEP_INTERVAL = 0.06f;

    public Transform target = null!;
    public float shakeAmount;
    public float shakeDuration;
    public bool left;
    public bool up;
    public int counter;
    public float timer;
    public bool isActive;
    private RoutineHandle stepping = RoutineHandle.None;
    private Action step = null!;

    protected override void Awake() => step = Step;

    /// <summary>Camera jolts so far, for tests.</summary>
    public int Steps { get; private set; }

    public void Shake(float amount, float duration, float delay)
    {
        left = Runtime.Random.Value() < 0.5f;
        up = Runtime.Random.Value() < 0.5f;
        shakeAmount = amount;
        StopShaking();
        if (delay > 0f) stepping = CallAfter(delay, step);
        else Step();
        isActive = true;
        shakeDuration = duration + delay;
        timer = 0f;
    }

    public void StopShaking()
    {
        if (stepping != RoutineHandle.None) StopRoutine(stepping);
        stepping = RoutineHandle.None;
    }

    protected override void Update()
    {
        if (!isActive) return;
        timer += Runtime.Clock.DeltaTime;
        if (timer <= shakeDuration) return;
        StopShaking();
        isActive = false;
    }

    /// <summary>One jolt, and the next one due <see cref="STEP_INTERVAL"/> later, until the shake is stopped.</summary>
    private void Step()
    {
        ShakeStep();
        stepping = CallAfter(STEP_INTERVAL, step);
    }

    private void ShakeStep()
    {
        if (shakeAmount <= 0f) return;
        float dx = left ? -shakeAmount : shakeAmount;
        left = !left;
        float dy;
        if (up && counter <= 0)
        {
            dy = 0f;
            counter = 1;
        }
        else if (up)
        {
            dy = -shakeAmount;
            up = false;
            counter = 0;
        }
        else
        {
            dy = shakeAmount;
            up = true;
        }
        target.Position += new Vector3(dx, dy, 0f);
        Steps++;
    }
}
