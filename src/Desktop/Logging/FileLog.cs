using System.Globalization;
using SkyRumble.Platform.Diagnostics;

namespace SkyRumble.Desktop.Logging;

/// <summary>
/// The desktop log: every message as one line with its time and level, on stderr and appended to
/// <see cref="FileName"/> in the data folder. Lines are flushed as they are written, so a crash keeps them.
/// </summary>
public sealed class FileLog : ILog, IDisposable
{
    public const string FileName = "sky-rumble.log";

    private readonly object gate = new();
    private readonly StreamWriter file;
    private readonly TextWriter console;

    private FileLog(StreamWriter file, TextWriter console)
    {
        this.file = file;
        this.console = console;
    }

    public string FilePath { get; private init; } = "";

    public static FileLog Open(string dataFolder, TextWriter console)
    {
        string path = Path.Combine(dataFolder, FileName);
        var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
        return new FileLog(new StreamWriter(stream) { AutoFlush = true }, console) { FilePath = path };
    }

    public void Write(LogLevel level, string message)
    {
        string line = Format(DateTime.Now, level, message);
        lock (gate)
        {
            console.WriteLine(line);
            file.WriteLine(line);
        }
    }

    /// <summary>
    /// Why the game cannot go on: the message alone as one plain line on stderr, for the player; in the file as an
    /// error line with the exception's stack, if any, indented below it.
    /// </summary>
    public void Fatal(string message, Exception? error = null)
    {
        string line = Format(DateTime.Now, LogLevel.Error, message);
        lock (gate)
        {
            console.WriteLine(message.ReplaceLineEndings(" "));
            file.WriteLine(line);
            if (error == null) return;
            foreach (string stackLine in error.ToString().Split('\n'))
                file.WriteLine("    " + stackLine.TrimEnd('\r'));
        }
    }

    public static string Format(DateTime time, LogLevel level, string message) =>
        string.Create(CultureInfo.InvariantCulture,
            $"{time:yyyy-MM-dd HH:mm:ss.fff} {LevelName(level),-7} {message.ReplaceLineEndings(" | ")}");

    private static string LevelName(LogLevel level) => level switch
    {
        LogLevel.Info => "INFO",
        LogLevel.Warning => "WARNING",
        _ => "ERROR",
    };

    public void Dispose()
    {
        lock (gate) file.Dispose();
    }
}
