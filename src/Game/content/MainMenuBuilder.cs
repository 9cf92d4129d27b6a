using SkyRumble.Game.Core;
using SkyRumble.Game.Screens;
using SkyRumble.Platform.Audio;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Math;
using SkyRumble.Platform.UI;

namespace SkyRumble.Game.Content;

/// <summary>
/// The main menu over the arena: the coin and star counters and the level bar at the top, the player's name, the
/// game's name with the way into the upgrades shop under it, a column of round buttons down each side (shop, missions
/// and games on the left; VIP, ranking and settings on the right), the league bar, and the big PLAY with the no-ads
/// button beside it. The middle stays clear for the player's plane.
/// </summary>
public static class MainMenuBuilder
{
    private static readonly Color ShopBlue = Color.FromHex(0x2F86E8);
    private static readonly Color MissionsOrange = Color.FromHex(0xFF7A3D);
    private static readonly Color GamesPurple = Color.FromHex(0x8E5CF0);
    private static readonly Color RankingTeal = Color.FromHex(0x16A89C);
    private static readonly Color SettingsSlate = Color.FromHex(0x4F6288);

    /// <summary>The players' names are cut to this many characters; the field takes no more than that.</summary>
    public const int NAME_FIELD_LENGTH = PlayerName.MAX_LENGTH;

    private static readonly Size SideButtonSize = new(136f, 104f);
    private const float SideColumnX = 80f;

    /// <summary>
    /// Centres of the side columns' rows, from the top one down: under the level bar and its free-spins tag, above the
    /// league bar's title.
    /// </summary>
    private static readonly float[] SideRowsY = { 1004f, 878f, 752f };

    /// <summary>Builds the menu; returns the attention mark on its upgrades button, which the upgrades shop shows and hides.</summary>
    public static SceneObject Build(Scene scene, GameManager gm)
    {
        var canvasObject = UiKit.FittedCanvas(scene, "MenuCanvas", 20);
        var menu = UiKit.Stretched(scene, canvasObject, "MainMenu");
        var screen = menu.AddComponent<MainMenuScreen>();
        screen.MenuCanvas = canvasObject.GetComponent<Canvas>()!;

        var dollarsPlace = Place.At(0.27f, 0.95f);
        var starsPlace = Place.At(0.73f, 0.95f);
        gm.DollarsText = Counter(scene, menu, "Dollars", Icons.Coin, dollarsPlace);
        gm.StarsText = Counter(scene, menu, "Stars", Icons.Star, starsPlace);
        LevelBarBuilder.Build(scene, menu, gm);
        LeagueBarBuilder.Build(scene, menu, gm);

        screen.NameField = NameField(scene, menu, gm);
        UiKit.TextPair(scene, menu, "MenuTitle", "SKY RUMBLE", Place.At(0.5f, 0.72f, y: -36), new Size(480, 110), 84, UiKit.Gold);
        var upgradesMark = Badges.Attention(scene, BesidePlay(scene, menu, Buttons.Upgrades, "UPGRADES", Icons.Upgrade, ShopBlue, right: true, gm), 54);

        screen.Attentions = new SceneObject[3];
        screen.Shinys = new SceneObject[3];
        var shop = SideButton(scene, menu, Buttons.Shop, "SHOP", Icons.Plane, ShopBlue, 0, left: true, gm);
        MarkAndShine(scene, screen, MainMenuScreen.SHOP_MARK, shop);
        screen.ButtonMissions = SideButton(scene, menu, Buttons.Missions, "MISSIONS", Icons.Flag, MissionsOrange, 1, left: true, gm);
        MarkAndShine(scene, screen, MainMenuScreen.MISSIONS_MARK, screen.ButtonMissions);
        screen.ButtonGames = SideButton(scene, menu, Buttons.GamesWindow, "GAMES", Icons.Key, GamesPurple, 2, left: true, gm);
        MarkAndShine(scene, screen, MainMenuScreen.GAMES_MARK, screen.ButtonGames);

        var vip = SideButton(scene, menu, Buttons.Vip, "VIP", Icons.Crown, UiKit.Gold, 0, left: false, gm);
        screen.VIP_Button = vip.GetComponent<UiButton>()!;
        screen.VIP_Button_Hook = VipHook(scene, vip);
        screen.ButtonRanking = SideButton(scene, menu, Buttons.Leaderboard, "RANKING", Icons.Trophy, RankingTeal, 1, left: false, gm);
        var settings = SideButton(scene, menu, Buttons.Settings, "SETTINGS", "", SettingsSlate, 2, left: false, gm);
        SettingsGlyph(scene, settings);

        UiKit.Button(scene, menu, Buttons.StartGame, "PLAY", Place.AboveBanner(gap: 40), new Size(420, 140), UiKit.Green, gm, 76);
        screen.No_Ads_Button = BesidePlay(scene, menu, Buttons.NoAds, "NO ADS", Icons.Video, Badges.AttentionRed, right: false, gm);

        gm.SoftClick = Sound(canvasObject, Clips.ClickSoft);
        gm.CollectSound = Sound(canvasObject, Clips.Coin);
        gm.IAPSound = Sound(canvasObject, Clips.ClassUp);
        menu.SetActive(false);
        gm.MainMenu = screen;
        CollectEffectsBuilder.Build(scene, canvasObject, gm, (gm.DollarsText, dollarsPlace), (gm.StarsText, starsPlace));
        return upgradesMark;
    }

    /// <summary>The name in a pill under the level bar, clear of its free-spins tag; a press on it starts editing, and the end of editing stores it.</summary>
    private static UiTextField NameField(Scene scene, SceneObject menu, GameManager gm)
    {
        var pill = UiKit.Image(scene, menu, Buttons.Playername, Place.Top(down: 306), new Size(360, 64), UiKit.Ink.WithAlpha(0.75f), ImageShape.Rounded, 32);
        pill.Outline = Color.White.WithAlpha(0.6f);
        pill.OutlineWidth = 3f;
        var button = pill.Owner.AddComponent<UiButton>();
        button.Name = Buttons.Playername;
        button.Handler = gm;
        UiKit.Icon(scene, pill.Owner, "NameIcon", Icons.Plane, Place.At(0f, 0.5f, x: 38), 40, UiKit.Gold);
        var text = UiKit.Text(scene, pill.Owner, "NameText", "", Place.Center(x: 22, y: 2), new Size(300, 56), 34, Color.White);
        var field = pill.Owner.AddComponent<UiTextField>();
        field.Display = text;
        field.Placeholder = PlayerName.DEFAULT;
        field.MaxLength = NAME_FIELD_LENGTH;
        field.EditEnded += gm.OnPlayerNameChanged;
        return field;
    }

    /// <summary>A rounded button of a side column with its icon and, under it, its name.</summary>
    private static SceneObject SideButton(Scene scene, SceneObject menu, string name, string label, string icon, Color color, int row, bool left,
        IButtonHandler handler)
    {
        var place = Place.At(left ? 0f : 1f, 0f, x: left ? SideColumnX : -SideColumnX, y: SideRowsY[row]);
        var disc = UiKit.Image(scene, menu, name, place, SideButtonSize, color, ImageShape.Rounded, 34);
        disc.Outline = UiKit.Ink;
        disc.OutlineWidth = 5f;
        var button = disc.Owner.AddComponent<UiButton>();
        button.Name = name;
        button.Handler = handler;
        if (icon.Length > 0) UiKit.Icon(scene, disc.Owner, name + "_Icon", icon, Place.Center(y: 14), 56, Color.White);
        UiKit.Text(scene, disc.Owner, name + "_Label", label, Place.Bottom(up: 8), new Size(132, 32), 26, Color.White);
        return disc.Owner;
    }

    /// <summary>The mark on a side button's corner and the gloss across its top, both hidden until there is news.</summary>
    private static void MarkAndShine(Scene scene, MainMenuScreen screen, int mark, SceneObject button)
    {
        var gloss = UiKit.Image(scene, button, "Shiny", Place.At(0.5f, 0.86f), new Size(SideButtonSize.W - 24, 18), Color.White.WithAlpha(0.25f),
            ImageShape.Rounded, 11);
        gloss.RaycastTarget = false;
        gloss.Owner.SetActive(false);
        screen.Shinys[mark] = gloss.Owner;
        screen.Attentions[mark] = Badges.Attention(scene, button, 54);
    }

    /// <summary>Three bars, the settings sign.</summary>
    private static void SettingsGlyph(Scene scene, SceneObject button)
    {
        for (int i = 0; i < 3; i++)
        {
            var bar = UiKit.Image(scene, button, "SettingsBar_" + i, Place.Center(y: 36 - i * 18), new Size(56, 11), Color.White, ImageShape.Rounded, 5.5f);
            bar.RaycastTarget = false;
        }
    }

    /// <summary>A small green tag with a tick beside the VIP button, put up by the VIP purchase.</summary>
    private static SceneObject VipHook(Scene scene, SceneObject vip) =>
        Badges.Round(scene, vip, "VIP_Button_Hook", "✓", Place.At(0f, 1f, x: 8, y: -8), 44, UiKit.Green, UiKit.Ink);

    /// <summary>
    /// A square button either side of PLAY: the no-ads purchase on the left, the upgrades on the right, clear of the
    /// plane in the middle of the screen.
    /// </summary>
    private static SceneObject BesidePlay(Scene scene, SceneObject menu, string name, string label, string icon, Color color, bool right, IButtonHandler handler)
    {
        var b = UiKit.Image(scene, menu, name, Place.AboveBanner(gap: 54, x: right ? 300 : -300), new Size(120, 112), color, ImageShape.Rounded, 34);
        b.Outline = UiKit.Ink;
        b.OutlineWidth = 5f;
        var button = b.Owner.AddComponent<UiButton>();
        button.Name = name;
        button.Handler = handler;
        UiKit.Icon(scene, b.Owner, name + "_Icon", icon, Place.Center(y: 14), 56, Color.White);
        UiKit.Text(scene, b.Owner, name + "_Label", label, Place.Center(y: -30), new Size(118, 34), 22, Color.White);
        return b.Owner;
    }


    private static AudioSource Sound(SceneObject owner, string clip)
    {
        var s = owner.AddComponent<AudioSource>();
        s.ClipName = clip;
        return s;
    }

    private static UiText Counter(Scene scene, SceneObject menu, string name, string icon, Place place)
    {
        var bg = UiKit.Image(scene, menu, name + "Counter", place, new Size(290, 80), UiKit.Panel, ImageShape.Rounded, 40);
        bg.RaycastTarget = false;
        UiKit.Icon(scene, bg.Owner, name + "Icon", icon, Place.At(0f, 0.5f, x: 40), 70, UiKit.Gold);
        return UiKit.Text(scene, bg.Owner, name + "Text", "0", Place.Center(x: 25), new Size(200, 70), 44, Color.White);
    }
}
