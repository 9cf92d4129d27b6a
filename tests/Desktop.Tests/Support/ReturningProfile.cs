using SkyRumble.Game.Core;
using SkyRumble.Platform.Diagnostics;
using SkyRumble.Platform.Storage;

namespace SkyRumble.Desktop.Tests.Support;

/// <summary>
/// The profile of a player who has played before, written into a data folder before the game starts on it. Today's
/// daily reward is already claimed, so the menu opens directly, on this run and after its matches (unless it is written
/// with the reward due).
/// </summary>
public static class ReturningProfile
{
    /// <param name="values">Further values of the profile, such as the league points.</param>
    public static void Write(string dataFolder, int matchesPlayed, params (string Key, int Value)[] values)
    {
        using var store = Open(dataFolder, matchesPlayed, values);
        store.SetString(StoreKeys.NextRewardDay, Calendar.Format(DateOnly.FromDateTime(DateTime.Now).AddDays(1)));
    }

    /// <summary>The same player, whose first daily reward was given long ago and who has not claimed one since.</summary>
    public static void WriteWithDailyRewardDue(string dataFolder, int matchesPlayed, params (string Key, int Value)[] values) =>
        Open(dataFolder, matchesPlayed, values).Dispose();

    private static SqliteProfileStore Open(string dataFolder, int matchesPlayed, (string Key, int Value)[] values)
    {
        var store = SqliteProfileStore.Open(dataFolder, new MemoryLog());
        store.SetInt(StoreKeys.FirstStart, 0);
        store.SetInt(StoreKeys.MatchCounter, matchesPlayed);
        store.SetInt(StoreKeys.FirstReward, 0);
        // Answered the data question on an earlier start.
        store.SetInt(StoreKeys.GdprConsent, 0);
        foreach (var (key, value) in values) store.SetInt(key, value);
        return store;
    }
}
