/*
 * Checks the SQLite-backed profile store against a real database file: defaults, replacement, key
 * rules, reopening and failure to open. The test runner makes a new instance of the class for each
 * test case, so folder and log start empty and are shared only by the stores that one case opens.
 * Stores are closed inside the test method, before Dispose deletes the folder with the database in
 * it. Several tests end by requiring an empty log, so a needless warning fails them as well.
 */
using SkyRumble.Platform.Diagnostics;
using SkyRumble.Platform.Storage;

namespace SkyRumble.Platform.Tests.Storage;

public sealed class SqliteProfileStoreTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly MemoryLog log = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// A missing key is an ordinary case: the read hands back the caller's default, or 0 and the
    /// empty string when none is given, and logs nothing.
    /// </summary>
    [Fact]
    public void FreshStoreReturnsTheDefaultNamedByEachRead()
    {
        using SqliteProfileStore store = SqliteProfileStore.Open(folder.Path, log);

        Assert.Equal(1, store.GetInt("First_Start", 1));
        Assert.Equal(-1, store.GetInt("Active_Pilot", -1));
        Assert.Equal(0, store.GetInt("Match_Counter"));
        Assert.Equal("Player", store.GetString("PlayerName", "Player"));
        Assert.Equal("", store.GetString("Next_Reward_Day"));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void OpenCreatesTheFolderAndTheFileInIt()
    {
        // None of the three levels exists yet, so Open has to create the whole chain and not just
        // the last folder.
        string nested = folder.Combine("a/b/sky-rumble");

        using SqliteProfileStore store = SqliteProfileStore.Open(nested, log);

        Assert.Equal(Path.Combine(nested, SqliteProfileStore.FileName), store.FilePath);
        Assert.True(File.Exists(store.FilePath));
    }

    [Fact]
    public void WritesAreSeenAtOnceByThisAndAnotherConnectionAndAfterReopening()
    {
        using (SqliteProfileStore store = SqliteProfileStore.Open(folder.Path, log))
        {
            WriteSample(store);
            AssertSample(store);

            // A second store on the same file sees the writes while the first is still open:
            // they were committed, not just kept by the first connection.
            using SqliteProfileStore other = SqliteProfileStore.Open(folder.Path, log);
            AssertSample(other);
        }

        using SqliteProfileStore reopened = SqliteProfileStore.Open(folder.Path, log);
        AssertSample(reopened);
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void LaterWriteReplacesEarlierOne()
    {
        using SqliteProfileStore store = SqliteProfileStore.Open(folder.Path, log);

        store.SetInt("Dollars", 1000);
        store.SetInt("Dollars", 1250);
        store.SetString("VIP", "no");
        store.SetString("VIP", "VIP_ENABLED");

        Assert.Equal(1250, store.GetInt("Dollars"));
        Assert.Equal("VIP_ENABLED", store.GetString("VIP"));
    }

    /// <summary>
    /// Both kinds share one key, so a write must replace the other kind too. With the int first,
    /// the text "42" is what remains, and GetInt must give -1 rather than parse it as 42. Reading
    /// through a reopened store proves that this holds in the file.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void KeyHoldsOnlyTheKindWrittenLast(bool intFirst)
    {
        using (SqliteProfileStore store = SqliteProfileStore.Open(folder.Path, log))
        {
            if (intFirst)
            {
                store.SetInt("Key", 42);
                store.SetString("Key", "42");
            }
            else
            {
                store.SetString("Key", "42");
                store.SetInt("Key", 42);
            }
        }

        using SqliteProfileStore reopened = SqliteProfileStore.Open(folder.Path, log);
        if (intFirst)
        {
            Assert.Equal(-1, reopened.GetInt("Key", -1));
            Assert.Equal("42", reopened.GetString("Key", "default"));
        }
        else
        {
            Assert.Equal(42, reopened.GetInt("Key", -1));
            Assert.Equal("default", reopened.GetString("Key", "default"));
        }
    }

    [Fact]
    public void KeysAreCaseSensitive()
    {
        using SqliteProfileStore store = SqliteProfileStore.Open(folder.Path, log);

        // Had the second write hit the same row, the first read would give 7 instead of 5. The
        // reads of "DOLLARS" and "vip" show that lookups do not fold case either.
        store.SetInt("Dollars", 5);
        store.SetInt("dollars", 7);
        store.SetString("VIP", "VIP_ENABLED");

        Assert.Equal(5, store.GetInt("Dollars"));
        Assert.Equal(7, store.GetInt("dollars"));
        Assert.Equal(-1, store.GetInt("DOLLARS", -1));
        Assert.Equal("no", store.GetString("vip", "no"));
    }

    [Fact]
    public void StoreCannotBeUsedAfterDispose()
    {
        // There is no using here because the test disposes by hand. The second Dispose must do
        // nothing, while a later read or write must throw.
        SqliteProfileStore store = SqliteProfileStore.Open(folder.Path, log);
        store.Dispose();
        store.Dispose();

        Assert.Throws<ObjectDisposedException>(() => store.SetInt("Dollars", 1));
        Assert.Throws<ObjectDisposedException>(() => store.GetString("VIP"));
    }

    [Fact]
    public void OpenInAFolderThatCannotExistThrowsDataFolderException()
    {
        // A regular file stands where a parent folder is needed, so the folder cannot be created
        // whatever the user's permissions are.
        string file = folder.Combine("not-a-folder");
        File.WriteAllText(file, "x");

        var error = Assert.Throws<DataFolderException>(() => SqliteProfileStore.Open(Path.Combine(file, "sky-rumble"), log));

        // The message has to stay on a single line.
        Assert.DoesNotContain('\n', error.Message);
    }

    /// <summary>
    /// Zero and -1 are values that callers also pass as defaults, so they must be stored like any
    /// others. The two extremes show that the full 32-bit range survives.
    /// </summary>
    private static readonly (string Key, int Value)[] SampleInts =
    [
        ("Dollars", 1250), ("Current_LP_Score", -1), ("Stars", 0),
        ("Plane_12_Unlocked", 1), ("Min", int.MinValue), ("Max", int.MaxValue),
    ];

    /// <summary>
    /// An empty text must come back as empty and not as the default, and all-digit text must stay
    /// text. The quotes and SQL in one value would break a statement built by pasting values into
    /// it.
    /// </summary>
    private static readonly (string Key, string Value)[] SampleTexts =
    [
        ("PlayerName", "Ace Ñandú 飞行员"), ("NextDailyDate1", "202401311259"), ("Empty", ""),
        ("Quote", "it's \"fine\"; DROP TABLE profile;"), ("Long", new string('x', 10_000)),
    ];

    private static void WriteSample(IProfileStore store)
    {
        foreach ((string key, int value) in SampleInts)
        {
            store.SetInt(key, value);
        }

        foreach ((string key, string value) in SampleTexts)
        {
            store.SetString(key, value);
        }
    }

    private static void AssertSample(IProfileStore store)
    {
        foreach ((string key, int value) in SampleInts)
        {
            // 12345 is none of the sample values, nor is "default" below, so a key that was lost
            // cannot pass by returning its fallback.
            Assert.Equal(value, store.GetInt(key, 12345));
        }

        foreach ((string key, string value) in SampleTexts)
        {
            Assert.Equal(value, store.GetString(key, "default"));
        }
    }
}
