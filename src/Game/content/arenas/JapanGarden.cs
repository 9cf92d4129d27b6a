/*
 * Lays out the ground-level scenery on the plateau: path, court, cherry trees, cedars, lanterns,
 * pond and rock garden. Build is the entry point and places everything from fixed tables and index
 * arithmetic, with no random numbers, so each run gives the same garden. Heights start from
 * JapanMountain.PlateauTop, while the x and z positions are chosen to fit around the gates that
 * JapanGates sets over the same path. The pond, rock garden and lanterns are each built round
 * their own parent object, so their inner coordinates are relative to its foot.
 */
using System.Numerics;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Math;

namespace SkyRumble.Game.Content.Arenas;

/// <summary>
/// The temple grounds: a stone path under the gates, a gravel court before the hall, cherry trees in bloom, stone
/// lanterns along the path, a pond with a red bridge and a raked stone garden.
/// </summary>
internal static class JapanGarden
{
    private const float Ground = JapanMountain.PlateauTop;
    private static readonly Color PathStone = Color.FromHex(0xDAD3C3);
    private static readonly Color Gravel = Color.FromHex(0xEEE6D2);
    private static readonly Color Lantern = Color.FromHex(0xB9B2A3);
    private static readonly Color Bark = Color.FromHex(0x6B4A3A);
    /// <summary>
    /// Picked by table index modulo 3, so neighbouring entries in CherryTrees differ in colour and
    /// inserting an entry recolours those after it.
    /// </summary>
    private static readonly Color[] Blossom = { Color.FromHex(0xFFB7D5), Color.FromHex(0xFF9EC7), Color.FromHex(0xFFCCE2) };

    /// <summary>
    /// Feet stay clear of the path (|x| up to 4, z -98 to 6) and of the court (|x| up to 32, z 0 to
    /// 48); keep new entries outside both.
    /// </summary>
    private static readonly (float X, float Z, float Height, float Lean)[] CherryTrees =
    {
        (-16f, -92f, 11f, 8f), (17f, -80f, 12f, -6f), (-17f, -62f, 10f, -10f), (16f, -46f, 11.5f, 7f), (-15f, -30f, 12f, 5f),
        (18f, -16f, 10.5f, -8f), (-58f, 18f, 12f, 6f), (-62f, -34f, 11f, -7f), (60f, 14f, 12.5f, 9f), (64f, -40f, 10f, -5f),
        (-20f, 56f, 11f, 6f), (22f, 58f, 12f, -6f), (-80f, -70f, 12f, 8f), (84f, 62f, 11f, -9f), (-86f, 60f, 12.5f, 5f),
        (-6f, 84f, 11f, -7f), (36f, 80f, 10.5f, 6f), (-44f, -86f, 11f, -5f), (46f, -84f, 11.5f, 7f), (-90f, -20f, 10.5f, -6f),
        (92f, -4f, 12f, 5f), (-70f, 84f, 11f, 8f), (70f, -88f, 10f, -7f), (-96f, 28f, 11.5f, -5f),
    };

    /// <summary>Dark cedars round the rim, leaving the gap where the path comes up from the south.</summary>
    private const float CedarRing = 116f;

    public static void Build(Scene scene, SceneObject group)
    {
        Shapes.Box(scene, group, "Path", new Vector3(0f, Ground + 0.1f, -46f), new Vector3(8f, 0.2f, 104f), PathStone);
        // Path and court overlap for z 0 to 6. The path's top is at Ground + 0.2 and the court's
        // at Ground + 0.16, and this 0.04 step keeps the two surfaces from flickering.
        Shapes.Box(scene, group, "Court", new Vector3(0f, Ground + 0.08f, 24f), new Vector3(64f, 0.16f, 48f), Gravel);
        for (int i = 0; i < CherryTrees.Length; i++)
        {
            var (x, z, h, lean) = CherryTrees[i];
            TreeKit.Cherry(scene, group, new Vector3(x, Ground, z), h, Blossom[i % Blossom.Length], Bark, lean);
        }
        Cedars(scene, group);
        // Gives z -80, -48 and -16, each midway between two gates of JapanGates, which stand 16
        // apart from -88 to -8. A lantern is thus 8 from the nearest gate along the path.
        for (float z = -80f; z <= -16f; z += 32f)
        for (int side = -1; side <= 1; side += 2)
            StoneLantern(scene, group, new Vector3(side * 9f, Ground, z));
        Pond(scene, scene.Create("Pond", group), new Vector3(52f, Ground, 50f));
        StoneGarden(scene, scene.Create("StoneGarden", group), new Vector3(-52f, Ground, 56f));
    }

    /// <summary>
    /// Twenty slots 18 degrees apart, starting at 9. The z coordinate comes from the sine, so 270
    /// degrees is the south side; the slots at 261 and 279 are skipped there, which leaves 18
    /// trees.
    /// </summary>
    private static void Cedars(Scene scene, SceneObject group)
    {
        var needles = Color.FromHex(0x2F7350);
        for (int i = 0; i < 20; i++)
        {
            float degrees = i * 18f + 9f;
            if (MathF.Abs(degrees - 270f) < 20f) continue;
            float a = degrees * MathX.Deg2Rad;
            // Cycles through radii 108, 116 and 124, inside the plateau's rim at 135. On the
            // diagonals this still falls within the square airspace: slot 2 at 45 degrees and
            // radius 124 stands at x = z = 87.7.
            float r = CedarRing + 8f * (i % 3 - 1);
            TreeKit.Conifer(scene, group, new Vector3(MathF.Cos(a) * r, Ground - 0.3f, MathF.Sin(a) * r), 15f + 2.5f * (i % 3), 8f,
                needles.Scaled(0.92f + 0.06f * (i % 3)), Bark);
        }
    }

    /// <summary>A stone lantern with a warm light in its window box.</summary>
    private static void StoneLantern(Scene scene, SceneObject group, Vector3 foot)
    {
        var lantern = scene.Create("StoneLantern", group);
        lantern.Transform.LocalPosition = foot;
        Shapes.Box(scene, lantern, "LanternFoot", new Vector3(0f, 0.4f, 0f), new Vector3(2.4f, 0.8f, 2.4f), Lantern);
        Shapes.Cylinder(scene, lantern, "LanternPost", new Vector3(0f, 2.2f, 0f), 1f, 2.8f, Lantern);
        Scenery.Glow(Shapes.Box(scene, lantern, "LanternLight", new Vector3(0f, 4.3f, 0f), new Vector3(1.8f, 1.4f, 1.8f), Color.FromHex(0xFFD98A)));
        Shapes.Cone(scene, lantern, "LanternCap", new Vector3(0f, 5.7f, 0f), 3.4f, 1.6f, Lantern);
        // One box from the foot to the cap's tip at 6.5; the cap's 3.4 wide brim reaches beyond
        // it.
        Scenery.SolidCore(scene, lantern, "LanternCore", new Vector3(0f, 3.25f, 0f), new Vector3(2.4f, 6.5f, 2.4f));
    }

    /// <summary>A round pond with a humped red bridge across it.</summary>
    private static void Pond(Scene scene, SceneObject pond, Vector3 foot)
    {
        pond.Transform.LocalPosition = foot;
        Shapes.Cylinder(scene, pond, "PondRim", new Vector3(0f, 0.1f, 0f), 30f, 0.2f, PathStone);
        // The water's top is at 0.23, just above the rim's 0.2, so it shows inside the wider disc.
        Shapes.Cylinder(scene, pond, "PondWater", new Vector3(0f, 0.18f, 0f), 27f, 0.1f, Color.FromHex(0x59B7E0));
        var red = Color.FromHex(0xE5432E);
        // Shared by both ramps and the deck so that their tops meet. The ramps' offset of 7 is
        // half the 4 long deck plus half of rise.Z, so changing the length means changing the
        // offset and the core's 24 as well.
        var rise = new Vector3(4f, 2.5f, 10f);
        // Two wedges rise to a flat middle: each slope falls towards its own bank.
        Shapes.Wedge(scene, pond, "BridgeRamp", new Vector3(0f, rise.Y / 2, -7f), rise, red, new Vector3(0f, 180f, 0f));
        Shapes.Wedge(scene, pond, "BridgeRamp", new Vector3(0f, rise.Y / 2, 7f), rise, red);
        Shapes.Building(scene, pond, "BridgeDeck", new Vector3(0f, rise.Y / 2, 0f), new Vector3(rise.X, rise.Y, 4f), red);
        Scenery.SolidCore(scene, pond, "BridgeCore", new Vector3(0f, rise.Y / 2, 0f), new Vector3(rise.X, rise.Y, 24f));
    }

    /// <summary>Raked gravel with three rocks, low enough to fly over.</summary>
    private static void StoneGarden(Scene scene, SceneObject garden, Vector3 foot)
    {
        garden.Transform.LocalPosition = foot;
        Shapes.Box(scene, garden, "RakedGravel", new Vector3(0f, 0.1f, 0f), new Vector3(22f, 0.2f, 14f), Gravel);
        var rock = Color.FromHex(0x8D8A84);
        // Shapes are placed by their centres, so the rocks are partly buried. This tallest one
        // tops out at 0.3 + 1.3 = 1.6, or 61.6 in the arena, under JapanTheme's GroundLimit of
        // 61.75.
        Shapes.Ellipsoid(scene, garden, "Rock", new Vector3(-5f, 0.3f, 1f), new Vector3(4f, 2.6f, 3f), rock);
        Shapes.Ellipsoid(scene, garden, "Rock", new Vector3(3f, 0.3f, -2f), new Vector3(3f, 2f, 2.4f), rock);
        Shapes.Ellipsoid(scene, garden, "Rock", new Vector3(6f, 0.3f, 3f), new Vector3(2f, 1.4f, 2f), rock);
    }
}
