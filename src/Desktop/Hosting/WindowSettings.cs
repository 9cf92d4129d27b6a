using System.Text.Json;
using SkyRumble.Platform.Diagnostics;

namespace SkyRumble.Desktop.Hosting;

/// <summary>
/// The window as the player last left it: its size out of full screen, and whether it was full screen. Kept in
/// <see cref="FileName"/> in the data folder, written whole to a new file that then takes the old one's place, so a
/// crash mid-write leaves the previous settings; a file that cannot be read is reported and the defaults are used.
/// </summary>
public sealed record WindowSettings(int Width, int Height, bool Fullscreen)
{
    public const string FileName = "window.json";
    public const int MinSide = 100;
    public const int MaxSide = 16384;

    private static readonly JsonSerializerOptions Json = new() { PropertyNamingPolicy = JsonNamingPolicy.CamelCase };

    public static string PathIn(string dataFolder) => Path.Combine(dataFolder, FileName);

    /// <summary>The remembered window; null when there is none, or none that can be used (the log says why).</summary>
    public static WindowSettings? Load(string dataFolder, ILog log)
    {
        string path = PathIn(dataFolder);
        if (!File.Exists(path)) return null;
        try
        {
            var read = JsonSerializer.Deserialize<WindowSettings>(File.ReadAllText(path), Json);
            if (read is { Width: >= MinSide and <= MaxSide, Height: >= MinSide and <= MaxSide }) return read;
            log.Warn($"The remembered window in {path} has no usable size; the game opens at its default size.");
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            log.Warn($"The remembered window in {path} cannot be read ({e.Message.ReplaceLineEndings(" ")}); the game opens at its default size.");
        }
        return null;
    }

    public void Save(string dataFolder, ILog log)
    {
        string path = PathIn(dataFolder);
        string fresh = path + ".new";
        try
        {
            File.WriteAllText(fresh, JsonSerializer.Serialize(this, Json) + "\n");
            File.Move(fresh, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warn($"Cannot remember the window in {path}: {e.Message.ReplaceLineEndings(" ")}");
        }
    }
}
