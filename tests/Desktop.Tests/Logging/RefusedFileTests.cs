/*
 * Puts an obstacle in the way of a file the game writes, runs the real writer against it and reads
 * what was reported: console text for the log, a MemoryLog for the other writers. Refuse sets the
 * obstacle and has to run before the writer touches the path. xUnit builds a new instance for
 * every case, so each starts in an empty temporary folder that Dispose deletes.
 */
using SkyRumble.Desktop.Hosting;
using SkyRumble.Desktop.Logging;
using SkyRumble.Game.Services;
using SkyRumble.Platform.Diagnostics;
using SkyRumble.Platform.Storage;

namespace SkyRumble.Desktop.Tests.Logging;

/// <summary>
/// The files the game keeps beside the profile, on a disk that refuses them: the game goes on and the log says which
/// file, once. A file that points at /dev/full fails every write with "no space left", even for root, whom a
/// read-only folder would not stop; a non-empty folder in the place a file is moved to refuses the move.
/// </summary>
public sealed class RefusedFileTests : IDisposable
{
    /// <summary>
    /// Forty lines of some 45 characters come to about 1800, well past this, so the log has to try
    /// its move aside.
    /// </summary>
    private const long Limit = 400;

    private readonly string folder = Directory.CreateTempSubdirectory("sky-rumble-refused-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    public enum Refusal { FullDisk, NoMoveAside }

    [Theory]
    [InlineData(Refusal.FullDisk)]
    [InlineData(Refusal.NoMoveAside)]
    public void ALogTheDiskRefuses_GoesOnOnStderr_AndSaysSoOnce(Refusal refusal)
    {
        string path = Path.Combine(folder, FileLog.FileName);
        Refuse(path, refusal);
        var console = new StringWriter();

        using (var log = FileLog.Open(folder, console, Limit))
        {
            for (int i = 0; i < 40; i++) log.Info($"line {i} of a long enough run to pass the limit");
            log.Fatal("the last words", new InvalidOperationException("why"));
        }

        string[] lines = console.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // Single fails on none as well as on two, so a warning repeated for each of the 41 writes
        // would be caught.
        var refusedLine = Assert.Single(lines, l => l.Contains("Cannot write the log file", StringComparison.Ordinal));
        Assert.Contains(path, refusedLine);
        Assert.Contains("line 39 of", lines[^2]);
        // Equal, not Contains: the fatal message reaches the console bare, with no time before it
        // and no exception text after it.
        Assert.Equal("the last words", lines[^1]);
    }

    public enum Writer { JsonLines, Leaderboard, Window }

    [Theory]
    [InlineData(Writer.JsonLines)]
    [InlineData(Writer.Leaderboard)]
    [InlineData(Writer.Window)]
    public void AFileTheDiskRefuses_IsNamedInOneWarning_AndNothingIsThrown(Writer writer)
    {
        var log = new MemoryLog();
        // The leaderboard and the window settings are refused at their ".new" path, yet the
        // warning has to name the file without that ending.
        string refused = writer switch
        {
            Writer.JsonLines => Path.Combine(folder, "analytics.jsonl"),
            Writer.Leaderboard => Path.Combine(folder, "leaderboard.json.new"),
            _ => WindowSettings.PathIn(folder) + ".new",
        };
        Refuse(refused, Refusal.FullDisk);

        switch (writer)
        {
            case Writer.JsonLines:
                var lines = new JsonLinesFile(refused, log);
                lines.Append(new Dictionary<string, object?> { ["event"] = "match_start" });
                // The second append fails like the first; the single warning checked below shows
                // that it stays quiet.
                lines.Append(new Dictionary<string, object?> { ["event"] = "match_end" });
                break;
            case Writer.Leaderboard:
                var board = new LocalGamesService(Path.Combine(folder, "leaderboard.json"), log);
                // Starts as null, which Assert.False also rejects, so the callback must have run,
                // with false, before ReportScore returns.
                bool? reported = null;
                board.ReportScore("total_stars", 120, ok => reported = ok);
                Assert.False(reported);
                break;
            default:
                new WindowSettings(700, 1200, Fullscreen: false).Save(folder, log);
                break;
        }

        var warning = Assert.Single(log.Lines);
        Assert.Equal(LogLevel.Warning, warning.Level);
        Assert.Contains(writer == Writer.JsonLines ? refused : refused[..^".new".Length], warning.Message);
    }

    private static void Refuse(string path, Refusal refusal)
    {
        if (refusal == Refusal.FullDisk)
        {
            File.CreateSymbolicLink(path, "/dev/full");
            return;
        }
        string olderPath = FileRotation.OlderPath(path);
        Directory.CreateDirectory(olderPath);
        // The file inside makes the folder non-empty, which is what stops the move from replacing
        // it.
        File.WriteAllText(Path.Combine(olderPath, "in the way"), "");
    }
}
