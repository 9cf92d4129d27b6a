/*
 * Follows the league bar and the level bar through whole menu visits: after a real match, when
 * PLAY interrupts the count, and in what is saved together. The league is counted first and the
 * experience after it, so a test can stop between the two. Since an interruption may come before
 * or after the experience is booked, the checks add booked and pending amounts instead of
 * expecting one fixed state.
 */
using SkyRumble.Game.Combat;
using SkyRumble.Game.Core;
using SkyRumble.Game.Tests.Support;

namespace SkyRumble.Game.Tests.Progression;

/// <summary>How the league bar and the level bar fit into the menu: after a match, at PLAY, and when the game is killed.</summary>
public class MenuBarsFlowTests
{
    /// <summary>
    /// First place adds 30 to 290, which crosses from BRONZE into 白银 at 320. The experience, 1000 +
    /// 3000, climbs from level 3 to level 5 with 1500 left and one spin, and the total becomes
    /// 8000.
    /// </summary>
    private static readonly (string, int)[] AfterAWin =
    {
        (StoreKeys.CurrentLPScore, 290), (StoreKeys.LastPlayerRank, 1), (StoreKeys.CurrentLevel, 3),
        (StoreKeys.CurrentLevelExp, 1000), (StoreKeys.ExpRevenue, 3000), (StoreKeys.CurrentTotalExp, 5000),
    };

    [Fact]
    public void The_next_arena_credits_the_last_match_the_league_at_once_and_the_experience_once_the_league_bar_is_done()
    {
        using var f = new CombatFixture(matchesPlayed: 2, leaguePoints: 1000);
        var gm = f.Manager;
        f.Game.Host.RunUntil(() => !gm.gameAlive, 60 * 50, "the end of the match");
        int rank = f.Player.currentRank;
        f.Game.ClaimPrize();
        f.Game.Collect();
        // The old manager must be ruled out, or the wait could end at once on the arena that is
        // being left.
        f.Game.Host.RunUntil(() => f.Game.Scene.FindComponent<GameManager>() is { } next && next != gm, 600, "the next arena");
        f.Game.Host.RunFrames(2);
        var store = f.Game.Store;
        var next = f.Game.GameManager;
        var reward = RankReward.For(rank);
        // Two frames into the new arena the league points are stored while the experience is still
        // pending; it is booked only after the league bar has stopped counting.
        Assert.Equal(1000 + reward.LP(100), store.GetInt(StoreKeys.CurrentLPScore));
        Assert.Equal(reward.Exp(100), store.GetInt(StoreKeys.ExpRevenue));

        f.Game.Host.RunUntil(() => !next.TheLeagueBar.Counting, 60 * 10, "the league bar's count");
        Assert.Equal((0, reward.ExpBase), (store.GetInt(StoreKeys.ExpRevenue), store.GetInt(StoreKeys.CurrentTotalExp)));
    }

    /// <summary>
    /// The first row stops with 290 counted up to 295, still in BRONZE and with the level
    /// untouched. The second stops after the league bar has reached 320, while the level bar is
    /// passing level 4.
    /// </summary>
    [Theory]
    [InlineData("the league bar", "95/99", "Lv 3")]
    [InlineData("the level bar", "20/199", "Lv 4")]
    public void PLAY_in_the_middle_of_the_count_loses_nothing_and_the_match_is_played_in_the_credited_league(
        string counting, string lpText, string levelText)
    {
        using var menu = new MenuFixture(AfterAWin);
        var gm = menu.Manager;
        menu.Game.Host.RunUntil(() => menu.Bar.CurrentLPText.Text == lpText && gm.LevelText.Text == levelText && menu.Counting,
            MenuFixture.CountFrames, counting);

        // Starting the match must end both counts and jump the league bar to its credited end,
        // because the class name and the dodge chance follow the new league and not the
        // half-counted one.
        menu.Game.StartMatch();
        Assert.False(menu.Counting);
        Assert.Equal(("白银", 0.925f), (gm.currentClassName, Bullet.dodgeChance));
        Assert.Equal(("白银 3rd Class", "20/199"), (menu.Bar.CurrentClassText.Text, menu.Bar.CurrentLPText.Text));
        Assert.Equal((320, 0), (menu.Stored(StoreKeys.CurrentLPScore), menu.Stored(StoreKeys.LastPlayerRank)));
        // Experience is either booked or still pending for the next menu, never lost nor counted twice.
        var booked = LevelGain.For(menu.Stored(StoreKeys.CurrentLevel, 1), menu.Stored(StoreKeys.CurrentLevelExp),
            menu.Stored(StoreKeys.ExpRevenue));
        // LevelGain.For adds whatever is still pending to the stored level. Unbooked, that is
        // level 3 with 1000 plus 3000; booked, it is level 5 with 1500 plus 0. Both give level 5,
        // 1500 and one spin in total.
        Assert.Equal((5, 1500, 1), (booked.Level, booked.Exp, menu.Stored(StoreKeys.AvailableSpins) + booked.Spins));
        Assert.Equal(8000, menu.Stored(StoreKeys.CurrentTotalExp) + menu.Stored(StoreKeys.ExpRevenue));
    }

    [Fact]
    public void Each_bar_saves_what_it_moves_from_one_key_to_another_together()
    {
        // Pending league points are added to the seed so that their key is written too: 290 + 30 +
        // 7 = 327.
        using var menu = new MenuFixture(recordGroups: true, [.. AfterAWin, (StoreKeys.LPRevenueAfterGame, 7)]);
        menu.RunUntilCounted();
        Assert.Equal(327, menu.Stored(StoreKeys.CurrentLPScore));

        // Keys that change together must be saved together. If the game were killed between two
        // separate saves, the points could be credited again or lost. Both sides are sorted, so
        // the order of writes inside a group does not matter.
        var league = menu.Groups.FirstWriting(StoreKeys.LPRevenueAfterGame);
        Assert.Equal(new[] { StoreKeys.CurrentLPScore, StoreKeys.LastPlayerRank, StoreKeys.LPRevenueAfterGame }.Order(), league.Order());
        var level = menu.Groups.FirstWriting(StoreKeys.ExpRevenue);
        Assert.Equal(new[]
        {
            StoreKeys.CurrentLevel, StoreKeys.CurrentLevelExp, StoreKeys.AvailableSpins, StoreKeys.CurrentLevelFinished,
            StoreKeys.ExpRevenue, StoreKeys.CurrentTotalExp,
        }.Order(), level.Order());
    }
}
