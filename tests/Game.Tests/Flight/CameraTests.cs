/*
 * Checks the two things that move the match camera: the shake, which jolts it by fixed steps, and
 * the follow, which trails the plane with a lag. The shake tests switch the follow off so that its
 * movement does not mix with the jolts. The follow tests fly the plane through steady flight,
 * stops, respawns and a loop, then judge the camera by its place in the plane's own frame and by
 * whether the plane is on screen. The last test ties the lag to the stored speed level.
 */
using System.Numerics;
using SkyRumble.Game.Flight;
using SkyRumble.Game.Tests.Support;

namespace SkyRumble.Game.Tests.Flight;

public class CameraTests
{
    [Fact]
    public void A_shake_of_08_s_jolts_the_camera_every_006_s_left_and_right_and_0_down_up_vertically()
    {
        using var f = new FlightFixture();
        var shake = f.Manager.MainCamera.GetComponent<CameraShakeSimple>()!;
        f.Manager.smoothFollow.Enabled = false;
        // Frames of 0.01 s are shorter than the 0.06 s between jolts, so no frame holds two of
        // them.
        f.Game.Host.FrameTime = 0.01f;
        var cam = f.Manager.MainCamera.Transform;
        var moves = new List<Vector3>();
        var last = cam.Position;
        shake.Shake(0.055f, 0.8f, 0f);
        // Shake makes its first jolt during the call itself, so it is recorded before any frame
        // runs.
        moves.Add(cam.Position - last);
        last = cam.Position;
        for (int i = 0; i < 100; i++)
        {
            f.Game.Host.RunFrame();
            if (cam.Position != last) moves.Add(cam.Position - last);
            last = cam.Position;
        }
        // Jolts fall at 0, 0.06 and so on up to 0.78 s, which makes 14. The next would come at
        // 0.84 s, after the end.
        Assert.Equal(14, shake.Steps);
        Assert.False(shake.isActive);
        for (int i = 1; i < moves.Count; i++) Assert.Equal(-moves[i - 1].X, moves[i].X, 4);
        // Dividing by the strength turns a drop of 0.055 into −1, so the pattern can be compared
        // as whole steps.
        var vertical = moves.Select(m => MathF.Round(m.Y / 0.055f)).ToArray();
        for (int i = 3; i < vertical.Length; i++) Assert.Equal(vertical[i - 3], vertical[i]);
        // Sorted, so the check asks for one step of each kind in a cycle without fixing which
        // comes first.
        Assert.Equal(new[] { -1f, 0f, 1f }, vertical.Take(3).Order().ToArray());
    }

    [Fact]
    public void A_shake_of_nothing_does_not_move_the_camera()
    {
        using var f = new FlightFixture();
        var shake = f.Manager.MainCamera.GetComponent<CameraShakeSimple>()!;
        f.Manager.smoothFollow.Enabled = false;
        var cam = f.Manager.MainCamera.Transform;
        var before = cam.Position;
        shake.Shake(0f, 0.8f, 0f);
        f.Game.Host.RunFor(1f);
        Assert.Equal(before, cam.Position);
    }

    [Fact]
    public void The_follow_lags_behind_the_chase_point_and_looks_just_ahead_of_the_plane()
    {
        using var f = new FlightFixture();
        f.Game.Host.RunFor(4f);
        var cam = f.Manager.MainCamera.Transform;
        var plane = f.Plane.Position;
        var lookAt = f.Manager.smoothFollow.Airplane;
        Assert.Same(f.Plane, lookAt.Parent);
        // A dot product of 0.999 allows the view to miss the look-at point by about 2.5°.
        Assert.True(Vector3.Dot(cam.Forward, Vector3.Normalize(lookAt.Position - cam.Position)) > 0.999f);
        Assert.True(f.Game.Runtime.Scenes.ActiveScene!.FindComponent<SkyRumble.Platform.Rendering.Camera>()!.IsVisible(plane), "the plane is on screen");
        // The distance along the nose direction only, positive while the camera is behind the
        // plane.
        float behind = Vector3.Dot(plane - cam.Position, f.Plane.TransformDirection(Vector3.UnitX));
        Assert.InRange(behind, 3f, 30f);
    }

    /// <summary>
    /// The chase point runs ahead of the plane by most of the follow's lag: once the plane stops, slows or starts again
    /// from its spawn point, the camera must still settle behind it, not glide through it and face it.
    /// </summary>
    [Theory]
    [InlineData("time up", 0f)]
    [InlineData("ring boost ends", 0f)]
    [InlineData("respawn", 3f)]
    public void The_camera_stays_behind_the_plane_looking_at_it_when_the_plane_stops_slows_or_respawns(string what, float settle)
    {
        using var f = new FlightFixture();
        // From one edge of the room towards the other, so nothing but the case itself turns the plane.
        f.PlaceAt(f.Plane.Position with { X = -95f }, heading: 0f);
        f.Game.Host.RunFor(7f);
        var gm = f.Manager;
        switch (what)
        {
            case "time up":
                // Leaves 0.01 s on the clock, so the next ordinary frame runs it out.
                gm.Clock.Tick(gm.Clock.timer - 0.01f);
                break;
            case "ring boost ends":
                f.Player.OnRingCollected();
                break;
            case "respawn":
                gm.OnPlayerDied("Red Baron");
                f.Player.OnAirplaneDied();
                f.Game.Host.RunFor(1f);
                // The plane is moved and turned before the respawn calls, so the camera has a new
                // heading to settle behind.
                f.PlaceAt(f.Plane.Position, heading: 90f);
                f.Player.OnAirplaneRespawned();
                gm.OnPlayerRespawned();
                break;
        }
        // Only the respawn gets time to settle. In the other cases the camera must be right from
        // the first frame.
        f.Game.Host.RunFor(settle);
        var camera = gm.MainCamera;
        for (int frame = 0; frame < 60 * 5; frame++)
        {
            f.Game.Host.RunFrame();
            var plane = f.Plane.Position;
            var local = f.Plane.InverseTransformPoint(camera.Transform.Position);
            // In the plane's frame the nose points along +x, so the camera must stay more than 4
            // units behind. A value above 0 would mean it had glided past.
            Assert.True(local.X < -4f, $"{what}: camera at {local} in the plane's frame, {frame} frames on");
            Assert.True(camera.IsVisible(plane), $"{what}: the plane is off screen {frame} frames on");
            Assert.True(Vector3.Dot(camera.Transform.Forward, Vector3.Normalize(plane - camera.Transform.Position)) > 0.9f);
        }
        if (what == "time up") Assert.Equal(0f, f.Player.currentVelocityForwards);
    }

    [Fact]
    public void A_loop_keeps_the_plane_on_screen_from_its_start_to_the_end_of_the_screw()
    {
        using var f = new FlightFixture();
        f.Game.Host.RunFor(4f);
        f.TouchDown();
        f.Jump(new Vector2(0f, 120f));
        Assert.True(f.Player.currentLoop);
        int frames = 0;
        // The cap of 120 frames keeps a loop that does not end from hanging the test, and the
        // check after it then fails.
        while (f.Player.currentLoop && frames++ < 120)
        {
            Assert.True(f.Manager.MainCamera.IsVisible(f.Plane.Position), $"the plane left the frame {frames} frames into the loop");
            f.Game.Host.RunFrame();
        }
        Assert.False(f.Player.currentLoop);
        f.Game.Host.RunFor(1f);
        Assert.True(f.Manager.MainCamera.IsVisible(f.Plane.Position));
    }

    /// <summary>
    /// Level 1 gives slightly more than the base, about 2.056, and level 10 about 1.852. The
    /// numerator grows by 0.016 a level.
    /// </summary>
    [Theory]
    [InlineData(1, 2.05f * (1f - (0.016f - 0.02f) / 1.45f))]
    [InlineData(10, 2.05f * (1f - (0.16f - 0.02f) / 1.45f))]
    public void The_speed_upgrade_shortens_the_lag(int level, float expected)
    {
        using var game = new TestGame();
        game.AsReturningPlayer();
        // Stored before the arena is entered and the match started, so that both the lag and the
        // cruise speed are set from it.
        game.Store.SetInt("SpeedLvl", level);
        game.EnterArena(1);
        game.StartMatch();
        Assert.Equal(expected, game.GameManager.smoothFollow.defaultSmoothDamp, 4);
        Assert.Equal(11f * (1f + 0.02f * (level - 1)), Control.VELOCITY_FORWARDS, 4);
    }
}
