/*
 * Moves one coin through three phases, tracked by flags: spreading out, waiting and drawing back,
 * then flying to the counter. CoinsCollectParent calls Init once to give it an index and a target,
 * and OnEnable resets it for each run. Update advances a shared timer and calls the current phase,
 * which adds time of its own and ends once the timer passes 1. Arrive then reports to the parent,
 * which does the counting.
 */
using System.Numerics;
using SkyRumble.Game.Core;
using SkyRumble.Platform.Animation;
using SkyRumble.Platform.Audio;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.UI;

namespace SkyRumble.Game.Progression;

/// <summary>
/// One coin of the burst: it grows as it springs out to its own point, draws back a little, waits its turn, then
/// flies into the counter and counts its share in. Each activation re-arms it.
/// </summary>
public sealed class CoinCollect : Component
{
    public const float SPREAD_RADIUS = 325f;
    /// <summary>
    /// Added per update, not per second: six updates give 0.42 and the seventh 0.49, which passes
    /// FULL_SIZE and stops the growth.
    /// </summary>
    public const float GROW_STEP = 0.07f;
    public const float FULL_SIZE = 0.45f;
    public const float SPREAD_SLOWDOWN = 1.4f;
    /// <summary>
    /// In timer units, which run at twice real time during the wait: coin 29 waits for 1.45, about
    /// 0.73 seconds.
    /// </summary>
    public const float TURN_DELAY = 0.05f;
    public const float PULL_BACK_SPREAD = 0.025f;
    public const float FLIGHT_SHRINK = 0.2f;
    public const float LANDING_SHIFT = 30f;
    public const int PULSE_EVERY = 5;
    public const int SOUND_EVERY = 3;

    private static readonly Vector2 PullBack = new(12f, 8f);

    private CoinsCollectParent parent = null!;
    private RectTransform rect = null!;

    public UiImage Image = null!;
    public AudioSource Sound = null!;
    public RectTransform FinalPositionTransform { get; private set; } = null!;
    public Animator DollarsAnimator { get; private set; } = null!;

    public int childIndex { get; private set; }
    public Vector2 finalPosition { get; private set; }
    public bool started { get; private set; }
    public bool fullSized { get; private set; }
    public bool finishPositioning { get; private set; }
    public bool finishPullBack { get; private set; }
    public bool started1 { get; private set; }
    public bool gameManagerInformend { get; private set; }
    /// <summary>
    /// Each phase adds to the dt Update has already added, so the spread runs at about 1.71 a
    /// second (0.58 s), the draw back at 4 (0.25 s) and the flight at 1.5 (0.67 s).
    /// </summary>
    private float timer;

    /// <summary>The coin that closes the run.</summary>
    public bool IsLast => childIndex == CoinsCollectParent.COIN_COUNT - 1;

    internal void Init(CoinsCollectParent owner, int index, CollectTarget target)
    {
        parent = owner;
        childIndex = index;
        rect = Owner.GetComponent<RectTransform>()!;
        Aim(target);
    }

    /// <summary>
    /// Fly reads the target on every update, so a change here also redirects a coin already in
    /// flight.
    /// </summary>
    internal void Aim(CollectTarget target)
    {
        FinalPositionTransform = target.Position;
        DollarsAnimator = target.Counter;
    }

    /// <summary>
    /// Uses rect, which Init sets, so Init must come before the first activation.
    /// </summary>
    protected override void OnEnable()
    {
        Image.Enabled = true;
        started = true;
        fullSized = finishPositioning = finishPullBack = started1 = gameManagerInformend = false;
        timer = 0f;
        rect.Scale = Vector2.Zero;
        rect.AnchoredPosition = Vector2.Zero;
        finalPosition = PointInBall() * SPREAD_RADIUS;
    }

    protected override void Update()
    {
        if (!started) return;
        float dt = Runtime.Clock.DeltaTime;
        timer += dt;
        if (!fullSized)
        {
            rect.Scale += new Vector2(GROW_STEP, GROW_STEP);
            fullSized = rect.Scale.X > FULL_SIZE;
        }
        if (!finishPositioning) Spread(dt);
        else if (!finishPullBack) DrawBack(dt);
        else Fly(dt);
    }

    private void Spread(float dt)
    {
        timer += dt / SPREAD_SLOWDOWN;
        rect.AnchoredPosition = finalPosition * CollectMotion.Eased(timer);
        if (timer <= 1f) return;
        timer = 0f;
        finishPositioning = true;
    }

    // The coins leave in turn: each waits a little longer than the one before it.
    private void DrawBack(float dt)
    {
        timer += dt;
        if (!started1)
        {
            if (timer <= TURN_DELAY * childIndex) return;
            timer = 0f;
            started1 = true;
        }
        timer += 2f * dt;
        // Later coins draw back further: coin 0 by (12, 8), coin 29 by 1.725 times that.
        rect.AnchoredPosition = finalPosition - PullBack * (1f + PULL_BACK_SPREAD * childIndex) * CollectMotion.Eased(timer);
        if (timer <= 1f) return;
        timer = 0f;
        finishPullBack = true;
    }

    private void Fly(float dt)
    {
        timer += dt * 0.5f;
        var landing = CollectMotion.FromCentre(FinalPositionTransform, parent.Canvas) - new Vector2(LANDING_SHIFT, 0f);
        var from = finalPosition - PullBack;
        rect.AnchoredPosition = from + (landing - from) * CollectMotion.Eased(timer);
        float shrink = FLIGHT_SHRINK * dt;
        // A flight takes off about 0.13, so a coin lands at roughly 0.36 of full scale; the floor
        // at 0 keeps a long frame from turning the scale negative.
        rect.Scale = new Vector2(System.Math.Max(0f, rect.Scale.X - shrink), System.Math.Max(0f, rect.Scale.Y - shrink));
        // The manager is told as the last coin sets off, not as it lands; the flag limits this to
        // once per run.
        if (IsLast && !gameManagerInformend)
        {
            gameManagerInformend = true;
            parent.TheGameManager.OnCoinsCollectFinished();
        }
        if (timer > 1f) Arrive();
    }

    private void Arrive()
    {
        // Coins 0, 5, 10 up to 25 pulse the counter and 0, 3, 6 up to 27 sound, so the last coin,
        // 29, lands without either.
        if (childIndex % PULSE_EVERY == 0) DollarsAnimator.SetTrigger(Triggers.ScaleUp);
        if (childIndex % SOUND_EVERY == 0) Sound.Play();
        rect.Scale = Vector2.Zero;
        Image.Enabled = false;
        // The object stays active until the parent hides the burst, so this is what stops Update
        // from moving a landed coin.
        started = false;
        parent.OnCoinArrived(this);
    }

    /// <summary>
    /// A point of the unit ball seen from the front, as the burst is flat: a direction and a distance drawn once each,
    /// so any source of chance gives a point at once.
    /// </summary>
    private Vector2 PointInBall()
    {
        var random = Runtime.Random;
        float z = random.Range(-1f, 1f);
        float angle = random.Range(0f, 2f * MathF.PI);
        // The cube root spreads points evenly through the ball's volume, as half the radius holds
        // only an eighth of it; the square root flattens the point onto the screen. With z 0 and a
        // draw of 0.125 the radius is 0.5, or 162.5 after SPREAD_RADIUS.
        float radius = MathF.Cbrt(random.Value()) * MathF.Sqrt(1f - z * z);
        return new Vector2(radius * MathF.Cos(angle), radius * MathF.Sin(angle));
    }
}
