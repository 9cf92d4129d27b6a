using SkyRumble.Game.Core;
using SkyRumble.Game.Services;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Math;
using SkyRumble.Platform.UI;

namespace SkyRumble.Game.Content;

/// <summary>
/// Placeholder until the main menu exists: the game's name, the coin and star counters, the level and league bars and
/// the start button.
/// </summary>
public static class PlaceholderMenu
{
    public static void Build(Scene scene, GameManager gm)
    {
        var canvas = UiKit.Canvas(scene, "MenuCanvas", 20);

        var menu = UiKit.Stretched(scene, canvas, "MainMenu");
        UiKit.TextPair(scene, menu, "MenuTitle", "SKY RUMBLE", 0.5f, 0.72f, 700, 150, 0, 0, 100, UiKit.Gold);
        gm.DollarsText = Counter(scene, menu, "Dollars", Icons.Coin, 0.27f);
        gm.StarsText = Counter(scene, menu, "Stars", Icons.Star, 0.73f);
        LevelBarBuilder.Build(scene, menu, gm);
        LeagueBarBuilder.Build(scene, menu, gm);
        // Clear of the banner strip across the bottom of the screen.
        UiKit.Button(scene, menu, Buttons.StartGame, "PLAY", 0.5f, 0f, 420, 140, 0, AdvertisementManager.BannerHeight + 110, UiKit.Green, gm, 76);
        menu.SetActive(false);
        gm.MainMenu = menu;
    }

    private static UiText Counter(Scene scene, SceneObject menu, string name, string icon, float ax)
    {
        var bg = UiKit.Image(scene, menu, name + "Counter", ax, 0.95f, 290, 80, 0, 0, UiKit.Panel, ImageShape.Rounded, 40);
        bg.RaycastTarget = false;
        UiKit.Icon(scene, bg.Owner, name + "Icon", icon, 0f, 0.5f, 70, 40, 0, UiKit.Gold);
        return UiKit.Text(scene, bg.Owner, name + "Text", "0", 0.5f, 0.5f, 200, 70, 25, 0, 44, Color.White);
    }
}
