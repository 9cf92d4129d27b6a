/*
 * Builds a match's four projectile pools under one "Projectiles" object and fills them up front.
 * Build calls Pool four times, and Pool makes each projectile through Rocket or Tracer, both of
 * which start from Body and add a mesh holder with MeshParts. All projectiles receive the same
 * rocket mesh array, game manager and player transform. Each one is fully assembled, moved to the
 * default position and then deactivated, and its collider starts disabled, so a launch has to
 * switch on what it uses.
 */
using System.Numerics;
using SkyRumble.Game.Combat;
using SkyRumble.Game.Core;
using SkyRumble.Platform.Audio;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Math;
using SkyRumble.Platform.Physics;
using SkyRumble.Platform.Rendering;

namespace SkyRumble.Game.Content.Combat;

/// <summary>
/// The match's projectiles, made before it starts: the player's rockets and bullets, and the bots' shared rockets
/// and bullets (the auto rockets come from the bots' pool too). Every projectile waits inactive in its pool.
/// </summary>
public static class ProjectilePools
{
    /// <summary>
    /// The four sizes add up to 100 projectiles, all created in one go by Build, so raising one
    /// costs set-up time and objects even if they are never fired.
    /// </summary>
    public const int PlayerRockets = 8;
    public const int PlayerBullets = 12;
    public const int BotRockets = 40;
    public const int BotBullets = 40;

    private const float ROCKET_RADIUS = 0.55f;
    private const float BULLET_RADIUS = 0.3f;

    /// <summary>
    /// Ten colours, one per rocket-X variant, matched index by index with RocketXSecond. Keep both
    /// arrays the same length, so that an index valid in one is valid in the other.
    /// </summary>
    private static readonly Color[] RocketXFirst =
    {
        Color.FromHex(0xFFE08A), Color.FromHex(0xFFC24A), Color.FromHex(0xA8E4FF), Color.FromHex(0x7FC4FF), Color.FromHex(0xFFA8F0),
        Color.FromHex(0xFF7AE0), Color.FromHex(0xFFF3A0), Color.FromHex(0xFFE45C), Color.FromHex(0xB8FFB0), Color.FromHex(0x7CF08A),
    };

    private static readonly Color[] RocketXSecond =
    {
        Color.FromHex(0xFF3B30), Color.FromHex(0xE8402E), Color.FromHex(0x2E6BFF), Color.FromHex(0x3E7BFF), Color.FromHex(0xD43BFF),
        Color.FromHex(0xFF3BD4), Color.FromHex(0xFF9A2E), Color.FromHex(0xFFB347), Color.FromHex(0x2EBF4A), Color.FromHex(0x4BE36B),
    };

    /// <summary>
    /// The members share their names with the size constants of the enclosing class. Inside this
    /// record the names mean the pools; in Build they mean the counts.
    /// </summary>
    public sealed record Pools(BulletPool PlayerRockets, BulletPool PlayerBullets, BulletPool BotRockets, BulletPool BotBullets)
    {
        /// <summary>
        /// Creates a new array on each read, so keep the result in a local when looping often.
        /// </summary>
        public BulletPool[] All => new[] { PlayerRockets, PlayerBullets, BotRockets, BotBullets };
    }

    /// <summary>
    /// The rocket meshes are created once here and the same array is handed to all the projectiles,
    /// bullets included, instead of being rebuilt a hundred times.
    /// </summary>
    public static Pools Build(Scene scene, SceneObject parent, GameManager gm, Transform player)
    {
        var root = scene.Create("Projectiles", parent);
        var meshes = RocketModels.Create();
        return new Pools(
            Pool(scene, root, "PlayerRocketPool", PlayerRockets, rocket: true, gm, player, meshes),
            Pool(scene, root, "PlayerBulletPool", PlayerBullets, rocket: false, gm, player, meshes),
            Pool(scene, root, "BotRocketPool", BotRockets, rocket: true, gm, player, meshes),
            Pool(scene, root, "BotBulletPool", BotBullets, rocket: false, gm, player, meshes));
    }

    /// <summary>
    /// The projectiles become children of the pool's object; no list of them is passed to
    /// BulletPool here, so the parent link is what ties them to it.
    /// </summary>
    private static BulletPool Pool(Scene scene, SceneObject parent, string name, int size, bool rocket, GameManager gm, Transform player,
        RocketMesh[] meshes)
    {
        var o = scene.Create(name, parent);
        var pool = o.AddComponent<BulletPool>();
        pool.RocketXFirstColors = RocketXFirst;
        pool.RocketXSecondColors = RocketXSecond;
        for (int i = 0; i < size; i++)
        {
            var b = rocket ? Rocket(scene, o, i) : Tracer(scene, o, i);
            // Body has already added the Bullet, so this lookup finds one for rockets and tracers
            // alike.
            var bullet = b.GetComponent<Bullet>()!;
            bullet.TheGameManager = gm;
            bullet.PlayerTransform = player;
            bullet.RocketMeshes = meshes;
            b.Transform.LocalPosition = Bullet.DefaultPosition;
            // Deactivation comes last, once the references and position are set, so a projectile
            // is complete before it goes to wait.
            b.SetActive(false);
        }
        return pool;
    }

    /// <summary>
    /// Shared base of rockets and tracers. The collider is a trigger and starts disabled, so it can
    /// hit nothing until something enables it; activating the object alone is not enough.
    /// </summary>
    private static SceneObject Body(Scene scene, SceneObject pool, string name, bool rocket, float radius)
    {
        var o = scene.Create(name, pool);
        o.Tag = Tags.Rocket;
        o.Layer = PhysicsLayers.Projectile;
        o.AddComponent<Rigidbody>();
        var collider = o.AddComponent<SphereCollider>();
        collider.Radius = radius;
        collider.IsTrigger = true;
        collider.Enabled = false;
        o.AddComponent<Bullet>().IsRocket = rocket;
        return o;
    }

    /// <summary>
    /// Adds everything a rocket might show for any look, mostly hidden, so a pooled rocket can
    /// change its look without creating objects.
    /// </summary>
    private static SceneObject Rocket(Scene scene, SceneObject pool, int i)
    {
        var o = Body(scene, pool, "Rocket_" + i, rocket: true, ROCKET_RADIUS);
        // Two audio sources sit on the same object and neither is stored in a field, so the clip
        // name and the order, launch before explosion, are what tell them apart.
        var launch = o.AddComponent<AudioSource>();
        launch.ClipName = Clips.RocketLaunch;
        launch.Volume = 0.7f;
        var boom = o.AddComponent<AudioSource>();
        boom.ClipName = Clips.Explosion;
        boom.Volume = 0.8f;

        // Called before any effect is added, which makes the mesh holder child 0. MaxParts must
        // cover the largest model in RocketModels, which has six parts.
        MeshParts(scene, o, RocketMesh.MaxParts);
        // Each look's effect is hidden through its own object, so one can be shown without the
        // others.
        EffectKit.Looping(scene, o, "Steam", EffectKind.Smoke, Color.FromHex(0xE6E9EF), 0.5f, 0.6f).Owner.SetActive(false);
        EffectKit.Looping(scene, o, "Stars", EffectKind.Sparkle, Color.FromHex(0xFFD23F), 0.9f, 0.5f).Owner.SetActive(false);
        EffectKit.Looping(scene, o, "Footballs", EffectKind.Sparkle, Color.White, 0.8f, 0.5f).Owner.SetActive(false);
        EffectKit.Looping(scene, o, "Dodgeballs", EffectKind.Sparkle, Color.FromHex(0xFF3BD4), 0.8f, 0.5f).Owner.SetActive(false);
        EffectKit.Looping(scene, o, "Hearts", EffectKind.Sparkle, Color.FromHex(0xFF5A7A), 0.9f, 0.5f).Owner.SetActive(false);
        EffectKit.Looping(scene, o, "Hamburgers", EffectKind.Sparkle, Color.FromHex(0xFFB347), 0.8f, 0.5f).Owner.SetActive(false);
        EffectKit.Looping(scene, o, "Octopusses", EffectKind.Sparkle, Color.FromHex(0x3EE6FF), 0.8f, 0.5f).Owner.SetActive(false);
        // The fire stays active under a hidden holder, so showing the holder is enough to reveal
        // it.
        var rocketX = scene.Create("RocketXs", o);
        EffectKit.Looping(scene, rocketX, "Fire", EffectKind.Fire, Color.FromHex(0xFFB23F), 0.7f, 0.4f);

        rocketX.SetActive(false);

        // This holder has a child called "Trail", and so does the rocket itself a few lines on; a
        // search by name has to start from the right parent.
        var power = scene.Create("PowerShotTrail", o);
        Trail(scene, power, "Trail", Color.FromHex(0xFFE45C), 0.9f, 0.5f);
        EffectKit.Looping(scene, power, "Glow", EffectKind.Sparkle, Color.FromHex(0xFFF3A0), 1.2f, 0.4f);
        power.SetActive(false);
        Trail(scene, o, "Trail", Color.White, 0.35f, 0.45f);
        EffectKit.Burst(scene, o, "Explosion", EffectKind.Explosion, Color.FromHex(0xFF7A1A), 2.2f, 0.9f);
        EffectKit.Burst(scene, o, "PowerShot_Explosion", EffectKind.Explosion, Color.FromHex(0xFFD23F), 3.4f, 1.1f);
        // The big explosion is hidden and then handed to the Bullet directly, while the two bursts
        // above stay active and are not assigned to a field here.
        var big = EffectKit.OnShow(scene, o, "BigExplosion", EffectKind.Explosion, Color.FromHex(0xFF5A1A), 6f, 1.4f).Owner;
        big.SetActive(false);
        o.GetComponent<Bullet>()!.mBigExplosionSystems = big;
        return o;
    }

    /// <summary>
    /// A tracer has a single fixed part, so its shape, colour and size are set here once.
    /// </summary>
    private static SceneObject Tracer(Scene scene, SceneObject pool, int i)
    {
        var o = Body(scene, pool, "Bullet_" + i, rocket: false, BULLET_RADIUS);
        var mesh = MeshParts(scene, o, 1);
        // Safe to index because MeshParts was asked for exactly one part.
        var part = mesh.Transform.GetChild(0).Owner;
        var r = part.GetComponent<MeshRenderer>()!;
        r.Shape = PrimitiveShape.Sphere;
        r.Color = Color.FromHex(0xFFE45C);
        r.Emissive = true;
        part.Transform.LocalScale = new Vector3(0.28f);
        // The streak sits on the mesh holder, not on the bullet, so it stays off for as long as
        // the holder is hidden.
        var trail = mesh.AddComponent<TrailRenderer>();
        trail.Time = 0.12f;
        trail.StartWidth = 0.14f;
        trail.Color = Color.FromHex(0xFFF3A0);
        trail.EndColor = Color.FromHex(0xFFB347).WithAlpha(0f);
        return o;
    }

    /// <summary>The mesh holder (child 0) with part objects a launch shapes into its model; hidden until the second frame.</summary>
    private static SceneObject MeshParts(Scene scene, SceneObject o, int parts)
    {
        var mesh = scene.Create("Mesh", o);
        // The parts get a bare renderer each; for rockets, shape and colour come later from the
        // chosen model.
        for (int p = 0; p < parts; p++)
        {
            var part = scene.Create("Part_" + p, mesh);
            part.AddComponent<MeshRenderer>();
        }
        mesh.SetActive(false);
        return mesh;
    }

    /// <summary>
    /// Makes a trail that fades from the colour to the same colour at zero alpha. It starts with
    /// Emitting off, so showing its object is not enough to draw a line.
    /// </summary>
    private static void Trail(Scene scene, SceneObject parent, string name, Color colour, float width, float time)
    {
        var o = scene.Create(name, parent);
        var t = o.AddComponent<TrailRenderer>();
        t.Color = colour;
        t.EndColor = colour.WithAlpha(0f);
        t.StartWidth = width;
        t.Time = time;
        t.Emitting = false;
    }
}
