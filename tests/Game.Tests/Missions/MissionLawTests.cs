/*
 * Checks the rules of the missions without running a game: what a match adds to each kind, how
 * much each slot asks for, and how deadlines are written, read and counted down. MissionKinds.For
 * turns a kind number into its label, gain and target; MissionSlots.All gives the slots as first
 * daily, second daily, weekly and monthly. MissionDeadline is handed the current time, so results
 * depend on the arguments and not on a clock.
 */
using SkyRumble.Game.Missions;

namespace SkyRumble.Game.Tests.Missions;

public class MissionLawTests
{
    /// <summary>A won match with 4 kills and 7 rings (and some of everything else).</summary>
    private static readonly MatchFigures WonMatch = new(Kills: 4, Rings: 7, Stars: 3, RocketDodges: 2, RocketHits: 9, Rank: 1, HitsByRockets: 5, Dies: 3);

    /// <summary>A match in fifth place: no stars, no places.</summary>
    private static readonly MatchFigures FifthPlace = WonMatch with { Stars = 0, Rank = 5 };

    /// <summary>
    /// The last two columns are the gains from WonMatch and FifthPlace. Stars and deaths are both 3
    /// in the won match; only fifth place, with 0 stars, tells those two kinds apart.
    /// </summary>
    [Theory]
    [InlineData(0, "击杀: ", 4, 4)]
    [InlineData(1, "Matches: ", 1, 1)]
    [InlineData(2, "Rings: ", 7, 7)]
    [InlineData(3, "Stars: ", 3, 0)]
    [InlineData(4, "1st Place: ", 1, 0)]
    [InlineData(5, "躲闪次数:", 2, 2)]
    [InlineData(6, "击中次数: ", 9, 9)]
    [InlineData(7, "Lost Matches: ", 0, 1)]
    [InlineData(8, "Hit by Rocket: ", 5, 5)]
    [InlineData(9, "2nd or Better: ", 1, 0)]
    [InlineData(10, "3rd or Better: ", 1, 0)]
    [InlineData(11, "Got Killed: ", 3, 3)]
    public void A_match_adds_to_each_kind_what_it_did(int kind, string label, int afterWin, int afterFifth)
    {
        var k = MissionKinds.For(kind);
        Assert.Equal((label, afterWin, afterFifth), (k.Label, k.PerMatch(WonMatch), k.PerMatch(FifthPlace)));
    }

    [Theory]
    [InlineData(1, 3, 1)]
    [InlineData(2, 2, 1)]
    [InlineData(3, 1, 1)]
    [InlineData(4, 0, 0)]
    public void Second_and_third_place_count_for_their_kinds(int rank, int stars, int thirdOrBetter)
    {
        // Second place counts three times over: as second or better, as third or better, and as a
        // lost match, since anything behind first is lost. Third place gives 0, 1 and 1.
        var match = WonMatch with { Rank = rank, Stars = stars };
        Assert.Equal((rank <= 2 ? 1 : 0, thirdOrBetter, rank > 1 ? 1 : 0),
            (MissionKinds.For(9).PerMatch(match), MissionKinds.For(10).PerMatch(match), MissionKinds.For(7).PerMatch(match)));
    }

    /// <summary>
    /// The table runs from 0 to 11, so these are its nearest neighbours. A stored number that is
    /// out of range must give an empty kind and not an exception.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(12)]
    public void A_kind_outside_the_table_has_no_label_no_target_and_gains_nothing(int kind)
    {
        var k = MissionKinds.For(kind);
        Assert.Equal(("", 0, 0), (k.Label, k.Target(MissionSlots.WEEKLY), k.PerMatch(WonMatch)));
    }

    [Theory]
    [InlineData(0, 40, 70, 300, 700)]
    [InlineData(6, 120, 200, 850, 2000)]
    [InlineData(11, 12, 20, 75, 200)]
    public void Each_slot_has_its_own_target(int kind, int daily1, int daily2, int weekly, int monthly) =>
        Assert.Equal(new[] { daily1, daily2, weekly, monthly }, MissionSlots.All.Select(s => s.Target(kind)).ToArray());

    /// <summary>What is left is shown to the end of the deadline's minute; the long slots count days first.</summary>
    [Theory]
    [InlineData("202612241159", "2026-12-23 12:00:30", false, "23h 59m 30s")]
    [InlineData("202612301159", "2026-12-23 12:00:30", true, "6d 23h 59m 30s")]
    [InlineData("202612231205", "2026-12-23 12:00:00", false, "0h 6m 0s")]
    [InlineData("202612231159", "2026-12-23 12:00:00", false, "0h 0m 0s")]
    [InlineData("garbage", "2026-12-23 12:00:00", true, "0d 0h 0m 0s")]
    public void The_countdown_reads_hours_minutes_and_seconds(string deadline, string now, bool days, string shown) =>
        Assert.Equal(shown, MissionDeadline.Remaining(deadline, DateTime.Parse(now, System.Globalization.CultureInfo.InvariantCulture), days));

    /// <summary>
    /// A deadline that cannot be read counts as passed, never as a fault: an empty one, a damaged one, or one written
    /// as a culture's short date.
    /// </summary>
    [Theory]
    [InlineData("202612241159", false)]
    [InlineData("202612231159", true)]
    [InlineData("", true)]
    [InlineData("garbage", true)]
    [InlineData("12/24/2026 11:59", true)]
    [InlineData("24.12.2026", true)]
    [InlineData("209912311259", false)]
    public void A_deadline_that_cannot_be_read_has_passed(string deadline, bool expired) =>
        Assert.Equal(expired, MissionDeadline.IsExpired(deadline, new DateTime(2026, 12, 23, 12, 0, 0)));

    [Fact]
    public void Deadlines_are_written_the_same_in_every_culture()
    {
        var before = System.Globalization.CultureInfo.CurrentCulture;
        try
        {
            // The Thai culture's default calendar is the Buddhist one, where 2026 is 2569, so a
            // deadline formatted with the current culture would show at once.
            System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo("th-TH");
            // 1439 minutes after 12:00:45 is 11:59:45 the next day; the seconds are dropped, which
            // leaves 1159.
            Assert.Equal("202612241159", MissionDeadline.From(new DateTime(2026, 12, 23, 12, 0, 45), 1439));
        }
        finally
        {
            // Restored even when the assert fails, so that later tests on this thread do not run
            // under the Thai culture.
            System.Globalization.CultureInfo.CurrentCulture = before;
        }
    }
}
