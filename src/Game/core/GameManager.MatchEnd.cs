using SkyRumble.Platform.Diagnostics;

namespace SkyRumble.Game.Core;

public sealed partial class GameManager
{
    /// <summary>
    /// Placeholder until the results chart and the missions screen exist: the final bot update fixes the ranking, every
    /// projectile and plane stops, the match is booked in the profile at its final place (so the next arena follows
    /// the arena law and the next menu has what was earned) and a "time up" panel leads on to the reward screen.
    /// </summary>
    private void OnGameOver()
    {
        StartScene.AppStart = false;
        UpdateBotLiveScores(true, true);
        Hud.ShowCrosshair(false);
        ClockTickingSound.Stop();
        Warnings.Hide();
        foreach (var pool in AllPools) pool.OnGameOver();
        foreach (var control in Controls) control.OnGameOver();
        Names.SetActive(false);
        BookFinishedMatch();
        TimeUpPanel.SetActive(true);
        Runtime.Log.Info("match over");
    }

    /// <summary>After the rewards: the next arena (the offer pop-up will come first once offers exist).</summary>
    public void OnMatchRewardFinished() => StartNewLevel();

    /// <summary>Loads the next arena by the arena law, replacing this scene.</summary>
    public void StartNewLevel()
    {
        int index = ArenaLaw.SceneIndexFor(matchCounter, Runtime.Random);
        Runtime.Log.Info($"next arena scene {index}");
        Runtime.Scenes.LoadScene(index);
    }
}
