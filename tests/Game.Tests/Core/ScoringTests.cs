/*
 * Covers how points are earned, how the player is ranked, and how the bots' scores are steered.
 * Some tests play through a whole game or a CombatFixture and read the manager's stats and texts;
 * the rest call LiveRanking, ReferenceScore and BotScoreLaw directly with plain arrays and stores.
 * ScriptedRandom supplies the draws there, so each expected number is exact. In the score arrays
 * the bots fill indexes 1 to 19.
 */
using SkyRumble.Game.Core;
using SkyRumble.Game.Tests.Support;
using SkyRumble.Platform.Randomness;

namespace SkyRumble.Game.Tests.Core;

public class ScoringTests
{
    /// <summary>
    /// The first row gives the base points: 500 for a kill, 150 for a hit, 300 for a ring. The
    /// perks add up to one percentage: pilot level 10 with cash level 3 makes 122, so 500 becomes
    /// 610, 150 becomes 183 and 300 becomes 366.
    /// </summary>
    [Theory]
    [InlineData(-1, 1, 500, 150, 300)]
    [InlineData(1, 1, 550, 165, 330)]
    [InlineData(10, 1, 600, 180, 360)]
    [InlineData(10, 3, 610, 183, 366)]
    public void Points_scale_with_the_cash_perk_and_round_up(int coinsPilotLevel, int cashLevel, int kill, int hit, int ring)
    {
        var game = new TestGame();
        game.AsReturningPlayer(3);
        game.Store.SetInt(StoreKeys.CashRewardLvl, cashLevel);
        // A level of -1 leaves the profile without this pilot. Otherwise he must be active,
        // unlocked and levelled before the arena is entered.
        if (coinsPilotLevel > 0)
        {
            game.Store.SetInt(StoreKeys.ActivePilot, 0);
            game.Store.SetInt(StoreKeys.PilotUnlocked(0), 1);
            game.Store.SetInt(StoreKeys.PilotLevel(0), coinsPilotLevel);
        }
        using (game)
        {
            game.EnterArena(2);
            game.StartMatch();
            var gm = game.GameManager;
            int Delta(Action scoring)
            {
                int before = gm.Stats.score;
                scoring();
                return gm.Stats.score - before;
            }
            Assert.Equal(kill, Delta(() => gm.OnEnemyHit(true)));
            Assert.Equal("击杀" + kill + "$ \n", gm.Popups.ScorePointTexts[0].Text);
            Assert.Equal(hit, Delta(() => gm.OnEnemyHit(false)));
            Assert.Equal("+" + hit + "$", gm.Popups.ScorePointTexts[2].Text);
            Assert.Equal(ring, Delta(gm.OnRingScored));
            Assert.Equal(kill, Delta(gm.OnKeyCollected));
            // The kill counts as a rocket hit too, hence two hits for one kill and one plain hit.
            // The key pays the same as a kill but adds to no kill count.
            Assert.Equal((1, 2, 1, true), (gm.Stats.kills, gm.Stats.rocketHits, gm.Stats.ringsCounter, gm.Stats.keyCollected));
        }
    }

    [Fact]
    public void Hits_after_the_clock_ran_out_score_nothing()
    {
        using var f = new CombatFixture();
        var gm = f.Manager;
        f.Game.Host.RunUntil(() => !gm.gameAlive, 60 * 50, "the end of the match");
        int before = gm.Stats.score;
        gm.OnEnemyHit(true);
        Assert.Equal(before, gm.Stats.score);
    }

    /// <summary>
    /// A tie takes the better place: 450 against 500, 450 and 300 is second. A player at zero or
    /// below is put last without counting: in the first row only the 16 bots from index 4 on are
    /// ahead, which would make him 17th, yet he is 20th.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 0, 0, 0 }, 20)]
    [InlineData(0, new[] { -5, -5, -5 }, 20)]
    [InlineData(500, new[] { 500, 400, 300 }, 1)]
    [InlineData(450, new[] { 500, 450, 300 }, 2)]
    [InlineData(300, new[] { 500, 400, 300 }, 3)]
    [InlineData(250, new[] { 500, 400, 300 }, 4)]
    public void The_player_ties_upwards_and_with_no_points_is_last(int player, int[] top, int rank)
    {
        var scores = new int[20];
        for (int k = 1; k <= 3; k++) scores[k] = top[k - 1];
        // Gives the remaining bots 160 down to 10, all above zero and below every scoring player
        // in the rows.
        for (int k = 4; k <= 19; k++) scores[k] = 200 - 10 * k;
        Assert.Equal(rank, LiveRanking.Of(player, scores).Rank);
    }

    [Theory]
    [InlineData(1, "st")]
    [InlineData(2, "nd")]
    [InlineData(3, "rd")]
    [InlineData(4, "th")]
    [InlineData(11, "th")]
    [InlineData(12, "th")]
    [InlineData(13, "th")]
    [InlineData(20, "th")]
    public void Places_read_as_english_ordinals(int rank, string suffix) => Assert.Equal(suffix, LiveRanking.Suffix(rank));

    [Fact]
    public void Leading_the_field_shows_first_with_the_crown_on_the_crosshair()
    {
        using var f = new CombatFixture();
        var gm = f.Manager;
        // One plain hit is worth 150, enough to take the lead here.
        gm.OnEnemyHit(false);
        Assert.Equal(1, f.Player.currentRank);
        Assert.Equal("1st", gm.Hud.RankTexts[0].Text);
        Assert.True(gm.Popups.CrosshairCrone.ActiveSelf);
        Assert.Equal("1st: 150$", gm.Hud.FirstRankTexts[0].Text);
        Assert.Equal(gm.chartPlayerColor, gm.Hud.FirstRankTexts[1].Color);
    }

    /// <summary>
    /// With one past score of 1000 in WOOD, a draw of 0 gives 900 and a draw of 0.999 gives 1649, a
    /// spread of about 750. The league counts as well: in GOLD an average of 1000 gives 2600 at the
    /// middle draw.
    /// </summary>
    [Theory]
    [InlineData(2, new[] { 1000 }, "WOOD", 0f, 900)]
    [InlineData(2, new[] { 1000 }, "WOOD", 0.999f, 1649)]
    [InlineData(3, new[] { -1, 2000 }, "BRONZE", 0.5f, 2250)]
    [InlineData(7, new[] { 1000, 1000, 1000, 1000, 1000 }, "GOLD", 0.5f, 2600)]
    [InlineData(11, new[] { 5000, 5000, 5000, 5000, 5000, 5000 }, "GOLD", 0f, 4000)]
    public void The_leaders_target_is_the_players_recent_average_with_a_spread(int matches, int[] slots, string league, float draw, int expected)
    {
        var store = new MemoryStore();
        for (int i = 0; i < slots.Length; i++) store.SetInt(StoreKeys.PlayerScoreSlot(i), slots[i]);
        Assert.Equal(expected, ReferenceScore.Calculate(matches, store, league, MapType.CITY, new ScriptedRandom(draw)));
    }

    /// <summary>
    /// Five equal scores make the average exactly 3000. The same near-top draw stays just under it
    /// in KIDSROOM but reaches 3749 in CITY.
    /// </summary>
    [Fact]
    public void In_the_kids_room_the_spread_only_goes_down()
    {
        var store = new MemoryStore();
        for (int i = 0; i < 5; i++) store.SetInt(StoreKeys.PlayerScoreSlot(i), 3000);
        Assert.Equal(2999, ReferenceScore.Calculate(8, store, "GOLD", MapType.KIDSROOM, new ScriptedRandom(0.9999f)));
        Assert.Equal(3749, ReferenceScore.Calculate(8, store, "GOLD", MapType.CITY, new ScriptedRandom(0.9999f)));
    }

    [Fact]
    public void In_the_first_match_the_leader_climbs_towards_300_and_the_others_trail_by_50()
    {
        var scores = new int[20];
        // 45 out of 90 is half the match, so the leader stands at half of 300, which is 150.
        var halfTime = new BotScoreLaw.Match(0, 0, 45f, 90f, 0, false);
        BotScoreLaw.Update(scores, halfTime, new ScriptedRandom(0.9f, 0.9f));
        Assert.Equal(150, scores[1]);
        Assert.Equal(0, scores[2]);

        // Indexes 2 to 18 now hold 900 down to 100, while the leader and the last bot are set to
        // 0, so the final update must lift both.
        for (int k = 1; k <= 18; k++) scores[k] = 1000 - 50 * k;
        scores[1] = 0;
        scores[19] = 0;
        var final = halfTime with { Final = true };
        BotScoreLaw.Update(scores, final, new ScriptedRandom(0.9f, 0.9f));
        Assert.Equal(300, scores[1]);
        Assert.Equal(150, scores[19]);
    }

    [Fact]
    public void A_fast_start_in_the_second_match_pulls_the_leader_up_by_750_an_update()
    {
        var scores = new int[20];
        var m = new BotScoreLaw.Match(2000, 1, 35f, 45f, 0, false);
        BotScoreLaw.Update(scores, m, new ScriptedRandom(0.9f));
        Assert.Equal(750, scores[1]);
        // Update writes into the array it is given, so the second call builds on the first: 0,
        // 750, 1500.
        BotScoreLaw.Update(scores, m, new ScriptedRandom(0.9f));
        Assert.Equal(1500, scores[1]);
    }

    [Fact]
    public void A_lock_warning_shows_with_its_sound_and_goes_when_the_lock_is_lost_with_no_rocket_chasing()
    {
        using var f = new CombatFixture();
        var gm = f.Manager;
        gm.OnTargetWarning();
        Assert.True(gm.Warnings.Shown);
        Assert.True(gm.Warnings.WarningSound!.IsPlaying);
        Assert.Equal(0.5f, gm.Warnings.TargetWarningImageLeft.Scale.X);
        gm.OnTargetWarningLost();
        Assert.False(gm.Warnings.Shown);
        // A second loss has no warning left to take away: the count must stay at 0 and not drop to
        // -1.
        gm.OnTargetWarningLost();
        Assert.Equal(0, gm.Stats.targetWarnings);
    }
}
