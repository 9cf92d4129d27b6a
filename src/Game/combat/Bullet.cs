using System.Numerics;
using SkyRumble.Game.Core;
using SkyRumble.Game.Flight;
using SkyRumble.Platform.Audio;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Diagnostics;
using SkyRumble.Platform.Math;
using SkyRumble.Platform.Physics;
using SkyRumble.Platform.Rendering;
using SkyRumble.Platform.Timing;

namespace SkyRumble.Game.Combat;

/// <summary>
/// A pooled projectile. It does not steer: every frame it sits on the straight line from its shooter's launch point
/// to its target, a little further along, so it always arrives unless it is dodged. Rockets damage, can be dodged
/// and explode; bullets only fly and vanish.
/// </summary>
public sealed partial class Bullet : Component
{
    public const float SPEED = 67f;
    public const float BULLET_SPEED = 83.75f;
    public const float ROTATION_UPDATE_INTERVALL = 0.15f;
    private const float DODGED_STEP = 0.67f;
    private const float DODGE_START = 0.85f;
    private const float ARRIVAL_DELAY = 0.05f;
    private const float DODGE_EXPLODE_DELAY = 2f;
    private const float PARK_DELAY = 2f;
    private const float LOOP_DODGE_CHANCE = 0.7f;

    /// <summary>Where a used projectile waits.</summary>
    public static readonly Vector3 DefaultPosition = new(0f, 100f, 0f);

    /// <summary>The threshold a bot's dodge roll must beat, by the player's league (see <see cref="BulletPool.Initialize"/>).</summary>
    public static float dodgeChance;

    public bool IsRocket;
    public IMatchState TheGameManager = null!;
    public string LaunchSound = Clips.RocketLaunch;
    public string[] ExplosionSounds = { Clips.Explosion, Clips.ExplosionDeep };
    public SceneObject? mBigExplosionSystems;

    /// <summary>The player's plane: rockets it fires use its rocket model, and its power-shot blasts face it.</summary>
    public Transform PlayerTransform = null!;

    public bool hasDestination;
    public float lerpTimer;
    public float distance;
    public float destinationReachedTimer;
    public float rotationTimer;
    public Transform attackerSpawn = null!;
    public Transform destination = null!;
    public Airplane? targetAirplane;
    public string attackerName = "";
    public bool playerIsAttacker;
    public bool destinationIsPlayer;
    public bool autoRocket;
    public bool isPowerShot;
    public bool dodged;
    public bool dodgePlaned;
    public bool rotationPrepared;
    public bool defaultRocket = true;
    public bool useSmoke = true;
    public bool useRocketX;
    public int rocketXNumber;
    public bool useRotation;
    public int rotationSpeed = 200;
    public bool leftRotation;

    /// <summary>The look this launch flies with.</summary>
    public RocketLook Look { get; private set; } = RocketLook.For(0);

    /// <summary>Counted among the rockets chasing the player until it is dodged or explodes.</summary>
    public bool ChasesPlayer { get; private set; }

    private bool exploded;
    private Transform attackerPlane = null!;
    private Control? targetControl;
    private SphereCollider mCollider = null!;
    private AudioSource launchSource = null!;
    private AudioSource explosionSource = null!;
    private Action explodeAfterDodge = null!;
    private Action park = null!;
    private bool prepared;

    protected override void Awake() => Prepare();

    /// <summary>
    /// Finds its parts and sounds, once. The pool has this done for all its projectiles when it wakes, before the
    /// match, so a projectile's first launch in a match finds everything ready and makes nothing.
    /// </summary>
    public void Prepare()
    {
        if (prepared) return;
        prepared = true;
        explodeAfterDodge = ExplodeAfterDodge;
        park = Park;
        mCollider = GetComponent<SphereCollider>()!;
        var sources = Owner.Components;
        foreach (var c in sources)
        {
            if (c is not AudioSource a) continue;
            if (launchSource == null) launchSource = a;
            else explosionSource ??= a;
        }
        FindLook();
    }

    /// <summary>Launches at <paramref name="destinationBody"/> from the shooter's launch point.</summary>
    public void OnShoot(Transform spawn, Transform destinationBody, float pathLength, string attacker, bool destinationPlayer,
        bool auto, int specificModel, bool powerShot)
    {
        if (ChasesPlayer) TheGameManager.OnRocketReachedPlayer(this);
        attackerSpawn = spawn;
        attackerPlane = PlaneOf(spawn);
        destination = destinationBody;
        distance = pathLength;
        attackerName = attacker;
        destinationIsPlayer = destinationPlayer;
        autoRocket = auto;
        isPowerShot = powerShot;
        targetAirplane = destinationBody.Owner.GetComponentInParent<Airplane>();
        targetControl = targetAirplane?.mControl;
        rotationPrepared = dodged = dodgePlaned = exploded = false;
        rotationTimer = 0f;
        playerIsAttacker = attackerPlane == PlayerTransform;
        StopAllRoutines();
        if (IsRocket)
        {
            ResetLook();
            ApplyModel(playerIsAttacker ? TheGameManager.PlayerRocketModel : specificModel);
            OrientTowards(destination.Position - Transform.Position, Runtime.Clock.DeltaTime);
            if (!destinationIsPlayer) dodgePlaned = Runtime.Random.Value() > dodgeChance;
            mBigExplosionSystems?.SetActive(false);
            if (playerIsAttacker && !isPowerShot) TheGameManager.DoHaptic(5);
        }
        else if (playerIsAttacker) TheGameManager.DoHaptic(4);

        Transform.Position = attackerSpawn.Position;
        destinationReachedTimer = lerpTimer = 0f;
        hasDestination = true;
        mCollider.Enabled = false;
        if (IsRocket)
        {
            launchSource.ClipName = LaunchSound;
            launchSource.SpatialBlend = playerIsAttacker ? 0.25f : 0.9f;
            launchSource.Play();
            if (useRocketX) ApplyRocketXColours();
        }
        else if (playerIsAttacker) Runtime.Audio.PlayOneShot(Clips.Gun);
    }

    /// <summary>Marks this rocket as one of those chasing the player (its warning and dodge count it once).</summary>
    public void MarkChasingPlayer() => ChasesPlayer = true;

    protected override void Update()
    {
        if (!hasDestination) return;
        float dt = Runtime.Clock.DeltaTime;
        var target = destination.Position;
        var d = target - Transform.Position;
        if (d != Vector3.Zero)
        {
            OrientTowards(d, dt);
            if (dodged) Transform.Position += (defaultRocket ? Transform.Up : Transform.Forward) * DODGED_STEP;
            else if (dodgePlaned && lerpTimer > DODGE_START && targetControl is { Enabled: true }) BotDodge();
            else
            {
                lerpTimer += FrameClock.FixedDeltaTime * (IsRocket ? SPEED : BULLET_SPEED) / distance;
                var from = attackerSpawn.Position;
                Transform.Position = from + (target - from) * MathF.Min(lerpTimer, 1f);
            }
            if (rotationPrepared && !MeshShown) ShowInFlight();
        }

        if (lerpTimer >= 1f)
        {
            destinationReachedTimer += dt;
            if (destinationReachedTimer >= ARRIVAL_DELAY)
            {
                if (IsRocket) OnExplode();
                else Vanish();
            }
        }

        if (!rotationPrepared && hasDestination)
        {
            rotationTimer = 1f;
            rotationPrepared = true;
        }
    }

    /// <summary>The direction updates only every <see cref="ROTATION_UPDATE_INTERVALL"/>; spinning looks spin every frame.</summary>
    private void OrientTowards(Vector3 direction, float dt)
    {
        rotationTimer += dt;
        if (!IsRocket) return;
        if (!dodged && rotationTimer >= ROTATION_UPDATE_INTERVALL && direction != Vector3.Zero)
        {
            var look = MathX.LookRotation(direction);
            if (defaultRocket)
            {
                var e = MathX.ToEuler(look);
                look = MathX.Euler(e.X + 90f, e.Y, e.Z);
            }
            Transform.Rotation = look;
            rotationTimer = 0f;
        }
        if (useRotation) SpinMesh(dt);
    }

    private void BotDodge()
    {
        OnDodge();
        float v = Runtime.Random.Value();
        bool loop = v > LOOP_DODGE_CHANCE;
        bool left = true;
        if (loop) targetControl!.DoLoop();
        else
        {
            left = Runtime.Random.Value() > 0.5f;
            targetControl!.DoBarrelRoll(left);
        }
        targetControl.DodgeRocket(left, loop);
        if (playerIsAttacker) TheGameManager.OnPlayerRocketDodged();
    }

    /// <summary>The rocket was shaken off: it flies on along its nose and explodes 2 s later.</summary>
    public void OnDodge()
    {
        dodged = true;
        CallAfter(DODGE_EXPLODE_DELAY, explodeAfterDodge);
    }

    /// <summary>A dodge ends the rocket's chase of the player, so its explosion does not count it a second time.</summary>
    public void EndChase() => ChasesPlayer = false;

    private void ExplodeAfterDodge()
    {
        PlayExplosionEffect();
        OnExplode();
    }

    /// <summary>Explodes at a place with the big blast (a plane destroyed on a building).</summary>
    public void NeedBigExplosion(Vector3 position)
    {
        Transform.Position = position;
        if (!isPowerShot) mBigExplosionSystems?.SetActive(true);
        PlayExplosionEffect();
        OnExplode();
    }

    public void OnExplode()
    {
        if (exploded) return;
        exploded = true;
        hasDestination = false;
        mCollider.Enabled = false;
        StopTrails();
        HideMesh();
        powerShotObject?.SetActive(false);
        if (ChasesPlayer) TheGameManager.OnRocketReachedPlayer(this);
        ResetMesh();
        if (explosionSource.Owner.ActiveInHierarchy)
        {
            explosionSource.SpatialBlend = 0.85f;
            explosionSource.ClipName = ExplosionSounds[Runtime.Random.Range(0, ExplosionSounds.Length)];
            explosionSource.Play();
        }
        isPowerShot = false;
        CallAfter(PARK_DELAY, park);
    }

    private void Park()
    {
        Transform.Position = DefaultPosition;
        Owner.SetActive(false);
    }

    private void PlayExplosionEffect()
    {
        if (isPowerShot && powerShotExplosion != null)
        {
            powerShotExplosion.Transform.Rotation = MathX.LookRotation(PlayerTransform.Position - Transform.Position);
            powerShotExplosion.Play();
        }
        else explosion?.Play();
    }

    private void Vanish()
    {
        hasDestination = false;
        mCollider.Enabled = false;
        HideMesh();
        Owner.SetActive(false);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!hasDestination) return;
        var plane = PlaneOf(other.Transform);
        if (plane == attackerPlane && !autoRocket) return;
        if (!IsRocket)
        {
            Vanish();
            return;
        }
        var tag = other.Tag;
        if ((tag == Tags.Airplane && !dodged) || tag == Tags.Player)
        {
            bool alreadyDown = targetAirplane == null || targetAirplane.IsDestroyed;
            int hits = targetAirplane?.OnHit(false, attackerName, isPowerShot) ?? 0;
            if (hits == 3) mBigExplosionSystems?.SetActive(true);
            if (playerIsAttacker && !alreadyDown)
            {
                TheGameManager.OnEnemyHit(hits == 3);
                Runtime.Log.Info(hits == 3 ? "player rocket hit: a kill" : "player rocket hit");
            }
            PlayExplosionEffect();
            OnExplode();
        }
        else if (tag == Tags.Building) NeedBigExplosion(Transform.Position);
    }

    /// <summary>The plane a transform belongs to (its body's object), or the transform itself.</summary>
    private static Transform PlaneOf(Transform t) => t.Owner.GetComponentInParent<Rigidbody>()?.Transform ?? t;
}
