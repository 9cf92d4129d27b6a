using System.Numerics;
using SkyRumble.Game.Core;
using SkyRumble.Game.Flight;
using SkyRumble.Platform.Physics;

namespace SkyRumble.Game.Tests.Bounds;

public class CrossingVehicleTests
{
    [Theory]
    [InlineData(0, 1)]
    [InlineData(7, 0)]
    public void The_player_takes_a_building_hit_from_a_vehicle_and_a_bot_flies_through_it(int plane, int expectedHits)
    {
        using var m = new ArenaMatch(MapType.CITY);
        var vehicles = new List<Vehicle>();
        m.Scene.FindComponents(vehicles);
        // The city's traffic turns at its crossings together: wait for a straight stretch.
        m.Game.Host.RunUntil(() => vehicles.Exists(v => !v.lerpActive), 60 * 10, "a vehicle driving straight");
        var vehicle = vehicles.First(v => !v.lerpActive);
        var control = m.Plane(plane);
        var t = control.Transform;
        // Just ahead of the vehicle's front bumper, low over its lane: it drives into the plane within a few frames.
        t.Position = vehicle.Transform.Position + vehicle.Transform.Forward * 4.5f + new Vector3(0f, 1.2f, 0f);
        var rotation = t.Rotation;
        int hitsBefore = control.BuildingHits;

        var body = vehicle.GetComponent<BoxCollider>()!;
        var planeBody = control.GetComponent<SphereCollider>()!;
        bool touched = false;
        for (int frame = 0; frame < 3 * 60; frame++)
        {
            m.RunFrame();
            touched |= PhysicsWorld.Overlap(body, planeBody, out _);
        }

        Assert.True(touched, "the vehicle never reached the plane");
        Assert.False(PhysicsWorld.Overlap(body, planeBody, out _), "the vehicle has not got past the plane");
        Assert.Equal(expectedHits, control.BuildingHits - hitsBefore);
        Assert.Equal(expectedHits == 0, t.Rotation == rotation);
    }
}
