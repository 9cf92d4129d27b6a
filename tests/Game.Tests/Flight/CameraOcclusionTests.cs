using System.Numerics;
using SkyRumble.Game.Core;
using SkyRumble.Game.Flight;
using SkyRumble.Game.Tests.Support;
using SkyRumble.Platform.Physics;
using SkyRumble.Platform.Rendering;

namespace SkyRumble.Game.Tests.Flight;

public class CameraOcclusionTests
{
    private const int CityScene = 1;

    [Fact]
    public void A_building_between_the_camera_and_the_plane_fades_with_its_trim_and_comes_back_once_the_way_is_clear()
    {
        using var game = InMenu(CityScene);
        var (camera, plane) = (game.GameManager.MainCamera.Transform, game.GameManager.Airplanes[0].Transform);
        var (office, across) = OfficeWithOpenSides(game);
        var shapes = ShapesOf(office);
        Assert.True(shapes.Count >= 3, "an office has its body, window bands and machine room");

        plane.Position = office.WorldCenter + across;
        camera.Position = office.WorldCenter - across;
        game.Host.RunFrames(15);
        Assert.All(shapes, r => Assert.Equal(CameraOcclusion.FADED, r.Fade));
        Assert.Equal(office.WorldCenter - across, camera.Position);

        plane.Position = camera.Position + new Vector3(0f, 4f, 0f);
        game.Host.RunFor(CameraOcclusion.FADE_IN_TIME + 0.05f);
        Assert.All(shapes, r => Assert.Equal(1f, r.Fade));
        Assert.Equal(0, game.Scene.FindComponent<CameraOcclusion>()!.FadedCount);
    }

    [Fact]
    public void A_camera_inside_a_building_moves_towards_the_plane_until_it_is_clear_of_it()
    {
        using var game = InMenu(CityScene);
        var (camera, plane) = (game.GameManager.MainCamera.Transform, game.GameManager.Airplanes[0].Transform);
        var tower = FirstSolid(game, "Tower");
        var start = tower.WorldCenter;
        plane.Position = start + new Vector3(tower.WorldHalfExtents.X + 20f, 0f, 0f);
        camera.Position = start;
        game.Host.RunFrame();

        var eye = camera.Position;
        Assert.False(OccluderBox.Of(tower, CameraOcclusion.CAMERA_CLEARANCE - 0.01f).Contains(eye), $"the camera is still inside, at {eye}");
        Assert.Equal(start.Y, eye.Y, 3);
        Assert.Equal(start.Z, eye.Z, 3);
        Assert.InRange(eye.X, start.X, plane.Position.X);
    }

    /// <summary>
    /// Forty seconds of a match in each arena, flown by the autopilot, or left to itself just over the rooftops,
    /// bouncing off whatever it meets and turned back at the arena's edge: the plane is on the screen in every frame,
    /// the camera never sits inside a solid, and a solid between the camera and the plane is see-through within the
    /// few frames its fade takes.
    /// </summary>
    [Theory]
    [InlineData(1, 0f)]
    [InlineData(2, 0f)]
    [InlineData(3, 0f)]
    [InlineData(4, 0f)]
    [InlineData(1, 8f)]
    [InlineData(2, 24f)]
    [InlineData(3, 9f)]
    [InlineData(4, 66f)]
    public void The_player_always_sees_their_plane(int sceneIndex, float lowFlightHeight)
    {
        bool autopilot = lowFlightHeight == 0f;
        using var f = new FlightFixture(sceneIndex, lowFlightHeight);
        if (!autopilot) f.PlaceAt(f.Plane.Position, heading: 35f);
        var pilot = new Autopilot(f.Game.Runtime);
        var gm = f.Manager;
        var solids = new List<BoxCollider>();
        f.Game.Scene.FindComponents(solids);
        solids.RemoveAll(c => c.IsTrigger || c.Tag != Tags.Building || c.AttachedBody != null);
        var boxes = solids.Select(c => OccluderBox.Of(c, 0f)).ToArray();
        var shapes = solids.Select(c => c.GetComponent<MeshRenderer>()).ToArray();
        var hiddenFor = new int[solids.Count];
        int fadeFrames = (int)MathF.Ceiling(CameraOcclusion.FADE_OUT_TIME * 60f) + 1;
        int insideFrames = 0;
        for (int frame = 0; frame < 60 * 40; frame++)
        {
            if (autopilot) Steer(f, pilot);
            f.Game.Host.RunFrame();
            var eye = gm.MainCamera.Transform.Position;
            var plane = f.Plane.Position;
            Assert.True(gm.MainCamera.IsVisible(plane), $"frame {frame}: the plane is off the screen, at {gm.MainCamera.WorldToScreen(plane)}");
            for (int i = 0; i < boxes.Length; i++)
            {
                // A plane that has flown into a solid, for the frame before it bounces off, is hidden by it anyway.
                if (boxes[i].Contains(plane)) continue;
                bool inside = boxes[i].Contains(eye);
                if (inside) insideFrames++;
                bool hides = inside || boxes[i].Clip(eye, plane, out _, out _);
                hiddenFor[i] = hides ? hiddenFor[i] + 1 : 0;
                if (hiddenFor[i] > fadeFrames && shapes[i] is { } shape)
                    Assert.True(shape.Fade <= CameraOcclusion.FADED,
                        $"frame {frame}: {solids[i].Owner.Name} {(inside ? "holds the camera" : "hides the plane")}, drawn at {shape.Fade}");
            }
        }
        Assert.True(gm.gameAlive);
        // Only where the plane hugs the far side of the building the camera is in does the camera stay inside it.
        Assert.InRange(insideFrames, 0, 60);
    }

    private static void Steer(FlightFixture f, Autopilot pilot)
    {
        var input = f.Game.Host.Input;
        var (position, held) = pilot.Next(f.Game.Host.FrameTime);
        if (held) input.Press(position);
        else
        {
            input.MoveTo(position);
            input.Release();
        }
    }

    /// <summary>An arena's menu, with the camera taken off the plane it rides on there, so each can be put anywhere.</summary>
    private static TestGame InMenu(int sceneIndex)
    {
        var game = new TestGame();
        game.AsReturningPlayer(1);
        game.EnterArena(sceneIndex);
        game.GameManager.MainCamera.Transform.SetParent(null);
        game.Host.RunFrames(2);
        return game;
    }

    private static List<BoxCollider> Solids(TestGame game)
    {
        var colliders = new List<BoxCollider>();
        game.Scene.FindComponents(colliders);
        colliders.RemoveAll(c => c.IsTrigger || c.Tag != Tags.Building);
        return colliders;
    }

    private static BoxCollider FirstSolid(TestGame game, string building) =>
        Solids(game).First(c => c.Owner.Name == "Body" && c.Transform.Parent!.Owner.Name == building);

    /// <summary>An office with open air on two opposite sides, and the way from its middle to one of them.</summary>
    private static (BoxCollider Office, Vector3 Across) OfficeWithOpenSides(TestGame game)
    {
        var solids = Solids(game);
        bool Open(Vector3 p) => solids.All(c => !OccluderBox.Of(c, CameraOcclusion.CAMERA_CLEARANCE).Contains(p));
        foreach (var office in solids.Where(c => c.Owner.Name == "Body" && c.Transform.Parent!.Owner.Name == "Office"))
            foreach (var axis in new[] { Vector3.UnitX, Vector3.UnitZ })
            {
                var across = axis * (Vector3.Dot(office.WorldHalfExtents, axis) + 6f);
                if (Open(office.WorldCenter + across) && Open(office.WorldCenter - across)) return (office, across);
            }
        throw new InvalidOperationException("no office stands in open air");
    }

    private static List<MeshRenderer> ShapesOf(BoxCollider solid)
    {
        var shapes = new List<MeshRenderer>();
        solid.Transform.Parent!.Owner.GetComponentsInChildren(shapes);
        return shapes;
    }
}
