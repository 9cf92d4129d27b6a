/*
 * Builds the lucky wheel screen, hidden, and wires it to the game manager. Build lays out the
 * card, with Wheel, Rewards and SpinButton each filling one area and storing what they make in the
 * shared WheelOfFortune component. Nothing here spins or pays out: the face and its riders go to a
 * WheelController, and the texts, animators and button parts go to the screen. The game manager
 * must already hold its video adapter and plane shop, since Build reads them once.
 */
using System.Globalization;
using SkyRumble.Game.Core;
using SkyRumble.Game.Retention;
using SkyRumble.Platform.Animation;
using SkyRumble.Platform.Audio;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Math;
using SkyRumble.Platform.UI;

namespace SkyRumble.Game.Content;

/// <summary>
/// The wheel of fortune: a card with the eight-sector wheel under its pointer (each sector's amount and picture riding
/// on it), the free spins left and the level of the next one, the prizes won since the card opened, and the big SPIN
/// button that offers a video when no free spin is left.
/// </summary>
public static class WheelOfFortuneBuilder
{
    /// <summary>
    /// Two below the VIP window's 26, so that window opens over the wheel.
    /// </summary>
    public const int SORT_ORDER = 24;

    /// <summary>The spin button's label while free spins are left (the other one offers a video).</summary>
    public const string FreeSpinLabel = "SpinLabel";

    private const float WHEEL_SIZE = 540;
    /// <summary>
    /// Both radii are measured from the wheel's centre. A 60-high amount at 178 spans 148 to 208,
    /// inside the face's radius of 270. A 78-wide picture at 102 spans 63 to 141, so it clears both
    /// the amount and the hub, whose radius is 59.
    /// </summary>
    private const float AMOUNT_RADIUS = 178;
    private const float PICTURE_RADIUS = 102;

    private static readonly Color Busy = Color.FromHex(0x7A8796);
    private static readonly Color ExpGreen = Color.FromHex(0xB8FF6A);

    public static WheelOfFortune Build(Scene scene, GameManager gm)
    {
        var canvas = UiKit.FittedCanvas(scene, "WheelOfFortuneCanvas", SORT_ORDER);
        var root = UiKit.Stretched(scene, canvas, "WheelOfFortune");
        var screen = root.AddComponent<WheelOfFortune>();
        screen.TheGameManager = gm;
        screen.TheRewardVideoAdapter = gm.TheRewardVideoAdapter;
        screen.Planes_Shop = gm.Planes_Shop;
        screen.CasualClickSound = Sound(root, Clips.ClickSoft);
        screen.FinishedSpinSound = Sound(root, Clips.LevelUp);
        screen.ButtonColors = new[] { Busy, UiKit.Green };
        gm.TheWheelOfFortune = screen;
        screen.ScreenAnimator = root.AddComponent<Animator>();
        WheelClips.AddScreenTriggers(screen.ScreenAnimator);

        PopupKit.Backdrop(scene, root, "WheelOfFortuneBackdrop", 0.75f, fades: true);
        var card = PopupKit.Card(scene, root, "WheelOfFortuneCard", Place.Top(down: 130), new Size(700, 1010));
        PopupKit.TitledRibbon(scene, card, "WheelOfFortuneRibbon", "LUCKY WHEEL", new Size(520, 104), 38, 58);
        screen.BackButton = ShopBuilder.RoundButton(scene, card.Owner, Buttons.ArrowBack, Icons.ArrowBack, Place.At(0f, 1f, x: 62, y: -8), screen);
        // The card is stacked by hand: wheel 100 to 640, free spins 656 to 700, next spin 704 to
        // 744, rewards 754 to 834, button from 864. Making one taller means moving those below it.
        screen.SpinAvailableText = UiKit.Text(scene, card.Owner, "SpinAvailableText", "", Place.Top(down: 656), new Size(500, 44), 36, UiKit.Gold);

        Wheel(scene, card.Owner, screen);
        var next = UiKit.TextPair(scene, card.Owner, "NextSpinText", "", Place.Top(down: 704), new Size(640, 40), 28, Color.White);
        screen.NextSpinTexts = next;
        Rewards(scene, card.Owner, screen);
        SpinButton(scene, card.Owner, screen);
        root.SetActive(false);
        return screen;
    }

    /// <summary>The turning face, the amounts and pictures riding on it, the hub and the pointer on top.</summary>
    private static void Wheel(Scene scene, SceneObject card, WheelOfFortune screen)
    {
        var wheel = UiKit.Node(scene, card, "Wheel", Place.Top(down: 100), new Size(WHEEL_SIZE, WHEEL_SIZE));
        screen.WheelOfFortuneAnimator = wheel.AddComponent<Animator>();
        // Read after the node is placed, because the clips animate absolute positions and must end
        // at the resting place. With a resting y of -100 the wheel enters at -30, dips to -110 and
        // settles at -100; MoveUp ends at -10.
        WheelClips.AddWheelTriggers(screen.WheelOfFortuneAnimator, wheel.GetComponent<RectTransform>()!.AnchoredPosition.Y);
        var glow = UiKit.Image(scene, wheel, "WheelGlow", Place.Center(), new Size(WHEEL_SIZE + 56, WHEEL_SIZE + 56), Color.White.WithAlpha(0.12f), ImageShape.Circle);
        glow.RaycastTarget = false;
        var face = UiKit.Icon(scene, wheel, "WheelFace", Icons.Wheel, Place.Center(), WHEEL_SIZE, Color.White);
        var controller = wheel.AddComponent<WheelController>();
        // The controller receives just the face and the riders. Glow, hub and pointer are children
        // of the wheel node, so they drop in and rise away with it but are not handed over for
        // turning.
        controller.Disc = face.Rect;
        screen.TheWheelController = controller;

        var riders = new List<WheelRider>();
        for (int sector = 0; sector < WheelController.SECTOR_COUNT; sector++)
        {
            string label = sector == WheelPrize.KEY_SECTOR ? "KEY" : Amount.Format(WheelPrize.Amount(sector, 0));
            var amount = UiKit.Text(scene, wheel, "WheelText_" + sector.ToString(CultureInfo.InvariantCulture), label, Place.Center(), new Size(170, 60), 42, Color.White);
            screen.WheelTexts[sector] = amount;
            riders.Add(new WheelRider(amount.Rect, sector, AMOUNT_RADIUS));
            var picture = Picture(scene, wheel, sector);
            riders.Add(new WheelRider(picture.Rect, sector, PICTURE_RADIUS));
            if (sector == WheelPrize.PLANE_SECTOR) screen.Coins_Sprite = picture.Owner;
        }
        // The plane sector holds two sets of content: the picture and amount from the loop, and
        // this plane with its label. Both are left active here, and the screen gets references to
        // both. At radius 108 the 96-wide plane starts at 60, just outside the hub's 59; at 102 it
        // would start at 54, under the hub.
        var plane = UiKit.Icon(scene, wheel, "PlaneSprite", Icons.Plane, Place.Center(), 96, Color.White);
        riders.Add(new WheelRider(plane.Rect, WheelPrize.PLANE_SECTOR, 108));
        var planeLabel = UiKit.Text(scene, wheel, "PlaneSpriteLabel", "PLANE", Place.Center(), new Size(170, 60), 44, UiKit.Gold);
        riders.Add(new WheelRider(planeLabel.Rect, WheelPrize.PLANE_SECTOR, AMOUNT_RADIUS + 6));
        screen.Plane_Sprites = new[] { plane.Owner, planeLabel.Owner };
        controller.Riders = riders.ToArray();

        var hub = UiKit.Image(scene, wheel, "WheelHub", Place.Center(), new Size(118, 118), UiKit.Gold, ImageShape.Circle);
        hub.Outline = UiKit.Ink;
        hub.OutlineWidth = 6f;
        hub.RaycastTarget = false;
        UiKit.Icon(scene, hub.Owner, "WheelHubStar", Icons.Star, Place.Center(), 74, Color.White);
        UiKit.Icon(scene, wheel, "WheelPointer", Icons.WheelPointer, Place.At(0.5f, 1f, y: -6), 92, Color.White);
    }

    /// <summary>A sector's picture: coins, experience, the league's trophy or the chest key.</summary>
    private static UiImage Picture(Scene scene, SceneObject wheel, int sector)
    {
        string name = "WheelPicture_" + sector.ToString(CultureInfo.InvariantCulture);
        // The compiler rejects an arm that is already covered, so LP_SECTOR and KEY_SECTOR must
        // differ from 1, from 5 and from each other. Sectors without an arm get a coin, 78 wide
        // for sector 6 and 66 otherwise.
        return sector switch
        {
            1 or 5 => UiKit.Icon(scene, wheel, name, Icons.Upgrade, Place.Center(), 62, ExpGreen),
            WheelPrize.LP_SECTOR => UiKit.Icon(scene, wheel, name, Icons.Trophy, Place.Center(), 70, Color.White),
            WheelPrize.KEY_SECTOR => UiKit.Icon(scene, wheel, name, Icons.Key, Place.Center(), 78, Color.White),
            _ => UiKit.Icon(scene, wheel, name, Icons.Coin, Place.Center(), sector == 6 ? 78 : 66, Color.White),
        };
    }

    /// <summary>What the wheel gave since the card opened: coins, experience, league points and keys, each in a pill.</summary>
    private static void Rewards(Scene scene, SceneObject card, WheelOfFortune screen)
    {
        var row = UiKit.Image(scene, card, "RewardTexts", Place.Top(down: 754), new Size(640, 80), UiKit.Ink.WithAlpha(0.55f), ImageShape.Rounded, 30);
        row.RaycastTarget = false;
        string[] icons = { Icons.Coin, Icons.Upgrade, Icons.Trophy, Icons.Key };
        Color[] tints = { Color.White, ExpGreen, Color.White, Color.White };
        for (int i = 0; i < 4; i++)
        {
            // The anchors 0.125, 0.375, 0.625 and 0.875 are the middles of four 160-wide quarters
            // of the 640 row; slots of 156 leave 4 between them.
            var slot = UiKit.Node(scene, row.Owner, "Reward_" + i.ToString(CultureInfo.InvariantCulture), Place.At(0.125f + 0.25f * i, 0.5f), new Size(156, 80));
            screen.RewardAnimators[i] = slot.AddComponent<Animator>().AddTrigger(Triggers.Plop, WheelClips.Plop());
            UiKit.Icon(scene, slot, "RewardIcon", icons[i], Place.At(0f, 0.5f, x: 26), 46, tints[i]);
            var pair = UiKit.TextPair(scene, slot, "RewardText", "0", Place.At(0f, 0.5f, x: 104), new Size(110, 60), 34, Color.White);
            // Each counter takes two neighbouring entries, for instance 4 and 5 for the trophy at
            // i = 2, so the array needs eight.
            screen.RewardTexts[2 * i] = pair[0];
            screen.RewardTexts[2 * i + 1] = pair[1];
        }
    }

    /// <summary>SPIN for a free spin; with none left, a video's SPIN that glows while a video can be had.</summary>
    private static void SpinButton(Scene scene, SceneObject card, WheelOfFortune screen)
    {
        // The button's own label is blank because two separate ones are laid on it, for a free
        // spin and for a video, and handed to the screen in that order.
        var button = UiKit.Button(scene, card, Buttons.Spin, "", Place.Bottom(up: 30), new Size(440, 116), UiKit.Green, screen, 64);
        screen.SpinButtonImage = button.GetComponent<UiImage>()!;
        var shiny = UiKit.Image(scene, button.Owner, "ExtraSpinShiny", Place.Center(), new Size(476, 152), UiKit.Gold.WithAlpha(0.4f), ImageShape.Rounded, 50);
        shiny.RaycastTarget = false;
        // As a child, the glow would otherwise cover its button. Behind it, the 476 by 152 shape
        // shows as a rim 18 wide around the 440 by 116 button.
        shiny.BehindParent = true;
        screen.ExtraSpinShiny = shiny.Owner;
        shiny.Owner.SetActive(false);
        var free = UiKit.Text(scene, button.Owner, FreeSpinLabel, "SPIN", Place.Center(y: 4), new Size(440, 120), 66, Color.White);
        var video = UiKit.Node(scene, button.Owner, "SpinVideoLabel", Place.Center(), new Size(440, 120));
        UiKit.Icon(scene, video, "SpinVideoIcon", Icons.Video, Place.At(0.5f, 0.5f, x: -110), 70, Color.White);
        UiKit.Text(scene, video, "SpinVideoText", "SPIN", Place.Center(x: 40, y: 4), new Size(260, 120), 66, Color.White);
        screen.ButtonTextObjects = new[] { free.Owner, video };
    }

    private static AudioSource Sound(SceneObject owner, string clip)
    {
        var s = owner.AddComponent<AudioSource>();
        s.ClipName = clip;
        return s;
    }
}
