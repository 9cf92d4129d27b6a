using System.Diagnostics;
using SkyRumble.Platform.Diagnostics;
using SkyRumble.Platform.Services;

namespace SkyRumble.Desktop.Services;

/// <summary>
/// Opens web pages in the system's browser through xdg-open, when it is on the PATH. The address goes to it as one
/// argument, never through a shell. Anything but an http or https address is left alone: a desktop has no app links,
/// so the game then falls back to the page's web address.
/// </summary>
public sealed class SystemBrowser(Func<string, string?> getEnv, ILog log) : IBrowser
{
    public const string Opener = "xdg-open";

    private bool toldMissing;

    public bool Open(string address)
    {
        if (!IsWebAddress(address))
        {
            log.Info($"not a web page, not opened: {address}");
            return false;
        }
        var opener = FindOnPath(Opener, getEnv("PATH"));
        if (opener == null)
        {
            if (!toldMissing) log.Warn($"No browser can be opened here ({Opener} is not on the PATH): {address}");
            toldMissing = true;
            return false;
        }
        var start = new ProcessStartInfo(opener) { UseShellExecute = false };
        start.ArgumentList.Add(address);
        try
        {
            using var process = Process.Start(start);
            log.Info($"browser opened: {address}");
            return true;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            log.Warn($"The browser could not be started for {address}: {e.Message}");
            return false;
        }
    }

    public static bool IsWebAddress(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);

    /// <summary>The first executable file of that name in the PATH's folders, or null.</summary>
    public static string? FindOnPath(string name, string? path)
    {
        if (string.IsNullOrEmpty(path)) return null;
        foreach (var folder in path.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = Path.Combine(folder, name);
            if (File.Exists(candidate) && (OperatingSystem.IsWindows() || IsExecutable(candidate))) return candidate;
        }
        return null;
    }

    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    private static bool IsExecutable(string file) =>
        (File.GetUnixFileMode(file) & (UnixFileMode.UserExecute | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute)) != 0;
}
