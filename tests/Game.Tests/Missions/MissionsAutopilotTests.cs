using SkyRumble.Game.Core;
using SkyRumble.Game.Flight;
using SkyRumble.Game.Missions;
using SkyRumble.Game.Tests.Support;

namespace SkyRumble.Game.Tests.Missions;

public class MissionsAutopilotTests
{
    /// <summary>
    /// Playing by itself, it collects every mission prize that waits, on the missions of a launch or from the menu's
    /// marked button, takes the pop-up's coins, spends them in the upgrades shop as it always does, and goes on to the
    /// next match.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_autopilot_collects_a_waiting_mission_prize_and_plays_on(bool launch)
    {
        using var game = new TestGame();
        game.AsReturningPlayer(3);
        var store = game.Store;
        store.SetInt(StoreKeys.FirstMissionsStart, 0);
        foreach (var slot in MissionSlots.All) store.SetString(slot.DeadlineKey, MissionDeadline.Format(TestGame.ClockStart.AddHours(20)));
        store.SetInt(StoreKeys.DailyMission1Type, 1);
        store.SetInt(StoreKeys.DailyMission1Value, 6);
        store.SetInt(StoreKeys.WeeklyMissionType, 1);
        store.SetInt(StoreKeys.WeeklyMissionValue, 50);
        if (launch) game.Launch();
        else
        {
            StartScene.AppStart = false;
            game.EnterArena(2);
        }
        var autopilot = new Autopilot(game.Runtime);
        game.Host.RunUntil(() =>
        {
            var (position, held) = autopilot.Next(game.Host.FrameTime);
            if (held) game.Host.Input.Press(position);
            else
            {
                game.Host.Input.MoveTo(position);
                game.Host.Input.Release();
            }
            return game.GameManager.gameAlive;
        }, 60 * 240, "the next match");

        Assert.Equal((1, 1), (store.GetInt(StoreKeys.Daily1Finished), store.GetInt(StoreKeys.WeeklyFinished)));
        Assert.Equal(56000, store.GetInt(StoreKeys.Dollars) + SpentOnUpgrades(game));
        Assert.Equal(0, store.GetInt(StoreKeys.DollarsRevenue));
    }

    private static int SpentOnUpgrades(TestGame game) =>
        game.Log.Lines.Where(l => l.Message.StartsWith("upgrade bought: ", StringComparison.Ordinal))
            .Sum(l => (int.Parse(l.Message.Split(" Lv")[^1], System.Globalization.CultureInfo.InvariantCulture) - 1) * SkyRumble.Game.Shops.Upgrade.PRICE_PER_LEVEL);
}
