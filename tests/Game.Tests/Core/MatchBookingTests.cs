/*
 * Checks what the end of a match writes to the store. Three tests call MatchBooking.Book directly
 * on a prepared store and read the keys back: rewards and counters, score history, then the lent
 * plane and the key. The last one plays a whole match through the combat fixture, so it also
 * covers the game passing its own rank and score to the booking.
 */
using SkyRumble.Game.Core;
using SkyRumble.Game.Tests.Support;

namespace SkyRumble.Game.Tests.Core;

public class MatchBookingTests
{
    /// <summary>
    /// First place is worth 3000 and second 2000, then each place lower loses 100, so 14th gets
    /// 800. The last argument scales this as a percentage: 120 turns 3000 into 3600.
    /// </summary>
    [Theory]
    [InlineData(1, 100, 3, 3000)]
    [InlineData(2, 100, 2, 2000)]
    [InlineData(3, 100, 1, 1900)]
    [InlineData(4, 100, 0, 1800)]
    [InlineData(7, 100, 0, 1500)]
    [InlineData(14, 100, 0, 800)]
    [InlineData(20, 100, 0, 200)]
    [InlineData(1, 120, 3, 3600)]
    [InlineData(1, 110, 3, 3300)]
    public void A_final_place_books_its_stars_and_experience_for_the_next_menu(int rank, int xps, int stars, int exp)
    {
        var store = new MemoryStore();
        // Experience already waiting must be added to, not overwritten, hence a start of 50 and an
        // expected 50 + exp.
        store.SetInt(StoreKeys.ExpRevenue, 50);
        store.SetInt(StoreKeys.TotalStars, 10);
        MatchBooking.Book(store, 4, 1234, rank, keyCollected: false, xps);
        Assert.Equal(stars, store.GetInt(StoreKeys.StarsRevenue));
        Assert.Equal(10 + stars, store.GetInt(StoreKeys.TotalStars));
        Assert.Equal(50 + exp, store.GetInt(StoreKeys.ExpRevenue));
        Assert.Equal(rank, store.GetInt(StoreKeys.LastPlayerRank));
        Assert.Equal(5, store.GetInt(StoreKeys.MatchCounter));
        Assert.Equal(1, store.GetInt(StoreKeys.CurrentLevelFinished));
    }

    /// <summary>
    /// -1 stands for a slot never written. In the last row six slots are full, so the new 700 moves
    /// each score down one and the oldest, 6, drops out.
    /// </summary>
    [Theory]
    [InlineData(0, new int[0], new[] { -1, -1 })]
    [InlineData(1, new int[0], new[] { 700, -1 })]
    [InlineData(3, new[] { 100, 200 }, new[] { 700, 100, 200, -1 })]
    [InlineData(9, new[] { 1, 2, 3, 4, 5, 6 }, new[] { 700, 1, 2, 3, 4, 5 })]
    public void The_score_history_keeps_the_newest_first_and_the_very_first_match_records_nothing(int matches, int[] before, int[] after)
    {
        var store = new MemoryStore();
        for (int i = 0; i < before.Length; i++) store.SetInt(StoreKeys.PlayerScoreSlot(i), before[i]);
        MatchBooking.Book(store, matches, 700, 5, keyCollected: false, 100);
        for (int i = 0; i < after.Length; i++) Assert.Equal(after[i], store.GetInt(StoreKeys.PlayerScoreSlot(i), -1));
    }

    [Fact]
    public void A_plane_lent_for_the_match_goes_back_and_a_key_picked_up_is_kept_for_the_chests()
    {
        var store = new MemoryStore();
        store.SetInt(StoreKeys.LastActivePlane, 2);
        store.SetInt(StoreKeys.ActivePlane, 9);
        store.SetInt(StoreKeys.ActivePlaneModel, 2);
        store.SetInt(StoreKeys.PlaneUnlocked(9), 1);
        store.SetInt(StoreKeys.PlaneUnlockedFree(9), 1);
        store.SetInt(StoreKeys.AvailableKeys, 2);
        MatchBooking.Book(store, 2, 0, 20, keyCollected: true, 100);
        // The equipped plane returns to the remembered 2, its model goes back to 0, and both marks
        // on plane 9 are cleared, so neither ownership nor the loan outlives the match.
        Assert.Equal((2, 0, 0, 0), (store.GetInt(StoreKeys.ActivePlane), store.GetInt(StoreKeys.ActivePlaneModel), store.GetInt(StoreKeys.PlaneUnlocked(9)), store.GetInt(StoreKeys.PlaneUnlockedFree(9))));
        Assert.Equal(3, store.GetInt(StoreKeys.AvailableKeys));
    }

    [Fact]
    public void A_played_match_is_booked_at_the_place_the_player_finished()
    {
        using var f = new CombatFixture(matchesPlayed: 2);
        var gm = f.Manager;
        f.Game.Host.RunUntil(() => !gm.gameAlive, 60 * 50, "the end of the match");
        var store = f.Game.Store;
        int rank = f.Player.currentRank;
        Assert.Equal(rank, store.GetInt(StoreKeys.LastPlayerRank));
        // Equality with the bare base holds only if no experience was waiting before the match and
        // no bonus scaled it.
        Assert.Equal(RankReward.For(rank).ExpBase, store.GetInt(StoreKeys.ExpRevenue));
        Assert.Equal(3, store.GetInt(StoreKeys.MatchCounter));
        Assert.Equal(gm.Stats.score, store.GetInt(StoreKeys.PlayerScoreSlot(0)));
    }
}
