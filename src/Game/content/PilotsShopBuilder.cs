using System.Numerics;
using SkyRumble.Game.Content.Planes;
using SkyRumble.Game.Core;
using SkyRumble.Game.Progression;
using SkyRumble.Game.Shops;
using SkyRumble.Platform.Animation;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Math;
using SkyRumble.Platform.UI;

namespace SkyRumble.Game.Content;

/// <summary>
/// The pilots tab of the shop screen: the nine pilots on one page of tiles, each with its perk's icon and name and,
/// once owned, its level; the selected pilot large on the stage with a speech bubble that names its perk, and beside it
/// the panel that says what the next level gives. Stars pay here, so the top pill counts stars and a small coin counter
/// of the page's own takes the coin video's coins.
/// </summary>
public static class PilotsShopBuilder
{
    private static readonly string[] PerkIcons =
    {
        Icons.Coin, Icons.Plane, Icons.Trophy, Icons.Crosshair, Icons.TargetRing, Icons.Clock, Icons.Ring, Icons.Crown, Icons.Roll,
    };

    private static readonly string[] PerkNames = { "COINS", "XP", "LEAGUE", "DOUBLE", "SHIELD", "FIRE", "RINGS", "POWER", "ROLL" };

    /// <summary>Each perk's colour on its tile, bright enough for a white icon.</summary>
    private static readonly Color[] PerkColors =
    {
        Color.FromHex(0xE5A800), Color.FromHex(0x2F86E8), Color.FromHex(0xE63946), Color.FromHex(0xFF7A3D), Color.FromHex(0x27AE60),
        Color.FromHex(0xD9480F), Color.FromHex(0x9B51E0), Color.FromHex(0xC2185B), Color.FromHex(0x1FA2C4),
    };

    /// <summary>What pilots 0, 1 and 2 give more of: coins, experience, league points.</summary>
    private static readonly string[] CurrencyIcons = { Icons.Coin, Icons.Plane, Icons.Trophy };

    private static readonly Color BubbleInk = UiKit.Ink;
    private static readonly Color BubbleLevel = Color.FromHex(0x2F86E8);
    private static readonly Color Podium = Color.FromHex(0xFFE08A);
    private static readonly Color LevelUpPanel = UiKit.Green;

    // In the camera's own axes, like the planes' spot: head and shoulders fill the stage's window above the buttons.
    private static readonly Vector3 PilotSpot = new(0f, 1.1f, 5f);
    private const float FigureScale = 2.5f;
    private const float CurtainDepth = 6.3f;

    // The speech bubble: left of the figure, just over the buttons, so that it stays clear of them on a wide window too.
    private const float BubbleUp = ItemShopBuilder.ButtonsY + 70f;
    private const float BubbleW = 250f;
    private const float BubbleH = 150f;

    // The level-up panel takes the trial button's place, which only a pilot not owned shows.
    private const float PanelX = 240f;
    private const float PanelY = ItemShopBuilder.ButtonsY;
    private const float PanelW = 226f;
    private const float PanelH = 116f;

    /// <param name="tabMarks">The attention marks on the planes, rockets and pilots tab buttons.</param>
    public static PilotsShop Build(Scene scene, GameManager gm, ItemShopScreen screen, ShopStage.Stage stage, UiText coins, SceneObject[] tabMarks)
    {
        var content = screen.Contents[ItemShopScreen.PILOTS];
        var pilots = gm.Pilots_Shop;
        pilots.Page_Prices = [PilotLevels.RANDOM_PRICE];
        pilots.Planes_Shop = gm.Planes_Shop;
        pilots.Rockets_Shop = gm.Rockets_Shop;

        var spot = ShopStage.Spot(scene, stage.Root, "Pilot_Preview", PilotSpot);
        // Right under the figure, so on a tall window it stands on it rather than floating above.
        Shapes.Cylinder(scene, spot, "Podium", new Vector3(0f, -0.36f, 0f), 1.1f, 0.1f, Podium);
        // The figure stands in front of where the menu's own plane is parked: a curtain behind it, from the figure's
        // middle down, keeps the plane out of the picture.
        ShopStage.Curtain(scene, spot, Vector3.Zero, CurtainDepth);
        BuildFigures(scene, spot, pilots);
        screen.StageViews[ItemShopScreen.PILOTS] = spot;

        ItemShopBuilder.Wire(scene, pilots, screen, gm, content, coins, spot, ShopStage.Confetti(scene, spot), PilotsShop.PILOT_COUNT,
            Buttons.PilotPrefix, n => PerkColors[n], tabMarks[ItemShopScreen.PILOTS], tabMarks[ItemShopScreen.PLANES], tabMarks[ItemShopScreen.ROCKETS],
            n => PerkIcons[n], Icons.Star);
        foreach (var text in pilots.BuyButtonTexts2) text.FontSize = 30;

        pilots.DollarsBackground = coins.Owner.Transform.Parent!.Owner;
        pilots.StarsTextMainMenu = gm.StarsText;
        BuildStarPill(scene, content, pilots);
        BuildCoinCounter(scene, gm, content, pilots);
        BuildTileLabels(scene, pilots);
        BuildBubbles(scene, content, pilots);
        BuildLevelUpPanels(scene, content, pilots);
        pilots.Enabled = false;
        return pilots;
    }

    /// <summary>One figure per pilot, standing on the podium facing the camera, swaying a little; it hops when picked and somersaults when bought.</summary>
    private static void BuildFigures(Scene scene, SceneObject spot, PilotsShop pilots)
    {
        pilots.Previews = new SceneObject[PilotsShop.PILOT_COUNT];
        pilots.PilotAnimations = new Animator[PilotsShop.PILOT_COUNT];
        var sway = new AnimationClip("PilotIdle", 6f, loop: true)
            .Track("", AnimProperty.LocalEuler, (0f, Vector4.Zero), (1.5f, new Vector4(0f, 18f, 0f, 0f)), (4.5f, new Vector4(0f, -18f, 0f, 0f)), (6f, Vector4.Zero));
        var jump = new AnimationClip("PilotJump", 0.45f)
            .Track("", AnimProperty.LocalPosition, (0f, Vector4.Zero), (0.2f, new Vector4(0f, 0.22f, 0f, 0f)), (0.45f, Vector4.Zero));
        var tumbling = new AnimationClip("PilotTumbling", 0.8f)
            .Track("", AnimProperty.LocalPosition, (0f, Vector4.Zero), (0.4f, new Vector4(0f, 0.3f, 0f, 0f)), (0.8f, Vector4.Zero))
            .Track("", AnimProperty.LocalEuler, (0f, Vector4.Zero), (0.8f, new Vector4(0f, 0f, -360f, 0f)));
        for (int n = 0; n < PilotsShop.PILOT_COUNT; n++)
        {
            var holder = scene.Create("Pilot_Preview_" + n, spot);
            holder.Transform.LocalScale = new Vector3(FigureScale);
            // The figure faces +x; turned a quarter about y it looks into the camera.
            holder.Transform.LocalRotation = MathX.Euler(0f, 90f, 0f);
            var figure = PilotFigures.Build(scene, holder, n);
            var animator = figure.AddComponent<Animator>();
            animator.DefaultClip = sway;
            animator.AddTrigger(Triggers.FigureJump, jump).AddTrigger(Triggers.FigureTumbling, tumbling);
            pilots.Previews[n] = holder;
            pilots.PilotAnimations[n] = animator;
            holder.SetActive(false);
        }
    }

    /// <summary>The star balance in the top pill's place; the coin pill steps aside while this tab shows.</summary>
    private static void BuildStarPill(Scene scene, SceneObject content, PilotsShop pilots)
    {
        var bg = UiKit.Image(scene, content, "ShopStarsCounter", Place.Top(down: 28), new Size(300, 84), UiKit.Panel.WithAlpha(1f), ImageShape.Rounded, 42);
        bg.Outline = UiKit.Gold;
        bg.OutlineWidth = 4f;
        bg.RaycastTarget = false;
        UiKit.Icon(scene, bg.Owner, "ShopStarsIcon", Icons.Star, Place.At(0f, 0.5f, x: 42), 70, UiKit.Gold);
        pilots.StarsText = UiKit.Text(scene, bg.Owner, "ShopStarsText", "0", Place.Center(x: 28), new Size(210, 70), 46, Color.White);
        pilots.StarsBackground = bg.Owner;
    }

    /// <summary>The page's own coin counter under the tabs, where the coin video's coins land.</summary>
    private static void BuildCoinCounter(Scene scene, GameManager gm, SceneObject content, PilotsShop pilots)
    {
        var place = Place.Top(down: 266, x: 228);
        var bg = UiKit.Image(scene, content, "PilotDollarsCounter", place, new Size(250, 64), UiKit.Panel.WithAlpha(1f), ImageShape.Rounded, 32);
        bg.Outline = UiKit.Gold;
        bg.OutlineWidth = 4f;
        bg.RaycastTarget = false;
        UiKit.Icon(scene, bg.Owner, "PilotDollarsIcon", Icons.Coin, Place.At(0f, 0.5f, x: 34), 52, UiKit.Gold);
        var text = UiKit.Text(scene, bg.Owner, "PilotDollarsText", "0", Place.Center(x: 22), new Size(180, 56), 36, Color.White);
        pilots.DollarsText = text;
        pilots.PilotDollarsAnimator = bg.Owner.AddComponent<Animator>().AddTrigger(Triggers.Show, new AnimationClip("PilotDollarsShow", 0.3f)
            .Track("", AnimProperty.UiScale, (0f, 0.6f, 0.6f), (0.18f, 1.1f, 1.1f), (0.3f, 1f, 1f)));
        bg.Owner.SetActive(false);

        var burst = gm.TheCoinsCollectParent;
        var landing = UiKit.Node(scene, burst.Owner, "PilotFinalPosition", place, new Size(1, 1)).GetComponent<RectTransform>()!;
        landing.AnchoredPosition += new Vector2(-91f + CoinCollect.LANDING_SHIFT, -32f);
        var pulse = text.Owner.AddComponent<Animator>().AddTrigger(Triggers.ScaleUp, new AnimationClip("PilotCounterPulse", 0.25f)
            .Track("", AnimProperty.UiScale, (0f, 1f, 1f), (0.1f, 1.25f, 1.25f), (0.25f, 1f, 1f)));
        burst.PilotTarget = new CollectTarget(landing, pulse);
        burst.DollarsTexts = [.. burst.DollarsTexts, text];
    }

    /// <summary>Each tile names its pilot's perk; the tag of an owned pilot tells its level instead of "OWNED".</summary>
    private static void BuildTileLabels(Scene scene, PilotsShop pilots)
    {
        pilots.TilesLevelTexts = new UiText[PilotsShop.PILOT_COUNT];
        for (int n = 0; n < PilotsShop.PILOT_COUNT; n++)
        {
            UiKit.Text(scene, pilots.TileBackgrounds[n].Owner, "PerkName", PerkNames[n], Place.Center(x: 52, y: 20), new Size(110, 44), 28, Color.White);
            var level = pilots.TileOwnedMarks[n].GetComponentInChildren<UiText>()!;
            level.Text = PilotLevels.For(n).LevelText(1);
            pilots.TilesLevelTexts[n] = level;
        }
    }

    /// <summary>A white speech bubble beside the figure, one per pilot: its level and its perk.</summary>
    private static void BuildBubbles(Scene scene, SceneObject content, PilotsShop pilots)
    {
        int count = PilotsShop.PILOT_COUNT;
        pilots.SpeechBubbles = new SceneObject[count];
        pilots.SpeechBubbleLevelTexts = new UiText[count];
        pilots.SpeechBubbleSkillTexts = new UiText[count];
        for (int n = 0; n < count; n++)
        {
            var bubble = UiKit.Image(scene, content, "SpeechBubble_" + n, Place.Bottom(up: BubbleUp, x: 16 + BubbleW / 2 - 375), new Size(BubbleW, BubbleH), Color.White, ImageShape.Rounded, 36);
            bubble.Outline = UiKit.Ink;
            bubble.OutlineWidth = 5f;
            bubble.RaycastTarget = false;
            var tail = UiKit.Image(scene, bubble.Owner, "Tail", Place.At(1f, 0.55f, x: 4), new Size(34, 34), Color.White, ImageShape.Rect);
            tail.RaycastTarget = false;
            tail.Rect.Rotation = 45f;
            tail.BehindParent = true;
            tail.Outline = UiKit.Ink;
            tail.OutlineWidth = 5f;
            // The top row: the perk's name on the left, the level on the right; the perk itself below.
            UiKit.Text(scene, bubble.Owner, "PerkName", PerkNames[n], Place.Top(down: 10, x: -8), new Size(BubbleW - 46, 38), 28, PerkColors[n], TextAlign.Left).Outline = Color.Clear;
            var level = UiKit.Text(scene, bubble.Owner, "SpeechBubbleLevelText", PilotLevels.For(n).LevelText(1), Place.Top(down: 8, x: 8), new Size(BubbleW - 46, 40), 32, BubbleLevel, TextAlign.Right);
            level.Outline = Color.Clear;
            bool currency = n < CurrencyIcons.Length;
            var skill = UiKit.Text(scene, bubble.Owner, "SpeechBubbleSkillText", PilotLevels.For(n).SkillText(1),
                Place.Center(x: currency ? -30 : 0, y: -20), new Size(BubbleW - 20, 84), currency ? 44 : 28, BubbleInk);
            skill.Outline = Color.Clear;
            if (currency) UiKit.Icon(scene, bubble.Owner, "SkillCurrency", CurrencyIcons[n], Place.Center(x: 68, y: -20), 54, PerkColors[n]);
            pilots.SpeechBubbles[n] = bubble.Owner;
            pilots.SpeechBubbleLevelTexts[n] = level;
            pilots.SpeechBubbleSkillTexts[n] = skill;
            bubble.Owner.SetActive(false);
        }
    }

    /// <summary>
    /// The green panel on the other side of the figure that tells what the next level gives: pilots 0 to 2 beside the
    /// picture of what they give more of, the others in words.
    /// </summary>
    private static void BuildLevelUpPanels(Scene scene, SceneObject content, PilotsShop pilots)
    {
        var small = Panel(scene, content, "LevelUpPanel_0_2");
        UiKit.Text(scene, small, "LevelUpCaption", "Lv Up:", Place.Top(down: 8), new Size(PanelW - 20, 36), 28, Color.White);
        pilots.LevelUpTexts_0_2 = UiKit.TextPair(scene, small, "LevelUpTexts_0_2", "", Place.Center(x: -28, y: -16), new Size(150, 60), 44, Color.White);
        var background = UiKit.Image(scene, small, "LevelUpLPBackground", Place.Center(x: 66, y: -16), new Size(66, 66), UiKit.Ink, ImageShape.Circle);
        background.RaycastTarget = false;
        pilots.LevelUpLPBackground = background.Owner;
        pilots.LevelUpCurrencyImage = UiKit.Icon(scene, small, "LevelUpCurrencyImage", CurrencyIcons[0], Place.Center(x: 66, y: -16), 50, Color.White);
        pilots.LevelUpCurrencySprites = CurrencyIcons;
        pilots.LevelUpLPImageColor = UiKit.Gold;
        pilots.LevelUpPanel_0_2 = small;

        var wide = Panel(scene, content, "LevelUpPanel_3_8");
        pilots.LevelUpTexts_3_8 = UiKit.TextPair(scene, wide, "LevelUpTexts_3_8", "", Place.Center(y: 2), new Size(PanelW - 12, PanelH - 10), 26, Color.White);
        pilots.LevelUpPanel_3_8 = wide;
    }

    private static SceneObject Panel(Scene scene, SceneObject content, string name)
    {
        var panel = UiKit.Image(scene, content, name, Place.At(0.5f, 0f, x: PanelX, y: PanelY), new Size(PanelW, PanelH), UiKit.Ink, ImageShape.Rounded, 34);
        panel.Outline = LevelUpPanel;
        panel.OutlineWidth = 5f;
        panel.RaycastTarget = false;
        panel.Owner.SetActive(false);
        return panel.Owner;
    }
}
