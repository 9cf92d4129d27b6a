using SkyRumble.Game.Core;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Math;
using SkyRumble.Platform.UI;

namespace SkyRumble.Game.Content;

/// <summary>
/// Placeholder until the main menu exists: the game's name, the coin and star counters and the start button, and the
/// "time up" panel that leads from the match to its reward screen until the chart and the missions screen exist.
/// </summary>
public static class PlaceholderMenu
{
    public static void Build(Scene scene, GameManager gm)
    {
        var canvas = UiKit.Canvas(scene, "MenuCanvas", 20);

        var menu = UiKit.Stretched(scene, canvas, "MainMenu");
        UiKit.TextPair(scene, menu, "MenuTitle", "SKY RUMBLE", 0.5f, 0.86f, 700, 150, 0, 0, 110, UiKit.Gold);
        gm.DollarsText = Counter(scene, menu, "Dollars", Icons.Coin, 0.27f);
        gm.StarsText = Counter(scene, menu, "Stars", Icons.Star, 0.73f);
        UiKit.Button(scene, menu, Buttons.StartGame, "PLAY", 0.5f, 0.14f, 420, 140, 0, 0, UiKit.Green, gm, 76);
        menu.SetActive(false);
        gm.MainMenu = menu;

        var timeUp = UiKit.Stretched(scene, canvas, "TimeUpPanel");
        var card = UiKit.Image(scene, timeUp, "TimeUpCard", 0.5f, 0.55f, 600, 420, 0, 0, UiKit.Panel, ImageShape.Rounded, 48);
        UiKit.TextPair(scene, card.Owner, "TimeUpText", "TIME UP!", 0.5f, 0.7f, 560, 140, 0, 0, 100, UiKit.Gold);
        UiKit.Button(scene, card.Owner, Buttons.Continue, "CONTINUE", 0.5f, 0.25f, 400, 120, 0, 0, UiKit.Green, gm, 56);
        timeUp.SetActive(false);
        gm.TimeUpPanel = timeUp;
    }

    private static UiText Counter(Scene scene, SceneObject menu, string name, string icon, float ax)
    {
        var bg = UiKit.Image(scene, menu, name + "Counter", ax, 0.95f, 290, 80, 0, 0, UiKit.Panel, ImageShape.Rounded, 40);
        bg.RaycastTarget = false;
        UiKit.Icon(scene, bg.Owner, name + "Icon", icon, 0f, 0.5f, 70, 40, 0, UiKit.Gold);
        return UiKit.Text(scene, bg.Owner, name + "Text", "0", 0.5f, 0.5f, 200, 70, 25, 0, 44, Color.White);
    }
}
