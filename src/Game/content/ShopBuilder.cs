/*
 * Assembles the upgrades shop once and leaves it hidden. Build makes the canvas and the Shop
 * component first, because each later step stores its widgets in that component or names it as the
 * handler of its buttons. BuildRows then sizes the component's arrays and BuildRow fills one slot
 * in each, with BuildUpgradeButton doing the right-hand part. BuildPopup comes last and is tied to
 * the shop in both directions. No press is handled here: buttons pass theirs to the Shop or to the
 * BuyOrWatchPopup.
 */
using SkyRumble.Game.Core;
using SkyRumble.Game.Shops;
using SkyRumble.Platform.Animation;
using SkyRumble.Platform.Audio;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Math;
using SkyRumble.Platform.UI;

namespace SkyRumble.Game.Content;

/// <summary>
/// The upgrades shop: a card under the menu's counters with the four upgrade rows, each a coloured icon, its name,
/// level, effect and bar, and the upgrade button with its price on the right; and its buy-or-watch pop-up.
/// </summary>
public static class ShopBuilder
{
    /// <summary>
    /// Must stay above ButtonColors, which reads it: static initialisers run from top to bottom, so
    /// below the array it would still be unset when copied in.
    /// </summary>
    public static readonly Color Grey = Color.FromHex(0x8C96A8);
    private static readonly Color RowPanel = UiKit.Ink.WithAlpha(0.6f);
    private static readonly Color Track = Color.FromHex(0x0E1F3A);
    private static readonly Color EffectColor = Color.FromHex(0x8CFFB0);

    /// <summary>Rows 0 to 3, grey, then the watch-video button.</summary>
    private static readonly Color[] ButtonColors =
    {
        Color.FromHex(0x2F86E8), UiKit.Green, Color.FromHex(0xFF7A3D), Color.FromHex(0xE5A800), Grey, MatchRewardBuilder.VideoX2,
    };

    /// <summary>
    /// Indexed by Upgrade.Row, as are RowIcons and BarNames, so a new upgrade needs an entry in all
    /// three. Without one BuildRow throws, though not at ButtonColors, where row 4 would quietly
    /// pick up the grey.
    /// </summary>
    private static readonly string[] RowNames = { "FLYING SPEED", "RESPAWN TIME", "FIRING RATE", "CASH REWARD" };
    private static readonly string[] RowIcons = { Icons.Plane, Icons.Clock, Icons.Crosshair, Icons.Coin };
    private static readonly string[] BarNames = { "FlyingSpeedBar", "RespawnTimeBar", "FiringRateBar", "CashRewardBar" };

    /// <summary>The video badge on a row's button whose next level is free; the menu tour waits for it.</summary>
    public const string FreeMarkerName = "FreePriceMarker";

    /// <summary>
    /// Rows start every 190 + 20 = 210 units, so the four sit at 95, 305, 515 and 725. The last
    /// ends 915 down, inside the card's 960, which leaves no room for a fifth.
    /// </summary>
    private const float RowWidth = 640f;
    private const float RowHeight = 190f;
    private const float RowGap = 20f;
    private const float FirstRowDown = 95f;
    /// <summary>
    /// The text column runs from 145 to 395 across the row. It has to fit between the icon disc,
    /// which ends at 75 + 56 = 131, and the upgrade button, which begins at 640 - 118 - 106 = 416.
    /// </summary>
    private const float MiddleX = 145f;
    private const float MiddleWidth = 250f;

    /// <param name="attention">The mark on the menu's shop button.</param>
    public static void Build(Scene scene, GameManager gm, SceneObject attention)
    {
        // The shop and its pop-up are siblings on this canvas, so each can be shown or hidden
        // without the other.
        var canvas = UiKit.FittedCanvas(scene, "ShopCanvas", 25);
        var root = UiKit.Stretched(scene, canvas, "Shop");
        var shop = root.AddComponent<Shop>();
        shop.TheGameManager = gm;
        // Read once, here, so the manager must already hold its dollar texts when Build is called.
        shop.DollarsText = gm.DollarsText;
        shop.Attention = attention;
        shop.ButtonColors = ButtonColors;
        gm.UpgradesShop = shop;

        PopupKit.Backdrop(scene, root, "ShopBackdrop");
        var card = PopupKit.Card(scene, root, "ShopCard", Place.Top(down: 165), new Size(690, 960));
        PopupKit.TitledRibbon(scene, card, "ShopRibbon", "UPGRADES", new Size(420, 100), 36, 60);
        shop.BackButton = RoundButton(scene, card.Owner, Buttons.ShopBack, Icons.ArrowBack, Place.At(0f, 1f, x: 62, y: -8), shop);

        BuildRows(scene, card.Owner, shop);
        shop.BuySound = Sound(root, Clips.LevelUp);
        // Hidden only after the rows and sound are in place. The canvas itself stays active, since
        // the pop-up hangs from it too.
        root.SetActive(false);

        shop.Popup = BuildPopup(scene, canvas, gm, shop);
    }

    /// <summary>
    /// Allocates the arrays before any row is built, since BuildRow writes straight into them.
    /// Slots are chosen by Upgrade.Row and not by position in the list, so the Row values must be
    /// distinct and run from 0 to n - 1.
    /// </summary>
    private static void BuildRows(Scene scene, SceneObject card, Shop shop)
    {
        int n = Upgrades.Rows.Count;
        shop.LvlTexts = new UiText[n];
        // Two slots a row, for a text and its shadow: row 3 uses 6 and 7.
        shop.IncreaseTexts = new UiText[2 * n];
        shop.PricesTexts = new UiText[n];
        shop.LvlUpButtons = new UiImage[n];
        shop.LevelBars = new FillBar[n];
        shop.FreePriceMarker = new SceneObject[n];
        shop.Shinys = new SceneObject[n];
        shop.RowAnimators = new Animator[n];
        foreach (var upgrade in Upgrades.Rows) BuildRow(scene, card, shop, upgrade);
    }

    private static void BuildRow(Scene scene, SceneObject card, Shop shop, Upgrade upgrade)
    {
        int r = upgrade.Row;
        var color = ButtonColors[r];
        var panel = UiKit.Image(scene, card, "Row_" + upgrade.ButtonName, Place.Top(FirstRowDown + r * (RowHeight + RowGap)),
            new Size(RowWidth, RowHeight), RowPanel, ImageShape.Rounded, 36);
        panel.RaycastTarget = false;
        var row = panel.Owner;
        // The pulse begins and ends at scale 1, so it leaves the row at its normal size. At its
        // 1.05 peak the row is 672 wide, still within the card's 690.
        shop.RowAnimators[r] = row.AddComponent<Animator>().AddTrigger(Triggers.Plop, new AnimationClip("RowPlop", 0.32f)
            .Track("", AnimProperty.UiScale, (0f, 1f, 1f), (0.12f, 1.05f, 1.05f), (0.32f, 1f, 1f)));

        var disc = UiKit.Image(scene, row, "Disc", Place.At(0f, 0.5f, x: 75), new Size(112, 112), color, ImageShape.Circle);
        disc.Outline = UiKit.Ink;
        disc.OutlineWidth = 5f;
        disc.RaycastTarget = false;
        UiKit.Icon(scene, disc.Owner, "Icon", RowIcons[r], Place.Center(), 70, Color.White);

        // Elements are placed by their centre, so the column's left edge of 145 becomes 145 + 125
        // = 270.
        float middle = MiddleX + MiddleWidth / 2f;
        UiKit.Text(scene, row, "Name", RowNames[r], Place.At(0f, 1f, x: middle, y: -42), new Size(MiddleWidth, 48), 32, Color.White, TextAlign.Left);
        // Shares one box with the effect text below: the level is aligned left and the effect
        // right, so the two together must stay shorter than the 250 units of the column.
        shop.LvlTexts[r] = UiKit.Text(scene, row, "LvlText", "Lv1", Place.At(0f, 1f, x: middle, y: -94), new Size(MiddleWidth, 52), 40, UiKit.Gold, TextAlign.Left);
        var effect = UiKit.TextPair(scene, row, "IncreaseText", "", Place.At(0f, 1f, x: middle, y: -94), new Size(MiddleWidth, 52), 38, EffectColor, TextAlign.Right);
        // The shadow does not follow later changes to the main text, so whoever rewrites the
        // effect must set both slots.
        shop.IncreaseTexts[2 * r] = effect[0];
        shop.IncreaseTexts[2 * r + 1] = effect[1];

        var barNode = UiKit.Node(scene, row, BarNames[r], Place.At(0f, 0f, x: middle, y: 38), new Size(MiddleWidth, 32));
        var bar = barNode.AddComponent<FillBar>();
        bar.Background = Track;
        bar.Fill = color;
        bar.FillSpeed = 1.5f;
        shop.LevelBars[r] = bar;

        BuildUpgradeButton(scene, row, shop, upgrade);
    }

    /// <summary>The row's button: its price (or "Lv Max"), a gloss while it can be upgraded, and the video badge.</summary>
    private static void BuildUpgradeButton(Scene scene, SceneObject row, Shop shop, Upgrade upgrade)
    {
        int r = upgrade.Row;
        var image = UiKit.Image(scene, row, upgrade.ButtonName, Place.At(1f, 0.5f, x: -118), new Size(212, 120), ButtonColors[r], ImageShape.Rounded, 36);
        image.Outline = UiKit.Ink;
        image.OutlineWidth = 5f;
        var button = image.Owner.AddComponent<UiButton>();
        // The scene object and the button component carry the same name, taken from the upgrade,
        // which tells the shared handler's four row buttons apart.
        button.Name = upgrade.ButtonName;
        button.Handler = shop;
        shop.LvlUpButtons[r] = image;

        // Lies over the upper part of the button, so its raycasts are turned off to let a press
        // there reach the button. The shop keeps its scene object, to switch the gloss as a whole.
        var gloss = UiKit.Image(scene, image.Owner, "Shiny", Place.At(0.5f, 0.78f), new Size(184, 34), Color.White.WithAlpha(0.22f), ImageShape.Rounded, 17);
        gloss.RaycastTarget = false;
        shop.Shinys[r] = gloss.Owner;
        shop.PricesTexts[r] = UiKit.Text(scene, image.Owner, "PriceText", "", Place.Center(y: -2), new Size(204, 70), 36, Color.White);

        // Overhangs the button's top right corner: its right edge is at 640 - 12 - 30 + 61 = 659,
        // which is 19 past the row but inside the 25 between row and card. The badges of all rows
        // share this name, so only the slot in FreePriceMarker or the parent tells which row one
        // belongs to.
        var marker = UiKit.Image(scene, image.Owner, FreeMarkerName, Place.At(1f, 1f, x: -30, y: 4), new Size(122, 48), MatchRewardBuilder.VideoX2, ImageShape.Rounded, 24);
        marker.Outline = UiKit.Ink;
        marker.OutlineWidth = 4f;
        marker.RaycastTarget = false;
        UiKit.Icon(scene, marker.Owner, "VideoIcon", Icons.Video, Place.At(0f, 0.5f, x: 26), 32, Color.White);
        UiKit.Text(scene, marker.Owner, "FreeText", "FREE", Place.Center(x: 16, y: 1), new Size(80, 44), 28, Color.White);
        marker.Owner.SetActive(false);
        shop.FreePriceMarker[r] = marker.Owner;
    }

    /// <summary>
    /// Builds the pop-up hidden and returns it for the shop to keep. The video adapter is read from
    /// the manager here, so it must be set before the shop is built.
    /// </summary>
    private static BuyOrWatchPopup BuildPopup(Scene scene, SceneObject canvas, GameManager gm, Shop shop)
    {
        var root = UiKit.Stretched(scene, canvas, "BuyOrWatchPopup");
        var popup = root.AddComponent<BuyOrWatchPopup>();
        popup.TheShop = shop;
        popup.TheGameManager = gm;
        popup.TheRewardVideoAdapter = gm.TheRewardVideoAdapter;

        PopupKit.Backdrop(scene, root, "PopupBackdrop", fades: true);
        var panel = PopupKit.Card(scene, root, "PopupPanel", Place.At(0.5f, 0.55f), new Size(600, 520), alpha: 0.98f, radius: 44);

        // Starts in row 0's colour with an empty title; the pop-up keeps both image and text so
        // they can be changed. The ribbon's 500 leave 50 free at each side of the 600 panel, and
        // the back button reaches 48 in, so widening either makes them touch.
        popup.RibbonImage = PopupKit.Ribbon(scene, panel, "Ribbon", new Size(500, 100), 36, ButtonColors[0]);
        popup.RibbonText = UiKit.Text(scene, popup.RibbonImage.Owner, "RibbonText", "", Place.Center(y: 2), new Size(480, 90), 46, Color.White);
        // Centred on the card's left edge: the wide ribbon keeps the longest row titles whole, the arrow stays clear of it.
        popup.BackButton = RoundButton(scene, panel.Owner, Buttons.ArrowBack, Icons.ArrowBack, Place.At(0f, 1f, x: 0, y: 20), popup);
        UiKit.Text(scene, panel.Owner, "Caption", "NEXT LEVEL", Place.Top(down: 80), new Size(540, 50), 34, Color.FromHex(0xDCE6F5));

        // Takes its colour from the array the shop also holds, so Shop.WATCH_VIDEO and
        // Shop.BUY_COLOUR must remain valid indexes into ButtonColors.
        var watch = UiKit.Image(scene, panel.Owner, Buttons.WatchAd, Place.At(0.5f, 0.5f, y: 20), new Size(480, 140), ButtonColors[Shop.WATCH_VIDEO], ImageShape.Rounded, 42);
        watch.Outline = UiKit.Ink;
        watch.OutlineWidth = 5f;
        var watchButton = watch.Owner.AddComponent<UiButton>();
        watchButton.Name = Buttons.WatchAd;
        watchButton.Handler = popup;
        popup.WatchAdButtonImage = watch;
        var shiny = UiKit.Image(scene, watch.Owner, "WatchAdShiny", Place.At(0.5f, 0.76f), new Size(450, 46), Color.White.WithAlpha(0.22f), ImageShape.Rounded, 23);
        shiny.RaycastTarget = false;
        popup.WatchAdShiny = shiny.Owner;
        var disc = UiKit.Image(scene, watch.Owner, "VideoDisc", Place.At(0f, 0.5f, x: 70), new Size(96, 96), Color.White, ImageShape.Circle);
        disc.RaycastTarget = false;
        UiKit.Icon(scene, disc.Owner, "VideoIcon", Icons.Video, Place.Center(), 64, UiKit.Ink);
        UiKit.Text(scene, watch.Owner, "FreeLabel", "FREE", Place.Center(x: 50, y: 16), new Size(340, 70), 60, Color.White);
        UiKit.Text(scene, watch.Owner, "WatchCaption", "WATCH A VIDEO", Place.Center(x: 50, y: -38), new Size(340, 40), 28, Color.White);

        var buy = UiKit.Image(scene, panel.Owner, Buttons.Buy, Place.Bottom(up: 40), new Size(480, 110), ButtonColors[Shop.BUY_COLOUR], ImageShape.Rounded, 36);
        buy.Outline = UiKit.Ink;
        buy.OutlineWidth = 5f;
        var buyButton = buy.Owner.AddComponent<UiButton>();
        buyButton.Name = Buttons.Buy;
        buyButton.Handler = popup;
        popup.BuyButtonImage = buy;
        // A text and shadow pair again: both elements need the new price.
        popup.BuyButtonText = UiKit.TextPair(scene, buy.Owner, "BuyButtonText", "", Place.Center(y: 3), new Size(460, 90), 48, Color.White);
        root.SetActive(false);
        return popup;
    }

    /// <summary>
    /// The name serves the image and the button, and with "_Icon" added the picture. UiKit.Panel is
    /// slightly see-through, so its alpha is raised to 1 to keep the card's edge from showing
    /// through a button that straddles it.
    /// </summary>
    internal static UiButton RoundButton(Scene scene, SceneObject parent, string name, string icon, Place place, IButtonHandler handler)
    {
        var image = UiKit.Image(scene, parent, name, place, new Size(96, 96), UiKit.Panel.WithAlpha(1f), ImageShape.Circle);
        image.Outline = UiKit.Ink;
        image.OutlineWidth = 5f;
        var button = image.Owner.AddComponent<UiButton>();
        button.Name = name;
        button.Handler = handler;
        UiKit.Icon(scene, image.Owner, name + "_Icon", icon, Place.Center(), 58, Color.White);
        return button;
    }

    /// <summary>
    /// Only attaches a source and names its clip; starting it is left to whoever holds the result.
    /// </summary>
    private static AudioSource Sound(SceneObject owner, string clip)
    {
        var s = owner.AddComponent<AudioSource>();
        s.ClipName = clip;
        return s;
    }
}
