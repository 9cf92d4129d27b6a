/*
 * Builds the VIP window and the purchase handler and wires both to the game manager, which ends up
 * holding a reference to each. Build makes the canvas, card, price line and buttons, calling
 * PerkRow for each entry of Perks and RoundBack for the back button. The window is set as the
 * handler of its three buttons. It is left hidden at the end, while the purchase handler sits on
 * an object of its own.
 */
using SkyRumble.Game.Core;
using SkyRumble.Game.Shops;
using SkyRumble.Platform.Animation;
using SkyRumble.Platform.Audio;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Math;
using SkyRumble.Platform.UI;

namespace SkyRumble.Game.Content;

/// <summary>
/// The VIP window: a card with the gold crown ribbon, the list of what VIP mode gives, the trial's weekly price, the
/// big trial button and the terms of use under it; and the scene's purchase handler beside it.
/// </summary>
public static class VipWindowBuilder
{
    public const int SORT_ORDER = 26;

    private static readonly Color Violet = Color.FromHex(0x7B3FE4);
    private static readonly Color RowPanel = UiKit.Ink.WithAlpha(0.6f);

    /// <summary>
    /// Rows appear in this order. The texts are plain literals, so a change to a reward in the
    /// game's rules must be repeated here by hand. Five rows fill the space: a sixth would start at
    /// 700 and cover the price line at 712.
    /// </summary>
    private static readonly (string Icon, string Text)[] Perks =
    {
        (Icons.Video, "No more ads"),
        (Icons.Key, "5 spins and 5 keys every day"),
        (Icons.Coin, "Match coins tripled"),
        (Icons.Star, "Daily reward doubled"),
        (Icons.Crown, "Pilots for half the stars"),
    };

    public static VIPWindow Build(Scene scene, GameManager gm)
    {
        var canvas = UiKit.FittedCanvas(scene, "VipCanvas", SORT_ORDER);
        var root = UiKit.Stretched(scene, canvas, "VIPWindow");
        var window = root.AddComponent<VIPWindow>();
        window.TheGameManager = gm;
        window.Sound = root.AddComponent<AudioSource>();
        window.Sound.ClipName = Clips.ClickSoft;
        gm.TheVIPWindow = window;

        PopupKit.Backdrop(scene, root, "VipBackdrop");
        var card = PopupKit.Card(scene, root, "VipCard", Place.Top(down: 175), new Size(690, 960));
        var ribbon = PopupKit.Ribbon(scene, card, "VipRibbon", new Size(380, 110), 40);
        UiKit.Icon(scene, ribbon.Owner, "VipCrown", Icons.Crown, Place.At(0f, 0.5f, x: 70), 76, UiKit.Ink);
        var title = UiKit.Text(scene, ribbon.Owner, "VipTitle", "VIP", Place.Center(x: 30, y: 2), new Size(260, 96), 76, UiKit.Ink);
        title.Outline = Color.Clear;
        window.BackButton = RoundBack(scene, card.Owner, window);

        UiKit.TextPair(scene, card.Owner, "VipHeadline", "BECOME A VIP PILOT", Place.Top(down: 85), new Size(640, 70), 50, UiKit.Gold);
        for (int i = 0; i < Perks.Length; i++) PerkRow(scene, card.Owner, i);

        window.PriceText = UiKit.Text(scene, card.Owner, "PriceText", "", Place.Top(down: 712), new Size(640, 50), 32, Color.White);
        window.PurchaseButton = UiKit.Button(scene, card.Owner, Buttons.Vip, "START FREE TRIAL", Place.Top(down: 770), new Size(560, 120), UiKit.Green, window, 52);
        // A clear fill and a clear outline leave only the words visible under the green button.
        // The image is used without a null check, so this relies on UiKit.Button putting a UiImage
        // on the button's own object.
        var terms = UiKit.Button(scene, card.Owner, Buttons.TermsOfUse, "Terms of use", Place.Bottom(up: 14), new Size(300, 56), Color.Clear, window, 30);
        terms.GetComponent<UiImage>()!.Outline = Color.Clear;
        root.SetActive(false);

        // Created as its own object in the scene and not under root, so hiding the window does not
        // switch off the handler.
        var handler = scene.Create("PurchaseHandler").AddComponent<PurchaseHandler>();
        handler.TheGameManager = gm;
        handler.TheVIPWindow = window;
        handler.IAPSound = handler.Owner.AddComponent<AudioSource>();
        handler.IAPSound.ClipName = Clips.LevelUp;
        gm.ThePurchaseHandler = handler;
        return window;
    }

    private static void PerkRow(Scene scene, SceneObject card, int i)
    {
        var (icon, text) = Perks[i];
        var row = UiKit.Image(scene, card, "VipPerk_" + i, Place.Top(down: 180 + i * 104), new Size(620, 96), RowPanel, ImageShape.Rounded, 30);
        row.RaycastTarget = false;
        var disc = UiKit.Image(scene, row.Owner, "Disc", Place.At(0f, 0.5f, x: 56), new Size(76, 76), Violet, ImageShape.Circle);
        disc.Outline = UiKit.Ink;
        disc.OutlineWidth = 4f;
        disc.RaycastTarget = false;
        UiKit.Icon(scene, disc.Owner, "Icon", icon, Place.Center(), 48, UiKit.Gold);
        // Half the 480 width is added to 120 because x places the text's middle, so the
        // left-aligned words begin at 120, clear of the disc that ends at 94.
        UiKit.Text(scene, row.Owner, "Text", text, Place.At(0f, 0.5f, x: 120 + 240), new Size(480, 60), 34, Color.White, TextAlign.Left);
    }

    private static UiButton RoundBack(Scene scene, SceneObject card, VIPWindow window)
    {
        var image = UiKit.Image(scene, card, Buttons.ArrowBack, Place.At(0f, 1f, x: 62, y: -8), new Size(96, 96), UiKit.Panel.WithAlpha(1f), ImageShape.Circle);
        image.Outline = UiKit.Ink;
        image.OutlineWidth = 5f;
        // Name and Handler are set by hand because this button is put together from a bare image;
        // UiKit.Button takes both as arguments.
        var button = image.Owner.AddComponent<UiButton>();
        button.Name = Buttons.ArrowBack;
        button.Handler = window;
        UiKit.Icon(scene, image.Owner, "ArrowBack_Icon", Icons.ArrowBack, Place.Center(), 58, Color.White);
        return button;
    }
}
