namespace SkyRumble.Platform.Storage;

/// <summary>Where the profile lives, and the check that we can actually write there.</summary>
public static class DataFolder
{
    private const string AppFolderName = "sky-rumble";

    private const string ProbeFilePrefix = ".write-probe-";

    /// <summary>
    /// The explicit folder wins; else $XDG_DATA_HOME/sky-rumble; else ~/.local/share/sky-rumble.
    /// A relative XDG_DATA_HOME is ignored, as the XDG base directory rules ask.
    /// </summary>
    public static string Resolve(string? overrideDir, Func<string, string?> getEnv)
    {
        if (!string.IsNullOrEmpty(overrideDir))
        {
            return overrideDir;
        }

        string? xdgDataHome = getEnv("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdgDataHome) && Path.IsPathRooted(xdgDataHome))
        {
            return Path.Combine(xdgDataHome, AppFolderName);
        }

        string? home = getEnv("HOME");
        if (string.IsNullOrEmpty(home))
        {
            throw new DataFolderException(
                "Cannot find a data folder: neither XDG_DATA_HOME nor HOME is set; pass --data-dir.");
        }

        return Path.Combine(home, ".local", "share", AppFolderName);
    }

    /// <summary>
    /// Creates the folder and proves it is writable by writing a probe file that is deleted as it closes,
    /// so that a bad folder is reported up front rather than as an obscure database error.
    /// </summary>
    public static void EnsureWritable(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            string probe = Path.Combine(folder, ProbeFilePrefix + Environment.ProcessId);
            // Removed on close even when the write fails, so a full disk leaves no empty probe behind.
            using var file = new FileStream(probe, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0, FileOptions.DeleteOnClose);
            file.WriteByte(1);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new DataFolderException($"Cannot write to the data folder {folder}: {Reason(folder, e)}.", e);
        }
    }

    private static string Reason(string folder, Exception error)
    {
        string full = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder));
        for (string? path = full; path is not null; path = Path.GetDirectoryName(path))
        {
            if (File.Exists(path))
            {
                return path == full ? "it is a file, not a folder" : $"{path} is a file, not a folder";
            }
        }

        return error is UnauthorizedAccessException ? "permission denied" : OneLine(error.Message);
    }

    private static string OneLine(string message) =>
        message.ReplaceLineEndings(" ").Trim().TrimEnd('.');
}
