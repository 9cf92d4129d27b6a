using SkyRumble.Desktop.Logging;
using SkyRumble.Platform.Diagnostics;

namespace SkyRumble.Desktop.Tests.Support;

/// <summary>What the tests read in the game's log, whose lines start with a time of fixed width and then the level.</summary>
public static class GameLog
{
    /// <summary>"yyyy-MM-dd HH:mm:ss.fff " comes before the level on every line the log writes.</summary>
    private static readonly int LevelColumn = FileLog.Format(DateTime.UnixEpoch, LogLevel.Info, "").IndexOf("INFO", StringComparison.Ordinal);

    public static bool IsError(string line) => line.Length > LevelColumn && line[LevelColumn..].StartsWith("ERROR", StringComparison.Ordinal);

    /// <summary>Fails on the first line the game logged as an error.</summary>
    public static void AssertNoErrors(IEnumerable<string> lines) => Assert.DoesNotContain(lines, IsError);
}
