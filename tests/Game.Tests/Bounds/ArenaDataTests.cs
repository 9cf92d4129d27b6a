/*
 * Checks the arena layouts against the rules for rings, key and fireworks, and checks that
 * ArenaLayout.Validate rejects a layout that breaks one. The first two tests run per map on the
 * built arenas from the class fixture, and the ring and key test compares the layout's points with
 * the shapes standing in the arena. The last test takes the city layout, spoils one thing in a
 * copy with the help of Replace and looks for the matching message. Around supplies the probe
 * points for the clearance check.
 */
using System.Numerics;
using SkyRumble.Game.Content;
using SkyRumble.Game.Content.Arenas;
using SkyRumble.Game.Core;
using SkyRumble.Game.Tests.Arenas;

namespace SkyRumble.Game.Tests.Bounds;

public class ArenaDataTests(BuiltArenas arenas) : IClassFixture<BuiltArenas>
{
    /// <summary>Room a ring or the key needs around its centre: nothing solid within it, nothing visible poking in.</summary>
    private const float PickupClearance = 5f;

    public static TheoryData<MapType> Maps => new() { MapType.CITY, MapType.KIDSROOM, MapType.FOREST, MapType.JAPAN };

    [Theory]
    [MemberData(nameof(Maps))]
    public void Rings_and_the_key_have_enough_places_spread_out_in_open_air(MapType map)
    {
        var arena = arenas.Get(map);
        var layout = arena.Theme.Layout;
        // The key goes last, so the highest place number in a failure message is the key and the
        // lower ones are indexes into RingSpawns. Joining them holds the key to the same clearance
        // and spacing as the rings.
        var places = layout.RingSpawns.Select(r => r.Position).Append(layout.KeyPosition).ToArray();

        Assert.True(layout.RingSpawns.Length >= ArenaLayout.RingCount, $"{layout.RingSpawns.Length} ring places");
        for (int i = 0; i < places.Length; i++)
        {
            var p = places[i];
            Assert.True(layout.InsideFlyableAir(p, ArenaLayout.PickupHeightMargin), $"place {i} at {p} is outside the flyable air");
            Assert.True(arena.DistanceToSolid(p) >= PickupClearance, $"place {i} at {p} is {arena.DistanceToSolid(p)} from a solid");
            foreach (var probe in Around(p, PickupClearance))
                Assert.True(arena.ShapeAt(probe) is null, $"place {i} at {p} has {arena.ShapeAt(probe)?.Owner.Name} at {probe}");
            // Looking only at earlier places meets each pair once and never compares a place with
            // itself, whose distance of 0 would fail.
            for (int j = 0; j < i; j++)
                Assert.True(Vector3.Distance(p, places[j]) >= ArenaLayout.PickupSpacing, $"places {j} and {i} are too close");
        }
        // Spread out: the places reach into every quarter of the air and span a good part of its height.
        var c = layout.AirspaceCenter;
        // The parity of the number picks the side in X and its half picks the side in Z: 0 is +X
        // +Z, 1 is -X +Z, 2 is +X -Z and 3 is -X -Z, seen from the centre.
        for (int quarter = 0; quarter < 4; quarter++)
            Assert.Contains(places, p => (p.X > c.X) == (quarter % 2 == 0) && (p.Z > c.Z) == (quarter < 2));
        // With limits at 10 and 70, for example, the band is 60 and the places must span at least
        // 20 in height.
        float band = layout.RoofLimit - layout.GroundLimit;
        Assert.True(places.Max(p => p.Y) - places.Min(p => p.Y) >= band / 3, "the places all hang at about one height");
    }

    [Theory]
    [MemberData(nameof(Maps))]
    public void Fireworks_have_places_high_above_the_floor(MapType map)
    {
        var layout = arenas.Get(map).Theme.Layout;

        Assert.True(layout.FireworkSpawns.Length >= ArenaLayout.MinFireworkSpawns);
        Assert.All(layout.FireworkSpawns, p => Assert.True(p.Y > layout.RoofLimit, $"a firework place at {p} is below the roof limit"));
    }

    /// <summary>
    /// The fault picks an arm of the switch below, and the message is the part of the error that
    /// names the broken rule and, for single items, their index. A new fault needs both a row here
    /// and an arm there.
    /// </summary>
    [Theory]
    [InlineData("rings short", "needs at least 17 ring spawn points, has 16")]
    [InlineData("ring above the roof", "ring spawn point 3 at")]
    [InlineData("rings together", "ring spawn points 4 and 5 are less than 8 units apart")]
    [InlineData("key on the floor", "the key at")]
    [InlineData("ring on the key", "ring spawn point 0 is less than 8 units from the key")]
    [InlineData("fireworks short", "needs at least 4 firework spawn points, has 3")]
    [InlineData("no ring cars", "needs 5 vehicles that carry a car ring, has 0")]
    [InlineData("vehicle without route", "vehicle 2 has no route")]
    [InlineData("vehicle outside", "vehicle 1 starts at")]
    [InlineData("traffic without markers", "has vehicles but no route markers")]
    public void A_broken_arena_fails_its_check_saying_what_is_wrong(string fault, string message)
    {
        var city = ArenaThemes.For(MapType.CITY).Layout;
        var rings = city.RingSpawns;
        // Two of the faults stay inside the plain limits: the ring sits 1 unit under RoofLimit and
        // the key 1 unit over GroundLimit, so they are refused only if a margin is kept. Ring 5
        // lands 5 units from ring 4, and ring 0 lands 1 unit from the key, both under the 8 that
        // the messages state. An unknown fault throws here, outside Assert.Throws, and so fails
        // the test.
        var broken = fault switch
        {
            "rings short" => city with { RingSpawns = rings[..16] },
            "ring above the roof" => city with { RingSpawns = Replace(rings, 3, (rings[3].Position with { Y = city.RoofLimit - 1f }, 0f)) },
            "rings together" => city with { RingSpawns = Replace(rings, 5, (rings[4].Position + new Vector3(5f, 0f, 0f), 0f)) },
            "key on the floor" => city with { KeyPosition = city.KeyPosition with { Y = city.GroundLimit + 1f } },
            "ring on the key" => city with { RingSpawns = Replace(rings, 0, (city.KeyPosition + Vector3.UnitY, 0f)) },
            "fireworks short" => city with { FireworkSpawns = city.FireworkSpawns[..3] },
            "no ring cars" => city with { Vehicles = city.Vehicles.Select(v => v with { CarriesRing = false }).ToArray() },
            "vehicle without route" => city with { Vehicles = Replace(city.Vehicles, 2, city.Vehicles[2] with { Way = [] }) },
            "vehicle outside" => city with { Vehicles = Replace(city.Vehicles, 1, city.Vehicles[1] with { Start = new Vector3(150f, 0.1f, 0f) }) },
            "traffic without markers" => city with { RouteMarkers = [] },
            _ => throw new ArgumentOutOfRangeException(nameof(fault), fault, null),
        };

        // Assert.Throws accepts this exact exception type only, so a null reference or index error
        // inside Validate does not pass for a refusal.
        var error = Assert.Throws<InvalidOperationException>(broken.Validate);
        Assert.StartsWith("City: ", error.Message);
        Assert.Contains(message, error.Message);
    }

    /// <summary>
    /// Writes into a clone because a with expression copies only the reference to an array: setting
    /// the item in place would also change the layout the broken one was made from.
    /// </summary>
    private static T[] Replace<T>(T[] items, int index, T item)
    {
        var copy = (T[])items.Clone();
        copy[index] = item;
        return copy;
    }

    /// <summary>The centre and points on a sphere of the given radius around it, at two distances.</summary>
    private static IEnumerable<Vector3> Around(Vector3 centre, float radius)
    {
        yield return centre;
        for (int a = 0; a < 12; a++)
        for (int b = -2; b <= 2; b++)
        {
            // Yaw goes round in 12 steps of 30 degrees and pitch runs from -72 to 72 in steps of
            // 36. That gives 60 directions with two points each, 121 probes with the centre.
            float yaw = a * MathF.PI / 6f, pitch = b * MathF.PI / 5f;
            var d = new Vector3(MathF.Cos(yaw) * MathF.Cos(pitch), MathF.Sin(pitch), MathF.Sin(yaw) * MathF.Cos(pitch));
            yield return centre + d * radius * 0.5f;
            yield return centre + d * radius;
        }
    }
}
