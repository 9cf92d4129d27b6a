/*
 * Describes the bedroom arena in two halves: the data in Layout (limits, spawn points, skies,
 * ground colour) and the visible scene that BuildScenery puts under the given root. Both use the
 * same coordinates, with the floor at height 0, so moving a spawn point or a large toy means
 * checking one against the other. BuildScenery reads Layout for the floor colour and leaves the
 * modelling to the four Kidsroom builders.
 */
using System.Numerics;
using SkyRumble.Game.Core;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Math;

namespace SkyRumble.Game.Content.Arenas;

/// <summary>
/// A child's bedroom where the planes are toys: they fly between the bed, the wardrobe, the desk and the block
/// tower, over a round rug. The walls are the horizon, so the "sky" is the warm wallpaper.
/// </summary>
public sealed class KidsroomTheme : IArenaTheme
{
    /// <summary>
    /// Heights for SpawnRing.Build, from 34 to 78, so they stay between GroundLimit (13.5) and
    /// RoofLimit (86).
    /// </summary>
    private static readonly float[] BotHeights = { 34f, 58f, 46f, 72f, 38f, 64f, 52f, 78f, 42f, 68f, 36f, 60f, 48f, 74f, 40f, 56f, 70f, 44f, 62f };

    /// <summary>
    /// Made once per theme instance. The airspace spans x and z from -100 to 100, short of the wall
    /// faces at 112, and y from 11 to 89, slightly beyond both height limits. Fireworks start at
    /// 118 to 120, over the roof limit but under the ceiling at 150.
    /// </summary>
    public ArenaLayout Layout { get; } = new()
    {
        Map = MapType.KIDSROOM,
        SceneName = "Kidsroom",
        GroundLimit = 13.5f,
        RoofLimit = 86f,
        AirspaceCenter = new Vector3(0f, 50f, 0f),
        AirspaceSize = new Vector3(200f, 78f, 200f),
        Spawns = SpawnRing.Build((new Vector3(-5f, 52f, -45f), 230f), 72f, 10f, BotHeights),
        AutoRocketStart = new Vector3(92f, 56f, -30f),
        RingSpawns = new (Vector3, float)[]
        {
            (new Vector3(-84f, 70f, -84f), 45f),
            (new Vector3(-84f, 68f, 84f), 135f),
            (new Vector3(84f, 70f, -84f), 315f),
            (new Vector3(84f, 66f, 76f), 225f),
            (new Vector3(-80f, 43f, 0f), 90f),
            (new Vector3(0f, 44f, -84f), 0f),
            (new Vector3(-4f, 64f, 84f), 180f),
            (new Vector3(84f, 60f, -4f), 270f),
            (new Vector3(-32f, 62f, -36f), 45f),
            (new Vector3(40f, 70f, -44f), 315f),
            (new Vector3(-44f, 52f, 44f), 135f),
            (new Vector3(36f, 43f, 52f), 210f),
            (new Vector3(-76f, 46f, -44f), 60f),
            (new Vector3(-44f, 42f, -76f), 30f),
            (new Vector3(76f, 44f, 36f), 240f),
            (new Vector3(80f, 50f, -44f), 300f),
            (new Vector3(-36f, 45f, 4f), 90f),
            (new Vector3(44f, 52f, -84f), 330f),
            (new Vector3(-84f, 58f, 40f), 120f),
            (new Vector3(-44f, 48f, 84f), 150f),
        },
        KeyPosition = new Vector3(8f, 55f, 8f),
        FireworkSpawns = new[]
        {
            new Vector3(-70f, 120f, -70f),
            new Vector3(70f, 120f, -70f),
            new Vector3(-70f, 120f, 70f),
            new Vector3(70f, 120f, 70f),
            new Vector3(0f, 118f, -90f),
        },
        Skies = new Sky[]
        {
            new(Color.FromHex(0xBFD9FF), Color.FromHex(0xF2F6FF)), // daylight lamp
            new(Color.FromHex(0xFFC7D6), Color.FromHex(0xFFF0E6)), // pink nightlight
            new(Color.FromHex(0xFFDCAA), Color.FromHex(0xFFEDD0)),
        },
        GroundColor = Color.FromHex(0xE2AE78),
    };

    public void BuildScenery(Scene scene, SceneObject root)
    {
        Scenery.Light(root, new Vector3(-0.7f, -0.9f, 0.25f), 0.74f, 900f);
        // The floor takes its colour from the layout, so changing GroundColor there repaints the
        // room as well.
        KidsroomRoom.Build(scene, Scenery.Group(scene, root, "Room"), Layout.GroundColor);
        KidsroomFurniture.Build(scene, Scenery.Group(scene, root, "Furniture"));
        KidsroomToys.Build(scene, Scenery.Group(scene, root, "Toys"));
        KidsroomWallDecor.Build(scene, Scenery.Group(scene, root, "WallDecor"));
    }
}
