/*
 * Checks how FlameLoop fits flames' lives into a repeating effect: whole lives per loop, no
 * visible break where the loop restarts, and flames out of step with one another.
 */
using SkyRumble.Desktop.Rendering;

namespace SkyRumble.Desktop.Tests.Rendering;

public class FlameLoopTests
{
    [Theory]
    [InlineData(0.1f, 1)]
    [InlineData(0.4f, 1)]
    [InlineData(0.9f, 2)]
    [InlineData(1.6f, 4)]
    public void AFlame_LivesAWholeNumberOfTimesPerLoop_AtLeastOnce(float duration, int lives)
    {
        Assert.Equal(lives, FlameLoop.LivesPerLoop(duration));
    }

    /// <summary>The effect's age wraps from the end of its loop to the start: every flame must be where it was.</summary>
    [Theory]
    [InlineData(0.4f)]
    [InlineData(0.9f)]
    [InlineData(1.3f)]
    public void TheEndOfALoop_FlowsIntoItsStart(float duration)
    {
        int lives = FlameLoop.LivesPerLoop(duration);
        for (int flame = 0; flame < 8; flame++)
        {
            // 0.99999 stands for the last moment before the wrap.
            float end = FlameLoop.Life(7, flame, 0.99999f, lives), start = FlameLoop.Life(7, flame, 0f, lives);
            float jump = MathF.Abs(end - start);
            // A life runs in a circle, so the shorter way round counts: from 0.9995 to 0 the jump
            // is 0.9995, but the distance is only 0.0005.
            Assert.True(MathF.Min(jump, 1f - jump) < 1e-3f, $"flame {flame} jumps from life {end} to {start}");
            Assert.Equal(FlameLoop.Flicker(7, flame, 1f, lives), FlameLoop.Flicker(7, flame, 0f, lives), 3);
        }
    }

    [Fact]
    public void Flames_AreAtDifferentMomentsOfTheirLives()
    {
        var lives = Enumerable.Range(0, 6).Select(i => FlameLoop.Life(3, i, 0.3f, 2)).ToArray();

        Assert.All(lives, l => Assert.InRange(l, 0f, 1f));
        // Six flames at the same moment must span over 0.3 of a life.
        Assert.True(lives.Max() - lives.Min() > 0.3f, $"lives {string.Join(", ", lives)} bunch together");
    }
}
