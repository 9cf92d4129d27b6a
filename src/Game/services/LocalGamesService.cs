using SkyRumble.Platform.Services;

namespace SkyRumble.Game.Services;

/// <summary>A games service kept on this machine: activating and signing in always succeed; scores are remembered.</summary>
public sealed class LocalGamesService : IGamesService
{
    private readonly List<long> scores = new();

    public bool IsActive { get; private set; }
    public bool IsSignedIn { get; private set; }
    public IReadOnlyList<long> Scores => scores;

    public void Activate() => IsActive = true;

    public void SignIn(Action<bool> done)
    {
        IsSignedIn = IsActive;
        done(IsSignedIn);
    }

    public void ReportScore(long score) => scores.Add(score);

    public void ShowLeaderboard() { }
}
