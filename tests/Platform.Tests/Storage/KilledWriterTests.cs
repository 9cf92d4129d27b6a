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
            reported.AddRange(await probe.ReadLinesAsync(linesBeforeKill));
            reported.AddRange(await probe.KillAndReadRestAsync());
        }

        var log = new MemoryLog();
        using (SqliteProfileStore store = SqliteProfileStore.Open(folder.Path, log))
        {
            foreach (string line in reported)
            {
                string[] parts = line.Split(' ');
                Assert.Equal(3, parts.Length);
                switch (parts[0])
                {
                    case "int":
                        Assert.Equal(int.Parse(parts[2]), store.GetInt(parts[1], -1));
                        break;
                    case "text":
                        Assert.Equal(parts[2], store.GetString(parts[1], "missing"));
                        break;
                    default:
                        Assert.Fail($"Unexpected probe line: {line}");
                        break;
                }
            }
        }

        Assert.Empty(log.Lines);
        Assert.Equal("ok", IntegrityCheck(Path.Combine(folder.Path, SqliteProfileStore.FileName)));
    }

    private static string? IntegrityCheck(string path)
    {
        using var connection = new SqliteConnection($"Data Source={path};Mode=ReadOnly;Pooling=False");
        connection.Open();
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = "PRAGMA integrity_check;";
        return command.ExecuteScalar() as string;
    }
}
