using SkyRumble.Game.Core;
using SkyRumble.Platform.Randomness;

namespace SkyRumble.Game.Results;

/// <summary>
/// How the results chart is filled: the player and the five leading bots, best score first, each labelled with its
/// place; the bots show made-up levels near the player's own.
/// </summary>
public static class ChartLaw
{
    public const int ROWS = 6;

    /// <summary>A bot's shown level: 1 or 2 in the lowest league, else within five levels of the player's (never below 1).</summary>
    public static int BotLevel(string className, int currentLevel, IRandomSource random) =>
        className == "WOOD"
            ? random.Range(1, 3)
            : random.Range(currentLevel < 7 ? 1 : currentLevel - 5, currentLevel + 6);

    /// <summary>
    /// Best score first. Rows with equal scores keep their order, so the player, who comes first, stays above a bot
    /// with the same score, as in the live ranking.
    /// </summary>
    public static void SortByScore(ChartRow[] rows)
    {
        for (int i = 1; i < rows.Length; i++)
        {
            var row = rows[i];
            int j = i - 1;
            for (; j >= 0 && rows[j].Score < row.Score; j--) rows[j + 1] = rows[j];
            rows[j + 1] = row;
        }
    }

    /// <summary>
    /// Puts the place before each name: "1." and a tab on the first line, the line number after it, except that the
    /// player on the last line shows the place actually reached (14th reads "14. ").
    /// </summary>
    public static void Label(ChartRow[] rows, int playerRank)
    {
        for (int i = 0; i < rows.Length; i++)
        {
            var row = rows[i];
            string place = i == 0 ? "1.\t " : (i == ROWS - 1 && row.IsPlayer ? playerRank : i + 1) + ". ";
            rows[i] = row with { Name = place + row.Name };
        }
    }

    /// <summary>The place as the chart's title shows it: "1st", "2nd", "3rd", "4th" …</summary>
    public static string RankText(int rank) => rank + LiveRanking.Suffix(rank);
}
