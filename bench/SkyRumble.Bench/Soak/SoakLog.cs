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

    private readonly List<string> complaints = new();

    public CoinLedger Ledger { get; } = new();
    public int Errors { get; private set; }
    public int Warnings { get; private set; }
    public int MatchesStarted { get; private set; }
    public IReadOnlyList<string> Complaints => complaints;

    public void Write(LogLevel level, string message)
    {
        if (level == LogLevel.Error) Errors++;
        if (level == LogLevel.Warning) Warnings++;
        if (level != LogLevel.Info) Keep($"{level}: {message}");
        if (message.StartsWith(MatchStarted, StringComparison.Ordinal)) MatchesStarted++;
        Ledger.Read(message);
    }

    public void Keep(string complaint)
    {
        if (complaints.Count < KEPT_COMPLAINTS) complaints.Add(complaint);
    }
}
