/*
 * Starts the game's dll under dotnet as a child process, gathers both output streams and kills the
 * child if it outlives its use. Run covers a game that exits by itself; Start hands back a running
 * one, which the caller waits for and disposes. Output arrives on other threads, so each
 * StringBuilder serves as the lock for its own writes and reads.
 */
using System.Diagnostics;
using System.Text;

namespace SkyRumble.Desktop.Tests.Support;

/// <summary>The built game run as its own process, the way a player starts it, with its output collected.</summary>
public sealed class GameProcess : IDisposable
{
    private readonly Process process;
    private readonly StringBuilder stdout = new();
    private readonly StringBuilder stderr = new();

    private GameProcess(Process process)
    {
        this.process = process;
        // The handlers are attached before reading begins, so no line is missed. Reading both
        // streams all the time keeps the child from stalling on a full pipe.
        process.OutputDataReceived += (_, e) => Append(stdout, e.Data);
        process.ErrorDataReceived += (_, e) => Append(stderr, e.Data);
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    /// <summary>The executable built for the same configuration as these tests.</summary>
    public static string ExecutablePath { get; } = FindExecutable();

    public int Id => process.Id;

    public bool HasExited => process.HasExited;

    /// <summary>
    /// May be read while the game still runs, and then holds the lines received so far.
    /// </summary>
    public string StandardOutput { get { lock (stdout) return stdout.ToString(); } }
    public string StandardError { get { lock (stderr) return stderr.ToString(); } }

    public static GameProcess Start(IEnumerable<string> args, IDictionary<string, string?>? environment = null)
    {
        var info = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = Path.GetDirectoryName(ExecutablePath)!,
        };
        // The dll comes first, as dotnet's own argument, and the game's flags follow. ArgumentList
        // passes each entry whole, so a path with spaces needs no quoting.
        info.ArgumentList.Add(ExecutablePath);
        foreach (var a in args) info.ArgumentList.Add(a);
        // The child inherits this process's environment. A null value takes a variable out of it,
        // and any other value adds or replaces one.
        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
            if (value == null) info.Environment.Remove(name);
            else info.Environment[name] = value;
        return new GameProcess(Process.Start(info)!);
    }

    /// <summary>Runs the game to its end and returns its exit code; fails the test if it outlives the bound.</summary>
    public static (int ExitCode, string Stdout, string Stderr) Run(IEnumerable<string> args, IDictionary<string, string?>? environment = null)
    {
        using var game = Start(args, environment);
        int code = game.WaitForExit(TimeSpan.FromSeconds(30));
        return (code, game.StandardOutput, game.StandardError);
    }

    public int WaitForExit(TimeSpan bound)
    {
        if (!process.WaitForExit(bound))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"The game did not exit within {bound.TotalSeconds:0} s.\nstderr:\n{StandardError}");
        }
        // The bounded wait can return before the last output has been handled. This one also waits
        // for both streams to end, so Run reads complete text.
        process.WaitForExit();
        return process.ExitCode;
    }

    public void Dispose()
    {
        // Reached with the game still running when a test fails midway; disposing alone would not
        // stop the process.
        if (!process.HasExited) process.Kill(entireProcessTree: true);
        process.Dispose();
    }

    private static void Append(StringBuilder into, string? line)
    {
        // A null line marks the end of the stream.
        if (line == null) return;
        lock (into) into.AppendLine(line);
    }

    private static string FindExecutable()
    {
        // Tests built as bin/<Config>/net10.0 find the game built with the same configuration.
        var output = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        // Tests running from bin/Release/net10.0 give the framework net10.0 and the configuration
        // Release.
        string framework = output.Name, configuration = output.Parent!.Name;
        string path = RepoPaths.Combine("src", "Desktop", "bin", configuration, framework, "sky-rumble.dll");
        if (File.Exists(path)) return path;
        // Builds only when the dll is missing; one already there is run as it stands. The file is
        // checked again afterwards, because a build can succeed and still write elsewhere.
        var (code, log) = Tools.Run("dotnet", ["build", RepoPaths.Combine("src", "Desktop"), "-c", configuration, "--nologo", "-v", "q"], boundSeconds: 240);
        if (code != 0 || !File.Exists(path)) throw new InvalidOperationException($"Could not build the game for the window tests:\n{log}");
        return path;
    }
}
