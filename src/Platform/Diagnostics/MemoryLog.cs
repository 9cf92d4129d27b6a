namespace SkyRumble.Platform.Diagnostics;

/// <summary>
/// Keeps every line in memory; the headless host and tests read it back. Room for a few whole matches' lines is made
/// up front, so a match that logs its kills does not grow the list while it plays.
/// </summary>
public sealed class MemoryLog : ILog
{
    private const int INITIAL_CAPACITY = 4096;

    private readonly List<(LogLevel Level, string Message)> lines = new(INITIAL_CAPACITY);

    public IReadOnlyList<(LogLevel Level, string Message)> Lines => lines;

    public void Write(LogLevel level, string message) => lines.Add((level, message));

    public bool Contains(string fragment) => lines.Exists(l => l.Message.Contains(fragment, StringComparison.Ordinal));
}
