using System.Numerics;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Math;
using SkyRumble.Platform.Randomness;

namespace SkyRumble.Game.Content.Arenas;

/// <summary>
/// The forest: low firs and round trees scattered over the arena with open glades between them, a few tall pines
/// near the middle as landmarks to weave round, and a belt of firs just outside the air.
/// </summary>
internal static class ForestTrees
{
    private const ulong ForestSeed = 0xF0E57;
    private const int InnerTrees = 56;
    private const float Spacing = 10f;

    /// <summary>No ordinary tree's top rises above this, so the air above it is open everywhere.</summary>
    private const float CanopyCeiling = 16f;

    private static readonly Color Bark = Color.FromHex(0x8A5A3B);
    private static readonly Color[] Needles = { Color.FromHex(0x2F9A5E), Color.FromHex(0x3FAE6A), Color.FromHex(0x288552) };
    private static readonly Color[] Leaves = { Color.FromHex(0x6CC24A), Color.FromHex(0x8BD35A), Color.FromHex(0x58B947), Color.FromHex(0xF2B84B) };

    private static readonly Vector3[] TallPines =
    {
        new(28f, 0f, -22f), new(-30f, 0f, -12f), new(12f, 0f, 40f), new(40f, 0f, 14f), new(-32f, 0f, -32f), new(30f, 0f, 34f),
    };

    public static void Build(Scene scene, SceneObject group)
    {
        var random = new SeededRandom(ForestSeed);
        var placed = new List<Vector2>();
        foreach (var p in TallPines)
        {
            var foot = p with { Y = ForestTerrain.GroundHeight(p.X, p.Z) - 0.3f };
            TreeKit.Conifer(scene, group, foot, random.Range(31f, 36f), 10f, Needles[2], Bark, tiers: 4);
            placed.Add(new Vector2(p.X, p.Z));
        }
        int planted = 0;
        for (int attempt = 0; attempt < 2000 && planted < InnerTrees; attempt++)
        {
            float x = random.Range(-96f, 96f), z = random.Range(-96f, 96f);
            if (!Free(x, z, placed)) continue;
            placed.Add(new Vector2(x, z));
            var foot = new Vector3(x, ForestTerrain.GroundHeight(x, z) - 0.3f, z);
            float top = CanopyCeiling - foot.Y;
            if (random.Value() < 0.55f)
                TreeKit.Conifer(scene, group, foot, random.Range(9f, top), random.Range(5.5f, 7.5f), Needles[random.Range(0, Needles.Length)], Bark);
            else
                TreeKit.Leafy(scene, group, foot, random.Range(8f, MathF.Min(top, 13f)), Leaves[random.Range(0, Leaves.Length)], Bark);
            planted++;
        }
        Belt(scene, group, random);
    }

    /// <summary>
    /// Trees keep out of the lake, the cabin, the glade in the middle, the player's first run and each other's crowns.
    /// </summary>
    private static bool Free(float x, float z, List<Vector2> placed)
    {
        if (ForestTerrain.InLake(x, z, 5f) || ForestProps.Crowds(x, z)) return false;
        if (x * x + z * z < 22f * 22f) return false;
        if (MathF.Abs(x) < 9f && z > -75f && z < -15f) return false;
        var p = new Vector2(x, z);
        foreach (var q in placed)
            if (Vector2.DistanceSquared(p, q) < Spacing * Spacing) return false;
        return true;
    }

    /// <summary>Firs on a square belt just outside the air, so the forest does not end at the arena's edge.</summary>
    private static void Belt(Scene scene, SceneObject group, IRandomSource random)
    {
        for (float t = -130f; t <= 130f; t += 26f)
        for (int side = 0; side < 4; side++)
        {
            float depth = 112f + random.Range(0f, 18f);
            float along = t + random.Range(-5f, 5f);
            var foot = side switch
            {
                0 => new Vector3(along, 0f, depth),
                1 => new Vector3(along, 0f, -depth),
                2 => new Vector3(depth, 0f, along),
                _ => new Vector3(-depth, 0f, along),
            };
            TreeKit.Conifer(scene, group, foot, random.Range(14f, 24f), random.Range(8f, 11f), Needles[random.Range(0, Needles.Length)], Bark,
                tiers: 1);
        }
    }
}
