using System.Globalization;
using SkyRumble.Game.Core;
using SkyRumble.Game.Screens;
using SkyRumble.Game.Services;
using SkyRumble.Platform.Audio;
using SkyRumble.Platform.Diagnostics;
using SkyRumble.Platform.Services;
using SkyRumble.Platform.UI;

namespace SkyRumble.Game.Retention;

/// <summary>
/// The games service's board of total stars: signing in, reporting the total after a match, and the board itself,
/// shown by the game as a card of the menu with the player's own row picked out. A failed sign-in or report is only
/// logged, so a player who never signed in is not asked again at start-up.
/// </summary>
public sealed class Leaderboard : MenuCardScreen, IButtonHandler
{
    /// <summary>The local player is signed in to the games service, for the rest of this run of the app.</summary>
    public static bool IsAuthenticated;

    public GameManager TheGameManager = null!;
    public AudioSource ClickSound = null!;

    /// <summary>The games service's name for the board.</summary>
    public string leaderboard_id = "";

    /// <summary>The rows of the board from the top, and the player's own row under them.</summary>
    public LeaderboardRow[] Rows = null!;
    public LeaderboardRow PlayerRow = null!;

    public static void ResetStatics() => IsAuthenticated = false;

    public void Authenticate(bool openLeaderboard)
    {
        Runtime.Services.Get<IGamesService>().SignIn(success =>
        {
            if (!success)
            {
                Runtime.Log.Info("leaderboard sign-in failed");
                return;
            }
            Runtime.Log.Info("leaderboard sign-in succeeded");
            IsAuthenticated = true;
            if (Runtime.Store.GetInt(StoreKeys.LeaderboardActive, 0) != 1) Runtime.Store.SetInt(StoreKeys.LeaderboardActive, 1);
            if (openLeaderboard) ShowLeaderboard();
        });
    }

    public void OpenLeaderboard()
    {
        if (!IsAuthenticated) Authenticate(true);
        else ShowLeaderboard();
    }

    public void ReportScore(long score)
    {
        var log = Runtime.Log;
        log.Info("reporting score " + score.ToString(CultureInfo.InvariantCulture) + " on leaderboard " + leaderboard_id);
        try
        {
            Runtime.Services.Get<IGamesService>().ReportScore(leaderboard_id, score,
                success => log.Info(success ? "reportet score successfully" : "failed to report score"));
        }
        // Whatever the service throws, a score that did not get through is no reason to stop the game.
        catch (Exception e)
        {
            log.Warn("failed to report score: " + e.Message);
        }
    }

    public void OnButtonClicked(string buttonName)
    {
        if (buttonPressed || buttonName != Buttons.ArrowBack) return;
        ClickSound.Play();
        TheGameManager.DoHaptic(4);
        LeaveToMenu();
    }

    /// <summary>The board comes up over the menu with the service's rows, unless something else covers the menu by then.</summary>
    private void ShowLeaderboard() =>
        Runtime.Services.Get<IGamesService>().LoadScores(leaderboard_id, scores =>
        {
            if (IsOpen || TheGameManager.mainMenuHidden) return;
            Fill(scores);
            TheGameManager.LeaveMenuFor(this);
        });

    private void Fill(IReadOnlyList<LeaderboardScore> scores)
    {
        int flag = Runtime.Store.GetInt(StoreKeys.FlagChoice, 0);
        string name = TheGameManager.playerName;
        int own = -1;
        for (int i = 0; i < scores.Count; i++)
            if (scores[i].IsLocalPlayer) own = i;
        for (int i = 0; i < Rows.Length; i++)
        {
            if (i >= scores.Count)
            {
                Rows[i].Owner.SetActive(false);
                continue;
            }
            Rows[i].Owner.SetActive(true);
            if (i == own) Rows[i].ShowPlayer(i + 1, name, flag, scores[i].Score);
            else Rows[i].ShowBot(i + 1, scores[i].PlayerName, scores[i].Score);
        }
        if (own >= 0) PlayerRow.ShowPlayer(own + 1, name, flag, scores[own].Score);
        else PlayerRow.ShowUnranked(name, flag);
    }
}
