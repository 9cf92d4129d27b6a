using System.Numerics;
using SkyRumble.Game.Combat;
using SkyRumble.Game.Core;
using SkyRumble.Platform.Animation;
using SkyRumble.Platform.Audio;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Math;
using SkyRumble.Platform.Rendering;
using SkyRumble.Platform.UI;

namespace SkyRumble.Game.Flight;

/// <summary>
/// The flight controller of one plane. The player steers it with a finger, a bot with a virtual finger; both go
/// through the same law: the finger's movement banks and pitches the plane, the bank turns it, the speed carries it.
/// </summary>
public sealed partial class Control : Component
{
    public const int AIRPLANES_MODEL_COUNT = 19;
    public const float MAX_ROTATION_LEFT = 60f;
    public const float MAX_ROTATION_RIGHT = -60f;
    public const float MAX_ROTATION_DOWN = 25f;
    public const float MAX_ROTATION_UP = -25f;
    public const float MAX_CROSSHAIR_LEFT = -150f;
    public const float MAX_CROSSHAIR_RIGHT = 150f;
    public const float MAX_CROSSHAIR_TOP = 200f;
    public const float MAX_CROSSHAIR_BELOW = -65f;
    public const float DEFAULT_VELOCITY_FORWARDS = 11f;
    public const float DOWN_SPEED_MULTIPLIER = 9f;
    public const float TIME_BETWEEN_BARREL_ROLL_BOOSTS = 4f;
    public const float RING_BOOST_INCREASE_TIME = 0.0f;
    public const float RING_VELOCITY_FORWARDS = 17f;
    public const float SWIPE_DOWN_BOOST_VELOCITY = 19f;

    /// <summary>A frame at least this long is dropped from the player's steering.</summary>
    public const float STUTTER_FRAME_TIME = 0.08f;
    private const float ROLL_SWIPE = 30f;
    private const float LOOP_SWIPE = 65f;
    private const float DODGE_VOLUME = 0.8f;
    private const float RECENTLY_DIED_TIME = 6f;
    private const float TRAIL_SHOW_DELAY = 0.5f;

    public static float VELOCITY_FORWARDS = DEFAULT_VELOCITY_FORWARDS;
    public static float GROUND_LIMIT = -9999f;
    public static float ROOF_LIMIT = 9999f;
    public static int BOT_INSTANCE_COUNTER;

    public float SCALE_FACTOR_WIDTH;
    public float SCALE_FACTOR_HEIGHT;
    public float RING_BOOST_TIME = 1f;

    // Scene references.
    public bool IsPlayer;
    public GameManager TheGameManager = null!;
    public RectTransform? CrosshairTransform;
    public CameraShakeSimple? cameraShake;
    public Color[] RingBoostColor = { Color.FromHex(0xFFE45C), Color.FromHex(0xFF7A1A).WithAlpha(0f) };
    public Color[] SwipeDownBoostColor = { Color.FromHex(0x7CF3FF), Color.FromHex(0x2E6BFF).WithAlpha(0f) };
    public Color SwipeDownBoostColorBot = Color.FromHex(0x7CF3FF);
    public string PropellerSound = Clips.Engine;
    public string NormalSound = Clips.Engine;
    public string HitBuildingSound = Clips.Explosion;
    public string DodgeSound = Clips.Whoosh;

    /// <summary>Where a finger comes from: the mouse and keys for the player, a pilot for a bot.</summary>
    public IFingerSource Finger = null!;

    public TrailRenderer[] mTrailRenderers = Array.Empty<TrailRenderer>();
    public TrailRenderer[] mRingBoostTrailRenderers = Array.Empty<TrailRenderer>();

    public Vector2 currentTouchPosition;
    public Vector2 lastTouchPosition;
    public Vector2 crossHairDefault = new(0f, 75f);
    public Vector2 currentPosition;
    private Vector2 crossHairVelocityRef;
    private Vector3 velocityRef;
    private float groundVelocityRef;

    public float currentVelocityForwards;
    public bool currentRingBoost;
    public bool currentBarrelRollBoost;
    public float barrelRollBoostTimer = TIME_BETWEEN_BARREL_ROLL_BOOSTS;
    public float ringBoostTimer;
    public float ringBoostLerpTimer;
    public bool currentControlled;
    public bool firstTouch = true;
    public bool diedRecently;
    public float recentlyDiedTimer;
    public bool lastFrameStutter;
    public bool screwLeft;
    public float screwTimer;
    public bool firstCalculate = true;
    public float airspaceTimer;
    public Vector3 startRotation;
    public Vector3 middlePosition;
    public Vector3 lookRot;
    public bool currentHitGround;
    public bool currentHitRoof;
    public bool currentHitRampGround1;
    public bool currentHitRampGround2;
    public bool currentHitRampRoof;
    public SkyRumble.Platform.Physics.BoxCollider? rampGroundCollider;
    public ParticleEffect? confettiSystem;

    /// <summary>Pool for the big explosion after a fatal building hit.</summary>
    public BulletPool? TheBulletPool;

    private Aim? mAim;
    private TargetArea? mTargetArea;
    private readonly ManoeuvreState manoeuvre = new();
    private AudioSource? engine;
    private Animator? animator;
    private MoveAirplane? moveAirplane;
    private Airplane? mAirplane;
    private bool awakeDone;
    private bool botStarted;

    public bool currentControllable => manoeuvre.currentControllable;
    public bool readyToBarrelRoll => manoeuvre.readyToBarrelRoll;
    public bool currentLoop => manoeuvre.currentLoop;
    public bool nowScrew => manoeuvre.nowScrew;
    public bool currentOutOfAirspace => manoeuvre.currentOutOfAirspace;
    public bool backInAirspace => manoeuvre.backInAirspace;

    /// <summary>The model's roll animator (on the model, child 0); its end event comes back through <see cref="RollRelay"/>.</summary>
    public Animator? RollAnimator { get; private set; }

    /// <summary>Barrel rolls started this match (for tests and the match's statistics).</summary>
    public int BarrelRolls { get; private set; }

    public static void ResetStatics()
    {
        VELOCITY_FORWARDS = DEFAULT_VELOCITY_FORWARDS;
        GROUND_LIMIT = -9999f;
        ROOF_LIMIT = 9999f;
        BOT_INSTANCE_COUNTER = 0;
    }

    /// <summary>The arena's height band, set by the player's controller for every plane.</summary>
    public static (float Ground, float Roof) LimitsFor(MapType map) => map switch
    {
        MapType.CITY => (0.75f, 60f),
        MapType.KIDSROOM => (13.5f, 86f),
        MapType.FOREST => (4f, 41.5f),
        _ => (61.75f, 110f),
    };

    /// <summary>The player's aim is pulling the crosshair onto a target this frame.</summary>
    private bool AimPullsCrosshair => mAim != null && mAim.targetAssistanceActive;

    /// <summary>The screen's diagonal in inches, from its size in pixels and its dots per inch.</summary>
    public float DeviceDiagonalSizeInInches() => Runtime.Screen.DiagonalInches;

    protected override void Awake()
    {
        if (awakeDone) return;
        awakeDone = true;
        if (IsPlayer) (GROUND_LIMIT, ROOF_LIMIT) = LimitsFor(TheGameManager.CurrentMapType);
        engine = GetComponent<AudioSource>();
        mAim = GetComponent<Aim>();
        mTargetArea = Sensor<TargetArea>();
        animator = GetComponent<Animator>();
        moveAirplane = GetComponent<MoveAirplane>();
        mAirplane = GetComponent<Airplane>();
        if (!IsPlayer) mShootArea = Sensor<ShootArea>();
    }

    /// <summary>
    /// A sensor of the plane: they hang right under it, after its 19 models, so its own children are looked at before
    /// the models' thousand parts are searched.
    /// </summary>
    private T? Sensor<T>() where T : class
    {
        var t = Transform;
        for (int i = 0; i < t.ChildCount; i++)
            if (t.GetChild(i).Owner.GetComponent<T>() is { } sensor) return sensor;
        return Owner.GetComponentInChildren<T>();
    }

    protected override void OnEnable()
    {
        if (!IsPlayer)
        {
            if (botStarted) return;
            botStarted = true;
            OnBotStarted();
            return;
        }
        if (SCALE_FACTOR_WIDTH != 0f) return;
        // Small screens get a gentler finger: the same swipe in pixels means more on a small phone.
        bool large = DeviceDiagonalSizeInInches() > 6.5f;
        SCALE_FACTOR_WIDTH = large ? 1f : 0.65f;
        SCALE_FACTOR_HEIGHT = large ? 1f : 0.7f;
    }
}
