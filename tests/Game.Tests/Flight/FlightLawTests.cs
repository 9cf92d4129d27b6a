/*
 * Checks the plane's steady flight by driving a simulated game frame by frame. A fixture lowers
 * and jumps the finger or places the plane, the host runs frames or seconds, and the angles,
 * position or speed are then read back. In the Euler readings X is compared as roll, Y as heading
 * and Z as pitch, in degrees. The screen-scale test flies nothing and works on a bare game, whose
 * screen it sets before entering the arena.
 */
using System.Numerics;
using SkyRumble.Game.Flight;
using SkyRumble.Game.Tests.Support;
using SkyRumble.Platform.Math;

namespace SkyRumble.Game.Tests.Flight;

public class FlightLawTests
{
    [Fact]
    public void With_the_finger_lifted_the_plane_levels_keeps_its_heading_and_the_crosshair_goes_home()
    {
        using var f = new FlightFixture();
        f.TouchDown();
        // Small jumps steer without a flick: 6 sideways and 4 up stay below the 30 that rolls and
        // the 65 that loops, so twelve of them only build up bank and pitch.
        for (int i = 0; i < 12; i++) f.Jump(new Vector2(-6f, 4f));
        var banked = f.Euler;
        Assert.True(banked.X > 10f, $"roll {banked.X}");
        Assert.True(banked.Z > 5f, $"pitch {banked.Z}");
        Assert.NotEqual(new Vector2(0, 75), f.Manager.Hud.Crosshair.GetComponent<Platform.UI.RectTransform>()!.AnchoredPosition);

        f.Release(frames: 1);
        // Taken one frame after the release, while the plane is still banked, so the 15 degrees
        // allowed below must cover the whole turn made while levelling.
        float heading = f.Euler.Y;
        f.Game.Host.RunFor(3f);
        var level = f.Euler;
        Assert.InRange(level.X, -0.5f, 0.5f);
        Assert.InRange(level.Z, -0.5f, 0.5f);
        // While levelling, the remaining bank still turns the plane a little, then the heading holds.
        float settled = f.Euler.Y;
        f.Game.Host.RunFor(1f);
        Assert.Equal(settled, f.Euler.Y, 1);
        // The difference is wrapped and then signed so that crossing north does not look like a
        // huge turn: 355 - 5 = 350 becomes -10.
        Assert.True(MathF.Abs(MathX.Signed(MathX.Wrap360(settled - heading))) < 15f, "most of the heading is kept");
        var cross = f.Manager.Hud.Crosshair.GetComponent<Platform.UI.RectTransform>()!.AnchoredPosition;
        Assert.True(Vector2.Distance(new Vector2(0, 75), cross) < 0.5f, $"crosshair at {cross}");
    }

    [Fact]
    public void Held_still_the_bank_and_pitch_stay_and_the_plane_turns_at_its_roll_per_second()
    {
        using var f = new FlightFixture();
        f.TouchDown();
        for (int i = 0; i < 8; i++) f.Jump(new Vector2(-5f, 0f));
        f.Game.Host.RunFrames(2);
        var start = f.Euler;
        Assert.True(start.X > 5f);
        f.Game.Host.RunFor(1f);
        var after = f.Euler;
        Assert.Equal(start.X, after.X, 2);
        Assert.Equal(start.Z, after.Z, 2);
        // A positive bank lowers the heading, hence start minus after. Over one second the result
        // equals the bank in whole degrees: a roll of 20 turns the plane by 20.
        float turned = MathX.Signed(MathX.Wrap360(start.Y - after.Y));
        Assert.Equal(start.X, turned, 0);
    }

    /// <summary>
    /// The extra speed is 0.36 for each degree of dive: 25 × 0.36 = 9 and 12.5 × 0.36 = 4.5. The
    /// climb of 20 expects 0, so nothing is taken off either.
    /// </summary>
    [Theory]
    [InlineData(-25f, 9f)]
    [InlineData(-12.5f, 4.5f)]
    [InlineData(0f, 0f)]
    [InlineData(20f, 0f)]
    public void Diving_adds_speed_and_climbing_never_does(float pitch, float extra)
    {
        using var f = new FlightFixture();
        f.TouchDown();
        f.PlaceAt(new Vector3(0f, 20f, 0f), heading: 0f, pitch: pitch);
        f.Game.Host.RunFrame();
        var before = f.Plane.Position;
        var nose = f.Plane.TransformDirection(Vector3.UnitX);
        f.Game.Host.RunFrame();
        // The movement of a single frame, projected on the nose direction read before it and
        // divided by the frame time, gives the forward speed.
        float along = Vector3.Dot(f.Plane.Position - before, nose) / f.Game.Host.FrameTime;
        Assert.Equal(Control.VELOCITY_FORWARDS + extra, along, 1);
    }

    [Theory]
    [InlineData(2, 4f)]
    [InlineData(4, 61.75f)]
    public void Touching_the_ground_with_the_nose_down_levels_the_pitch_and_holds_the_height(int arena, float limit)
    {
        using var f = new FlightFixture(arena);
        // The limit is read through the type but follows the arena, so the fixture must be built
        // first.
        Assert.Equal(limit, Control.GROUND_LIMIT);
        f.PlaceAt(new Vector3(0f, limit + 2.5f, 0f), heading: 0f, pitch: -20f);
        f.TouchDown();
        float lowest = float.MaxValue;
        for (int i = 0; i < 120; i++)
        {
            f.Game.Host.RunFrame();
            lowest = MathF.Min(lowest, f.Plane.Position.Y);
        }
        Assert.True(f.Player.currentHitGround);
        Assert.True(lowest >= limit - 1e-3f, $"went down to {lowest}");
        Assert.True(f.Euler.Z > -1f, $"pitch {f.Euler.Z}");
    }

    /// <summary>
    /// The screen's diagonal in inches decides: 800 × 1600 at 270 dpi is about 6.6 and keeps full
    /// scale, 360 × 640 at 160 dpi is about 4.6 and is scaled down.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 96f, 1f, 1f)]
    [InlineData(800, 1600, 270f, 1f, 1f)]
    [InlineData(360, 640, 160f, 0.65f, 0.7f)]
    public void Small_screens_get_a_gentler_finger_worked_out_in_fractions_of_an_inch(int width, int height, float dpi, float scaleX, float scaleY)
    {
        using var game = new TestGame();
        game.Runtime.Screen.Width = width;
        game.Runtime.Screen.Height = height;
        game.Runtime.Screen.Dpi = dpi;
        game.AsReturningPlayer();
        game.EnterArena(1);
        game.StartMatch();
        Assert.Equal((scaleX, scaleY), (game.GameManager.Controls[0].SCALE_FACTOR_WIDTH, game.GameManager.Controls[0].SCALE_FACTOR_HEIGHT));
    }
}
