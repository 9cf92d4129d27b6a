/*
 * Pins down how the results chart orders its rows, labels them and picks the levels shown for
 * bots. No game is launched: rows are built by hand, ChartLaw changes them in place, and a
 * scripted draw replaces chance, so each case has one exact answer.
 */
using SkyRumble.Game.Results;
using SkyRumble.Platform.Randomness;

namespace SkyRumble.Game.Tests.Results;

public class ChartLawTests
{
    /// <summary>Row 0 is the player, as the chart is filled; the rest are bots 1 to 5.</summary>
    private static ChartRow[] Rows(int[] scores)
    {
        var rows = new ChartRow[scores.Length];
        // The name keeps the row's starting index, so the sorted names reveal whether ties kept
        // their order: P and B2 at 700 must still stand as P B2.
        for (int i = 0; i < scores.Length; i++) rows[i] = new ChartRow(i == 0 ? "P" : "B" + i, scores[i], "Lv1", i == 0);
        return rows;
    }

    [Theory]
    [InlineData(new[] { 900, 800, 700, 600, 500, 400 }, "P B1 B2 B3 B4 B5")]
    [InlineData(new[] { 450, 900, 800, 700, 600, 500 }, "B1 B2 B3 B4 B5 P")]
    [InlineData(new[] { 700, 900, 700, 700, 600, 500 }, "B1 P B2 B3 B4 B5")]
    // A later higher score must not carry the player below a bot level with it.
    [InlineData(new[] { 500, 500, 700, 400, 300, 200 }, "B2 P B1 B3 B4 B5")]
    [InlineData(new[] { 0, 300, 200, 300, 100, 50 }, "B1 B3 B2 B4 B5 P")]
    [InlineData(new[] { 100, 100, 100, 100, 100, 100 }, "P B1 B2 B3 B4 B5")]
    public void The_best_score_comes_first_and_equal_scores_keep_their_order(int[] scores, string order)
    {
        var rows = Rows(scores);
        ChartLaw.SortByScore(rows);
        Assert.Equal(order, string.Join(' ', rows.Select(r => r.Name)));
    }

    [Theory]
    [InlineData(0, 1, "1.\t P", "1.\t P", "6. B5")]
    [InlineData(2, 3, "1.\t B1", "3. P", "6. B5")]
    [InlineData(5, 6, "1.\t B1", "6. P", "6. P")]
    [InlineData(5, 14, "1.\t B1", "14. P", "14. P")]
    public void Each_line_shows_its_place_and_the_player_on_the_last_line_the_place_reached(int playerRow, int rank, string first,
        string player, string last)
    {
        var rows = new ChartRow[ChartLaw.ROWS];
        // Bots are numbered apart from the rows, so a player in row 2 gives B1 B2 P B3 B4 B5.
        // Scores stay 0 because labels follow position.
        for (int i = 0, bot = 1; i < rows.Length; i++)
            rows[i] = i == playerRow ? new ChartRow("P", 0, "Lv1", true) : new ChartRow("B" + bot++, 0, "Lv1", false);
        // With rank 14 the player's last row reads 14, while a bot in that row would read 6.
        ChartLaw.Label(rows, rank);
        Assert.Equal((first, player, last), (rows[0].Name, rows[playerRow].Name, rows[5].Name));
    }

    /// <summary>
    /// The draw runs from the lowest level to the highest: at player level 12 in GOLD, 0 gives 7
    /// and 0.999 gives 17. The range is cut off at 1, so level 3 in BRONZE spans 1 to 8.
    /// </summary>
    [Theory]
    [InlineData("WOOD", 12, 0f, 1)]
    [InlineData("WOOD", 12, 0.999f, 2)]
    [InlineData("BRONZE", 3, 0f, 1)]
    [InlineData("BRONZE", 3, 0.999f, 8)]
    [InlineData("GOLD", 6, 0f, 1)]
    [InlineData("GOLD", 7, 0f, 2)]
    [InlineData("GOLD", 12, 0f, 7)]
    [InlineData("GOLD", 12, 0.999f, 17)]
    public void A_bots_shown_level_is_1_or_2_in_the_lowest_league_else_within_five_of_the_players(string league, int level, float draw,
        int shown)
    {
        Assert.Equal(shown, ChartLaw.BotLevel(league, level, new ScriptedRandom(draw)));
    }
}
