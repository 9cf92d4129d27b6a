/*
 * Builds the confirmation card for a local purchase and starts it with the caller's callback.
 * Build puts a PurchaseDialog on a new canvas, fills the card, and makes that component the
 * handler of both buttons. Nothing is hidden at the end, so each call puts up a dialog that is
 * already running.
 */
using SkyRumble.Game.Core;
using SkyRumble.Game.Services;
using SkyRumble.Platform.Animation;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Math;
using SkyRumble.Platform.UI;

namespace SkyRumble.Game.Content;

/// <summary>
/// The local store's dialog: over everything but the ads, a card that names the product and its price, says plainly
/// that this build takes no money, and asks "BUY" or "CANCEL". The dimmed backdrop takes every other press.
/// </summary>
public static class PurchaseDialogBuilder
{
    /// <summary>
    /// Above the save warning's 895, so that pill cannot cover the question.
    /// </summary>
    public const int SORT_ORDER = 950;

    private static readonly Color Cancel = Color.FromHex(0x8C96A8);

    /// <summary>
    /// The callback takes a nullable bool, so callers must be ready for null as well as true and
    /// false.
    /// </summary>
    public static PurchaseDialog Build(Scene scene, string productTitle, string priceText, Action<bool?> answered)
    {
        var canvas = UiKit.FittedCanvas(scene, "PurchaseDialog", SORT_ORDER);
        var dialog = canvas.AddComponent<PurchaseDialog>();
        PopupKit.Backdrop(scene, canvas, "PurchaseBackdrop", alpha: 0.7f, fades: true);

        var card = PopupKit.Card(scene, canvas, "PurchaseCard", Place.Center(y: 40), new Size(640, 700), radius: 44);
        PopupKit.TitledRibbon(scene, card, "PurchaseRibbon", "LOCAL STORE", new Size(460, 96), 34, 52);

        dialog.ProductText = UiKit.TextPair(scene, card.Owner, "PurchaseProduct", productTitle, Place.Top(down: 90), new Size(600, 80), 58, UiKit.Gold)[0];
        var pill = UiKit.Image(scene, card.Owner, "PurchasePricePill", Place.Top(down: 190), new Size(300, 84), UiKit.Ink, ImageShape.Rounded, 42);
        pill.Outline = UiKit.Gold;
        pill.OutlineWidth = 4f;
        pill.RaycastTarget = false;
        dialog.PriceText = UiKit.Text(scene, pill.Owner, "PurchasePrice", priceText, Place.Center(y: 2), new Size(280, 76), 48, Color.White);
        UiKit.Text(scene, card.Owner, "PurchaseHonesty", "This build takes no money.\nBUY unlocks it here for free.",
            Place.Top(down: 300), new Size(580, 110), 34, Color.FromHex(0xDCE6F5));

        // Offsets count from the card's bottom edge: CANCEL fills 40 to 124 and BUY starts at 140,
        // leaving 16 between them.
        UiKit.Button(scene, card.Owner, Buttons.ConfirmPurchase, "BUY", Place.Bottom(up: 140), new Size(480, 110), UiKit.Green, dialog, 56);
        UiKit.Button(scene, card.Owner, Buttons.CancelPurchase, "CANCEL", Place.Bottom(up: 40), new Size(300, 84), Cancel, dialog, 40);
        // Called last, when the texts and buttons the dialog works with are all in place.
        dialog.Begin(answered);
        return dialog;
    }
}
