namespace SkyRumble.Game.Core;

/// <summary>
/// The profile store's keys, named once. Keys that carry a number are built by a function, so a typo cannot make
/// a second, silent key.
/// </summary>
public static class StoreKeys
{
    public const string FirstStart = "First_Start";
    public const string MatchCounter = "Match_Counter";
    public const string LastPlayerRank = "Last_Player_Rank";
    public const string CurrentLevel = "Current_Level";
    public const string CurrentLevelExp = "Current_Level_Exp";
    public const string CurrentTotalExp = "Current_Total_Exp";
    public const string ExpRevenue = "Exp_Revenue";
    public const string CurrentLevelFinished = "Current_Level_Finished";
    public const string TotalStars = "Total_Stars";
    public const string PlayerName = "PlayerName";
    public const string LeaderboardActive = "Leaderboard_Active";
    public const string GameRated = "Game_Rated";

    // The answer to the data-use question, as a GDPROptInStatus number; absent until the player answered.
    public const string GdprConsent = "GDPR_Consent";

    public const string Dollars = "Dollars";
    public const string DollarsRevenue = "Dollars_Revenue";
    public const string Stars = "Stars";
    public const string StarsRevenue = "Stars_Revenue";
    public const string CurrentLPScore = "Current_LP_Score";
    public const string LPRevenueAfterGame = "LP_REVENUE_AFTER_GAME";

    // The missions: "First_Missions_Start" is 1 until the first four were made; each slot keeps its kind, its count,
    // whether its prize was collected and its deadline.
    public const string FirstMissionsStart = "First_Missions_Start";
    public const string DailyMission1Type = "DailyMission1Type";
    public const string DailyMission2Type = "DailyMission2Type";
    public const string WeeklyMissionType = "WeeklyMissionType";
    public const string MonthlyMissionType = "MonthlyMissionType";
    public const string DailyMission1Value = "DailyMission1_Value";
    public const string DailyMission2Value = "DailyMission2_Value";
    public const string WeeklyMissionValue = "WeeklyMission_Value";
    public const string MonthlyMissionValue = "MonthlyMission_Value";
    public const string Daily1Finished = "Daily1Finished";
    public const string Daily2Finished = "Daily2Finished";
    public const string WeeklyFinished = "WeeklyFinished";
    public const string MonthlyFinished = "MonthlyFinished";
    public const string NextDailyDate1 = "NextDailyDate1";
    public const string NextDailyDate2 = "NextDailyDate2";
    public const string NextWeeklyDate = "NextWeeklyDate";
    public const string NextMonthlyDate = "NextMonthlyDate";

    public const string ActivePlane = "Active_Plane";
    public const string ActivePlaneModel = "Active_Plane_Model";
    public const string LastActivePlane = "Last_Active_Plane";
    public const string ActiveRocket = "Active_Rocket";
    public const string LastActiveRocket = "Last_Active_Rocket";
    public const string ActivePilot = "Active_Pilot";
    public const string LastActivePilot = "Last_Active_Pilot";

    public const string SpeedLvl = "SpeedLvl";
    public const string RespawnSpeedLvl = "RespawnSpeedLvl";
    public const string RocketFrequencyLvl = "RocketFrequencyLvl";
    public const string CashRewardLvl = "CashRewardLvl";

    public const string Vip = "VIP";
    public const string VipEnabledValue = "VIP_ENABLED";
    public const string VipOffValue = "no";

    /// <summary>A VIP purchase still to be reported to attribution and analytics, with its currency and price as the store gave them.</summary>
    public const string VipTenjinNeeded = "VIP_TENJIN_NEEDED";
    public const string VipIso = "VIP_ISO";
    public const string VipPrice = "VIP_PRICE";
    public const string NoAds = "NO_ADS";
    public const string NextOfferMatchCount = "Next_Offer_Match_Count";

    /// <summary>The JAPAN arena's welcome was shown: it comes on the first visit only.</summary>
    public const string JapanUnlockShown = "Japan_Unlock_Shown";

    public const string AvailableSpins = "Available_Spins";
    public const string AvailableKeys = "Available_Keys";

    /// <summary>Wheel spins ever started, a video's included: the wheel's prizes grow with it.</summary>
    public const string SpinNumber = "Spin_Number";

    /// <summary>Counts the wheel's preparations since its last plane prize; every third one offers a plane.</summary>
    public const string PlanePossibleCount = "Plane_Possible_Count";

    /// <summary>The day a VIP player's daily spins and keys were last given, as the game's calendar writes dates.</summary>
    public const string VipNextRewardDay = "VIP_Next_Reward_Day";

    /// <summary>Chests ever opened, plus one: the chests' prizes grow with it.</summary>
    public const string ChestNumber = "Chest_Number";

    /// <summary>Visits to the chests so far, plus one: every third visit may hold a plane.</summary>
    public const string ChestScreenOpenedTimes = "Chest_Screen_Opened_Times";

    /// <summary>1 until the very first daily reward has been shown.</summary>
    public const string FirstReward = "First_Reward";

    /// <summary>The streak day of the daily reward shown next; not capped, the reward screen counts days above 7 as 7.</summary>
    public const string RewardDay = "Reward_Day";

    /// <summary>The day the next daily reward is due, as the game's calendar writes dates.</summary>
    public const string NextRewardDay = "Next_Reward_Day";

    /// <summary>1 while the seventh daily reward's league points wait for the league bar, so a quit does not lose them.</summary>
    public const string Day7RewardPending = "Day7_Reward_Pending";

    public const string SoundEnabled = "Sound_Enabled";
    public const string HapticEnabled = "Haptic_Enabled";
    public const string FlagChoice = "Flag_Choice";

    public static string PlayerScoreSlot(int n) => "Player_Score_Slot_" + n;
    public static string PlaneUnlocked(int n) => "Plane_" + n + "_Unlocked";
    public static string PlaneUnlockedFree(int n) => "Plane_" + n + "_Unlocked_Free";
    public static string RocketUnlocked(int n) => "Rocket_" + n + "_Unlocked";
    public static string RocketUnlockedFree(int n) => "Rocket_" + n + "_Unlocked_Free";
    public static string PilotUnlocked(int n) => "Pilot_" + n + "_Unlocked";
    public static string PilotUnlockedFree(int n) => "Pilot_" + n + "_Unlocked_Free";
    public static string PilotLevel(int n) => "Pilot_" + n + "_Level";
}
