/*
 * Describes the city arena in two halves that have to agree: Layout holds the positions, headings,
 * limits and colours as data, and BuildScenery puts up the matching scene. Vehicle routes and
 * their markers come from CityTraffic, which reads the same CityGrid streets that CityStreets
 * paints. BuildScenery takes only the ground colour from Layout; the builders it calls get their
 * places from their own constants and CityGrid.
 */
using System.Numerics;
using SkyRumble.Game.Core;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Math;

namespace SkyRumble.Game.Content.Arenas;

/// <summary>
/// A sunny downtown: a street grid with towers of every colour, a park north of the middle and a skyline all round.
/// Planes start above the streets and fly along them, so every start has a clear run ahead; cars, buses and trucks
/// circle four of the blocks below.
/// </summary>
public sealed class CityTheme : IArenaTheme
{
    /// <summary>
    /// The point the four corner starts aim at. It is static because a property initializer can't
    /// read instance members.
    /// </summary>
    private static readonly Vector3 Middle = Vector3.Zero;

    /// <summary>
    /// Built once per theme, so every read returns the same object. The airspace box spans -90 to
    /// 90 in x and z and -2 to 62 in height, and both height limits lie inside it. Apart from the
    /// first start, each start and ring sits on a centre line from CityGrid.Streets; rings face
    /// along theirs, as (-74, 21, -42) does heading +x over the street at z = -42. These numbers
    /// are typed in, so a change to the street grid has to be carried over by hand.
    /// </summary>
    public ArenaLayout Layout { get; } = new()
    {
        Map = MapType.CITY,
        SceneName = "City",
        GroundLimit = 0.75f,
        RoofLimit = 60f,
        AirspaceCenter = new Vector3(0f, 30f, 0f),
        AirspaceSize = new Vector3(180f, 64f, 180f),
        Spawns = new[]
        {
            (new Vector3(-20f, 34f, 18f), 8f),
            Heading.Aim(new Vector3(84f, 50f, 84f), Middle),
            Heading.Aim(new Vector3(-84f, 48f, 84f), Middle),
            Heading.Aim(new Vector3(-84f, 52f, -84f), Middle),
            Heading.Aim(new Vector3(84f, 46f, -84f), Middle),
            (new Vector3(84f, 30f, 0f), Heading.AlongMinusX),
            (new Vector3(-84f, 22f, 0f), Heading.AlongPlusX),
            (new Vector3(0f, 36f, 84f), Heading.AlongMinusZ),
            (new Vector3(84f, 16f, 42f), Heading.AlongMinusX),
            (new Vector3(84f, 40f, -42f), Heading.AlongMinusX),
            (new Vector3(-84f, 34f, 42f), Heading.AlongPlusX),
            (new Vector3(-84f, 14f, -42f), Heading.AlongPlusX),
            (new Vector3(42f, 26f, 84f), Heading.AlongMinusZ),
            (new Vector3(-42f, 18f, 84f), Heading.AlongMinusZ),
            (new Vector3(42f, 44f, -84f), Heading.AlongPlusZ),
            (new Vector3(-42f, 28f, -84f), Heading.AlongPlusZ),
            (new Vector3(42f, 20f, 42f), Heading.AlongMinusX),
            (new Vector3(-42f, 38f, 42f), Heading.AlongMinusZ),
            (new Vector3(-42f, 32f, -42f), Heading.AlongPlusX),
            (new Vector3(42f, 12f, -42f), Heading.AlongPlusZ),
        },
        AutoRocketStart = new Vector3(86f, 40f, -20f),
        RingSpawns = new (Vector3, float)[]
        {
            (new Vector3(-74f, 21f, -42f), Heading.AlongPlusX),
            (new Vector3(-42f, 45f, 74f), Heading.AlongPlusZ),
            (new Vector3(42f, 15f, -74f), Heading.AlongPlusZ),
            (new Vector3(42f, 39f, 74f), Heading.AlongPlusZ),
            (new Vector3(74f, 45f, 0f), Heading.AlongPlusX),
            (new Vector3(-42f, 27f, 18f), Heading.AlongPlusZ),
            (new Vector3(-22f, 40f, -42f), Heading.AlongPlusX),
            (new Vector3(0f, 21f, 50f), Heading.AlongPlusZ),
            (new Vector3(74f, 24f, 42f), Heading.AlongPlusX),
            (new Vector3(42f, 30f, -30f), Heading.AlongPlusZ),
            (new Vector3(-74f, 42f, 42f), Heading.AlongPlusX),
            (new Vector3(0f, 33f, -74f), Heading.AlongPlusZ),
            (new Vector3(-74f, 36f, 0f), Heading.AlongPlusX),
            (new Vector3(-42f, 18f, -74f), Heading.AlongPlusZ),
            (new Vector3(42f, 45f, 22f), Heading.AlongPlusZ),
            (new Vector3(74f, 33f, -42f), Heading.AlongPlusX),
            (new Vector3(-42f, 42f, -14f), Heading.AlongPlusZ),
            (new Vector3(10f, 24f, -42f), Heading.AlongPlusX),
            (new Vector3(-30f, 36f, 42f), Heading.AlongPlusX),
            (new Vector3(-18f, 16f, 0f), Heading.AlongPlusX),
        },
        KeyPosition = new Vector3(10f, 33f, 0f),
        FireworkSpawns = new[]
        {
            new Vector3(-130f, 95f, -130f),
            new Vector3(130f, 95f, -130f),
            new Vector3(-130f, 95f, 130f),
            new Vector3(130f, 95f, 130f),
            new Vector3(0f, 110f, -160f),
        },
        Vehicles = CityTraffic.Routes(),
        RouteMarkers = CityTraffic.Intersections(),
        Skies = new Sky[]
        {
            new(Color.FromHex(0x2C6FD6), Color.FromHex(0xA9D8FF)), // clear morning
            new(Color.FromHex(0x5A7BD8), Color.FromHex(0xFFD9B0)), // late afternoon
            new(Color.FromHex(0x3C9BEA), Color.FromHex(0xCDEBFF)),
        },
        GroundColor = Color.FromHex(0x86C46A),
    };

    /// <summary>
    /// The builders use the same coordinates as Layout, so a shifted or turned root would pull the
    /// streets away from the starts, rings and routes.
    /// </summary>
    public void BuildScenery(Scene scene, SceneObject root)
    {
        Scenery.Light(root, new Vector3(-0.45f, -1f, 0.35f), 0.55f, 520f);
        // Lies 0.02 below the asphalt's underside at 0, so the two faces don't coincide; the grass
        // shows from CityGrid.PavedHalfSize outward.
        Scenery.HorizonFloor(scene, root, -0.02f, Layout.GroundColor);
        CityStreets.Build(scene, Scenery.Group(scene, root, "Streets"));
        CityBlocks.Build(scene, Scenery.Group(scene, root, "Buildings"));
        CityPark.Build(scene, Scenery.Group(scene, root, "Park"));
        // Draws from a constant seed, so the towers come out alike on each build as long as the
        // order of the draws stays the same.
        CitySkyline.Build(scene, Scenery.Group(scene, root, "Skyline"));
    }
}
