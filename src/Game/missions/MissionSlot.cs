using SkyRumble.Game.Core;

namespace SkyRumble.Game.Missions;

/// <summary>
/// One of the four mission slots: where it keeps its mission in the store, how long a mission runs in it, the kind a
/// new player starts with, its prize, and the names of its buttons.
/// </summary>
public sealed record MissionSlot(
    int Index, string KindKey, string ValueKey, string FinishedKey, string DeadlineKey, int LifetimeMinutes, bool ShowsDays,
    int FirstKind, int Coins, int Exp, int LP, string CollectButton, string SkipButton, string RechargeButton)
{
    public int Target(int kind) => MissionKinds.For(kind).Target(Index);
}

/// <summary>Two daily slots, a weekly and a monthly; each lifetime is one minute short of its day, week or month.</summary>
public static class MissionSlots
{
    public const int DAILY_1 = 0;
    public const int DAILY_2 = 1;
    public const int WEEKLY = 2;
    public const int MONTHLY = 3;
    public const int COUNT = 4;

    public static readonly MissionSlot[] All =
    {
        new(DAILY_1, StoreKeys.DailyMission1Type, StoreKeys.DailyMission1Value, StoreKeys.Daily1Finished, StoreKeys.NextDailyDate1,
            1439, false, 1, 6000, 6000, 100, Buttons.Daily1, Buttons.SkipMissions(1), Buttons.RechargeMissions(1)),
        new(DAILY_2, StoreKeys.DailyMission2Type, StoreKeys.DailyMission2Value, StoreKeys.Daily2Finished, StoreKeys.NextDailyDate2,
            1439, false, 0, 10000, 10000, 150, Buttons.Daily2, Buttons.SkipMissions(2), Buttons.RechargeMissions(2)),
        new(WEEKLY, StoreKeys.WeeklyMissionType, StoreKeys.WeeklyMissionValue, StoreKeys.WeeklyFinished, StoreKeys.NextWeeklyDate,
            10079, true, 10, 50000, 20000, 300, Buttons.Weekly, Buttons.SkipMissions(3), Buttons.RechargeMissions(3)),
        new(MONTHLY, StoreKeys.MonthlyMissionType, StoreKeys.MonthlyMissionValue, StoreKeys.MonthlyFinished, StoreKeys.NextMonthlyDate,
            43199, true, 4, 120000, 50000, 500, Buttons.Monthly, Buttons.SkipMissions(4), Buttons.RechargeMissions(4)),
    };
}
