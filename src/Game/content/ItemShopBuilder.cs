/*
 * Builds the shop screen inside the main menu's canvas and wires the planes and rockets shops into
 * it; PilotsShopBuilder does the same for the pilots. Build makes the parts the tabs share, namely
 * the bars, the coin counter and the tab buttons with their marks, then calls Wire for each of its
 * two tabs. Wire depends on the shop's page prices being set, and BuildLocks on the tiles that
 * Wire has made. The manager must already hold the main menu, the shops, the league bar, the video
 * adapter and the coin collect, since all are read here. The screen ends up hidden.
 */
using SkyRumble.Game.Core;
using SkyRumble.Game.Progression;
using SkyRumble.Game.Shops;
using SkyRumble.Platform.Animation;
using SkyRumble.Platform.Audio;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Math;
using SkyRumble.Platform.UI;

namespace SkyRumble.Game.Content;

/// <summary>
/// The shop screen: the coin pill and the tab buttons at the top, the 3D stage showing through below them, and per
/// tab the back arrow, the coin-video pill, the buy buttons and the pages of tiles with their dots. It is laid into
/// the menu's canvas just over the menu, so the coins of a collect still fly over it into its counter.
/// </summary>
public static class ItemShopBuilder
{
    /// <summary>Random-unlock prices per page; a direct purchase costs twice a page's price.</summary>
    public static readonly int[] PlanePagePrices = { 10_000, 30_000, 50_000 };
    /// <summary>
    /// One entry per page: tiles on the first page are unlocked at random for 5,000 or bought
    /// directly for 10,000, those on the second for 15,000 or 30,000.
    /// </summary>
    public static readonly int[] RocketPagePrices = { 5_000, 15_000 };

    /// <summary>
    /// The first three are tile backgrounds, handed to each shop in this order.
    /// </summary>
    private static readonly Color Locked = Color.FromHex(0x31486E);
    private static readonly Color Owned = Color.FromHex(0x2F86E8);
    private static readonly Color Highlight = UiKit.Gold;
    private static readonly Color Grey = Color.FromHex(0x8C96A8);
    private static readonly Color DotOff = Color.FromHex(0x5E7294);
    private static readonly Color TabBlue = Color.FromHex(0x2F86E8);

    private const float TileW = 220f;
    private const float TileH = 122f;
    private const float TileGap = 12f;
    private const float PagesUp = 196f;
    /// <summary>
    /// Three rows of tiles and the two gaps between them: 3 * 122 + 2 * 12 = 390.
    /// </summary>
    private const float PagesHeight = 3 * TileH + 2 * TileGap;
    /// <summary>
    /// The bottom panel is stacked upwards, each height resting on the one below: pages from 196 to
    /// 586, dots at 614, buttons at 706, the panel's top edge at 778. A change to the tile height
    /// or gap moves everything above it.
    /// </summary>
    private const float DotsY = PagesUp + PagesHeight + 28f;
    internal const float ButtonsY = DotsY + 92f;
    private const float PanelTop = ButtonsY + 72f;

    /// <summary>
    /// The stage has to be built beforehand, as its previews, spots and confetti go straight into
    /// the shops.
    /// </summary>
    public static ItemShopScreen Build(Scene scene, GameManager gm, ShopStage.Stage stage)
    {
        var menuCanvas = gm.MainMenu.Owner.Transform.Parent!.Owner;
        var root = UiKit.Stretched(scene, menuCanvas, "ItemShop");
        // Over the menu, under the coins that fly into the shop's counter.
        root.Transform.SetAsFirstSibling();
        // Each call moves its object to the very front of the list, so the later one wins: the
        // menu ends up first and the shop second. Swapping the two lines would draw the menu over
        // the shop.
        gm.MainMenu.Owner.Transform.SetAsFirstSibling();

        var screen = root.AddComponent<ItemShopScreen>();
        screen.TheGameManager = gm;
        screen.PreviewStage = stage.Root;
        screen.StageViews[ItemShopScreen.PLANES] = stage.Planes;
        screen.StageViews[ItemShopScreen.ROCKETS] = stage.Rockets;
        screen.MainMenuRect = gm.MainMenu.Owner.GetComponent<RectTransform>()!;
        screen.SoftClick = Sound(root, Clips.ClickSoft);
        // The shop can be reached through the manager from here on, before its tabs are wired.
        gm.TheItemShop = screen;

        // Invisible, but it still catches taps, so a press beside the shop's buttons does not
        // reach the menu underneath. As the first child it lies below those buttons. The stretch
        // replaces the 750 by 1334 size and covers the whole window.
        var blocker = UiKit.Image(scene, root, "ShopBlocker", Place.Center(), new Size(750, 1334), Color.Clear, ImageShape.Rect);
        blocker.Rect.Stretch();
        var top = UiKit.Image(scene, root, "ShopTopBar", Place.Top(down: 0), new Size(750, 236), UiKit.Ink.WithAlpha(0.92f), ImageShape.Rect);
        top.RaycastTarget = false;
        Across(top.Rect);
        var bottom = UiKit.Image(scene, root, "ShopBottomPanel", Place.Bottom(up: 0), new Size(750, PanelTop), UiKit.Panel.WithAlpha(1f), ImageShape.Rect);
        bottom.RaycastTarget = false;
        Across(bottom.Rect);
        // One counter serves the three tabs: each shop gets the same text, and so does the coin
        // collect.
        var coins = CoinPill(scene, root);
        var tabMarks = BuildTabs(scene, root, gm, screen);

        // Each tab has a full-size layer of its own, so the screen can swap tabs by switching
        // these on and off.
        screen.Contents[ItemShopScreen.PLANES] = UiKit.Stretched(scene, root, "Planes_Content");
        screen.Contents[ItemShopScreen.ROCKETS] = UiKit.Stretched(scene, root, "Rockets_Content");
        screen.Contents[ItemShopScreen.PILOTS] = UiKit.Stretched(scene, root, "Pilots_Content");

        // The shops are components the manager already has; they are filled in here, not created.
        var planes = gm.Planes_Shop;
        planes.Page_Prices = PlanePagePrices;
        planes.Previews = stage.PlanePreviews;
        planes.Rockets_Shop = gm.Rockets_Shop;
        planes.Pilots_Shop = gm.Pilots_Shop;
        planes.TheLeagueBar = gm.TheLeagueBar;
        // The marks go in as own, A, B: for the planes these are planes, rockets, pilots, and for
        // the rockets below they are rockets, planes, pilots.
        Wire(scene, planes, screen, gm, screen.Contents[ItemShopScreen.PLANES], coins, stage.Planes, stage.PlaneConfetti, PlanesShop.AIRPLANE_COUNT,
            Buttons.PlanePrefix, n => PlaneColor(n), tabMarks[ItemShopScreen.PLANES], tabMarks[ItemShopScreen.ROCKETS], tabMarks[ItemShopScreen.PILOTS]);
        // Has to follow Wire, which makes the tiles and the content layer that the locks are
        // attached to.
        BuildLocks(scene, planes);

        // Both shops refer to each other and to the pilots, so the links are set by hand on each
        // side.
        var rockets = gm.Rockets_Shop;
        rockets.Page_Prices = RocketPagePrices;
        rockets.Previews = stage.RocketPreviews;
        rockets.Planes_Shop = planes;
        rockets.Pilots_Shop = gm.Pilots_Shop;
        // A rocket's disc takes the starting colour of its trail, so the tile matches what is seen
        // in flight.
        Wire(scene, rockets, screen, gm, screen.Contents[ItemShopScreen.ROCKETS], coins, stage.Rockets, stage.RocketConfetti, RocketsShop.ROCKET_COUNT,
            Buttons.RocketPrefix, n => Game.Combat.RocketLook.For(n).TrailStart, tabMarks[ItemShopScreen.ROCKETS], tabMarks[ItemShopScreen.PLANES],
            tabMarks[ItemShopScreen.PILOTS]);

        screen.Tabs[ItemShopScreen.PLANES] = planes;
        screen.Tabs[ItemShopScreen.ROCKETS] = rockets;
        screen.Tabs[ItemShopScreen.PILOTS] = PilotsShopBuilder.Build(scene, gm, screen, stage, coins, tabMarks);
        // Both shops start disabled, and nothing in this builder enables them again.
        planes.Enabled = rockets.Enabled = false;
        // Comes after the tabs but needs just the counter and the manager's coin collect.
        AimCoinsAtShop(scene, gm, coins);
        root.SetActive(false);
        // The stage lies outside the canvas, so hiding the root does not hide it; the manager's
        // list of menu objects takes care of it instead.
        gm.MenuOnlyObjects.Add(stage.Root);
        return screen;
    }

    /// <summary>A bar from the window's left edge to its right, however wide the window is.</summary>
    private static void Across(RectTransform rect)
    {
        // With the side anchors on the parent's edges, the horizontal size becomes a difference
        // from the parent's width, so 0 means equally wide. Height and vertical anchors stay as
        // placed: on a 900-wide canvas the top bar becomes 900 by 236.
        rect.AnchorMin = rect.AnchorMin with { X = 0f };
        rect.AnchorMax = rect.AnchorMax with { X = 1f };
        rect.SizeDelta = rect.SizeDelta with { X = 0f };
    }

    /// <summary>
    /// The first planes, as many as PlaneMaterials holds, take the body colour from there; from
    /// that index on it comes from the paint of the plane's model. The index counts from 0.
    /// </summary>
    private static Color PlaneColor(int n) =>
        n < Planes.PlaneMaterials.Count ? Planes.PlaneMaterials.For(n).Body : Planes.PlaneModels.PaintOf(PlanesShop.ModelIndexFor(n)).Body;

    /// <summary>
    /// Returns the text, not the pill, since the amount is what changes. The text sits 28 right of
    /// the middle to clear the coin icon.
    /// </summary>
    private static UiText CoinPill(Scene scene, SceneObject root)
    {
        var bg = UiKit.Image(scene, root, "ShopDollarsCounter", Place.Top(down: 28), new Size(300, 84), UiKit.Panel.WithAlpha(1f), ImageShape.Rounded, 42);
        bg.Outline = UiKit.Gold;
        bg.OutlineWidth = 4f;
        bg.RaycastTarget = false;
        UiKit.Icon(scene, bg.Owner, "ShopDollarsIcon", Icons.Coin, Place.At(0f, 0.5f, x: 42), 70, UiKit.Gold);
        return UiKit.Text(scene, bg.Owner, "ShopDollarsText", "0", Place.Center(x: 28), new Size(210, 70), 46, Color.White);
    }

    /// <summary>The tab buttons with their frames; returns the attention mark on each, in tab order.</summary>
    private static SceneObject[] BuildTabs(Scene scene, SceneObject root, GameManager gm, ItemShopScreen screen)
    {
        var marks = new SceneObject[3];
        // The three lists run in step and must keep the order of ItemShopScreen's PLANES, ROCKETS
        // and PILOTS, because Build picks marks by those constants and the screen's frames are
        // filled by the same index.
        string[] names = { Buttons.Planes, Buttons.Rockets, Buttons.Pilots };
        string[] labels = { "PLANES", "ROCKETS", "PILOTS" };
        string[] frames = { "Shop_Planes_Frame", "Shop_Rocket_Frame", "Shop_Pilots_Frame" };
        for (int i = 0; i < 3; i++)
        {
            // Tabs stand at -236, 0 and 236; being 224 wide, they leave gaps of 12. Their presses
            // go to the manager, as one shop alone could not switch to another.
            var tab = UiKit.Button(scene, root, names[i], labels[i], Place.Top(down: 132, x: (i - 1) * 236f), new Size(224, 84), TabBlue, gm, 38);
            // Clear inside and 7 units larger on each side, so what shows is a gold ring round the
            // tab.
            var frame = UiKit.Image(scene, tab.Owner, frames[i], Place.Center(), new Size(238, 98), Color.Clear, ImageShape.Rounded, 30);
            frame.Outline = UiKit.Gold;
            frame.OutlineWidth = 7f;
            frame.RaycastTarget = false;
            screen.Frames[i] = frame.Owner;
            marks[i] = Badges.Attention(scene, tab.Owner, 46);
        }
        return marks;
    }

    /// <summary>
    /// One tab's buttons, pages, tiles, marks and sounds, wired into its shop: the back arrow, the coin-video pill,
    /// the random, buy and trial buttons, the page dots and the tiles named <paramref name="tilePrefix"/> 1 to
    /// <paramref name="count"/>. The shop's <see cref="ItemShop.Page_Prices"/> must be set first (they make the pages and
    /// the tiles' prices); <paramref name="stageSpot"/> is the tab's place on the 3D stage, which its "Plop" pulses.
    /// The marks on the tab buttons are this tab's own, the other tab whose marks it keeps first (A), then the third (B).
    /// </summary>
    /// A tab paid in another currency names its icon; a tab that labels its tiles itself gives each tile its icon, and
    /// the tiles go without their numbers.
    public static void Wire(Scene scene, ItemShop shop, ItemShopScreen screen, GameManager gm, SceneObject content, UiText coins,
        SceneObject stageSpot, Platform.Rendering.ParticleEffect confetti, int count, string tilePrefix, Func<int, Color> tileColor,
        SceneObject ownTabMark, SceneObject otherTabA, SceneObject otherTabB, Func<int, string>? tileIcon = null, string currencyIcon = Icons.Coin)
    {
        // The shop's references come first, because the helpers called further down read some of
        // them back, such as the page count and the direct price.
        shop.TheGameManager = gm;
        shop.TheShopScreen = screen;
        shop.TheRewardVideoAdapter = gm.TheRewardVideoAdapter;
        shop.Content = content;
        shop.DollarsText = coins;
        shop.ConfettiSystem = confetti;
        // These are plain arrays, so the position of a colour is its meaning: reordering one
        // changes what the shop paints without any error.
        shop.TileBackgroundColors = [Locked, Owned, Highlight];
        shop.TileFrameColors = [Color.White, UiKit.Gold];
        shop.DotColors = [DotOff, UiKit.Gold];
        shop.BuyButtonColors = [Grey, UiKit.Green, MatchRewardBuilder.VideoX2];
        // Fades the whole tab from opaque to clear in 0.3 seconds. The empty track path aims at
        // the animator's own object, here the content layer.
        shop.mAnimator = content.AddComponent<Animator>().AddTrigger(Triggers.Hide, new AnimationClip("TabHide", 0.3f)
            .Track("", AnimProperty.UiAlpha, (0f, 1f, 1f), (0.3f, 0f, 0f)));
        // A 3D scale: all three axes, or the preview would be left flat in depth.
        shop.PreviewController = stageSpot.AddComponent<Animator>().AddTrigger(Triggers.Plop, new AnimationClip("PreviewPlop", 0.3f)
            .Track("", AnimProperty.LocalScale, (0f, new System.Numerics.Vector4(0.85f)), (0.15f, new System.Numerics.Vector4(1.08f)), (0.3f, System.Numerics.Vector4.One)));
        // Each sound gets an audio source of its own, so one clip need not cut off another.
        shop.HardClick = Sound(content, Clips.ClickHard);
        shop.SoftClick = Sound(content, Clips.ClickSoft);
        shop.BuySound = Sound(content, Clips.LevelUp);
        shop.SpinSound = Sound(content, Clips.CountTick);
        // The short tick repeats for as long as the source plays, so whoever starts it also has to
        // stop it.
        shop.SpinSound.Loop = true;

        shop.BackArrow = RoundButton(scene, content, Buttons.ArrowBack, Place.At(0f, 1f, x: 72, y: -70), shop);
        // Shines have seven entries: this tab, the two others, the video pill, random, buy and
        // trial. Attention marks have five, as the video pill and the trial button get none. The
        // helpers fill their own slots, and the three tab slots follow at the end.
        var shinys = new SceneObject[7];
        var attentions = new SceneObject[5];
        BuildWatchAd(scene, content, shop, shinys);
        BuildBuyButtons(scene, content, shop, shinys, attentions, currencyIcon);
        // Reads the shop's page count and direct prices, so it fails or prices wrongly if the page
        // prices are not set by now.
        BuildPages(scene, content, shop, count, tilePrefix, tileColor, tileIcon, currencyIcon);
        // The tab buttons carry one mark each, both the shine and the attention of its entries.
        shinys[ItemShop.MARK_THIS_TAB] = attentions[ItemShop.MARK_THIS_TAB] = ownTabMark;
        shinys[ItemShop.MARK_OTHER_TAB_A] = attentions[ItemShop.MARK_OTHER_TAB_A] = otherTabA;
        // The attention list is shorter, so this tab has a different index in each: MARK_ for the
        // shines, ATTENTION_ for the marks. The buy button is split in the same way.
        shinys[ItemShop.MARK_OTHER_TAB_B] = attentions[ItemShop.ATTENTION_OTHER_TAB_B] = otherTabB;
        shop.Shinys = shinys;
        shop.Attentions = attentions;
    }

    /// <summary>
    /// The pill that pays coins for watching a video, in the upper right corner opposite the back
    /// arrow. Its label is made from ItemShop.VIDEO_COINS, so the promise follows the constant.
    /// </summary>
    private static void BuildWatchAd(Scene scene, SceneObject content, ItemShop shop, SceneObject[] shinys)
    {
        var image = UiKit.Image(scene, content, Buttons.WatchAdShop, Place.At(1f, 1f, x: -96, y: -70), new Size(160, 84), MatchRewardBuilder.VideoX2, ImageShape.Rounded, 30);
        image.Outline = UiKit.Ink;
        image.OutlineWidth = 5f;
        var b = image.Owner.AddComponent<UiButton>();
        b.Name = Buttons.WatchAdShop;
        b.Handler = shop;
        UiKit.Icon(scene, image.Owner, "VideoIcon", Icons.Video, Place.At(0f, 0.5f, x: 34), 40, Color.White);
        UiKit.Text(scene, image.Owner, "WatchAdText", "+" + Amount.Format(ItemShop.VIDEO_COINS), Place.Center(x: 20, y: 2), new Size(110, 60), 30, Color.White);
        shop.WatchAdButtonImage = image;
        // Swells to 1.3, dips to 0.95, rises to 1.12 and settles at exactly 1, so repeated jumps
        // leave the pill at its normal size.
        shop.WatchAdAnimator = image.Owner.AddComponent<Animator>().AddTrigger(Triggers.Jump, new AnimationClip("WatchAdJump", 0.5f)
            .Track("", AnimProperty.UiScale, (0f, 1f, 1f), (0.12f, 1.3f, 1.3f), (0.25f, 0.95f, 0.95f), (0.38f, 1.12f, 1.12f), (0.5f, 1f, 1f)));
        shinys[ItemShop.MARK_WATCH_AD] = Gloss(scene, image.Owner, 136);
    }

    /// <summary>
    /// Three buttons in a row at -240, 0 and 240, each 226 wide with 14 between them. Random starts
    /// visible; buy and trial start hidden, and the shop brings them in through their plop
    /// animators.
    /// </summary>
    private static void BuildBuyButtons(Scene scene, SceneObject content, ItemShop shop, SceneObject[] shinys, SceneObject[] attentions, string currencyIcon)
    {
        var random = BigButton(scene, content, Buttons.BuyRandom, -240f, UiKit.Green, shop);
        UiKit.Text(scene, random.Owner, "RandomLabel", "RANDOM", Place.Center(y: 24), new Size(210, 44), 32, Color.White);
        UiKit.Icon(scene, random.Owner, "RandomCurrency", currencyIcon, Place.Center(x: -72, y: -20), 40, UiKit.Gold);
        // The fields without a number belong to the random button, while BuyButtonTexts2 and
        // BuyButton3Image belong to the direct purchase. Both price texts start empty and are
        // written by the shop.
        shop.BuyButtonTexts = UiKit.TextPair(scene, random.Owner, "RandomPrice", "", Place.Center(x: 18, y: -20), new Size(160, 50), 38, Color.White);
        shop.BuyButtonImage = random;
        shinys[ItemShop.MARK_RANDOM] = Gloss(scene, random.Owner, 200);
        attentions[ItemShop.MARK_RANDOM] = Badges.Attention(scene, random.Owner, 46);

        var buy = BigButton(scene, content, Buttons.Buy, 0f, UiKit.Green, shop);
        shop.BuyButtonTexts2 = UiKit.TextPair(scene, buy.Owner, "BuyText", "", Place.Center(y: 2), new Size(210, 60), 34, Color.White);
        shop.BuyButton3Image = buy;
        // The shop gets the rectangle as well as the image, so it can move this button.
        shop.BuyButtonRectTransform = buy.Rect;
        shop.BuyButtonAnimator = PlopAnimator(buy.Owner);
        shinys[ItemShop.MARK_BUY] = Gloss(scene, buy.Owner, 200);
        attentions[ItemShop.ATTENTION_BUY] = Badges.Attention(scene, buy.Owner, 46);
        buy.Owner.SetActive(false);

        var trial = BigButton(scene, content, Buttons.TryFree, 240f, MatchRewardBuilder.VideoX2, shop);
        UiKit.Icon(scene, trial.Owner, "TrialIcon", Icons.Video, Place.Center(x: -70, y: 0), 52, Color.White);
        UiKit.Text(scene, trial.Owner, "TrialLabel", "TRY", Place.Center(x: 24, y: 18), new Size(140, 44), 36, Color.White);
        UiKit.Text(scene, trial.Owner, "TrialCaption", "1 MATCH", Place.Center(x: 24, y: -22), new Size(140, 36), 26, Color.White);
        shop.TryFreeButtonImage = trial;
        shop.TryFreeButtonAnimator = PlopAnimator(trial.Owner);
        shinys[ItemShop.MARK_TRY_FREE] = Gloss(scene, trial.Owner, 200);
        trial.Owner.SetActive(false);
    }

    /// <summary>
    /// Lays the pages side by side in one strip, adds a dot for each when there are several, then
    /// spreads the tiles over them. The arrays indexed by item have one slot per tile and count
    /// from 0.
    /// </summary>
    private static void BuildPages(Scene scene, SceneObject content, ItemShop shop, int count, string tilePrefix, Func<int, Color> tileColor,
        Func<int, string>? tileIcon, string currencyIcon)
    {
        int pages = shop.PageCount;
        var parentNode = UiKit.Node(scene, content, "Pages", Place.Bottom(up: PagesUp), new Size(750, PagesHeight));
        shop.pagesParent = parentNode.GetComponent<RectTransform>()!;
        shop.Pages = new SceneObject[pages];
        shop.TileBackgrounds = new UiImage[count];
        shop.TileFrames = new UiImage[count];
        shop.TryFreeTexts = new SceneObject[count];
        shop.TileLockedMarks = new SceneObject[count];
        shop.TileOwnedMarks = new SceneObject[count];
        // A single page has no dots to turn it.
        shop.DotImages = new UiImage[pages > 1 ? pages : 0];
        for (int p = 0; p < pages; p++)
        {
            // Pages follow each other to the right at steps of PAGE_WIDTH, with the first in the
            // middle. Moving pagesParent left by one step therefore brings the next page into
            // view.
            shop.Pages[p] = UiKit.Node(scene, parentNode, "Page_" + (p + 1) + "_Tiles", Place.Center(x: ItemShop.PAGE_WIDTH * p), new Size(750, PagesHeight));
            // A lone page is already made at this point; leaving the loop here skips its dot, for
            // which DotImages has no slot.
            if (pages == 1) break;
            // Subtracting half of the last index centres the row: three pages give -70, 0 and 70,
            // two give -35 and 35. The division is by 2f, since a whole-number one would shift an
            // even row to one side.
            var dot = UiKit.Image(scene, content, Buttons.PagePrefix + (p + 1), Place.At(0.5f, 0f, x: (p - (pages - 1) / 2f) * 70f, y: DotsY), new Size(44, 44), DotOff, ImageShape.Circle);
            dot.Outline = UiKit.Ink;
            dot.OutlineWidth = 4f;
            var b = dot.Owner.AddComponent<UiButton>();
            b.Name = Buttons.PagePrefix + (p + 1);
            b.Handler = shop;
            shop.DotImages[p] = dot;
        }
        // Runs after the page loop because each tile is placed on a page that must exist. The
        // count may not exceed the pages times TILES_PER_PAGE, or the page lookup runs past its
        // array.
        for (int n = 0; n < count; n++) BuildTile(scene, shop, n, tilePrefix, tileColor(n), tileIcon?.Invoke(n), currencyIcon);
    }

    /// <param name="icon">The item's own icon on the tile, which then goes without its number; null for the tab's icon and the number.</param>
    private static void BuildTile(Scene scene, ItemShop shop, int n, string tilePrefix, Color itemColor, string? icon, string currencyIcon)
    {
        // The slot is the place within the page, filled row by row from the upper left.
        // Whole-number division gives the row: slot 0 lands at (-232, 134), slot 5 at (232, 0) and
        // slot 8 at (232, -134).
        int slot = n % ItemShop.TILES_PER_PAGE;
        float x = (slot % 3 - 1) * (TileW + TileGap);
        float y = (1 - slot / 3) * (TileH + TileGap);
        // Names count from 1 and arrays from 0, so the tile with n = 0 is called by the prefix and
        // 1. A handler that reads the number out of the name has to subtract one.
        var tile = UiKit.Image(scene, shop.Pages[n / ItemShop.TILES_PER_PAGE], tilePrefix + (n + 1), Place.Center(x, y), new Size(TileW, TileH), Locked, ImageShape.Rounded, 28);
        var b = tile.Owner.AddComponent<UiButton>();
        b.Name = tilePrefix + (n + 1);
        b.Handler = shop;
        var frame = UiKit.Image(scene, tile.Owner, "Frame", Place.Center(), new Size(TileW + 10, TileH + 10), Color.Clear, ImageShape.Rounded, 32);
        frame.Outline = UiKit.Gold;
        frame.OutlineWidth = 7f;
        frame.RaycastTarget = false;
        // The gold frame is off until the shop turns it on for a tile.
        frame.Owner.SetActive(false);
        var disc = UiKit.Image(scene, tile.Owner, "Disc", Place.Center(x: -52, y: 0), new Size(90, 90), itemColor, ImageShape.Circle);
        disc.Outline = UiKit.Ink;
        disc.OutlineWidth = 4f;
        disc.RaycastTarget = false;
        // Without an icon of its own, a tile on the planes tab shows a plane and any other a
        // crosshair.
        UiKit.Icon(scene, disc.Owner, "Icon", icon ?? (tilePrefix == Buttons.PlanePrefix ? Icons.Plane : Icons.Crosshair), Place.Center(), 60, Color.White);
        if (icon == null) UiKit.Text(scene, tile.Owner, "Number", (n + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), Place.Center(x: 52, y: 20), new Size(100, 60), 46, Color.White);
        // The price is written once, here; a later change to the page prices would not reach the
        // tile. The three tags share one spot and start hidden, so the shop should show at most
        // one at a time.
        var price = Tag(scene, tile.Owner, "PriceTag", Amount.Format(shop.DirectPrice(n)), UiKit.Ink, UiKit.Gold);
        UiKit.Icon(scene, price.Owner, "PriceCurrency", currencyIcon, Place.At(0f, 0.5f, x: 2), 30, UiKit.Gold);
        var owned = Tag(scene, tile.Owner, "OwnedTag", "OWNED", UiKit.Green, Color.White);
        var lent = Tag(scene, tile.Owner, "TryFreeText", "ON TRIAL", MatchRewardBuilder.VideoX2, Color.White);
        shop.TileLockedMarks[n] = price.Owner;
        shop.TileOwnedMarks[n] = owned.Owner;
        shop.TileBackgrounds[n] = tile;
        shop.TileFrames[n] = frame;
        shop.TryFreeTexts[n] = lent.Owner;
    }

    /// <summary>The league locks of planes 23 to 26: a gold tag on the tile saying the points needed, and the preview's hint.</summary>
    private static void BuildLocks(Scene scene, PlanesShop planes)
    {
        // The number of locks follows the points table, and lock i belongs to the tile at
        // FIRST_LOCKED_PLANE + i. Those tiles have to exist, so the table may not run past the
        // last plane.
        int n = PlanesShop.LeagueLockPoints.Length;
        planes.LocksAnimators = new Animator[n];
        planes.RequiresLeaguesTexts = new UiText[n];
        for (int i = 0; i < n; i++)
        {
            var tile = planes.TileBackgrounds[PlanesShop.FIRST_LOCKED_PLANE + i].Owner;
            // As large as the tile and nearly opaque, it hides the price and picture beneath. It
            // takes no taps, so a press still reaches the tile's own button.
            var tag = UiKit.Image(scene, tile, "LeagueLock", Place.Center(), new Size(TileW, TileH), UiKit.Ink.WithAlpha(0.95f), ImageShape.Rounded, 28);
            tag.RaycastTarget = false;
            // The third label is a literal, while the others are formatted from the table; a new
            // value for that entry has to be written here too.
            string points = (i == 2 ? "2,001" : Amount.Format(PlanesShop.LeagueLockPoints[i])) + " LP";
            UiKit.Text(scene, tag.Owner, "LockTitle", "LOCKED", Place.Center(y: 24), new Size(190, 40), 28, Color.FromHex(0xDCE6F5));
            planes.RequiresLeaguesTexts[i] = UiKit.Text(scene, tag.Owner, "RequiresLeagueText", points, Place.Center(y: -18), new Size(190, 48), 36, UiKit.Gold);
            // Swings to 8 degrees one way and the other, then 6 and 4, and ends at 0, so the tag
            // is upright again after 0.4 seconds.
            planes.LocksAnimators[i] = tag.Owner.AddComponent<Animator>().AddTrigger(Triggers.Locked, new AnimationClip("LockShake", 0.4f)
                .Track("", AnimProperty.UiRotation, (0f, 0f, 0f), (0.08f, 8f, 0f), (0.16f, -8f, 0f), (0.24f, 6f, 0f), (0.32f, -4f, 0f), (0.4f, 0f, 0f)));
        }
        // Sits 40 above the panel's top edge, over the 3D preview. It is a child of the planes'
        // layer and so disappears with that tab.
        var hint = UiKit.Image(scene, planes.Content, "LockHint", Place.At(0.5f, 0f, y: PanelTop + 40f), new Size(560, 58), UiKit.Ink.WithAlpha(0.88f), ImageShape.Rounded, 29);
        hint.RaycastTarget = false;
        planes.LockHint = hint.Owner;
        planes.LockHintText = UiKit.Text(scene, hint.Owner, "LockHintText", "", Place.Center(y: 1), new Size(540, 54), 34, UiKit.Gold);
        hint.Owner.SetActive(false);
    }

    /// <summary>The shop's counter becomes the landing of the coins while the shop shows, and counts with the menu's.</summary>
    private static void AimCoinsAtShop(Scene scene, GameManager gm, UiText coins)
    {
        var parent = gm.TheCoinsCollectParent;
        // An almost sizeless node under the coin collect's own parent, so the landing point shares
        // the space the coins fly in.
        var landing = UiKit.Node(scene, parent.Owner, "ShopFinalPosition", Place.Top(down: 28), new Size(1, 1)).GetComponent<RectTransform>()!;
        // Aims at the coin icon in the pill: the pill is 300 wide, so its left edge is at -150 and
        // the icon 42 further in, at -108; half of the height of 84 gives -42. Moving or resizing
        // the pill means changing these numbers too. LANDING_SHIFT is then added sideways.
        landing.AnchoredPosition += new System.Numerics.Vector2(-108f + CoinCollect.LANDING_SHIFT, -42f);
        var pulse = coins.Owner.AddComponent<Animator>().AddTrigger(Triggers.ScaleUp, new AnimationClip("ShopCounterPulse", 0.25f)
            .Track("", AnimProperty.UiScale, (0f, 1f, 1f), (0.1f, 1.25f, 1.25f), (0.25f, 1f, 1f)));
        parent.ShopTarget = new CollectTarget(landing, pulse);
        // Appends the counter to the texts already there, so the menu's own must be in the list
        // first. This makes a new array, and a second build would add another counter.
        parent.DollarsTexts = [.. parent.DollarsTexts, coins];
    }

    /// <summary>A small pill on a tile, right of its disc: the price, "OWNED" or "ON TRIAL".</summary>
    private static UiImage Tag(Scene scene, SceneObject tile, string name, string text, Color fill, Color ink)
    {
        // The tag reaches from -4 to 108, just right of the disc, whose edge is at -7, and stays
        // inside the tile's half width of 110.
        var tag = UiKit.Image(scene, tile, name, Place.Center(x: 52, y: -30), new Size(112, 36), fill, ImageShape.Rounded, 18);
        tag.RaycastTarget = false;
        var label = UiKit.Text(scene, tag.Owner, name + "_Text", text, Place.Center(x: 6, y: 1), new Size(110, 34), 24, ink);
        // The outline is cleared on this small lettering, leaving the plain ink colour on the
        // pill.
        label.Outline = Color.Clear;
        tag.Owner.SetActive(false);
        return tag;
    }

    /// <summary>
    /// The image comes back rather than the button, because callers need its colour, rectangle and
    /// owner; the button beside it is already wired to the shop.
    /// </summary>
    private static UiImage BigButton(Scene scene, SceneObject content, string name, float x, Color color, ItemShop shop)
    {
        var image = UiKit.Image(scene, content, name, Place.At(0.5f, 0f, x: x, y: ButtonsY), new Size(226, 116), color, ImageShape.Rounded, 34);
        image.Outline = UiKit.Ink;
        image.OutlineWidth = 5f;
        var b = image.Owner.AddComponent<UiButton>();
        b.Name = name;
        b.Handler = shop;
        return image;
    }

    /// <summary>
    /// PlopIn grows the button from 0.6 past full size to 1. PlopOut does not shrink it: it puts
    /// the scale back to 1 at once, for instance when a plop was cut short.
    /// </summary>
    private static Animator PlopAnimator(SceneObject button) =>
        button.AddComponent<Animator>()
            .AddTrigger(Triggers.PlopIn, new AnimationClip("PlopIn", 0.25f).Track("", AnimProperty.UiScale, (0f, 0.6f, 0.6f), (0.15f, 1.1f, 1.1f), (0.25f, 1f, 1f)))
            .AddTrigger(Triggers.PlopOut, new AnimationClip("PlopOut", 0.01f).Track("", AnimProperty.UiScale, (0f, 1f, 1f), (0.01f, 1f, 1f)));

    /// <summary>
    /// A pale strip near the button's top edge. The caller picks a width about 25 less than the
    /// button's and stores the result among the shines, so the shop can switch it.
    /// </summary>
    private static SceneObject Gloss(Scene scene, SceneObject button, float width)
    {
        var gloss = UiKit.Image(scene, button, "Shiny", Place.At(0.5f, 0.8f), new Size(width, 26), Color.White.WithAlpha(0.22f), ImageShape.Rounded, 13);
        gloss.RaycastTarget = false;
        return gloss.Owner;
    }

    /// <summary>
    /// The picture is the back arrow whatever name is passed; the name sets what the handler is
    /// told and what the objects are called.
    /// </summary>
    private static UiButton RoundButton(Scene scene, SceneObject parent, string name, Place place, IButtonHandler handler)
    {
        var image = UiKit.Image(scene, parent, name, place, new Size(96, 96), UiKit.Panel.WithAlpha(1f), ImageShape.Circle);
        image.Outline = UiKit.Ink;
        image.OutlineWidth = 5f;
        var button = image.Owner.AddComponent<UiButton>();
        button.Name = name;
        button.Handler = handler;
        UiKit.Icon(scene, image.Owner, name + "_Icon", Icons.ArrowBack, Place.Center(), 58, Color.White);
        return button;
    }

    /// <summary>
    /// Adds a new source on each call and does not play it, so one object can carry several clips.
    /// </summary>
    private static AudioSource Sound(SceneObject owner, string clip)
    {
        var s = owner.AddComponent<AudioSource>();
        s.ClipName = clip;
        return s;
    }
}
