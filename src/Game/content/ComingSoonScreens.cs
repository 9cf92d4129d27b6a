using SkyRumble.Game.Core;
using SkyRumble.Game.Screens;
using SkyRumble.Platform.Animation;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Math;
using SkyRumble.Platform.UI;

namespace SkyRumble.Game.Content;

/// <summary>
/// The menu's sub-screens that are not built yet (games, ranking): each a card over the dimmed
/// world with its title in a gold ribbon, a line saying it is on its way, and a back arrow.
/// </summary>
public static class ComingSoonScreens
{
    private const int SORT_ORDER = 24;

    public static void Build(Scene scene, GameManager gm)
    {
        var canvas = UiKit.FittedCanvas(scene, "MenuScreensCanvas", SORT_ORDER);
        gm.TheGamesWindow = Card(scene, canvas, gm, "GamesWindow", "GAMES", Icons.Key, "The wheel of fortune and the chests are on their way.");
        gm.TheLeaderboard = Card(scene, canvas, gm, "Leaderboard", "RANKING", Icons.Trophy, "The ranking of the best pilots is on its way.");
    }

    private static ComingSoonScreen Card(Scene scene, SceneObject canvas, GameManager gm, string name, string title, string icon, string line)
    {
        var root = UiKit.Stretched(scene, canvas, name);
        var screen = root.AddComponent<ComingSoonScreen>();
        screen.TheGameManager = gm;

        PopupKit.Backdrop(scene, root, name + "Backdrop", fades: true);
        var card = PopupKit.Card(scene, root, name + "Card", Place.At(0.5f, 0.55f), new Size(620, 500));

        // Narrow enough to leave the back arrow on the card's corner its own room.
        var ribbon = PopupKit.Ribbon(scene, card, "Ribbon", new Size(380, 100), 36);
        var titleText = UiKit.Text(scene, ribbon.Owner, "Title", title, Place.Center(y: 2), new Size(360, 90), 56, UiKit.Ink);
        titleText.Outline = Color.Clear;

        var disc = UiKit.Image(scene, card.Owner, "Disc", Place.At(0.5f, 0.62f), new Size(150, 150), UiKit.Ink.WithAlpha(0.7f), ImageShape.Circle);
        disc.RaycastTarget = false;
        UiKit.Icon(scene, disc.Owner, "Icon", icon, Place.Center(), 96, UiKit.Gold);
        UiKit.TextPair(scene, card.Owner, "ComingSoon", "COMING SOON", Place.At(0.5f, 0.33f), new Size(560, 70), 52, Color.White);
        UiKit.Text(scene, card.Owner, "Line", line, Place.Bottom(up: 40), new Size(560, 80), 28, Color.FromHex(0xDCE6F5));

        screen.BackButton = ShopBuilder.RoundButton(scene, card.Owner, Buttons.ComingSoonBack, Icons.ArrowBack, Place.At(0f, 1f, x: 62, y: -8), screen);
        root.SetActive(false);
        return screen;
    }
}
