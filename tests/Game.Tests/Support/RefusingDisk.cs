using Microsoft.Data.Sqlite;
using SkyRumble.Platform.Diagnostics;
using SkyRumble.Platform.Storage;

namespace SkyRumble.Game.Tests.Support;

/// <summary>
/// The real profile store on a real file in a temp folder, whose disk a test can make refuse every write as a full
/// disk does: the failure comes from the statement SQLite runs, so the store's own way of keeping and saving again is
/// what is played. Handed to a <see cref="TestGame"/> as its profile, it remembers the last value of every key written
/// since the disk first refused, so a test can prove that each one reads back, then and from the file once saved.
/// </summary>
public sealed class RefusingDisk : IProfileStore, IDisposable
{
    private const int SqliteFull = 13;

    private readonly Dictionary<string, object> written = new(StringComparer.Ordinal);
    private readonly HashSet<string> writtenWhileRefused = new(StringComparer.Ordinal);
    private bool recording;

    public RefusingDisk()
    {
        Folder = Path.Combine(Path.GetTempPath(), "sky-rumble-game-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Folder);
        Store = SqliteProfileStore.Open(Folder, Log, TimeProvider.System, Execute);
    }

    public string Folder { get; }

    /// <summary>What the store said.</summary>
    public MemoryLog Log { get; } = new();
    public SqliteProfileStore Store { get; }

    /// <summary>Whether the disk refuses writes; from the first refusal on, every write is remembered.</summary>
    public bool Refusing
    {
        get;
        set
        {
            field = value;
            recording |= value;
        }
    }

    /// <summary>The keys the game wrote while the disk refused them.</summary>
    public IReadOnlyCollection<string> WrittenWhileRefused => writtenWhileRefused;

    public bool SaveFailing => Store.SaveFailing;

    public int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);

    public string GetString(string key, string defaultValue = "") => Store.GetString(key, defaultValue);

    public void SetInt(string key, int value)
    {
        Remember(key, value);
        Store.SetInt(key, value);
    }

    public void SetString(string key, string value)
    {
        Remember(key, value);
        Store.SetString(key, value);
    }

    public void WriteTogether(Action writes) => Store.WriteTogether(writes);

    /// <summary>Every key written since the first refusal reads back from <paramref name="profile"/> as last written.</summary>
    public void AssertHoldsEverythingWritten(IProfileStore profile, string which)
    {
        foreach ((string key, object value) in written)
        {
            object read = value is int ? profile.GetInt(key, int.MinValue) : profile.GetString(key, "\0never written");
            Assert.True(value.Equals(read), $"{which}: {key} reads {read}, not {value} as last written");
        }
    }

    public void Dispose()
    {
        Store.Dispose();
        try { Directory.Delete(Folder, recursive: true); }
        catch (IOException) { }
    }

    private void Remember(string key, object value)
    {
        if (!recording) return;
        written[key] = value;
        if (Refusing) writtenWhileRefused.Add(key);
    }

    private int Execute(SqliteCommand command) =>
        Refusing ? throw new SqliteException("database or disk is full", SqliteFull) : command.ExecuteNonQuery();
}
