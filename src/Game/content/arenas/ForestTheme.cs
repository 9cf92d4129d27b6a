/*
 * Supplies the forest arena in two halves: Layout holds the fixed data, such as flight limits,
 * spawn points and sky colours, and BuildScenery creates the visible scene under a given root.
 * Layout is filled once, when the theme is constructed, and BuildScenery reads only the ground
 * colour back from it. Nothing else ties the halves together: spawn heights here and tree heights
 * in ForestTrees are separate literals, so a change to one means checking the other.
 */
using System.Numerics;
using SkyRumble.Game.Core;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Math;

namespace SkyRumble.Game.Content.Arenas;

/// <summary>
/// A fresh green valley: rolling hills, low firs and round trees, a lake and a cabin, and a few tall pines near the
/// middle to weave between. Planes start above the treetops, which all stay under 16.
/// </summary>
public sealed class ForestTheme : IArenaTheme
{
    /// <summary>
    /// Values run from 21 to 38, above the 16 canopy ceiling in ForestTrees and below RoofLimit.
    /// </summary>
    private static readonly float[] BotHeights = { 22f, 30f, 38f, 26f, 34f, 24f, 32f, 36f, 28f, 23f, 31f, 37f, 27f, 35f, 25f, 33f, 29f, 38f, 21f };

    /// <summary>
    /// The airspace box spans y 2 to 44 (23 plus or minus 21), so GroundLimit and RoofLimit both
    /// lie inside it. The first spawn at z -60, heading along +z, relies on ForestTrees.Free
    /// keeping ordinary trees out of the strip |x| &lt; 9, z -75 to -15; move them together.
    /// </summary>
    public ArenaLayout Layout { get; } = new()
    {
        Map = MapType.FOREST,
        SceneName = "Forest",
        GroundLimit = 4f,
        RoofLimit = 41.5f,
        AirspaceCenter = new Vector3(0f, 23f, 0f),
        AirspaceSize = new Vector3(200f, 42f, 200f),
        Spawns = SpawnRing.Build((new Vector3(0f, 20f, -60f), Heading.AlongPlusZ), 72f, 5f, BotHeights),
        AutoRocketStart = new Vector3(94f, 30f, 20f),
        RingSpawns = new (Vector3, float)[]
        {
            (new Vector3(-84f, 33f, -84f), 45f),
            (new Vector3(-84f, 31f, 84f), 135f),
            (new Vector3(84f, 33f, -84f), 315f),
            (new Vector3(84f, 30f, 84f), 225f),
            (new Vector3(-76f, 36f, 0f), 90f),
            (new Vector3(0f, 20f, -84f), 0f),
            (new Vector3(-4f, 33f, 84f), 180f),
            (new Vector3(84f, 36f, -4f), 270f),
            (new Vector3(40f, 24f, -40f), 315f),
            (new Vector3(-40f, 32f, -44f), 45f),
            (new Vector3(-44f, 24f, 44f), 135f),
            (new Vector3(40f, 25f, 52f), 225f),
            (new Vector3(84f, 24f, 40f), 240f),
            (new Vector3(-84f, 20f, -40f), 60f),
            (new Vector3(-32f, 27f, -4f), 90f),
            (new Vector3(0f, 33f, -32f), 0f),
            (new Vector3(-84f, 29f, 40f), 120f),
            (new Vector3(-44f, 24f, -84f), 30f),
            (new Vector3(40f, 33f, -84f), 330f),
            (new Vector3(84f, 26f, -44f), 300f),
        },
        KeyPosition = new Vector3(8f, 27f, 8f),
        FireworkSpawns = new[]
        {
            new Vector3(-120f, 70f, -120f),
            new Vector3(120f, 70f, -120f),
            new Vector3(-120f, 70f, 120f),
            new Vector3(120f, 70f, 120f),
            new Vector3(0f, 80f, 160f),
        },
        Skies = new Sky[]
        {
            new(Color.FromHex(0x4D8FD9), Color.FromHex(0xE6F7C9)), // bright noon
            new(Color.FromHex(0x6E86C9), Color.FromHex(0xFFE1B8)), // soft evening
            new(Color.FromHex(0x3AA6E4), Color.FromHex(0xCDF1E2)),
        },
        GroundColor = Color.FromHex(0x7FC65A),
    };

    public void BuildScenery(Scene scene, SceneObject root)
    {
        // The vector drops 1 for each 0.5 it moves sideways, about 63 degrees below the
        // horizontal.
        Scenery.Light(root, new Vector3(-0.4f, -1f, 0.3f), 0.58f, 520f);
        ForestTerrain.Build(scene, Scenery.Group(scene, root, "Terrain"), Layout.GroundColor);
        ForestTrees.Build(scene, Scenery.Group(scene, root, "Trees"));
        ForestProps.Build(scene, Scenery.Group(scene, root, "Props"));
    }
}
