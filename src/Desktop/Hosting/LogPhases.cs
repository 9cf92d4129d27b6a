using SkyRumble.Platform.Diagnostics;

namespace SkyRumble.Desktop.Hosting;

/// <summary>
/// The log as the window host hands it to the game: every line goes on to the real log, and the first line that holds
/// each watched phrase is timed, so screenshots and closing can wait on the phase the game entered ("match started",
/// "screen shown: MainMenu") instead of guessing when it comes. A phrase ending in "#N" waits for the N-th such line
/// instead ("screen shown: Chart#2", the second match's results).
/// </summary>
public sealed class LogPhases : ILog
{
    private readonly ILog inner;
    private readonly Func<double> now;
    private readonly string[] phrases;
    private readonly string[] texts;
    private readonly int[] wanted;
    private readonly int[] seen;
    private readonly double[] seenAt;
    private readonly object gate = new();

    /// <param name="now">The host's clock, in seconds.</param>
    public LogPhases(ILog inner, Func<double> now, IEnumerable<string> watched)
    {
        this.inner = inner;
        this.now = now;
        phrases = watched.Distinct(StringComparer.Ordinal).ToArray();
        texts = new string[phrases.Length];
        wanted = new int[phrases.Length];
        seen = new int[phrases.Length];
        for (int i = 0; i < phrases.Length; i++) (texts[i], wanted[i]) = Occurrence(phrases[i]);
        seenAt = new double[phrases.Length];
        Array.Fill(seenAt, double.NaN);
    }

    public void Write(LogLevel level, string message)
    {
        lock (gate)
        {
            for (int i = 0; i < phrases.Length; i++)
                if (double.IsNaN(seenAt[i]) && message.Contains(texts[i], StringComparison.Ordinal) && ++seen[i] == wanted[i]) seenAt[i] = now();
        }
        inner.Write(level, message);
    }

    /// <summary>"text#N" is the N-th line holding the text; anything else the first line holding the phrase itself.</summary>
    private static (string Text, int Count) Occurrence(string phrase)
    {
        int hash = phrase.LastIndexOf('#');
        return hash > 0 && int.TryParse(phrase.AsSpan(hash + 1), System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int n) && n >= 1
            ? (phrase[..hash], n)
            : (phrase, 1);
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
