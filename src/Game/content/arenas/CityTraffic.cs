using System.Numerics;
using SkyRumble.Game.Flight;
using SkyRumble.Platform.Math;

namespace SkyRumble.Game.Content.Arenas;

/// <summary>
/// The city's traffic: vehicles circling four blocks that share no street and no crossing, so no two vehicles ever
/// meet. They drive on the centre lines and turn left at every corner; a route marker sits on every crossing.
/// </summary>
internal static class CityTraffic
{
    public static Vector3[] Intersections()
    {
        var streets = CityGrid.Streets;
        var points = new Vector3[streets.Length * streets.Length];
        for (int i = 0; i < streets.Length; i++)
        for (int j = 0; j < streets.Length; j++)
            points[i * streets.Length + j] = new Vector3(streets[i], CityGrid.RoadTop, streets[j]);
        return points;
    }

    // The loops run anticlockwise seen from above (x east, z north), each round one inner block.
    private static readonly (float X, float Z)[] SouthWestLoop = { (-42f, 0f), (-42f, -42f), (0f, -42f), (0f, 0f) };
    private static readonly (float X, float Z)[] EastLoop = { (42f, 0f), (42f, -42f), (84f, -42f), (84f, 0f) };
    private static readonly (float X, float Z)[] NorthLoop = { (-42f, 84f), (-42f, 42f), (0f, 42f), (0f, 84f) };
    private static readonly (float X, float Z)[] NorthEastLoop = { (42f, 84f), (42f, 42f), (84f, 42f), (84f, 84f) };

    public static VehicleRoute[] Routes() => new[]
    {
        Loop(VehicleKind.Car, 0xFF5A5F, true, SouthWestLoop, 0),
        Loop(VehicleKind.Bus, 0xFFC93C, false, SouthWestLoop, 1),
        Loop(VehicleKind.Car, 0x3FA9F5, true, SouthWestLoop, 2),
        Loop(VehicleKind.Truck, 0x4CC38A, false, EastLoop, 0),
        Loop(VehicleKind.Car, 0xFF8FC7, true, EastLoop, 2),
        Loop(VehicleKind.Bus, 0x2EC4C4, false, NorthLoop, 0),
        Loop(VehicleKind.Car, 0xFFB347, false, NorthLoop, 1),
        Loop(VehicleKind.Truck, 0x9B7BEA, true, NorthLoop, 3),
        Loop(VehicleKind.Car, 0xFFE066, true, NorthEastLoop, 1),
        Loop(VehicleKind.Bus, 0xF76C5E, false, NorthEastLoop, 3),
    };

    /// <summary>
    /// A vehicle that starts halfway along the street from corner <paramref name="firstLeg"/> to the next one and
    /// drives round the corners in order: straight over every crossing between two corners, turning at each corner.
    /// </summary>
    private static VehicleRoute Loop(VehicleKind kind, uint paint, bool carriesRing, (float X, float Z)[] corners, int firstLeg)
    {
        int n = corners.Length;
        var way = new List<Vehicle.Directions>();
        for (int k = 0; k < n; k++)
        {
            var from = corners[(firstLeg + k) % n];
            var to = corners[(firstLeg + k + 1) % n];
            var next = corners[(firstLeg + k + 2) % n];
            int crossingsBetween = (int)MathF.Round(Length(from, to) / CityGrid.StreetSpacing) - 1;
            for (int c = 0; c < crossingsBetween; c++) way.Add(Vehicle.Directions.STRAIGHT);
            way.Add(TurnBetween(HeadingOf(from, to), HeadingOf(to, next)));
        }
        var a = corners[firstLeg % n];
        var b = corners[(firstLeg + 1) % n];
        float heading = HeadingOf(a, b);
        var along = Vector3.Transform(Vector3.UnitZ, MathX.Euler(0f, heading, 0f));
        var start = new Vector3(a.X, CityGrid.RoadTop, a.Z) + along * (CityGrid.StreetSpacing / 2);
        return new VehicleRoute(kind, Color.FromHex(paint), start, heading, way.ToArray(), carriesRing);
    }

    private static float Length((float X, float Z) a, (float X, float Z) b) => MathF.Abs(b.X - a.X) + MathF.Abs(b.Z - a.Z);

    /// <summary>Heading of a vehicle's forward (+z) driving from one corner to the next: 0 along +z, 90 along +x.</summary>
    private static float HeadingOf((float X, float Z) from, (float X, float Z) to) =>
        MathX.Wrap360(MathF.Atan2(to.X - from.X, to.Z - from.Z) * MathX.Rad2Deg);

    private static Vehicle.Directions TurnBetween(float heading, float nextHeading) =>
        MathF.Round(MathX.Signed(MathX.Wrap360(nextHeading - heading))) switch
        {
            90f => Vehicle.Directions.RIGHT,
            -90f => Vehicle.Directions.LEFT,
            _ => throw new InvalidOperationException($"A route corner must turn by a right angle, not from {heading} to {nextHeading}."),
        };
}
