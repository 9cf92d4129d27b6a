/*
 * Assembles a playable arena from a theme in one pass, with the GameManager as the hub: early
 * steps store planes, controls, pools and sounds on it, and later steps read them back, so the
 * order of calls in Build matters. The theme's layout is checked first and then feeds the volumes,
 * planes, walls and pickups. Plane data sits in parallel arrays where index 0 is the player and
 * the others are bots. Objects that refer to each other are linked once both exist.
 */
using System.Numerics;
using SkyRumble.Game.Combat;
using SkyRumble.Game.Content.Arenas;
using SkyRumble.Game.Content.Combat;
using SkyRumble.Game.Content.Planes;
using SkyRumble.Game.Core;
using SkyRumble.Game.Flight;
using SkyRumble.Game.Screens;
using SkyRumble.Game.Services;
using SkyRumble.Game.Shops;
using SkyRumble.Platform.Audio;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Math;
using SkyRumble.Platform.Physics;
using SkyRumble.Platform.Rendering;
using SkyRumble.Platform.UI;

namespace SkyRumble.Game.Content;

/// <summary>
/// An arena scene: the theme's scenery, the volumes at its limits, the 20 planes at their spawn points, the camera on
/// the GameManager object, the match overlay, the results and the menu.
/// </summary>
public sealed class ArenaSceneBuilder(IArenaTheme theme) : ISceneBuilder
{
    /// <summary>
    /// The point ahead of and above the player's plane that the camera looks at, so the plane flies low on the screen
    /// with the crosshair out ahead of it.
    /// </summary>
    private static readonly Vector3 LookPoint = new(5f, 0.8f, 0f);

    /// <summary>Where the camera looks at the player's plane from while the menu is up (plane space: nose +x, left +z).</summary>
    private static readonly Vector3 MenuCameraOffset = new(5.5f, 1.4f, 6.5f);
    // The menu camera looks a little under the plane, so the plane sits above the league panel, below the title.
    private static readonly Vector3 MenuLookDrop = new(0f, -0.6f, 0f);

    /// <summary>Where the camera waits behind the player's plane during the countdown: about where the chase settles.</summary>
    private static readonly Vector3 CountdownCameraOffset = new(-11f, 3.5f, 0f);

    public string Name => theme.Layout.SceneName;

    public IArenaTheme Theme => theme;

    /// <summary>
    /// Fills an empty scene. A step may use only what stands above it: the planes need the
    /// GameManager, the pools need the player's plane, arming needs the pools, and the combat HUD
    /// needs the aim that arming stores.
    /// </summary>
    public void Build(Scene scene)
    {
        var layout = theme.Layout;
        // Throws before any object is created. The steps below index the layout without checks of
        // their own: the sky at index 2 and the 20 spawn points exist because this call has
        // passed.
        layout.Validate();

        var world = scene.Create("World");
        var look = world.AddComponent<SceneLook>();
        layout.Skies[ArenaLayout.FirstMatchSky].ApplyTo(look);

        var scenery = scene.Create("Scenery", world);
        theme.BuildScenery(scene, scenery);
        BuildVolumes(scene, world, layout);
        // An arena without vehicles still hands Pickups.Build an array, an empty one, so the
        // holders are never null on that path.
        var carRingHolders = layout.Vehicles.Length > 0 ? Traffic.Build(scene, world, layout) : Array.Empty<SceneObject>();
        var walls = scene.Create("Walls", world);
        // The walls' object starts inactive and empty; ArenaWalls.Build fills it further down,
        // once the player's plane and the camera object it takes have been made.
        walls.SetActive(false);

        var gmObject = scene.Create("GameManager");
        var gm = gmObject.AddComponent<GameManager>();
        gm.CurrentMapType = layout.Map;
        gm.Skyboxes = layout.Skies;
        gm.TheSceneLook = look;
        gm.Walls = walls;
        var autoRocketStart = scene.Create("AutoRocketStart", world);
        autoRocketStart.Transform.LocalPosition = layout.AutoRocketStart;
        gm.AutoRocketStart = autoRocketStart.Transform;
        PhysicsLayers.Configure(scene.Runtime.Physics);
        BuildPlanes(scene, world, gm, layout);
        // Valid only after BuildPlanes, which puts the player at index 0; the camera, the pools
        // and the HUD below hang on this plane.
        var player = gm.Airplanes[0];
        var pools = ProjectilePools.Build(scene, world, gm, player.Transform);
        ArmPlanes(scene, gm, pools);
        ArenaWalls.Build(scene, walls, layout, player.Transform, gmObject.Transform);

        var camera = gmObject.AddComponent<Camera>();
        camera.FieldOfView = 60f;
        camera.Far = 900f;
        gm.MainCamera = camera;
        // The camera object becomes a child of the player's plane and drops its world pose, so the
        // offset set next counts in plane space. The look direction comes last because it is taken
        // from the camera's world position, which the parent and the offset decide.
        gmObject.Transform.SetParent(player.Transform, keepWorld: false);
        gmObject.Transform.LocalPosition = MenuCameraOffset;
        gmObject.Transform.Rotation = MathX.LookRotation(player.Transform.Position + MenuLookDrop - gmObject.Transform.Position);

        // The chase point and the follow refer to each other, so both are created before either
        // link is set. The point to chase and the point to look at are separate children of the
        // player's plane and so move with it.
        var chase = scene.Create("CameraTarget", player).AddComponent<ChasePoint>();
        var follow = gmObject.AddComponent<SmoothFollow>();
        follow.target = chase.Transform;
        chase.Follow = follow;
        chase.Plane = gm.Controls[0];
        var lookAt = scene.Create("CameraLookAt", player);
        lookAt.Transform.LocalPosition = LookPoint;
        follow.Airplane = lookAt.Transform;
        follow.PlaneControl = gm.Controls[0];
        // Off at first, so the follow does not pull the camera away from the menu pose set above.
        follow.Enabled = false;
        gm.smoothFollow = follow;
        gm.CountdownCameraOffset = CountdownCameraOffset;
        var shake = gmObject.AddComponent<CameraShakeSimple>();
        shake.target = gmObject.Transform;
        // After the follow and the shake, so it sees where they put the camera.
        gmObject.AddComponent<CameraOcclusion>().Plane = player.Transform;
        var finger = gmObject.AddComponent<PlayerFinger>();
        gm.PlayerFinger = finger;

        gm.ClockTickingSound = Sound(gmObject, Clips.ClockTicking, loop: true);
        gm.ClickSound = Sound(gmObject, Clips.ClickHard, loop: false);

        BuildShops(scene, world, gm);
        var overlay = MatchHudBuilder.Build(scene, gm);
        PauseCardBuilder.Build(scene, gm);
        PreMatchScreens.Build(scene, overlay, gm);
        CombatHud.Build(scene, overlay, gm, gm.playerAim, gm.AirplanesComponents[0]);
        NameLabels.Build(scene, gm, WorldFlags.Count);
        Pickups.Build(scene, world, gm, layout, carRingHolders);
        gm.MenuOnlyObjects.Add(Pickups.BonusRow(scene, world, player.Transform));
        // Set before the window builders below run, so that each can reach the stack through gm.
        gm.Screens = scene.Create("Screens").AddComponent<ScreenStack>();
        ResultsScreenBuilder.Build(scene, gm);
        // The inner call runs first: the main menu is built, and its result is passed to the shop.
        // The item shop below depends on its stage in the same way.
        ShopBuilder.Build(scene, gm, MainMenuBuilder.Build(scene, gm));
        MissionsBuilder.Build(scene, gm);
        GamesWindowBuilder.Build(scene, gm);
        LeaderboardBuilder.Build(scene, gm);
        SettingsScreenBuilder.Build(scene, gm);
        ChestsWindowBuilder.Build(scene, gm);
        ItemShopBuilder.Build(scene, gm, ShopStage.Build(scene, gm.MainCamera.Owner));
        MatchRewardBuilder.Build(scene, gm);
        gm.TheOfferPopup = OfferPopupBuilder.Build(scene, gm);
        VipWindowBuilder.Build(scene, gm);
        DailyRewardBuilder.Build(scene, gm);
        WheelOfFortuneBuilder.Build(scene, gm);
        LinkNoticeBuilder.Build(scene);
        SaveWarningBuilder.Build(scene);
        if (layout.Map == MapType.JAPAN) JapanUnlockPopupBuilder.Build(scene, gm);

        // The last links wait until here because they join parts made at different steps: the
        // finger, shake and follow from the camera setup, the crosshair reached through gm.Hud,
        // and the trigger that must already be on the player's plane.
        var playerControl = gm.Controls[0];
        playerControl.Finger = finger;
        finger.PlayerControl = playerControl;
        playerControl.CrosshairTransform = gm.Hud.Crosshair.GetComponent<RectTransform>();
        playerControl.cameraShake = shake;
        player.GetComponent<AirplaneTrigger>()!.TheSmoothFollow = follow;
    }

    /// <summary>Every plane's combat state, the player's aim and the bots' sensors, with the pools they fire from.</summary>
    private static void ArmPlanes(Scene scene, GameManager gm, ProjectilePools.Pools pools)
    {
        // Filled in the same order as Airplanes and Controls, so one index means the same plane in
        // all three.
        gm.AirplanesComponents = new Airplane[gm.Airplanes.Length];
        for (int i = 0; i < gm.Airplanes.Length; i++)
            gm.AirplanesComponents[i] = PlaneCombatRig.Arm(scene, gm.Airplanes[i], gm.Controls[i], gm, pools);
        gm.playerAim = PlaneCombatRig.ArmPlayer(scene, gm.Airplanes[0], gm, pools);
        gm.TheRocketPool = pools.BotRockets;
        gm.TheBulletPool = pools.BotBullets;
        gm.AllPools = pools.All;
        // Leaves the player out, so each bot sits one slot lower than in Airplanes: with 20
        // planes, Bot_1 is at 0 and Bot_19 at 18.
        var bodies = new Transform[gm.Airplanes.Length - 1];
        for (int i = 1; i < gm.Airplanes.Length; i++) bodies[i - 1] = gm.Airplanes[i].Transform;
        gm.playerAim.BotsBodys = bodies;
    }

    /// <summary>
    /// Runs after BuildPlanes, since the planes shop takes the player's plane, its MoveAirplane and
    /// the seat of its first model child. The planes shop's object also joins MenuOnlyObjects.
    /// </summary>
    private static void BuildShops(Scene scene, SceneObject world, GameManager gm)
    {
        var shops = scene.Create("Shops", world);
        gm.TheRewardVideoAdapter = scene.Create("RewardVideoAdapter", shops).AddComponent<RewardVideoAdapter>();
        var planesShop = scene.Create("PlanesShop", shops);
        var shop = planesShop.AddComponent<PlanesShop>();
        shop.PlayerAirplane = gm.Airplanes[0];
        shop.PlaneMaterials = PlaneMaterials.Create();
        shop.moveAirplane = gm.Airplanes[0].GetComponent<MoveAirplane>()!;
        shop.PilotFinalPositionIngame = PlaneModels.SeatOf(gm.Airplanes[0].Transform.GetChild(0).Owner);
        gm.Planes_Shop = shop;
        gm.Rockets_Shop = scene.Create("RocketsShop", shops).AddComponent<RocketsShop>();
        gm.Pilots_Shop = scene.Create("PilotsShop", shops).AddComponent<PilotsShop>();
        gm.MenuOnlyObjects.Add(planesShop);
    }

    /// <summary>
    /// Each call adds its own AudioSource, so the looping tick and the single click on the same
    /// object keep separate clips and loop flags. Nothing is played here.
    /// </summary>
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
        Shapes.Volume(scene, volumes, "Airspace", Tags.Airspace, layout.AirspaceCenter, layout.AirspaceSize);
        // The bands reach 20 units past the airspace on each side, so a plane at the edge of the
        // air is still over the floor band. The zero height is replaced by the band's thickness
        // below.
        var span = new Vector3(layout.AirspaceSize.X + 40f, 0f, layout.AirspaceSize.Z + 40f);
        const float band = 40f;
        // The centre is placed so that the band's top lies 1.5 above the ground limit and the rest
        // reaches down: with a limit of 10 the centre is at -8.5 and the band runs from -28.5 to
        // 11.5.
        Shapes.Volume(scene, volumes, "Ground", Tags.Ground,
            new Vector3(layout.AirspaceCenter.X, layout.GroundLimit + 1.5f - band / 2, layout.AirspaceCenter.Z), span with { Y = band });
        // Mirrors the floor: the underside lies 1.5 below the roof limit, so a limit of 100 gives
        // a centre at 118.5 and a band from 98.5 to 138.5.
        Shapes.Volume(scene, volumes, "Roof", Tags.Roof,
            new Vector3(layout.AirspaceCenter.X, layout.RoofLimit - 1.5f + band / 2, layout.AirspaceCenter.Z), span with { Y = band });
    }

    /// <summary>
    /// Creates the planes and fills the four parallel arrays on the GameManager. The models come
    /// first within each pass, because the paint goes on the plane's child 0, which must exist by
    /// then.
    /// </summary>
    private static void BuildPlanes(Scene scene, SceneObject world, GameManager gm, ArenaLayout layout)
    {
        var planes = scene.Create("Airplanes", world);
        gm.Airplanes = new SceneObject[ArenaLayout.PlaneCount];
        gm.Controls = new Control[ArenaLayout.PlaneCount];
        gm.SpawnPositions = new Vector3[ArenaLayout.PlaneCount];
        gm.SpawnRotations = new Quaternion[ArenaLayout.PlaneCount];
        for (int i = 0; i < ArenaLayout.PlaneCount; i++)
        {
            var (position, heading) = layout.Spawns[i];
            var plane = scene.Create(i == 0 ? "Player" : $"Bot_{i}", planes);
            plane.Tag = i == 0 ? Tags.Player : Tags.Airplane;
            plane.Transform.LocalPosition = position;
            plane.Transform.LocalRotation = MathX.Euler(0, heading, 0);
            PlaneModels.BuildAll(scene, plane);
            // Until the bots pick their planes before the match, the menu shows them in a few of the first paints.
            if (i > 0) PlaneMaterials.For(i % MoveAirplane.numberOfTextures).ApplyTo(plane.Transform.GetChild(0).Owner);
            PlaneRig.AddRolls(plane, PlaneModels.Count);
            var control = PlaneRig.Rig(plane, isPlayer: i == 0);
            var propeller = plane.AddComponent<MoveAirplane>();
            propeller.IsPlayer = i == 0;
            propeller.airplanesColors = PlaneMaterials.Create();
            control.TheGameManager = gm;
            gm.Airplanes[i] = plane;
            gm.Controls[i] = control;
            // The start pose is kept relative to the Airplanes parent, as it was set on the
            // plane's local transform.
            gm.SpawnPositions[i] = position;
            gm.SpawnRotations[i] = plane.Transform.LocalRotation;
        }
        gm.PlayerBody = gm.Airplanes[0];
    }
}
