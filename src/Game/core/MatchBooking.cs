using SkyRumble.Platform.Storage;

namespace SkyRumble.Game.Core;

/// <summary>
/// What a finished match leaves in the profile for the next menu to count in: the stars, the experience to come,
/// the final place for the league bar, a key picked up, the score history and the match counter. A plane lent for
/// this one match goes back. All of it is one group of writes: a game stopped halfway has booked the whole match or
/// none of it, never the stars of a match it does not count, nor a score history shifted twice.
/// </summary>
public static class MatchBooking
{
    /// <summary>The score history keeps this many of the newest scores.</summary>
    public const int SCORE_SLOTS = 6;

    /// <param name="matchCounter">Matches finished before this one.</param>
    /// <param name="xpsMultiplicator">The experience perk in percent (100 without one).</param>
    public static void Book(IProfileStore store, int matchCounter, int score, int rank, bool keyCollected, int xpsMultiplicator) =>
        store.WriteTogether(() => BookAll(store, matchCounter, score, rank, keyCollected, xpsMultiplicator));

    private static void BookAll(IProfileStore store, int matchCounter, int score, int rank, bool keyCollected, int xpsMultiplicator)
    {
        EndPlaneTrial(store);
        var reward = RankReward.For(rank);
        store.SetInt(StoreKeys.StarsRevenue, reward.Stars);
        if (reward.Stars > 0) store.SetInt(StoreKeys.TotalStars, store.GetInt(StoreKeys.TotalStars) + reward.Stars);
        if (matchCounter > 0) RecordScore(store, matchCounter, score);
        store.SetInt(StoreKeys.CurrentLevelFinished, 1);
        store.SetInt(StoreKeys.ExpRevenue, store.GetInt(StoreKeys.ExpRevenue) + reward.Exp(xpsMultiplicator));
        store.SetInt(StoreKeys.LastPlayerRank, rank);
        store.SetInt(StoreKeys.MatchCounter, matchCounter + 1);
        if (keyCollected) store.SetInt(StoreKeys.AvailableKeys, store.GetInt(StoreKeys.AvailableKeys) + 1);
    }

    /// <summary>
    /// A plane lent by a video for one match is unequipped and unowned again. The stored model follows the plane
    /// equipped again, or the propeller would keep turning as on the lent plane's model.
    /// </summary>
    private static void EndPlaneTrial(IProfileStore store)
    {
        int plane = store.GetInt(StoreKeys.ActivePlane, 0);
        if (store.GetInt(StoreKeys.PlaneUnlockedFree(plane), 0) != 1) return;
        int previous = store.GetInt(StoreKeys.LastActivePlane, 0);
        store.SetInt(StoreKeys.PlaneUnlockedFree(plane), 0);
        store.SetInt(StoreKeys.ActivePlane, previous);
        store.SetInt(StoreKeys.ActivePlaneModel, Shops.PlanesShop.ModelIndexFor(previous));
        store.SetInt(StoreKeys.PlaneUnlocked(plane), 0);
    }

    /// <summary>The newest score goes in slot 0 and the older ones move up; the very first match records nothing.</summary>
    private static void RecordScore(IProfileStore store, int matchCounter, int score)
    {
        int n = System.Math.Min(matchCounter - 1, SCORE_SLOTS - 1);
        for (int i = n - 1; i >= 0; i--) store.SetInt(StoreKeys.PlayerScoreSlot(i + 1), store.GetInt(StoreKeys.PlayerScoreSlot(i), -1));
        store.SetInt(StoreKeys.PlayerScoreSlot(0), score);
    }
}
