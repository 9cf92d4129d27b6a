namespace SkyRumble.Game.Core;

public sealed partial class GameManager
{
    /// <summary>
    /// A player with four matches or more: the daily reward is due when today is the day after the last one. Until the
    /// daily reward exists, the menu opens directly.
    /// </summary>
    private void CheckDailyLoginBonus() => OpenMenu();

    /// <summary>
    /// After the third match the very first daily reward is shown, without a date check, and the menu opens when it is
    /// claimed. Until the daily reward exists, the menu opens directly.
    /// </summary>
    private void ShowFirstDailyReward() => OpenMenu();
}
