using System.Numerics;
using SkyRumble.Game.Core;
using SkyRumble.Game.Flight;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Diagnostics;
using SkyRumble.Platform.Physics;

namespace SkyRumble.Game.Combat;

/// <summary>
/// A bot's firing zone ahead of it: it locks on to the first plane that enters and fires on a timer in the physics
/// step. The player is locked only sometimes, by league, never in the first match or just after a respawn.
/// </summary>
public sealed class ShootArea : Component
{
    /// <summary>The player's lock volume carries this name, so a bot's zone can tell the player apart.</summary>
    public const string PlayerVolumeName = "Object010_Player";

    private const float FIRST_ROCKET_HEAD_START = 1.4f;
    private const float WARNING_TIME = 2.2f;
    private const float DISTANCE_FACTOR = 1.5f;

    public float ROCKET_TIME_FULL = 2.25f;
    public float BULLET_TIME_FULL = 0.4f;
    public BulletPool TheRocketPool = null!;
    public BulletPool TheBulletPool = null!;
    public IMatchState TheGameManager = null!;
    public Airplane airplane = null!;
    public Transform mRootTransform = null!;
    public Transform? currentTargetBody;
    public Transform? doubleRocketBody;
    public float rocketTimer;
    public float bulletTimer;
    public bool playerAsTarget;
    public bool informationShared;
    public int rocketModel;

    /// <summary>Rockets this bot has launched this match.</summary>
    public int RocketsFired { get; private set; }

    private Control mControl = null!;
    private Action secondRocket = null!;
    private bool secondRocketAtPlayer;

    protected override void Awake()
    {
        secondRocket = SecondRocket;
        mRootTransform ??= Owner.GetComponentInParent<Rigidbody>()!.Transform;
        airplane ??= mRootTransform.Owner.GetComponent<Airplane>()!;
        mControl = mRootTransform.Owner.GetComponent<Control>()!;
    }

    protected override void Start() => rocketModel = ModelFor(Runtime.Random.Value());

    /// <summary>Half the bots fire the plain rocket; each further model takes a 3 % slice, the last the top 2 %.</summary>
    public static int ModelFor(float v)
    {
        if (v < 0.5f) return 0;
        if (v >= 0.98f) return 17;
        // In whole hundredths, so a draw on a slice's edge lands in that slice whatever the rounding.
        int hundredths = (int)MathF.Floor(v * 100f + 1e-3f);
        return 1 + (hundredths - 50) / 3;
    }

    /// <summary>A firing-rate pilot shortens the time between rockets by twice its value.</summary>
    public void SetRocketIntervall(float decrease) => ROCKET_TIME_FULL -= 2f * decrease;

    /// <summary>The lock chance on the player by league index: "WOOD" 0.1 up to 1 from index 4.</summary>
    public static float PlayerLockChance(int leagueIndex) => leagueIndex switch
    {
        0 => 0.1f,
        1 => 0.25f,
        2 => 0.4f,
        3 => 0.6f,
        _ => 1f,
    };

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Tag != Tags.Airplane || !GameManager.GameRunning || !TheGameManager.IsLive || currentTargetBody != null) return;
        if (other.Owner.Name == PlayerVolumeName)
        {
            var player = TheGameManager.Planes[0].mControl;
            if (TheGameManager.MatchCounter == 0 || player.diedRecently) return;
            if (Runtime.Random.Value() > PlayerLockChance(TheGameManager.PlayerLeague.Index)) return;
            playerAsTarget = true;
            informationShared = false;
        }
        else playerAsTarget = false;
        currentTargetBody = other.Owner.GetComponentInParent<Rigidbody>()?.Transform ?? other.Transform;
        rocketTimer = FIRST_ROCKET_HEAD_START;
    }

    protected override void OnTriggerExit(Collider other)
    {
        currentTargetBody = null;
        if (playerAsTarget) TheGameManager.OnTargetWarningLost();
    }

    protected override void FixedUpdate()
    {
        var target = currentTargetBody;
        if (target == null) return;
        const float step = Platform.Timing.FrameClock.FixedDeltaTime;
        rocketTimer += step;
        bulletTimer += step;
        if (rocketTimer >= ROCKET_TIME_FULL)
        {
            var rocket = TheRocketPool.GetNext();
            rocket.OnShoot(mRootTransform, target, DISTANCE_FACTOR * Distance(target), airplane.airplaneName, playerAsTarget, false,
                rocketModel, PowerShot());
            RocketsFired++;
            if (RocketsFired == 1) Runtime.Log.Info(airplane.FirstRocketLine);
            if (playerAsTarget) TheGameManager.OnRocketShotToPlayer(rocket);
            rocketTimer = 0f;
            if (mControl.botPilotIndex == 0 && Runtime.Random.Value() < mControl.botPilotAdditionValue)
            {
                doubleRocketBody = target;
                secondRocketAtPlayer = playerAsTarget;
                CallAfter(Aim.TIME_BETWEEN_DOUBLE_SHOT, secondRocket);
            }
        }
        else if (bulletTimer >= BULLET_TIME_FULL)
        {
            TheBulletPool.GetNext().OnShoot(mRootTransform, target, DISTANCE_FACTOR * Distance(target), airplane.airplaneName, playerAsTarget,
                false, 0, false);
            bulletTimer = 0f;
        }
        if (playerAsTarget && rocketTimer > WARNING_TIME && !informationShared)
        {
            TheGameManager.OnTargetWarning();
            informationShared = true;
        }
    }

    private bool PowerShot() =>
        airplane.isShielded || (mControl.botPilotIndex == 4 && Runtime.Random.Value() < mControl.botPilotAdditionValue);

    /// <summary>A double-shot pilot's second rocket, at whoever the first went for, unless the lock or the match is gone.</summary>
    private void SecondRocket()
    {
        var target = doubleRocketBody;
        if (target == null || !TheGameManager.IsLive) return;
        TheRocketPool.GetNext().OnShoot(mRootTransform, target, DISTANCE_FACTOR * Distance(target), airplane.airplaneName, secondRocketAtPlayer, false,
            rocketModel, airplane.isShielded);
        RocketsFired++;
    }

    private float Distance(Transform target) => Vector3.Distance(mRootTransform.Position, target.Position);

    /// <summary>
    /// Death and the end of the match switch the zone off: that drops its lock as a plane leaving would, so a
    /// warning it raised on the player does not stay on screen.
    /// </summary>
    protected override void OnDisable()
    {
        if (currentTargetBody == null) return;
        currentTargetBody = null;
        if (playerAsTarget && TheGameManager.IsLive) TheGameManager.OnTargetWarningLost();
    }
}
