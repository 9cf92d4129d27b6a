/*
 * Ticks a bare clock at 60 frames a second until it runs out and collects each band as it is
 * entered. Bands 10 down to 0 must each be reported once, even ones red; other frames return
 * NO_BAND.
 */
using SkyRumble.Game.Core;

namespace SkyRumble.Game.Tests.Core;

public class MatchClockLawTests
{
    [Fact]
    public void The_last_eleven_seconds_flip_colour_once_each_second_red_on_the_even_ones()
    {
        var clock = new MatchClock();
        var entered = new List<(int Band, bool Red)>();
        for (int frame = 0; frame < 60 * 50; frame++)
        {
            clock.Tick(1f / 60f);
            if (clock.RanOut) break;
            int band = clock.EnterClockBand();
            if (band != MatchClock.NO_BAND) entered.Add((band, clock.timerCurrentRedColored));
        }
        Assert.True(clock.RanOut);
        Assert.Equal(Enumerable.Range(0, 11).Reverse().Select(b => (b, b % 2 == 0)), entered);
    }
}
