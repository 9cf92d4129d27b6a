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

    /// <summary>
    /// Returns the open connection, or null with the reason when the file is not a readable database.
    /// Any other SQLite failure (read-only file, no room, a folder in the file's place) is not damage
    /// and is reported as a <see cref="DataFolderException"/>.
    /// </summary>
    public static SqliteConnection? TryOpen(string path, out string damage)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = false,
        }.ToString());

        try
        {
            connection.Open();
            Execute(connection, "PRAGMA journal_mode = WAL;");
            Execute(connection, "PRAGMA synchronous = NORMAL;");
            Execute(connection, $"CREATE TABLE IF NOT EXISTS {Table} (key TEXT PRIMARY KEY NOT NULL, value) WITHOUT ROWID;");
            if (Execute(connection, "PRAGMA quick_check;") is not "ok")
            {
                damage = "it failed its integrity check";
                connection.Dispose();
                return null;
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

    private static object? Execute(SqliteConnection connection, string sql)
    {
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }

    private static string Describe(SqliteException e) => SQLitePCL.raw.sqlite3_errstr(e.SqliteErrorCode).utf8_to_string();
}
