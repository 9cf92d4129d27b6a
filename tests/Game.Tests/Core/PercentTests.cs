/*
 * Checks that Percent.Ceil rounds up only a fractional result: 25 at 112 is exactly 28, while 25
 * at 111 is 27.75 and also becomes 28.
 */
using SkyRumble.Game.Core;

namespace SkyRumble.Game.Tests.Core;

public class PercentTests
{
    /// <summary>
    /// In the last row the product, 2,240,000,000, is larger than an int can hold, though the
    /// result fits.
    /// </summary>
    [Theory]
    [InlineData(3000, 110, 3300)]
    [InlineData(25, 112, 28)]
    [InlineData(25, 120, 30)]
    [InlineData(25, 111, 28)]
    [InlineData(30, 118, 36)]
    [InlineData(3000, 120, 3600)]
    [InlineData(1500, 100, 1500)]
    [InlineData(0, 120, 0)]
    [InlineData(1, 101, 2)]
    [InlineData(20_000_000, 112, 22_400_000)]
    public void Rounds_up_only_what_is_not_whole(int amount, int percent, int expected)
    {
        Assert.Equal(expected, Percent.Ceil(amount, percent));
    }
}
