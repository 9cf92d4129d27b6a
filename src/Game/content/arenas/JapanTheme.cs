/*
 * Supplies the mountain-top arena: Layout carries the rules and positions for play, and
 * BuildScenery raises the mountain and sets temples, gates and garden on it. The scenery takes its
 * base height from JapanMountain.PlateauTop, but the heights in Layout are plain numbers. Raising
 * or lowering the plateau therefore moves the buildings and leaves spawns, rings and limits behind
 * unless they are edited too.
 */
using System.Numerics;
using SkyRumble.Game.Core;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Math;

namespace SkyRumble.Game.Content.Arenas;

/// <summary>
/// A temple on a mountain top at sunset: pagodas, red gates and cherry blossom on a plateau high above the
/// clouds. The planes' floor is the plateau; beyond its rim the slopes fall away to the valley.
/// </summary>
public sealed class JapanTheme : IArenaTheme
{
    /// <summary>
    /// The lowest value, 76, just clears the top beams of the gates over the path, which end at 60
    /// + 14 + 1 + 0.7 = 75.7.
    /// </summary>
    private static readonly float[] BotHeights = { 78f, 92f, 84f, 100f, 80f, 96f, 88f, 104f, 82f, 94f, 76f, 98f, 86f, 102f, 79f, 90f, 97f, 83f, 93f };

    /// <summary>
    /// GroundLimit is 1.75 above the plateau top. The airspace box spans y 59 to 113, with
    /// RoofLimit inside it. Its sides lie 100 from the centre, within the plateau's radius of 135,
    /// but its corners are 141 out and so hang past the rim. The great pagoda's spire reaches about
    /// 107.7, so it stands in the air below the roof.
    /// </summary>
    public ArenaLayout Layout { get; } = new()
    {
        Map = MapType.JAPAN,
        SceneName = "Japan",
        GroundLimit = 61.75f,
        RoofLimit = 110f,
        AirspaceCenter = new Vector3(0f, 86f, 0f),
        AirspaceSize = new Vector3(200f, 54f, 200f),
        Spawns = SpawnRing.Build((new Vector3(0f, 84f, -75f), Heading.AlongPlusZ), 72f, 15f, BotHeights),
        AutoRocketStart = new Vector3(-94f, 96f, -20f),
        RingSpawns = new (Vector3, float)[]
        {
            (new Vector3(-84f, 78f, -84f), 45f),
            (new Vector3(-84f, 85f, 84f), 135f),
            (new Vector3(84f, 85f, -84f), 315f),
            (new Vector3(84f, 88f, 84f), 225f),
            (new Vector3(0f, 97f, -76f), 0f),
            (new Vector3(-76f, 82f, 0f), 90f),
            (new Vector3(-4f, 82f, 84f), 180f),
            (new Vector3(84f, 82f, -4f), 270f),
            (new Vector3(-44f, 100f, 44f), 135f),
            (new Vector3(44f, 78f, -44f), 315f),
            (new Vector3(-44f, 88f, -44f), 45f),
            (new Vector3(40f, 97f, 52f), 225f),
            (new Vector3(84f, 100f, 40f), 240f),
            (new Vector3(-4f, 82f, -32f), 0f),
            (new Vector3(-84f, 82f, 40f), 120f),
            (new Vector3(-84f, 96f, -40f), 60f),
            (new Vector3(-40f, 96f, -84f), 30f),
            (new Vector3(40f, 88f, -84f), 330f),
            (new Vector3(-44f, 91f, 84f), 150f),
            (new Vector3(48f, 97f, 12f), 255f),
        },
        KeyPosition = new Vector3(8f, 91f, 8f),
        FireworkSpawns = new[]
        {
            new Vector3(-120f, 140f, -120f),
            new Vector3(120f, 140f, -120f),
            new Vector3(-120f, 140f, 120f),
            new Vector3(120f, 140f, 120f),
            new Vector3(0f, 150f, -160f),
        },
        Skies = new Sky[]
        {
            new(Color.FromHex(0x59A7E8), Color.FromHex(0xE3F1FF)), // spring day
            new(Color.FromHex(0x4E6BC4), Color.FromHex(0xF9D1E4)), // blossom dusk
            new(Color.FromHex(0x7484D9), Color.FromHex(0xFFC6A0)),
        },
        GroundColor = Color.FromHex(0x9CC77A),
    };

    public void BuildScenery(Scene scene, SceneObject root)
    {
        // This vector falls only about 33 degrees below the horizontal, much flatter than the
        // forest's.
        Scenery.Light(root, new Vector3(0.7f, -0.55f, -0.45f), 0.6f, 760f);
        // The mountain takes the layout's ground colour for the valley floor; the plateau's own
        // green is set in JapanMountain.
        JapanMountain.Build(scene, Scenery.Group(scene, root, "Mountain"), Layout.GroundColor);
        JapanTemples.Build(scene, Scenery.Group(scene, root, "Temples"));
        JapanGates.Build(scene, Scenery.Group(scene, root, "Gates"));
        JapanGarden.Build(scene, Scenery.Group(scene, root, "Garden"));
    }
}
