using SkyRumble.Platform.Core;

namespace SkyRumble.Game.Content;

/// <summary>The note over everything that shows a page's address when no browser could open it.</summary>
public static class LinkNoticeBuilder
{
    public const string NAME = "LinkNotice";

    /// <summary>Over every screen and pop-up of the menu, under the store's question and the ads.</summary>
    private const int SORT_ORDER = 890;

    public static void Build(Scene scene)
    {
        var canvas = UiKit.FittedCanvas(scene, NAME + "Canvas", SORT_ORDER);
        PopupKit.Toast(scene, canvas, NAME, Place.At(0.5f, 0.2f), new Size(700, 96), 26);
    }
}
