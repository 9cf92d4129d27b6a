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
            var glass = CityBuildings.Glass[random.Range(0, CityBuildings.Glass.Length)];
            if (MathF.Max(MathF.Abs(bx), MathF.Abs(bz)) <= NearRing)
                CityBuildings.Banded(scene, group, foot, new Vector3(26f, random.Range(8f, 24f), 26f), wall, glass);
            else
                CityBuildings.GlassBlock(scene, group, foot, new Vector3(26f, random.Range(20f, 62f), 26f), glass, wall);
        }
    }
}
