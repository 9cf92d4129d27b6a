using Microsoft.Data.Sqlite;
using SkyRumble.Game.Core;
using SkyRumble.Platform.Diagnostics;
using SkyRumble.Platform.Storage;

namespace SkyRumble.Bench.Soak;

/// <summary>
/// What a profile left behind must pass: SQLite finds the file whole, every stored value reads back, the game's own
/// store opens it without a complaint, and the coins it holds are what the log booked.
/// </summary>
internal sealed record ProfileCheck(string Integrity, int Keys, int Unreadable, IReadOnlyList<string> StoreComplaints, long Coins)
{
    public bool Sound => Integrity == "ok" && Unreadable == 0 && StoreComplaints.Count == 0;

    /// <summary>Checks the profile in a data folder no game has open.</summary>
    public static ProfileCheck Of(string folder)
    {
        string file = Path.Combine(folder, SqliteProfileStore.FileName);
        string integrity;
        int keys = 0, unreadable = 0;
        using (var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = file, Mode = SqliteOpenMode.ReadOnly, Pooling = false }.ToString()))
        {
            connection.Open();
            using var check = connection.CreateCommand();
            check.CommandText = "PRAGMA integrity_check;";
            integrity = Convert.ToString(check.ExecuteScalar()) ?? "";
            using var all = connection.CreateCommand();
            all.CommandText = "SELECT key, value FROM profile;";
            using var rows = all.ExecuteReader();
            while (rows.Read())
            {
                keys++;
                object value = rows.GetValue(1);
                if (rows.IsDBNull(0) || value is not (long or string)) unreadable++;
            }
        }
        var log = new MemoryLog();
        long coins;
        using (var store = SqliteProfileStore.Open(folder, log))
            coins = (long)store.GetInt(StoreKeys.Dollars) + store.GetInt(StoreKeys.DollarsRevenue);
        var complaints = log.Lines.Where(l => l.Level >= LogLevel.Warning).Select(l => l.Message).ToArray();
        return new ProfileCheck(integrity, keys, unreadable, complaints, coins);
    }

    public string Summary => $"integrity {Integrity}, {Keys} keys, {Unreadable} unreadable, {StoreComplaints.Count} store complaints";
}
