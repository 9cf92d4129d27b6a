using SkyRumble.Game.Core;
using SkyRumble.Platform.Storage;

namespace SkyRumble.Game.Rewards;

/// <summary>
/// The line that tells a player when the next daily reward comes. The reward is decided as an arena's menu opens, so
/// once its day has come it waits for the next menu, which the next match brings.
/// </summary>
public static class DailyRewardCountdown
{
    public const string NEXT = "Next daily reward in ";
    public const string READY = "Your daily reward comes with the next match";

    /// <summary>Nothing before the very first daily reward, which the third match brings.</summary>
    public static string? Line(IProfileStore store, DateTime now)
    {
        if (store.GetInt(StoreKeys.FirstReward, 1) == 1) return null;
        if (!Calendar.TryParse(store.GetString(StoreKeys.NextRewardDay, ""), out var day) || day <= DateOnly.FromDateTime(now)) return READY;
        return NEXT + Countdown.Text(day.ToDateTime(TimeOnly.MinValue) - now, showDays: false);
    }
}
