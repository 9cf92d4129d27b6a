using System.Diagnostics;

namespace SkyRumble.Platform.Tests.Storage;

/// <summary>
/// Runs tests/StoreWriterProbe as a child process that writes to a store and reports each write
/// it completed, one line per write, so a test can kill it at an arbitrary moment.
/// </summary>
internal sealed class StoreWriterProbeProcess : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly Process process;

    private StoreWriterProbeProcess(Process process) => this.process = process;

    /// <param name="moves">Each step moves a coin between two keys in one group of writes instead of writing a fresh key.</param>
    public static StoreWriterProbeProcess Start(string dataFolder, bool moves = false)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(LocateDll());
        start.ArgumentList.Add(dataFolder);
        if (moves)
        {
            start.ArgumentList.Add("moves");
        }

        return new StoreWriterProbeProcess(Process.Start(start)
            ?? throw new InvalidOperationException("Could not start the store writer probe."));
    }

    /// <summary>Reads completed-write lines until there are <paramref name="count"/> of them.</summary>
    public async Task<List<string>> ReadLinesAsync(int count)
    {
        using var timeout = new CancellationTokenSource(Patience);
        var lines = new List<string>(count);
        while (lines.Count < count)
        {
            string? line = await process.StandardOutput.ReadLineAsync(timeout.Token);
            if (line is null)
            {
                string error = await process.StandardError.ReadToEndAsync(timeout.Token);
                throw new InvalidOperationException($"The probe stopped after {lines.Count} lines: {error}");
            }

            lines.Add(line);
        }

        return lines;
    }

    /// <summary>
    /// Kills the probe with SIGKILL and returns the lines it managed to print before dying.
    /// A last line without its newline was cut off mid-print and is not a report.
    /// </summary>
    public async Task<List<string>> KillAndReadRestAsync()
    {
        process.Kill();
        using var timeout = new CancellationTokenSource(Patience);
        await process.WaitForExitAsync(timeout.Token);
        string rest = await process.StandardOutput.ReadToEndAsync(timeout.Token);
        List<string> lines = [.. rest.Split('\n')];
        lines.RemoveAt(lines.Count - 1);
        return lines;
    }

    public void Dispose()
    {
        if (!process.HasExited)
        {
            process.Kill();
            process.WaitForExit();
        }

        process.Dispose();
    }

    /// <summary>The probe's own build output, next to this test assembly's in the same configuration.</summary>
    private static string LocateDll()
    {
        // This assembly runs from tests/Platform.Tests/bin/<configuration>/<framework>/.
        var output = new DirectoryInfo(Path.TrimEndingDirectorySeparator(AppContext.BaseDirectory));
        string framework = output.Name;
        string configuration = output.Parent?.Name ?? "";
        for (DirectoryInfo? dir = output; dir is not null; dir = dir.Parent)
        {
            string candidate = Path.Combine(dir.FullName, "tests", "StoreWriterProbe", "bin", configuration, framework, "StoreWriterProbe.dll");
            if (File.Exists(candidate))
            {
                return candidate;
            }
        }

        throw new FileNotFoundException(
            $"StoreWriterProbe.dll ({configuration}/{framework}) was not found above {output.FullName}; it is built as a project reference of this test project.");
    }
}
