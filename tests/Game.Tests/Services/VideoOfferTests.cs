/*
 * Checks which callbacks a VideoOffer makes to its screen, and in which order, for each way a
 * rewarded video can end. The nested Screen passes the offer one lambda per callback, and each
 * adds a word to Steps, so one joined string proves both order and number. The ad service is told
 * its next outcome first, then the offer shows the video, then the game skips it or watches it
 * through. Leaving is checked separately, by playing a video after the offer has left.
 */
using SkyRumble.Game.Services;
using SkyRumble.Game.Tests.Support;

namespace SkyRumble.Game.Tests.Services;

public class VideoOfferTests
{
    /// <summary>A screen's side of the offer, writing down each step the offer takes for it, in order.</summary>
    private sealed class Screen
    {
        public readonly List<string> Steps = new();
        /// <summary>
        /// Read through a lambda each time the offer asks, so the object initializer, which runs
        /// after the constructor, still takes effect.
        /// </summary>
        public bool Listening = true;
        public bool Guard;
        public readonly VideoOffer Offer;

        public Screen(RewardVideoAdapter adapter, LocalAdMediation ads)
        {
            Offer = new VideoOffer(adapter, ads, () => Listening,
                starting: () =>
                {
                    Guard = true;
                    Steps.Add("start");
                },
                grant: () => Steps.Add("grant"),
                showAvailability: available => Steps.Add($"look({available})"),
                failed: () => Steps.Add("failed"),
                release: () =>
                {
                    Guard = false;
                    Steps.Add("release");
                },
                closed: granted => Steps.Add($"closed({granted})"));
        }
    }

    public enum Viewing { ToTheEnd, Skipped, NotShown }

    [Theory]
    [InlineData(VideoOutcome.RewardedThenClosed, Viewing.ToTheEnd, true, "start,release,grant,closed(True),release")]
    [InlineData(VideoOutcome.ClosedThenRewarded, Viewing.ToTheEnd, true, "start,closed(False),release,grant,release")]
    [InlineData(VideoOutcome.RewardedThenClosed, Viewing.Skipped, true, "start,closed(False),release")]
    [InlineData(VideoOutcome.ClosedThenRewarded, Viewing.Skipped, true, "start,closed(False),release")]
    // The failure comes before the show returns: the guard was already on, and comes off again.
    [InlineData(VideoOutcome.Fails, Viewing.NotShown, true, "start,failed,release")]
    [InlineData(VideoOutcome.NoFill, Viewing.NotShown, true, "look(False),release")]
    // A screen that is not listening is left as it is: its own opening resets it.
    [InlineData(VideoOutcome.RewardedThenClosed, Viewing.ToTheEnd, false, "start")]
    [InlineData(VideoOutcome.Fails, Viewing.NotShown, false, "start")]
    public void Each_outcome_grants_at_most_once_and_releases_the_guard_of_a_listening_screen(
        VideoOutcome outcome, Viewing viewing, bool listening, string steps)
    {
        var (game, adapter, ads) = RewardVideoTests.Arena();
        using (game)
        {
            var screen = new Screen(adapter, ads) { Listening = listening };
            ads.NextOutcome = outcome;
            bool shown = screen.Offer.Show();
            // NoFill alone returns false. Fails still counts as shown, although its failure is
            // already reported by then.
            Assert.Equal(outcome != VideoOutcome.NoFill, shown);
            if (viewing == Viewing.Skipped) game.SkipAd();
            else if (viewing == Viewing.ToTheEnd) game.WatchAdToTheEnd();

            Assert.Equal(steps, string.Join(",", screen.Steps));
            // A listening screen ends with release; one that is not gets only "start", so its
            // guard stays on.
            Assert.Equal(!listening, screen.Guard);
            Assert.Null(ads.Showing);
        }
    }

    [Fact]
    public void A_screen_that_has_left_hears_no_more_videos()
    {
        var (game, adapter, ads) = RewardVideoTests.Arena();
        using (game)
        {
            var screen = new Screen(adapter, ads);
            screen.Offer.Leave();
            Assert.DoesNotContain(screen.Offer, adapter.rewardListeners);
            ads.NextOutcome = VideoOutcome.Fails;
            // Shown past the offer, so a recorded step could only come from the adapter still
            // calling it.
            ads.ShowRewardedVideo();
            Assert.Empty(screen.Steps);
        }
    }
}
