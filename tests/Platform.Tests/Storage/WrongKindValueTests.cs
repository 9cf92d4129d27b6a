/*
 * Puts values of the wrong type or range straight into the database with SQL, then reads them
 * through the store. StoreRaw first lets the store create its file and table, then inserts rows
 * over a plain connection. The test opens the store again with a fresh log and expects defaults,
 * one warning, and a key that can still be written.
 */
using Microsoft.Data.Sqlite;
using SkyRumble.Platform.Diagnostics;
using SkyRumble.Platform.Storage;

namespace SkyRumble.Platform.Tests.Storage;

/// <summary>Values the game never writes itself, put into the file by hand: each reads as the default, said once.</summary>
public sealed class WrongKindValueTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// The flag picks the getter. 4294967296 is 2^32, which a plain cast to int would turn into 0,
    /// and -2147483649 is one below int.MinValue and would wrap to int.MaxValue.
    /// </summary>
    [Theory]
    [InlineData("'1250'", true)]
    [InlineData("12.5", true)]
    [InlineData("x'00ff'", true)]
    [InlineData("NULL", true)]
    [InlineData("4294967296", true)]
    [InlineData("-2147483649", true)]
    [InlineData("42", false)]
    [InlineData("12.5", false)]
    [InlineData("x'4142'", false)]
    [InlineData("NULL", false)]
    public void WrongKindReadsAsTheDefaultWithOneWarningNamingTheKey(string storedLiteral, bool readAsInt)
    {
        StoreRaw(("Dollars", storedLiteral), ("Stars", "20"), ("PlayerName", "'Ace'"));
        var log = new MemoryLog();

        using SqliteProfileStore store = SqliteProfileStore.Open(folder.Path, log);
        // Three reads but one log line expected: the warning must not repeat on every read. The
        // sound neighbours and the key never written must add none.
        for (int read = 0; read < 3; read++)
        {
            if (readAsInt)
            {
                Assert.Equal(-7, store.GetInt("Dollars", -7));
            }
            else
            {
                Assert.Equal("none", store.GetString("Dollars", "none"));
            }
        }

        Assert.Equal(20, store.GetInt("Stars"));
        Assert.Equal("Ace", store.GetString("PlayerName"));
        Assert.Equal(-1, store.GetInt("Never_Written", -1));
        var line = Assert.Single(log.Lines);
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.Contains("Dollars", line.Message);

        store.SetInt("Dollars", 300);
        Assert.Equal(300, store.GetInt("Dollars"));
    }

    private void StoreRaw(params (string Key, string Literal)[] rows)
    {
        // Opening and closing a store creates the profile table that the inserts below need.
        using (SqliteProfileStore.Open(folder.Path, new MemoryLog()))
        {
        }

        using var connection = new SqliteConnection($"Data Source={folder.Combine(SqliteProfileStore.FileName)};Pooling=False");
        connection.Open();
        foreach ((string key, string literal) in rows)
        {
            using SqliteCommand insert = connection.CreateCommand();
            // The literal goes into the SQL text so that SQLite itself decides its type, such as
            // blob for x'00ff'. The key is bound as a parameter.
            insert.CommandText = $"INSERT INTO profile (key, value) VALUES ($key, {literal});";
            insert.Parameters.AddWithValue("$key", key);
            insert.ExecuteNonQuery();
        }
    }
}
