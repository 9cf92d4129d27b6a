/*
 * Starts the writer probe as a child process, kills it, then opens the database it left behind and
 * compares it with the lines it printed. One test checks single writes, the other checks pairs of
 * writes made as one group. The probe is disposed before the database is opened, so what is read
 * is the state a dead process left on disk.
 */
using System.Globalization;
using Microsoft.Data.Sqlite;
using SkyRumble.Platform.Diagnostics;
using SkyRumble.Platform.Storage;

namespace SkyRumble.Platform.Tests.Storage;

public sealed class KilledWriterTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    // Kill right after the first write, mid-stream, and after enough writes to have
    // gone through several WAL checkpoints.
    [Theory]
    [InlineData(1)]
    [InlineData(300)]
    [InlineData(5000)]
    public async Task KilledWriterLosesNoWriteItReported(int linesBeforeKill)
    {
        var reported = new List<string>();
        using (StoreWriterProbeProcess probe = StoreWriterProbeProcess.Start(folder.Path))
        {
            // Lines already in the pipe when the process dies count too, so those read before the
            // kill and those drained after it form one list of reports.
            reported.AddRange(await probe.ReadLinesAsync(linesBeforeKill));
            reported.AddRange(await probe.KillAndReadRestAsync());
        }

        Assert.Equal("ok", IntegrityCheck(Path.Combine(folder.Path, SqliteProfileStore.FileName)));
        var log = new MemoryLog();
        using (SqliteProfileStore store = SqliteProfileStore.Open(folder.Path, log))
        {
            Assert.Empty(reported.FindAll(line => !IsStored(store, line)));
        }

        Assert.Empty(log.Lines);
    }

    /// <summary>A coin moved between two keys in one group is in exactly one of them, however the writer dies.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2000)]
    public async Task KilledWriterLeavesEveryGroupWholeOrNotAtAll(int linesBeforeKill)
    {
        var reported = new List<string>();
        using (StoreWriterProbeProcess probe = StoreWriterProbeProcess.Start(folder.Path, moves: true))
        {
            reported.AddRange(await probe.ReadLinesAsync(linesBeforeKill));
            reported.AddRange(await probe.KillAndReadRestAsync());
        }

        using SqliteProfileStore store = SqliteProfileStore.Open(folder.Path, new MemoryLog());
        // A move changes both keys, so a half-applied one would put the sum off 2,000,000. The
        // wallet may be ahead of the last report, since a group can be committed before its line
        // is printed, but it must not be behind.
        int wallet = store.GetInt("Wallet");
        Assert.Equal(2_000_000, store.GetInt("Pending") + wallet);
        Assert.True(wallet >= int.Parse(reported[^1].Split(' ')[1], CultureInfo.InvariantCulture));
    }

    /// <summary>Whether the store holds what a probe line ("int|text key value") reported writing.</summary>
    private static bool IsStored(IProfileStore store, string line)
    {
        string[] parts = line.Split(' ');
        // Exactly three space-separated parts match, so a value containing a space ends in the
        // exception. The fallbacks -1 and "missing" make an absent key differ from an ordinary
        // reported value.
        return parts switch
        {
            ["int", string key, string value] => store.GetInt(key, -1) == int.Parse(value, CultureInfo.InvariantCulture),
            ["text", string key, string value] => store.GetString(key, "missing") == value,
            _ => throw new FormatException($"Unexpected probe line: {line}"),
        };
    }

    private static string? IntegrityCheck(string path)
    {
        using var connection = new SqliteConnection($"Data Source={path};Pooling=False");
        connection.Open();
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = "PRAGMA integrity_check;";
        return command.ExecuteScalar() as string;
    }
}
