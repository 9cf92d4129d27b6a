using System.Globalization;
using SkyRumble.Game.Screens;

namespace SkyRumble.Game.Core;

public sealed partial class GameManager
{
    public const int VIP_DAILY_SPINS = 5;
    public const int VIP_DAILY_KEYS = 5;

    /// <summary>The games button's mark needs more keys than this (a chest takes three).</summary>
    private const int KEYS_FOR_MARK = 2;

    /// <summary>Free wheel spins as last loaded, plus those the level bar has shown being earned since.</summary>
    public int availableSpins { get; private set; }

    /// <summary>Chest keys as last loaded.</summary>
    public int availableKeys { get; private set; }

    /// <summary>Today's date, once read; the smallest date until then.</summary>
    public DateOnly CurrentDateTime { get; private set; } = DateOnly.MinValue;

    /// <summary>
    /// Shows the free spins and the games mark; a final update first loads spins and keys from the store, and gives a
    /// VIP player the day's spins and keys on the first menu of each calendar day.
    /// </summary>
    public void UpdateAvailableSpins(bool finalUpdate)
    {
        if (finalUpdate)
        {
            availableSpins = Runtime.Store.GetInt(StoreKeys.AvailableSpins, 0);
            availableKeys = Runtime.Store.GetInt(StoreKeys.AvailableKeys, 0);
            if (VIP_MODE_ENABLED) GiveVipDailyBonus();
        }
        SpinsBadge.SetActive(availableSpins > 0);
        SpinsText.Text = availableSpins == 1 ? "1 FREE SPIN" : availableSpins.ToString(CultureInfo.InvariantCulture) + " FREE SPINS";
        MainMenu.SetMark(MainMenuScreen.GAMES_MARK, availableSpins > 0 || availableKeys > KEYS_FOR_MARK);
    }

    private void GiveVipDailyBonus()
    {
        var store = Runtime.Store;
        var clock = Runtime.DeviceClock;
        CurrentDateTime = Calendar.Today(clock);
        if (Calendar.IsToday(store.GetString(StoreKeys.VipNextRewardDay), clock)) return;
        availableSpins += VIP_DAILY_SPINS;
        availableKeys += VIP_DAILY_KEYS;
        store.WriteTogether(() =>
        {
            store.SetString(StoreKeys.VipNextRewardDay, Calendar.Format(CurrentDateTime));
            store.SetInt(StoreKeys.AvailableSpins, availableSpins);
            store.SetInt(StoreKeys.AvailableKeys, availableKeys);
        });
    }
}
