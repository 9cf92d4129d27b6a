/*
 * Tests the step that moves a match's rewards from their pending keys into the player's totals.
 * ProgressBooking reads its input from the store and clears it as it credits, which is why a
 * second call finds nothing to add. The first two tests call it directly on a MemoryStore, and the
 * last plays a match through to the next arena and reads the same keys there.
 */
using SkyRumble.Game.Core;
using SkyRumble.Game.Progression;
using SkyRumble.Game.Tests.Support;

namespace SkyRumble.Game.Tests.Progression;

public class ProgressBookingTests
{
    /// <summary>
    /// The stored and gain columns leave out the pending points, which the test adds itself: the
    /// last row expects 1025 + 4 = 1029 and a gain of 29. In the second row place 6 earns nothing
    /// at -1, yet the place must still be cleared.
    /// </summary>
    [Theory]
    [InlineData(-1, 1, 0, 30, 30)]
    [InlineData(-1, 6, 0, -1, 0)]
    [InlineData(290, 1, 0, 320, 30)]
    [InlineData(1000, 2, 4, 1025, 25)]
    public void The_last_matchs_place_is_credited_to_the_league_once(int lp, int rank, int pending, int stored, int gain)
    {
        var store = new MemoryStore();
        store.SetInt(StoreKeys.CurrentLPScore, lp);
        store.SetInt(StoreKeys.LastPlayerRank, rank);
        store.SetInt(StoreKeys.LPRevenueAfterGame, pending);
        int expected = pending > 0 ? stored + pending : stored;
        Assert.Equal(pending > 0 ? gain + pending : gain, ProgressBooking.CreditLeague(store));
        Assert.Equal(expected, store.GetInt(StoreKeys.CurrentLPScore));
        Assert.Equal(0, store.GetInt(StoreKeys.LastPlayerRank));
        Assert.Equal(0, store.GetInt(StoreKeys.LPRevenueAfterGame));

        // With the place and the pending points at 0, a repeated call returns 0 and leaves the
        // total alone.
        Assert.Equal(0, ProgressBooking.CreditLeague(store));
        Assert.Equal(expected, store.GetInt(StoreKeys.CurrentLPScore));
    }

    [Fact]
    public void Pending_experience_climbs_levels_earns_spins_and_is_credited_once()
    {
        var store = new MemoryStore();
        store.SetInt(StoreKeys.CurrentLevel, 3);
        store.SetInt(StoreKeys.CurrentLevelExp, 1000);
        store.SetInt(StoreKeys.ExpRevenue, 3000);
        store.SetInt(StoreKeys.CurrentTotalExp, 5000);
        store.SetInt(StoreKeys.AvailableSpins, 2);
        // Level 3 takes 1100 and level 4 takes 1400 of the 4000 points, leaving 1500 at level 5.
        // The one spin gained joins the two in the store.
        Assert.Equal(new LevelGain(5, 1500, 1), ProgressBooking.CreditExperience(store));
        Assert.Equal((5, 1500, 3, 0, 8000), (store.GetInt(StoreKeys.CurrentLevel), store.GetInt(StoreKeys.CurrentLevelExp),
            store.GetInt(StoreKeys.AvailableSpins), store.GetInt(StoreKeys.ExpRevenue), store.GetInt(StoreKeys.CurrentTotalExp)));
        // ExpRevenue is now 0, so booking again must change neither the level nor the spins.
        ProgressBooking.CreditExperience(store);
        Assert.Equal((5, 1500, 3), (store.GetInt(StoreKeys.CurrentLevel), store.GetInt(StoreKeys.CurrentLevelExp), store.GetInt(StoreKeys.AvailableSpins)));
    }

    [Fact]
    public void The_next_arena_starts_with_the_last_match_credited()
    {
        using var f = new CombatFixture(matchesPlayed: 2, leaguePoints: 1000);
        var gm = f.Manager;
        f.Game.Host.RunUntil(() => !gm.gameAlive, 60 * 50, "the end of the match");
        // The place depends on how the match went, so it is read before the arena is left and the
        // expected rewards are derived from it.
        int rank = f.Player.currentRank;
        f.Game.Host.RunFor(0.5f);
        f.Game.Host.Input.ClickButton(Buttons.Continue);
        f.Game.Host.Input.ClickButton(Buttons.Collect);
        f.Game.Host.RunUntil(() => f.Game.Scene.FindComponent<GameManager>() is { } next && next != gm, 600, "the next arena");
        f.Game.Host.RunFrames(2);
        var store = f.Game.Store;
        Assert.Equal(1000 + RankReward.For(rank).LP(100), store.GetInt(StoreKeys.CurrentLPScore));
        Assert.Equal(0, store.GetInt(StoreKeys.ExpRevenue));
        Assert.Equal(RankReward.For(rank).ExpBase, store.GetInt(StoreKeys.CurrentTotalExp));
    }
}
