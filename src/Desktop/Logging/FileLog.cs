using System.Globalization;
using SkyRumble.Platform.Diagnostics;
using SkyRumble.Platform.Storage;

namespace SkyRumble.Desktop.Logging;

/// <summary>
/// The desktop log: every message as one line with its time and level, on stderr and appended to
/// <see cref="FileName"/> in the data folder. Lines are flushed as they are written, so a crash keeps them. A file
/// that has grown past its limit is moved aside to "sky-rumble.log.1" and a new one begun (see <see cref="FileRotation"/>).
/// A disk that refuses the file (full, or the folder made read-only) never stops the game: stderr says so once and
/// the log goes on there alone.
/// </summary>
public sealed class FileLog : ILog, IDisposable
{
    public const string FileName = "sky-rumble.log";

    private readonly object gate = new();
    private readonly TextWriter console;
    private readonly long limitBytes;
    private StreamWriter? file;

    private FileLog(string path, TextWriter console, long limitBytes)
    {
        FilePath = path;
        this.console = console;
        this.limitBytes = limitBytes;
        FileRotation.RotateIfFull(path, limitBytes);
        file = OpenFile(path);
    }

    public string FilePath { get; }

    public static FileLog Open(string dataFolder, TextWriter console, long limitBytes = FileRotation.DefaultLimitBytes) =>
        new(Path.Combine(dataFolder, FileName), console, limitBytes);

    private static StreamWriter OpenFile(string path) =>
        new(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete)) { AutoFlush = true };

    /// <summary>Called with the gate held, before a line is written.</summary>
    private void RotateIfFull(StreamWriter open)
    {
        if (open.BaseStream.Position < limitBytes) return;
        open.Dispose();
        file = null;
        FileRotation.RotateIfFull(FilePath, limitBytes);
        file = OpenFile(FilePath);
    }

    /// <summary>Appends the lines to the file, with the gate held; the first refusal ends the file's part of the log.</summary>
    private void ToFile(string line, Exception? error = null)
    {
        if (file == null) return;
        try
        {
            RotateIfFull(file);
            file.WriteLine(line);
            if (error == null) return;
            foreach (string stackLine in error.ToString().Split('\n'))
                file.WriteLine("    " + stackLine.TrimEnd('\r'));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Abandon(file);
            file = null;
            console.WriteLine(Format(DateTime.Now, LogLevel.Warning,
                $"Cannot write the log file {FilePath} ({e.Message.ReplaceLineEndings(" ")}); the log goes on here only."));
        }
    }

    /// <summary>Closes the file without the lines it could not take: flushing them again would only fail again.</summary>
    private static void Abandon(StreamWriter? open)
    {
        if (open == null) return;
        try
        {
            open.Dispose();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // What it still held is what the disk refused; nothing more can be done with it.
        }
    }

    public void Write(LogLevel level, string message)
    {
        string line = Format(DateTime.Now, level, message);
        lock (gate)
        {
            console.WriteLine(line);
            ToFile(line);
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
            ToFile(line, error);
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
        lock (gate) Abandon(file);
    }
}
