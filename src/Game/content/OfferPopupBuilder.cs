/*
 * Builds the offer pop-up in two separate trees: the flat interface under its own canvas, and a 3D
 * stage under the game manager's object. The same window constants place the clear frame, the dark
 * strips and the stage, which is what keeps the model inside the frame. Build makes the interface,
 * attaches the animator, then builds the stage, filling in the OfferPopup component along the way.
 * Both trees start inactive and neither hides the other, so showing or closing the offer has to
 * switch both.
 */
using System.Numerics;
using SkyRumble.Game.Content.Combat;
using SkyRumble.Game.Core;
using SkyRumble.Game.Shops;
using SkyRumble.Platform.Animation;
using SkyRumble.Platform.Audio;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Math;
using SkyRumble.Platform.Rendering;
using SkyRumble.Platform.UI;

namespace SkyRumble.Game.Content;

/// <summary>
/// The offer pop-up: the balance and a gold "SPECIAL OFFER" ribbon at the top, a clear window in the middle where the
/// offered plane or rocket turns in front of the camera, and the buy, try-free and play buttons below it. The world
/// is darkened around the window, not behind it, so the preview keeps its colours.
/// </summary>
public static class OfferPopupBuilder
{
    /// <summary>
    /// Lies between the missions screen's 24 and the pause card's 40.
    /// </summary>
    public const int SORT_ORDER = 35;

    /// <summary>The window's middle and height in canvas units from the bottom; the stage sits behind it.</summary>
    private const float WINDOW_MIDDLE = 800f;
    /// <summary>
    /// With the middle at 800 the window runs from 590 to 1010 above the bottom, or 324 to 744
    /// below the top. The button panel's 760 is a plain number in BuildButtons and has to be moved
    /// by hand if this changes.
    /// </summary>
    private const float WINDOW_HEIGHT = 420f;
    /// <summary>
    /// Must agree with the height the fitted canvas lays out in; the upper strip and the stage's
    /// height are both worked out from it.
    /// </summary>
    private const float CANVAS_HEIGHT = 1334f;

    /// <summary>How far in front of the camera the stage stands, and the camera's vertical field of view.</summary>
    private const float STAGE_DISTANCE = 8f;
    /// <summary>
    /// Must match the real camera, or the stage drifts away from the window's middle.
    /// </summary>
    private const float FIELD_OF_VIEW = 60f;

    private static readonly Color Dim = UiKit.Ink.WithAlpha(0.62f);
    /// <summary>
    /// Index 0 is the look without a video, index 1 with one; the try-free button is built with
    /// index 1.
    /// </summary>
    private static readonly Color[] TryFreeColors = { MatchRewardBuilder.VideoUnavailable, MatchRewardBuilder.VideoX2 };

    public static OfferPopup Build(Scene scene, GameManager gm)
    {
        var canvas = UiKit.FittedCanvas(scene, "OfferCanvas", SORT_ORDER);
        var root = UiKit.Stretched(scene, canvas, "OfferPopup");
        var popup = root.AddComponent<OfferPopup>();
        popup.TheGameManager = gm;
        popup.TheRewardVideoAdapter = gm.TheRewardVideoAdapter;
        // Takes both shops from the game manager at this point, so they have to be set before
        // Build runs.
        popup.Pools = new ShopOfferPools(gm.Planes_Shop, gm.Rockets_Shop);
        popup.TryFreeButtonColors = TryFreeColors;
        popup.Sound = root.AddComponent<AudioSource>();
        popup.Sound.ClipName = Clips.LevelUp;

        float windowTop = WINDOW_MIDDLE + WINDOW_HEIGHT / 2f;
        float windowBottom = WINDOW_MIDDLE - WINDOW_HEIGHT / 2f;
        // This strip is 1334 - 1010 = 324 high and the lower one 590, so they end at the window's
        // edges. They are 4000 wide to reach past the canvas on wide screens, and they hang from
        // the root, not the card, so the entrance doesn't scale them.
        UiKit.Image(scene, root, "DimAbove", Place.Top(down: 0), new Size(4000, CANVAS_HEIGHT - windowTop), Dim, ImageShape.Rect);
        UiKit.Image(scene, root, "DimBelow", Place.Bottom(up: 0), new Size(4000, windowBottom), Dim, ImageShape.Rect);

        // The entrance clip finds this object by the name "Card" and scales it with all it holds.
        var card = UiKit.Stretched(scene, root, "Card");
        BuildTop(scene, card, popup);
        // The fill is clear and the outline alone is drawn, so the stage behind shows through.
        var window = UiKit.Image(scene, card, "PreviewWindow", Place.At(0.5f, 0f, y: WINDOW_MIDDLE), new Size(690, WINDOW_HEIGHT), Color.Clear,
            ImageShape.Rounded, 40);
        window.Outline = UiKit.Gold;
        window.OutlineWidth = 6f;
        window.RaycastTarget = false;
        BuildButtons(scene, card, popup);

        var animator = root.AddComponent<Animator>();
        animator.DefaultClip = Entrance();
        animator.AddTrigger(Triggers.ShowPlay, ShowPlayClip());
        popup.PopupAnimator = animator;

        // The stage isn't a child of the root, so the SetActive below doesn't reach it; BuildStage
        // switches it off itself.
        BuildStage(scene, gm, popup);
        root.SetActive(false);
        return popup;
    }

    private static void BuildTop(Scene scene, SceneObject card, OfferPopup popup)
    {
        var pill = UiKit.Image(scene, card, "OfferDollars", Place.Top(down: 40), new Size(320, 84), UiKit.Panel.WithAlpha(1f), ImageShape.Rounded, 42);
        pill.Outline = UiKit.Ink;
        pill.OutlineWidth = 5f;
        pill.RaycastTarget = false;
        UiKit.Icon(scene, pill.Owner, "OfferDollarsIcon", Icons.Coin, Place.At(0f, 0.5f, x: 44), 70, UiKit.Gold);
        popup.DollarsText = UiKit.Text(scene, pill.Owner, "OfferDollarsText", "0", Place.Center(x: 28), new Size(230, 72), 46, Color.White);

        var ribbon = UiKit.Image(scene, card, "OfferRibbon", Place.Top(down: 150), new Size(560, 110), UiKit.Gold, ImageShape.Rounded, 40);
        ribbon.Outline = UiKit.Ink;
        ribbon.OutlineWidth = 5f;
        ribbon.Accent = Color.FromHex(0xF0A81C);
        ribbon.RaycastTarget = false;
        var title = UiKit.Text(scene, ribbon.Owner, "OfferTitle", "SPECIAL OFFER", Place.Center(y: 2), new Size(540, 96), 62, UiKit.Ink);
        // The letters are already ink on gold, so they carry no outline.
        title.Outline = Color.Clear;
        popup.ItemText = UiKit.TextPair(scene, card, "OfferItem", "", Place.Top(down: 272), new Size(600, 60), 44, Color.White)[0];
    }

    private static void BuildButtons(Scene scene, SceneObject card, OfferPopup popup)
    {
        // Starts 16 below the window. Measured from the panel's top, buy takes 28 to 138, try free
        // 150 to 260 and play 275 to 359, inside a height of 380.
        var panel = UiKit.Image(scene, card, "OfferPanel", Place.Top(down: 760), new Size(690, 380), UiKit.Panel.WithAlpha(0.98f), ImageShape.Rounded, 44);
        panel.Outline = UiKit.Gold;
        panel.OutlineWidth = 5f;
        panel.RaycastTarget = false;

        var buy = UiKit.Image(scene, panel.Owner, Buttons.Buy, Place.Top(down: 28), new Size(600, 110), UiKit.Green, ImageShape.Rounded, 34);
        buy.Outline = UiKit.Ink;
        buy.OutlineWidth = 5f;
        Press(buy, Buttons.Buy, popup);
        UiKit.Icon(scene, buy.Owner, "BuyCoin", Icons.Coin, Place.At(0f, 0.5f, x: 70), 74, UiKit.Gold);
        popup.PriceTexts = UiKit.TextPair(scene, buy.Owner, "PriceText", "", Place.Center(x: 30, y: 3), new Size(480, 90), 54, Color.White);
        popup.BuyButton = buy.Owner;

        var tryFree = UiKit.Image(scene, panel.Owner, Buttons.TryFree, Place.Top(down: 150), new Size(600, 110), TryFreeColors[1], ImageShape.Rounded, 34);
        tryFree.Outline = UiKit.Ink;
        tryFree.OutlineWidth = 5f;
        Press(tryFree, Buttons.TryFree, popup);
        var shiny = UiKit.Image(scene, tryFree.Owner, "TryFreeShiny", Place.At(0.5f, 0.78f), new Size(570, 30), Color.White.WithAlpha(0.22f), ImageShape.Rounded, 15);
        // Decoration over the button must not catch the press meant for it; the disc below is
        // treated the same way.
        shiny.RaycastTarget = false;
        var disc = UiKit.Image(scene, tryFree.Owner, "VideoDisc", Place.At(0f, 0.5f, x: 70), new Size(80, 80), Color.White, ImageShape.Circle);
        disc.RaycastTarget = false;
        UiKit.Icon(scene, disc.Owner, "VideoIcon", Icons.Video, Place.Center(), 54, UiKit.Ink);
        UiKit.Text(scene, tryFree.Owner, "TryFreeLabel", "TRY FREE", Place.Center(x: 30, y: 16), new Size(460, 64), 50, Color.White);
        UiKit.Text(scene, tryFree.Owner, "TryFreeCaption", "FOR ONE MATCH", Place.Center(x: 30, y: -30), new Size(460, 36), 27, Color.White);
        popup.TryFreeButtonImage = tryFree;
        popup.TryFreeShiny = shiny.Owner;
        popup.TryFreeButton = tryFree.Owner;

        // The middle lies at 275 + 42 = 317 below the panel's top, the -317 at which ShowPlayClip
        // starts, so moving the button without the clip would make it jump. The clip ends at -190,
        // the panel's middle, at 1.5 times the size; it then spans 127 to 253 and covers the
        // places of the other two buttons.
        UiKit.Button(scene, panel.Owner, Buttons.Play, "PLAY", Place.Top(down: 275), new Size(300, 84), Color.FromHex(0x2F86E8), popup, 46);
    }

    /// <summary>
    /// Makes a hand-built image pressable; the callers pass the name they gave the image, so object
    /// and button share it.
    /// </summary>
    private static void Press(UiImage image, string name, IButtonHandler handler)
    {
        var button = image.Owner.AddComponent<UiButton>();
        button.Name = name;
        button.Handler = handler;
    }

    /// <summary>
    /// The turntable in front of the camera, behind the window: the plane and rocket holders, the stage's sparkle
    /// and the confetti for a taken offer. Menu or match, the camera is the game manager's object.
    /// </summary>
    private static void BuildStage(Scene scene, GameManager gm, OfferPopup popup)
    {
        // Half the height the camera sees at the stage's distance: 8 × tan 30° is about 4.62 world
        // units.
        float halfHeight = STAGE_DISTANCE * MathF.Tan(FIELD_OF_VIEW * 0.5f * MathF.PI / 180f);
        // Turns the window's middle from canvas units into world units. It lies 800 - 667 = 133
        // above the canvas's middle, about 0.2 of the half height, so the stage rises about 0.92.
        // A window at 667 would give zero.
        float up = (WINDOW_MIDDLE - CANVAS_HEIGHT / 2f) / (CANVAS_HEIGHT / 2f) * halfHeight;
        // As a child of the camera's object the stage keeps its place in view wherever the camera
        // goes.
        var stage = scene.Create("OfferPreviewStage", gm.Owner);
        stage.Transform.LocalPosition = new Vector3(0f, up, STAGE_DISTANCE);
        popup.PreviewStage = stage;

        // The plane and rocket holders get no model here, just their rotation; the popup is given
        // both to fill.
        var plane = scene.Create("PlanePreview", stage);
        plane.Transform.LocalRotation = MathX.Euler(12f, 0f, 0f);
        plane.AddComponent<ShopRotation>();
        popup.mPlanePreview = plane;
        var rocket = scene.Create("RocketPreview", stage);
        rocket.AddComponent<ShopRotation>().IsRocket = true;
        popup.mRocketPreview = rocket;

        // Doesn't play by itself when the stage appears; the entrance clip raises its event at 0.3
        // seconds, once the fade is over and the card is settling.
        var noise = EffectKit.Looping(scene, stage, "PreviewNoise", EffectKind.Sparkle, UiKit.Gold, 1.1f, 1.6f, playWhenShown: false);
        noise.Owner.AddComponent<ShopRotation>().IsNoiseSystem = true;
        popup.PreviewNoise = noise;
        popup.ConfettiExplosionSystem = EffectKit.Burst(scene, stage, "ConfettiExplosion", EffectKind.Confetti, Color.White, 3.5f, 1.4f);
        stage.SetActive(false);
    }

    /// <summary>The pop-up scales in; as it settles the stage's sparkle starts.</summary>
    private static AnimationClip Entrance() =>
        new AnimationClip("OfferShow", 0.4f)
            .Track("Card", AnimProperty.UiScale, (0f, 0.8f, 0.8f), (0.24f, 1.06f, 1.06f), (0.4f, 1f, 1f))
            .Track("", AnimProperty.UiAlpha, (0f, 0f, 0f), (0.16f, 1f, 0f))
            .Event(0.3f, OfferPopup.PREVIEW_NOISE_EVENT);

    /// <summary>The offer is taken: the play button grows into the one thing left to press.</summary>
    private static AnimationClip ShowPlayClip() =>
        new AnimationClip("ShowPlay", 0.5f)
            .Track(Buttons.Play, AnimProperty.UiScale, (0f, 1f, 1f), (0.25f, 1.7f, 1.7f), (0.5f, 1.5f, 1.5f))
            .Track(Buttons.Play, AnimProperty.UiPosition, (0f, 0f, -317f), (0.5f, 0f, -190f));
}
