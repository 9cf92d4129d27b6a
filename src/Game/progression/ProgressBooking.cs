using SkyRumble.Game.Core;
using SkyRumble.Platform.Storage;

namespace SkyRumble.Game.Progression;

/// <summary>
/// Credits what the last match left pending when the next menu comes up: its league points into the league total
/// and its experience into the player's level, with the free spins the level-ups earn. The store is written before
/// anything is shown, so nothing earned is lost whenever the game stops.
/// </summary>
public static class ProgressBooking
{
    /// <summary>Books the pending league points; returns the gain for the league bar to count up.</summary>
    public static int CreditLeague(IProfileStore store)
    {
        int pilot = store.GetInt(StoreKeys.ActivePilot, -1);
        int lps = (int)PilotPerks.For(pilot, store.GetInt(StoreKeys.PilotLevel(pilot), 1)).lpsMultiplicator;
        int pending = store.GetInt(StoreKeys.LPRevenueAfterGame, 0);
        var credit = LeagueCredit.For(store.GetInt(StoreKeys.CurrentLPScore, -1), store.GetInt(StoreKeys.LastPlayerRank, 0), 0, pending, lps);
        store.SetInt(StoreKeys.CurrentLPScore, credit.FinalLPScore);
        store.SetInt(StoreKeys.LastPlayerRank, 0);
        if (pending > 0) store.SetInt(StoreKeys.LPRevenueAfterGame, 0);
        return credit.LpRevenue;
    }

    /// <summary>Books the pending experience through as many levels as it pays for; returns the result.</summary>
    public static LevelGain CreditExperience(IProfileStore store)
    {
        int level = store.GetInt(StoreKeys.CurrentLevel, 1);
        int exp = store.GetInt(StoreKeys.CurrentLevelExp, 0);
        int revenue = store.GetInt(StoreKeys.ExpRevenue, 0);
        var gain = LevelGain.For(level, exp, revenue);
        if (revenue <= 0) return gain;
        store.SetInt(StoreKeys.CurrentLevel, gain.Level);
        store.SetInt(StoreKeys.CurrentLevelExp, gain.Exp);
        store.SetInt(StoreKeys.AvailableSpins, store.GetInt(StoreKeys.AvailableSpins, 0) + gain.Spins);
        store.SetInt(StoreKeys.CurrentLevelFinished, 0);
        store.SetInt(StoreKeys.ExpRevenue, 0);
        store.SetInt(StoreKeys.CurrentTotalExp, store.GetInt(StoreKeys.CurrentTotalExp, 0) + revenue);
        return gain;
    }
}
