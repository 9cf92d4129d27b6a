/*
 * Checks how the data folder is chosen and how it is tested for writing. Choosing is a matter of
 * strings: the environment is passed in as a lookup function, so the machine's own variables play
 * no part. The write check works on real paths under a temporary folder, and its failures must be
 * one-line messages that name the path and the reason.
 */
using System.Runtime.Versioning;
using SkyRumble.Platform.Storage;

namespace SkyRumble.Platform.Tests.Storage;

public sealed class DataFolderTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// An empty override or XDG value counts as unset. A relative XDG path is passed over in favour
    /// of the home folder, while a relative override is kept as given. With an override, neither
    /// variable is needed.
    /// </summary>
    [Theory]
    [InlineData("/games/profile", "/xdg", "/home/ace", "/games/profile")]
    [InlineData("relative/dir", "/xdg", "/home/ace", "relative/dir")]
    [InlineData(null, "/xdg", "/home/ace", "/xdg/sky-rumble")]
    [InlineData("", "/xdg", "/home/ace", "/xdg/sky-rumble")]
    [InlineData(null, null, "/home/ace", "/home/ace/.local/share/sky-rumble")]
    [InlineData(null, "", "/home/ace", "/home/ace/.local/share/sky-rumble")]
    [InlineData(null, "relative/xdg", "/home/ace", "/home/ace/.local/share/sky-rumble")]
    [InlineData("/games/profile", null, null, "/games/profile")]
    public void ResolveChoosesOverrideThenXdgThenHome(string? overrideDir, string? xdg, string? home, string expected)
    {
        string resolved = DataFolder.Resolve(overrideDir, Environment(xdg, home));

        Assert.Equal(expected, resolved);
    }

    [Fact]
    public void ResolveWithoutAnyHintThrowsOneLine()
    {
        var error = Assert.Throws<DataFolderException>(() => DataFolder.Resolve(null, Environment(null, "")));

        Assert.Contains("--data-dir", error.Message);
        Assert.DoesNotContain('\n', error.Message);
    }

    [Fact]
    public void EnsureWritableCreatesMissingFoldersAndLeavesNothingBehind()
    {
        // Both levels are missing, so the parent has to be created as well.
        string target = folder.Combine("share/sky-rumble");

        DataFolder.EnsureWritable(target);

        Assert.True(Directory.Exists(target));
        // Whatever the check writes to try the folder must be gone again.
        Assert.Empty(Directory.EnumerateFileSystemEntries(target));
    }

    /// <summary>
    /// The empty row aims at the file itself, the others one and two levels beneath it. In those
    /// the message must name the file that blocks the path as well as the target.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("sky-rumble")]
    [InlineData("share/sky-rumble")]
    public void EnsureWritableAtOrBeneathARegularFileThrowsOneClearLine(string below)
    {
        string file = folder.Combine("regular-file");
        File.WriteAllText(file, "not a folder");
        string target = below.Length == 0 ? file : Path.Combine(file, below);
        string reason = below.Length == 0 ? "it is a file, not a folder" : $"{file} is a file, not a folder";

        var error = Assert.Throws<DataFolderException>(() => DataFolder.EnsureWritable(target));

        Assert.Equal($"Cannot write to the data folder {target}: {reason}.", error.Message);
        Assert.Equal("not a folder", File.ReadAllText(file));
    }

    [NotRootFact]
    [UnsupportedOSPlatform("windows")]
    public void EnsureWritableOnAReadOnlyFolderSaysPermissionDenied()
    {
        string target = folder.Combine("locked");
        Directory.CreateDirectory(target);
        // Read and execute still let the folder be listed and entered; creating a file in it is
        // what fails.
        File.SetUnixFileMode(target, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        try
        {
            var error = Assert.Throws<DataFolderException>(() => DataFolder.EnsureWritable(target));

            Assert.Equal($"Cannot write to the data folder {target}: permission denied.", error.Message);
        }
        finally
        {
            // Runs even when an assertion fails, so that the clean-up in Dispose meets an ordinary
            // folder.
            File.SetUnixFileMode(target, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
    }

    /// <summary>
    /// Variables other than these two read as unset.
    /// </summary>
    private static Func<string, string?> Environment(string? xdg, string? home) => name => name switch
    {
        "XDG_DATA_HOME" => xdg,
        "HOME" => home,
        _ => null,
    };
}
