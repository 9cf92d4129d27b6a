/*
 * Checks that EffectScatter gives repeatable values and evenly spread directions.
 */
using SkyRumble.Desktop.Rendering;

namespace SkyRumble.Desktop.Tests.Rendering;

public class EffectScatterTests
{
    [Fact]
    public void Values_AreRepeatable_InRange_AndDifferBySeedParticleAndChannel()
    {
        var values = new HashSet<float>();
        for (int seed = 0; seed < 4; seed++)
        for (int particle = 0; particle < 30; particle++)
        for (int channel = 0; channel < 4; channel++)
        {
            float v = EffectScatter.Unit(seed, particle, channel);
            // The upper bound is the largest float below 1, so 1 itself is refused.
            Assert.InRange(v, 0f, 0.99999994f);
            Assert.Equal(v, EffectScatter.Unit(seed, particle, channel));
            values.Add(v);
        }
        // 4 seeds × 30 particles × 4 channels make 480 values, of which at most nine may repeat.
        Assert.True(values.Count > 470, $"only {values.Count} distinct values of 480");
    }

    [Fact]
    public void Directions_AreUnitLength_AndSpreadToEverySide()
    {
        var dirs = Enumerable.Range(0, 200).Select(i => EffectScatter.Direction(11, i)).ToArray();

        Assert.All(dirs, d => Assert.Equal(1f, d.Length(), 3));
        // Opposite directions cancel out, so a mean near zero shows that no side is favoured.
        Assert.InRange(dirs.Average(d => d.X), -0.15f, 0.15f);
        Assert.InRange(dirs.Average(d => d.Y), -0.15f, 0.15f);
        Assert.InRange(dirs.Average(d => d.Z), -0.15f, 0.15f);
    }
}
