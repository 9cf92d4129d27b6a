using System.Numerics;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Math;
using SkyRumble.Platform.Randomness;

namespace SkyRumble.Game.Content.Arenas;

/// <summary>
/// Two rings of blocks outside the arena's air: low ones next to it (a plane turning back may pass over them),
/// taller ones behind, so the city runs on to the horizon.
/// </summary>
internal static class CitySkyline
{
    private const ulong SkylineSeed = 0x5C1;
    private const float NearRing = 105f;

    public static void Build(Scene scene, SceneObject group)
    {
        var random = new SeededRandom(SkylineSeed);
        foreach (float bx in CityGrid.AllBlocks)
        foreach (float bz in CityGrid.AllBlocks)
        {
            if (CityGrid.IsInner(bx) && CityGrid.IsInner(bz)) continue;
            var foot = new Vector3(bx, 0f, bz);
            var wall = CityBuildings.Walls[random.Range(0, CityBuildings.Walls.Length)];
            bool near = MathF.Max(MathF.Abs(bx), MathF.Abs(bz)) <= NearRing;
            if (near)
            {
                bool alongX = random.Value() < 0.5f;
                var half = alongX ? new Vector3(0f, 0f, 7.25f) : new Vector3(7.25f, 0f, 0f);
                var size = alongX ? new Vector3(27f, 0f, 12.5f) : new Vector3(12.5f, 0f, 27f);
                CityBuildings.Plain(scene, group, foot - half, size with { Y = random.Range(8f, 22f) }, wall, trim: true);
                CityBuildings.Plain(scene, group, foot + half, size with { Y = random.Range(10f, 30f) },
                    CityBuildings.Walls[random.Range(0, CityBuildings.Walls.Length)], trim: false);
            }
            else CityBuildings.Plain(scene, group, foot, new Vector3(26f, random.Range(20f, 62f), 26f), wall, trim: false);
        }
    }
}
