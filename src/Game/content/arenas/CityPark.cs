/*
 * Lays out the park from plain shapes hung under the group that CityTheme.BuildScenery passes in.
 * Build works outward from one centre, (0, 0, 21), and stacks what it places on LawnTop, so lawn,
 * paths, pond, beds and trees rise or sink together. Fountain gets its own child object, so its
 * parts are measured from its foot.
 */
using System.Numerics;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Math;

namespace SkyRumble.Game.Content.Arenas;

/// <summary>A green park north of the middle: lawn, paths, a pond, a fountain, flower beds and a ring of trees.</summary>
internal static class CityPark
{
    /// <summary>
    /// The lawn's top lies 0.3 above CityGrid.RoadTop, so it buries the asphalt of the street at x
    /// = 0 that runs through the park.
    /// </summary>
    private const float LawnTop = 0.4f;
    private static readonly Color Lawn = Color.FromHex(0x7CCB5C);
    private static readonly Color PathSand = Color.FromHex(0xEEDDB3);
    private static readonly Color Stone = Color.FromHex(0xC9C4BA);
    private static readonly Color Water = Color.FromHex(0x52BFEA);
    private static readonly Color Trunk = Color.FromHex(0x8A5A3B);
    private static readonly Color[] Leaves = { Color.FromHex(0x4FAF4A), Color.FromHex(0x6CC24A), Color.FromHex(0x3E9C57) };
    private static readonly Color[] Flowers = { Color.FromHex(0xFF6F91), Color.FromHex(0xFFD84D), Color.FromHex(0xB784F5) };

    /// <summary>
    /// Only x and z count here: Build replaces Y with LawnTop.
    /// </summary>
    private static readonly Vector3[] TreeFeet =
    {
        new(-31f, 0f, 10f), new(-31f, 0f, 32f), new(-22f, 0f, 11f), new(-7f, 0f, 33f), new(8f, 0f, 10f),
        new(17f, 0f, 33f), new(24f, 0f, 11f), new(31f, 0f, 21f), new(31f, 0f, 32f), new(-7f, 0f, 9f),
    };

    public static void Build(Scene scene, SceneObject group)
    {
        var centre = new Vector3(0f, 0f, 21f);
        // Covers x from -36 to 36 and z from 6 to 36, the rectangle CityGrid.InPark tests; change
        // both together, or lane dashes and lawn no longer agree.
        Shapes.Box(scene, group, "Lawn", centre + new Vector3(0f, LawnTop / 2, 0f), new Vector3(72f, LawnTop, 30f), Lawn);
        Shapes.Box(scene, group, "PathEastWest", centre + new Vector3(0f, LawnTop + 0.02f, 0f), new Vector3(72f, 0.06f, 3f), PathSand);
        Shapes.Box(scene, group, "PathNorthSouth", centre + new Vector3(0f, LawnTop + 0.02f, 0f), new Vector3(3f, 0.06f, 30f), PathSand);

        var pond = new Vector3(-17f, LawnTop, 24f);
        Shapes.Cylinder(scene, group, "PondRim", pond + new Vector3(0f, 0.1f, 0f), 17f, 0.25f, Stone);
        Shapes.Cylinder(scene, group, "Pond", pond + new Vector3(0f, 0.2f, 0f), 15.5f, 0.1f, Water);

        Fountain(scene, group, centre with { Y = LawnTop });

        // Beds are 5 wide and 7 apart, which leaves gaps of 2: centres at x = 9, 16 and 23.
        for (int i = 0; i < Flowers.Length; i++)
            Shapes.Box(scene, group, "FlowerBed", new Vector3(9f + 7f * i, LawnTop + 0.1f, 26f), new Vector3(5f, 0.2f, 2.5f), Flowers[i]);

        // Size and leaf colour both repeat every three trees, so each colour keeps one size: 7.5,
        // 8.7 or 9.9.
        for (int i = 0; i < TreeFeet.Length; i++)
            TreeKit.Leafy(scene, group, TreeFeet[i] with { Y = LawnTop }, 7.5f + (i % 3) * 1.2f, Leaves[i % Leaves.Length], Trunk);
    }

    private static void Fountain(Scene scene, SceneObject group, Vector3 foot)
    {
        var fountain = scene.Create("Fountain", group);
        fountain.Transform.LocalPosition = foot;
        Shapes.Cylinder(scene, fountain, "Basin", new Vector3(0f, 0.6f, 0f), 7f, 1.2f, Stone);
        Shapes.Cylinder(scene, fountain, "BasinWater", new Vector3(0f, 1.22f, 0f), 6f, 0.05f, Water);
        Shapes.Cylinder(scene, fountain, "Column", new Vector3(0f, 2.2f, 0f), 0.9f, 2.4f, Stone);
        Shapes.Cylinder(scene, fountain, "Bowl", new Vector3(0f, 3.4f, 0f), 3f, 0.4f, Stone);
        Shapes.Sphere(scene, fountain, "Spray", new Vector3(0f, 4.1f, 0f), 1.8f, Color.FromHex(0xBDEBFF));
        Scenery.SolidCore(scene, fountain, "BasinCore", new Vector3(0f, 0.6f, 0f), new Vector3(6.5f, 1.2f, 6.5f));
        // One box from 0.6 to 4.4 above the foot takes in the column and the bowl.
        Scenery.SolidCore(scene, fountain, "ColumnCore", new Vector3(0f, 2.5f, 0f), new Vector3(2.6f, 3.8f, 2.6f));
    }
}
