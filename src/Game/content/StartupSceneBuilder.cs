/*
 * Lays out the loading screen in one pass and hands its moving parts to the components that run
 * it. The world object carries the sky, the camera and the two controllers, while the canvas
 * stands apart with the picture, the plane and the bar. StartScene receives the bar and the
 * plane's animator, so both are built before it, and the promotion controller is then given
 * StartScene. The link notice is added last.
 */
using SkyRumble.Game.Core;
using SkyRumble.Game.Services.Promotion;
using SkyRumble.Platform.Animation;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Math;
using SkyRumble.Platform.Rendering;
using SkyRumble.Platform.UI;

namespace SkyRumble.Game.Content;

/// <summary>The start-up scene: a sky, the game's name, a little plane looping over the loading bar.</summary>
public sealed class StartupSceneBuilder : ISceneBuilder
{
    public string Name => "Startup";

    public void Build(Scene scene)
    {
        var world = scene.Create("World");
        var look = world.AddComponent<SceneLook>();
        look.SkyTop = Color.FromHex(0x2F80ED);
        look.SkyHorizon = Color.FromHex(0x9BE1FF);
        var cam = scene.Create("Main Camera", world);
        cam.AddComponent<Camera>();

        var canvas = UiKit.Canvas(scene, "LoadingCanvas", 0);
        UiKit.Image(scene, canvas, "Sun", 0.82f, 0.86f, 170, 170, 0, 0, Color.FromHex(0xFFE066), ImageShape.Circle).RaycastTarget = false;
        Cloud(scene, canvas, "Cloud1", 0.2f, 0.78f, 1.0f);
        Cloud(scene, canvas, "Cloud2", 0.75f, 0.6f, 0.8f);
        Cloud(scene, canvas, "Cloud3", 0.3f, 0.35f, 1.2f);
        UiKit.TextPair(scene, canvas, "Title", "SKY RUMBLE", 0.5f, 0.68f, 700, 160, 0, 0, 120, UiKit.Gold);
        UiKit.Text(scene, canvas, "Subtitle", "20 planes · 45 seconds · one winner", 0.5f, 0.61f, 700, 60, 0, 0, 34, Color.White);

        // The animator sits on this holder and moves it; the icon is a child and is carried along.
        var planeHolder = UiKit.Node(scene, canvas, "LoadingPlane", 0.5f, 0.42f, 200, 120);
        UiKit.Icon(scene, planeHolder, "PlaneIcon", Icons.Plane, 0.5f, 0.5f, 170, 0, 0, Color.FromHex(0xFF5A5F));
        var planeAnimator = planeHolder.AddComponent<Animator>();
        // The last keys repeat the first, so the loop restarts without a jump. From 1.8 to 2.4 s
        // the plane sweeps back from 220 to -220, much faster than it crossed.
        planeAnimator.DefaultClip = new AnimationClip("Fly", 2.4f, loop: true)
            .Track("", AnimProperty.UiPosition, (0f, -220f, 0f), (0.6f, -60f, 40f), (1.2f, 110f, 0f), (1.8f, 220f, -30f), (2.4f, -220f, 0f))
            .Track("", AnimProperty.UiRotation, (0f, 0f, 0f), (0.6f, 12f, 0f), (1.2f, 0f, 0f), (1.8f, -10f, 0f), (2.4f, 0f, 0f));
        // Switched off here, so the plane rests until the animator is enabled through the
        // reference StartScene gets.
        planeAnimator.Enabled = false;

        var barHolder = UiKit.Image(scene, canvas, "LoadingBarFrame", 0.5f, 0.24f, 560, 54, 0, 0, UiKit.Ink, ImageShape.Rounded, 27);
        barHolder.RaycastTarget = false;
        // Inset in its frame by 10 units at each end and 9 above and below: 560 against 540, and
        // 54 against 36.
        var barNode = UiKit.Node(scene, barHolder.Owner, "LoadingBar", 0.5f, 0.5f, 540, 36);
        var bar = barNode.AddComponent<FillBar>();
        bar.RegisteredName = "LoadingBar";
        bar.Background = Color.FromHex(0x0E2240);
        bar.Fill = UiKit.Green;
        bar.FillSpeed = 0.6f;
        bar.SetValue(0f, 1f);
        UiKit.Text(scene, canvas, "LoadingText", "LOADING...", 0.5f, 0.19f, 500, 50, 0, 0, 34, Color.White);

        var controller = world.AddComponent<StartScene>();
        controller.LoadingBar = bar;
        controller.PlaneAnimator = planeAnimator;
        world.AddComponent<TarnwickPromotionController>().TheStartScene = controller;
        LinkNoticeBuilder.Build(scene);
    }

    /// <summary>
    /// Three overlapping circles make one puff. Sizes are multiplied by k and the circles sit at
    /// fractions of the node, so the shape is kept at any scale. With k = 1 they span 18 to 138, 73
    /// to 213 and 140 to 250 of the 260 width, each overlapping the next.
    /// </summary>
    private static void Cloud(Scene scene, SceneObject canvas, string name, float ax, float ay, float k)
    {
        var node = UiKit.Node(scene, canvas, name, ax, ay, 260 * k, 110 * k);
        var white = Color.White.WithAlpha(0.9f);
        UiKit.Image(scene, node, "A", 0.3f, 0.4f, 120 * k, 80 * k, 0, 0, white, ImageShape.Circle).RaycastTarget = false;
        UiKit.Image(scene, node, "B", 0.55f, 0.55f, 140 * k, 110 * k, 0, 0, white, ImageShape.Circle).RaycastTarget = false;
        UiKit.Image(scene, node, "C", 0.75f, 0.4f, 110 * k, 75 * k, 0, 0, white, ImageShape.Circle).RaycastTarget = false;
    }
}
