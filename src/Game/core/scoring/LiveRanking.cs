namespace SkyRumble.Game.Core;

/// <summary>The player's live place among the bots, and the top three to show. Ties go to the player.</summary>
public static class LiveRanking
{
    /// <summary>
    /// The player's rank (1 to 20) and the three amounts to show, with which of them is the player's (−1: none).
    /// <paramref name="scores"/> holds bot k's score at index k.
    /// </summary>
    public static (int Rank, int First, int Second, int Third, int PlayerLine) Of(int p, ReadOnlySpan<int> scores)
    {
        int first = scores[1], second = scores[2], third = scores[3];
        if (p > 0)
        {
            if (p >= first) return (1, p, first, second, 0);
            if (p >= second) return (2, first, p, second, 1);
            if (p >= third) return (3, first, second, p, 2);
        }
        int rank = 20;
        for (int k = 4; k <= 19; k++)
        {
            if (p <= scores[k]) continue;
            rank = k;
            break;
        }
        return (rank, first, second, third, -1);
    }

    /// <summary>"1st", "2nd", "3rd", then "th" from 4 on (11th, 12th and 13th included).</summary>
    public static string Suffix(int rank) => rank switch { 1 => "st", 2 => "nd", 3 => "rd", _ => "th" };

    private static readonly string[] RankTexts = MakeRankTexts();

    /// <summary>A rank as the match shows it ("1st" to "20th"), made once for every rank there is.</summary>
    public static string RankText(int rank) => RankTexts[rank];

    private static string[] MakeRankTexts()
    {
        var texts = new string[21];
        for (int rank = 1; rank < texts.Length; rank++) texts[rank] = rank + Suffix(rank);
        return texts;
    }
}
