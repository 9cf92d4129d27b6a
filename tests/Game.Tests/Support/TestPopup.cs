using SkyRumble.Game.Content;
using SkyRumble.Game.Core;
using SkyRumble.Game.Screens;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Math;
using SkyRumble.Platform.UI;

namespace SkyRumble.Game.Tests.Support;

/// <summary>
/// A pop-up of the test's own on an arena's screen stack, as the shops and dialogs to come will be: a backdrop that
/// takes every press under it, and a back button that closes it, or none for a pop-up with no way back.
/// </summary>
public sealed class TestPopup : Screen, IButtonHandler
{
    public int BackPresses { get; private set; }

    /// <summary>The name of its back button: the pop-up's own name with "Back".</summary>
    public string BackName => Owner.Name + "Back";

    /// <summary>
    /// Built hidden, over the game's screens and over the test's pop-ups of lower layers. Each layer's back button
    /// sits higher than the one below, so a press on a covered pop-up's button lands on the backdrop over it.
    /// </summary>
    public static TestPopup Build(GameManager gm, string name, bool withBack, int layer = 0)
    {
        var scene = gm.Scene;
        var canvas = UiKit.Canvas(scene, name + "Canvas", 50 + layer);
        var root = UiKit.Stretched(scene, canvas, name);
        var popup = root.AddComponent<TestPopup>();
        var backdrop = UiKit.Image(scene, root, name + "Backdrop", Place.Center(), new Size(0, 0), UiKit.Ink.WithAlpha(0.5f), ImageShape.Rect);
        backdrop.Rect.Stretch();
        if (withBack) popup.BackButton = UiKit.Button(scene, root, popup.BackName, "BACK", Place.AboveBanner(gap: 20 + 120 * layer), new Size(300, 100), Color.White, popup);
        root.SetActive(false);
        return popup;
    }

    public void OnButtonClicked(string buttonName)
    {
        if (buttonName != BackName) return;
        BackPresses++;
        Close();
    }
}
