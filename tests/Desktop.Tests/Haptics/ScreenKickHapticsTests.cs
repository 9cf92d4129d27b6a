/*
 * Drives ScreenKickHaptics as a frame loop would: Impact starts a kick, Advance moves time on, and
 * Offset gives the shift in pixels. The tests pin the starting size for each strength, the fade to
 * exactly zero, the swing to both sides, which of two kicks wins, and that running it allocates no
 * memory.
 */
using System.Numerics;
using SkyRumble.Desktop.Haptics;
using SkyRumble.Platform.Services;

namespace SkyRumble.Desktop.Tests.Haptics;

public class ScreenKickHapticsTests
{
    private const float Frame = 1f / 60f;

    [Theory]
    [InlineData(HapticImpact.Light, 2f)]
    [InlineData(HapticImpact.Medium, 4f)]
    [InlineData(HapticImpact.Heavy, 7f)]
    public void An_impact_kicks_by_its_size_and_fades_out_within_the_kick(HapticImpact impact, float pixels)
    {
        var kick = new ScreenKickHaptics();
        Assert.Equal(Vector2.Zero, kick.Offset);

        kick.Impact(impact);
        Assert.Equal(pixels, kick.Offset.Length(), 0.001f);

        float since = 0f;
        while (since < ScreenKickHaptics.KickSeconds)
        {
            kick.Advance(Frame);
            since += Frame;
            // The limit falls with the square of the time left: halfway through a Heavy kick it is
            // 7 × 0.5² = 1.75 pixels.
            float left = MathF.Max(0f, 1f - since / ScreenKickHaptics.KickSeconds);
            Assert.True(kick.Offset.Length() <= pixels * left * left + 1e-4f, $"{kick.Offset} at {since:F3} s");
        }
        Assert.Equal(Vector2.Zero, kick.Offset);
    }

    [Fact]
    public void The_shake_crosses_over_rather_than_sliding_one_way()
    {
        // Seven frames cover the first tenth of a second, in which the shake must reach both
        // sides.
        float[] sideways = Enumerable.Range(0, 7).Select(i => ScreenKickHaptics.OffsetAt(7f, i * Frame).X).ToArray();

        Assert.Contains(sideways, x => x > 0.5f);
        Assert.Contains(sideways, x => x < -0.5f);
    }

    [Fact]
    public void A_weaker_impact_leaves_a_stronger_kick_running_and_a_stronger_one_takes_over()
    {
        var kick = new ScreenKickHaptics();
        kick.Impact(HapticImpact.Heavy);
        kick.Advance(Frame);
        var heavy = kick.Offset;

        kick.Impact(HapticImpact.Light);
        Assert.Equal(heavy, kick.Offset);

        // By now the Heavy kick must have faded below Medium's 4 pixels, or Medium would not take
        // over.
        kick.Advance(0.1f);
        kick.Impact(HapticImpact.Medium);
        Assert.Equal(4f, kick.Offset.Length(), 0.001f);
    }

    [Fact]
    public void Kicking_and_shaking_allocate_nothing()
    {
        var kick = new ScreenKickHaptics();
        kick.Impact(HapticImpact.Light);
        // Impact and Offset run once before counting starts, so their first-call costs stay out of
        // the measurement.
        _ = kick.Offset;

        long before = GC.GetAllocatedBytesForCurrentThread();
        float sum = 0f;
        for (int i = 0; i < 1000; i++)
        {
            if (i % 9 == 0) kick.Impact((HapticImpact)(i % 3));
            kick.Advance(Frame);
            sum += kick.Offset.X;
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(float.IsFinite(sum));
    }
}
