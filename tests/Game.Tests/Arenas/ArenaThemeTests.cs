/*
 * Checks each arena theme's layout numbers against the scenery it really builds: spawn points,
 * open air, solid buildings, floor and renderer count. The geometry questions go to BuiltArena,
 * which answers whether a point lies in a visible shape and how far it is from the nearest solid
 * tagged "Building". Most tests sample points on a line or grid, so the step sizes decide both how
 * fine the check is and how long it takes.
 */
using System.Numerics;
using SkyRumble.Game.Content;
using SkyRumble.Game.Content.Arenas;
using SkyRumble.Game.Core;
using SkyRumble.Platform.Math;

namespace SkyRumble.Game.Tests.Arenas;

/// <summary>
/// The fixture is shared by the tests of this class and builds an arena on the first Get for its
/// map, so tests must only read from it.
/// </summary>
public class ArenaThemeTests(BuiltArenas arenas) : IClassFixture<BuiltArenas>
{
    /// <summary>A plane's collider is a ball of radius 1.2; keep a little more than that free around it.</summary>
    private const float PlaneClearance = 1.5f;

    /// <summary>How far a visible shape may reach past the solid under it before a plane would visibly fly through it.</summary>
    private const float TrimAllowance = 2f;

    private const float OpenAirAhead = 15f;
    private const int RendererBudget = 400;

    /// <summary>
    /// Maps listed here run through every geometry test; a new map also needs its own row of
    /// expected numbers in the layout test.
    /// </summary>
    public static TheoryData<MapType> Maps => new() { MapType.CITY, MapType.KIDSROOM, MapType.FOREST, MapType.JAPAN };

    [Theory]
    [InlineData(MapType.CITY, "City", 0.75f, 60f)]
    [InlineData(MapType.KIDSROOM, "Kidsroom", 13.5f, 86f)]
    [InlineData(MapType.FOREST, "Forest", 4f, 41.5f)]
    [InlineData(MapType.JAPAN, "Japan", 61.75f, 110f)]
    public void Layout_is_valid_and_its_air_holds_the_height_band(MapType map, string sceneName, float groundLimit, float roofLimit)
    {
        var layout = ArenaThemes.For(map).Layout;

        layout.Validate();
        Assert.Equal(map, layout.Map);
        Assert.Equal(sceneName, layout.SceneName);
        Assert.Equal(groundLimit, layout.GroundLimit);
        Assert.Equal(roofLimit, layout.RoofLimit);
        // A plane that leaves the air is turned towards the vertical axis x = z = 0.
        Assert.Equal(0f, layout.AirspaceCenter.X);
        Assert.Equal(0f, layout.AirspaceCenter.Z);
        Assert.InRange(layout.AirspaceSize.X, 160f, 220f);
        Assert.InRange(layout.AirspaceSize.Z, 160f, 220f);
        // The height clamp must act before a plane climbs or dives out of the air.
        float bottom = layout.AirspaceCenter.Y - layout.AirspaceSize.Y / 2;
        float top = layout.AirspaceCenter.Y + layout.AirspaceSize.Y / 2;
        // For City, with a ground limit of 0.75, the air's bottom must lie between -9.25 and 0.25;
        // with a roof limit of 60, its top must lie between 60.5 and 70.
        Assert.InRange(groundLimit - bottom, 0.5f, 10f);
        Assert.InRange(top - roofLimit, 0.5f, 10f);
    }

    [Theory]
    [MemberData(nameof(Maps))]
    public void No_plane_starts_inside_or_against_scenery(MapType map)
    {
        var arena = arenas.Get(map);
        var spawns = arena.Theme.Layout.Spawns;
        for (int i = 0; i < spawns.Length; i++)
        {
            var p = spawns[i].Position;
            Assert.True(arena.DistanceToSolid(p) >= PlaneClearance, $"spawn {i} at {p} touches a solid");
            // Both checks are needed: the distance sees only colliders tagged "Building", while
            // ShapeAt also finds visible shapes that have no collider.
            Assert.True(arena.ShapeAt(p) is null, $"spawn {i} at {p} is inside {arena.ShapeAt(p)?.Owner.Name}");
        }
    }

    [Theory]
    [MemberData(nameof(Maps))]
    public void Every_start_has_open_air_straight_ahead(MapType map)
    {
        var arena = arenas.Get(map);
        var layout = arena.Theme.Layout;
        for (int i = 0; i < layout.Spawns.Length; i++)
        {
            var (start, heading) = layout.Spawns[i];
            // The heading turns the plane about the vertical axis, and a heading of 0 points along
            // +X.
            var nose = Vector3.Transform(Vector3.UnitX, MathX.Euler(0f, heading, 0f));
            // Both ends count: 31 points from the spawn itself to 15 units ahead. Half steps are
            // exact in floating point, so the last point is not lost to rounding.
            for (float d = 0f; d <= OpenAirAhead; d += 0.5f)
            {
                var p = start + nose * d;
                Assert.True(layout.InsideAirspace(p), $"spawn {i} leaves the air after {d} units");
                Assert.True(arena.DistanceToSolid(p) >= PlaneClearance, $"spawn {i} meets a solid after {d} units, at {p}");
                Assert.True(arena.ShapeAt(p) is null, $"spawn {i} flies into {arena.ShapeAt(p)?.Owner.Name} after {d} units, at {p}");
            }
        }
    }

    [Theory]
    [MemberData(nameof(Maps))]
    public void Scenery_reaching_into_the_height_band_is_solid(MapType map)
    {
        var arena = arenas.Get(map);
        var layout = arena.Theme.Layout;
        var ghosts = new List<string>();
        const float step = 3f;
        // Samples sit in the middle of 3-unit cells across the air; an air 160 wide gives 53 per
        // axis, one 220 wide gives 73. Heights start just above the ground limit so that a floor
        // lying level with it is not counted.
        for (float x = layout.AirspaceMinX + step / 2; x < layout.AirspaceMaxX; x += step)
        for (float z = layout.AirspaceMinZ + step / 2; z < layout.AirspaceMaxZ; z += step)
        for (float y = layout.GroundLimit + 0.1f; y <= layout.RoofLimit; y += step)
        {
            var p = new Vector3(x, y, z);
            var shape = arena.ShapeAt(p);
            // A visible shape passes if a solid is within 2 units, which lets trim stick out a
            // little. With no solids at all the distance is float.MaxValue, so every shape found
            // would be listed.
            if (shape != null && arena.DistanceToSolid(p) > TrimAllowance) ghosts.Add($"{shape.Owner.Name} at {p}");
        }
        // Points are gathered first so that one failure gives the total and up to eight places to
        // look.
        Assert.True(ghosts.Count == 0, $"{ghosts.Count} points a plane would fly through, e.g. {string.Join("; ", ghosts.Take(8))}");
    }

    [Theory]
    [MemberData(nameof(Maps))]
    public void Floor_lies_at_or_below_the_ground_limit_and_runs_well_past_the_air(MapType map)
    {
        var arena = arenas.Get(map);
        var layout = arena.Theme.Layout;
        // Half the wider side plus 200: an air 200 wide is probed from -300 to 300, which is 25
        // points per axis.
        float reach = MathF.Max(layout.AirspaceSize.X, layout.AirspaceSize.Z) / 2 + 200f;
        for (float x = -reach; x <= reach; x += 25f)
        for (float z = -reach; z <= reach; z += 25f)
            Assert.True(arena.HasFloorAt(x, z, layout.GroundLimit), $"no floor under ({x}, {z})");
    }

    [Theory]
    [MemberData(nameof(Maps))]
    public void Scenery_stays_within_the_renderer_budget(MapType map)
    {
        // The lower bound of 1 matters too: an arena that built nothing would otherwise pass the
        // budget.
        Assert.InRange(arenas.Get(map).Renderers.Count, 1, RendererBudget);
    }

    [Theory]
    [MemberData(nameof(Maps))]
    public void Scenery_comes_out_the_same_every_build(MapType map)
    {
        // Compares the shared arena with a fresh build. The fingerprint lists names, shapes,
        // places, scales and colours in build order, so unseeded randomness or a changed order
        // shows up as a difference.
        Assert.Equal(arenas.Get(map).Fingerprint(), new BuiltArena(ArenaThemes.For(map)).Fingerprint());
    }
}
