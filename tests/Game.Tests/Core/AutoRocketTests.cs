/*
 * Checks the automatic rockets a match fires on a schedule, and the player's respawn countdown and
 * panel. The match clock counts down, so a later event has a smaller time, and
 * AssertWholeStepBelow measures each delay as the old time minus the new one. Deaths and respawns
 * are reported straight to the manager through OnPlayerDied and OnPlayerRespawned, without
 * shooting the plane down.
 */
using SkyRumble.Game.Core;
using SkyRumble.Game.Tests.Support;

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
        // The clock runs down towards zero, so a time of -1000 is never reached and no rocket
        // comes due.
        Assert.Equal(-1000f, gm.Clock.nextAutoRocketTime);

        game.Host.RunUntil(() => gm.Clock.timer <= 60f, 60 * 40);
        // In later matches a death sets a new rocket time; here it must not start the schedule.
        gm.OnPlayerDied("Ace");
        game.Host.RunFor(5f);
        gm.OnPlayerRespawned();
        game.Host.RunUntil(() => !gm.gameAlive, 60 * 100, "the end of the first match");
        Assert.Equal(0, gm.AutoRocketsFired);
    }

    [Fact]
    public void The_second_match_fires_the_first_between_5_and_24_seconds_in_then_every_15_to_24()
    {
        using var game = new TestGame();
        game.AsReturningPlayer(1);
        game.EnterArena(1);
        game.StartMatch();
        var gm = game.GameManager;
        float first = gm.Clock.nextAutoRocketTime;
        // The match starts at 45 seconds, so the first rocket is due with between 40 and 21
        // seconds left.
        AssertWholeStepBelow(45f, first, 5, 24);

        // A death also ends the wait, because it would move the schedule. The next assertion then
        // reports that case on its own.
        game.Host.RunUntil(() => gm.AutoRocketsFired == 1 || gm.Respawn.currentRespawn, 60 * 30, "the first auto rocket");
        Assert.False(gm.Respawn.currentRespawn, "the player died before the first auto rocket; pick another seed");
        Assert.InRange(gm.Clock.timer, first - 0.02f, first);
        // The next time is counted from the scheduled time, not from the slightly later frame that
        // fired.
        AssertWholeStepBelow(first, gm.Clock.nextAutoRocketTime, 15, 24);
    }

    [Fact]
    public void A_death_pushes_the_next_rocket_15_to_24_seconds_on_and_none_fires_while_respawning()
    {
        using var game = new TestGame();
        game.AsReturningPlayer(3);
        game.EnterArena(2);
        game.StartMatch();
        var gm = game.GameManager;
        game.Host.RunUntil(() => gm.Clock.timer <= 30f, 60 * 20);
        // Rockets fired before the death are allowed, so the later check compares with this count
        // instead of zero.
        int fired = gm.AutoRocketsFired;

        gm.OnPlayerDied("Ace");
        float pushed = gm.Clock.nextAutoRocketTime;
        // A death counts the new delay from the current clock, not from the time that was
        // scheduled before.
        AssertWholeStepBelow(gm.Clock.timer, pushed, 15, 24, tolerance: 0.001f);

        game.Host.RunUntil(() => gm.Clock.timer < pushed, 60 * 30, "the pushed auto rocket time");
        game.Host.RunFrame();
        Assert.Equal(fired, gm.AutoRocketsFired);
        // The due time passes without a shot, but the schedule still moves on from it, so a
        // skipped rocket is not fired late.
        AssertWholeStepBelow(pushed, gm.Clock.nextAutoRocketTime, 15, 24);
    }

    /// <summary>The schedule steps down by a whole number of seconds in [min, max].</summary>
    private static void AssertWholeStepBelow(float from, float to, int min, int max, float tolerance = 1e-3f)
    {
        float step = from - to;
        Assert.InRange(step, min - tolerance, max + tolerance);
        Assert.True(MathF.Abs(step - MathF.Round(step)) < tolerance, $"a step of {step} s is not whole");
    }

    /// <summary>
    /// The rows fit a cut of 0.1 s for each level above the first: level 6 gives 4.0 - 0.5 = 3.5.
    /// </summary>
    [Theory]
    [InlineData(1, 4.0f, "3.0")]
    [InlineData(6, 3.5f, "2.5")]
    [InlineData(11, 3.0f, "2.0")]
    public void The_respawn_countdown_shortens_with_the_upgrade(int level, float seconds, string oneSecondLater)
    {
        using var game = new TestGame();
        game.AsReturningPlayer();
        // The level is stored before the arena is entered, so the match starts with it.
        game.Store.SetInt("RespawnSpeedLvl", level);
        game.EnterArena(1);
        game.StartMatch();
        var gm = game.GameManager;
        gm.OnPlayerDied("Red Baron");
        Assert.Equal(seconds, gm.Respawn.respawnInTimer, 4);
        Assert.True(gm.Respawn.currentRespawn);
        Assert.Equal("击杀人\nRed Baron", gm.Hud.KilledByText.Text);
        Assert.True(gm.Hud.RespawnPanel.ActiveSelf);
        Assert.False(gm.Hud.Crosshair.ActiveSelf);
        Assert.Equal(1, gm.Stats.dies);

        game.Host.RunFor(1.0f);
        Assert.Equal(oneSecondLater, gm.Hud.RespawnInText.Text);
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
        Assert.False(gm.Respawn.currentRespawn);
        Assert.False(gm.Hud.RespawnPanel.ActiveSelf);
        Assert.False(gm.Hud.KilledByText.Owner.ActiveSelf);
        Assert.Equal("Hide", gm.Hud.BlackController.LastTrigger);
        // The two runs place the crosshair's return between 2.2 and 2.3 seconds after the respawn.
        game.Host.RunFor(2.2f);
        Assert.False(gm.Hud.Crosshair.ActiveSelf);
        game.Host.RunFor(0.1f);
        Assert.True(gm.Hud.Crosshair.ActiveSelf);
    }
}
