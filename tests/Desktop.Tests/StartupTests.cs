/*
 * Runs the built game through GameProcess.Run and checks the exit code, error output and log of
 * starts that end before a window opens. xUnit constructs the class anew for each test, so each
 * has its own temporary folder, which Dispose deletes. Tests that could reach the display check
 * take DISPLAY out of the child's environment, so they end the same way on a machine with a
 * screen.
 */
using SkyRumble.Desktop.Logging;
using SkyRumble.Desktop.Tests.Support;
using SkyRumble.Platform.Storage;

namespace SkyRumble.Desktop.Tests;

/// <summary>The executable's answers before any window opens: help, bad flags, an unusable or busy folder, no display.</summary>
public sealed class StartupTests : IDisposable
{
    private readonly string temp = Directory.CreateTempSubdirectory("sky-rumble-startup-").FullName;

    public void Dispose() => Directory.Delete(temp, recursive: true);

    [Fact]
    public void Help_PrintsTheUsage_AndSucceeds()
    {
        var (code, stdout, stderr) = GameProcess.Run(["--help"]);

        Assert.Equal(Program.ExitOk, code);
        Assert.Contains("--screenshot SECONDS:PATH", stdout);
        Assert.Equal("", stderr);
    }

    [Theory]
    [InlineData("--fullscreen")]
    [InlineData("--seed", "many")]
    [InlineData("--window")]
    [InlineData("--ads", "sometimes")]
    public void ABadFlag_SaysWhatIsWrong_WithAUsageHint(params string[] args)
    {
        var (code, _, stderr) = GameProcess.Run(args);

        Assert.Equal(Program.ExitBadFlags, code);
        // Trimming drops the final newline, which would otherwise split into an empty third entry.
        // The exact count also rules out a stack trace.
        var lines = stderr.TrimEnd().Split('\n');
        Assert.Equal(2, lines.Length);
        Assert.StartsWith("sky-rumble: ", lines[0]);
        Assert.Contains("--help", lines[1]);
    }

    [Fact]
    public void ADataFolderThatIsAFile_IsOneLine_NotAStackTrace()
    {
        string file = Path.Combine(temp, "profile");
        File.WriteAllText(file, "not a folder");

        var (code, _, stderr) = GameProcess.Run(["--data-dir", file]);

        Assert.Equal(Program.ExitDataFolder, code);
        Assert.Equal($"Cannot write to the data folder {file}: it is a file, not a folder.", stderr.TrimEnd());
    }

    [Fact]
    public void WithoutADisplay_TheGameSaysSo_InsteadOfCrashing()
    {
        string folder = Path.Combine(temp, "data");

        // A null value makes GameProcess remove the variable instead of setting it empty, which
        // the message reports as "unset".
        var (code, _, stderr) = GameProcess.Run(["--data-dir", folder, "--seed", "3"], new Dictionary<string, string?> { ["DISPLAY"] = null });

        Assert.Equal(Program.ExitNoDisplay, code);
        // The newline put before both texts demands that the message start a line of its own, and
        // still matches when it is the only line.
        Assert.EndsWith("\nSky Rumble needs a display: no X display could be opened (DISPLAY=unset)", "\n" + stderr.TrimEnd());
        string log = File.ReadAllText(Path.Combine(folder, FileLog.FileName));
        Assert.Contains("seed 3", log);
        Assert.Contains("ERROR   Sky Rumble needs a display", log);
        Assert.True(File.Exists(Path.Combine(folder, "profile.db")), "the profile is opened before the display check");
    }

    [Fact]
    public void ASecondCopyOnTheSameDataFolder_SaysSo_AndLeavesTheFirstOnesLogAlone()
    {
        string folder = Path.Combine(temp, "data");
        Directory.CreateDirectory(folder);
        string logPath = Path.Combine(folder, FileLog.FileName);
        File.WriteAllText(logPath, "the first copy's line\n");

        // The test process plays the first copy by holding the lock. Should the child get past it,
        // the missing display ends the run with another exit code, so no window opens.
        using (DataFolderLock.Acquire(folder))
        {
            var (code, _, stderr) = GameProcess.Run(["--data-dir", folder], new Dictionary<string, string?> { ["DISPLAY"] = null });

            Assert.Equal(Program.ExitAlreadyRunning, code);
            Assert.Equal(
                $"Sky Rumble is already running with the data folder {folder}; close it first, or pass another --data-dir.",
                stderr.TrimEnd());
        }

        // Comparing the whole file shows that the refused copy neither emptied the log nor added
        // to it.
        Assert.Equal("the first copy's line\n", File.ReadAllText(logPath));
        // With the lock released the same folder is usable again. This run gets as far as the
        // display check and appends to the log, keeping the old line at its head.
        var (next, _, _) = GameProcess.Run(["--data-dir", folder, "--seed", "4"], new Dictionary<string, string?> { ["DISPLAY"] = null });
        Assert.Equal(Program.ExitNoDisplay, next);
        Assert.StartsWith("the first copy's line\n", File.ReadAllText(logPath));
        Assert.Contains("seed 4", File.ReadAllText(logPath));
    }
}
