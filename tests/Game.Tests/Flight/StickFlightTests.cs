/*
 * Checks that the gamepad stick moves the same finger as touch and keys, at a speed in proportion
 * to its push and without setting off a roll or loop. The stick is set on the host's input, one
 * frame puts the finger down, and the distance dragged over a fixed number of frames is compared
 * with the key drag speed.
 */
using System.Numerics;
using SkyRumble.Game.Flight;
using SkyRumble.Game.Tests.Support;

namespace SkyRumble.Game.Tests.Flight;

public class StickFlightTests
{
    private const int Frames = 30;

    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0.5f, 0f)]
    [InlineData(0f, -0.25f)]
    [InlineData(-0.6f, 0.8f)]
    public void The_stick_drags_the_finger_as_fast_as_it_is_pushed_and_never_flicks(float x, float y)
    {
        using var f = new FlightFixture();
        var input = f.Game.Host.Input;
        var finger = f.Player.Finger;
        input.Stick = new Vector2(x, y);
        f.Game.Host.RunFrame();
        Assert.True(finger.Down);
        var start = finger.Position;

        // The start was read after the finger came down, so exactly these 30 frames of drag are
        // measured; a half push must cover half the distance of a full one.
        f.Game.Host.RunFrames(Frames);
        var expected = PlayerFinger.ToScreen(new Vector2(x, y) * PlayerFinger.KEY_DRAG_SPEED * Frames * f.Game.Host.FrameTime, f.Player);
        var moved = finger.Position - start;
        Assert.Equal(expected.X, moved.X, 0.01f);
        Assert.Equal(expected.Y, moved.Y, 0.01f);
        Assert.Equal(0, f.Player.BarrelRolls);
        Assert.False(f.Player.currentLoop);

        input.Stick = Vector2.Zero;
        f.Game.Host.RunFrames(2);
        Assert.False(finger.Down);
    }

    [Fact]
    public void The_stick_and_an_arrow_key_together_drag_no_faster_than_the_key_alone()
    {
        using var f = new FlightFixture();
        var input = f.Game.Host.Input;
        input.Stick = new Vector2(1f, 0f);
        input.KeyDown(Platform.Input.Key.Right);
        f.Game.Host.RunFrame();
        var start = f.Player.Finger.Position;
        f.Game.Host.RunFrames(Frames);
        // Only the key's own speed is expected: if stick and key were added up, the finger would
        // go twice as far.
        var expected = PlayerFinger.ToScreen(new Vector2(PlayerFinger.KEY_DRAG_SPEED * Frames * f.Game.Host.FrameTime, 0f), f.Player);
        Assert.Equal(expected.X, (f.Player.Finger.Position - start).X, 0.01f);
    }
}
