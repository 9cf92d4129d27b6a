/*
 * Follows league points from the stored match result to the bar on the menu. The total is stored
 * first, and the texts and fill then count up to it, so the tests read the store before and after
 * RunUntilCounted. Watch records the changing states, which lets a test compare the whole sequence
 * of a count. Later tests credit points by hand, where UpdateBar has to be called to start the
 * count, and cover a menu that is hidden meanwhile.
 */
using SkyRumble.Game.Core;
using SkyRumble.Game.Progression;
using SkyRumble.Game.Tests.Support;

namespace SkyRumble.Game.Tests.Progression;

public class LeagueBarTests
{
    /// <summary>
    /// Rows give the stored points, last rank, pilot and its level, then the expected total and
    /// texts. Points of -1 mean WOOD. The text counts from the start of the class: 320 in a class
    /// starting at 300 reads 20/199. Pilot 2 raises rank 1's 30 points to 33 at level 1 and 36 at
    /// level 10, while pilot 0 at level 10 leaves them at 30.
    /// </summary>
    [Theory]
    [InlineData(-1, 0, -1, 1, -1, "WOOD Class", "0")]
    [InlineData(-1, 6, -1, 1, -1, "WOOD Class", "0")]
    [InlineData(-1, 5, -1, 1, 10, "BRONZE 3rd Class", "10/99")]
    [InlineData(290, 1, -1, 1, 320, "白银 3rd Class", "20/199")]
    [InlineData(290, 9, -1, 1, 290, "BRONZE 1st Class", "90/99")]
    [InlineData(1990, 1, -1, 1, 2020, "DIAMOND 3rd Class", "19/432")]
    [InlineData(5001, 0, -1, 1, 5001, "GRANDMASTER Class", "1/100000")]
    [InlineData(5002, 0, -1, 1, 5002, "GRANDMASTER Class", "5002")]
    [InlineData(4990, 1, -1, 1, 5020, "GRANDMASTER Class", "5020")]
    // GRANDMASTER's bar ends at 105000, but there is no class above it to climb: the count goes on past it.
    [InlineData(104990, 1, -1, 1, 105020, "GRANDMASTER Class", "105020")]
    [InlineData(250000, 1, -1, 1, 250030, "GRANDMASTER Class", "250030")]
    [InlineData(100, 1, 2, 1, 133, "BRONZE 2nd Class", "33/99")]
    [InlineData(100, 1, 2, 9, 136, "BRONZE 2nd Class", "36/99")]
    [InlineData(100, 1, 2, 10, 136, "BRONZE 2nd Class", "36/99")]
    [InlineData(100, 2, 2, 2, 128, "BRONZE 2nd Class", "28/99")]
    [InlineData(100, 2, 2, 3, 128, "BRONZE 2nd Class", "28/99")]
    [InlineData(100, 1, 0, 10, 130, "BRONZE 2nd Class", "30/99")]
    public void The_menu_stores_the_last_matchs_points_before_showing_them_and_ends_on_the_stored_total(
        int lp, int rank, int pilot, int pilotLevel, int stored, string classText, string lpText)
    {
        // Pilots 0 and 2 get the same level, so a different result comes from the pilot and not
        // from its level.
        using var menu = new MenuFixture((StoreKeys.CurrentLPScore, lp), (StoreKeys.LastPlayerRank, rank),
            (StoreKeys.ActivePilot, pilot), (StoreKeys.PilotLevel(2), pilotLevel), (StoreKeys.PilotLevel(0), pilotLevel));
        // Read before any counting: the total is already final, and the cleared rank keeps the
        // same match from being credited again.
        Assert.Equal((stored, 0), (menu.Stored(StoreKeys.CurrentLPScore), menu.Stored(StoreKeys.LastPlayerRank)));

        menu.RunUntilCounted();
        Assert.Equal((classText, lpText), (menu.Bar.CurrentClassText.Text, menu.Bar.CurrentLPText.Text));
        // Counting is display only and must leave the stored total as it was.
        Assert.Equal(stored, menu.Stored(StoreKeys.CurrentLPScore));
    }

    [Fact]
    public void A_gain_that_finishes_the_class_fills_the_bar_past_its_end_then_counts_on_from_the_next_class_s_start()
    {
        using var menu = new MenuFixture((StoreKeys.CurrentLPScore, 290), (StoreKeys.LastPlayerRank, 1), (StoreKeys.ExpRevenue, 100));
        var widget = menu.Game.Runtime.FillBars.Find(LeagueBar.CLASS_BAR)!;
        float fractionAtNewClass = -1f;
        var seen = menu.Watch(() =>
        {
            // Takes the drawn fill the first time the new class shows 0. The -1 start value marks
            // that nothing has been taken yet.
            if (menu.Bar.CurrentLPText.Text == "0/199" && fractionAtNewClass < 0f) fractionAtNewClass = widget.DisplayedFraction;
            return (menu.Bar.CurrentClassText.Text, menu.Bar.CurrentLPText.Text, (int)widget.Value, (int)widget.MaxValue, menu.Stored(StoreKeys.ExpRevenue));
        });

        // Going from 290 to 320, the bar runs from 90 to 100 against a maximum of 99. The class
        // name then changes while the old numbers stand, and the count goes on from 0 to 20 of
        // 199.
        var expected = new List<(string, string, int, int, int)>();
        for (int v = 90; v <= 100; v++) expected.Add(("BRONZE 1st Class", v + "/99", v, 99, 100));
        expected.Add(("白银 3rd Class", "100/99", 100, 99, 100));
        for (int v = 0; v <= 20; v++) expected.Add(("白银 3rd Class", v + "/199", v, 199, 100));
        // The level bar takes over only once the league bar is done.
        expected.Add(("白银 3rd Class", "20/199", 20, 199, 0));
        Assert.Equal(expected, seen);
        // The fill jumps to empty for the new class and does not slide back from full.
        Assert.Equal(0f, fractionAtNewClass);

        Assert.Equal((1, Triggers.Show), (menu.Bar.ClassUpAnimator.TriggerCount, menu.Bar.ClassUpAnimator.LastTrigger));
        Assert.Equal((1, 1), (menu.Haptics.Heavy, menu.Bar.ClassUpSound.PlayCount));
        Assert.Equal(Triggers.Wobble, menu.Bar.GetComponent<Platform.Animation.Animator>()!.LastTrigger);
        Assert.Equal("+30", menu.Bar.LPTexts[1].Text);
    }

    [Fact]
    public void In_GRANDMASTER_the_count_shows_the_plain_total_after_its_first_point_and_leaves_the_fill_alone()
    {
        using var menu = new MenuFixture((StoreKeys.CurrentLPScore, 5001), (StoreKeys.LastPlayerRank, 1));
        var widget = menu.Game.Runtime.FillBars.Find(LeagueBar.CLASS_BAR)!;
        var seen = menu.Watch(() => (menu.Bar.CurrentLPText.Text, widget.Value, widget.MaxValue));

        // Thirty points give thirty plain totals, 5002 to 5031, without a thousands comma. Value 0
        // and maximum 1 stay the same throughout, which shows the count does not touch the fill.
        var expected = new List<(string, float, float)> { ("1/100000", 0f, 1f) };
        for (int lp = 5002; lp <= 5031; lp++) expected.Add((lp.ToString(), 0f, 1f));
        Assert.Equal(expected, seen);
        Assert.False(menu.Bar.CirclesParent.ActiveSelf);
        Assert.Equal(LeagueBar.GRANDMASTER_LABEL_SIZE, menu.Bar.IngameClassText.FontSize);
    }

    [Fact]
    public void A_first_gain_leaves_WOOD_after_one_point_and_never_reads_as_a_bar_WOOD_does_not_have()
    {
        using var menu = new MenuFixture((StoreKeys.LastPlayerRank, 5));
        var seen = menu.Watch(() => menu.Bar.CurrentLPText.Text);

        var expected = new List<string> { "0" };
        // The first point lifts -1 to 0 and with it the class to BRONZE, so the next text is 0/99
        // and no "0/..." for WOOD appears.
        for (int v = 0; v <= 10; v++) expected.Add(v + "/99");
        Assert.Equal(expected, seen);
        Assert.Equal(1, menu.Bar.ClassUpAnimator.TriggerCount);
    }

    /// <summary>
    /// No rank is stored, so the points stay as given. The alpha rises with the points and is 0.5
    /// for both 3300 and 5001.
    /// </summary>
    [Theory]
    [InlineData(-1, false, 0f)]
    [InlineData(300, true, 0.333f)]
    [InlineData(900, true, 0.392f)]
    [InlineData(2001, true, 0.49f)]
    [InlineData(3300, true, 0.5f)]
    [InlineData(5001, true, 0.5f)]
    public void The_shine_comes_with_the_first_league_and_grows_brighter_up_the_leagues(int lp, bool shown, float alpha)
    {
        using var menu = new MenuFixture((StoreKeys.CurrentLPScore, lp));
        var shines = new[] { menu.Bar.IngameClassShinyImage, menu.Bar.CurrentClassShinyImage };
        Assert.All(shines, shine => Assert.Equal(shown, shine.Owner.ActiveSelf));
        if (shown) Assert.All(shines, shine => Assert.Equal(Platform.Math.Color.White.WithAlpha(alpha), shine.Color));
    }

    /// <summary>
    /// WOOD starts at -1, so a mission's 100 points end at 99 and not 100, the last point of the
    /// first BRONZE class.
    /// </summary>
    public static TheoryData<string, Action<LeagueBar>, int, string, string> CreditedOnTheMenu => new()
    {
        { "the seventh daily reward", bar => bar.OnDay7Reward(), 499, "白银 3rd Class", "199/199" },
        { "a mission's points", bar => bar.UpdateCurrentStats(true, 0, false, 100), 99, "BRONZE 3rd Class", "99/99" },
    };

    [Theory]
    [MemberData(nameof(CreditedOnTheMenu))]
    public void Points_won_on_the_menu_are_stored_at_once_and_counted_in_by_the_next_update(
        string source, Action<LeagueBar> credit, int stored, string classText, string lpText)
    {
        using var menu = new MenuFixture();
        menu.RunUntilCounted();
        credit(menu.Bar);
        // UpdateBar only starts the count: the store holds the new total while the texts still
        // show WOOD.
        menu.Bar.UpdateBar();
        Assert.True(stored == menu.Stored(StoreKeys.CurrentLPScore), source);
        Assert.Equal(("WOOD Class", "0"), (menu.Bar.CurrentClassText.Text, menu.Bar.CurrentLPText.Text));

        menu.RunUntilCounted();
        Assert.Equal((classText, lpText), (menu.Bar.CurrentClassText.Text, menu.Bar.CurrentLPText.Text));
        Assert.Equal(stored, menu.Stored(StoreKeys.CurrentLPScore));
        // The flag must be down after the count, or a later update could take the reward as still
        // pending.
        Assert.False(menu.Bar.day7Reward);
    }

    [Fact]
    public void Off_screen_the_bar_stores_the_gain_at_once_hands_over_and_counts_it_in_when_it_is_back()
    {
        using var menu = new MenuFixture((StoreKeys.CurrentLPScore, 290));
        // Lets the opening count finish, so that what follows comes only from the values written
        // next.
        menu.RunUntilCounted();
        menu.Game.Store.SetInt(StoreKeys.LastPlayerRank, 1);
        menu.Game.Store.SetInt(StoreKeys.ExpRevenue, 500);
        menu.Manager.MainMenu.Owner.SetActive(false);

        menu.Bar.UpdateBar();
        Assert.False(menu.Bar.Counting);
        // Level 2 shows that the level bar got its turn and used the 500 experience, although the
        // league bar did not count.
        Assert.Equal((320, 2), (menu.Stored(StoreKeys.CurrentLPScore), menu.Stored(StoreKeys.CurrentLevel)));
        Assert.Equal("90/99", menu.Bar.CurrentLPText.Text);

        menu.Manager.MainMenu.Owner.SetActive(true);
        menu.Bar.UpdateBar();
        menu.RunUntilCounted();
        // The texts catch up from 90/99 to the total stored earlier, and the unchanged 320 shows
        // that the gain is not added twice.
        Assert.Equal(("白银 3rd Class", "20/199"), (menu.Bar.CurrentClassText.Text, menu.Bar.CurrentLPText.Text));
        Assert.Equal(320, menu.Stored(StoreKeys.CurrentLPScore));
    }
}
