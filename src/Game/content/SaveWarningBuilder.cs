using SkyRumble.Game.Core;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Math;
using SkyRumble.Platform.UI;

namespace SkyRumble.Game.Content;

/// <summary>
/// The pill across the top that says, once, that progress cannot be saved right now. Most saves happen on a menu
/// screen, so it lies over every screen and pop-up of the menu (under the store's question and the ads, which go by
/// in a moment), not under them with the match's HUD; solid, as what it covers is text, not the sky.
/// </summary>
public static class SaveWarningBuilder
{
    public const int SORT_ORDER = 895;

    public static void Build(Scene scene)
    {
        var canvas = UiKit.Canvas(scene, "SaveWarningCanvas", SORT_ORDER);
        var pill = UiKit.Image(scene, canvas, "SaveWarning", 0.5f, 1f, 640, 80, 0, -190, UiKit.Ink, ImageShape.Rounded, 30);
        pill.RaycastTarget = false;
        pill.Outline = UiKit.Warning;
        pill.OutlineWidth = 4f;
        UiKit.Text(scene, pill.Owner, "SaveWarningText", SaveWarning.Text, 0.5f, 0.5f, 620, 70, 0, 2, 34, Color.White);
        pill.Owner.SetActive(false);
        canvas.AddComponent<SaveWarning>().Banner = pill.Owner;
    }
}
