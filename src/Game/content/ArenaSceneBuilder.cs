using System.Numerics;
using SkyRumble.Game.Content.Arenas;
using SkyRumble.Game.Core;
using SkyRumble.Platform.Audio;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Math;
using SkyRumble.Platform.Physics;
using SkyRumble.Platform.Rendering;
using SkyRumble.Platform.UI;

namespace SkyRumble.Game.Content;

/// <summary>
/// An arena scene: the theme's scenery, the volumes at its limits, the 20 planes at their spawn points, the camera on
/// the GameManager object, the match overlay and the menu.
/// </summary>
public sealed class ArenaSceneBuilder(IArenaTheme theme) : ISceneBuilder
{
    private static readonly (Color Body, Color Wings)[] BotPaints =
    {
        (Color.FromHex(0x2D9CDB), Color.FromHex(0xF2F2F2)), (Color.FromHex(0x27AE60), Color.FromHex(0xF2C94C)),
        (Color.FromHex(0xF2994A), Color.FromHex(0x2F3E5C)), (Color.FromHex(0x9B51E0), Color.FromHex(0xF2F2F2)),
        (Color.FromHex(0xF2C94C), Color.FromHex(0x2D9CDB)), (Color.FromHex(0x56CCF2), Color.FromHex(0xEB5757)),
    };

    /// <summary>Where the camera looks at the player's plane from while the menu is up (plane space: nose +x, left +z).</summary>
    private static readonly Vector3 MenuCameraOffset = new(5.5f, 1.4f, 6.5f);

    public string Name => theme.Layout.SceneName;

    public IArenaTheme Theme => theme;

    public void Build(Scene scene)
    {
        var layout = theme.Layout;
        layout.Validate();

        var world = scene.Create("World");
        var look = world.AddComponent<SceneLook>();
        look.SkyTop = layout.SkyTop;
        look.SkyHorizon = layout.SkyHorizon;
        look.FogColor = layout.SkyHorizon;
        look.FogDistance = 420f;

        var scenery = scene.Create("Scenery", world);
        theme.BuildScenery(scene, scenery);
        BuildVolumes(scene, world, layout);
        var walls = scene.Create("Walls", world);
        walls.SetActive(false);

        var gmObject = scene.Create("GameManager");
        var gm = gmObject.AddComponent<GameManager>();
        gm.CurrentMapType = layout.Map;
        gm.Walls = walls;
        gm.AutoRocketStartPoint = layout.AutoRocketStart;
        BuildPlanes(scene, world, gm, layout);

        var camera = gmObject.AddComponent<Camera>();
        camera.FieldOfView = 60f;
        camera.Far = 900f;
        gm.MainCamera = camera;
        gmObject.Transform.SetParent(gm.Airplanes[0].Transform, keepWorld: false);
        gmObject.Transform.LocalPosition = MenuCameraOffset;
        gmObject.Transform.Rotation = MathX.LookRotation(gm.Airplanes[0].Transform.Position - gmObject.Transform.Position);

        gm.ClockTickingSound = Sound(gmObject, "ClockTicking", loop: true);
        gm.ClickSound = Sound(gmObject, "ClickHard", loop: false);

        var names = scene.Create("Names", world);
        names.SetActive(false);
        gm.Names = names;

        MatchHud.Build(scene, gm);
        PlaceholderMenu.Build(scene, gm);
    }

    private static AudioSource Sound(SceneObject owner, string clip, bool loop)
    {
        var s = owner.AddComponent<AudioSource>();
        s.ClipName = clip;
        s.Loop = loop;
        return s;
    }

    /// <summary>The air (leaving it turns a plane back), and the floor and ceiling bands that hold a plane's height.</summary>
    private static void BuildVolumes(Scene scene, SceneObject world, ArenaLayout layout)
    {
        var volumes = scene.Create("Volumes", world);
        Shapes.Volume(scene, volumes, "Airspace", "Airspace", layout.AirspaceCenter, layout.AirspaceSize);
        var span = new Vector3(layout.AirspaceSize.X + 40f, 0f, layout.AirspaceSize.Z + 40f);
        const float band = 40f;
        Shapes.Volume(scene, volumes, "Ground", "Ground",
            new Vector3(layout.AirspaceCenter.X, layout.GroundLimit + 1.5f - band / 2, layout.AirspaceCenter.Z), span with { Y = band });
        Shapes.Volume(scene, volumes, "Roof", "Roof",
            new Vector3(layout.AirspaceCenter.X, layout.RoofLimit - 1.5f + band / 2, layout.AirspaceCenter.Z), span with { Y = band });
    }

    private static void BuildPlanes(Scene scene, SceneObject world, GameManager gm, ArenaLayout layout)
    {
        var planes = scene.Create("Airplanes", world);
        gm.Airplanes = new SceneObject[ArenaLayout.PlaneCount];
        gm.SpawnPositions = new Vector3[ArenaLayout.PlaneCount];
        gm.SpawnRotations = new Quaternion[ArenaLayout.PlaneCount];
        for (int i = 0; i < ArenaLayout.PlaneCount; i++)
        {
            var (position, heading) = layout.Spawns[i];
            var plane = scene.Create(i == 0 ? "Player" : $"Bot_{i}", planes);
            plane.Tag = i == 0 ? "Player" : "Enemy";
            plane.Transform.LocalPosition = position;
            plane.Transform.LocalRotation = MathX.Euler(0, heading, 0);
            var (body, wings) = i == 0 ? (Color.FromHex(0xEB3B3B), Color.FromHex(0xFFFFFF)) : BotPaints[i % BotPaints.Length];
            PlaneModel.Build(scene, plane, "Model_0", body, wings);
            plane.AddComponent<Rigidbody>();
            plane.AddComponent<SphereCollider>().Radius = 1.2f;
            gm.Airplanes[i] = plane;
            gm.SpawnPositions[i] = position;
            gm.SpawnRotations[i] = plane.Transform.LocalRotation;
        }
        gm.PlayerBody = gm.Airplanes[0];
    }
}
