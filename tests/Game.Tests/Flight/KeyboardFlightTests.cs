/*
 * Checks that keys fly the plane through the same finger that touch uses. Flick keys must trigger
 * a roll or a loop whatever the screen's size and density, while steering keys must only bank or
 * pitch. Key events go into the host's input, frames run so the player picks them up, and the
 * outcome is read from the player and the plane's angles.
 */
using SkyRumble.Game.Tests.Support;
using SkyRumble.Platform.Input;

namespace SkyRumble.Game.Tests.Flight;

public class KeyboardFlightTests
{
    /// <summary>
    /// Screens from a small phone to a desktop window, at 1× and 2× density: a 540 × 960 window at 192 dpi is 5.7 in
    /// across, so the finger's touch scale shrinks every pixel to 0.65 (sideways) and 0.7 (upwards).
    /// </summary>
    public static TheoryData<Key, int, int, float> FlicksOnScreens()
    {
        var screens = new (int W, int H, float Dpi)[]
        {
            (540, 960, 96f), (540, 960, 192f), (1080, 1920, 192f), (1080, 1920, 384f), (720, 1280, 320f), (300, 400, 192f),
        };
        // Six screens times three flick keys give 18 cases.
        var data = new TheoryData<Key, int, int, float>();
        foreach (var (w, h, dpi) in screens)
            foreach (var key in new[] { Key.Q, Key.E, Key.Space })
                data.Add(key, w, h, dpi);
        return data;
    }

    [Theory]
    [MemberData(nameof(FlicksOnScreens))]
    public void A_flick_key_rolls_or_loops_on_every_screen_size_and_density(Key key, int width, int height, float dpi)
    {
        using var f = new FlightFixture(screen: (width, height, dpi));
        // The diagonal in inches picks the scale: 1080 × 1920 at 192 dpi is about 11.5 and gives
        // 1, while at 384 dpi it is about 5.7 and gives 0.65.
        float expectedScale = MathF.Sqrt(width * width + height * height) / dpi > 6.5f ? 1f : 0.65f;
        Assert.Equal(expectedScale, f.Player.SCALE_FACTOR_WIDTH);
        f.Game.Host.Input.KeyDown(key);
        f.Game.Host.RunFrames(3);
        f.Game.Host.Input.KeyUp(key);
        f.Game.Host.RunFrames(2);
        Assert.Equal(key == Key.Space ? 0 : 1, f.Player.BarrelRolls);
        // Five frames after the press a loop may already have reached its screw, so either flag
        // counts; for Q and E both must be off.
        Assert.Equal(key == Key.Space, f.Player.currentLoop || f.Player.nowScrew);
        if (key != Key.Space) Assert.Equal(key == Key.Q ? "RollLeft" : "RollRight", f.Player.RollAnimator!.LastTrigger);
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

    /// <summary>
    /// Angles under one degree count as zero, so a slight drift on the axis not steered does not
    /// fail a case: 0.4 gives 0, -7 gives -1.
    /// </summary>
    private static int Sign(float degrees) => MathF.Abs(degrees) < 1f ? 0 : Math.Sign(degrees);
}
