namespace SkyRumble.Game.Rewards;

/// <summary>What a day of the daily streak pays at ×1: coins and experience grow for a week, then stay; a week adds league points.</summary>
public static class DailyPrize
{
    public const int LADDER_DAYS = 7;
    public const int FIRST_DAY_COINS = 500;
    public const int COINS_PER_DAY = 250;
    public const int WEEK_LEAGUE_POINTS = 500;

    /// <summary>The ladder day shown for a streak day: days above the week count as its last.</summary>
    public static int LadderDay(int streakDay) => System.Math.Clamp(streakDay, 1, LADDER_DAYS);

    /// <summary>Coins, and as much experience, at ×1.</summary>
    public static int Coins(int streakDay) => FIRST_DAY_COINS + COINS_PER_DAY * (LadderDay(streakDay) - 1);

    /// <summary>League points, never doubled.</summary>
    public static int LeaguePoints(int streakDay) => LadderDay(streakDay) == LADDER_DAYS ? WEEK_LEAGUE_POINTS : 0;
}
