using SkyRumble.Game.Core;
using SkyRumble.Game.Rewards;
using SkyRumble.Game.Tests.Hub;
using SkyRumble.Game.Tests.Support;
using SkyRumble.Platform.Timing;

namespace SkyRumble.Game.Tests.Rewards;

public class DailyRewardCountdownTests
{
    private static readonly DateTime Now = new(2027, 1, 10, 13, 20, 45);

    /// <summary>The line counts down to the start of the reward's day; a day that has come (or cannot be read) waits for the next match.</summary>
    [Theory]
    [InlineData(1, "2027-01-11", null)]
    [InlineData(0, "2027-01-11", "Next daily reward in 10h 39m 15s")]
    [InlineData(0, "2027-01-12", "Next daily reward in 34h 39m 15s")]
    [InlineData(0, "2027-01-10", DailyRewardCountdown.READY)]
    [InlineData(0, "2027-01-09", DailyRewardCountdown.READY)]
    [InlineData(0, "10/01/2027", DailyRewardCountdown.READY)]
    [InlineData(0, "", DailyRewardCountdown.READY)]
    public void The_line_tells_how_long_until_the_next_daily_reward(int firstRewardPending, string nextDay, string? line)
    {
        var store = new MemoryStore();
        store.SetInt(StoreKeys.FirstReward, firstRewardPending);
        store.SetString(StoreKeys.NextRewardDay, nextDay);
        Assert.Equal(line, DailyRewardCountdown.Line(store, Now));
    }

    /// <summary>The games hub shows the countdown of a returning player and keeps it running while it is up.</summary>
    [Fact]
    public void The_games_hub_counts_down_to_the_next_daily_reward()
    {
        using var menu = new HubMenu();
        var hub = menu.Manager.TheGamesWindow;
        menu.Open(Buttons.GamesWindow, hub);

        // The test clock starts at noon, so tomorrow's reward is twelve hours away.
        Assert.Equal(DailyRewardCountdown.NEXT + "12h 0m 0s", hub.DailyRewardLine.Text);
        ((ManualDeviceClock)menu.Game.Runtime.DeviceClock).Now = TestGame.ClockStart.AddSeconds(5);
        menu.Game.Host.RunFrames(70);
        Assert.Equal(DailyRewardCountdown.NEXT + "11h 59m 55s", hub.DailyRewardLine.Text);
    }
}
