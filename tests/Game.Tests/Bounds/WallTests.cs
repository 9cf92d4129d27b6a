/*
 * Checks the red walls that bound the air: when they show, how their alpha moves and how they are
 * placed. A wall measures the player's distance once a second, so the timing tests first bring the
 * match to just after a check with RunToJustAfterCheck, then move the player with InsideFace and
 * collect alphas with Record. Times in the samples therefore count from a check. The last test
 * looks at the walls before the match starts, so it uses a TestGame directly instead of an
 * ArenaMatch.
 */
using System.Numerics;
using SkyRumble.Game.Content;
using SkyRumble.Game.Content.Arenas;
using SkyRumble.Game.Core;
using SkyRumble.Game.Flight;
using SkyRumble.Game.Tests.Support;
using SkyRumble.Platform.Rendering;

namespace SkyRumble.Game.Tests.Bounds;

public class WallTests
{
    private const float Frame = 1f / 60f;
    /// <summary>
    /// Allows for float rounding where an alpha is compared with the ends of the pulse.
    /// </summary>
    private const float AlphaTolerance = 1e-4f;
    private static readonly string[] WallNames = { "Wall_East", "Wall_West", "Wall_North", "Wall_South" };

    [Theory]
    [InlineData(MapType.CITY, "Wall_East")]
    [InlineData(MapType.KIDSROOM, "Wall_North")]
    [InlineData(MapType.FOREST, "Wall_West")]
    [InlineData(MapType.JAPAN, "Wall_South")]
    public void A_wall_fades_in_at_the_next_check_then_pulses_and_vanishes_at_the_check_after_the_player_leaves(MapType map, string name)
    {
        using var m = new ArenaMatch(map);
        var layout = ArenaThemes.For(map).Layout;
        var wall = WallOf(m, name);
        m.PlacePlayer(layout.AirspaceCenter);
        // Starting at a check with the player far away makes the next check, 1 s later, the first
        // that can see the player near the wall.
        RunToJustAfterCheck(m, wall);

        m.PlacePlayer(InsideFace(layout, wall, 10f));
        var trace = Record(m, name, 5f);

        float on = trace.First(s => s.Alpha > 0f).Time;
        Assert.InRange(on, 1f - Frame, 1f + 2 * Frame);
        float full = trace.First(s => s.Alpha >= Wall.MAX_ALPHA_RED - AlphaTolerance).Time;
        // Rising from 0 to full takes a little under 0.6 s, and the pulse from peak to peak,
        // checked below, about twice as long because it goes down and up again.
        Assert.InRange(full - on, 0.55f, 0.6f);
        var pulse = trace.Where(s => s.Time >= full).ToList();
        Assert.All(pulse, s => Assert.InRange(s.Alpha, Wall.MIN_ALPHA_RED - AlphaTolerance, Wall.MAX_ALPHA_RED + AlphaTolerance));
        Assert.InRange(pulse.Min(s => s.Alpha), Wall.MIN_ALPHA_RED, Wall.MIN_ALPHA_RED + 0.01f);
        // Skipping 0.2 s leaves out the samples still close to the first peak, which would
        // otherwise be taken for the next one.
        float nextPeak = pulse.First(s => s.Time > full + 0.2f && s.Alpha >= Wall.MAX_ALPHA_RED - AlphaTolerance).Time;
        Assert.InRange(nextPeak - full, 1.1f, 1.18f);
        // The player stands on the middle line of one face, so the remaining walls are out of
        // range and must stay dark throughout.
        Assert.All(trace, s => Assert.Equal(0f, s.OthersAlpha));

        // The recording ended at an arbitrary point of the check cycle, so the match is lined up
        // with a check again before the player leaves.
        RunToJustAfterCheck(m, wall);
        m.PlacePlayer(layout.AirspaceCenter);
        var leaving = Record(m, name, 2f);
        float off = leaving.First(s => s.Alpha == 0f).Time;
        Assert.InRange(off, 1f - Frame, 1f + 2 * Frame);
        // Until the check notices the absence the pulse runs on and never drops under its minimum;
        // the alpha then goes straight to 0 without a fade.
        Assert.All(leaving.Where(s => s.Time < off), s => Assert.True(s.Alpha >= Wall.MIN_ALPHA_RED - AlphaTolerance, $"{s.Alpha} at {s.Time}"));
        Assert.All(leaving.Where(s => s.Time >= off), s => Assert.Equal(0f, s.Alpha));
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(0.5f)]
    [InlineData(0.9f)]
    public void The_player_is_looked_for_once_a_second_so_coming_near_after_a_check_waits_for_the_next(float nearAfterCheck)
    {
        using var m = new ArenaMatch(MapType.FOREST);
        var layout = ArenaThemes.For(MapType.FOREST).Layout;
        var wall = WallOf(m, "Wall_East");
        m.PlacePlayer(layout.AirspaceCenter);
        RunToJustAfterCheck(m, wall);
        m.RunFor(nearAfterCheck);

        m.PlacePlayer(InsideFace(layout, wall, 5f));
        float shown = Record(m, "Wall_East", 1.5f).First(s => s.Alpha > 0f).Time;

        // The wait is what is left of the second: a player who comes near 0.9 s after a check sees
        // the wall about 0.1 s later, give or take two frames.
        Assert.InRange(shown, 1f - nearAfterCheck - 2 * Frame, 1f - nearAfterCheck + 2 * Frame);
    }

    /// <summary>
    /// The first two rows sit half a unit either side of the range of 25. The negative one puts the
    /// player 10 units beyond the wall, where the distance counts just the same.
    /// </summary>
    [Theory]
    [InlineData(24.5f, true)]
    [InlineData(25.5f, false)]
    [InlineData(60f, false)]
    [InlineData(-10f, true)]
    public void A_wall_shows_while_the_player_is_within_25_units_of_it_on_either_side(float inside, bool shows)
    {
        using var m = new ArenaMatch(MapType.JAPAN);
        var layout = ArenaThemes.For(MapType.JAPAN).Layout;
        var wall = WallOf(m, "Wall_North");
        m.PlacePlayer(InsideFace(layout, wall, inside));

        // Longer than the 1 s between checks, so at least one check falls after the player was
        // placed, with time left for the alpha to rise above 0.
        m.RunFor(1.5f);

        Assert.Equal(shows, wall.visible);
        Assert.Equal(shows, Alpha(wall) > 0f);
    }

    [Theory]
    [InlineData(MapType.CITY)]
    [InlineData(MapType.KIDSROOM)]
    [InlineData(MapType.FOREST)]
    [InlineData(MapType.JAPAN)]
    public void Every_side_of_the_air_has_a_clear_red_wall_over_its_whole_face_that_the_match_brings_in(MapType map)
    {
        using var game = new TestGame();
        // The search starts at index 1, so a match in slot 0 is never returned as the arena.
        game.EnterArena(Array.IndexOf(SkyRumbleGame.ArenaByIndex, map, 1));
        var layout = ArenaThemes.For(map).Layout;
        var walls = game.GameManager.Walls;
        Assert.False(walls.ActiveInHierarchy);

        var faces = new List<(bool AlongX, float At)>();
        foreach (var name in WallNames)
        {
            var wall = walls.FindChild(name)!.GetComponent<Wall>()!;
            var t = wall.Transform;
            var size = t.LossyScale;
            Assert.Same(game.GameManager.Airplanes[0].Transform, wall.PlayerTransform);
            Assert.Same(wall.GetComponent<MeshRenderer>(), wall.renderer);
            Assert.Equal(0f, Alpha(wall));
            Assert.True(wall.renderer.Color.R > 0.8f && wall.renderer.Color.G < 0.4f && wall.renderer.Color.B < 0.4f, $"{name} is {wall.renderer.Color}");
            Assert.Equal(wall.DistancePosition, wall.DistanceX ? t.Position.X : t.Position.Z);
            Assert.True((wall.DistanceX ? size.X : size.Z) <= ArenaWalls.Thickness, $"{name} is {size} thick");
            // A wall that measures along X spans the air in Z, and one that measures along Z spans
            // it in X, so the width compared is the one across the measured axis.
            Assert.True(size.Y >= layout.AirspaceSize.Y && (wall.DistanceX ? size.Z : size.X) >= (wall.DistanceX ? layout.AirspaceSize.Z : layout.AirspaceSize.X),
                $"{name} of size {size} does not cover the face");
            Assert.Equal(layout.AirspaceCenter.Y, t.Position.Y);
            faces.Add((wall.DistanceX, wall.DistancePosition));
        }
        // The comparison depends on order and follows WallNames: east is the highest X, west the
        // lowest X, north the highest Z and south the lowest Z. Reordering the names means
        // reordering this list.
        Assert.Equal(new[] { (true, layout.AirspaceMaxX), (true, layout.AirspaceMinX), (false, layout.AirspaceMaxZ), (false, layout.AirspaceMinZ) }, faces);

        // The walls were inactive after the arena was entered, so their being active now is the
        // work of the match start.
        game.StartMatch();
        Assert.True(walls.ActiveInHierarchy);
    }

    /// <summary>
    /// Time is in seconds since the recording began, and OthersAlpha is the highest among the other
    /// three walls, so 0 means that none of them shows.
    /// </summary>
    private readonly record struct Sample(float Time, float Alpha, float OthersAlpha);

    private static Wall WallOf(ArenaMatch m, string name) => m.Scene.Find(name)!.GetComponent<Wall>()!;

    /// <summary>
    /// Reads the alpha from the renderer's colour, not from the wall's own currentAlpha, so the
    /// tests see what the wall has passed on.
    /// </summary>
    private static float Alpha(Wall wall) => wall.GetComponent<MeshRenderer>()!.Color.A;

    /// <summary>A point on the middle line of the wall's face, <paramref name="inside"/> units into the air (negative: outside it).</summary>
    private static Vector3 InsideFace(ArenaLayout layout, Wall wall, float inside)
    {
        var c = layout.AirspaceCenter;
        float centre = wall.DistanceX ? c.X : c.Z;
        // The sign points from the wall to the middle of the air, which lets one formula serve
        // opposite walls. With a wall at 100 and the centre at 0 it is -1, so 10 inside gives 90
        // and -10 gives 110.
        float inward = MathF.Sign(centre - wall.DistancePosition);
        float at = wall.DistancePosition + inward * inside;
        return wall.DistanceX ? c with { X = at } : c with { Z = at };
    }

    /// <summary>Runs until the frame in which the wall has just measured the player's distance.</summary>
    private static void RunToJustAfterCheck(ArenaMatch m, Wall wall)
    {
        // One frame runs first so that a timer still at 0 from an earlier check is not taken for a
        // new one. The limit of 90 frames is 1.5 s, more than one full check period.
        m.RunFrame();
        m.Game.Host.RunUntil(() => wall.timer == 0f, 90, "the wall's check");
    }

    /// <summary>The wall's alpha and the strongest alpha of the other walls, frame by frame, timed from now.</summary>
    private static List<Sample> Record(ArenaMatch m, string name, float seconds)
    {
        var wall = WallOf(m, name);
        var others = WallNames.Where(n => n != name).Select(n => WallOf(m, n)).ToList();
        var samples = new List<Sample>();
        float start = m.Now;
        // The sample is taken after the frame has run, so the first one lies a frame after the
        // start and the last one at or just past the requested length.
        while (m.Now - start < seconds)
        {
            m.RunFrame();
            samples.Add(new Sample(m.Now - start, Alpha(wall), others.Max(Alpha)));
        }
        return samples;
    }
}
