/*
 * Creates the collectable objects of an arena and registers them with the game manager, which
 * holds the references used during play. Build lays out the spawn points, then a fixed set of
 * arena rings, one ring per car holder, the key and the menu's fireworks. Ring and Key each
 * assemble a trigger collider, a sound, a glowing or sparkling model and a burst, and finish with
 * the component that handles the pickup. BonusRow stands apart: it returns its row to the caller
 * and does not touch the game manager.
 */
using System.Numerics;
using SkyRumble.Game.Combat;
using SkyRumble.Game.Core;
using SkyRumble.Platform.Animation;
using SkyRumble.Platform.Audio;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Math;
using SkyRumble.Platform.Physics;
using SkyRumble.Platform.Rendering;

namespace SkyRumble.Game.Content.Combat;

/// <summary>The arena's rings and key, the rings on the city's cars, and the menu's fireworks and row of bonus rings.</summary>
public static class Pickups
{
    private const float RING_DIAMETER = 7f;
    /// <summary>
    /// Depth of the trigger along the ring's hole. It is much thicker than the visible torus, so a
    /// fast plane is less likely to pass through between two physics steps.
    /// </summary>
    private const float RING_DEPTH = 2.6f;
    /// <summary>
    /// Larger than the key model, which reaches down only to y = -1.5, so flying close by is enough
    /// to collect it.
    /// </summary>
    private const float KEY_RADIUS = 2.4f;

    /// <summary>The fireworks are placed in units ten times smaller than the world's.</summary>
    private const float FIREWORK_SPACE = 0.1f;

    private static readonly Color RingGold = Color.FromHex(0xFFC928);
    private static readonly Color KeyGold = Color.FromHex(0xFFD84A);

    public static void Build(Scene scene, SceneObject world, GameManager gm, ArenaLayout layout, SceneObject[] carRingHolders)
    {
        var root = scene.Create("Pickups", world);
        // Spawn points are bare transforms, separate from the rings. There may be more or fewer of
        // them than RingCount, and a ring gets no position here.
        var spots = new Transform[layout.RingSpawns.Length];
        for (int i = 0; i < spots.Length; i++)
        {
            var spot = scene.Create("RingSpawn_" + i, root);
            spot.Transform.LocalPosition = layout.RingSpawns[i].Position;
            spot.Transform.LocalRotation = MathX.Euler(0f, layout.RingSpawns[i].Heading, 0f);
            spots[i] = spot.Transform;
        }
        gm.Ring_Spawnpositions = spots;
        var rings = new Ring[ArenaLayout.RingCount];
        for (int i = 0; i < rings.Length; i++) rings[i] = Ring(scene, root, "Ring_" + i, gm, RING_DIAMETER);
        gm.Rings = rings;

        var carRings = new SceneObject[carRingHolders.Length];
        for (int i = 0; i < carRings.Length; i++)
        {
            // Being a child of its holder, the ring travels with the car. It is 0.8 * 7 = 5.6 wide
            // and starts hidden; entry i belongs to holder i.
            carRings[i] = Ring(scene, carRingHolders[i], "CarRing", gm, RING_DIAMETER * 0.8f).Owner;
            carRings[i].SetActive(false);
        }
        gm.CarRings = carRings;
        gm.Key = Key(scene, root, gm, layout.KeyPosition);
        // Listed as menu-only so that the fireworks go away together with the rest of the menu's
        // objects.
        gm.MenuOnlyObjects.Add(Fireworks(scene, world, layout.FireworkSpawns));
    }

    private static Ring Ring(Scene scene, SceneObject parent, string name, GameManager gm, float diameter)
    {
        var o = scene.Create(name, parent);
        o.Tag = Tags.Ring;
        o.Layer = PhysicsLayers.Pickup;
        var box = o.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        // The thin side lies along x, the same way the torus's hole faces after its turn of 90
        // degrees about z. Changing one without the other would leave the trigger standing across
        // the visible ring.
        box.Size = new Vector3(RING_DEPTH, diameter, diameter);
        var sound = o.AddComponent<AudioSource>();
        sound.ClipName = Clips.Ring;
        // The source starts disabled, so it has to be enabled before the ring can be heard.
        sound.Enabled = false;

        var torus = Shapes.Torus(scene, o, "Torus", Vector3.Zero, diameter, 0.16f, RingGold, new Vector3(0f, 0f, 90f));
        torus.GetComponent<MeshRenderer>()!.Emissive = true;
        var glitter = torus.AddComponent<ParticleEffect>();
        glitter.Kind = EffectKind.Sparkle;
        glitter.Color = Color.FromHex(0xFFF3A0);
        glitter.Size = diameter * 0.55f;
        glitter.Duration = 1.6f;
        glitter.Loop = true;
        // The burst's object is hidden and its PlayOnEnable is off, so it needs both showing and a
        // play call.
        EffectKit.Burst(scene, o, "Confetti", EffectKind.Confetti, RingGold, 2.2f, 1.3f).Owner.SetActive(false);

        var ring = o.AddComponent<Ring>();
        ring.TheGameManager = gm;
        ring.mBoxCollider = box;
        return ring;
    }

    private static SceneObject Key(Scene scene, SceneObject parent, GameManager gm, Vector3 position)
    {
        var o = scene.Create("Key", parent);
        o.Tag = Tags.Key;
        o.Layer = PhysicsLayers.Pickup;
        o.Transform.LocalPosition = position;
        var sphere = o.AddComponent<SphereCollider>();
        sphere.Radius = KEY_RADIUS;
        sphere.IsTrigger = true;
        var sound = o.AddComponent<AudioSource>();
        sound.ClipName = Clips.Key;

        // The model is a child of its own so that the spin turns only the visible key, leaving the
        // collider and the burst on the parent still.
        var model = scene.Create("KeyModel", o);
        Shapes.Torus(scene, model, "Bow", new Vector3(0f, 1.1f, 0f), 1.6f, 0.22f, KeyGold, new Vector3(90f, 0f, 0f));
        // The shaft runs from y = -1.5 to 0.7 and so overlaps the lower edge of the bow, which
        // leaves no gap between them.
        Shapes.Cylinder(scene, model, "Shaft", new Vector3(0f, -0.4f, 0f), 0.34f, 2.2f, KeyGold);
        Shapes.Box(scene, model, "Tooth1", new Vector3(0.35f, -1.2f, 0f), new Vector3(0.6f, 0.26f, 0.2f), KeyGold);
        Shapes.Box(scene, model, "Tooth2", new Vector3(0.28f, -0.8f, 0f), new Vector3(0.45f, 0.22f, 0.2f), KeyGold);
        // 0 and 360 degrees are the same pose, so the loop closes without a jump.
        var spin = new AnimationClip("KeySpin", 2.4f, loop: true)
            .Track("", AnimProperty.LocalEuler, (0f, Vector4.Zero), (1.2f, new Vector4(0f, 180f, 0f, 0f)), (2.4f, new Vector4(0f, 360f, 0f, 0f)));
        model.AddComponent<Animator>().DefaultClip = spin;
        var sparkle = model.AddComponent<ParticleEffect>();
        sparkle.Kind = EffectKind.Sparkle;
        sparkle.Color = Color.FromHex(0xFFF3A0);
        sparkle.Size = 2.6f;
        sparkle.Duration = 1.2f;
        sparkle.Loop = true;
        EffectKit.Burst(scene, o, "Confetti", EffectKind.Confetti, KeyGold, 2.4f, 1.3f).Owner.SetActive(false);

        var key = o.AddComponent<Key>();
        key.TheGameManager = gm;
        key.PreviewNoises = new[] { sparkle };
        key.mCollider = sphere;
        // Hidden only after everything is attached; the key stays out of play until something
        // activates it.
        o.SetActive(false);
        return o;
    }

    /// <summary>Fireworks over the arena while the menu is up; the match throws them away with the menu.</summary>
    private static SceneObject Fireworks(Scene scene, SceneObject world, Vector3[] centres)
    {
        var o = scene.Create("Fireworks", world);
        o.Transform.LocalScale = new Vector3(FIREWORK_SPACE);
        var parent = o.AddComponent<FireworksParent>();
        // Dividing by the scale cancels it out: a centre at x = 50 is stored as 500, and the
        // parent's 0.1 scale brings it back to 50. Both lines must use the same constant.
        parent.SpawnPositions = Array.ConvertAll(centres, c => c / FIREWORK_SPACE);
        var colours = new[] { Color.FromHex(0xFF4F6D), Color.FromHex(0xFFD23F), Color.FromHex(0x3EC6FF), Color.FromHex(0x5BE37D) };
        for (int i = 0; i < centres.Length; i++)
        {
            var f = scene.Create("Firework_" + i, o);
            var e = f.AddComponent<ParticleEffect>();
            e.Kind = EffectKind.Fireworks;
            e.Color = colours[i % colours.Length];
            e.Size = 9f;
            e.Duration = 1.5f;
            e.PlayOnEnable = false;
            // Gives each firework a different seed (5, 36, 67 and so on), so they do not burst in
            // identical patterns. The colours repeat after four.
            e.Seed = 31 * i + 5;
            f.AddComponent<Firework>().TheFireworksParent = parent;
        }
        return o;
    }

    /// <summary>A row of small rings beside the player's start that wave in turn while the menu is up.</summary>
    public static SceneObject BonusRow(Scene scene, SceneObject parent, Transform player)
    {
        var row = scene.Create("BonusRings", parent);
        // The offset is in the player's own axes, so the row keeps its place beside the plane
        // whichever way the start faces. World position and rotation are set, so the parent's
        // transform does not shift it.
        row.Transform.Position = player.TransformPoint(new Vector3(14f, 1.5f, -9f));
        row.Transform.Rotation = player.Rotation;
        // All five rings share this one clip. It begins and ends at scale 1, so a ring is back at
        // its normal size after each wave.
        var wave = new AnimationClip("Wave", 0.6f)
            .Track("", AnimProperty.LocalScale, (0f, Vector4.One), (0.3f, new Vector4(1.35f, 1.35f, 1.35f, 0f)), (0.6f, Vector4.One));
        var rings = new Animator[5];
        for (int i = 0; i < rings.Length; i++)
        {
            var t = Shapes.Torus(scene, row, "BonusRing_" + i, new Vector3(i * 3.2f, 0f, 0f), 2.2f, 0.18f, RingGold, new Vector3(0f, 0f, 90f));
            t.GetComponent<MeshRenderer>()!.Emissive = true;
            rings[i] = t.AddComponent<Animator>().AddTrigger("Wave", wave);
        }
        var bonus = row.AddComponent<BonusRings>();
        // Has to match the trigger name given to the animators above, or the rings would not
        // react.
        bonus.AnimationName = "Wave";
        bonus.Rings = rings;
        return row;
    }
}
