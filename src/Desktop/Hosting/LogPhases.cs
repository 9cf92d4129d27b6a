using SkyRumble.Platform.Diagnostics;

namespace SkyRumble.Desktop.Hosting;

/// <summary>
/// The log as the window host hands it to the game: every line goes on to the real log, and the first line that holds
/// each watched phrase is timed, so screenshots and closing can wait on the phase the game entered ("match started",
/// "screen shown: MainMenu") instead of guessing when it comes.
/// </summary>
public sealed class LogPhases : ILog
{
    private readonly ILog inner;
    private readonly Func<double> now;
    private readonly string[] phrases;
    private readonly double[] seenAt;
    private readonly object gate = new();

    /// <param name="now">The host's clock, in seconds.</param>
    public LogPhases(ILog inner, Func<double> now, IEnumerable<string> watched)
    {
        this.inner = inner;
        this.now = now;
        phrases = watched.Distinct(StringComparer.Ordinal).ToArray();
        seenAt = new double[phrases.Length];
        Array.Fill(seenAt, double.NaN);
    }

    public void Write(LogLevel level, string message)
    {
        lock (gate)
        {
            for (int i = 0; i < phrases.Length; i++)
                if (double.IsNaN(seenAt[i]) && message.Contains(phrases[i], StringComparison.Ordinal)) seenAt[i] = now();
        }
        inner.Write(level, message);
    }

    /// <summary>When the first line holding a watched phrase was written, on the host's clock; null while none has been.</summary>
    public double? SeenAt(string phrase)
    {
        lock (gate)
        {
            int i = Array.IndexOf(phrases, phrase);
            return i < 0 || double.IsNaN(seenAt[i]) ? null : seenAt[i];
        }
    }
}
