/*
 * Builds the hidden rating pop-up on the given canvas and wires it to its RatePopup component.
 * Build lays out the card, calls Star once for each name in Buttons.RateStars, and keeps the
 * returned images in the same order. The stars and the bottom button all report to that one
 * component, told apart by button name. The root is left inactive, so it must be activated to be
 * seen.
 */
using SkyRumble.Game.Core;
using SkyRumble.Game.Retention;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Math;
using SkyRumble.Platform.UI;

namespace SkyRumble.Game.Content;

/// <summary>
/// The rating pop-up: a card over the dimmed reward screen asking whether the player enjoys the game, a row of five
/// big stars to touch, and one green button under them.
/// </summary>
public static class RatePopupBuilder
{
    private static readonly Color EmptyStar = Color.FromHex(0x6A88BE);
    private const float STAR_SIZE = 96;
    private const float STAR_GAP = 106;

    public static RatePopup Build(Scene scene, SceneObject canvas, GameManager gm)
    {
        var popup = UiKit.Stretched(scene, canvas, "RatePopup");
        var rate = popup.AddComponent<RatePopup>();
        rate.TheGameManager = gm;
        PopupKit.Backdrop(scene, popup, "RateBackdrop", alpha: 0.55f);
        var panel = PopupKit.Card(scene, popup, "RatePanel", Place.At(0.5f, 0.55f), new Size(620, 560), alpha: 0.98f, radius: 44);
        UiKit.TextPair(scene, panel.Owner, "RateTitle", "ENJOYING\nSKY RUMBLE?", Place.Top(down: 34), new Size(560, 140), 54, UiKit.Gold);
        UiKit.Text(scene, panel.Owner, "RateLine", "Tap a star to rate the game", Place.Top(down: 182), new Size(560, 50), 32, Color.FromHex(0xDCE6F5));

        // Holds two colours, not pictures: index 0 is the empty star and index 1 the gold one, so
        // the order matters to code that picks by index.
        rate.StarSprites = new[] { EmptyStar, UiKit.Gold };
        rate.Stars = new UiImage[Buttons.RateStars.Length];
        for (int i = 0; i < rate.Stars.Length; i++) rate.Stars[i] = Star(scene, panel.Owner, i, rate);

        var button = UiKit.Image(scene, panel.Owner, Buttons.RateClose, Place.Bottom(up: 34), new Size(340, 110), UiKit.Green, ImageShape.Rounded, 33);
        button.Outline = UiKit.Ink;
        button.OutlineWidth = 5f;
        var press = button.Owner.AddComponent<UiButton>();
        press.Name = Buttons.RateClose;
        press.Handler = rate;
        // The whole array is kept, not just its first text, so the component can replace the
        // starting "Not now".
        rate.ButtonTexts = UiKit.TextPair(scene, button.Owner, "RateButtonText", "Not now", Place.Center(y: 4), new Size(320, 90), 50, Color.White);
        rate.BackButton = press;
        popup.SetActive(false);
        return rate;
    }

    /// <summary>A round touch area named by the star's number, the star drawn on it, empty until touched.</summary>
    private static UiImage Star(Scene scene, SceneObject panel, int index, RatePopup rate)
    {
        string name = Buttons.RateStars[index];
        // Subtracting 2 centres a row of five: index 0 sits at -212, index 2 at 0 and index 4 at
        // 212. Another number of stars needs another middle. The area is as wide as the pitch, so
        // neighbours meet without a dead strip.
        var area = UiKit.Image(scene, panel, "RateStar_" + name, Place.At(0.5f, 0.5f, x: (index - 2) * STAR_GAP, y: -20), new Size(STAR_GAP, STAR_GAP),
            Color.Clear, ImageShape.Circle);
        var button = area.Owner.AddComponent<UiButton>();
        button.Name = name;
        button.Handler = rate;
        var star = UiKit.Icon(scene, area.Owner, "Star", Icons.Star, Place.Center(), STAR_SIZE, EmptyStar);
        // Returns the drawn star, not the touch area, so recolouring it leaves the area clear.
        return star;
    }
}
