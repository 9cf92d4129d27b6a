using SkyRumble.Game.Core;
using SkyRumble.Game.Flight;

namespace SkyRumble.Game.Tests.Rewards;

public class RewardAutopilotTests
{
    /// <summary>
    /// The autopilot watches the one video the screen offers, waits until it is over and the coins have counted in,
    /// then collects; where no video comes (or none brings a reward) it collects the plain coins. It closes the rating
    /// pop-up first when that is open.
    /// </summary>
    [Theory]
    [InlineData(VideoEnd.Rewarded, 1, 1, 2)]
    [InlineData(VideoEnd.RewardedAfterClose, 1, 1, 2)]
    [InlineData(VideoEnd.FailsToShow, 1, 0, 1)]
    [InlineData(VideoEnd.NoneToShow, 1, 0, 1)]
    [InlineData(VideoEnd.Rewarded, 2, 1, 2)]
    public void The_autopilot_watches_the_offered_video_once_then_collects(VideoEnd outcome, int matchesPlayed, int videosShown, int multiplier)
    {
        using var r = new RewardScreen(1_000_000, matchesPlayed, video: outcome);
        bool rating = r.Screen.RatePopup.Owner.ActiveSelf;
        Assert.Equal(matchesPlayed >= 2, rating);
        var autopilot = new Autopilot(r.Game.Runtime);
        var gm = r.Manager;
        r.Game.Host.RunUntil(() =>
        {
            var (position, held) = autopilot.Next(r.Game.Host.FrameTime);
            if (held) r.Game.Host.Input.Press(position);
            else
            {
                r.Game.Host.Input.MoveTo(position);
                r.Game.Host.Input.Release();
            }
            return r.Game.GameManager != gm;
        }, 60 * 30, "the next arena");
        Assert.Equal(videosShown, r.Game.Log.Lines.Count(l => l.Message == "video shown: rewarded"));
        Assert.Equal(1_000_000 * multiplier, r.Booked);
        Assert.Equal(1, r.NextArenaLoads);
    }
}
