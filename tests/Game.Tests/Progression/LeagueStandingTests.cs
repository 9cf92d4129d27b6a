/*
 * Pins how LeagueStanding.For turns a point total into a league, a class, a bar and the texts
 * around them. The tables probe the edges of the leagues, and the closing loop walks each total
 * from 0 to 5000 to show that no point is skipped or counted twice. Each test builds its standing
 * from the total alone, so no state is shared and their order does not matter.
 */
using SkyRumble.Game.Progression;

namespace SkyRumble.Game.Tests.Progression;

public class LeagueStandingTests
{
    /// <summary>
    /// Three equal classes, counted down from 3 to 1, split each league from BRONZE to MASTER, and
    /// the bar maximum is one less than the class width. GOLD starts at 900 with classes 367 wide,
    /// so 1266 fills the bar at 366/366 and 1267 opens the 2nd class at 0. GRANDMASTER has no
    /// classes and counts its bar from 5000, so 5001 already stands at 1.
    /// </summary>
    [Theory]
    [InlineData(-1, "WOOD", 0, 0, 0, "WOOD Class", "0")]
    [InlineData(0, "BRONZE", 3, 0, 99, "BRONZE 3rd Class", "0/99")]
    [InlineData(10, "BRONZE", 3, 10, 99, "BRONZE 3rd Class", "10/99")]
    [InlineData(99, "BRONZE", 3, 99, 99, "BRONZE 3rd Class", "99/99")]
    [InlineData(100, "BRONZE", 2, 0, 99, "BRONZE 2nd Class", "0/99")]
    [InlineData(299, "BRONZE", 1, 99, 99, "BRONZE 1st Class", "99/99")]
    [InlineData(300, "白银", 3, 0, 199, "白银 3rd Class", "0/199")]
    [InlineData(320, "白银", 3, 20, 199, "白银 3rd Class", "20/199")]
    [InlineData(700, "白银", 1, 0, 199, "白银 1st Class", "0/199")]
    [InlineData(899, "白银", 1, 199, 199, "白银 1st Class", "199/199")]
    [InlineData(900, "GOLD", 3, 0, 366, "GOLD 3rd Class", "0/366")]
    [InlineData(1266, "GOLD", 3, 366, 366, "GOLD 3rd Class", "366/366")]
    [InlineData(1267, "GOLD", 2, 0, 366, "GOLD 2nd Class", "0/366")]
    [InlineData(2000, "GOLD", 1, 366, 366, "GOLD 1st Class", "366/366")]
    [InlineData(2001, "DIAMOND", 3, 0, 432, "DIAMOND 3rd Class", "0/432")]
    [InlineData(2867, "DIAMOND", 1, 0, 432, "DIAMOND 1st Class", "0/432")]
    [InlineData(3299, "DIAMOND", 1, 432, 432, "DIAMOND 1st Class", "432/432")]
    [InlineData(3300, "MASTER", 3, 0, 566, "MASTER 3rd Class", "0/566")]
    [InlineData(4433, "MASTER", 2, 566, 566, "MASTER 2nd Class", "566/566")]
    [InlineData(5000, "MASTER", 1, 566, 566, "MASTER 1st Class", "566/566")]
    [InlineData(5001, "GRANDMASTER", 0, 1, 100000, "GRANDMASTER Class", "1/100000")]
    [InlineData(5002, "GRANDMASTER", 0, 2, 100000, "GRANDMASTER Class", "5002")]
    [InlineData(12345, "GRANDMASTER", 0, 7345, 100000, "GRANDMASTER Class", "12345")]
    public void A_total_places_the_bar_in_its_league_and_class(
        int lp, string league, int classNumber, int barValue, int barMax, string classText, string lpText)
    {
        var standing = LeagueStanding.For(lp);
        Assert.Equal(league, standing.League.Name);
        Assert.Equal(classNumber, standing.ClassNumber);
        Assert.Equal((barValue, barMax), (standing.BarValue, standing.BarMaxValue));
        Assert.Equal(classText, standing.ClassText);
        Assert.Equal(lpText, LeagueStanding.LPText(lp));
    }

    /// <summary>
    /// WOOD has neither bar nor circles, while GRANDMASTER keeps the bar but loses the circles
    /// because it has no classes to name. The line break and the leading space are part of the
    /// expected labels.
    /// </summary>
    [Theory]
    [InlineData(-1, "WOOD LEAGUE", false, false)]
    [InlineData(0, "BRONZE LEAGUE", true, true)]
    [InlineData(300, "白银联赛", true, true)]
    [InlineData(900, "GOLD\nLEAGUE", true, true)]
    [InlineData(2001, "DIAMOND LEAGUE", true, true)]
    [InlineData(3300, "MASTER LEAGUE", true, true)]
    [InlineData(5001, " GRANDMASTER LEAGUE", true, false)]
    public void Each_league_has_its_label_and_shows_a_bar_and_circles_where_it_has_them(int lp, string label, bool bar, bool circles)
    {
        var standing = LeagueStanding.For(lp);
        Assert.Equal(label, standing.IngameClassText);
        Assert.Equal(bar, standing.HasBar);
        Assert.Equal(circles, standing.HasClasses);
    }

    /// <summary>
    /// NaN marks the leagues whose shine is left alone. Assert.Equal accepts it because it compares
    /// with Equals, where NaN matches NaN; a plain == would not.
    /// </summary>
    [Theory]
    [InlineData(-1, float.NaN)]
    [InlineData(0, float.NaN)]
    [InlineData(300, 0.333f)]
    [InlineData(900, 0.392f)]
    [InlineData(2001, 0.49f)]
    [InlineData(3300, 0.5f)]
    [InlineData(5001, 0.5f)]
    public void The_shine_grows_with_the_league_and_is_left_alone_below_白银(int lp, float alpha)
    {
        Assert.Equal(alpha, LeagueStanding.For(lp).ShineAlpha);
    }

    /// <summary>
    /// The remainder is the bar maximum minus the bar value plus one, the points needed to enter
    /// the next class. At 150 the bar stands at 50 of 99, which leaves 50. In the 1st class the
    /// right circle reads "Up", as the next step leaves the league.
    /// </summary>
    [Theory]
    [InlineData(0, "3rd", "2nd", 100)]
    [InlineData(150, "2nd", "1st", 50)]
    [InlineData(290, "1st", "Up", 10)]
    [InlineData(1634, "1st", "Up", 367)]
    [InlineData(5001, "", "", 100000)]
    public void The_circles_name_this_class_and_the_next_and_the_remainder_leaves_the_class(int lp, string left, string right, int remained)
    {
        var standing = LeagueStanding.For(lp);
        Assert.Equal((left, right), (standing.CircleLeftText, standing.CircleRightText));
        Assert.Equal(remained, standing.RemainedPoints);
    }

    /// <summary>
    /// The walk stops at 5000 because GRANDMASTER begins at 5001 with a bar value of 1, which would
    /// break the rule that a new class starts at 0.
    /// </summary>
    [Fact]
    public void A_class_ends_exactly_when_its_bar_is_full_and_the_next_starts_at_0()
    {
        var previous = LeagueStanding.For(0);
        for (int lp = 1; lp <= 5000; lp++)
        {
            var standing = LeagueStanding.For(lp);
            bool newClass = standing.League != previous.League || standing.ClassNumber != previous.ClassNumber;
            // Holds in both directions: a full bar must be followed by a new class, and a new
            // class may only follow a full bar. From 99 to 100 both sides are true, from 98 to 99
            // both are false.
            Assert.Equal(newClass, previous.BarValue == previous.BarMaxValue);
            Assert.Equal(newClass ? 0 : previous.BarValue + 1, standing.BarValue);
            previous = standing;
        }
    }
}
