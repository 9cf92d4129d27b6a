using SkyRumble.Platform.Diagnostics;

namespace SkyRumble.Bench.Soak;

/// <summary>
/// The soak's log: it keeps no lines (a thousand matches of them would be the growth the soak looks for), only the
/// counts, the first few complaints, the coin ledger and the matches started.
/// </summary>
internal sealed class SoakLog : ILog
{
    private const int KEPT_COMPLAINTS = 10;
    private const string MatchStarted = "match started: ";

    private const int RECENT_LINES = 20;

    private readonly List<string> complaints = new();

    // The last lines, oldest first from `next`: what a stall was doing.
    private readonly string?[] recent = new string?[RECENT_LINES];
    private int next;

    public CoinLedger Ledger { get; } = new();
    public int Errors { get; private set; }
    public int Warnings { get; private set; }
    public int MatchesStarted { get; private set; }
    public IReadOnlyList<string> Complaints => complaints;

    public void Write(LogLevel level, string message)
    {
        recent[next] = message;
        next = (next + 1) % RECENT_LINES;
        if (level == LogLevel.Error) Errors++;
        if (level == LogLevel.Warning) Warnings++;
        if (level != LogLevel.Info) Keep($"{level}: {message}");
        if (message.StartsWith(MatchStarted, StringComparison.Ordinal)) MatchesStarted++;
        Ledger.Read(message);
    }

    public IEnumerable<string> Recent()
    {
        for (int i = 0; i < RECENT_LINES; i++)
            if (recent[(next + i) % RECENT_LINES] is { } line) yield return line;
    }

    public void Keep(string complaint)
    {
        if (complaints.Count < KEPT_COMPLAINTS) complaints.Add(complaint);
    }
}
