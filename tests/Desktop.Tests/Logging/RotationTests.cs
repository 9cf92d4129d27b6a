/*
 * Writes numbered lines through the log or a JSON-lines file under a small limit, then reads the
 * files back from disk. Write hides which writer is used and returns the path of the current file;
 * FileRotation.OlderPath gives the one moved aside. Since the lines carry their own numbers,
 * NumberIn can show that none was lost, doubled or swapped within what was kept.
 */
using SkyRumble.Desktop.Logging;
using SkyRumble.Game.Services;
using SkyRumble.Platform.Diagnostics;
using SkyRumble.Platform.Storage;

namespace SkyRumble.Desktop.Tests.Logging;

/// <summary>The log and the JSON-lines files stay within two files of about their limit, keeping the newest lines in order.</summary>
public sealed class RotationTests : IDisposable
{
    private const long Limit = 400;
    /// <summary>
    /// Enough to pass the limit with either writer; with too few there would be no older file and
    /// the rotation test would fail.
    /// </summary>
    private const int Lines = 60;

    private readonly string folder = Directory.CreateTempSubdirectory("sky-rumble-rotation-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    public enum Writer { Log, JsonLines }

    [Theory]
    [InlineData(Writer.Log)]
    [InlineData(Writer.JsonLines)]
    public void AFullFile_IsMovedAside_AndTheNewestLinesAreKeptInOrder(Writer writer)
    {
        string path = Write(writer, Lines);

        // Exactly two files, however often the file filled up. The comparison relies on the
        // current path sorting before the older one.
        Assert.Equal(new[] { path, FileRotation.OlderPath(path) }, Directory.GetFiles(folder).Order().ToArray());
        // Older file first, so the joined lines run in the order they were written.
        string[] kept = [.. File.ReadAllLines(FileRotation.OlderPath(path)), .. File.ReadAllLines(path)];
        int[] numbers = kept.Select(NumberIn).ToArray();
        Assert.Equal(Lines - 1, numbers[^1]);
        // The first kept number may be above 0, as earlier lines can be dropped, but from there
        // the run has no gap: starting at 20, say, it must be 20 to 59.
        Assert.Equal(Enumerable.Range(numbers[0], numbers.Length), numbers);
        // A file is let pass its limit by the one line that reaches it, no more.
        int longest = kept.Max(line => line.Length + 1);
        Assert.All(new[] { path, FileRotation.OlderPath(path) }, p => Assert.InRange(new FileInfo(p).Length, 1, Limit + longest));
    }

    [Theory]
    [InlineData(Writer.Log)]
    [InlineData(Writer.JsonLines)]
    public void AFileBelowItsLimit_IsLeftAlone(Writer writer)
    {
        string path = Write(writer, 3);

        Assert.False(File.Exists(FileRotation.OlderPath(path)));
        Assert.Equal(3, File.ReadAllLines(path).Length);
    }

    [Fact]
    public void ALogFoundFullAtLaunch_StartsANewFile()
    {
        string path = Path.Combine(folder, FileLog.FileName);
        // 401 bytes with the line break, so the file is over the limit before the log opens it.
        File.WriteAllText(path, new string('x', (int)Limit) + "\n");

        using (var log = FileLog.Open(folder, TextWriter.Null, Limit)) log.Info("line 0");

        // Cuts off what the log puts before the message, whose time differs on every run.
        Assert.Equal(["line 0"], File.ReadAllLines(path).Select(l => l[(l.IndexOf("line", StringComparison.Ordinal))..]));
        Assert.StartsWith("xxx", File.ReadAllText(FileRotation.OlderPath(path)));
    }

    private string Write(Writer writer, int lines)
    {
        switch (writer)
        {
            case Writer.Log:
                // The using ends before the return, so the log is closed by the time a test reads
                // its file.
                using (var log = FileLog.Open(folder, TextWriter.Null, Limit))
                    for (int i = 0; i < lines; i++) log.Info($"line {i}");
                return Path.Combine(folder, FileLog.FileName);
            default:
                string path = Path.Combine(folder, "events.jsonl");
                var file = new JsonLinesFile(path, new MemoryLog(), Limit);
                for (int i = 0; i < lines; i++) file.Append(new Dictionary<string, object?> { ["line"] = i });
                return path;
        }
    }

    /// <summary>
    /// Takes the last run of digits, read from the end because a log line also has digits in its
    /// time. A line ending in "12}" gives 12: the brace is skipped, "21" is taken and turned round.
    /// A line without digits makes int.Parse throw.
    /// </summary>
    private static int NumberIn(string line)
    {
        var digits = new string(line.Reverse().SkipWhile(c => !char.IsDigit(c)).TakeWhile(char.IsDigit).Reverse().ToArray());
        return int.Parse(digits, System.Globalization.CultureInfo.InvariantCulture);
    }
}
