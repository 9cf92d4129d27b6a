namespace SkyRumble.Platform.Diagnostics;

public enum LogLevel { Info, Warning, Error }

/// <summary>The platform log: one line per message, read by players only when something went wrong.</summary>
public interface ILog
{
    void Write(LogLevel level, string message);
}

public static class LogExtensions
{
    public static void Info(this ILog log, string message) => log.Write(LogLevel.Info, message);
    public static void Warn(this ILog log, string message) => log.Write(LogLevel.Warning, message);
    public static void Error(this ILog log, string message) => log.Write(LogLevel.Error, message);
}
