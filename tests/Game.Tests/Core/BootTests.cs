/*
 * Follows the game from boot through the start scene into an arena: saved defaults, loading bar,
 * choice of arena, damaged profiles and ad flags. Launch goes all the way into the arena, while
 * tests of the start scene call Boot and run the frames themselves. Stored values are set before
 * launch because start-up reads them. StartScene.timer and the ad flags on GameManager are static,
 * so they can be read without the object that set them.
 */
using SkyRumble.Game.Core;
using SkyRumble.Game.Services;
using SkyRumble.Game.Tests.Support;
using SkyRumble.Platform.Services;

namespace SkyRumble.Game.Tests.Core;

public class BootTests
{
    [Fact]
    public void A_fresh_install_writes_the_defaults_and_plays_a_90_second_first_match()
    {
        using var game = new TestGame();
        game.Launch();

        var store = game.Store;
        // The fallback differs from the expected value here and in the -1 reads below, so a key
        // that was never written fails the test.
        Assert.Equal(0, store.GetInt("First_Start", 1));
        Assert.Equal(1, store.GetInt("Plane_0_Unlocked"));
        Assert.Equal(1, store.GetInt("Rocket_0_Unlocked"));
        Assert.Equal(0, store.GetInt("Active_Plane", -1));
        Assert.Equal(0, store.GetInt("Active_Plane_Model", -1));
        Assert.Equal(0, store.GetInt("Active_Rocket", -1));
        Assert.Equal(1, game.Scene.BuildIndex);
        Assert.True(game.GameManager.IsFirstStart);
        Assert.Equal(90f, game.GameManager.Clock.gameDuration);

        game.StartMatch();
        Assert.Equal("01:30", game.GameManager.Hud.TimerText[0].Text);
        Assert.Equal("01:30", game.GameManager.Hud.TimerText[1].Text);
    }

    [Fact]
    public void Later_launches_play_45_seconds_and_the_first_start_is_not_repeated()
    {
        using var first = new TestGame();
        first.Launch();
        // Seven is a value the defaults would not write. If the second launch repeated the first
        // start, it would be back at 1.
        first.Store.SetInt("Plane_0_Unlocked", 7);

        using var second = new TestGame(folder: first.Folder);
        // The second game opens the same folder while the first is still open, so the change must
        // already be readable there.
        second.Launch();
        Assert.False(second.GameManager.IsFirstStart);
        Assert.Equal(45f, second.GameManager.Clock.gameDuration);
        Assert.Equal(7, second.Store.GetInt("Plane_0_Unlocked"));
        second.StartMatch();
        Assert.Equal("00:45", second.GameManager.Hud.TimerText[0].Text);
    }

    [Fact]
    public void First_start_waits_for_the_promotion_then_a_fast_load_shows_the_bar_six_seconds_and_ends_at_99_percent()
    {
        using var game = new TestGame(simulatedLoadSeconds: 1f);
        SkyRumble.Game.SkyRumbleGame.Boot(game.Runtime);
        game.Host.RunFrames(60);
        var start = game.StartScene;
        // A second of frames passes without the promotion ending; it takes the click on the
        // consent button.
        Assert.False(start.PromoDone);
        game.Host.Input.ClickButton(Buttons.ConsentAccept);
        Assert.True(start.PromoDone);
        Assert.Equal(1, start.ChosenSceneIndex);

        float lastValue = 0f, lastMax = 0f;
        // The condition also records the bar on every frame and ends the wait once the start scene
        // is gone. The values kept are therefore from the last frame on which the bar was seen.
        game.Host.RunUntil(() =>
        {
            if (game.Runtime.Scenes.ActiveScene?.FindComponent<StartScene>() is not { } s) return true;
            lastValue = s.LoadingBar.Value;
            lastMax = s.LoadingBar.MaxValue;
            return false;
        }, TestGame.StartupFrames, "activation");

        // On a fast load the bar is scaled in seconds with a maximum of 6, so it ends between
        // about 5.91 and 5.94.
        Assert.Equal(6f, lastMax);
        Assert.InRange(lastValue / lastMax, 0.985f, 0.99f);
        Assert.InRange(StartScene.timer, 6f, 6.1f);
    }

    [Fact]
    public void A_slow_load_holds_the_bar_at_progress_plus_009_until_the_scene_is_ready()
    {
        using var game = new TestGame(simulatedLoadSeconds: 20f);
        game.AsReturningPlayer();
        SkyRumble.Game.SkyRumbleGame.Boot(game.Runtime);
        game.Host.RunFrames(2);
        var start = game.StartScene;

        game.Host.RunFor(12f);
        var op = start.Loading!;
        Assert.InRange(op.Progress, 0.4f, 0.6f);
        // On a slow load the bar is scaled to 1 and follows the real progress: at a progress of
        // 0.5 it stands at 0.59.
        Assert.Equal(1f, start.LoadingBar.MaxValue);
        Assert.Equal(op.Progress + 0.09f, start.LoadingBar.Value, 2);

        game.Host.RunUntil(() => game.Scene.FindComponent<GameManager>() != null, TestGame.StartupFrames, "activation");
        Assert.InRange(StartScene.timer, 20f, 21.5f);
    }

    [Fact]
    public void A_promotion_that_reports_closing_twice_loads_the_arena_once()
    {
        using var game = new TestGame();
        game.AsReturningPlayer();
        SkyRumble.Game.SkyRumbleGame.Boot(game.Runtime);
        game.Host.RunFrames(2);
        var start = game.StartScene;
        // A returning player's load starts without a click, so this call is the repeated report
        // and must not start another load.
        start.OnTarnwickPromoFinished();
        Assert.Equal(1, start.LoadsStarted);
        var attribution = (LocalAttributionClient)game.Runtime.Services.Get<IAttributionClient>();
        Assert.True(attribution.Connected);
        // The log must hold a single initialize entry, and the key must not appear anywhere in it.
        Assert.Equal(1, File.ReadAllLines(Path.Combine(game.Folder, "attribution.jsonl")).Count(l => l.Contains("initialize")));
        Assert.DoesNotContain(ServiceSettings.DevelopmentAttributionKey, File.ReadAllText(Path.Combine(game.Folder, "attribution.jsonl")));
    }

    /// <summary>
    /// The counter is not the scene index: 2 opens scene 3 and 3 opens scene 2.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(2, 3)]
    [InlineData(3, 2)]
    [InlineData(4, 4)]
    public void Start_up_opens_the_arena_the_match_counter_calls_for(int matchCounter, int scene)
    {
        using var game = new TestGame();
        game.Store.SetInt("Match_Counter", matchCounter);
        game.Launch();
        Assert.Equal(scene, game.Scene.BuildIndex);
        Assert.Equal(SkyRumbleGame.ArenaByIndex[scene], game.GameManager.CurrentMapType);
    }

    [Fact]
    public void A_damaged_profile_is_moved_aside_and_the_game_starts_fresh()
    {
        var folder = Path.Combine(Path.GetTempPath(), "sky-rumble-game-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "profile.db"), "this is not a database, it is a shopping list");
        try
        {
            using var game = new TestGame(folder: folder);
            game.Launch();
            Assert.True(game.GameManager.IsFirstStart);
            // The unreadable file is kept under a new name instead of being deleted, and exactly
            // one such copy is expected.
            Assert.Single(Directory.GetFiles(folder, "profile.db.damaged-*"));
            Assert.True(game.Log.Contains("not a readable database"));
        }
        finally
        {
            // The game is disposed when the try block ends, before this runs, so it is closed by
            // the time the folder is deleted.
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Ad_flags_come_from_the_store_and_an_ad_free_player_gets_no_banner()
    {
        using var game = new TestGame();
        game.AsReturningPlayer();
        game.Store.SetString("VIP", "VIP_ENABLED");
        game.Launch();
        Assert.True(GameManager.VIP_MODE_ENABLED);
        // VIP leaves the no-ads flag off, so VIP alone is enough to keep the banner away.
        Assert.False(GameManager.NO_ADS_ENABLED);
        Assert.False(game.Runtime.Services.Get<IAdMediation>().BannerShowing);

        // The counter-case: the same profile without VIP shows the banner, even though the first
        // game set the static flag in this same process.
        using var plain = new TestGame();
        plain.AsReturningPlayer();
        plain.Launch();
        Assert.True(plain.Runtime.Services.Get<IAdMediation>().BannerShowing);
    }
}
