using SkyRumble.Game.Core;
using SkyRumble.Game.Screens;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Math;
using SkyRumble.Platform.UI;

namespace SkyRumble.Game.Content;

/// <summary>
/// Placeholder until the main menu exists: the game's name, the coin and star counters, the level and league bars and
/// the start button, with the coins and stars that fly into the counters and the ways into the upgrades shop and the shop just under
/// the title, clear of the league bar on a wide window too.
/// </summary>
public static class PlaceholderMenu
{
    private static readonly Color ShopBlue = Color.FromHex(0x2F86E8);
    private static readonly Color AttentionRed = Color.FromHex(0xFF3B4E);

    /// <summary>Builds the menu; returns the attention mark on its shop button, which the shop shows and hides.</summary>
    public static SceneObject Build(Scene scene, GameManager gm)
    {
        var canvas = UiKit.Canvas(scene, "MenuCanvas", 20);

        var menu = UiKit.Stretched(scene, canvas, "MainMenu");
        UiKit.TextPair(scene, menu, "MenuTitle", "SKY RUMBLE", Place.At(0.5f, 0.72f), new Size(700, 150), 100, UiKit.Gold);
        var dollarsPlace = Place.At(0.27f, 0.95f);
        var starsPlace = Place.At(0.73f, 0.95f);
        gm.DollarsText = Counter(scene, menu, "Dollars", Icons.Coin, dollarsPlace);
        gm.StarsText = Counter(scene, menu, "Stars", Icons.Star, starsPlace);
        LevelBarBuilder.Build(scene, menu, gm);
        LeagueBarBuilder.Build(scene, menu, gm);
        UiKit.Button(scene, menu, Buttons.StartGame, "PLAY", Place.AboveBanner(gap: 40), new Size(420, 140), UiKit.Green, gm, 76);
        var upgrades = UiKit.Button(scene, menu, Buttons.Upgrades, "UPGRADES", Place.At(0.5f, 0.72f, x: -170, y: -90), new Size(320, 74), ShopBlue, gm, 40);
        var attention = AttentionMark(scene, upgrades.Owner);
        var shop = UiKit.Button(scene, menu, Buttons.Shop, "SHOP", Place.At(0.5f, 0.72f, x: 170, y: -90), new Size(320, 74), UiKit.Gold, gm, 40);
        gm.ShopAttention = AttentionMark(scene, shop.Owner);
        menu.SetActive(false);
        gm.MainMenu = menu.AddComponent<MainMenuScreen>();
        CollectEffectsBuilder.Build(scene, canvas, gm, (gm.DollarsText, dollarsPlace), (gm.StarsText, starsPlace));
        return attention;
    }

    /// <summary>A small red dot with a white "!" on the button's corner.</summary>
    private static SceneObject AttentionMark(Scene scene, SceneObject button)
    {
        var dot = UiKit.Image(scene, button, "Attention", Place.At(1f, 1f, x: -14, y: -10), new Size(54, 54), AttentionRed, ImageShape.Circle);
        dot.Outline = Color.White;
        dot.OutlineWidth = 4f;
        dot.RaycastTarget = false;
        var mark = UiKit.Text(scene, dot.Owner, "AttentionText", "!", Place.Center(y: 2), new Size(50, 50), 38, Color.White);
        mark.Outline = Color.Clear;
        dot.Owner.SetActive(false);
        return dot.Owner;
    }

    private static UiText Counter(Scene scene, SceneObject menu, string name, string icon, Place place)
    {
        var bg = UiKit.Image(scene, menu, name + "Counter", place, new Size(290, 80), UiKit.Panel, ImageShape.Rounded, 40);
        bg.RaycastTarget = false;
        UiKit.Icon(scene, bg.Owner, name + "Icon", icon, Place.At(0f, 0.5f, x: 40), 70, UiKit.Gold);
        return UiKit.Text(scene, bg.Owner, name + "Text", "0", Place.Center(x: 25), new Size(200, 70), 44, Color.White);
    }
}
