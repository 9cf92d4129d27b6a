namespace SkyRumble.Platform.Services;

/// <summary>The games service with its leaderboard.</summary>
public interface IGamesService
{
    bool IsActive { get; }

    /// <summary>The local player is signed in, so scores can be reported.</summary>
    bool IsSignedIn { get; }
    void Activate();
    void SignIn(Action<bool> done);
    void ReportScore(long score);
    void ShowLeaderboard();
}
