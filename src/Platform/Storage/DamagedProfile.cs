using System.Globalization;

namespace SkyRumble.Platform.Storage;

/// <summary>
/// Moves an unreadable profile out of the way so a fresh one can start. The old file is kept,
/// never deleted or overwritten, so a player (or we) can still look at what was there.
/// </summary>
internal static class DamagedProfile
{
    // SQLite's companion files; a stale WAL left next to a fresh database could be replayed into it.
    private static readonly string[] CompanionSuffixes = ["-wal", "-shm"];

    /// <summary>Renames the file and its companions aside; returns where the file went.</summary>
    public static string MoveAside(string path, DateTimeOffset now)
    {
        string target = FreeName(path + ".damaged-" + now.UtcDateTime.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture));
        File.Move(path, target);
        foreach (string suffix in CompanionSuffixes)
        {
            if (File.Exists(path + suffix))
            {
                File.Move(path + suffix, target + suffix);
            }
        }

        return target;
    }

    private static string FreeName(string stem)
    {
        string candidate = stem;
        for (int copy = 2; IsTaken(candidate); copy++)
        {
            candidate = stem + "-" + copy.ToString(CultureInfo.InvariantCulture);
        }

        return candidate;
    }

    private static bool IsTaken(string name) =>
        File.Exists(name) || Array.Exists(CompanionSuffixes, suffix => File.Exists(name + suffix));
}
