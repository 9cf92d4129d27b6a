/*
 * Checks when AdvertisementManager lets an ad through to the network and what it reports back to
 * the caller. Most tests start a game in an arena through Running, move its clock forward, ask for
 * an ad, and compare the network's count of shown ads with the callbacks received. The last one
 * builds the manager by hand, with no network at all.
 */
using SkyRumble.Game.Core;
using SkyRumble.Game.Services;
using SkyRumble.Game.Tests.Analytics;
using SkyRumble.Game.Tests.Support;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Diagnostics;
using SkyRumble.Platform.Randomness;
using SkyRumble.Platform.Services;
using SkyRumble.Platform.Timing;

namespace SkyRumble.Game.Tests.Services;

public class AdvertisingTests
{
    /// <summary>
    /// The no-ads setting is stored before the arena is entered, so the manager starts up with it.
    /// The caller owns the returned game and must dispose of it.
    /// </summary>
    private static (TestGame Game, AdvertisementManager Ads, LocalAdMediation Network) Running(bool noAds = false)
    {
        var game = new TestGame();
        game.AsReturningPlayer(1);
        if (noAds) game.Store.SetInt(StoreKeys.NoAds, 1);
        game.EnterArena(2);
        return (game, game.Runtime.Services.Get<AdvertisementManager>(), (LocalAdMediation)game.Runtime.Services.Get<IAdMediation>());
    }

    [Fact]
    public void Interstitials_wait_30_seconds_from_start_up_and_from_each_other()
    {
        var (game, ads, network) = Running();
        using (game)
        {
            int results = 0;
            // This request comes before the 30 seconds are up. It is dropped without a callback,
            // which is why results is still 0 after the next request.
            ads.ShowInterstitial(_ => results++);
            Assert.Equal(0, network.InterstitialsShown);
            // Entering the arena has already used some clock time, so only the rest of the 30.1
            // seconds is run.
            game.Host.RunFor(30.1f - (float)game.Runtime.Clock.Time);
            Assert.True(ads.IsInterstitialTimerReady());
            ads.ShowInterstitial(_ => results++);
            // The ad is on screen but not finished: the callback comes when it ends, not when it
            // opens.
            Assert.Equal((1, 0), (network.InterstitialsShown, results));
            game.WatchAdToTheEnd();
            Assert.Equal((1, 1), (network.InterstitialsShown, results));
            game.Host.RunFor(10f);
            ads.ShowInterstitial(_ => results++);
            Assert.Equal((1, 1), (network.InterstitialsShown, results));
            // With the 10 seconds above this makes 30.1 since the last ad ended, so the request is
            // accepted again.
            game.Host.RunFor(20.1f);
            ads.ShowInterstitial(_ => results++);
            game.WatchAdToTheEnd();
            Assert.Equal((2, 2), (network.InterstitialsShown, results));
        }
    }

    [Fact]
    public void An_interstitial_that_fails_to_show_reports_false_and_still_counts_for_the_spacing()
    {
        var (game, ads, network) = Running();
        using (game)
        {
            game.Host.RunFor(31f);
            network.NextInterstitial = InterstitialOutcome.FailsToShow;
            // Null stands for "not called yet", and Assert.False fails on null, so the callback
            // must really have reported false.
            bool? shown = null;
            ads.ShowInterstitial(r => shown = r);
            Assert.False(shown);
            Assert.False(ads.IsInterstitialTimerReady());
        }
    }

    [Fact]
    public void No_ads_keeps_banners_and_interstitials_away_but_not_the_videos_a_player_asks_for()
    {
        var (game, ads, network) = Running(noAds: true);
        using (game)
        {
            Assert.False(network.BannerShowing);
            // Waiting past the 30 seconds rules out the spacing as the reason why no interstitial
            // appears.
            game.Host.RunFor(31f);
            ads.ShowInterstitial(null);
            Assert.Equal(0, network.InterstitialsShown);
            bool? rewarded = null;
            ads.ShowRewardedVideo(r => rewarded = r);
            game.WatchAdToTheEnd();
            Assert.True(rewarded);
        }
    }

    [Fact]
    public void Without_a_back_end_nothing_is_shown_and_the_log_says_why()
    {
        var log = new MemoryLog();
        var store = new MemoryStore();
        var runtime = new GameRuntime(new SeededRandom(1), store, log, new ManualDeviceClock(new DateTime(2026, 12, 23)));
        // The null first argument is the missing ad network; the manager must accept it, answer
        // that no video is available, and log instead of throwing when a banner is asked for.
        var ads = new AdvertisementManager(null, new AnalyticsManager(new RecordingAdapter("A", new List<string>()), () => null), store, log, () => 100.0, runtime.Scenes);
        Assert.False(ads.IsRewardedVideoAvailable());
        ads.ShowBanner(null);
        Assert.Contains(log.Lines, l => l.Message == "Advertisement configuration no present");
    }
}
