using System.Collections;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Rendering;
using SkyRumble.Platform.Routines;
using SkyRumble.Platform.Services;

namespace SkyRumble.Game.Core;

public sealed partial class GameManager
{
    private static readonly float[] STAR_DELAYS = { 0.2f, 0.6f, 1.0f };
    private const float CONFETTI_DELAY = 1.3f;
    private const float CHEER_HAPTICS_DELAY = 1.3f;
    private const float CHEER_HAPTICS_INTERVAL = 0.25f;
    private const int CHEER_HAPTICS = 3;

    /// <summary>Three star slots; each holds its star image as its first child, hidden until the star is won.</summary>
    public SceneObject Stars = null!;
    public ParticleEffect ConfettiSystem = null!;

    /// <summary>
    /// The stars of a final place come up one by one with a vibration each (places 1 to 3 win 3, 2 and 1); a win
    /// bursts into confetti with three more vibrations. The stars themselves were booked with the match.
    /// </summary>
    public void ShowStars(int rank)
    {
        Stars.SetActive(true);
        int stars = RankReward.For(rank).Stars;
        if (stars > 0) ReportTotalStars();
        if (gdprAccepted) ReportMatchResult(stars);
        for (int i = 0; i < stars; i++) StartRoutine(ShowObjectAfter(STAR_DELAYS[i], Stars.Transform.GetChild(i).GetChild(0).Owner, true, false));
        if (stars < STAR_DELAYS.Length) return;
        StartRoutine(ShowObjectAfter(CONFETTI_DELAY, ConfettiSystem.Owner, false, false));
        StartRoutine(CheerHaptics());
    }

    /// <summary>The stars of every match are the leaderboard's score, sent when the player is signed in to it.</summary>
    private void ReportTotalStars()
    {
        var games = Runtime.Services.Get<IGamesService>();
        if (Runtime.Store.GetInt(StoreKeys.LeaderboardActive, 0) != 1 || !games.IsSignedIn) return;
        TheLeaderboard.ReportScore(Runtime.Store.GetInt(StoreKeys.TotalStars, 0));
    }

    /// <summary>Analytics hear how the match went: a first place, all three stars, passes the level; anything less fails it.</summary>
    private void ReportMatchResult(int stars)
    {
        var status = stars == 3 ? ProgressionStatus.Complete : ProgressionStatus.Fail;
        Runtime.Services.Get<IAnalytics>().ProgressionEvent(status, LevelName, Stats.score);
    }

    private IEnumerator CheerHaptics()
    {
        yield return Wait.Seconds(CHEER_HAPTICS_DELAY);
        for (int i = 0; i < CHEER_HAPTICS; i++)
        {
            if (i > 0) yield return Wait.Seconds(CHEER_HAPTICS_INTERVAL);
            DoHaptic(5);
        }
    }
}
