using System.Diagnostics;

namespace SkyRumble.Bench.Window;

/// <summary>The desktop game as built in this checkout, started on a data folder of its own; needs a display.</summary>
internal static class BuiltGame
{
    /// <summary>Why the game cannot be run here, or null when it can.</summary>
    public static string? Unavailable()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return "skipped: no DISPLAY (run under xvfb-run)";
        return Find() == null ? "skipped: build src/Desktop first" : null;
    }

    /// <summary>A fresh, empty data folder; the caller deletes it.</summary>
    public static string NewDataFolder() => Path.Combine(Path.GetTempPath(), "sky-rumble-bench", Guid.NewGuid().ToString("N"));

    /// <summary>Runs the game on the data folder until it closes by itself, and returns what it logged.</summary>
    public static string Run(string dataFolder, params string[] flags)
    {
        var psi = new ProcessStartInfo("dotnet", [Find()!, "--data-dir", dataFolder, .. flags])
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        using var p = Process.Start(psi)!;
        var output = p.StandardOutput.ReadToEndAsync();
        string err = p.StandardError.ReadToEnd();
        p.WaitForExit();
        output.Wait();
        return err;
    }

    private static string? Find()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            foreach (var config in new[] { "Release", "Debug" })
            {
                var candidate = Path.Combine(dir.FullName, "src", "Desktop", "bin", config, "net10.0", "sky-rumble.dll");
                if (File.Exists(candidate)) return candidate;
            }
        }
        return null;
    }
}
