using SkyRumble.Game.Core;
using SkyRumble.Platform.Randomness;

namespace SkyRumble.Game.Services;

/// <summary>
/// The arena's bots as the local leaderboard lists them: the same handles on every computer and every run (drawn
/// once from the bots' names with a fixed seed), with star totals from a busy veteran down to a newcomer.
/// </summary>
public static class BoardBots
{
    public const int COUNT = 12;
    private const ulong NAMES_SEED = 2026;
    private const double TOP_STARS = 420;

    /// <summary>Each next bot has about this share of the stars of the one above.</summary>
    private const double STEP = 0.72;

    public static IReadOnlyList<(string Name, long Stars)> Rows { get; } = Build();

    private static (string Name, long Stars)[] Build()
    {
        var names = new (string Name, int Index)[COUNT];
        BotNames.Draw(new SeededRandom(NAMES_SEED), names);
        var rows = new (string, long)[COUNT];
        for (int i = 0; i < COUNT; i++) rows[i] = (names[i].Name, (long)Math.Round(TOP_STARS * Math.Pow(STEP, i)));
        return rows;
    }
}
