using System.Numerics;
using SkyRumble.Game.Content;
using SkyRumble.Game.Content.Arenas;
using SkyRumble.Game.Core;
using SkyRumble.Game.Flight;
using SkyRumble.Game.Tests.Support;
using SkyRumble.Platform.Math;
using SkyRumble.Platform.Rendering;

namespace SkyRumble.Game.Tests.Bounds;

public class WallGlowTests
{
    /// <summary>
    /// The glow is as strong as the wall's pulse only where the player meets it: it fades with the distance from the
    /// player, dims for a camera close to the face and is gone for a camera outside it.
    /// </summary>
    [Theory]
    [InlineData(4f, 20f)]
    [InlineData(12f, 30f)]
    [InlineData(20f, 30f)]
    [InlineData(4f, 4f)]
    [InlineData(4f, -6f)]
    public void The_glow_is_the_walls_alpha_where_the_player_meets_it_fading_with_distance_and_near_the_camera(float playerInside, float cameraInside)
    {
        using var m = new ArenaMatch(MapType.CITY);
        m.Manager.smoothFollow.Enabled = false;
        var wall = m.Scene.Find("Wall_East")!.GetComponent<Wall>()!;
        var glow = wall.GetComponent<WallGlow>()!;
        var face = wall.Transform.Position;
        m.PlacePlayer(face + glow.Inward * playerInside);
        var camera = m.Manager.MainCamera.Transform;
        camera.Position = face + glow.Inward * cameraInside + new Vector3(0f, 3f, 0f);
        m.RunFor(1f + 0.6f);
        m.Game.Host.RunUntil(() => wall.currentAlpha >= Wall.MAX_ALPHA_RED - 1e-3f, 120, "the pulse's peak");

        // The player stands level with a grid point, so the nearest piece's middle is half a cell aside.
        float nearest = MathF.Sqrt(playerInside * playerInside + WallGlow.LINE_PITCH * WallGlow.LINE_PITCH / 4f);
        float expected = wall.currentAlpha * WallGlow.Falloff(nearest) * MathX.Clamp01(cameraInside / WallGlow.CAMERA_FADE);
        float brightest = glow.Lines.Max(p => p.Color.A);
        Assert.Equal(expected, brightest, 3);
        var player = m.Plane(0).Transform.Position;
        Assert.All(glow.Lines, line =>
        {
            Assert.InRange(line.Color.A, 0f, Wall.MAX_ALPHA_RED);
            if (Vector3.Distance(line.Transform.Position, player) >= WallGlow.GONE_BEYOND) Assert.Equal(0f, line.Color.A);
            if (line.Color.A <= 0f) return;
            // Standing in the face: flat across it, a cell long one way and a line wide the other.
            var t = line.Transform;
            Assert.Equal(face.X, t.Position.X, 3);
            var spans = new[] { Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ }.Select(a => MathF.Abs(Vector3.Dot(t.TransformDirection(a) * t.LossyScale, Vector3.UnitX))).ToArray();
            Assert.True(spans[0] < 1e-3f && spans[2] < 1e-3f, $"a line piece sticks out of the face: {t.LocalEulerAngles}");
        });
        Assert.False(wall.renderer.IsActiveAndEnabled, "the wall's box itself is not drawn");
    }

    /// <summary>
    /// Left alone, the plane flies through the east wall, is turned back and flies on: whatever the camera sees of the
    /// walls, the plane stays clear of red beyond one layer of the pulse, and most of the view stays clear of it.
    /// </summary>
    [Fact]
    public void Flying_into_a_wall_with_no_input_warns_without_blinding()
    {
        using var f = new FlightFixture(arenaIndex: 1);
        var layout = ArenaThemes.For(MapType.CITY).Layout;
        f.PlaceAt(new Vector3(layout.AirspaceMaxX - 40f, layout.AirspaceCenter.Y + 10f, 0f), heading: 0f);
        var camera = f.Manager.MainCamera;
        var surfaces = new List<MeshRenderer>();
        f.Manager.Walls.GetComponentsInChildren(surfaces);
        float worstShare = 0f, worstOnPlane = 0f, brightest = 0f;
        for (int frame = 0; frame < 60 * 14; frame++)
        {
            f.Game.Host.RunFrame();
            var eye = camera.Transform.Position;
            int red = 0, rays = 0;
            for (int y = 0; y < 16; y++)
            for (int x = 0; x < 9; x++, rays++)
                if (Opacity(surfaces, eye, eye + ViewRay(camera, (x + 0.5f) / 9f, (y + 0.5f) / 16f) * 400f) >= 0.2f) red++;
            worstShare = MathF.Max(worstShare, red / (float)rays);
            worstOnPlane = MathF.Max(worstOnPlane, Opacity(surfaces, eye, f.Plane.Position));
            brightest = MathF.Max(brightest, surfaces.Where(s => s.IsActiveAndEnabled).Max(s => s.Color.A));
        }
        Assert.True(brightest > 0.3f, $"the wall never warned (brightest {brightest})");
        Assert.InRange(worstOnPlane, 0f, Wall.MAX_ALPHA_RED + 1e-3f);
        Assert.InRange(worstShare, 0f, 0.35f);
    }

    /// <summary>The direction through a point of the screen, given as shares of its width and height from the bottom left.</summary>
    private static Vector3 ViewRay(Camera camera, float across, float up)
    {
        var screen = camera.Runtime.Screen;
        float tan = MathF.Tan(camera.FieldOfView * 0.5f * MathX.Deg2Rad);
        float aspect = screen.Width / (float)screen.Height;
        var local = new Vector3((2f * across - 1f) * tan * aspect, (2f * up - 1f) * tan, 1f);
        return Vector3.Normalize(Vector3.Transform(local, camera.Transform.Rotation));
    }

    /// <summary>
    /// How much red the drawn wall surfaces lay over the sight line from the eye to a point, as the renderer blends
    /// them: every crossed face of a box (both are drawn) and every crossed panel one layer each.
    /// </summary>
    private static float Opacity(List<MeshRenderer> surfaces, Vector3 eye, Vector3 end)
    {
        float clear = 1f;
        foreach (var s in surfaces)
        {
            float alpha = s.Color.A * s.Fade;
            if (!s.IsActiveAndEnabled || alpha <= 0f) continue;
            var t = s.Transform;
            var half = Vector3.Abs(t.LossyScale) * 0.5f;
            if (s.Shape == PrimitiveShape.Quad) half.Y = 0.01f;
            var box = new OccluderBox(t.Position, t.Rotation, half);
            if (!box.Clip(eye, end, out _, out _)) continue;
            int layers = s.Shape == PrimitiveShape.Box && !box.Contains(eye) && !box.Contains(end) ? 2 : 1;
            for (int i = 0; i < layers; i++) clear *= 1f - alpha;
        }
        return 1f - clear;
    }
}
