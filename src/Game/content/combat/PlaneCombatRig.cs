/*
 * Adds the combat components, child objects and references that a plane needs, working on a plane
 * object that already exists. Arm does the part shared by players and bots, and goes on to ArmBot
 * when the control is not a player's; a player's aim is a separate call to ArmPlayer, which Arm
 * does not make. The plane's nose points along +X, so the offsets and boxes here are in the
 * plane's own space. The Airplane and Aim components are left disabled, and the shield and damage
 * effects are told not to play when shown, so other code has to start them.
 */
using System.Numerics;
using SkyRumble.Game.Combat;
using SkyRumble.Game.Core;
using SkyRumble.Game.Flight;
using SkyRumble.Platform.Audio;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Math;
using SkyRumble.Platform.Physics;
using SkyRumble.Platform.Rendering;

namespace SkyRumble.Game.Content.Combat;

/// <summary>
/// What a plane fights with: its combat state and damage effects, its shield bubble, and either the player's aim
/// (launch point, lock volume, the arrow to the nearest bot) or a bot's firing zone and steering sensor.
/// </summary>
public static class PlaneCombatRig
{
    /// <summary>A bot's firing zone: a box ahead of its nose.</summary>
    public static readonly Vector3 ShootZoneCenter = new(28f, 0f, 0f);
    /// <summary>
    /// Taken as full extents about the centre, the box runs from 28 - 25 = 3 to 28 + 25 = 53 ahead
    /// of the plane, 9 up and down and 11 to each side.
    /// </summary>
    public static readonly Vector3 ShootZoneSize = new(50f, 18f, 22f);

    /// <summary>A bot's steering sensor: larger and reaching further than its firing zone.</summary>
    public static readonly Vector3 SensorCenter = new(36f, 0f, 0f);
    /// <summary>
    /// Starts at the same distance as the firing zone, 36 - 33 = 3, but reaches 69, so a target
    /// ahead can be steered towards before it can be fired at. Keep this box around the firing zone
    /// when changing either.
    /// </summary>
    public static readonly Vector3 SensorSize = new(66f, 28f, 40f);

    private const float LOCK_VOLUME_RADIUS = 1.6f;
    private const float EFFECT_CYCLE = 0.9f;
    private static readonly Vector3 LaunchPoint = new(2.2f, -0.3f, 0f);
    private static readonly Vector3 ArrowPlace = new(7f, 2.6f, 0f);

    /// <summary>
    /// Returns the new Airplane still disabled. A bot's plane must already carry an
    /// AirplaneTrigger, because ArmBot dereferences it without a check.
    /// </summary>
    public static Airplane Arm(Scene scene, SceneObject plane, Control control, GameManager gm, ProjectilePools.Pools pools)
    {
        var airplane = plane.AddComponent<Airplane>();
        airplane.TheGameManager = gm;
        airplane.mControl = control;
        airplane.Enabled = false;
        airplane.SmokeSystem = Damage(scene, plane, "Smoke", EffectKind.Smoke, Color.FromHex(0x4A4A52), 1.3f);
        airplane.FireSystem = Damage(scene, plane, "Fire", EffectKind.Fire, Color.FromHex(0xFF7A1A), 1.1f);
        // The shield reads its colour from the Airplane, so the component has to be added first.
        // The glow ring below is then parented to the shield's own object rather than to the
        // plane, so hiding or moving the shield takes the ring with it.
        airplane.sphereShield = EffectKit.Looping(scene, plane, "SphereShield", EffectKind.Shield, airplane.SphereShieldColor, 3.2f, EFFECT_CYCLE,
            playWhenShown: false);
        airplane.sphereShieldGlowRing = EffectKit.Looping(scene, airplane.sphereShield.Owner, "GlowRing", EffectKind.Sparkle,
            airplane.SphereShieldColor, 2.4f, EFFECT_CYCLE, playWhenShown: false);
        // Set before the player check, so a player's control draws on the bots' rocket pool as
        // well.
        control.TheBulletPool = pools.BotRockets;
        if (!control.IsPlayer) ArmBot(scene, plane, airplane, gm, pools);
        return airplane;
    }

    /// <summary>The player's aim: launch point, the volume bots lock on to, the lock sound and the nearest-bot arrow.</summary>
    public static Aim ArmPlayer(Scene scene, SceneObject plane, GameManager gm, ProjectilePools.Pools pools)
    {
        var lockSound = plane.AddComponent<AudioSource>();
        lockSound.ClipName = Clips.Lock;
        lockSound.Volume = 0.6f;
        var aim = plane.AddComponent<Aim>();
        // Stays off while the pools, spawn point and arrow are still being assigned below.
        aim.Enabled = false;
        aim.TheGameManager = gm;
        aim.TheRocketPool = pools.PlayerRockets;
        aim.TheBulletPool = pools.PlayerBullets;
        var spawn = scene.Create("BulletSpawn", plane);
        spawn.Transform.LocalPosition = LaunchPoint;
        aim.mBulletSpawn = spawn.Transform;

        // The name comes from a constant on ShootArea, so the object and the code that refers to
        // it stay in step if the name changes. A trigger sphere reports overlaps without pushing
        // anything.
        var lockVolume = scene.Create(ShootArea.PlayerVolumeName, plane);
        lockVolume.Tag = Tags.Airplane;
        lockVolume.Layer = PhysicsLayers.PlayerLock;
        var sphere = lockVolume.AddComponent<SphereCollider>();
        sphere.Radius = LOCK_VOLUME_RADIUS;
        sphere.IsTrigger = true;

        var arrow = scene.Create("NearestPlaneArrow", plane);
        arrow.Transform.LocalPosition = ArrowPlace;
        var head = Shapes.Cone(scene, arrow, "Head", new Vector3(0f, 0.9f, 0f), 1.1f, 1.2f, aim.FromArrowColor);
        var shaft = Shapes.Cylinder(scene, arrow, "Shaft", new Vector3(0f, -0.1f, 0f), 0.42f, 1.1f, aim.FromArrowColor);
        // Despite its name, ArrowMaterial holds the two mesh renderers, which lets Aim recolour
        // head and shaft together.
        aim.ArrowMaterial = new[] { head.GetComponent<MeshRenderer>()!, shaft.GetComponent<MeshRenderer>()! };
        foreach (var r in aim.ArrowMaterial) r.Emissive = true;
        // The arrow starts hidden; Aim keeps the direct reference assigned next, so it needs no
        // search for an inactive object.
        arrow.SetActive(false);
        aim.nearestPlaneArrow = arrow;
        return aim;
    }

    /// <summary>
    /// Builds the firing zone first because the steering sensor's TargetArea needs the finished
    /// ShootArea, and the plane's AirplaneTrigger in turn needs that TargetArea.
    /// </summary>
    private static void ArmBot(Scene scene, SceneObject plane, Airplane airplane, GameManager gm, ProjectilePools.Pools pools)
    {
        var zone = Sensor(scene, plane, "ShootArea", PhysicsLayers.ShootSensor, ShootZoneCenter, ShootZoneSize);
        var shoot = zone.AddComponent<ShootArea>();
        shoot.TheGameManager = gm;
        shoot.TheRocketPool = pools.BotRockets;
        shoot.TheBulletPool = pools.BotBullets;
        shoot.airplane = airplane;
        shoot.mRootTransform = plane.Transform;

        var sensor = Sensor(scene, plane, "TargetArea", PhysicsLayers.TargetSensor, SensorCenter, SensorSize);
        var target = sensor.AddComponent<TargetArea>();
        target.TheGameManager = gm;
        target.mShootArea = shoot;
        plane.GetComponent<AirplaneTrigger>()!.mTargetArea = target;
    }

    /// <summary>
    /// Makes a child object with a trigger box, so the zone moves and turns with the plane and
    /// centre and size are read in its local space.
    /// </summary>
    private static SceneObject Sensor(Scene scene, SceneObject plane, string name, int layer, Vector3 center, Vector3 size)
    {
        var o = scene.Create(name, plane);
        o.Layer = layer;
        var box = o.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Center = center;
        box.Size = size;
        return o;
    }

    /// <summary>
    /// Smoke and fire share one spot, slightly behind and above the plane's origin, so both seem to
    /// come from the same damage.
    /// </summary>
    private static ParticleEffect Damage(Scene scene, SceneObject plane, string name, EffectKind kind, Color colour, float size)
    {
        var e = EffectKit.Looping(scene, plane, name, kind, colour, size, EFFECT_CYCLE, playWhenShown: false);
        e.Transform.LocalPosition = new Vector3(-0.8f, 0.3f, 0f);
        return e;
    }
}
