namespace SkyRumble.Desktop.Tests;

/// <summary>Where the repository's files are, found by walking up from the test's output folder to the solution.</summary>
public static class RepoPaths
{
    public static string Root { get; } = FindRoot();

    public static string Combine(params string[] parts) => Path.Combine([Root, .. parts]);

    private static string FindRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "SkyRumble.slnx"))) return dir.FullName;
        throw new InvalidOperationException($"No SkyRumble.slnx above {AppContext.BaseDirectory}.");
    }
}
