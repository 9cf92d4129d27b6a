/*
 * Tests how a single vehicle follows its route on a bare street, apart from the city. Street
 * builds the markers and one vehicle facing +z; the tests then run frames and watch lerpActive and
 * the transform. One test times a quarter turn and checks where it ends, the other drives back and
 * forth between two markers and checks that the vehicle reverses on the spot.
 */
using System.Numerics;
using SkyRumble.Game.Content;
using SkyRumble.Game.Content.Arenas;
using SkyRumble.Game.Flight;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Math;
using SkyRumble.Platform.Tests.Support;

namespace SkyRumble.Game.Tests.Bounds;

public class VehicleTests
{
    private const float Frame = 1f / 60f;
    private const float Road = 0.1f;

    [Theory]
    [InlineData(Vehicle.Directions.LEFT, VehicleKind.Car, 270f)]
    [InlineData(Vehicle.Directions.RIGHT, VehicleKind.Car, 90f)]
    [InlineData(Vehicle.Directions.RIGHT, VehicleKind.Bus, 90f)]
    [InlineData(Vehicle.Directions.LEFT, VehicleKind.Truck, 270f)]
    public void A_quarter_turn_takes_25_s_and_ends_on_the_centre_line_of_the_crossing_street(Vehicle.Directions turn, VehicleKind kind,
        float heading)
    {
        using var test = Street(new[] { Vector3.Zero }, kind, new Vector3(0f, Road, -30f), new[] { turn });
        var vehicle = test.Scene.FindComponent<Vehicle>()!;

        test.Host.RunUntil(() => vehicle.lerpActive, 60 * 10, "reaching the crossing");
        // The frame that ended the first wait already belongs to the turn, hence the added one.
        int frames = test.Host.RunUntil(() => !vehicle.lerpActive, 60 * 5, "the end of the turn") + 1;

        // The bounds allow about 149 to 152 frames around the nominal 150.
        Assert.InRange(frames * Frame, 2.5f - Frame, 2.5f + 2 * Frame);
        var euler = vehicle.Transform.EulerAngles;
        Assert.Equal(heading, euler.Y, 0.05f);
        Assert.Equal(0f, MathX.Signed(euler.X), 0.05f);
        Assert.Equal(0f, MathX.Signed(euler.Z), 0.05f);
        var p = vehicle.Transform.Position;
        Assert.True(MathF.Abs(p.Z) < 0.35f, $"the turn ended {p.Z} off the crossing street's centre line, at {p}");
        // The vehicle comes up the street facing +z, so a right turn ends at heading 90 on the +X
        // side of the crossing and a left turn at 270 on the -X side.
        Assert.Equal(heading == 90f ? 1f : -1f, MathF.Sign(p.X));
    }

    [Fact]
    public void A_route_of_a_single_turn_reverses_at_every_marker_it_drives_into()
    {
        var markers = new[] { new Vector3(0f, Road, 25f), new Vector3(0f, Road, -25f) };
        using var test = Street(markers, VehicleKind.Bus, new Vector3(0f, Road, 0f), new[] { Vehicle.Directions.TURN });
        var vehicle = test.Scene.FindComponent<Vehicle>()!;
        var t = vehicle.Transform;

        var reversedAt = new List<float>();
        var forward = t.Forward;
        for (int frame = 0; frame < 60 * 40; frame++)
        {
            test.Host.RunFrame();
            var now = t.Forward;
            // A dot product of 0.999 is an angle of about 2.6 degrees, so smaller changes between
            // two frames are let through. A slow curve would show instead as a drift in X, which
            // is checked below.
            if (Vector3.Dot(now, forward) < 0.999f)
            {
                Assert.True(Vector3.Dot(now, forward) < -0.999f, $"the vehicle turned from {forward} to {now} instead of reversing");
                reversedAt.Add(t.Position.Z);
            }
            forward = now;
            // The markers stand at -25 and 25, so the vehicle must have reversed before its
            // position passes either of them.
            Assert.InRange(t.Position.Z, -25f, 25f);
            Assert.Equal(0f, t.Position.X, 1e-3f);
        }

        Assert.True(reversedAt.Count >= 6, $"reversed {reversedAt.Count} times in 40 s");
        // It starts towards +z, so the first, third and fifth reversals belong to the marker at 25
        // and those between them to the one at -25. Two reversals in a row at one end would break
        // the alternation.
        for (int i = 0; i < reversedAt.Count; i++)
            Assert.Equal(i % 2 == 0 ? 1f : -1f, MathF.Sign(reversedAt[i]));
        Assert.False(vehicle.lerpActive);
    }

    /// <summary>A straight street along z with route markers on it and one vehicle facing +z.</summary>
    private static TestScene Street(Vector3[] markers, VehicleKind kind, Vector3 start, Vehicle.Directions[] way) =>
        new(scene =>
        {
            // Markers and vehicle share one root, and the route's heading of 0 is what points the
            // vehicle along +z.
            var root = scene.Create("Street");
            foreach (var m in markers) Traffic.BuildMarker(scene, root, m);
            Traffic.BuildVehicle(scene, root, new VehicleRoute(kind, Color.White, start, 0f, way, CarriesRing: false), "Vehicle");
        });
}
