using System.Globalization;

namespace SkyRumble.Game.Progression;

/// <summary>
/// Where a league-point total stands on the league bar: the league, the class (3, 2 or 1; 0 in WOOD and
/// GRANDMASTER) and the bar's value and maximum, with the texts the bar shows. WOOD has no bar of its own
/// (<see cref="HasBar"/> is false): the bar keeps what it showed before.
/// </summary>
public readonly record struct LeagueStanding(League League, int ClassNumber, int BarValue, int BarMaxValue)
{
    public static LeagueStanding For(int lp)
    {
        var league = LeagueTable.For(lp);
        if (league.Index == 0) return new LeagueStanding(league, 0, 0, 0);
        int width = LeagueTable.ClassWidthOf(league);
        if (width == 0) return new LeagueStanding(league, 0, lp - LeagueTable.GRANDMASTER_BAR_START, LeagueTable.GRANDMASTER_BAR_MAX);
        int inLeague = lp - LeagueTable.FirstLPOf(league);
        return new LeagueStanding(league, 3 - inLeague / width, inLeague % width, width - 1);
    }

    public bool HasBar => League.Index > 0;

    /// <summary>Whether the two class circles beside the bar are shown.</summary>
    public bool HasClasses => ClassNumber > 0;

    /// <summary>LP still needed to leave the class.</summary>
    public int RemainedPoints => BarMaxValue - BarValue + 1;

    public string IngameClassText => LeagueTable.IngameLabel(League);

    public float ShineAlpha => LeagueTable.ShineAlpha(League);

    /// <summary>"GOLD 1st Class", or "WOOD Class" and "GRANDMASTER Class" for the leagues without classes.</summary>
    public string ClassText => HasClasses ? League.Name + " " + Ordinal(ClassNumber) + " Class" : League.Name + " Class";

    /// <summary>The class circle left of the bar: the class itself.</summary>
    public string CircleLeftText => HasClasses ? Ordinal(ClassNumber) : "";

    /// <summary>The class circle right of the bar: the class that follows, "Up" after the 1st.</summary>
    public string CircleRightText => ClassNumber switch { 3 => "2nd", 2 => "1st", 1 => "Up", _ => "" };

    /// <summary>
    /// The progress text of a total: "0" before the first league points, the bar as value/maximum, and the plain
    /// total from 5002 on (the first GRANDMASTER point still reads 1/100000).
    /// </summary>
    public static string LPText(int lp)
    {
        if (lp < 0) return "0";
        if (lp < 5002)
        {
            var standing = For(lp);
            return standing.BarValue.ToString(CultureInfo.InvariantCulture) + "/" + standing.BarMaxValue.ToString(CultureInfo.InvariantCulture);
        }
        return lp.ToString(CultureInfo.InvariantCulture);
    }

    private static string Ordinal(int classNumber) => classNumber switch { 3 => "3rd", 2 => "2nd", _ => "1st" };
}
