using System.Diagnostics;

namespace SkyRumble.Desktop.Tests.Support;

/// <summary>Runs command-line tools the window tests rely on.</summary>
public static class Tools
{
    public static bool OnPath(string tool) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries)
        .Any(dir => File.Exists(Path.Combine(dir, tool)));

    /// <summary>Runs a tool to its end, within the bound, and returns its exit code and its output (stdout, then stderr).</summary>
    public static (int ExitCode, string Output) Run(string tool, IReadOnlyList<string> args, int boundSeconds = 10)
    {
        var info = new ProcessStartInfo(tool) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args) info.ArgumentList.Add(a);
        using var process = Process.Start(info)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(boundSeconds * 1000))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"{tool} {string.Join(' ', args)} did not finish within {boundSeconds} s.");
        }
        return (process.ExitCode, output.Result + errors.Result);
    }
}
