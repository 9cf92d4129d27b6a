using SkyRumble.Game.Core;
using SkyRumble.Platform.Diagnostics;
using SkyRumble.Platform.Storage;

namespace SkyRumble.Bench.Window;

/// <summary>
/// The profile of a player who has played before, in a league where the bots fight back: the match lasts 45 seconds,
/// the menu opens straight away (the data question answered, today's reward claimed, the game already rated).
/// </summary>
internal static class ReturningPlayer
{
    private const int LeaguePoints = 1000;

    public static void Write(string dataFolder, int matchesPlayed)
    {
        using var store = SqliteProfileStore.Open(dataFolder, new MemoryLog());
        store.SetInt(StoreKeys.FirstStart, 0);
        store.SetInt(StoreKeys.MatchCounter, matchesPlayed);
        store.SetInt(StoreKeys.FirstReward, 0);
        store.SetInt(StoreKeys.GdprConsent, 0);
        store.SetInt(StoreKeys.GameRated, 1);
        store.SetInt(StoreKeys.CurrentLPScore, LeaguePoints);
        store.SetString(StoreKeys.NextRewardDay, Calendar.Format(DateOnly.FromDateTime(DateTime.Now).AddDays(1)));
    }
}
