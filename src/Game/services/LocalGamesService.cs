using System.Text.Json;
using SkyRumble.Platform.Diagnostics;
using SkyRumble.Platform.Services;

namespace SkyRumble.Game.Services;

/// <summary>
/// A games service kept on this computer: the local player is always there to sign in. Each board holds this data
/// folder's best reported score, kept in a small file beside the profile (replaced whole, so a crash leaves the old
/// file or the new one), among the arena's bots. A disk that refuses the file fails the report, and says why.
/// </summary>
public sealed class LocalGamesService(string boardFile, ILog log) : IGamesService
{
    /// <summary>The local player's name on this computer's boards; the game shows its own name for the row.</summary>
    public const string LocalPlayerName = "You";

    private Dictionary<string, long>? best;

    public bool IsActive { get; private set; }
    public bool IsSignedIn { get; private set; }

    public void Activate() => IsActive = true;

    public void SignIn(Action<bool> done)
    {
        IsSignedIn = true;
        done(true);
    }

    public void ReportScore(string leaderboardId, long score, Action<bool> done)
    {
        var scores = Best();
        if (scores.TryGetValue(leaderboardId, out long kept) && kept >= score)
        {
            done(true);
            return;
        }
        var next = new Dictionary<string, long>(scores) { [leaderboardId] = score };
        if (!Save(next))
        {
            done(false);
            return;
        }
        best = next;
        done(true);
    }

    public void LoadScores(string leaderboardId, Action<IReadOnlyList<LeaderboardScore>> done)
    {
        var rows = new List<LeaderboardScore>(BoardBots.Rows.Count + 1);
        foreach (var (name, stars) in BoardBots.Rows) rows.Add(new LeaderboardScore(name, stars, false));
        if (Best().TryGetValue(leaderboardId, out long own)) rows.Add(new LeaderboardScore(LocalPlayerName, own, true));
        // Stable, so a bot that reached a score first stays above the player who matched it.
        done(rows.OrderByDescending(r => r.Score).ToList());
    }

    private Dictionary<string, long> Best() => best ??= Load();

    private Dictionary<string, long> Load()
    {
        if (!File.Exists(boardFile)) return new();
        try
        {
            return JsonSerializer.Deserialize<Dictionary<string, long>>(File.ReadAllText(boardFile)) ?? new();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            log.Warn($"The local leaderboard {boardFile} cannot be read ({e.Message}); it starts empty");
            return new();
        }
    }

    private bool Save(Dictionary<string, long> scores)
    {
        string temp = boardFile + ".new";
        try
        {
            File.WriteAllText(temp, JsonSerializer.Serialize(scores));
            File.Move(temp, boardFile, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warn($"The local leaderboard {boardFile} cannot be written: {e.Message}");
            return false;
        }
    }
}
