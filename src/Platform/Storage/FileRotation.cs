namespace SkyRumble.Platform.Storage;

/// <summary>
/// Keeps an append-only file in the data folder to a sensible size: once it has reached <see cref="DefaultLimitBytes"/>
/// it becomes "NAME.1" (replacing an older one) and writing starts a new file, so at most two files' worth is kept.
/// </summary>
public static class FileRotation
{
    public const long DefaultLimitBytes = 5L * 1024 * 1024;

    public static string OlderPath(string path) => path + ".1";

    /// <summary>Moves the file aside when it has reached the limit; true when it did.</summary>
    public static bool RotateIfFull(string path, long limitBytes = DefaultLimitBytes)
    {
        var info = new FileInfo(path);
        if (!info.Exists || info.Length < limitBytes) return false;
        File.Move(path, OlderPath(path), overwrite: true);
        return true;
    }
}
