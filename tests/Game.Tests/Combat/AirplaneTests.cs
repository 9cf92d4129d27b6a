/*
 * Checks what hits, rings and the respawn do to an airplane, mostly on a bot and once on the
 * player. OnHit returns the hit count after a counted hit and 0 for one that was absorbed or
 * ignored, and the tests read damage from that. Time limits are tested by running the match to
 * just before and just after the moment, so the order of hits and waits within a test matters.
 */
using SkyRumble.Game.Tests.Support;

namespace SkyRumble.Game.Tests.Combat;

public class AirplaneTests
{
    /// <summary>
    /// An ordinary hit costs one sphere and returns 0, or returns 1 when none is left. A power shot
    /// removes all the spheres and returns 3, the count at which an airplane is destroyed.
    /// </summary>
    [Theory]
    [InlineData(3, false, 0, 2, false)]
    [InlineData(3, true, 3, 0, true)]
    [InlineData(0, true, 3, 0, true)]
    [InlineData(1, false, 0, 0, false)]
    [InlineData(0, false, 1, 0, false)]
    public void Spheres_absorb_ordinary_hits_and_a_power_shot_destroys_at_once(int spheres, bool power, int returned, int spheresLeft, bool destroyed)
    {
        using var f = new CombatFixture();
        var bot = f.Bot(4);
        bot.InitializeSphereShield(spheres);
        Assert.Equal(returned, bot.OnHit(false, "Ace", power));
        Assert.Equal(spheresLeft, bot.additionalDefense);
        Assert.Equal(destroyed, bot.IsDestroyed);
    }

    [Fact]
    public void Two_hits_smoke_and_burn_the_third_destroys_and_the_bot_comes_back_whole_two_seconds_later()
    {
        using var f = new CombatFixture();
        var bot = f.Bot(5);
        // The next two hits use up these spheres, so the third call is the first to count and
        // returns 1.
        bot.InitializeSphereShield(2);
        bot.OnHit(false, "Ace", false);
        bot.OnHit(false, "Ace", false);
        Assert.Equal(1, bot.OnHit(false, "Ace", false));
        Assert.True(bot.SmokeSystem!.IsPlaying);
        Assert.Equal(2, bot.OnHit(false, "Ace", false));
        Assert.False(bot.SmokeSystem.IsPlaying);
        Assert.True(bot.FireSystem!.IsPlaying);
        Assert.Equal(3, bot.OnHit(false, "Ace", false));
        Assert.True(bot.IsDestroyed);
        Assert.False(bot.mVisibleObjects[0].ActiveSelf);
        Assert.False(bot.mControl.Enabled);

        // 1.9 s and then 0.2 s more bracket the two-second return.
        f.Game.Host.RunFor(1.9f);
        Assert.True(bot.IsDestroyed);
        f.Game.Host.RunFor(0.2f);
        Assert.False(bot.IsDestroyed);
        Assert.Equal(0, bot.hits);
        // The spheres come back at the number first given, although both had been spent.
        Assert.Equal(2, bot.additionalDefense);
        Assert.True(bot.mVisibleObjects[0].ActiveSelf);
        Assert.True(bot.mControl.Enabled);
        Assert.Contains(f.Manager.SpawnPositions, p => System.Numerics.Vector3.Distance(p, bot.Transform.Position) < 5f);
    }

    [Fact]
    public void Building_hits_within_two_seconds_count_once()
    {
        using var f = new CombatFixture();
        var bot = f.Bot(6);
        // Passes the two-second window once before the first building hit, so that hit is sure to
        // count.
        f.Game.Host.RunFor(2.1f);
        Assert.Equal(1, bot.OnHit(true, "", false));
        f.Game.Host.RunFor(1.5f);
        Assert.Equal(0, bot.OnHit(true, "", false));
        Assert.Equal(1, bot.hits);
        // 1.5 + 0.6 = 2.1 s after the counted hit but only 0.6 s after the ignored one, so an
        // ignored hit does not start the window again.
        f.Game.Host.RunFor(0.6f);
        Assert.Equal(2, bot.OnHit(true, "", false));
    }

    /// <summary>
    /// Neither the hit count nor the sphere changes, so the ring shield is asked before the
    /// spheres, even for a power shot.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_hit_during_the_ring_shield_changes_nothing(bool power)
    {
        using var f = new CombatFixture();
        var bot = f.Bot(7);
        bot.InitializeSphereShield(1);
        bot.OnRingCollected();
        Assert.Equal(0, bot.OnHit(false, "Ace", power));
        Assert.Equal(0, bot.hits);
        Assert.Equal(1, bot.additionalDefense);
        Assert.False(bot.IsDestroyed);
    }

    [Fact]
    public void Rings_three_seconds_apart_give_a_sixteen_second_shield_from_the_first()
    {
        using var f = new CombatFixture();
        var bot = f.Bot(8);
        bot.OnRingCollected();
        f.Game.Host.RunFor(3f);
        bot.OnRingCollected();
        // 3 + 12.9 = 15.9 s after the first ring the shield still holds; 0.2 s later, at 16.1 s,
        // it is gone.
        f.Game.Host.RunFor(12.9f);
        Assert.True(bot.isShielded);
        f.Game.Host.RunFor(0.2f);
        Assert.False(bot.isShielded);
    }

    [Fact]
    public void The_player_dies_by_a_building_with_the_players_own_killer_name_and_waits_to_respawn()
    {
        using var f = new CombatFixture();
        var player = f.Player;
        player.OnHit(false, "Ace", false);
        player.OnHit(false, "Ace", false);
        // Keeps the building hit clear of the two-second window, so it counts as the third and
        // destroys the player.
        f.Game.Host.RunFor(2.1f);
        Assert.Equal(3, player.OnHit(true, "", false));
        Assert.True(f.Manager.Respawn.currentRespawn);
        Assert.Equal("击杀人\n自己  ", f.Manager.Hud.KilledByText.Text);
        Assert.False(f.Aim.Enabled);
        // Only the two rocket hits are in this statistic; the building hit that destroyed the
        // player is left out.
        Assert.Equal(2, f.Manager.Stats.hitsByRockets);

        f.Game.Host.RunFor(player.playerRespawnTime + 0.1f);
        Assert.False(f.Manager.Respawn.currentRespawn);
        Assert.True(f.Aim.Enabled);
        Assert.True(f.Manager.Controls[0].diedRecently);
    }

    [Fact]
    public void A_bot_destroyed_a_second_before_the_end_stays_destroyed()
    {
        using var f = new CombatFixture();
        var gm = f.Manager;
        f.Game.Host.RunUntil(() => gm.Clock.timer <= 1f, 60 * 50, "the last second");
        var bot = f.Bot(9);
        bot.OnHit(false, "Ace", true);
        // Longer than the two seconds a bot needs to return, so it is the end of the match that
        // keeps this one down.
        f.Game.Host.RunFor(3f);
        Assert.False(gm.gameAlive);
        Assert.True(bot.IsDestroyed);
    }

    [Fact]
    public void The_crown_shows_over_the_leader_bot_from_the_first_frame_while_the_player_is_not_first()
    {
        using var f = new CombatFixture();
        var leader = f.Bot(1);
        f.Game.Host.RunFrame();
        Assert.True(leader.intendendFirst);
        Assert.True(leader.crownActive);
        Assert.True(leader.mCrown!.ActiveSelf);
        // Credits the player with a destroyed enemy, which is enough to take first place, and the
        // bot's crown goes on the next frame.
        f.Manager.OnEnemyHit(true);
        f.Game.Host.RunFrame();
        Assert.Equal(1, f.Player.currentRank);
        Assert.False(leader.crownActive);
    }
}
