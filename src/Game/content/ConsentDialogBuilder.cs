using SkyRumble.Game.Core;
using SkyRumble.Game.Services.Promotion;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Math;
using SkyRumble.Platform.UI;

namespace SkyRumble.Game.Content;

/// <summary>
/// The data-use question: a card that says what the local analytics files keep, that nothing leaves this computer and
/// that the answer can be changed in the settings, with "ACCEPT", "REFUSE" and a link to the privacy page.
/// </summary>
public static class ConsentDialogBuilder
{
    /// <summary>Over every screen, under the link notice that the policy link may show.</summary>
    public const int SORT_ORDER = 880;

    public const string TEXT =
        "With your OK, Sky Rumble keeps small\nfiles on this computer: which screens\nyou open, your matches and purchases.\n\n" +
        "Nothing leaves this computer.\n\nYou can change your answer any time\nin the settings.";

    private static readonly Color Refuse = Color.FromHex(0x8C96A8);

    public static ConsentDialog Build(Scene scene, Action<bool?> answered)
    {
        var canvas = UiKit.FittedCanvas(scene, "ConsentDialog", SORT_ORDER);
        var dialog = canvas.AddComponent<ConsentDialog>();
        PopupKit.Backdrop(scene, canvas, "ConsentBackdrop", alpha: 0.7f, fades: true);

        var card = PopupKit.Card(scene, canvas, "ConsentCard", Place.Center(y: 20), new Size(660, 860), radius: 44);
        PopupKit.TitledRibbon(scene, card, "ConsentRibbon", "YOUR DATA", new Size(460, 96), 34, 52);

        UiKit.Icon(scene, card.Owner, "ConsentIcon", Icons.Plane, Place.Top(down: 120), 130, UiKit.Gold);
        UiKit.Text(scene, card.Owner, "ConsentText", TEXT, Place.Top(down: 200), new Size(610, 360), 33, Color.White);

        UiKit.Button(scene, card.Owner, Buttons.ConsentPolicy, "Privacy policy", Place.Bottom(up: 250), new Size(320, 56), Color.Clear, dialog, 30);
        UiKit.Button(scene, card.Owner, Buttons.ConsentAccept, "ACCEPT", Place.Bottom(up: 130), new Size(480, 104), UiKit.Green, dialog, 54);
        UiKit.Button(scene, card.Owner, Buttons.ConsentRefuse, "REFUSE", Place.Bottom(up: 36), new Size(300, 80), Refuse, dialog, 40);
        dialog.Begin(answered);
        return dialog;
    }
}
