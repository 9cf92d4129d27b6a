/*
 * Builds the promotion screen from the entries of GameTips.News and starts it straight away. Build
 * makes the canvas, the card, one row per entry and the closing button, then passes the caller's
 * callback to the screen's Begin. Begin comes last, when the rows and the button already exist.
 */
using SkyRumble.Game.Core;
using SkyRumble.Game.Services.Promotion;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Math;
using SkyRumble.Platform.UI;

namespace SkyRumble.Game.Content;

/// <summary>The promotion screen: what is new in this game and a few of its tips, over everything, closed by its button.</summary>
public static class WhatsNewBuilder
{
    public const int SORT_ORDER = 870;

    public static WhatsNewScreen Build(Scene scene, Action closed)
    {
        var canvas = UiKit.FittedCanvas(scene, "WhatsNew", SORT_ORDER);
        var screen = canvas.AddComponent<WhatsNewScreen>();
        PopupKit.Backdrop(scene, canvas, "WhatsNewBackdrop", alpha: 0.75f, fades: true);

        var card = PopupKit.Card(scene, canvas, "WhatsNewCard", Place.Center(y: 80), new Size(680, 960), radius: 48);
        PopupKit.TitledRibbon(scene, card, "WhatsNewRibbon", "WHAT'S NEW", new Size(480, 100), 36, 54);

        // Rows are 155 high with a step of 170, so they start at 100, 270, 440 and 610. A fifth
        // would run from 780 to 935 and meet the button, whose top is at 810 in the 960-high card.
        float down = 100;
        for (int i = 0; i < GameTips.News.Length; i++)
        {
            var (icon, heading, line) = GameTips.News[i];
            var row = UiKit.Image(scene, card.Owner, "WhatsNewRow" + i, Place.Top(down: down), new Size(620, 155), UiKit.Ink.WithAlpha(0.55f), ImageShape.Rounded, 30);
            row.RaycastTarget = false;
            UiKit.Icon(scene, row.Owner, "WhatsNewIcon" + i, icon, Place.At(0f, 0.5f, 70), 80, UiKit.Gold);
            UiKit.Text(scene, row.Owner, "WhatsNewHeading" + i, heading, Place.At(0f, 0.5f, 340, 30), new Size(420, 56), 38, UiKit.Gold);
            UiKit.Text(scene, row.Owner, "WhatsNewLine" + i, line, Place.At(0f, 0.5f, 340, -28), new Size(440, 80), 28, Color.White);
            down += 170;
        }

        UiKit.Button(scene, card.Owner, Buttons.PromotionClose, "LET'S FLY", Place.Bottom(up: 40), new Size(440, 110), UiKit.Green, screen, 54);
        screen.Begin(closed);
        return screen;
    }
}
