namespace SkyRumble.Platform.Services;

/// <summary>The games service with its leaderboards. Every answer comes back on the main thread.</summary>
public interface IGamesService
{
    bool IsActive { get; }

    /// <summary>The local player is signed in, so scores can be reported.</summary>
    bool IsSignedIn { get; }
    void Activate();
    void SignIn(Action<bool> done);

    /// <summary>Sends a score to a leaderboard; <paramref name="done"/> tells whether the service took it.</summary>
    void ReportScore(string leaderboardId, long score, Action<bool> done);

    /// <summary>A leaderboard's scores, the best first, for the game to show.</summary>
    void LoadScores(string leaderboardId, Action<IReadOnlyList<LeaderboardScore>> done);
}
