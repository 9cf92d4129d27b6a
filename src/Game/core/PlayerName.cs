using System.Globalization;

namespace SkyRumble.Game.Core;

/// <summary>The player's name as the game keeps it: never empty, and at most 13 characters long.</summary>
public static class PlayerName
{
    public const string DEFAULT = "Player";
    public const int MAX_LENGTH = 13;

    /// <summary>
    /// What a typed name is kept as: the default for an empty (or blank) one, else its first 13 characters, cut
    /// before a character that the 13th would split (half of an emoji, a letter without its accent).
    /// </summary>
    public static string From(string typed)
    {
        if (string.IsNullOrWhiteSpace(typed)) return DEFAULT;
        if (typed.Length <= MAX_LENGTH) return typed;
        int cut = 0;
        foreach (int start in StringInfo.ParseCombiningCharacters(typed))
        {
            if (start > MAX_LENGTH) break;
            cut = start;
        }
        return typed[..cut];
    }
}
