/*
 * Checks which finger jumps count as swipes and what a swipe does to the player's state. The
 * fixture puts the finger down and jumps it, and the roll count, flags and last animation trigger
 * are read straight after. The limits are exclusive, so the cases sit on them and one unit beyond.
 */
using System.Numerics;
using SkyRumble.Game.Tests.Support;

namespace SkyRumble.Game.Tests.Flight;

public class SwipeTests
{
    [Theory]
    [InlineData(31f, 1, "RollRight")]
    [InlineData(-31f, 1, "RollLeft")]
    [InlineData(30f, 0, "")]
    [InlineData(-30f, 0, "")]
    public void A_sideways_jump_of_more_than_30_rolls(float dx, int rolls, string trigger)
    {
        using var f = new FlightFixture();
        f.TouchDown();
        f.Jump(new Vector2(dx, 0f));
        Assert.Equal(rolls, f.Player.BarrelRolls);
        Assert.Equal(rolls == 0, f.Player.readyToBarrelRoll);
        Assert.Equal(trigger, f.Player.RollAnimator!.LastTrigger);
        // A roll also counts as an attempt to dodge, and a jump too short to roll must not.
        Assert.Equal(rolls, f.Manager.DodgeAttempts);
    }

    [Fact]
    public void The_roll_animation_gives_the_next_roll_back_when_it_ends()
    {
        using var f = new FlightFixture();
        f.TouchDown();
        f.Jump(new Vector2(40f, 0f));
        Assert.False(f.Player.readyToBarrelRoll);
        f.Game.Host.RunUntil(() => f.Player.readyToBarrelRoll, 120, "the roll's end");
        f.Jump(new Vector2(-40f, 0f));
        Assert.Equal(2, f.Player.BarrelRolls);
    }

    [Theory]
    [InlineData(66f, true)]
    [InlineData(65f, false)]
    [InlineData(-66f, false)]
    [InlineData(-200f, false)]
    public void Only_an_upward_jump_of_more_than_65_loops(float dy, bool loops)
    {
        using var f = new FlightFixture();
        f.TouchDown();
        f.Jump(new Vector2(0f, dy));
        Assert.Equal(loops, f.Player.currentLoop);
        // A loop takes control away while it runs; a jump that starts none must leave it with the
        // player.
        Assert.Equal(!loops, f.Player.currentControllable);
    }

    [Fact]
    public void A_long_frame_steers_nothing_and_swallows_the_next_roll()
    {
        using var f = new FlightFixture();
        f.TouchDown();
        var before = f.Plane.LocalRotation;
        f.Game.Host.FrameTime = 0.08f;
        // At 0.08 s this frame counts as a stutter, so even a jump of 25, too short for any swipe,
        // must not turn the plane.
        f.Jump(new Vector2(0f, -25f));
        Assert.True(f.Player.lastFrameStutter);
        Assert.Equal(before, f.Plane.LocalRotation);

        f.Game.Host.FrameTime = 1f / 60f;
        // 45 is well over the limit of 30, but the first normal frame after a stutter only clears
        // the flag. The same jump rolls once the flag is off, as the next one shows.
        f.Jump(new Vector2(45f, 0f));
        Assert.Equal(0, f.Player.BarrelRolls);
        Assert.False(f.Player.lastFrameStutter);
        Assert.True(f.Player.readyToBarrelRoll);

        f.Jump(new Vector2(45f, 0f));
        Assert.Equal(1, f.Player.BarrelRolls);
    }
}
