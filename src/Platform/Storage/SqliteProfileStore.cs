using Microsoft.Data.Sqlite;
using SkyRumble.Platform.Diagnostics;

namespace SkyRumble.Platform.Storage;

/// <summary>
/// The profile as one SQLite table, key → int or text. Write-through: each Set is a single
/// autocommitted statement, so it is on disk (in the WAL) when the call returns and a crash
/// loses nothing the game has already shown. All four operations reuse prepared commands.
/// A write that cannot reach the disk (it is full, or another program holds the file locked) never stops the game: the value is kept
/// in memory, reads see it, and every later write (and closing) tries to save it again.
/// Used from the game's main thread only.
/// </summary>
public sealed class SqliteProfileStore : IProfileStore, IDisposable
{
    public const string FileName = "profile.db";

    private const string Table = ProfileDatabase.Table;

    /// <summary>
    /// Seconds a statement waits for a lock held by another program (a backup, a database browser) before it counts
    /// as a refused write. The driver's default of 30 s would freeze the game at every save while the lock is held.
    /// </summary>
    private const int LOCK_WAIT_SECONDS = 1;

    private readonly SqliteConnection connection;
    private readonly ILog log;
    private readonly SqliteCommand read;
    private readonly SqliteCommand write;
    private readonly SqliteCommand begin;
    private readonly SqliteCommand commit;
    private readonly SqliteCommand rollback;
    private readonly Func<SqliteCommand, int> executeWrite;

    // Values the disk refused, newest per key (an int kept as long, as SQLite gives it back).
    private readonly Dictionary<string, object> unsaved = new(StringComparer.Ordinal);

    // The writes of the group being run, kept in memory should the disk refuse the group.
    private readonly List<(string Key, object Value)> group = new();
    private int groupDepth;
    private bool groupOpen;
    private SqliteException? groupError;

    // Keys already reported as holding a value of the wrong kind: one warning each is enough.
    private readonly HashSet<string> reportedKeys = new(StringComparer.Ordinal);
    private bool disposed;

    private SqliteProfileStore(string filePath, SqliteConnection connection, ILog log, Func<SqliteCommand, int> executeWrite)
    {
        FilePath = filePath;
        this.connection = connection;
        this.log = log;
        this.executeWrite = executeWrite;
        read = Prepare($"SELECT value FROM {Table} WHERE key = $key;", "$key");
        // The value's binding follows the CLR type given, so one statement writes both kinds.
        write = Prepare(
            $"INSERT INTO {Table} (key, value) VALUES ($key, $value) ON CONFLICT (key) DO UPDATE SET value = excluded.value;",
            "$key",
            "$value");
        begin = Prepare("BEGIN IMMEDIATE;");
        commit = Prepare("COMMIT;");
        rollback = Prepare("ROLLBACK;");
    }

    public string FilePath { get; }

    /// <summary>True while some values could not be written to the disk and live only in memory.</summary>
    public bool SaveFailing => unsaved.Count > 0;

    /// <summary>
    /// Opens (or creates) the profile in the folder. A file that is not a readable database is
    /// moved aside with one warning in the log, and a fresh profile starts from the defaults.
    /// </summary>
    /// <exception cref="DataFolderException">The folder or the file cannot be written.</exception>
    public static SqliteProfileStore Open(string dataFolder, ILog log) => Open(dataFolder, log, TimeProvider.System);

    /// <param name="executeWrite">Runs each write statement; tests pass one that fails like a full disk.</param>
    internal static SqliteProfileStore Open(string dataFolder, ILog log, TimeProvider clock, Func<SqliteCommand, int>? executeWrite = null)
    {
        DataFolder.EnsureWritable(dataFolder);
        string path = Path.Combine(dataFolder, FileName);
        SqliteConnection? connection = ProfileDatabase.TryOpen(path, out string damage);
        if (connection is null)
        {
            string movedTo = MoveAside(path, clock);
            log.Warn($"The profile {path} is not a readable database ({damage}); moved it to {movedTo} and started a fresh profile.");
            connection = ProfileDatabase.TryOpen(path, out damage)
                ?? throw new DataFolderException($"Cannot start a fresh profile at {path}: {damage}.");
        }

        return new SqliteProfileStore(path, connection, log, executeWrite ?? (command => command.ExecuteNonQuery()));
    }

    /// <summary>
    /// A key holds one kind only: an int read of a key holding anything but a 32-bit integer
    /// (text, a real, a blob, NULL, a wider integer) yields the default, with one warning per key.
    /// </summary>
    public int GetInt(string key, int defaultValue = 0)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        object? stored = Read(key);
        return stored is long number && number is >= int.MinValue and <= int.MaxValue
            ? (int)number
            : Unreadable(key, stored, "a 32-bit whole number", defaultValue);
    }

    public void SetInt(string key, int value)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        Write(key, (long)value);
    }

    public string GetString(string key, string defaultValue = "")
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        object? stored = Read(key);
        return stored as string ?? Unreadable(key, stored, "a text", defaultValue);
    }

    public void SetString(string key, string value)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        Write(key, value);
    }

    /// <summary>
    /// One transaction for the whole group. Should the disk refuse any part of it, none of it is written: the whole
    /// group is kept in memory like any refused write and saved with the rest when the disk takes writes again.
    /// </summary>
    public void WriteTogether(Action writes)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        if (groupDepth > 0)
        {
            writes();
            return;
        }

        bool wasFailing = SaveFailing;
        group.Clear();
        groupError = null;
        groupDepth = 1;
        groupOpen = !wasFailing && TryRun(begin, out groupError);
        try
        {
            writes();
        }
        catch
        {
            RollBack();
            throw;
        }
        finally
        {
            groupDepth = 0;
        }

        if (groupOpen && groupError is null && TryRun(commit, out groupError))
        {
            return;
        }

        RollBack();
        foreach ((string key, object value) in group)
        {
            unsaved[key] = value;
        }

        if (wasFailing)
        {
            SaveUnsaved();
        }
        else
        {
            ReportFailing(groupError!);
        }
    }

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        if (SaveFailing)
        {
            SaveUnsaved();
        }

        if (SaveFailing)
        {
            log.Error($"Closing with {unsaved.Count} changes to the progress that could not be saved; they are lost: {string.Join(", ", unsaved.Keys)}.");
        }

        read.Dispose();
        write.Dispose();
        begin.Dispose();
        commit.Dispose();
        rollback.Dispose();
        connection.Dispose();
    }

    private object? Read(string key)
    {
        if (unsaved.Count > 0 && unsaved.TryGetValue(key, out object? kept))
        {
            return kept;
        }

        read.Parameters[0].Value = key;
        return read.ExecuteScalar();
    }

    /// <summary>The read's default for a key that holds something else; a key never written is no news.</summary>
    private T Unreadable<T>(string key, object? stored, string wanted, T defaultValue)
    {
        if (stored is not null && reportedKeys.Add(key))
        {
            log.Warn($"The profile's value of {key} is {Describe(stored)}, not {wanted}; reading the default instead.");
        }

        return defaultValue;
    }

    private static string Describe(object stored) => stored switch
    {
        long number when number is < int.MinValue or > int.MaxValue => "a whole number beyond 32 bits",
        long => "a whole number",
        double => "a real number",
        string => "a text",
        byte[] => "a blob",
        _ => "NULL",
    };

    private void Write(string key, object value)
    {
        if (groupDepth > 0)
        {
            WriteInGroup(key, value);
            return;
        }

        if (SaveFailing)
        {
            unsaved[key] = value;
            SaveUnsaved();
            return;
        }

        try
        {
            WriteRow(key, value);
        }
        catch (SqliteException e)
        {
            unsaved[key] = value;
            ReportFailing(e);
        }
    }

    /// <summary>Inside a group a refused write fails the group; later writes of the group then only go to memory.</summary>
    private void WriteInGroup(string key, object value)
    {
        group.Add((key, value));
        if (groupOpen && groupError is null)
        {
            try
            {
                WriteRow(key, value);
                return;
            }
            catch (SqliteException e)
            {
                groupError = e;
            }
        }

        unsaved[key] = value;
    }

    private void ReportFailing(SqliteException e) =>
        log.Warn($"Progress cannot be saved right now ({ProfileDatabase.Describe(e)}); the game keeps it and tries again at every save.");

    /// <summary>Everything kept in memory goes to the disk in one transaction, or stays kept for the next try.</summary>
    private void SaveUnsaved()
    {
        if (!TryRun(begin, out _))
        {
            return;
        }

        try
        {
            foreach ((string key, object value) in unsaved)
            {
                WriteRow(key, value);
            }
        }
        catch (SqliteException)
        {
            // Still failing: said once already, and everything stays kept for the next try.
            RollBack();
            return;
        }

        if (!TryRun(commit, out _))
        {
            RollBack();
            return;
        }

        unsaved.Clear();
        log.Info("Progress is saved again.");
    }

    private bool TryRun(SqliteCommand command, out SqliteException? error)
    {
        try
        {
            executeWrite(command);
            error = null;
            return true;
        }
        catch (SqliteException e)
        {
            error = e;
            return false;
        }
    }

    /// <summary>Ends an open transaction without its writes; a rollback needs no room on the disk.</summary>
    private void RollBack()
    {
        if (connection.State != System.Data.ConnectionState.Open)
        {
            return;
        }

        try
        {
            rollback.ExecuteNonQuery();
        }
        catch (SqliteException)
        {
            // No transaction was open: nothing to undo.
        }
    }

    private void WriteRow(string key, object value)
    {
        write.Parameters[0].Value = key;
        write.Parameters[1].Value = value;
        executeWrite(write);
    }

    private SqliteCommand Prepare(string sql, params string[] parameterNames)
    {
        SqliteCommand command = connection.CreateCommand();
        command.CommandText = sql;
        command.CommandTimeout = LOCK_WAIT_SECONDS;
        foreach (string name in parameterNames)
        {
            command.Parameters.Add(new SqliteParameter { ParameterName = name });
        }

        command.Prepare();
        return command;
    }

    private static string MoveAside(string path, TimeProvider clock)
    {
        try
        {
            return DamagedProfile.MoveAside(path, clock.GetUtcNow());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new DataFolderException($"Cannot move the damaged profile {path} aside: {e.Message.ReplaceLineEndings(" ").TrimEnd('.')}.", e);
        }
    }
}
