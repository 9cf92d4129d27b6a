/*
 * Checks that a profile store whose writes are refused keeps the values in memory, reports the
 * trouble once and saves everything when writing works again. Most tests open the store with
 * Execute as its way to run commands, and the diskFull flag makes that throw the error of a full
 * disk. One test uses a real lock from a second connection instead. A second store on the same
 * file, opened beside the first or after it, shows what has really reached the disk.
 */
using Microsoft.Data.Sqlite;
using SkyRumble.Platform.Diagnostics;
using SkyRumble.Platform.Storage;

namespace SkyRumble.Platform.Tests.Storage;

/// <summary>A disk that fills up in the middle of play and frees up again: the game goes on, nothing it showed is lost.</summary>
public sealed class FullDiskTests : IDisposable
{
    private const int SqliteFull = 13;

    private readonly TempFolder folder = new();
    private readonly MemoryLog log = new();
    /// <summary>
    /// Read at each command, so a test can fill or free the disk while a store is open.
    /// </summary>
    private bool diskFull;

    public void Dispose() => folder.Dispose();

    [Fact]
    public void WritesOnAFullDiskAreKeptAndSavedOnceTheDiskHasRoom()
    {
        using (SqliteProfileStore store = Open())
        {
            store.SetInt("Dollars", 1000);
            diskFull = true;

            store.SetInt("Dollars", 1250);
            store.SetString("Mission_Deadline", "202401311259");
            store.SetInt("Match_Counter", 3);
            // A later value for a key that is still waiting replaces the earlier one, so 4 is read
            // back and finally saved.
            store.SetInt("Match_Counter", 4);

            Assert.True(store.SaveFailing);
            Assert.Equal(1250, store.GetInt("Dollars"));
            Assert.Equal("202401311259", store.GetString("Mission_Deadline"));
            Assert.Equal(4, store.GetInt("Match_Counter"));
            // Four refused writes give one warning; the player's log is not filled by each save.
            var warning = Assert.Single(log.Lines);
            Assert.Equal(LogLevel.Warning, warning.Level);
            Assert.Contains("cannot be saved", warning.Message);
            Assert.Contains("full", warning.Message);
            // The waiting value is text, and 202401311259 is beyond the int range as well, so the
            // fallback comes back.
            Assert.Equal(-1, store.GetInt("Mission_Deadline", -1));

            diskFull = false;
            // An unrelated write is enough to bring the waiting values along and end the failing
            // state.
            store.SetInt("Stars", 20);

            Assert.False(store.SaveFailing);
            Assert.Equal(LogLevel.Info, log.Lines[^1].Level);
        }

        using SqliteProfileStore reopened = Open();
        Assert.Equal(1250, reopened.GetInt("Dollars"));
        Assert.Equal("202401311259", reopened.GetString("Mission_Deadline"));
        Assert.Equal(4, reopened.GetInt("Match_Counter"));
        Assert.Equal(20, reopened.GetInt("Stars"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ClosingTriesOnceMoreAndWhatWasSavedBeforeStaysReadable(bool stillFullAtClose)
    {
        using (SqliteProfileStore store = Open())
        {
            store.SetInt("Dollars", 1000);
            diskFull = true;
            store.SetInt("Dollars", 1250);
            store.SetInt("Stars", 5);
            // Set before the block ends, because disposing the store makes the last attempt.
            diskFull = stillFullAtClose;
        }

        if (stillFullAtClose)
        {
            var error = log.Lines[^1];
            Assert.Equal(LogLevel.Error, error.Level);
            Assert.Contains("Dollars", error.Message);
        }

        diskFull = false;
        using SqliteProfileStore reopened = Open();
        // Refused to the end, the file still holds 1000 from before the disk filled, and Stars,
        // never saved, reads 0.
        Assert.Equal(stillFullAtClose ? 1000 : 1250, reopened.GetInt("Dollars"));
        Assert.Equal(stillFullAtClose ? 0 : 5, reopened.GetInt("Stars"));
        Assert.False(reopened.SaveFailing);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void AGroupTheDiskRefusesPartlyIsKeptWholeAndSavedWhole(int writesBeforeFull)
    {
        using (SqliteProfileStore store = Open())
        {
            store.SetInt("Dollars", 1000);
            store.SetInt("Dollars_Revenue", 250);
            int writes = 0;
            store.WriteTogether(() =>
            {
                foreach ((string key, int value) in new[] { ("Dollars_Revenue", 0), ("Dollars", 1250), ("Match_Counter", 1) })
                {
                    // The count starts at 0 and the flag stays set once raised. With 1, the first
                    // write of the group meets a working disk and the other two a full one.
                    diskFull |= writes++ == writesBeforeFull;
                    store.SetInt(key, value);
                }
            });

            Assert.True(store.SaveFailing);
            // The game sees the whole group at once, whichever write was refused.
            Assert.Equal((0, 1250, 1), (store.GetInt("Dollars_Revenue"), store.GetInt("Dollars"), store.GetInt("Match_Counter")));
            // This store reads from the file and shares no memory with the first. The old values
            // 250, 1000 and 0 prove that the part accepted before the refusal was undone.
            using (SqliteProfileStore beside = SqliteProfileStore.Open(folder.Path, new MemoryLog()))
            {
                Assert.Equal((250, 1000, 0), (beside.GetInt("Dollars_Revenue"), beside.GetInt("Dollars"), beside.GetInt("Match_Counter")));
            }

            diskFull = false;
            store.SetInt("Stars", 20);
            Assert.False(store.SaveFailing);
        }

        using SqliteProfileStore reopened = Open();
        Assert.Equal((0, 1250, 1, 20), (reopened.GetInt("Dollars_Revenue"), reopened.GetInt("Dollars"), reopened.GetInt("Match_Counter"), reopened.GetInt("Stars")));
    }

    [Fact]
    public void AGroupWhileAlreadyFailingJoinsWhatIsKeptAndIsSavedWithIt()
    {
        using SqliteProfileStore store = Open();
        diskFull = true;
        store.SetInt("Stars", 5);
        // The group starts when a value is already waiting, so it must add to that value rather
        // than replace it.
        store.WriteTogether(() => store.SetInt("Dollars", 7));
        Assert.Equal((5, 7), (store.GetInt("Stars"), store.GetInt("Dollars")));

        diskFull = false;
        // Here a group, not a single write, is what finds the disk free and must carry the earlier
        // values with it.
        store.WriteTogether(() => store.SetInt("Keys", 1));

        Assert.False(store.SaveFailing);
        using SqliteProfileStore beside = SqliteProfileStore.Open(folder.Path, new MemoryLog());
        Assert.Equal((5, 7, 1), (beside.GetInt("Stars"), beside.GetInt("Dollars"), beside.GetInt("Keys")));
    }

    /// <summary>
    /// Another program (a backup, a database browser) holding the write lock refuses writes like a full disk. The bound
    /// on the time is what the player feels: the driver's own wait of 30 s a statement would freeze the game at each save.
    /// </summary>
    [Fact]
    public void WritesWhileAnotherProgramHoldsTheLockAreKeptWithoutHoldingTheGameUpAndSavedOnceItLetsGo()
    {
        // Opened without Execute, so the refusals come from SQLite itself.
        using (SqliteProfileStore store = SqliteProfileStore.Open(folder.Path, log))
        {
            store.SetInt("Dollars", 1000);
            using var other = new SqliteConnection($"Data Source={folder.Combine(SqliteProfileStore.FileName)};Pooling=False");
            other.Open();
            using SqliteCommand hold = other.CreateCommand();
            // Takes the write lock at once, without waiting for a first change, and holds it until
            // the rollback.
            hold.CommandText = "BEGIN IMMEDIATE;";
            hold.ExecuteNonQuery();

            var held = System.Diagnostics.Stopwatch.StartNew();
            store.SetInt("Dollars", 1250);
            store.SetString("Mission_Deadline", "202401311259");
            store.WriteTogether(() => store.SetInt("Match_Counter", 4));
            held.Stop();

            Assert.True(store.SaveFailing);
            // Covers all three saves together, so even one full driver wait of 30 s would break
            // it.
            Assert.InRange(held.Elapsed.TotalSeconds, 0, 10);
            Assert.Equal((1250, "202401311259", 4), (store.GetInt("Dollars"), store.GetString("Mission_Deadline"), store.GetInt("Match_Counter")));
            Assert.Contains("locked", Assert.Single(log.Lines).Message);

            // Lets go of the lock and changes nothing in the file.
            hold.CommandText = "ROLLBACK;";
            hold.ExecuteNonQuery();
            store.SetInt("Stars", 20);
            Assert.False(store.SaveFailing);
        }

        using SqliteProfileStore reopened = Open();
        Assert.Equal((1250, "202401311259", 4, 20),
            (reopened.GetInt("Dollars"), reopened.GetString("Mission_Deadline"), reopened.GetInt("Match_Counter"), reopened.GetInt("Stars")));
    }

    /// <summary>
    /// Shares the test's log between openings and routes commands through Execute, so diskFull
    /// governs this store.
    /// </summary>
    private SqliteProfileStore Open() => SqliteProfileStore.Open(folder.Path, log, TimeProvider.System, Execute);

    /// <summary>
    /// Throws before the command runs, so a refused statement leaves the database untouched.
    /// </summary>
    private int Execute(SqliteCommand command) =>
        diskFull ? throw new SqliteException("database or disk is full", SqliteFull) : command.ExecuteNonQuery();
}
