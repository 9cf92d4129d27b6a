using System.Numerics;
using SkyRumble.Desktop.Input;
using SkyRumble.Platform.UI;

namespace SkyRumble.Desktop.Tests.Input;

public class StickLawTests
{
    [Theory]
    [InlineData(0f, 0f, 0f, 0f)]
    [InlineData(0.15f, 0f, 0f, 0f)]       // a stick at rest drifts a little: nothing
    [InlineData(0.12f, -0.15f, 0f, 0f)]   // the zone is round: a small diagonal drift is nothing too
    [InlineData(0.2f, 0f, 0f, 0f)]        // the zone's edge is still nothing, so the steer starts from zero
    [InlineData(0.6f, 0f, 0.5f, 0f)]      // half way from the edge to the rim: half the drag
    [InlineData(1f, 0f, 1f, 0f)]
    [InlineData(-1f, 0f, -1f, 0f)]
    [InlineData(0f, -1f, 0f, 1f)]         // the pad counts y down; pushed up is up
    [InlineData(0f, 0.6f, 0f, -0.5f)]
    [InlineData(0.6f, 0.8f, 0.6f, -0.8f)] // full, on a slant: the same way, full strength
    [InlineData(1f, 1f, 0.70711f, -0.70711f)] // a square stick's corner is no faster than full
    public void The_stick_steers_past_a_round_dead_zone_in_proportion(float x, float y, float steerX, float steerY)
    {
        var steer = StickLaw.Steer(new Vector2(x, y));
        Assert.Equal(steerX, steer.X, 0.0001f);
        Assert.Equal(steerY, steer.Y, 0.0001f);
    }

    [Theory]
    [InlineData(0.5f, 0f, null)]
    [InlineData(0.9f, 0.1f, FocusDirection.Right)]
    [InlineData(-0.9f, 0.3f, FocusDirection.Left)]
    [InlineData(-0.1f, -0.9f, FocusDirection.Up)]
    [InlineData(0.2f, 0.9f, FocusDirection.Down)]
    public void A_stick_pushed_far_one_way_steps_the_menu_focus(float x, float y, FocusDirection? expected) =>
        Assert.Equal(expected, StickLaw.Flick(new Vector2(x, y)));
}
