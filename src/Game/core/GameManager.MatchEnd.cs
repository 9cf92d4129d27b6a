using SkyRumble.Game.Results;
using SkyRumble.Platform.Diagnostics;
using SkyRumble.Platform.Services;

namespace SkyRumble.Game.Core;

public sealed partial class GameManager
{
    public ResultsChart Chart = null!;

    /// <summary>The player's final place, 1 to 20, once the match is over.</summary>
    public int realPlayerRank { get; private set; }

    /// <summary>
    /// The clock ran out: the field freezes and the match view goes, the final ranking is settled and booked in the
    /// profile (before anything is shown, so nothing earned is lost if the game stops now), and the stars and the
    /// chart come up.
    /// </summary>
    private void OnGameOver()
    {
        PreloadInterstitial();
        UpdateBotLiveScores(true, true);
        gameAlive = false;
        int rank = AirplanesComponents[0].currentRank;
        MatchBooking.Book(Runtime.Store, matchCounter, Stats.score, rank, Stats.keyCollected, (int)Perks.xpsMultiplicator);
        TearDownMatchView();

        var rows = ChartRowsOfThisMatch();
        ChartLaw.SortByScore(rows);
        ChartLaw.Label(rows, rank);
        realPlayerRank = rank;
        ShowStars(realPlayerRank);
        Chart.Show(rows, realPlayerRank);

        var reward = RankReward.For(realPlayerRank);
        Stats.exp = reward.Exp((int)Perks.xpsMultiplicator);
        Stats.lp = reward.LP((int)Perks.lpsMultiplicator);
        matchCounter++;
        ReportToMissions();
        StartScene.AppStart = false;
        Runtime.Log.Info("match over");
    }

    /// <summary>
    /// The missions will show this match's progress: they are marked as shown after a match and brought up to date
    /// while they still hold the old counts, then the match is added.
    /// </summary>
    private void ReportToMissions()
    {
        TheMissions.displayedAfterRank = true;
        TheMissions.ForceUpdate();
        TheMissions.UpdateBars();
        TheMissions.OnGameOver(Stats.kills, Stats.ringsCounter, RankReward.For(realPlayerRank).Stars, Stats.rocketDodges, Stats.rocketHits, realPlayerRank, Stats.hitsByRockets, Stats.dies);
    }

    /// <summary>The interstitial that may follow the rewards is loaded now, unless the player is free of ads.</summary>
    private void PreloadInterstitial()
    {
        if (NO_ADS_ENABLED || VIP_MODE_ENABLED) return;
        var ads = Runtime.Services.Get<IAdMediation>();
        if (!ads.IsInterstitialReady) ads.LoadInterstitial();
    }

    /// <summary>Everything of the fight leaves the screen and stops: only the darkened arena stays behind the results.</summary>
    private void TearDownMatchView()
    {
        Hud.HideMatchView();
        Popups.HideAll();
        Warnings.Hide();
        ClockTickingSound.Stop();
        foreach (var ring in Rings) ring.Owner.SetActive(false);
        foreach (var ring in CarRings) ring.SetActive(false);
        foreach (var pool in AllPools) pool.OnGameOver();
        // The player's aim goes off with its plane, and its arrow to the nearest bot with it.
        foreach (var control in Controls) control.OnGameOver();
        Walls.SetActive(false);
        smoothFollow.Enabled = false;
        Names.SetActive(false);
    }

    /// <summary>The player's line and those of planes 1 to 5, in that order, with the levels they show.</summary>
    private ChartRow[] ChartRowsOfThisMatch()
    {
        int level = Runtime.Store.GetInt(StoreKeys.CurrentLevel, 1);
        var rows = new ChartRow[ChartLaw.ROWS];
        rows[0] = new ChartRow(playerName, Stats.score, "Lv" + level, true);
        for (int k = 1; k < rows.Length; k++)
        {
            var bot = AirplanesComponents[k];
            rows[k] = new ChartRow(bot.airplaneName, bot.currentScore, "Lv" + ChartLaw.BotLevel(currentClassName, level, Runtime.Random), false);
        }
        return rows;
    }

    /// <summary>After the rewards: the offer prepared as the match started, if there is one, then the next arena.</summary>
    public void OnMatchRewardFinished()
    {
        if (showOfferPopupAfterGame) StartRoutine(ShowOfferPopup());
        else StartNewLevel();
    }

    /// <summary>Loads the next arena by the arena law, replacing this scene.</summary>
    public void StartNewLevel()
    {
        int index = ArenaLaw.SceneIndexFor(matchCounter, Runtime.Random);
        Runtime.Log.Info($"next arena scene {index}");
        Runtime.Scenes.LoadScene(index);
    }
}
