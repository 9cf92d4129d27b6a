using System.Numerics;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Math;

namespace SkyRumble.Game.Content.Arenas;

/// <summary>
/// The forest's ground: gentle hills inside the arena that stay under the planes' floor, big green hills around
/// it and blue mountains behind them for the horizon, and a lake with a sandy shore.
/// </summary>
internal static class ForestTerrain
{
    public static readonly Vector3 LakeCenter = new(-40f, 0f, 38f);
    public const float LakeDiameter = 54f;

    /// <summary>
    /// Inner hills as (centre on the ground, width, depth, height above ground). None rises above 3.5, just under
    /// the planes' floor at 4, so a plane skimming the floor never cuts through a hill.
    /// </summary>
    private static readonly (Vector2 Center, float Width, float Depth, float Height)[] InnerHills =
    {
        (new Vector2(-58f, -52f), 72f, 56f, 3.5f), (new Vector2(56f, 50f), 84f, 62f, 3.2f),
        (new Vector2(62f, -52f), 54f, 48f, 2.8f), (new Vector2(-4f, -86f), 70f, 40f, 2.6f),
        (new Vector2(10f, 82f), 60f, 36f, 3f), (new Vector2(-84f, 4f), 40f, 60f, 3.4f),
    };

    private static readonly Color[] Grass = { Color.FromHex(0x8CD164), Color.FromHex(0x77C258), Color.FromHex(0x9BD96E) };

    public static void Build(Scene scene, SceneObject group, Color ground)
    {
        Scenery.HorizonFloor(scene, group, 0f, ground);
        for (int i = 0; i < InnerHills.Length; i++)
        {
            var (c, w, d, h) = InnerHills[i];
            // The ball's lower half sits under the floor: only a low dome shows.
            Shapes.Ellipsoid(scene, group, "Hill", new Vector3(c.X, 0f, c.Y), new Vector3(w, 2 * h, d), Grass[i % Grass.Length]);
        }
        OuterHills(scene, group);
        Lake(scene, group);
    }

    /// <summary>Height of the ground at a point: the floor or the hill dome on it.</summary>
    public static float GroundHeight(float x, float z)
    {
        float best = 0f;
        foreach (var (c, w, d, h) in InnerHills)
        {
            float u = (x - c.X) / (w / 2), v = (z - c.Y) / (d / 2);
            float inside = 1f - u * u - v * v;
            if (inside > 0f) best = MathF.Max(best, h * MathF.Sqrt(inside));
        }
        return best;
    }

    public static bool InLake(float x, float z, float margin) =>
        Vector2.Distance(new Vector2(x, z), new Vector2(LakeCenter.X, LakeCenter.Z)) < LakeDiameter / 2 + margin;

    /// <summary>A ring of big hills beyond the air, and bluish mountains behind them fading into the haze.</summary>
    private static void OuterHills(Scene scene, SceneObject group)
    {
        var green = Color.FromHex(0x5DAF50);
        for (int i = 0; i < 12; i++)
        {
            float a = (i * 30f + 8f) * MathX.Deg2Rad;
            // Far enough out that no slope reaches into the air, even at its corners.
            float r = 250f + 30f * (i % 3);
            var size = new Vector3(150f + 25f * (i % 2), 50f + 16f * ((i * 7) % 5), 130f + 20f * (i % 3));
            Shapes.Ellipsoid(scene, group, "OuterHill", new Vector3(MathF.Cos(a) * r, 0f, MathF.Sin(a) * r), size,
                green.Scaled(0.9f + 0.05f * (i % 3)));
        }
        var blue = Color.FromHex(0x7FA8C9);
        for (int i = 0; i < 9; i++)
        {
            float a = (i * 40f + 25f) * MathX.Deg2Rad;
            float r = 340f + 25f * (i % 2);
            Shapes.Cone(scene, group, "Mountain", new Vector3(MathF.Cos(a) * r, 45f + 10f * (i % 3), MathF.Sin(a) * r),
                220f + 30f * (i % 3), 90f + 20f * (i % 3), blue);
        }
    }

    /// <summary>A round blue lake with a sandy shore, lily pads and a little island.</summary>
    private static void Lake(Scene scene, SceneObject group)
    {
        var lake = scene.Create("Lake", group);
        lake.Transform.LocalPosition = LakeCenter;
        Shapes.Cylinder(scene, lake, "Shore", new Vector3(0f, 0.06f, 0f), LakeDiameter + 8f, 0.12f, Color.FromHex(0xEADBA8));
        Shapes.Cylinder(scene, lake, "Water", new Vector3(0f, 0.15f, 0f), LakeDiameter, 0.1f, Color.FromHex(0x4DB4EA));
        Shapes.Ellipsoid(scene, lake, "Island", new Vector3(9f, 0f, 6f), new Vector3(12f, 3f, 9f), Color.FromHex(0x8CD164));
        foreach (var (x, z) in new[] { (-12f, -8f), (-8f, 10f), (14f, -12f), (-16f, 4f) })
            Shapes.Cylinder(scene, lake, "LilyPad", new Vector3(x, 0.24f, z), 3.2f, 0.06f, Color.FromHex(0x5FBF5A));
    }
}
