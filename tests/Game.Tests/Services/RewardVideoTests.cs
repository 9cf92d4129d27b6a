/*
 * Checks that a rewarded video is granted once, to the screen that asked for it, whatever order
 * its events come in. The network raises the events, RewardVideoAdapter passes them to its
 * rewardListeners, and each test screen asks its own RewardedVideoRequest whether to grant.
 * Screens therefore have to be added to the list before a video is shown. The events carry what
 * came earlier: closed tells whether a reward was heard, rewarded whether the video had already
 * closed.
 */
using SkyRumble.Game.Services;
using SkyRumble.Game.Tests.Support;
using SkyRumble.Platform.Services;

namespace SkyRumble.Game.Tests.Services;

public class RewardVideoTests
{
    /// <summary>A screen that offers a video: it grants only while visible and only for a video it asked for.</summary>
    private sealed class Screen(RewardVideoAdapter adapter) : MyVideoRewardListener
    {
        private readonly RewardedVideoRequest request = new();
        public bool Visible = true;
        public int Grants;
        public bool ButtonsEnabled = true;
        public readonly List<string> Heard = new();

        /// <summary>
        /// The order matters: a video that fails does so inside ShowRewardedVideo. The request must
        /// be registered and the buttons switched off by then, or the failure would be missed and
        /// the buttons left disabled.
        /// </summary>
        public void Watch(IRewardedVideos videos)
        {
            request.Ask(adapter);
            ButtonsEnabled = false;
            videos.ShowRewardedVideo();
        }

        public void OnVideoClosed(bool rewarded)
        {
            Heard.Add($"closed({rewarded})");
            // A hidden screen records the event but leaves its request and buttons untouched.
            if (!Visible) return;
            // Both this method and OnVideoAdRewarded can add a grant, so a reward paid out by both
            // would show up as 2.
            if (request.Closed(rewarded)) Grants++;
            ButtonsEnabled = true;
        }

        public void OnVideoAdRewarded(bool adClosed)
        {
            Heard.Add($"rewarded({adClosed})");
            if (Visible && request.Rewarded(adClosed)) Grants++;
        }

        public void OnAvailabilityChanged(bool available) => Heard.Add($"available({available})");

        public void OnVideoAdFailed()
        {
            Heard.Add("failed");
            if (!Visible) return;
            request.Failed();
            ButtonsEnabled = true;
        }
    }

    /// <summary>In a match, where no screen that offers videos is on show: only a test's own listeners act on them.</summary>
    internal static (TestGame Game, RewardVideoAdapter Adapter, LocalAdMediation Ads) Arena()
    {
        var game = new TestGame();
        game.AsReturningPlayer(1);
        game.EnterArena(2);
        var adapter = game.GameManager.TheRewardVideoAdapter;
        return (game, adapter, (LocalAdMediation)game.Runtime.Services.Get<IRewardedVideos>());
    }

    /// <summary>
    /// What becomes of the video: watched to its end, closed early, or never on screen because
    /// showing it failed.
    /// </summary>
    public enum Viewing { ToTheEnd, Skipped, NotShown }

    [Theory]
    [InlineData(VideoOutcome.RewardedThenClosed, Viewing.ToTheEnd, "rewarded(False),closed(True)", 1)]
    [InlineData(VideoOutcome.ClosedThenRewarded, Viewing.ToTheEnd, "closed(False),rewarded(True)", 1)]
    [InlineData(VideoOutcome.RewardedThenClosed, Viewing.Skipped, "closed(False)", 0)]
    [InlineData(VideoOutcome.ClosedThenRewarded, Viewing.Skipped, "closed(False)", 0)]
    [InlineData(VideoOutcome.Fails, Viewing.NotShown, "failed", 0)]
    public void A_video_is_granted_exactly_once_whichever_order_its_outcome_comes_in(VideoOutcome outcome, Viewing viewing, string heard, int grants)
    {
        var (game, adapter, ads) = Arena();
        using (game)
        {
            var screen = new Screen(adapter);
            adapter.rewardListeners.Add(screen);
            ads.NextOutcome = outcome;
            screen.Watch(ads);
            if (viewing != Viewing.NotShown)
            {
                // Nothing is told while the video plays.
                game.Host.RunFor(1f);
                Assert.Empty(screen.Heard);
                if (viewing == Viewing.Skipped) game.SkipAd();
                else game.WatchAdToTheEnd();
            }
            // The order is part of the check. When the close comes first it says False, since no
            // reward is known yet, and the reward that follows says True, since the video is
            // already closed.
            Assert.Equal(heard, string.Join(",", screen.Heard));
            Assert.Equal(grants, screen.Grants);
            Assert.True(screen.ButtonsEnabled);
            // No reward may stay pending in the adapter, or a later video could pay it out.
            Assert.False(adapter.shouldRewarded);
            Assert.Null(ads.Showing);
        }
    }

    [Fact]
    public void Of_two_screens_only_the_visible_one_that_asked_grants()
    {
        var (game, adapter, ads) = Arena();
        using (game)
        {
            var shown = new Screen(adapter);
            var hidden = new Screen(adapter) { Visible = false };
            var bystander = new Screen(adapter);
            adapter.rewardListeners.AddRange(new[] { shown, hidden, bystander });
            shown.Watch(ads);
            game.WatchAdToTheEnd();
            Assert.Equal((1, 0, 0), (shown.Grants, hidden.Grants, bystander.Grants));
            // The bystander is visible and hears both the reward and the close, but it never asked
            // for a video, so its request grants nothing.
            Assert.Equal(2, bystander.Heard.Count);
        }
    }

    [Fact]
    public void A_closed_video_with_no_reward_leaves_nothing_for_the_next_video_to_grant_twice()
    {
        var (game, adapter, ads) = Arena();
        using (game)
        {
            var screen = new Screen(adapter);
            adapter.rewardListeners.Add(screen);
            screen.Watch(ads);
            game.SkipAd();
            // The skipped video leaves this flag set, as its reward never came. The second video
            // starts with it still set and must nevertheless grant once, not at both its reward
            // and its close.
            Assert.True(adapter.videoClosed);
            screen.Watch(ads);
            game.WatchAdToTheEnd();
            Assert.Equal(1, screen.Grants);
        }
    }

    [Fact]
    public void A_screen_that_leaves_while_the_outcome_is_passed_round_does_not_stop_the_others_hearing_it()
    {
        var (game, adapter, ads) = Arena();
        using (game)
        {
            var leaving = new LeavingScreen(adapter);
            var other = new Screen(adapter);
            // The leaving screen comes first on purpose. Its removal moves the other one from
            // index 1 to 0 during the pass: a plain index loop would skip it, and a foreach over
            // the live list would throw.
            adapter.rewardListeners.AddRange(new MyVideoRewardListener[] { leaving, other });
            other.Watch(ads);
            game.WatchAdToTheEnd();
            Assert.Equal(1, other.Grants);
            Assert.DoesNotContain(leaving, adapter.rewardListeners);
        }
    }

    /// <summary>A screen that closes itself, and leaves the list, when it hears a video closed.</summary>
    private sealed class LeavingScreen(RewardVideoAdapter adapter) : MyVideoRewardListener
    {
        /// <summary>
        /// Changes the adapter's list from inside the adapter's own call, as a screen does that
        /// closes on hearing the outcome.
        /// </summary>
        public void OnVideoClosed(bool rewarded) => adapter.rewardListeners.Remove(this);
        public void OnVideoAdRewarded(bool adClosed) { }
        public void OnAvailabilityChanged(bool available) { }
        public void OnVideoAdFailed() { }
    }
}
