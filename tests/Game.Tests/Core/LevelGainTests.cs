/*
 * Checks the level curve and how a gain is spent on it: each level's need is paid in turn, and
 * what is left stays as progress in the last level reached.
 */
using SkyRumble.Game.Core;

namespace SkyRumble.Game.Tests.Core;

public class LevelGainTests
{
    [Theory]
    [InlineData(1, 500)]
    [InlineData(2, 800)]
    [InlineData(5, 1700)]
    [InlineData(10, 3200)]
    public void Each_level_needs_300_more_than_the_last(int level, int need)
    {
        Assert.Equal(need, LevelGain.Need(level));
    }

    /// <summary>
    /// In the first row 1000 + 3000 pays 1100 for level 3 and 1400 for level 4, leaving 1500, short
    /// of level 5's 1700. The spin comes from completing level 3. A zero or negative gain changes
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(3, 1000, 3000, 5, 1500, 1)]
    [InlineData(1, 0, 499, 1, 499, 0)]
    [InlineData(1, 0, 500, 2, 0, 0)]
    [InlineData(2, 700, 100, 3, 0, 0)]
    [InlineData(3, 1099, 1, 4, 0, 1)]
    [InlineData(4, 1099, 1, 4, 1100, 0)]
    [InlineData(1, 0, 7500, 7, 0, 2)]
    [InlineData(1, 0, 7499, 6, 1999, 1)]
    [InlineData(9, 100, 2800, 10, 0, 1)]
    [InlineData(2, 300, 0, 2, 300, 0)]
    [InlineData(2, 300, -50, 2, 300, 0)]
    public void A_gain_climbs_every_level_it_pays_for_and_earns_a_spin_per_third_level(
        int level, int exp, int revenue, int newLevel, int newExp, int spins)
    {
        Assert.Equal(new LevelGain(newLevel, newExp, spins), LevelGain.For(level, exp, revenue));
    }
}
