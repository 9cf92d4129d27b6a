using SkyRumble.Game.Content;
using SkyRumble.Game.Core;
using SkyRumble.Game.Tests.Support;
using SkyRumble.Platform.Randomness;

namespace SkyRumble.Game.Tests.Core;

public class AutoRocketTests
{
    [Fact]
    public void The_very_first_match_never_fires_an_auto_rocket_even_after_a_death()
    {
        using var game = new TestGame();
        game.Launch();
        game.StartMatch();
        var gm = game.GameManager;
        Assert.Equal(0, gm.matchCounter);
        Assert.Equal(-1000f, gm.nextAutoRocketTime);

        game.Host.RunUntil(() => gm.timer <= 60f, 60 * 40);
        gm.OnPlayerDied("Ace");
        game.Host.RunFor(5f);
        gm.OnPlayerRespawned();
        game.Host.RunUntil(() => !gm.gameAlive, 60 * 100, "the end of the first match");
        Assert.Equal(0, gm.AutoRocketsFired);
    }

    [Fact]
    public void The_second_match_fires_the_first_between_5_and_24_seconds_in_then_every_15_to_24()
    {
        // 5 + u*20 for the first, 15 + u*10 for the rest: u = 0 gives the earliest, u = 0.99 the latest.
        var random = new ScriptedRandom();
        using var game = new TestGame(random);
        game.AsReturningPlayer(1);
        game.EnterArena(1);
        game.StartMatch(() => random.Enqueue(AfterTheBotsTakeOff(0.999f)));
        var gm = game.GameManager;
        GroundBots(gm);
        Assert.Equal(45f - 24f, gm.nextAutoRocketTime);

        random.Enqueue(0f);
        game.Host.RunUntil(() => gm.AutoRocketsFired == 1, 60 * 30, "the first auto rocket");
        Assert.InRange(gm.timer, 20.9f, 21f);
        Assert.Equal(21f - 15f, gm.nextAutoRocketTime);

        random.Enqueue(0.5f);
        game.Host.RunUntil(() => gm.AutoRocketsFired == 2, 60 * 30, "the second auto rocket");
        Assert.InRange(gm.timer, 5.9f, 6f);
        Assert.Equal(6f - 20f, gm.nextAutoRocketTime);
    }

    [Fact]
    public void A_death_at_30_pushes_the_next_rocket_to_6_to_15_and_none_fires_while_respawning()
    {
        var random = new ScriptedRandom();
        using var game = new TestGame(random);
        game.AsReturningPlayer(3);
        game.EnterArena(2);
        game.StartMatch(() => random.Enqueue(AfterTheBotsTakeOff(0f, 0f)));
        var gm = game.GameManager;
        GroundBots(gm);
        game.Host.RunUntil(() => gm.timer <= 30f, 60 * 20);
        Assert.Equal(1, gm.AutoRocketsFired);
        Assert.Equal(25f, gm.nextAutoRocketTime);

        random.Enqueue(0.999f);
        gm.OnPlayerDied("Ace");
        Assert.InRange(gm.nextAutoRocketTime, 30f - 24.02f, 30f - 23.98f);

        random.Enqueue(0.1f);
        game.Host.RunUntil(() => gm.timer <= 5.9f, 60 * 30);
        Assert.Equal(1, gm.AutoRocketsFired);
        Assert.InRange(gm.nextAutoRocketTime, 6f - 16.02f - 0.05f, 6f - 16f + 0.05f);
    }

    /// <summary>Each bot draws the moment of its loop as it takes off, just before the match draws its first rocket time.</summary>
    private static float[] AfterTheBotsTakeOff(params float[] draws) => [.. new float[ArenaLayout.PlaneCount - 1], .. draws];

    /// <summary>The bots draw their manoeuvres from the same source all match; without them the script is the match's.</summary>
    private static void GroundBots(GameManager gm)
    {
        for (int i = 1; i < gm.Controls.Length; i++) gm.Controls[i].Enabled = false;
    }

    [Theory]
    [InlineData(1, 4.0f, "3.0")]
    [InlineData(6, 3.5f, "2.5")]
    [InlineData(11, 3.0f, "2.0")]
    public void The_respawn_countdown_shortens_with_the_upgrade(int level, float seconds, string oneSecondLater)
    {
        using var game = new TestGame();
        game.AsReturningPlayer();
        game.Store.SetInt("RespawnSpeedLvl", level);
        game.EnterArena(1);
        game.StartMatch();
        var gm = game.GameManager;
        gm.OnPlayerDied("Red Baron");
        Assert.Equal(seconds, gm.respawnInTimer, 4);
        Assert.True(gm.currentRespawn);
        Assert.Equal("击杀人\nRed Baron", gm.KilledByText.Text);
        Assert.True(gm.RespawnPanel.ActiveSelf);
        Assert.False(gm.Crosshair.ActiveSelf);
        Assert.Equal(1, gm.Stats.dies);

        game.Host.RunFor(1.0f);
        Assert.Equal(oneSecondLater, gm.RespawnInText.Text);
    }

    [Fact]
    public void Respawning_hides_the_panel_and_the_crosshair_returns_after_225_seconds()
    {
        using var game = new TestGame();
        game.AsReturningPlayer();
        game.EnterArena(1);
        game.StartMatch();
        var gm = game.GameManager;
        gm.OnPlayerDied("Ace");
        game.Host.RunFor(4f);
        gm.OnPlayerRespawned();
        Assert.False(gm.currentRespawn);
        Assert.False(gm.RespawnPanel.ActiveSelf);
        Assert.False(gm.KilledByText.Owner.ActiveSelf);
        Assert.Equal("Hide", gm.BlackController.LastTrigger);
        game.Host.RunFor(2.2f);
        Assert.False(gm.Crosshair.ActiveSelf);
        game.Host.RunFor(0.1f);
        Assert.True(gm.Crosshair.ActiveSelf);
    }
}
