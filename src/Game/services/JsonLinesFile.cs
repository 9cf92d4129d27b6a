using System.Text.Json;
using SkyRumble.Platform.Diagnostics;
using SkyRumble.Platform.Storage;

namespace SkyRumble.Game.Services;

/// <summary>
/// Appends one JSON object per line to a file in the data folder, moving it aside to "NAME.1" once it has grown past
/// its limit; a failing disk is logged once, never thrown.
/// </summary>
public sealed class JsonLinesFile(string path, ILog log, long limitBytes = FileRotation.DefaultLimitBytes)
{
    private bool failed;

    public string Path { get; } = path;

    public void Append(IReadOnlyDictionary<string, object?> record)
    {
        if (failed) return;
        try
        {
            FileRotation.RotateIfFull(Path, limitBytes);
            File.AppendAllText(Path, JsonSerializer.Serialize(record) + "\n");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            failed = true;
            log.Warn($"Cannot write {Path}: {e.Message}");
        }
    }
}
