namespace SkyRumble.Bench.Window;

/// <summary>
/// Whole matches played by the built game by itself in a 720×1280 window, one in each arena, each on through the
/// results into the next arena; the runs are chosen so that the next arena differs from run to run too. Played one
/// after another, so no run shares the machine with another.
/// </summary>
internal sealed class WindowPlays
{
    public const string Window = "720x1280";

    /// <summary>The arena of each match, and the matches played before it, which choose the arena after it.</summary>
    private static readonly (string Arena, int MatchesPlayed)[] Runs = [("CITY", 3), ("FOREST", 1), ("KIDSROOM", 2), ("JAPAN", 0)];

    private WindowPlays(IReadOnlyList<(string Arena, string Log)> logs) => Logs = logs;

    public IReadOnlyList<(string Arena, string Log)> Logs { get; }

    public static WindowPlays Record()
    {
        var logs = new List<(string, string)>();
        foreach (var (arena, played) in Runs)
        {
            var data = BuiltGame.NewDataFolder();
            ReturningPlayer.Write(data, played);
            // The second scene change is the one after the match (the first brings the arena in from the start-up).
            logs.Add((arena, BuiltGame.Run(data, "--seed", "11", "--window", Window, "--autoplay", "--arena", arena,
                "--quit-on", "first frame of#2+0.5", "--quit-after", "180")));
            Directory.Delete(data, recursive: true);
        }
        return new WindowPlays(logs);
    }
}
