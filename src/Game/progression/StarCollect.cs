/*
 * Moves in two phases driven from Update: Appear runs until its timer passes 1, then Fly takes
 * over until Arrive reports to the parent. The parent must call Init before the star is first
 * activated, and must have set starsCount by then, because OnEnable picks the spread point from
 * it. Arrive ends the run by clearing started, and only another activation starts a new one.
 */
using System.Numerics;
using SkyRumble.Game.Core;
using SkyRumble.Platform.Audio;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Math;
using SkyRumble.Platform.UI;

namespace SkyRumble.Game.Progression;

/// <summary>
/// One star of the flight: it fades and grows in on its way to its spread point, then flies into the star counter,
/// shrinking and fading as it lands. Each activation re-arms it.
/// </summary>
public sealed class StarCollect : Component
{
    /// <summary>
    /// Compared with the flight timer, which runs at 1.5 per second, so fading starts about 0.44 s
    /// into the flight.
    /// </summary>
    public const float FADE_FROM = 0.66f;
    public const float PULSE_AT = 0.8f;
    public const float LANDING_SHIFT = 30f;

    // Spread points by how many stars fly (rows) and which star this is (columns).
    private static readonly Vector2[][] SpreadPoints =
    [
        [new(-130f, -100f)],
        [new(-120f, -50f), new(-80f, -110f)],
        [new(-125f, -10f), new(-100f, -50f), new(-60f, -100f)],
    ];

    private StarsCollectParent parent = null!;
    private RectTransform rect = null!;

    public UiImage Image = null!;
    public AudioSource Sound = null!;

    public int childIndex { get; private set; }
    public Vector2 finalPosition { get; private set; }
    public bool started { get; private set; }
    public bool finishPositioning { get; private set; }
    public bool animStarted { get; private set; }
    private float timer;
    private float timer2;

    internal void Init(StarsCollectParent owner, int index)
    {
        parent = owner;
        childIndex = index;
        rect = Owner.GetComponent<RectTransform>()!;
    }

    protected override void OnEnable()
    {
        Image.Enabled = true;
        rect.Alpha = 0f;
        started = true;
        finishPositioning = animStarted = false;
        timer = timer2 = 0f;
        rect.Scale = Vector2.Zero;
        // With three stars flying, the star with index 0 takes row 2, column 0: (-125, -10). The
        // index must stay below starsCount, which holds because SendStars activates only that
        // many.
        finalPosition = SpreadPoints[parent.starsCount - 1][childIndex];
        rect.AnchoredPosition = Vector2.Zero;
    }

    protected override void Update()
    {
        if (!started) return;
        float dt = Runtime.Clock.DeltaTime;
        timer += dt;
        if (!finishPositioning) Appear(dt);
        else Fly(dt);
    }

    private void Appear(float dt)
    {
        // Update has already added dt, so this phase runs at double speed and lasts about half a
        // second.
        timer += dt;
        float s = CollectMotion.Eased(timer);
        rect.AnchoredPosition = finalPosition * s;
        rect.Scale = new Vector2(s, s);
        rect.Alpha = MathX.Clamp01(timer);
        if (timer <= 1f) return;
        timer = 0f;
        finishPositioning = true;
    }

    private void Fly(float dt)
    {
        timer += dt * 0.5f;
        // Worked out anew each frame, so the flight follows a counter that moves.
        var landing = CollectMotion.FromCentre(parent.FinalPositionTransform, parent.Canvas) - new Vector2(LANDING_SHIFT, 0f);
        rect.AnchoredPosition = finalPosition + (landing - finalPosition) * CollectMotion.Eased(timer);
        if (timer > FADE_FROM)
        {
            timer2 += dt;
            // Starts from the current scale, not the full one, so the shrinking compounds from
            // frame to frame.
            float scale = MathX.Lerp(rect.Scale.X, 0f, timer2);
            rect.Scale = new Vector2(scale, scale);
            rect.Alpha = MathX.Clamp01(1f - timer2);
        }
        if (timer > PULSE_AT && !animStarted)
        {
            animStarted = true;
            parent.StarAnimator.SetTrigger(Triggers.ScaleUp);
        }
        if (timer > 1f) Arrive();
    }

    private void Arrive()
    {
        Sound.Play();
        rect.Scale = Vector2.Zero;
        // Hides what the fade leaves, as timer2 has only reached about 0.23 on landing; the object
        // itself stays active until the parent is disabled.
        Image.Enabled = false;
        started = false;
        parent.OnStarArrived(this);
    }
}
