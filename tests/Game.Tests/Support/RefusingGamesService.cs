using SkyRumble.Platform.Services;

namespace SkyRumble.Game.Tests.Support;

/// <summary>A games service that turns every sign-in and report away, and has no scores to show: the player stays signed out.</summary>
public sealed class RefusingGamesService : IGamesService
{
    public int SignInAttempts { get; private set; }
    public bool IsActive { get; private set; }
    public bool IsSignedIn => false;
    public void Activate() => IsActive = true;

    public void SignIn(Action<bool> done)
    {
        SignInAttempts++;
        done(false);
    }

    public void ReportScore(string leaderboardId, long score, Action<bool> done) => done(false);

    public void LoadScores(string leaderboardId, Action<IReadOnlyList<LeaderboardScore>> done) => done([]);
}
