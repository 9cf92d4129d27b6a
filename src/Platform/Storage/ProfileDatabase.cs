using Microsoft.Data.Sqlite;

namespace SkyRumble.Platform.Storage;

/// <summary>
/// Opens the profile file and proves it is a usable database by running real statements:
/// SQLite opens any file without complaint and only fails on the first read.
/// </summary>
internal static class ProfileDatabase
{
    public const string Table = "profile";

    private const int SqliteCorrupt = 11;
    private const int SqliteNotADatabase = 26;

    private static ReadOnlySpan<byte> Header => "SQLite format 3\0"u8;

    /// <summary>
    /// Returns the open connection, or null with the reason when the file is not a readable database.
    /// Any other SQLite failure (read-only file, no room, a folder in the file's place) is not damage
    /// and is reported as a <see cref="DataFolderException"/>.
    /// </summary>
    public static SqliteConnection? TryOpen(string path, out string damage)
    {
        if (!StartsLikeADatabase(path))
        {
            damage = "file is not a database";
            return null;
        }

        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = false,
        }.ToString());

        try
        {
            connection.Open();
            // Before anything writes to the file: a table of another shape is someone else's data,
            // kept as it was when it is moved aside.
            if (!HoldsOurTableOrNone(connection))
            {
                damage = $"its {Table} table has another shape";
                connection.Dispose();
                return null;
            }

            Execute(connection, "PRAGMA journal_mode = WAL;");
            Execute(connection, "PRAGMA synchronous = NORMAL;");
            Execute(connection, $"CREATE TABLE IF NOT EXISTS {Table} (key TEXT PRIMARY KEY NOT NULL, value) WITHOUT ROWID;");
            if (Execute(connection, "PRAGMA quick_check;") is not "ok")
            {
                damage = "integrity check failed";
                connection.Dispose();
                return null;
            }

            // SQLite quietly falls back to read-only on a file it may not write; better to say so
            // now than to fail on the first write in the middle of play.
            if (SQLitePCL.raw.sqlite3_db_readonly(connection.Handle, "main") == 1)
            {
                connection.Dispose();
                throw new DataFolderException($"Cannot open the profile {path}: the file is read-only.");
            }
        }
        catch (SqliteException e) when (e.SqliteErrorCode is SqliteCorrupt or SqliteNotADatabase)
        {
            damage = Describe(e);
            connection.Dispose();
            return null;
        }
        catch (SqliteException e)
        {
            connection.Dispose();
            throw new DataFolderException($"Cannot open the profile {path}: {Describe(e)}.", e);
        }

        damage = "";
        return connection;
    }

    /// <summary>
    /// Looks at the header before SQLite opens the file: closing a connection to a file it could not
    /// read makes SQLite delete the -wal and -shm beside it, and those belong with the damaged file.
    /// A missing or empty file is a new database; a file we cannot read is left for SQLite to report.
    /// </summary>
    private static bool StartsLikeADatabase(string path)
    {
        try
        {
            using FileStream file = File.OpenRead(path);
            Span<byte> start = stackalloc byte[Header.Length];
            int read = file.ReadAtLeast(start, start.Length, throwOnEndOfStream: false);
            return read == 0 || start[..read].SequenceEqual(Header);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return true;
        }
    }

    /// <summary>
    /// Whether the profile table, if any, is exactly the one we create: a text key as primary key and an
    /// untyped value. A key without its primary key cannot be upserted, and a typed value column would
    /// turn texts into numbers.
    /// </summary>
    private static bool HoldsOurTableOrNone(SqliteConnection connection)
    {
        using SqliteCommand kind = connection.CreateCommand();
        kind.CommandText = "SELECT type FROM sqlite_schema WHERE name = $name;";
        kind.Parameters.AddWithValue("$name", Table);
        switch (kind.ExecuteScalar())
        {
            case null:
                return true;
            case not "table":
                return false;
        }

        using SqliteCommand columns = connection.CreateCommand();
        columns.CommandText = $"SELECT name, type, \"notnull\", pk FROM pragma_table_info('{Table}') ORDER BY cid;";
        using SqliteDataReader reader = columns.ExecuteReader();
        return IsColumn(reader, "key", "TEXT", notNull: 1, primaryKey: 1)
            && IsColumn(reader, "value", "", notNull: 0, primaryKey: 0)
            && !reader.Read();
    }

    private static bool IsColumn(SqliteDataReader reader, string name, string type, long notNull, long primaryKey) =>
        reader.Read()
        && reader.GetString(0) == name
        && string.Equals(reader.GetString(1), type, StringComparison.OrdinalIgnoreCase)
        && reader.GetInt64(2) == notNull
        && reader.GetInt64(3) == primaryKey;

    private static object? Execute(SqliteConnection connection, string sql)
    {
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }

    public static string Describe(SqliteException e) => SQLitePCL.raw.sqlite3_errstr(e.SqliteErrorCode).utf8_to_string();
}
