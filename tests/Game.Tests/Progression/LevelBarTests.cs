/*
 * Runs the menu's level bar from stored experience to its last shown frame. Booking and showing
 * are separate: the store holds the final level, experience and spins before the bar starts to
 * count, and the bar then replays the climb level by level. MenuFixture seeds the store and drives
 * the frames, and the tests compare stored values with texts, sounds and haptics. They also cover
 * a menu hidden by another screen and a restart in the middle of the count.
 */
using SkyRumble.Game.Core;
using SkyRumble.Game.Tests.Support;

namespace SkyRumble.Game.Tests.Progression;

public class LevelBarTests
{
    /// <summary>Ten seconds: every count here ends well within it.</summary>
    private const int LevelCountFrames = 60 * 10;

    /// <summary>
    /// The rows fit a need of 300 times the level plus 200. In the first, 1000 + 3000 pays 1100 for
    /// level 3 and 1400 for level 4, leaving 1500 at level 5. A spin is earned on leaving a level
    /// divisible by three, so 9 to 10 brings one and 20 to 21 none. The row with nothing pending
    /// checks that the bar stays still.
    /// </summary>
    [Theory]
    [InlineData(3, 1000, 5000, 3000, 5, 1500, 1)]
    [InlineData(1, 0, 0, 500, 2, 0, 0)]
    [InlineData(1, 0, 0, 3000, 4, 600, 1)]
    [InlineData(2, 100, 600, 300, 2, 400, 0)]
    [InlineData(9, 0, 40000, 2900, 10, 0, 1)]
    [InlineData(20, 0, 2000000, 6200, 21, 0, 0)]
    [InlineData(5, 250, 9000, 0, 5, 250, 0)]
    public void The_level_bar_books_the_experience_first_then_counts_it_through_every_level_to_its_end(
        int level, int exp, int total, int pending, int endLevel, int endExp, int spins)
    {
        using var menu = new MenuFixture((StoreKeys.CurrentLevel, level), (StoreKeys.CurrentLevelExp, exp),
            (StoreKeys.CurrentTotalExp, total), (StoreKeys.ExpRevenue, pending), (StoreKeys.AvailableSpins, 2),
            (StoreKeys.CurrentLevelFinished, 1));
        menu.RunUntilLeagueCounted();
        // Checked before the level count is watched, so the store must already hold the end
        // result. CurrentLevelFinished drops to 0 only when there was experience to book; with
        // none it keeps its seeded 1.
        Assert.Equal((endLevel, endExp, 2 + spins, 0, total + pending, pending > 0 ? 0 : 1),
            (menu.Stored(StoreKeys.CurrentLevel), menu.Stored(StoreKeys.CurrentLevelExp), menu.Stored(StoreKeys.AvailableSpins),
                menu.Stored(StoreKeys.ExpRevenue), menu.Stored(StoreKeys.CurrentTotalExp), menu.Stored(StoreKeys.CurrentLevelFinished)));

        var gm = menu.Manager;
        var shownLevels = menu.Watch(() => gm.LevelText.Text, LevelCountFrames);

        int passed = endLevel - level;
        // The list must hold each level from the first to the last exactly once, so a count that
        // jumps straight to the end fails here even though its final text is right.
        Assert.Equal(Enumerable.Range(level, passed + 1).Select(l => "Lv " + l), shownLevels);
        int need = LevelGain.Need(endLevel);
        Assert.Equal(($"{endExp}/{need}", (float)endExp / need), (gm.LevelProgressText.Text, gm.LevelImageBar.FillAmount));
        Assert.Equal((passed, passed, passed), (gm.LevelUpSound.PlayCount, gm.LevelUpAnimator.TriggerCount, menu.Haptics.Heavy));
        Assert.Equal((2 + spins, true), (gm.availableSpins, gm.SpinsBadge.ActiveSelf));
        Assert.Equal(pending > 0 ? 1 : 0, gm.MenuSound.PlayCount);
        Assert.Equal("+" + pending, gm.ExpTexts[1].Text);
    }

    [Fact]
    public void The_spin_of_a_third_level_shows_on_the_badge_as_the_count_passes_that_level()
    {
        // No spins are seeded, so the badge starts hidden. It appears with "Lv 4", when level 3
        // has been left, and not only at the end of the count; leaving level 4 adds no further
        // spin.
        using var menu = new MenuFixture((StoreKeys.CurrentLevel, 3), (StoreKeys.CurrentLevelExp, 1000), (StoreKeys.ExpRevenue, 3000));
        var gm = menu.Manager;
        var seen = menu.Watch(() => (gm.LevelText.Text, gm.SpinsBadge.ActiveSelf, gm.SpinsText.Text), LevelCountFrames);
        Assert.Equal(new[] { ("Lv 3", false, "0 FREE SPINS"), ("Lv 4", true, "1 FREE SPIN"), ("Lv 5", true, "1 FREE SPIN") }, seen);
    }

    [Fact]
    public void Under_a_screen_covering_the_menu_the_level_bar_shows_its_end_at_once()
    {
        using var menu = new MenuFixture((StoreKeys.CurrentLevel, 3), (StoreKeys.CurrentLevelExp, 1000), (StoreKeys.ExpRevenue, 3000));
        var gm = menu.Manager;
        // The cover opens before the league count ends, so it is already on top when the level
        // bar's turn comes. The bar then has to show its end without animation, sound or haptics.
        gm.Screens.Open(TestPopup.Build(gm, "Cover", withBack: true));
        menu.RunUntilLeagueCounted();

        Assert.False(gm.LevelProgressRunning);
        Assert.Equal(("Lv 5", "1500/1700", 1), (gm.LevelText.Text, gm.LevelProgressText.Text, gm.availableSpins));
        Assert.Equal((0, 0, 0, 0), (gm.LevelBarAnimator.TriggerCount, gm.LevelUpSound.PlayCount, gm.MenuSound.PlayCount, menu.Haptics.Heavy));
    }

    [Fact]
    public void Restarting_the_level_bar_stops_the_running_count_and_books_nothing_twice()
    {
        // Only pending experience is seeded, so the climb starts at level 1: 3000 less 500, 800
        // and 1100 leaves 600 at level 4, with one spin for leaving level 3.
        using var menu = new MenuFixture((StoreKeys.ExpRevenue, 3000));
        var gm = menu.Manager;
        menu.Game.Host.RunUntil(() => gm.LevelText.Text == "Lv 2", LevelCountFrames, "the first level-up");
        int levelUps = gm.LevelUpSound.PlayCount;

        // The first start has already booked the experience, so this second one finds nothing
        // pending and shows the stored end at once.
        gm.StartLevelProgress();
        Assert.False(gm.LevelProgressRunning);
        Assert.Equal(("Lv 4", "600/1400"), (gm.LevelText.Text, gm.LevelProgressText.Text));
        // Gives a count that was not stopped time to betray itself through another level-up sound.
        menu.Game.Host.RunFor(3f);
        Assert.Equal(levelUps, gm.LevelUpSound.PlayCount);
        Assert.Equal((4, 600, 1, 3000), (menu.Stored(StoreKeys.CurrentLevel), menu.Stored(StoreKeys.CurrentLevelExp),
            menu.Stored(StoreKeys.AvailableSpins), menu.Stored(StoreKeys.CurrentTotalExp)));
    }
}
