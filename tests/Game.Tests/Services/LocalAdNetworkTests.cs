/*
 * Checks the local ad network: the ad it puts on screen, the events it raises for each outcome,
 * and how AdvertisementManager passes these on to callers. Most tests start in the menu, set the
 * outcome of the next ad, show it either on the network directly or through the manager, and let
 * the game clock run. Outcomes must be set before the ad is loaded or shown. The last test builds
 * a runtime by itself to see the ad mode arrive.
 */
using SkyRumble.Game.Core;
using SkyRumble.Game.Services;
using SkyRumble.Game.Tests.Support;
using SkyRumble.Platform.Diagnostics;
using SkyRumble.Platform.Randomness;
using SkyRumble.Platform.Services;
using SkyRumble.Platform.Timing;

namespace SkyRumble.Game.Tests.Services;

public class LocalAdNetworkTests
{
    /// <summary>
    /// The caller must dispose of the returned game. The launch missions are left so that the
    /// menu's own buttons can be reached.
    /// </summary>
    private static TestGame InTheMenu()
    {
        var game = new TestGame();
        game.AsReturningPlayer(1);
        game.EnterArena(2);
        game.LeaveLaunchMissions();
        return game;
    }

    /// <summary>
    /// Goes to the network directly, so the manager's 30-second spacing does not apply and no
    /// caller's callback is registered.
    /// </summary>
    private static void Show(LocalAdMediation network, LocalAdKind kind)
    {
        if (kind == LocalAdKind.RewardedVideo) network.ShowRewardedVideo();
        else network.ShowInterstitial();
    }

    [Theory]
    [InlineData(LocalAdKind.RewardedVideo, 7f, 1f / 60f)]
    [InlineData(LocalAdKind.Interstitial, 3f, 1f / 60f)]
    [InlineData(LocalAdKind.RewardedVideo, 7f, 0.1f)]
    public void The_countdown_runs_on_the_game_clock_and_the_close_button_comes_at_its_end(LocalAdKind kind, float seconds, float frameTime)
    {
        using var game = InTheMenu();
        var network = game.AdNetwork();
        // The position is taken before the ad opens, so the later click lands on the spot where
        // the start button lies underneath.
        var play = game.Runtime.Ui.ScreenCenter(game.Runtime.Ui.FindButton(Buttons.StartGame)!.Owner);
        game.Host.FrameTime = frameTime;
        Show(network, kind);
        var ad = network.Showing!;
        Assert.Equal(kind, ad.Kind);
        Assert.Equal(seconds.ToString(System.Globalization.CultureInfo.InvariantCulture), ad.CountdownText.Text);
        Assert.True(game.Log.Contains(kind == LocalAdKind.RewardedVideo ? "video shown: rewarded" : "video shown: interstitial"));

        // The ad covers the menu: a press on the menu's button does not reach it.
        game.Host.Input.Click(play);
        Assert.False(game.GameManager.startGameButtonPressed);

        // The press took three frames of the count.
        game.Host.RunFor(seconds - 0.3f - 3 * frameTime);
        Assert.Null(game.Runtime.Ui.FindButton(Buttons.CloseAd));
        // The count is rounded up: 0.3 seconds left still reads 1, and 0 appears only at the end,
        // along with the close button.
        Assert.Equal("1", ad.CountdownText.Text);
        // Runs 0.1 seconds past the end, so that frame rounding cannot leave the count just short
        // of it.
        game.Host.RunFor(0.4f);
        Assert.NotNull(game.Runtime.Ui.FindButton(Buttons.CloseAd));
        Assert.Equal("0", ad.CountdownText.Text);
        Assert.Equal(1f, ad.CountdownBar.FillAmount);

        game.Host.Input.ClickButton(Buttons.CloseAd);
        Assert.Null(network.Showing);
        Assert.Null(game.Scene.Find("LocalAd"));
    }

    [Theory]
    [InlineData(VideoOutcome.NoFill, false, "available(False)", null)]
    [InlineData(VideoOutcome.Fails, true, "failed", false)]
    public void A_video_that_cannot_be_had_puts_nothing_on_screen_and_says_so(VideoOutcome outcome, bool available, string heard, bool? facadeResult)
    {
        using var game = InTheMenu();
        var network = game.AdNetwork();
        network.NextOutcome = outcome;
        var told = new List<string>();
        IRewardedVideos videos = network;
        videos.RewardedVideoAvailabilityChanged += a => told.Add($"available({a})");
        videos.RewardedVideoShowFailed += () => told.Add("failed");
        videos.RewardedVideoClosed += () => told.Add("closed");
        videos.RewardedVideoRewarded += () => told.Add("rewarded");

        // NoFill is known in advance, so no video is offered. Fails still reads as available and
        // is found out only when the video is shown.
        Assert.Equal(available, videos.IsRewardedVideoAvailable);
        Assert.Equal(available, game.Advertising().IsRewardedVideoAvailable());
        videos.ShowRewardedVideo();
        Assert.Equal(heard, string.Join(",", told));
        Assert.Null(network.Showing);

        bool? result = null;
        game.Advertising().ShowRewardedVideo(r => result = r);
        // Eight seconds outlast the 7-second video, so a late callback would have arrived by now.
        game.Host.RunFor(8f);
        // With no fill the manager never calls back and result stays null; a failed show calls
        // back with false.
        Assert.Equal(facadeResult, result);
        Assert.Null(network.Showing);
    }

    [Theory]
    [InlineData(InterstitialOutcome.Shows, "closed", true)]
    [InlineData(InterstitialOutcome.FailsToShow, "show failed", true)]
    [InlineData(InterstitialOutcome.NoneLoaded, "load failed,show failed", false)]
    public void An_interstitial_reports_its_close_or_why_there_was_none(InterstitialOutcome outcome, string heard, bool readyAfter)
    {
        using var game = InTheMenu();
        var network = game.AdNetwork();
        var told = new List<string>();
        IAdMediation mediation = network;
        mediation.InterstitialClosed += () => told.Add("closed");
        mediation.InterstitialShowFailed += () => told.Add("show failed");
        mediation.InterstitialLoadFailed += () => told.Add("load failed");

        // The outcome is set before loading because NoneLoaded already takes effect there: loading
        // raises "load failed", and the show that follows raises "show failed".
        network.NextInterstitial = outcome;
        network.LoadInterstitial();
        network.ShowInterstitial();
        if (network.Showing != null)
        {
            // A shown interstitial stays silent until it is closed. The two failing outcomes put
            // nothing up and skip this block.
            Assert.Empty(told);
            game.WatchAdToTheEnd();
        }
        Assert.Equal(heard, string.Join(",", told));
        // A closed interstitial is replaced by a fresh one; one that failed to show is still there to try again.
        Assert.Equal(readyAfter, network.IsInterstitialReady);
    }

    /// <summary>
    /// Both kinds are cut short, but they report differently: an unfinished video gives no reward,
    /// so false, while an interstitial was shown, so true.
    /// </summary>
    [Theory]
    [InlineData(LocalAdKind.RewardedVideo, false)]
    [InlineData(LocalAdKind.Interstitial, true)]
    public void An_ad_up_when_its_scene_is_replaced_ends_unwatched_and_leaves_nothing_behind(LocalAdKind kind, bool reported)
    {
        using var game = InTheMenu();
        var network = game.AdNetwork();
        var ads = game.Advertising();
        // Runs past the interstitial spacing, or the manager would drop the request and there
        // would be no ad to interrupt.
        game.Host.RunFor(ads.InterstitialDelay + 1f);
        var results = new List<bool>();
        if (kind == LocalAdKind.RewardedVideo) ads.ShowRewardedVideo(results.Add);
        else ads.ShowInterstitial(results.Add);
        Assert.NotNull(network.Showing);
        game.Host.RunFor(1f);

        game.EnterArena(3);
        Assert.Null(network.Showing);
        // One result exactly: losing the scene must answer the waiting caller, and must not answer
        // twice.
        Assert.Equal(new[] { reported }, results);
        Assert.True(game.Log.Contains("before its end"));

        // The next ad in the new scene plays as usual and reaches nobody who waited on the first.
        Show(network, kind);
        Assert.NotNull(network.Showing);
        game.WatchAdToTheEnd();
        Assert.Null(network.Showing);
        // The callback was let go with the first ad, so the second one adds nothing to the list.
        Assert.Equal(new[] { reported }, results);
    }

    /// <summary>The mode a run is started with reaches the network, for videos and interstitials alike.</summary>
    [Theory]
    [InlineData(LocalAdMode.Normal, VideoOutcome.RewardedThenClosed, InterstitialOutcome.Shows, true)]
    [InlineData(LocalAdMode.NoFill, VideoOutcome.NoFill, InterstitialOutcome.NoneLoaded, false)]
    [InlineData(LocalAdMode.Fail, VideoOutcome.Fails, InterstitialOutcome.FailsToShow, true)]
    [InlineData(LocalAdMode.ClosedFirst, VideoOutcome.ClosedThenRewarded, InterstitialOutcome.Shows, true)]
    public void The_runs_ad_mode_sets_how_the_networks_ads_go(LocalAdMode mode, VideoOutcome videos, InterstitialOutcome interstitials, bool loaded)
    {
        var folder = Directory.CreateTempSubdirectory("sky-rumble-ad-mode-").FullName;
        try
        {
            var runtime = SkyRumbleGame.CreateRuntime(new GameSetup
            {
                Store = new MemoryStore(),
                Log = new MemoryLog(),
                Random = new SeededRandom(1),
                DeviceClock = new ManualDeviceClock(new DateTime(2026, 12, 23, 12, 0, 0)),
                DataFolder = folder,
                Demo = new DemoOptions { Ads = mode },
            });
            // The ready flag is read straight after creation, without a load call here. It is
            // false for NoFill alone, so the mode already governs the first load.
            var network = (LocalAdMediation)runtime.Services.Get<IAdMediation>();
            Assert.Equal((videos, interstitials, loaded), (network.NextOutcome, network.NextInterstitial, network.IsInterstitialReady));
        }
        finally
        {
            // The temporary folder is removed even when an assertion fails.
            Directory.Delete(folder, recursive: true);
        }
    }
}
