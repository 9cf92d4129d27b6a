using SkyRumble.Platform.Storage;

namespace SkyRumble.Game.Progression;

/// <summary>A league by its name (the text other rules compare against) and its index, 0 ("WOOD") to 6.</summary>
public readonly record struct League(string Name, int Index)
{
    public static readonly League Wood = new("WOOD", 0);
}

/// <summary>Which league a league-point total falls in, and what each league looks like on the bar.</summary>
public static class LeagueTable
{
    public const int GRANDMASTER_BAR_START = 5000;
    public const int GRANDMASTER_BAR_MAX = 100000;

    public static readonly string[] Names = { "WOOD", "BRONZE", "白银", "GOLD", "DIAMOND", "MASTER", "GRANDMASTER" };

    private static readonly string[] IngameLabels =
        { "WOOD LEAGUE", "BRONZE LEAGUE", "白银联赛", "GOLD\nLEAGUE", "DIAMOND LEAGUE", "MASTER LEAGUE", " GRANDMASTER LEAGUE" };

    // BRONZE keeps the shine images as the scene made them, and WOOD has none.
    private static readonly float[] ShineAlphas = { float.NaN, float.NaN, 0.333f, 0.392f, 0.49f, 0.5f, 0.5f };

    // The five middle leagues are split into three classes of equal width, climbed from the 3rd to the 1st.
    private static readonly int[] FirstLP = { -1, 0, 300, 900, 2001, 3300, 5001 };
    private static readonly int[] ClassWidth = { 0, 100, 200, 367, 433, 567, 0 };

    /// <summary>−1 (never credited) is WOOD; then BRONZE from 0, 白银 from 300, GOLD from 900, DIAMOND from 2001, MASTER from 3300, GRANDMASTER from 5001.</summary>
    public static League For(int lp)
    {
        int index = lp < 0 ? 0 : lp < 300 ? 1 : lp < 900 ? 2 : lp <= 2000 ? 3 : lp < 3300 ? 4 : lp <= 5000 ? 5 : 6;
        return new League(Names[index], index);
    }

    /// <summary>The player's league as the store has it.</summary>
    public static League Current(IProfileStore store) => For(store.GetInt(Core.StoreKeys.CurrentLPScore, -1));

    /// <summary>The league's label in the match, "GOLD\nLEAGUE" on two lines.</summary>
    public static string IngameLabel(League league) => IngameLabels[league.Index];

    /// <summary>The alpha of the league's shine images, or NaN where the scene's own look stays.</summary>
    public static float ShineAlpha(League league) => ShineAlphas[league.Index];

    /// <summary>The first total of the league.</summary>
    public static int FirstLPOf(League league) => FirstLP[league.Index];

    /// <summary>How many totals one class of the league spans; 0 for WOOD and GRANDMASTER, which have no classes.</summary>
    public static int ClassWidthOf(League league) => ClassWidth[league.Index];
}
