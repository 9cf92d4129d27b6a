using SkyRumble.Game.Tests.Support;
using SkyRumble.Platform.Input;

namespace SkyRumble.Game.Tests.Flight;

public class KeyboardFlightTests
{
    [Theory]
    [InlineData(Key.Q, "RollLeft", false)]
    [InlineData(Key.E, "RollRight", false)]
    [InlineData(Key.Space, "", true)]
    public void A_flick_key_rolls_or_loops_through_the_swipe_thresholds(Key key, string roll, bool loops)
    {
        using var f = new FlightFixture();
        f.Game.Host.Input.KeyDown(key);
        f.Game.Host.RunFrames(3);
        f.Game.Host.Input.KeyUp(key);
        f.Game.Host.RunFrames(2);
        Assert.Equal(roll, f.Player.RollAnimator!.LastTrigger);
        Assert.Equal(roll.Length > 0 ? 1 : 0, f.Player.BarrelRolls);
        Assert.Equal(loops, f.Player.currentLoop);
    }

    [Theory]
    [InlineData(Key.Left, 1, 0)]
    [InlineData(Key.A, 1, 0)]
    [InlineData(Key.Right, -1, 0)]
    [InlineData(Key.Up, 0, 1)]
    [InlineData(Key.S, 0, -1)]
    public void Holding_a_steering_key_drags_the_finger_steadily_and_banks_or_pitches_without_a_swipe(Key key, int rollSign, int pitchSign)
    {
        using var f = new FlightFixture();
        f.Game.Host.Input.KeyDown(key);
        f.Game.Host.RunFrames(20);
        var e = f.Euler;
        Assert.Equal(rollSign, Sign(e.X));
        Assert.Equal(pitchSign, Sign(e.Z));
        Assert.Equal(0, f.Player.BarrelRolls);
        Assert.False(f.Player.currentLoop);

        f.Game.Host.Input.KeyUp(key);
        f.Game.Host.RunFor(3f);
        Assert.InRange(f.Euler.X, -0.5f, 0.5f);
    }

    private static int Sign(float degrees) => MathF.Abs(degrees) < 1f ? 0 : Math.Sign(degrees);
}
