using SkyRumble.Game.Core;
using SkyRumble.Game.Screens;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Math;
using SkyRumble.Platform.UI;

namespace SkyRumble.Game.Content;

/// <summary>
/// Placeholder until the main menu exists: the game's name, the coin and star counters, the level and league bars and
/// the start button, with the coins and stars that fly into the counters.
/// </summary>
public static class PlaceholderMenu
{
    public static void Build(Scene scene, GameManager gm)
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
        menu.SetActive(false);
        gm.MainMenu = menu.AddComponent<MainMenuScreen>();
        CollectEffectsBuilder.Build(scene, canvas, gm, (gm.DollarsText, dollarsPlace), (gm.StarsText, starsPlace));
    }

    private static UiText Counter(Scene scene, SceneObject menu, string name, string icon, Place place)
    {
        var bg = UiKit.Image(scene, menu, name + "Counter", place, new Size(290, 80), UiKit.Panel, ImageShape.Rounded, 40);
        bg.RaycastTarget = false;
        UiKit.Icon(scene, bg.Owner, name + "Icon", icon, Place.At(0f, 0.5f, x: 40), 70, UiKit.Gold);
        return UiKit.Text(scene, bg.Owner, name + "Text", "0", Place.Center(x: 25), new Size(200, 70), 44, Color.White);
    }
}
