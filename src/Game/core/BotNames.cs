using SkyRumble.Platform.Randomness;

namespace SkyRumble.Game.Core;

/// <summary>
/// The handles the bots pose under. A handle's position in the table is kept with it, because the position picks
/// the country flag shown beside it, so the order of the table is part of the game: add only at the end.
/// </summary>
public static partial class BotNames
{
    public const int MaxLength = 16;

    /// <summary>Every handle a bot can be given. The first two are the same on purpose; the draw never gives both.</summary>
    public static readonly string[] Names = [.. Opening(), .. Words(), .. Coined(), .. Tags(), .. Phrases()];

    private static readonly int DistinctCount = new HashSet<string>(Names, StringComparer.Ordinal).Count;

    /// <summary>
    /// Fills every slot with a handle and its table position, drawn uniformly from the whole table and drawn again
    /// while the text equals one already given in this draw, so the handles are pairwise different.
    /// </summary>
    public static void Draw(IRandomSource random, Span<(string Name, int Index)> into)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(into.Length, DistinctCount);
        for (int i = 0; i < into.Length; i++)
        {
            int index;
            do index = random.Range(0, Names.Length);
            while (IsGiven(Names[index], into[..i]));
            into[i] = (Names[index], index);
        }
    }

    private static bool IsGiven(string name, ReadOnlySpan<(string Name, int Index)> given)
    {
        foreach (var (text, _) in given)
            if (string.Equals(text, name, StringComparison.Ordinal)) return true;
        return false;
    }

    private static string[] Opening() =>
    [
        "Chrisom", "Chrisom", "Themay0", "Fablewas", "Kycoop", "Pinnate", "Shotten", "Jumart", "Simme", "Aim",
        "Polycythem", "Lexigram", "Himleh", "Forthy", "Nestor", "Jactation", "Baerl", "Teg", "Trampon", "Rhodopsin",
        "Brichris", "Wonky", "Oppug", "Bibliopole",
    ];
}
