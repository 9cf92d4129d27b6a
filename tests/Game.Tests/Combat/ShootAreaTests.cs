/*
 * Checks when a bot's ShootArea locks a target, when it fires and warns, and when it lets go. The
 * tests place planes around a bot, enable its zone and run frames, then read the lock and the
 * rocket count. Two static functions, the chance to lock the player and the rocket model for a
 * draw, are checked as plain tables. The last test turns to the TargetArea sensor, which steers a
 * bot's chase rather than its fire.
 */
using System.Numerics;
using SkyRumble.Game.Combat;
using SkyRumble.Game.Tests.Support;

namespace SkyRumble.Game.Tests.Combat;

public class ShootAreaTests
{
    /// <summary>
    /// League points for the tests about locking the player. PlayerLockChance reaches 1 in the
    /// upper leagues; with a lower chance the tests expecting no lock could pass by luck.
    /// </summary>
    private const int Master = 4000;

    /// <summary>Bot 3 wakes its firing zone with the player's plane held in the middle of it.</summary>
    private static ShootArea PlayerInZone(CombatFixture f)
    {
        var bot = f.Manager.Airplanes[3];
        f.Place(bot, f.Middle);
        f.HoldPlayer(f.Middle + new Vector3(28f, 0f, 0f));
        var zone = f.Zone(3);
        // The zone is enabled last, once both planes are in place.
        zone.Enabled = true;
        return zone;
    }

    [Fact]
    public void No_bot_locks_the_player_in_the_first_match()
    {
        using var f = new CombatFixture(matchesPlayed: 0, leaguePoints: Master);
        var zone = PlayerInZone(f);
        f.Game.Host.RunFor(3f);
        Assert.Null(zone.currentTargetBody);
        Assert.Equal(0, zone.RocketsFired);
    }

    [Fact]
    public void No_bot_locks_the_player_within_six_seconds_of_a_respawn()
    {
        using var f = new CombatFixture(leaguePoints: Master);
        // The flag is set on the player's control before the zone wakes. The test checks one
        // second under it and does not time how long it lasts.
        f.Manager.Controls[0].diedRecently = true;
        var zone = PlayerInZone(f);
        f.Game.Host.RunFor(1f);
        Assert.Null(zone.currentTargetBody);
    }

    [Theory]
    [InlineData(0f, true)]
    [InlineData(0.15f, false)]
    public void A_lock_on_the_player_fires_0_85_s_later_and_warns_only_when_the_interval_is_above_2_2_s(float rateBonus, bool warns)
    {
        using var f = new CombatFixture(leaguePoints: Master);
        var gm = f.Manager;
        var zone = PlayerInZone(f);
        zone.SetRocketIntervall(rateBonus);
        f.Game.Host.RunUntil(() => zone.currentTargetBody != null, 10, "the lock on the player");
        Assert.True(zone.playerAsTarget);
        // The lock fires 1.4 s before the full interval is up: with a ROCKET_TIME_FULL of 2.25
        // that is 0.85 s. It is read after SetRocketIntervall so that it matches the rate in use.
        float fireAfter = zone.ROCKET_TIME_FULL - 1.4f;
        // The two runs bracket the shot, from 0.05 s before its due time to 0.05 s after.
        f.Game.Host.RunFor(fireAfter - 0.05f);
        Assert.Equal(0, zone.RocketsFired);
        f.Game.Host.RunFor(0.1f);
        Assert.Equal(1, zone.RocketsFired);
        Assert.Equal(1, gm.rocketsChasePlayer);
        Assert.True(gm.Warnings.Shown);

        // The shield keeps rocket hits from damaging the player while the lock runs on for another
        // 2.3 s.
        f.Player.OnRingCollected();
        f.Game.Host.RunFor(2.3f);
        // The warning on screen was shown for both rates, because a rocket was on its way;
        // informationShared and the warning count depend on the interval.
        Assert.Equal(warns, zone.informationShared);
        Assert.Equal(warns ? 1 : 0, gm.Stats.targetWarnings);
    }

    [Fact]
    public void Any_volume_leaving_the_zone_drops_its_lock()
    {
        using var f = new CombatFixture();
        var zone = f.Zone(3);
        f.Place(f.Manager.Airplanes[3], f.Middle);
        f.Place(f.Manager.Airplanes[8], f.Middle + new Vector3(20f, 0f, 0f));
        f.Place(f.Manager.Airplanes[9], f.Middle + new Vector3(30f, 0f, 0f));
        zone.Enabled = true;
        f.Game.Host.RunFrames(3);
        Assert.Same(f.Manager.Airplanes[8].Transform, zone.currentTargetBody);
        // Bot 9 was in the zone but was not the target. Its leaving still clears the lock on bot
        // 8, which has not been moved.
        f.Place(f.Manager.Airplanes[9], f.Middle + new Vector3(200f, 0f, 0f));
        f.Game.Host.RunFrames(3);
        Assert.Null(zone.currentTargetBody);
    }

    /// <summary>
    /// The chance stops growing at league 4, so league 6 also gives 1.
    /// </summary>
    [Theory]
    [InlineData(0, 0.1f)]
    [InlineData(1, 0.25f)]
    [InlineData(2, 0.4f)]
    [InlineData(3, 0.6f)]
    [InlineData(4, 1f)]
    [InlineData(6, 1f)]
    public void The_chance_to_lock_the_player_grows_with_the_league(int league, float chance) =>
        Assert.Equal(chance, ShootArea.PlayerLockChance(league));

    /// <summary>
    /// Draws below 0.5 give model 0. Above that each slice is 0.03 wide, so 0.53 is one slice up
    /// and gives 2, and 0.95 is fifteen up and gives 16. The last slice, from 0.98, is only 0.02
    /// wide.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.4999f, 0)]
    [InlineData(0.5f, 1)]
    [InlineData(0.5299f, 1)]
    [InlineData(0.53f, 2)]
    [InlineData(0.9499f, 15)]
    [InlineData(0.95f, 16)]
    [InlineData(0.9799f, 16)]
    [InlineData(0.98f, 17)]
    [InlineData(0.9999f, 17)]
    public void Half_the_bots_fire_the_plain_rocket_and_the_rest_one_model_per_slice(float draw, int model) =>
        Assert.Equal(model, ShootArea.ModelFor(draw));

    [Fact]
    public void A_bot_chasing_a_plane_ignores_a_building_that_comes_into_its_sensor()
    {
        using var f = new CombatFixture();
        var control = f.Manager.Controls[4];
        var sensor = f.Manager.Airplanes[4].GetComponentInChildren<TargetArea>()!;
        // High above the arena, clear of everything; leaving the arena's air is over before the sensor wakes.
        var sky = new Vector3(0f, 400f, 0f);
        f.Place(f.Manager.Airplanes[4], sky);
        f.Game.Host.RunFrames(3);
        sensor.Enabled = true;
        f.Place(f.Manager.Airplanes[5], sky + new Vector3(30f, 0f, 0f));
        f.Game.Host.RunFrames(3);
        Assert.Same(f.Manager.Airplanes[5], sensor.target);
        Assert.False(control.Pilot.buildingAhead);

        var building = f.Game.Scene.Create("TestTower");
        building.Tag = SkyRumble.Game.Core.Tags.Building;
        building.Transform.Position = sky + new Vector3(15f, 0f, 5f);
        // The collider comes after the tag and the position, so the sensor first meets the
        // building complete and in place, nearer than the chased plane and a little to the side.
        building.AddComponent<SkyRumble.Platform.Physics.BoxCollider>().Size = new Vector3(4f, 4f, 4f);
        f.Game.Host.RunFrames(2);
        Assert.Same(f.Manager.Airplanes[5], sensor.target);
        // The chase must go on as before: same target, still focused, and no building reported to
        // the pilot.
        Assert.True(control.targetFocused);
        Assert.False(control.Pilot.buildingAhead);
    }
}
