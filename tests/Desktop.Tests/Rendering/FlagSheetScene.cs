/*
 * Builds a canvas with a three-column grid of flags, each cell holding a large flag and, below it,
 * a small flag beside a bot name. Build stores the rectangles in Large and Small under the flag's
 * index, so that a test can find any flag in a picture of the scene.
 */
using SkyRumble.Game.Content;
using SkyRumble.Game.Core;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Math;
using SkyRumble.Platform.UI;

namespace SkyRumble.Desktop.Tests.Rendering;

/// <summary>
/// Every country flag on one screen over a sky, each twice: large, and at the size a plane's label shows it, beside
/// a bot handle that carries that flag.
/// </summary>
public sealed class FlagSheetScene : ISceneBuilder
{
    public const float LabelFlagWidth = 40f;
    public const float LabelFlagHeight = 28f;
    private const int Columns = 3;
    private const float CellWidth = 240f;
    private const float CellHeight = 205f;

    public string Name => "Flags";

    /// <summary>
    /// The entries stay null until Build has run, as does Canvas.
    /// </summary>
    public RectTransform[] Large { get; } = new RectTransform[WorldFlags.Count];
    public RectTransform[] Small { get; } = new RectTransform[WorldFlags.Count];
    public Canvas Canvas { get; private set; } = null!;

    public void Build(Scene scene)
    {
        var root = scene.Create("Canvas");
        Canvas = root.AddComponent<Canvas>();
        root.AddComponent<RectTransform>();
        var sky = scene.Create("Sky", root);
        sky.AddComponent<RectTransform>().Stretch();
        var gradient = sky.AddComponent<UiImage>();
        gradient.Shape = ImageShape.Rect;
        gradient.Color = Color.FromHex(0x5BB8F5);
        gradient.Accent = Color.FromHex(0xCDEBFF);

        for (int flag = 0; flag < WorldFlags.Count; flag++)
        {
            // Offsets run from the top centre, so x is -240, 0 or 240 and y falls by 205 a row:
            // flag 4 lands at x 0, y -315.
            float x = (flag % Columns - 1) * CellWidth;
            float y = -110f - (flag / Columns) * CellHeight;
            Large[flag] = Flag(root, $"Flag {flag}", flag, 150f, 104f, x, y);
            Small[flag] = Flag(root, $"Label flag {flag}", flag, LabelFlagWidth, LabelFlagHeight, x - 85f, y - 82f);
            // Picks from the second run of WorldFlags.Count names, so BotNames.Names needs at
            // least twice that many entries or the index runs past its end.
            int position = WorldFlags.Count + flag;
            var name = Element(root, $"Name {flag}", 170f, 34f, x + 28f, y - 82f);
            var text = name.AddComponent<UiText>();
            text.Text = BotNames.Names[position];
            text.FontSize = 28f;
            text.Align = TextAlign.Left;
            text.Outline = UiKit.Ink;
        }
    }

    private static RectTransform Flag(SceneObject root, string name, int flag, float width, float height, float x, float y)
    {
        var o = Element(root, name, width, height, x, y);
        var image = o.AddComponent<UiImage>();
        image.Shape = ImageShape.Icon;
        image.Icon = "flag";
        image.FlagIndex = flag;
        // Never null here, since Element has just added the component.
        return o.GetComponent<RectTransform>()!;
    }

    private static SceneObject Element(SceneObject root, string name, float width, float height, float x, float y)
    {
        var o = root.Scene.Create(name, root);
        o.AddComponent<RectTransform>().Place(0.5f, 1f, width, height, x, y);
        return o;
    }
}
