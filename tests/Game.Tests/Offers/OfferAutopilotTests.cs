using SkyRumble.Game.Flight;
using SkyRumble.Game.Shops;

namespace SkyRumble.Game.Tests.Offers;

/// <summary>
/// The autoplay takes a match's end through the results, the missions and the reward to the offer pop-up, and plays
/// on to the next arena, buying nothing: the results' button still under the pop-up is not what it presses.
/// </summary>
public class OfferAutopilotTests
{
    [Fact]
    public void AutoplayPlaysOnPastTheOffer()
    {
        using var m = new OfferMatch(matchesPlayed: 3, dollars: 25_000);
        m.Game.StartMatch();
        var gm = m.Manager;
        gm.Clock.Tick(gm.Clock.timer + 0.1f);
        m.Game.Host.RunUntil(() => !gm.gameAlive, 5, "the end of the match");
        var before = m.Game.Scene;
        var autopilot = new Autopilot(m.Game.Runtime);
        bool offered = false;
        for (int frame = 0; frame < 60 * 60 && m.Game.Runtime.Scenes.ActiveScene == before; frame++)
        {
            var (position, held) = autopilot.Next(m.Game.Host.FrameTime);
            if (held) m.Game.Host.Input.Press(position);
            else
            {
                m.Game.Host.Input.MoveTo(position);
                m.Game.Host.Input.Release();
            }
            m.Game.Host.RunFrame();
            offered |= m.Popup.IsOpen;
        }
        Assert.True(offered, "no offer came up");
        Assert.NotSame(before, m.Game.Runtime.Scenes.ActiveScene);
        Assert.DoesNotContain(m.Game.Log.Lines, l => l.Message.StartsWith("offer bought", StringComparison.Ordinal));
    }
}
