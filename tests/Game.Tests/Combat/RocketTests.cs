/*
 * Covers a rocket's life from the pool to its hit or dodge, and the scoring that follows. Tests
 * take a Bullet with GetNext, launch it with OnShoot, and run frames while lerpTimer climbs from 0
 * towards 1 along the path. Fire launches from the player's own aim and waits for the hit, while
 * Chase launches at the player and reports the rocket to the manager so that barrel rolls can act
 * on it. Bullet.dodgeChance is static, so a test that depends on it sets it through the league or
 * directly before launching.
 */
using System.Numerics;
using SkyRumble.Game.Combat;
using SkyRumble.Game.Tests.Support;

namespace SkyRumble.Game.Tests.Combat;

public class RocketTests
{
    [Theory]
    [InlineData(60)]
    [InlineData(30)]
    public void A_rocket_launched_at_distance_100_arrives_on_frame_75_whatever_the_frame_rate(int fps)
    {
        using var f = new CombatFixture(frameTime: 1f / fps);
        // The markers are 40 apart while OnShoot is told 100; the expected frame count belongs to
        // the distance passed in.
        var target = f.Marker(f.Middle + new Vector3(0f, 0f, 40f));
        var from = f.Marker(f.Middle);
        var rocket = f.Manager.TheRocketPool.GetNext();
        rocket.OnShoot(from, target, 100f, "Ace", false, false, 0, false);
        int frames = 0;
        // The limit of 200 turns a rocket that never arrives into a failed count instead of an
        // endless loop.
        while (rocket.lerpTimer < 1f && frames < 200)
        {
            f.Game.Host.RunFrame();
            frames++;
        }
        // The same 75 at both rates means progress goes by frames, not seconds: the flight lasts
        // 1.25 s at 60 fps and 2.5 s at 30 fps.
        Assert.Equal(75, frames);
    }

    [Fact]
    public void With_every_rocket_in_flight_the_pool_keeps_handing_out_the_same_one()
    {
        using var f = new CombatFixture();
        var pool = f.Manager.TheRocketPool;
        var taken = new HashSet<Bullet>();
        // No rocket is launched here, so GetNext alone is what uses one up. The set only reaches
        // the pool's size if each of these calls returned a different rocket.
        for (int i = 0; i < pool.bullets.Length; i++) taken.Add(pool.GetNext());
        Assert.Equal(pool.bullets.Length, taken.Count);
        var again = pool.GetNext();
        Assert.Same(again, pool.GetNext());
        Assert.Same(again, pool.GetNext());
    }

    /// <summary>
    /// A lower threshold means more dodging. The first row's 100000 is so high that no dodge gets
    /// planned, and the last two leagues share 0.825.
    /// </summary>
    [Theory]
    [InlineData("WOOD", 100000f)]
    [InlineData("BRONZE", 0.95f)]
    [InlineData("白银", 0.925f)]
    [InlineData("GOLD", 0.875f)]
    [InlineData("DIAMOND", 0.85f)]
    [InlineData("MASTER", 0.825f)]
    [InlineData("GRANDMASTER", 0.825f)]
    public void Bots_dodge_more_readily_higher_up_the_leagues(string league, float threshold)
    {
        using var f = new CombatFixture();
        f.Manager.TheRocketPool.Initialize(league);
        Assert.Equal(threshold, Bullet.dodgeChance);
        // An unknown league name must leave the threshold as the previous call set it.
        f.Manager.TheRocketPool.Initialize("no such league");
        Assert.Equal(threshold, Bullet.dodgeChance);
    }

    [Fact]
    public void A_wood_bot_never_dodges_and_a_planned_dodge_waits_for_85_percent_of_the_path()
    {
        using var f = new CombatFixture(leaguePoints: -1);
        Assert.Equal(100000f, Bullet.dodgeChance);
        var bot = f.Manager.Airplanes[3];
        f.Place(bot, f.Middle + new Vector3(0f, 0f, 30f));
        var rocket = f.Manager.TheRocketPool.GetNext();
        rocket.OnShoot(f.Marker(f.Middle), bot.Transform, 60f, "Ace", false, false, 0, false);
        Assert.False(rocket.dodgePlaned);

        // Minus one lets any ordinary draw plan a dodge. It has to be set before OnShoot, since
        // dodgePlaned is already decided when that call returns.
        Bullet.dodgeChance = -1f;
        f.Manager.Controls[3].Enabled = true;
        var dodging = f.Manager.TheRocketPool.GetNext();
        dodging.OnShoot(f.Marker(f.Middle + new Vector3(0f, 20f, 0f)), bot.Transform, 60f, "Ace", false, false, 0, false);
        Assert.True(dodging.dodgePlaned);
        f.Game.Host.RunUntil(() => dodging.lerpTimer > 0.8f, 200);
        Assert.False(dodging.dodged);
        f.Game.Host.RunUntil(() => dodging.dodged, 20, "the dodge past 85 %");
        // The upper bound allows one frame of progress past 0.85: a frame adds 0.02 * SPEED
        // divided by the distance, which is 60 for this shot.
        Assert.InRange(dodging.lerpTimer, 0.85f, 0.85f + 0.02f * Bullet.SPEED / 60f);
    }

    [Fact]
    public void A_dodged_rocket_that_still_touches_the_player_damages_it()
    {
        using var f = new CombatFixture();
        f.HoldPlayer(f.Middle);
        var rocket = f.Manager.TheRocketPool.GetNext();
        rocket.OnShoot(f.Marker(f.Middle + new Vector3(30f, 0f, 0f)), f.Player.Transform, 30f, "Ace", true, false, 0, false);
        f.Game.Host.RunFrames(3);
        rocket.OnDodge();
        // The dodged rocket is put onto the player by hand, so the contact does not depend on
        // where the dodge would carry it.
        rocket.Transform.Position = f.Player.Transform.Position;
        f.Game.Host.RunFrames(2);
        Assert.Equal(1, f.Player.hits);
    }

    [Fact]
    public void A_player_rocket_hit_scores_even_on_a_shielded_bot_and_a_kill_scores_a_kill()
    {
        using var f = new CombatFixture();
        var gm = f.Manager;
        var bot = gm.Airplanes[2];
        f.Place(bot, f.Middle + new Vector3(0f, 0f, 25f));
        // The ring's shield absorbs the damage, so the bot's hits stay at 0 while the player still
        // gets 150 points and a counted hit.
        f.Bot(2).OnRingCollected();
        Fire(f, bot, power: false);
        Assert.Equal(1, gm.Stats.rocketHits);
        Assert.Equal(0, f.Bot(2).hits);
        Assert.Equal(150, gm.Stats.score);

        f.Bot(2).isShielded = false;
        Fire(f, bot, power: true);
        Assert.True(f.Bot(2).IsDestroyed);
        Assert.Equal(1, gm.Stats.kills);
        // The power rocket destroys an undamaged bot in one hit and adds 500 in all: 150 + 500 =
        // 650.
        Assert.Equal(650, gm.Stats.score);
    }

    /// <summary>
    /// Fires as the player, using the player's rocket pool, spawn point and name. It returns once
    /// hasDestination goes false, so callers can check the result of the hit straight away.
    /// </summary>
    private static void Fire(CombatFixture f, Platform.Core.SceneObject bot, bool power)
    {
        var rocket = f.Aim.TheRocketPool.GetNext();
        rocket.OnShoot(f.Aim.mBulletSpawn, bot.Transform, 30f, f.Manager.playerName, false, false, 0, power);
        f.Game.Host.RunUntil(() => !rocket.hasDestination, 120, "the rocket reaching the bot");
    }

    [Fact]
    public void A_bot_named_like_the_player_still_fires_as_a_bot()
    {
        using var f = new CombatFixture();
        var gm = f.Manager;
        f.Bot(5).SetName(gm.playerName, 3);
        var target = gm.Airplanes[6];
        f.Place(target, f.Middle + new Vector3(0f, 0f, 20f));
        var rocket = gm.TheRocketPool.GetNext();
        // The attacker's name passed here equals the player's, yet the rocket must not count as
        // the player's, so the name alone cannot decide who gets the points.
        rocket.OnShoot(gm.Airplanes[5].Transform, target.Transform, 20f, gm.playerName, false, false, 0, false);
        Assert.False(rocket.playerIsAttacker);
        f.Game.Host.RunUntil(() => !rocket.hasDestination, 120, "the rocket reaching the bot");
        Assert.Equal(1, f.Bot(6).hits);
        Assert.Equal(0, gm.Stats.score);
    }

    [Fact]
    public void A_dodged_chasing_rocket_is_counted_once_so_the_next_one_can_be_dodged_too()
    {
        using var f = new CombatFixture();
        var gm = f.Manager;
        f.HoldPlayer(f.Middle);
        // The long path keeps the first rocket in flight through the later 2.1 second wait, so it
        // can still be dodged by the second roll.
        var first = Chase(f, 400f);
        var second = Chase(f, 400f);
        Assert.Equal(2, gm.rocketsChasePlayer);
        f.Game.Host.RunUntil(() => second.lerpTimer >= 0.25f, 120);

        gm.OnBarrelRoll();
        // One roll dodges one rocket, here the one launched last.
        Assert.True(second.dodged);
        Assert.Equal(1, gm.rocketsChasePlayer);
        f.Game.Host.RunFor(2.1f);
        // The wait gives the dodged rocket time to finish. If its end lowered the counter again,
        // this would read 0 and the first rocket could no longer be dodged.
        Assert.Equal(1, gm.rocketsChasePlayer);

        gm.OnBarrelRoll();
        Assert.True(first.dodged);
        Assert.Equal(0, gm.rocketsChasePlayer);
        Assert.Equal(2, gm.Stats.rocketDodges);
        // Each dodge is worth 500, so two make 1000.
        Assert.Equal(1000, gm.Stats.score);
    }

    [Fact]
    public void A_roll_before_the_chasing_rocket_is_a_fifth_of_the_way_dodges_nothing()
    {
        using var f = new CombatFixture();
        var gm = f.Manager;
        f.HoldPlayer(f.Middle);
        var rocket = Chase(f, 100f);
        // At distance 100 a rocket gains about 0.0133 a frame, so this stops near 0.16, still
        // short of the 0.2 from which a roll works.
        f.Game.Host.RunUntil(() => rocket.lerpTimer >= 0.15f, 60);
        gm.OnBarrelRoll();
        Assert.False(rocket.dodged);
        Assert.Equal(0, gm.Stats.rocketDodges);
        f.Game.Host.RunUntil(() => rocket.lerpTimer >= 0.2f, 60);
        gm.OnBarrelRoll();
        Assert.True(rocket.dodged);
    }

    /// <summary>
    /// Launches a rocket at the player under bot 1's name and reports it to the manager, as the
    /// launch and the report are separate calls. It starts half the given distance away along X and
    /// 5 higher, so the distance argument is not the real gap.
    /// </summary>
    private static Bullet Chase(CombatFixture f, float distance)
    {
        var gm = f.Manager;
        var rocket = gm.TheRocketPool.GetNext();
        var from = f.Marker(f.Middle + new Vector3(-distance / 2f, 5f, 0f));
        rocket.OnShoot(from, f.Player.Transform, distance, gm.AirplanesComponents[1].airplaneName, true, false, 0, false);
        gm.OnRocketShotToPlayer(rocket);
        return rocket;
    }
}
