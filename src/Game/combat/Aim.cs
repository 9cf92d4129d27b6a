/*
 * Update takes either the locked or the free path each frame, chosen by hit, which LockTest
 * refreshes only about ten times a second. LockTest picks lastTarget by its screen distance to the
 * crosshair. The locked path marks that target, may pull the crosshair to it, and shoots from two
 * pools on two timers; the free path drains the charge and steers the arrow. Start must scale the
 * pixel radius first, and OnTutorialStarted must record the crosshair's home before the pull is
 * measured from it. Aiming is compared in screen pixels, so anchored UI positions are converted
 * both ways.
 */
using System.Numerics;
using SkyRumble.Game.Core;
using SkyRumble.Game.Flight;
using SkyRumble.Game.Shops;
using SkyRumble.Platform.Audio;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Diagnostics;
using SkyRumble.Platform.Math;
using SkyRumble.Platform.Rendering;
using SkyRumble.Platform.UI;

namespace SkyRumble.Game.Combat;

/// <summary>
/// The player's targeting. Holding a finger and bringing the crosshair near a visible bot locks it; while the lock
/// holds a charge ring fills and a rocket leaves when it is full, with bullets in between. Without a lock an arrow
/// points at the nearest bot when none is on screen.
/// </summary>
public sealed class Aim : Component
{
    public const float CHECK_TARGET_INTERVALL = 0.1f;
    public const float TIME_BETWEEN_DOUBLE_SHOT = 0.33f;
    /// <summary>
    /// Both divisors shrink or widen AIM_SCREEN_DISTANCE: at 110 pixels the lock reaches 110 / 2.1,
    /// about 52 pixels, and the assist 110 / 0.85, about 129.
    /// </summary>
    private const float LOCK_RADIUS_DIVISOR = 2.1f;
    private const float ASSIST_RADIUS_DIVISOR = 0.85f;
    private const float ASSIST_SMOOTH_TIME = 0.075f;
    private const float ARROW_MIN_TIME_LEFT = 6f;
    private const float REFERENCE_HEIGHT = 1334f;
    private const float BASE_AIM_DISTANCE = 110f;

    public float ROCKET_TIME_FULL = 1.3f;
    public float BULLET_TIME_FULL = 0.325f;
    public float AIM_SCREEN_DISTANCE;

    public Camera MainCamera = null!;
    public IMatchState TheGameManager = null!;
    public Canvas OverlayCanvas = null!;
    public RectTransform CrosshairTransform = null!;
    public UiImage CrosshairImage = null!;
    public UiImage CrosshairRingImage1 = null!;
    public UiImage CrosshairRingImage2 = null!;
    public RectTransform TargetRingTransform = null!;
    public UiImage TargetRingImage = null!;
    /// <summary>
    /// Parallel to BotsBodys: index i in both arrays must be the same bot, since LockTest tests
    /// visibility on one and distance on the other.
    /// </summary>
    public MeshRenderer?[] BotsRenderers = new MeshRenderer?[19];
    public Transform[] BotsBodys = Array.Empty<Transform>();
    public BulletPool TheRocketPool = null!;
    public BulletPool TheBulletPool = null!;
    public Transform mBulletSpawn = null!;
    public SceneObject nearestPlaneArrow = null!;
    public MeshRenderer[] ArrowMaterial = Array.Empty<MeshRenderer>();
    public Color FromArrowColor = Color.FromHex(0xFFC928);
    public Color ToArrowColor = Color.FromHex(0xFF5A36);
    public Color LockedColor = Color.FromHex(0xFF3B30);
    public Color FreeColor = Color.White;

    public bool arrowFromToColorSwitch = true;
    public float arrowLerpTimer;
    public SceneObject? nearestPlane;
    public bool targetAssistanceActive;
    public Vector2 crosshairStartPosition;
    public Vector2 smoothDampVelocity;
    public Transform? lastTarget;
    public MeshRenderer? lastTargetRenderer;
    public bool hit;
    public bool currentRed;
    public bool targetRingVisible;
    public float performanceTimer;
    public float rocketTimer;
    /// <summary>
    /// Starts above BULLET_TIME_FULL, so the first lock shoots a bullet at once instead of waiting
    /// for the interval.
    /// </summary>
    public float bulletTimer = 1f;

    private Control mControl = null!;
    private Airplane mAirplane = null!;
    private AudioSource? lockSound;

    /// <summary>Rockets the player has launched this match.</summary>
    public int RocketsFired { get; private set; }

    /// <summary>
    /// Created once in Awake, so scheduling a second rocket makes no new delegate per shot.
    /// </summary>
    private Action secondRocket = null!;

    protected override void Awake()
    {
        secondRocket = SecondRocket;
        mControl = GetComponent<Control>()!;
        mAirplane = GetComponent<Airplane>()!;
        int n = 0;
        // The second AudioSource in component order is the lock sound, so reordering the owner's
        // components changes what is heard. With fewer than two, the field stays null and locking
        // is silent.
        foreach (var c in Owner.Components)
            if (c is AudioSource a && ++n == 2) lockSound = a;
    }

    protected override void Start()
    {
        // Scales the radius with screen height so it covers the same share of any display: 1334
        // pixels give 110, 2668 give 220.
        AIM_SCREEN_DISTANCE = Runtime.Screen.Height / REFERENCE_HEIGHT * BASE_AIM_DISTANCE;
        if (TheGameManager.PlayerLeague.Name == "WOOD" || TheGameManager.MatchCounter == 0) ROCKET_TIME_FULL = 1f;
        else
        {
            float upgrade = UpgradeEffects.FireTimeReduction(Upgrades.FiringRate.Level(Runtime.Store));
            // Reductions are in seconds: 0.2 from the upgrade and 0.1 from the perk leave 1.0.
            // UpdateGauges divides by the result, so together they must stay below 1.3.
            ROCKET_TIME_FULL = 1.3f - upgrade - TheGameManager.Perks.firingRateIncrease;
        }
    }

    /// <summary>The pre-match routine began: where the crosshair rests now is its home.</summary>
    public void OnTutorialStarted() => crosshairStartPosition = CrosshairScreen;

    /// <summary>Where the crosshair is on screen, in pixels (y up).</summary>
    public Vector2 CrosshairScreen => ToScreen(CrosshairTransform.AnchoredPosition);

    protected override void Update()
    {
        float dt = Runtime.Clock.DeltaTime;
        // Cleared each frame and set again only by WhileLocked, so it is true just for frames in
        // which the crosshair is being pulled.
        targetAssistanceActive = false;
        performanceTimer += dt;
        if (performanceTimer > CHECK_TARGET_INTERVALL)
        {
            LockTest();
            performanceTimer = 0f;
        }
        if (hit) WhileLocked(dt);
        else WhileFree(dt);
    }

    private void LockTest()
    {
        float r = AIM_SCREEN_DISTANCE / LOCK_RADIUS_DIVISOR;
        var cross = CrosshairScreen;
        bool fingerDown = mControl.currentControlled;
        bool found = false;
        // The current target is tried first, so another bot crossing the circle cannot steal the
        // lock. Only when it fails does the loop run, and that takes the first match in array
        // order, not the nearest.
        if (lastTarget != null && fingerDown && Visible(lastTargetRenderer) && Within(lastTarget, cross, r)) found = true;
        else if (fingerDown)
        {
            for (int i = 0; i < BotsBodys.Length; i++)
            {
                var renderer = BotsRenderers[i];
                if (!Visible(renderer) || !Within(BotsBodys[i], cross, r)) continue;
                lastTarget = BotsBodys[i];
                lastTargetRenderer = renderer;
                found = true;
                break;
            }
        }
        if (found)
        {
            hit = true;
            // Colour and arrow change only when the lock begins; later tests that still find a
            // target stop here.
            if (currentRed) return;
            currentRed = true;
            CrosshairImage.Color = LockedColor;
            nearestPlaneArrow.SetActive(false);
            return;
        }
        hit = false;
        if (!currentRed) return;
        currentRed = false;
        CrosshairImage.Color = FreeColor;
    }

    private bool Visible(MeshRenderer? renderer) =>
        renderer != null && renderer.Owner.ActiveInHierarchy && MainCamera.IsVisible(renderer.Transform.Position);

    private bool Within(Transform body, Vector2 cross, float r)
    {
        var s = MainCamera.WorldToScreen(body.Position);
        // Z at or below zero means the point is not in front of the camera, so its X and Y must
        // not be compared with the crosshair.
        if (s.Z <= 0f) return false;
        return Vector2.DistanceSquared(new Vector2(s.X, s.Y), cross) <= r * r;
    }

    private void WhileLocked(float dt)
    {
        rocketTimer += dt;
        bulletTimer += dt;
        UpdateGauges();
        var target = lastTarget!;
        var s = MainCamera.WorldToScreen(target.Position);
        var ringScreen = new Vector2(s.X, s.Y);
        // The flag makes the sound play once per lock. If LockTest swaps targets without losing
        // the lock, the ring moves over silently.
        if (!targetRingVisible)
        {
            targetRingVisible = true;
            TargetRingTransform.Owner.SetActive(true);
            lockSound?.Play();
        }
        TargetRingTransform.AnchoredPosition = ToCanvas(ringScreen);

        // Measured from the crosshair's home, not its present place, so the pull cannot lead it
        // further and further away after a bot.
        if (Vector2.Distance(crosshairStartPosition, ringScreen) < AIM_SCREEN_DISTANCE / ASSIST_RADIUS_DIVISOR)
        {
            targetAssistanceActive = true;
            var cross = CrosshairScreen;
            var v = new Vector3(smoothDampVelocity, 0f);
            var next = MathX.SmoothDamp(new Vector3(cross, 0f), new Vector3(ringScreen, 0f), ref v, ASSIST_SMOOTH_TIME, dt);
            smoothDampVelocity = new Vector2(v.X, v.Y);
            CrosshairTransform.AnchoredPosition = ToCanvas(new Vector2(next.X, next.Y));
        }

        // A full rocket goes before a due bullet, so one frame never launches both here. The
        // bullet timer is left alone, and the bullet follows on the next locked frame.
        if (rocketTimer >= ROCKET_TIME_FULL)
        {
            FireRocket(target);
            rocketTimer = 0f;
            var perks = TheGameManager.Perks;
            if (perks.doubleRocketShot && Runtime.Random.Value() < perks.doubleRocketChance) CallAfter(TIME_BETWEEN_DOUBLE_SHOT, secondRocket);
            UpdateGauges();
        }
        else if (bulletTimer >= BULLET_TIME_FULL)
        {
            TheBulletPool.GetNext().OnShoot(mBulletSpawn, target, DistanceTo(target), TheGameManager.PlayerName, false, false, 0, false);
            bulletTimer = 0f;
        }
        nearestPlane = null;
    }

    /// <summary>A double-shot pilot's second rocket, at the last target, unless it or the match is gone.</summary>
    private void SecondRocket()
    {
        if (!TheGameManager.IsLive || lastTarget == null) return;
        TheRocketPool.GetNext().OnShoot(mBulletSpawn, lastTarget, DistanceTo(lastTarget), TheGameManager.PlayerName, false, false, 0,
            mAirplane.isShielded);
        RocketsFired++;
    }

    private void FireRocket(Transform target)
    {
        bool power = mAirplane.isShielded || Runtime.Random.Value() < TheGameManager.Perks.powerShotChance;
        TheRocketPool.GetNext().OnShoot(mBulletSpawn, target, DistanceTo(target), TheGameManager.PlayerName, false, false, 0, power);
        RocketsFired++;
        Runtime.Log.Info("player rocket launched");
    }

    private float DistanceTo(Transform target) => Vector3.Distance(Transform.Position, target.Position);

    private void WhileFree(float dt)
    {
        if (rocketTimer > 0f)
        {
            // Charge drains at a third of the speed it builds, so a brief slip costs little: 0.9
            // seconds of charge is still 0.8 after 0.3 seconds without a lock.
            rocketTimer = MathF.Max(0f, rocketTimer - dt / 3f);
            UpdateGauges();
        }
        if (targetRingVisible)
        {
            targetRingVisible = false;
            TargetRingTransform.Owner.SetActive(false);
        }
        PointArrow(dt);
    }

    private void PointArrow(float dt)
    {
        // The arrow keeps the plane it found, even if another comes nearer, until a bot is
        // visible, time runs short or the plane is cleared. A search that finds nobody repeats on
        // the next frame.
        bool open = !TheGameManager.IsAnyBotVisible();
        if (nearestPlane == null)
        {
            if (!open || TheGameManager.TimeLeft <= ARROW_MIN_TIME_LEFT) return;
            nearestPlane = TheGameManager.GetClosestEnemy();
            nearestPlaneArrow.SetActive(nearestPlane != null);
            return;
        }
        if (open && TheGameManager.TimeLeft >= ARROW_MIN_TIME_LEFT)
        {
            arrowLerpTimer += 2f * dt;
            if (arrowLerpTimer > 1f)
            {
                arrowLerpTimer = 0f;
                // Each sweep lasts half a second. Flipping direction as the timer returns to zero
                // starts the next sweep at the colour just reached, so there is no jump.
                arrowFromToColorSwitch = !arrowFromToColorSwitch;
            }
            var colour = arrowFromToColorSwitch
                ? Color.Lerp(FromArrowColor, ToArrowColor, arrowLerpTimer)
                : Color.Lerp(ToArrowColor, FromArrowColor, arrowLerpTimer);
            foreach (var part in ArrowMaterial) part.Color = colour;
            var e = MathX.ToEuler(MathX.LookRotation(nearestPlane.Transform.Position - Transform.Position));
            // Adds a quarter turn of pitch to the look direction, so a replacement arrow mesh must
            // be modelled to suit it.
            nearestPlaneArrow.Transform.Rotation = MathX.Euler(e.X + 90f, e.Y, e.Z);
            return;
        }
        nearestPlane = null;
        nearestPlaneArrow.SetActive(false);
    }

    /// <summary>Death and the end of the match switch the aim off: the lock and its marks go with it.</summary>
    protected override void OnDisable()
    {
        // Without this, re-enabling would run WhileLocked on the old target until the next
        // LockTest. lastTarget is kept, so a pending second rocket still has its aim.
        hit = false;
        targetAssistanceActive = false;
        targetRingVisible = false;
        TargetRingTransform.Owner.SetActive(false);
        nearestPlane = null;
        nearestPlaneArrow.SetActive(false);
        if (!currentRed) return;
        currentRed = false;
        CrosshairImage.Color = FreeColor;
    }

    /// <summary>Forgets the arrow's plane (a kill clears it, so the arrow looks anew).</summary>
    public void ClearNearestPlane() => nearestPlane = null;

    private void UpdateGauges()
    {
        // Each of the two images fills to at most half: 0.65 of 1.3 seconds gives 0.25 on both.
        // The cap covers the frame in which the timer passes the full time.
        float fill = 0.5f * MathF.Min(rocketTimer / ROCKET_TIME_FULL, 1f);
        CrosshairRingImage1.FillAmount = fill;
        CrosshairRingImage2.FillAmount = fill;
    }

    private Vector2 ToScreen(Vector2 anchored)
    {
        float k = OverlayCanvas.ScaleFactor;
        return new Vector2(Runtime.Screen.Width, Runtime.Screen.Height) * 0.5f + anchored * k;
    }

    /// <summary>
    /// Exact inverse of ToScreen: pixels from the bottom left become canvas units from the centre.
    /// Both marks must therefore be anchored at the centre. With a 750 by 1334 screen and scale 2,
    /// pixel (395, 667) becomes (10, 0).
    /// </summary>
    private Vector2 ToCanvas(Vector2 screen)
    {
        float k = OverlayCanvas.ScaleFactor;
        return (screen - new Vector2(Runtime.Screen.Width, Runtime.Screen.Height) * 0.5f) / k;
    }
}
