using System.Text.Json;
using SkyRumble.Platform.Diagnostics;

namespace SkyRumble.Game.Services;

/// <summary>Appends one JSON object per line to a file in the data folder; a failing disk is logged once, never thrown.</summary>
public sealed class JsonLinesFile(string path, ILog log)
{
    private bool failed;

    public string Path { get; } = path;

    public void Append(IReadOnlyDictionary<string, object?> record)
    {
        if (failed) return;
        try
        {
            File.AppendAllText(Path, JsonSerializer.Serialize(record) + "\n");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            failed = true;
            log.Warn($"Cannot write {Path}: {e.Message}");
        }
    }
}
