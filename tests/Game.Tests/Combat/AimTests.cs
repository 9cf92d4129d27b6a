/*
 * Checks the player's aim: how long a rocket charges, how wide the lock reaches, which bot is
 * locked and how the charge drains. The first two tests set the store or the screen height on a
 * TestGame before the arena loads and read the result after the match's first frame. The others
 * hold the player in place in a CombatFixture, put bots under the crosshair with
 * PointUnderCrosshair and then press, since aiming needs the finger down.
 */
using System.Numerics;
using SkyRumble.Game.Core;
using SkyRumble.Game.Tests.Support;

namespace SkyRumble.Game.Tests.Combat;

public class AimTests
{
    /// <summary>
    /// Zero matches or an LP score of -1 gives 1.0 whatever the upgrade. Otherwise the interval
    /// starts at 1.3, and either upgrade 6 or a pilot at firing level 6 brings it to 1.2.
    /// </summary>
    [Theory]
    [InlineData(0, 1000, 1, 0, 1.0f)]
    [InlineData(3, -1, 10, 0, 1.0f)]
    [InlineData(3, 1000, 1, 0, 1.3f)]
    [InlineData(3, 1000, 6, 0, 1.2f)]
    [InlineData(3, 1000, 1, 6, 1.2f)]
    public void The_rocket_interval_is_one_second_in_the_first_match_and_in_wood_else_by_upgrade_and_pilot(
        int matches, int lp, int upgrade, int firingLevel, float expected)
    {
        var game = new TestGame();
        game.AsReturningPlayer(matches);
        game.Store.SetInt(StoreKeys.CurrentLPScore, lp);
        game.Store.SetInt(StoreKeys.RocketFrequencyLvl, upgrade);
        // The pilot's level counts only if he is both unlocked and active, so all three values are
        // set together.
        if (firingLevel > 0)
        {
            game.Store.SetInt(StoreKeys.ActivePilot, 5);
            game.Store.SetInt(StoreKeys.PilotUnlocked(5), 1);
            game.Store.SetInt(StoreKeys.PilotLevel(5), firingLevel);
        }
        using (game)
        {
            game.EnterArena(2);
            game.StartMatch();
            game.Host.RunFrame();
            Assert.Equal(expected, game.GameManager.playerAim.ROCKET_TIME_FULL, 4);
        }
    }

    /// <summary>
    /// The radius is 110 at a height of 1334 and scales with it: 960 * 110 / 1334 = 79.16042. Three
    /// decimals are compared, so rounding to whole pixels would fail.
    /// </summary>
    [Theory]
    [InlineData(960, 79.16042f)]
    [InlineData(1334, 110f)]
    [InlineData(1000, 82.45877f)]
    public void The_aim_radius_follows_the_screen_height_in_floating_point(int height, float expected)
    {
        var game = new TestGame();
        game.Runtime.Screen.Height = height;
        using (game)
        {
            game.AsReturningPlayer(3);
            game.EnterArena(2);
            game.StartMatch();
            game.Host.RunFrame();
            Assert.Equal(expected, game.GameManager.playerAim.AIM_SCREEN_DISTANCE, 3);
        }
    }

    [Fact]
    public void Of_two_bots_in_the_lock_radius_the_lower_index_is_locked_and_a_held_lock_fires()
    {
        using var f = new CombatFixture();
        f.HoldPlayer(f.Middle);
        f.Game.Host.RunFor(1.5f);
        var aim = f.Aim;
        var ahead = PointUnderCrosshair(f, 40f);
        // Bot 7 is placed first and right on the crosshair line, bot 3 slightly above it, so
        // neither placing order nor closeness can explain a lock on bot 3.
        f.Place(f.Manager.Airplanes[7], ahead);
        f.Place(f.Manager.Airplanes[3], ahead + new Vector3(0f, 0.3f, 0f));
        f.Game.Host.Input.Press(new Vector2(270, 480));
        f.Game.Host.RunFor(0.3f);
        Assert.True(aim.hit);
        Assert.Same(f.Manager.Airplanes[3].Transform, aim.lastTarget);
        Assert.True(aim.TargetRingTransform.Owner.ActiveSelf);

        f.Game.Host.RunUntil(() => aim.RocketsFired == 1, 120, "a rocket after a full charge");
    }

    [Fact]
    public void With_the_finger_lifted_the_lock_goes_and_the_charge_drains_at_a_third_of_its_rate()
    {
        using var f = new CombatFixture();
        f.HoldPlayer(f.Middle);
        f.Game.Host.RunFor(1.5f);
        var aim = f.Aim;
        f.Place(f.Manager.Airplanes[4], PointUnderCrosshair(f, 40f));
        f.Game.Host.Input.Press(new Vector2(270, 480));
        f.Game.Host.RunUntil(() => aim.rocketTimer >= 0.6f, 120, "the charge");
        f.Game.Host.Input.Release();
        // Gives the lock time to go before the charge is measured, so that only draining falls
        // into the next stretch.
        f.Game.Host.RunFor(0.15f);
        Assert.False(aim.hit);
        float drained = aim.rocketTimer;
        f.Game.Host.RunFor(0.6f);
        // Charging adds one second per second, so a third of that over 0.6 s takes off 0.2.
        Assert.Equal(drained - 0.2f, aim.rocketTimer, 2);
        // A full charge fills this image to one half: at half the interval it stands at 0.25.
        Assert.Equal(0.5f * aim.rocketTimer / aim.ROCKET_TIME_FULL, aim.CrosshairRingImage1.FillAmount, 3);
    }

    [Fact]
    public void Under_the_ring_shield_every_player_rocket_is_a_power_shot()
    {
        using var f = new CombatFixture();
        f.HoldPlayer(f.Middle);
        f.Game.Host.RunFor(1.5f);
        f.Player.OnRingCollected();
        var aim = f.Aim;
        f.Place(f.Manager.Airplanes[5], PointUnderCrosshair(f, 40f));
        f.Game.Host.Input.Press(new Vector2(270, 480));
        f.Game.Host.RunUntil(() => aim.RocketsFired == 1, 180, "a rocket");
        Assert.Contains(aim.TheRocketPool.bullets, b => b.hasDestination && b.isPowerShot);
    }

    /// <summary>A point straight out along the camera's line through the crosshair, this far away.</summary>
    private static Vector3 PointUnderCrosshair(CombatFixture f, float distance)
    {
        // Starts on the camera's forward axis, then measures the miss in pixels and shifts the
        // point to cancel it, four times over, so later passes take up what is left. Shifts run
        // only right and up, so distance stays the depth along the forward axis.
        var cam = f.Manager.MainCamera;
        var screen = f.Aim.CrosshairScreen;
        var point = cam.Transform.Position + cam.Transform.Forward * distance;
        for (int i = 0; i < 4; i++)
        {
            var s = cam.WorldToScreen(point);
            point += Correction(cam, screen - new Vector2(s.X, s.Y), distance);
        }
        return point;
    }

    /// <summary>
    /// Turns a pixel offset into a world offset at the given depth. The view is 2 * distance *
    /// tan(half the field of view) high there; with 60 degrees, depth 40 and 960 pixels that is
    /// 46.19 / 960, about 0.048 per pixel. The same factor serves both axes.
    /// </summary>
    private static Vector3 Correction(Platform.Rendering.Camera cam, Vector2 pixels, float distance)
    {
        float perPixel = 2f * distance * MathF.Tan(cam.FieldOfView * 0.5f * MathF.PI / 180f) / cam.Runtime.Screen.Height;
        return cam.Transform.Right * pixels.X * perPixel + cam.Transform.Up * pixels.Y * perPixel;
    }
}
