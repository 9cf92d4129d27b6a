/*
 * Checks how a match's league points are worked out and what the player then sees.
 * LeagueCredit.For takes the stored total, the place, mission points, pending points and a
 * percent, and yields the new total and the gain. The last test passes that total on to
 * LeagueStanding.
 */
using SkyRumble.Game.Core;
using SkyRumble.Game.Progression;

namespace SkyRumble.Game.Tests.Progression;

public class LeagueCreditTests
{
    /// <summary>
    /// Places 1, 2, 5 and 6 bring 30, 25, 10 and 5 points. In the last row 25 + 20 + 100 = 145
    /// lifts 4990 to 5135. A total of -1 counts as 0 once a place from 1 to 5 pays, so place 5 ends
    /// at 10, not 9, while place 6 alone leaves it at -1.
    /// </summary>
    [Theory]
    [InlineData(-1, 0, 0, 0, -1, 0)]
    [InlineData(-1, 6, 0, 0, -1, 0)]
    [InlineData(-1, 7, 0, 0, -1, 0)]
    [InlineData(-1, 5, 0, 0, 10, 10)]
    [InlineData(-1, 1, 0, 0, 30, 30)]
    [InlineData(290, 1, 0, 0, 320, 30)]
    [InlineData(290, 6, 0, 0, 295, 5)]
    [InlineData(290, 7, 0, 0, 290, 0)]
    [InlineData(290, 0, 0, 0, 290, 0)]
    [InlineData(0, 6, 0, 0, 5, 5)]
    [InlineData(0, 20, 0, 0, 0, 0)]
    [InlineData(-1, 0, 100, 0, 99, 100)]
    [InlineData(-1, 0, 9, 0, -1, 0)]
    [InlineData(-1, 6, 5, 0, 10, 10)]
    [InlineData(-1, 0, 0, 3, 3, 3)]
    [InlineData(-1, 6, 0, 3, 8, 8)]
    [InlineData(-1, 7, 0, 3, 3, 3)]
    [InlineData(-1, 1, 0, 20, 50, 50)]
    [InlineData(-1, 0, 50, 40, 90, 90)]
    [InlineData(4990, 2, 20, 100, 5135, 145)]
    public void A_final_update_books_the_match_missions_and_pending_points(
        int lpScore, int rank, int missions, int pending, int final, int revenue)
    {
        Assert.Equal(new LeagueCredit(final, revenue), LeagueCredit.For(lpScore, rank, missions, pending, 100));
    }

    /// <summary>
    /// Place 1 rises from 30 to 33 at pilot level 1 and place 6 from 5 to 6. No single percent
    /// gives both if fractions are simply cut off.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 33)]
    [InlineData(1, 9, 36)]
    [InlineData(1, 10, 36)]
    [InlineData(2, 2, 28)]
    [InlineData(2, 3, 28)]
    [InlineData(2, 10, 30)]
    [InlineData(6, 1, 6)]
    public void The_league_point_pilot_raises_the_match_gain(int rank, int pilotLevel, int gain)
    {
        int percent = (int)PilotPerks.For(2, pilotLevel).lpsMultiplicator;
        Assert.Equal(new LeagueCredit(100 + gain, gain), LeagueCredit.For(100, rank, 0, 0, percent));
    }

    [Fact]
    public void Credited_points_show_as_the_new_class_at_once()
    {
        var credit = LeagueCredit.For(-1, 5, 0, 0, 100);
        var standing = LeagueStanding.For(credit.FinalLPScore);
        Assert.Equal(("BRONZE 3rd Class", "10/99"), (standing.ClassText, LeagueStanding.LPText(credit.FinalLPScore)));
    }
}
