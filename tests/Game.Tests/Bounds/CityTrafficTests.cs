/*
 * Drives the city's traffic in a scene of its own and checks where the vehicles go and how the
 * ring holders sit on them. Traffic.Build fills the test scene from the city layout, while the
 * built city from the class fixture serves as the map that tells road from kerb. The long test
 * steps the scene frame by frame, counts turns and regularly checks the road, the centre lines and
 * the gaps between vehicles. Footprint and AssertOnCentreLine do the geometry for it.
 */
using System.Numerics;
using SkyRumble.Game.Content;
using SkyRumble.Game.Content.Arenas;
using SkyRumble.Game.Core;
using SkyRumble.Game.Flight;
using SkyRumble.Game.Tests.Arenas;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Math;
using SkyRumble.Platform.Physics;
using SkyRumble.Platform.Tests.Support;

namespace SkyRumble.Game.Tests.Bounds;

public class CityTrafficTests(BuiltArenas arenas) : IClassFixture<BuiltArenas>
{
    /// <summary>Between the asphalt's top and the kerb's: a point at this height is open air only over the road.</summary>
    private const float KerbProbeHeight = 0.2f;

    /// <summary>
    /// At 60 frames a second this is 9000 frames; with a look at every sixth frame the positions
    /// are checked 1500 times, 0.1 s apart.
    /// </summary>
    private const float DriveSeconds = 150f;
    private const int FramesBetweenLooks = 6;

    [Fact]
    public void The_traffic_keeps_to_the_roads_and_the_centre_lines_and_no_two_vehicles_ever_touch()
    {
        var city = arenas.Get(MapType.CITY);
        var layout = city.Theme.Layout;
        using var test = new TestScene(scene => Traffic.Build(scene, scene.Create("World"), layout));
        var vehicles = new List<Vehicle>();
        test.Scene.FindComponents(vehicles);
        Assert.Equal(layout.Vehicles.Length, vehicles.Count);
        Assert.True(vehicles.Count >= 6, $"the city has only {vehicles.Count} vehicles");
        var bodies = vehicles.Select(v => v.GetComponent<BoxCollider>()!).ToList();
        // A street along z is known by the X its markers share, and a street along x by their Z,
        // so the distinct values are the lines a vehicle may drive on.
        var centreLinesX = layout.RouteMarkers.Select(m => m.X).Distinct().ToArray();
        var centreLinesZ = layout.RouteMarkers.Select(m => m.Z).Distinct().ToArray();
        var turnsTaken = new int[vehicles.Count];
        var wasTurning = new bool[vehicles.Count];

        for (int frame = 0; frame < DriveSeconds * 60; frame++)
        {
            test.Host.RunFrame();
            for (int i = 0; i < vehicles.Count; i++)
            {
                // A turn counts once, in the frame where lerpActive goes from false to true. This
                // stands before the frame skip below so that the count does not depend on how
                // often positions are checked.
                if (vehicles[i].lerpActive && !wasTurning[i]) turnsTaken[i]++;
                wasTurning[i] = vehicles[i].lerpActive;
            }
            if (frame % FramesBetweenLooks != 0) continue;
            for (int i = 0; i < vehicles.Count; i++)
            {
                var v = vehicles[i];
                foreach (var corner in Footprint(bodies[i]))
                    Assert.True(city.ShapeAt(corner with { Y = KerbProbeHeight }) is null,
                        $"{v.Owner.Name} drove off the road: its corner at {corner} is over {city.ShapeAt(corner with { Y = KerbProbeHeight })?.Owner.Name}");
                // In a turn a vehicle cuts from one line to the other at a slant, so the line
                // check applies only between turns; the road and contact checks apply in turns
                // too.
                if (!v.lerpActive) AssertOnCentreLine(v, centreLinesX, centreLinesZ);
                for (int j = 0; j < i; j++)
                    Assert.False(PhysicsWorld.Overlap(bodies[i], bodies[j], out var at), $"{v.Owner.Name} ran into {vehicles[j].Owner.Name} at {at}");
            }
        }
        // 150 s is five rounds of a block; every vehicle must have kept turning, not stalled or left its route.
        Assert.All(turnsTaken, n => Assert.InRange(n, 20, 30));
    }

    [Fact]
    public void Five_vehicles_carry_a_ring_holder_above_their_roof()
    {
        var layout = arenas.Get(MapType.CITY).Theme.Layout;
        // Assigned inside the callback that builds the scene; the empty start value makes the
        // length check below fail if the callback has not run.
        SceneObject[] holders = Array.Empty<SceneObject>();
        using var test = new TestScene(scene => holders = Traffic.Build(scene, scene.Create("World"), layout));

        Assert.Equal(ArenaLayout.CarRingCount, holders.Length);
        Assert.Equal(ArenaLayout.CarRingCount, layout.Vehicles.Count(v => v.CarriesRing));
        foreach (var holder in holders)
        {
            Assert.Equal(Traffic.RingHolderName, holder.Name);
            var vehicle = holder.Transform.Parent!.Owner;
            Assert.Equal(Tags.Vehicle, vehicle.Tag);
            var body = vehicle.GetComponent<BoxCollider>()!;
            float roof = body.WorldCenter.Y + body.WorldHalfExtents.Y;
            Assert.InRange(holder.Transform.Position.Y - roof, 2.5f, 5f);
            // The holder's point is lowered to the body's mid height, so only its sideways
            // position decides whether it is over the vehicle.
            Assert.True(body.Contains(holder.Transform.Position with { Y = body.WorldCenter.Y }), "the holder is not over the vehicle");
        }
    }

    private static void AssertOnCentreLine(Vehicle v, float[] linesX, float[] linesZ)
    {
        var p = v.Transform.Position;
        float heading = v.Transform.EulerAngles.Y;
        // Distance to the nearest multiple of 90 degrees from either side: 270.3 gives 0.3, and
        // 89.8 gives min(89.8, 0.2) = 0.2.
        float offAxis = MathF.Min(heading % 90f, 90f - heading % 90f);
        Assert.True(offAxis < 0.5f, $"{v.Owner.Name} drives at heading {heading} between turns");
        // The cosine is near 1 in size at headings 0 and 180, which run along z, and near 0 at 90
        // and 270, so 0.5 parts the two cases clearly.
        bool alongZ = MathF.Abs(MathF.Cos(heading * MathX.Deg2Rad)) > 0.5f;
        float off = alongZ ? linesX.Min(x => MathF.Abs(p.X - x)) : linesZ.Min(z => MathF.Abs(p.Z - z));
        Assert.True(off < 0.6f, $"{v.Owner.Name} drives {off} off the centre line at {p}");
    }

    /// <summary>The four corners of a vehicle's body where it meets the road.</summary>
    private static Vector3[] Footprint(BoxCollider body)
    {
        var t = body.Transform;
        var h = body.Size / 2;
        var corners = new Vector3[4];
        // The lowest bit of k picks the side in x and k < 2 picks the end at -z. The corners are
        // taken in local space and then transformed, so they follow the body's rotation in the
        // middle of a turn.
        for (int k = 0; k < 4; k++)
            corners[k] = t.TransformPoint(body.Center + new Vector3(k % 2 == 0 ? -h.X : h.X, -h.Y, k < 2 ? -h.Z : h.Z));
        return corners;
    }
}
