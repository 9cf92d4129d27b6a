using SkyRumble.Game.Rewards;
using SkyRumble.Platform.Diagnostics;

namespace SkyRumble.Game.Core;

public sealed partial class GameManager
{
    /// <summary>The daily reward screen, shown over the menu when the streak pays today.</summary>
    public DailyReward TheDailyReward = null!;

    /// <summary>A player with four matches or more: the daily decision on today's calendar day.</summary>
    private void CheckDailyLoginBonus()
    {
        CurrentDateTime = Calendar.Today(Runtime.DeviceClock);
        OnNetTimeSuccessfullyReaded();
    }

    /// <summary>
    /// The reward was due today: the streak grows. Today's was given already (the next one is due tomorrow): the menu.
    /// Anything else, a missed day, the clock set back or no date yet: the streak starts again at day 1.
    /// </summary>
    private void OnNetTimeSuccessfullyReaded()
    {
        if (MainMenu.IsOpen) return;
        var store = Runtime.Store;
        string due = store.GetString(StoreKeys.NextRewardDay, "");
        string today = Calendar.Format(CurrentDateTime);
        string tomorrow = Calendar.Format(CurrentDateTime.AddDays(1));
        if (due == tomorrow)
        {
            OpenMenu();
            return;
        }
        int day = due == today ? store.GetInt(StoreKeys.RewardDay, 1) + 1 : 1;
        store.WriteTogether(() =>
        {
            store.SetInt(StoreKeys.RewardDay, day);
            store.SetString(StoreKeys.NextRewardDay, tomorrow);
        });
        ShowDailyReward();
    }

    /// <summary>After the third match the very first daily reward is shown, without a date check.</summary>
    private void ShowFirstDailyReward()
    {
        var store = Runtime.Store;
        string tomorrow = Calendar.Format(Calendar.Today(Runtime.DeviceClock).AddDays(1));
        store.WriteTogether(() =>
        {
            store.SetString(StoreKeys.NextRewardDay, tomorrow);
            store.SetInt(StoreKeys.FirstReward, 0);
        });
        ShowDailyReward();
    }

    /// <summary>The daily reward comes up with its dark backdrop; the menu opens when it is claimed.</summary>
    public void ShowDailyReward()
    {
        Runtime.Log.Info("daily reward: streak day " + Runtime.Store.GetInt(StoreKeys.RewardDay, 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
        Screens.Open(TheDailyReward);
    }
}
