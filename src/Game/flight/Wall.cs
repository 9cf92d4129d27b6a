using SkyRumble.Platform.Core;
using SkyRumble.Platform.Math;
using SkyRumble.Platform.Rendering;

namespace SkyRumble.Game.Flight;

/// <summary>
/// A red boundary at one face of the arena's air. It looks for the player only once a second; once the player is
/// within reach it fades in from nothing and then pulses between a faint and a strong red until the player is
/// found far away again, when it vanishes at once.
/// </summary>
public sealed class Wall : Component
{
    public const float CHECK_INTERVALL = 1f;
    public const float MAX_ALPHA_RED = 0.5f;
    public const float MIN_ALPHA_RED = 0.22f;
    public const float WALL_VISIBLE_DISTANCE = 25f;

    /// <summary>Pulse progress per second: one rise or one fall takes 1 / 1.75 ≈ 0.57 s.</summary>
    public const float PULSE_SPEED = 1.75f;

    public Transform PlayerTransform = null!;

    /// <summary>The wall's coordinate: its x when <see cref="DistanceX"/>, else its z.</summary>
    public float DistancePosition;

    public bool DistanceX = true;
    public MeshRenderer renderer = null!;
    public float currentAlpha;
    public float timer;
    public float lerpTimer;
    public bool currentUp = true;
    public bool firstUp = true;
    public bool visible;

    protected override void Start() => SetAlpha(0f);

    protected override void Update()
    {
        float dt = Runtime.Clock.DeltaTime;
        timer += dt;
        if (timer >= CHECK_INTERVALL)
        {
            timer = 0f;
            CheckDistance();
        }
        if (visible) Pulse(dt);
    }

    private void CheckDistance()
    {
        var p = PlayerTransform.Position;
        float d = MathF.Abs(DistancePosition - (DistanceX ? p.X : p.Z));
        if (!visible && d <= WALL_VISIBLE_DISTANCE)
        {
            visible = true;
            lerpTimer = 0f;
            currentUp = firstUp = true;
        }
        if (d > WALL_VISIBLE_DISTANCE)
        {
            visible = false;
            if (currentAlpha > 0f) SetAlpha(0f);
        }
    }

    private void Pulse(float dt)
    {
        lerpTimer += PULSE_SPEED * dt;
        float from = currentUp ? (firstUp ? 0f : MIN_ALPHA_RED) : MAX_ALPHA_RED;
        float to = currentUp ? MAX_ALPHA_RED : MIN_ALPHA_RED;
        SetAlpha(MathX.Lerp(from, to, lerpTimer));
        if (lerpTimer < 1f) return;
        currentUp = !currentUp;
        firstUp = false;
        lerpTimer = 0f;
    }

    private void SetAlpha(float alpha)
    {
        currentAlpha = alpha;
        renderer.Color = renderer.Color.WithAlpha(alpha);
    }
}
