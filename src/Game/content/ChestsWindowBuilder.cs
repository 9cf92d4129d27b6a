/*
 * Builds the chests screen as a hidden tree of UI objects and wires it to the ChestsWindow that
 * runs it. Build creates the window first, because the parts name it as their button handler and
 * store in its fields what it has to change later. Totals, BuildChest and Keys then fill the card,
 * drawing their small pictures through shared helpers. The movements come from ChestClips, whose
 * tracks find their targets by object name, so the names given here and those in the clips must
 * agree.
 */
using System.Globalization;
using SkyRumble.Game.Chests;
using SkyRumble.Game.Core;
using SkyRumble.Platform.Animation;
using SkyRumble.Platform.Audio;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Math;
using SkyRumble.Platform.UI;

namespace SkyRumble.Game.Content;

/// <summary>
/// The chests screen: a card with the visit's winnings along its top, nine wooden chests in a 3 × 3 grid, and the
/// keys (or, with none left, the free-key video button) at its foot; the back arrow on its corner.
/// </summary>
public static class ChestsWindowBuilder
{
    /// <summary>
    /// Lower than the banner strip's 900, so the strip stays above this screen.
    /// </summary>
    private const int SORT_ORDER = 24;
    /// <summary>
    /// Three cells and two gaps take 3 × 210 + 2 × 12 = 654 of the card's 700 units, so a wider
    /// cell or gap soon runs over its sides.
    /// </summary>
    private const float CELL_W = 210;
    private const float CELL_H = 212;
    private const float CELL_GAP = 12;
    /// <summary>
    /// Where the first row starts below the card's top; it has to clear the totals strip, which is
    /// placed 70 down and is 84 high.
    /// </summary>
    private const float GRID_TOP = 172;

    private static readonly Color Tile = Color.FromHex(0x2B5A94);
    private static readonly Color TileShade = Color.FromHex(0x1F477F);
    private static readonly Color Wood = Color.FromHex(0xC8763A);
    private static readonly Color WoodDark = Color.FromHex(0x8E4A20);
    private static readonly Color WoodLight = Color.FromHex(0xE39A55);
    private static readonly Color Hollow = Color.FromHex(0x3A1C0C);
    private static readonly Color GoldShade = Color.FromHex(0xF0A81C);
    private static readonly Color Glow = Color.FromHex(0xFFE27A);
    private static readonly Color ExpGreen = Color.FromHex(0x2FB75A);
    private static readonly Color WheelRed = Color.FromHex(0xFF5A7A);
    private static readonly Color PlaneRed = Color.FromHex(0xF2453D);
    private static readonly Color VideoOff = Color.FromHex(0x7A8796);
    private static readonly Color VideoOn = Color.FromHex(0xFF8A1F);

    /// <summary>
    /// Needs the game manager's reward video adapter to be set already, since it is read here and
    /// handed to the window. The finished window is both returned and stored in gm.ChestWindow, and
    /// its root is left inactive.
    /// </summary>
    public static ChestsWindow Build(Scene scene, GameManager gm)
    {
        var canvas = UiKit.FittedCanvas(scene, "ChestsCanvas", SORT_ORDER);
        var root = UiKit.Stretched(scene, canvas, "ChestsWindow");
        var animator = root.AddComponent<Animator>();
        ChestClips.AddScreenTriggers(animator);
        // Has to exist before the card's contents: the back button, the chests and the free-key
        // button all take it as their handler.
        var window = root.AddComponent<ChestsWindow>();
        window.TheGameManager = gm;
        window.TheRewardVideoAdapter = gm.TheRewardVideoAdapter;
        window.ScreenAnimator = animator;
        // Each source holds a single clip name, so the root carries one source for each of the
        // three sounds.
        window.SoftClick = Sound(root, Clips.ClickSoft);
        window.HardClick = Sound(root, Clips.ClickHard);
        window.OpenedSound = Sound(root, Clips.Coin);
        gm.ChestWindow = window;

        PopupKit.Backdrop(scene, root, "ChestsBackdrop", 0.7f);
        // The hide clip shrinks the object called "ChestsCard", so a new name here would leave the
        // card at full size while the screen fades.
        var card = PopupKit.Card(scene, root, "ChestsCard", Place.Top(down: 150), new Size(700, 980));
        PopupKit.TitledRibbon(scene, card, "ChestsRibbon", "CHESTS", new Size(360, 100), 36, 56);
        window.BackButton = ShopBuilder.RoundButton(scene, card.Owner, Buttons.ArrowBack, Icons.ArrowBack, Place.At(0f, 1f, x: 62, y: -8), window);

        Totals(scene, card.Owner, window);
        // The index is both the slot in window.Chests and the place in the grid, counted row by
        // row from the top left.
        for (int i = 0; i < ChestPrize.COUNT; i++) window.Chests[i] = BuildChest(scene, card.Owner, window, i);
        Keys(scene, card.Owner, window);
        // Switched off only after everything is built and wired, so the screen stays out of sight
        // until it is opened.
        root.SetActive(false);
        return window;
    }

    /// <summary>What this visit has won so far: coins, experience, league points and the spin.</summary>
    private static void Totals(Scene scene, SceneObject card, ChestsWindow window)
    {
        var strip = UiKit.Image(scene, card, "Totals", Place.Top(down: 70), new Size(650, 84), UiKit.Ink.WithAlpha(0.6f), ImageShape.Rounded, 30);
        strip.RaycastTarget = false;
        // The order here is coins, experience, league points, spin. A chest's own RewardTexts puts
        // league points before experience, so an index from one array must not be used in the
        // other.
        for (int k = 0; k < 4; k++)
        {
            // Centres each cell in its quarter of the strip: the anchors are 0.125, 0.375, 0.625
            // and 0.875. A quarter of 650 is 162.5, so cells 160 wide do not overlap.
            var cell = UiKit.Node(scene, strip.Owner, "Total_" + k.ToString(CultureInfo.InvariantCulture), Place.At(0.125f + 0.25f * k, 0.5f), new Size(160, 84));
            var picture = UiKit.Node(scene, cell, "TotalPicture", Place.At(0f, 0.5f, x: 34), new Size(56, 56));
            switch (k)
            {
                case 0: UiKit.Icon(scene, picture, "TotalCoin", Icons.Coin, Place.Center(), 54, Color.White); break;
                case 1: ExpBadge(scene, picture, "TotalXP", 54, 24); break;
                case 2: UiKit.Icon(scene, picture, "TotalLP", Icons.Trophy, Place.Center(), 54, Color.White); break;
                default: Wheel(scene, picture, "TotalSpin", 52); break;
            }
            var pair = UiKit.TextPair(scene, cell, "TotalText", "0", Place.At(0f, 0.5f, x: 112), new Size(96, 60), 30, k == 0 ? UiKit.Gold : Color.White, TextAlign.Left);
            // Coins, experience, LP and the spin, each with its copy, in the order the screen writes them.
            window.RewardTexts[2 * k] = pair[0];
            // Each total takes two neighbouring slots, so league points, k = 2, fill 4 and 5, and
            // the window's array needs at least eight.
            window.RewardTexts[2 * k + 1] = pair[1];
        }
    }

    /// <summary>
    /// Makes one chest: a tile that is the button, with the glow, the chest's art, the prizes and
    /// the "NO KEY" sign as separate children, so that the clips can move or hide each without the
    /// others.
    /// </summary>
    private static Chest BuildChest(Scene scene, SceneObject card, ChestsWindow window, int index)
    {
        // Names count from 1 while window.Chests counts from 0: the chest at index 0 has the
        // suffix "1". The button carries the same name as its object.
        string name = Buttons.ChestPrefix + (index + 1).ToString(CultureInfo.InvariantCulture);
        // The remainder picks the column, centred on the card: x is -222, 0 or 222.
        float x = (index % 3 - 1) * (CELL_W + CELL_GAP);
        // Integer division picks the row: indexes 0 to 2 give 172, 3 to 5 give 396, and 6 to 8
        // give 620. Index 5 lands at x = 222, down = 396.
        float down = GRID_TOP + index / 3 * (CELL_H + CELL_GAP);
        var tile = UiKit.Image(scene, card, name, Place.Top(down: down, x: x), new Size(CELL_W, CELL_H), Tile, ImageShape.Rounded, 30);
        tile.Outline = UiKit.Ink;
        tile.OutlineWidth = 4f;
        tile.Accent = TileShade;
        var button = tile.Owner.AddComponent<UiButton>();
        button.Name = name;
        button.Handler = window;

        // Sits at the height where the prize comes to rest, so the light is centred on it. The
        // open clip switches it on and the shut clip switches it off.
        var glow = Picture(scene, tile.Owner, "Glow", Place.Center(y: ChestClips.PRIZE_Y), new Size(190, 190), Glow.WithAlpha(0.6f), ImageShape.Circle);
        var rays = UiKit.Icon(scene, glow.Owner, "Rays", Icons.Star, Place.Center(), 200, Color.White.WithAlpha(0.75f));
        // The rays turn by an animator of their own, as a looping default clip, apart from the
        // triggered clips on the tile. That clip's track has an empty name and so turns the object
        // the animator is on.
        rays.Owner.AddComponent<Animator>().DefaultClip = ChestClips.Rays();

        // Gathers the shadow, body, hollow and lid under one node, so the hop and the shake move
        // the whole chest by this one position. The clips rest it at (0, 0), which matches its
        // centred place.
        var art = UiKit.Node(scene, tile.Owner, "Art", Place.Center(), new Size(CELL_W, CELL_H));
        Picture(scene, art, "Shadow", Place.Center(y: -84), new Size(160, 26), UiKit.Ink.WithAlpha(0.45f), ImageShape.Circle);
        var body = Picture(scene, art, "Body", Place.Center(y: -32), new Size(164, 98), Wood, ImageShape.Rounded, 16);
        body.Accent = WoodDark;
        body.Outline = UiKit.Ink;
        body.OutlineWidth = 5f;
        // The offsets mirror each other about the body's middle, and the sign chooses the name:
        // -52 gives "BandLeft".
        foreach (float bx in new[] { -52f, 52f })
        {
            var band = Picture(scene, body.Owner, bx < 0 ? "BandLeft" : "BandRight", Place.Center(x: bx), new Size(18, 92), UiKit.Gold, ImageShape.Rect);
            band.Accent = GoldShade;
        }
        var plate = Picture(scene, body.Owner, "Lock", Place.At(0.5f, 1f, y: -22), new Size(38, 44), UiKit.Gold, ImageShape.Rounded, 8);
        plate.Accent = GoldShade;
        plate.Outline = UiKit.Ink;
        plate.OutlineWidth = 3f;
        Picture(scene, plate.Owner, "Keyhole", Place.Center(y: 2), new Size(12, 16), UiKit.Ink, ImageShape.Circle);
        // The dark hollow under the lid, hidden while the chest is shut; the open clip shows it
        // 0.1 s in, as the lid lifts.
        Picture(scene, art, "Inside", Place.Center(y: 14), new Size(150, 26), Hollow, ImageShape.Rounded, 12).Owner.SetActive(false);
        // Starts at the same LID_Y the clips use as the closed position, so the lid does not jump
        // when the first clip plays.
        var lid = Picture(scene, art, "Lid", Place.Center(y: ChestClips.LID_Y), new Size(176, 58), WoodLight, ImageShape.Rounded, 24);
        lid.Accent = Wood;
        lid.Outline = UiKit.Ink;
        lid.OutlineWidth = 5f;

        var content = UiKit.Node(scene, tile.Owner, "RewardContent", Place.Center(y: ChestClips.PRIZE_Y), new Size(CELL_W, 150));
        var chest = tile.Owner.AddComponent<Chest>();
        chest.TheChestsWindow = window;
        chest.RewardContent = content;
        // In the order of the prize kinds; the plane and the spin say what they are instead of an amount.
        chest.RewardTexts = new UiText?[]
        {
            Prize(scene, content, "Coins", p => UiKit.Icon(scene, p, "CoinPicture", Icons.Coin, Place.Center(), 86, Color.White), UiKit.Gold),
            Prize(scene, content, "LeaguePoints", p => LeaguePicture(scene, p), Color.White),
            Prize(scene, content, "Experience", p => ExpBadge(scene, p, "ExpPicture", 84, 36), Color.White),
            null,
            null,
        };
        // These two keep their fixed words, so their text objects are not stored and the array
        // holds null in their slots. Code that writes an amount has to allow for that.
        Prize(scene, content, "Plane", p => UiKit.Icon(scene, p, "PlanePicture", Icons.Plane, Place.Center(), 118, PlaneRed), UiKit.Gold).Text = "PLANE!";
        Prize(scene, content, "Spin", p => Wheel(scene, p, "SpinPicture", 86), UiKit.Gold).Text = "SPIN";
        // The clips only scale and move this node and never activate it. A prize shows once both
        // this node and the prize under it are switched on.
        content.SetActive(false);

        var noKey = UiKit.Image(scene, tile.Owner, "NoKey", Place.Center(y: 40), new Size(170, 52), UiKit.Ink.WithAlpha(0.9f), ImageShape.Rounded, 26);
        noKey.RaycastTarget = false;
        UiKit.Text(scene, noKey.Owner, "NoKeyText", "NO KEY", Place.Center(y: 2), new Size(160, 48), 32, UiKit.Warning);
        noKey.Owner.SetActive(false);

        // The animator sits on the tile because the objects its clips name, from "Art" and "Lid"
        // to "NoKey", are all below it.
        chest.mAnimator = tile.Owner.AddComponent<Animator>();
        ChestClips.AddTriggers(chest.mAnimator);
        return chest;
    }

    /// <summary>A prize picture with its amount under it on a dark pill, so it reads over the chest.</summary>
    private static UiText Prize(Scene scene, SceneObject content, string name, Action<SceneObject> picture, Color amountColor)
    {
        // The prizes share one centred place in the content node, so they would cover each other
        // if more than one were active; each starts hidden.
        var prize = UiKit.Node(scene, content, name, Place.Center(), new Size(CELL_W, 150));
        var holder = UiKit.Node(scene, prize, name + "Picture", Place.Center(y: 18), new Size(110, 110));
        // The callback draws into the holder straight away, which lets every kind of prize share
        // this layout and differ only in its picture.
        picture(holder);
        var pill = Picture(scene, prize, name + "Pill", Place.Center(y: -50), new Size(164, 48), UiKit.Ink.WithAlpha(0.88f), ImageShape.Rounded, 24);
        pill.Outline = UiKit.Gold;
        pill.OutlineWidth = 3f;
        var amount = UiKit.Text(scene, pill.Owner, name + "Amount", "", Place.Center(y: 2), new Size(160, 46), 34, amountColor);
        prize.SetActive(false);
        return amount;
    }

    private static void LeaguePicture(Scene scene, SceneObject parent)
    {
        UiKit.Icon(scene, parent, "LeaguePicture", Icons.Trophy, Place.Center(y: 6), 86, Color.White);
        var tag = Picture(scene, parent, "LeagueTag", Place.At(1f, 0.5f, x: -2, y: -2), new Size(56, 34), UiKit.Green, ImageShape.Rounded, 14);
        tag.Outline = UiKit.Ink;
        tag.OutlineWidth = 3f;
        UiKit.Text(scene, tag.Owner, "LeagueTagText", "LP", Place.Center(y: 1), new Size(54, 32), 26, Color.White);
    }

    private static void ExpBadge(Scene scene, SceneObject parent, string name, float size, float fontSize)
    {
        var badge = Picture(scene, parent, name, Place.Center(), new Size(size, size), ExpGreen, ImageShape.Circle);
        badge.Outline = UiKit.Ink;
        // The outline grows with the badge: 3 units at size 54, about 4.7 at size 84.
        badge.OutlineWidth = size / 18f;
        UiKit.Text(scene, badge.Owner, name + "Text", "XP", Place.Center(y: 1), new Size(size, size), fontSize, Color.White);
    }

    /// <summary>A little wheel of fortune: a gold rim, red and white spokes, a gold hub.</summary>
    private static void Wheel(Scene scene, SceneObject parent, string name, float size)
    {
        var rim = Picture(scene, parent, name, Place.Center(), new Size(size, size), UiKit.Gold, ImageShape.Circle);
        rim.Outline = UiKit.Ink;
        rim.OutlineWidth = size / 20f;
        // The face is 0.8 of the rim's size, which leaves a gold ring a tenth of the size wide all
        // round: 8.6 units for a wheel of 86.
        var face = Picture(scene, rim.Owner, name + "Face", Place.Center(), new Size(size * 0.8f, size * 0.8f), WheelRed, ImageShape.Circle);
        for (int k = 0; k < 4; k++)
        {
            var spoke = Picture(scene, face.Owner, name + "Spoke" + k.ToString(CultureInfo.InvariantCulture), Place.Center(), new Size(size * 0.78f, size * 0.1f), Color.White, ImageShape.Rect);
            // Each bar crosses the whole face through its centre, so four bars at 0, 45, 90 and
            // 135 degrees make eight spokes. At 0.78 of the size they end just inside the face.
            spoke.Rect.Rotation = 45f * k;
        }
        Picture(scene, face.Owner, name + "Hub", Place.Center(), new Size(size * 0.24f, size * 0.24f), UiKit.Gold, ImageShape.Circle).Outline = UiKit.Ink;
    }

    /// <summary>The keys left, as "x" and the count beside a key; with none, the video button that gives two.</summary>
    private static void Keys(Scene scene, SceneObject card, ChestsWindow window)
    {
        // Shares the foot of the card with the free-key button, so only one of the two should be
        // active at a time. The window gets both objects to switch between them.
        var pill = UiKit.Image(scene, card, "Key3D", Place.Bottom(up: 34), new Size(280, 104), UiKit.Ink.WithAlpha(0.75f), ImageShape.Rounded, 40);
        pill.Outline = UiKit.Gold;
        pill.OutlineWidth = 4f;
        pill.RaycastTarget = false;
        UiKit.Icon(scene, pill.Owner, "KeyPicture", Icons.Key, Place.At(0f, 0.5f, x: 78), 96, Color.White);
        window.Key3D = pill.Owner;
        window.KeysAvailableText = UiKit.TextPair(scene, pill.Owner, "KeysAvailableText", "x0", Place.At(0f, 0.5f, x: 196), new Size(140, 80), 60, UiKit.Gold);

        var free = UiKit.Button(scene, card, Buttons.FreeKey, "FREE KEYS", Place.Bottom(up: 28), new Size(440, 100), VideoOff, window, 46);
        // Moves the label 40 to the right to make room for the video icon at the button's left
        // end. It relies on the button having been built with a text child.
        free.Owner.GetComponentInChildren<UiText>()!.Rect.AnchoredPosition = new System.Numerics.Vector2(40, 4);
        UiKit.Icon(scene, free.Owner, "FreeKeyVideo", Icons.Video, Place.At(0f, 0.5f, x: 62), 60, Color.White);
        // Larger than the button by 20 each way and drawn behind it, so a soft gold rim of 10
        // units shows around the edge.
        var shiny = UiKit.Image(scene, free.Owner, "FreeKeyShiny", Place.Center(), new Size(460, 120), UiKit.Gold.WithAlpha(0.35f), ImageShape.Rounded, 40);
        shiny.RaycastTarget = false;
        shiny.BehindParent = true;
        window.FreeKeyButton = free.Owner;
        window.FreeKeyButtonImage = free.GetComponent<UiImage>()!;
        // Off first, on second; the button is built in the off colour, so it starts out matching
        // entry 0.
        window.FreeKeyButtonColors = new[] { VideoOff, VideoOn };
        window.FreeKeyShiny = shiny.Owner;
        free.Owner.SetActive(false);
    }

    /// <summary>
    /// A plain image that takes no presses, so the pictures lying over a tile leave the press to
    /// the tile's button.
    /// </summary>
    private static UiImage Picture(Scene scene, SceneObject parent, string name, Place place, Size size, Color color, ImageShape shape, float radius = 18f)
    {
        var image = UiKit.Image(scene, parent, name, place, size, color, shape, radius);
        image.RaycastTarget = false;
        return image;
    }

    private static AudioSource Sound(SceneObject owner, string clip)
    {
        var s = owner.AddComponent<AudioSource>();
        s.ClipName = clip;
        return s;
    }
}
