/*
 * Checks what opening a profile does when the file at its path cannot be used. Contents that are
 * damaged or of another shape are moved aside byte for byte, one warning is logged and an empty
 * profile starts; a folder in its place or a read-only file raises an error and stays put. Each
 * test prepares the path in its own temporary folder, opens the store with a fixed clock so the
 * moved name is known, then inspects the files and the log. Stores are closed before their files
 * are read or reopened.
 */
using System.Runtime.Versioning;
using Microsoft.Data.Sqlite;
using SkyRumble.Platform.Diagnostics;
using SkyRumble.Platform.Storage;

namespace SkyRumble.Platform.Tests.Storage;

public sealed class DamagedProfileTests : IDisposable
{
    /// <summary>
    /// Gives the suffix 20240309-123005 in MovedName; change the two together.
    /// </summary>
    private static readonly DateTimeOffset Noon = new(2024, 3, 9, 12, 30, 5, TimeSpan.Zero);
    private const string MovedName = "profile.db.damaged-20240309-123005";

    private readonly TempFolder folder = new();
    private readonly string profile;

    /// <summary>
    /// Set here because a field initializer cannot read another instance field, and the path
    /// depends on folder.
    /// </summary>
    public DamagedProfileTests() => profile = folder.Combine(SqliteProfileStore.FileName);

    public void Dispose() => folder.Dispose();

    public enum Damage { Garbage, Truncated, TextFile }

    [Theory]
    [InlineData(Damage.Garbage)]
    [InlineData(Damage.Truncated)]
    [InlineData(Damage.TextFile)]
    public void UnreadableProfileIsMovedAsideAndAFreshOneStarts(Damage damage)
    {
        // The bytes are kept because Open takes the file away from this path; they are compared
        // with the moved copy below.
        byte[] damaged = WriteDamagedProfile(damage);
        var log = new MemoryLog();

        using (SqliteProfileStore store = SqliteProfileStore.Open(folder.Path, log, new FixedClock(Noon)))
        {
            // A key that is absent reads as 0, or as the fallback passed in, which shows that
            // nothing was carried over from the damaged file.
            Assert.Equal(0, store.GetInt("Dollars"));
            Assert.Equal(1, store.GetInt("First_Start", 1));
            store.SetInt("Dollars", 7);
            Assert.Equal(7, store.GetInt("Dollars"));
        }

        string moved = folder.Combine(MovedName);
        Assert.Equal(damaged, File.ReadAllBytes(moved));
        var line = Assert.Single(log.Lines);
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.Contains(profile, line.Message);
        Assert.Contains(moved, line.Message);
        Assert.DoesNotContain('\n', line.Message);

        // A separate log shows that the fresh file opens as a sound profile, with no second
        // warning.
        var reopenLog = new MemoryLog();
        using SqliteProfileStore reopened = SqliteProfileStore.Open(folder.Path, reopenLog);
        Assert.Equal(7, reopened.GetInt("Dollars"));
        Assert.Empty(reopenLog.Lines);
    }

    /// <summary>
    /// Each schema is valid SQLite but departs in one respect: no primary key, other column names,
    /// an additional required column, a typed value column, an integer key, or a view in place of
    /// the table. The third would refuse inserts that give just key and value; the fourth would
    /// turn the text 42 into a number.
    /// </summary>
    [Theory]
    [InlineData("CREATE TABLE profile (key TEXT, value); INSERT INTO profile VALUES ('Dollars', 900);")]
    [InlineData("CREATE TABLE profile (name TEXT PRIMARY KEY NOT NULL, data);")]
    [InlineData("CREATE TABLE profile (key TEXT PRIMARY KEY NOT NULL, value, extra NOT NULL);")]
    [InlineData("CREATE TABLE profile (key TEXT PRIMARY KEY NOT NULL, value INTEGER);")]
    [InlineData("CREATE TABLE profile (key INTEGER PRIMARY KEY NOT NULL, value);")]
    [InlineData("CREATE TABLE other (key TEXT, value); CREATE VIEW profile AS SELECT key, value FROM other;")]
    public void ProfileTableOfAnotherShapeIsMovedAsideAndAFreshOneStarts(string schema)
    {
        // Without pooling, disposing the connection really closes the file, so its bytes are final
        // when read and no handle stands in the way of the move.
        using (var connection = new SqliteConnection($"Data Source={profile};Pooling=False"))
        {
            connection.Open();
            using SqliteCommand create = connection.CreateCommand();
            create.CommandText = schema;
            create.ExecuteNonQuery();
        }

        byte[] foreign = File.ReadAllBytes(profile);
        var log = new MemoryLog();

        using (SqliteProfileStore store = SqliteProfileStore.Open(folder.Path, log, new FixedClock(Noon)))
        {
            Assert.Equal(0, store.GetInt("Dollars"));
            store.SetInt("Dollars", 7);
            // Digits stored as text must come back as text, which an INTEGER column would not
            // guarantee.
            store.SetString("PlayerName", "42");
        }

        Assert.Equal(foreign, File.ReadAllBytes(folder.Combine(MovedName)));
        var line = Assert.Single(log.Lines);
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.Contains("another shape", line.Message);

        using SqliteProfileStore reopened = SqliteProfileStore.Open(folder.Path, log);
        Assert.Equal(7, reopened.GetInt("Dollars"));
        Assert.Equal("42", reopened.GetString("PlayerName"));
        // The reopening wrote to the same log, so a single line means it added none.
        Assert.Single(log.Lines);
    }

    [Fact]
    public void CompanionFilesMoveWithTheDamagedProfile()
    {
        WriteDamagedProfile(Damage.Garbage);
        // SQLite looks for these files by name beside the database, so if left behind they would
        // be taken for the fresh profile's own.
        File.WriteAllText(profile + "-wal", "old wal");
        File.WriteAllText(profile + "-shm", "old shm");

        // Opening does the move; the empty body just closes the store before the files are read.
        using (SqliteProfileStore.Open(folder.Path, new MemoryLog(), new FixedClock(Noon)))
        {
        }

        Assert.Equal("old wal", File.ReadAllText(folder.Combine(MovedName + "-wal")));
        Assert.Equal("old shm", File.ReadAllText(folder.Combine(MovedName + "-shm")));
    }

    [Fact]
    public void MovingAsideNeverOverwritesAnEarlierMovedFile()
    {
        // One clock for both openings makes both moves aim at the same name.
        var clock = new FixedClock(Noon);
        byte[] first = WriteDamagedProfile(Damage.Garbage);
        using (SqliteProfileStore.Open(folder.Path, new MemoryLog(), clock))
        {
        }

        // Replaces the fresh profile that the first opening left, with different contents so the
        // two moved files can be told apart.
        byte[] second = WriteDamagedProfile(Damage.TextFile);
        var log = new MemoryLog();
        using (SqliteProfileStore.Open(folder.Path, log, clock))
        {
        }

        string firstMoved = folder.Combine(MovedName);
        Assert.Equal(first, File.ReadAllBytes(firstMoved));
        // Exactly one other moved file must exist; its name is left open and is checked against
        // the log below.
        string secondMoved = Assert.Single(Directory.GetFiles(folder.Path, "profile.db.damaged-*"), path => path != firstMoved);
        Assert.Equal(second, File.ReadAllBytes(secondMoved));
        Assert.Contains(secondMoved, Assert.Single(log.Lines).Message);
    }

    [Fact]
    public void FolderInThePlaceOfTheProfileIsReportedNotMovedAside()
    {
        // A folder here is no damaged database, so moving it away could hide somebody's files;
        // Open must throw and leave it.
        Directory.CreateDirectory(profile);
        var log = new MemoryLog();

        var error = Assert.Throws<DataFolderException>(() => SqliteProfileStore.Open(folder.Path, log, new FixedClock(Noon)));

        Assert.StartsWith($"Cannot open the profile {profile}: ", error.Message);
        Assert.True(Directory.Exists(profile));
        Assert.False(Path.Exists(folder.Combine(MovedName)));
        Assert.Empty(log.Lines);
    }

    /// <summary>
    /// Root ignores permission bits, so the refusal could not be provoked under that account.
    /// </summary>
    [NotRootFact]
    [UnsupportedOSPlatform("windows")]
    public void ReadOnlyProfileIsReportedNotMovedAside()
    {
        // A sound profile has to exist first, so that the missing write permission is the sole
        // reason for the failure.
        using (SqliteProfileStore store = SqliteProfileStore.Open(folder.Path, new MemoryLog()))
        {
            store.SetInt("Dollars", 1000);
        }

        File.SetUnixFileMode(profile, UnixFileMode.UserRead);
        var log = new MemoryLog();

        var error = Assert.Throws<DataFolderException>(() => SqliteProfileStore.Open(folder.Path, log, new FixedClock(Noon)));

        Assert.Equal($"Cannot open the profile {profile}: the file is read-only.", error.Message);
        Assert.False(Path.Exists(folder.Combine(MovedName)));
        Assert.Empty(log.Lines);
    }

    /// <summary>
    /// Writes over whatever is at the profile path and returns the same bytes for later comparison.
    /// </summary>
    private byte[] WriteDamagedProfile(Damage damage)
    {
        byte[] bytes = damage switch
        {
            Damage.Garbage => GarbageBytes(),
            Damage.Truncated => TruncatedDatabase(),
            Damage.TextFile => "Dollars=1000\nStars=20\n"u8.ToArray(),
            _ => throw new ArgumentOutOfRangeException(nameof(damage)),
        };
        File.WriteAllBytes(profile, bytes);
        return bytes;
    }

    private static byte[] GarbageBytes()
    {
        var bytes = new byte[8192];
        // The fixed seed gives the same bytes on each run, so a failure can be repeated.
        new Random(1234).NextBytes(bytes);
        return bytes;
    }

    /// <summary>A real profile with enough keys to span many pages, cut off in the middle.</summary>
    private byte[] TruncatedDatabase()
    {
        // Closing the store before the read below lets its data reach the main file.
        using (SqliteProfileStore store = SqliteProfileStore.Open(folder.Path, new MemoryLog()))
        {
            for (int i = 0; i < 2000; i++)
            {
                store.SetString($"Key_{i}", new string('v', 100));
            }
        }

        byte[] whole = File.ReadAllBytes(profile);
        File.Delete(profile);
        // 2000 values of 100 characters make at least 200,000 bytes, so the half that remains
        // still has a valid header but lacks many of its pages.
        return whole[..(whole.Length / 2)];
    }
}
