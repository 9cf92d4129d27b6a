using System.Numerics;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Math;
using SkyRumble.Platform.UI;

namespace SkyRumble.Game.Content;

/// <summary>Builders for screen elements in canvas units (750 × 1334, y up).</summary>
public static class UiKit
{
    public static readonly Color Ink = Color.FromHex(0x13294B);
    public static readonly Color Gold = Color.FromHex(0xFFC928);
    public static readonly Color Green = Color.FromHex(0x3FD46B);

    /// <summary>The last seconds and other warnings: a bright orange that reads on ink (6 : 1) over any arena.</summary>
    public static readonly Color Warning = Color.FromHex(0xFF8A1F);
    public static readonly Color Panel = Color.FromHex(0x1B3D6E).WithAlpha(0.85f);

    public static SceneObject Canvas(Scene scene, string name, int sortOrder, float match = 0.5f)
    {
        var o = scene.Create(name);
        // Sorted in when it comes alive, which in a live scene is as it is added: the order must be set by then.
        o.AddComponent(new Canvas { SortOrder = sortOrder, MatchWidthOrHeight = match });
        o.AddComponent<RectTransform>().Stretch();
        return o;
    }

    /// <summary>
    /// A canvas that always shows its whole 750 × 1334 layout: scaled by height on a wide screen and by width on a
    /// tall one, whatever shape the window takes; the extra room is left around the layout.
    /// </summary>
    public static SceneObject FittedCanvas(Scene scene, string name, int sortOrder)
    {
        var o = Canvas(scene, name, sortOrder);
        o.GetComponent<Canvas>()!.FitInside = true;
        return o;
    }

    public static SceneObject Node(Scene scene, SceneObject parent, string name, Place place, Size size)
    {
        var o = scene.Create(name, parent);
        place.Apply(o.AddComponent<RectTransform>(), size);
        return o;
    }

    public static SceneObject Node(Scene scene, SceneObject parent, string name, float ax, float ay, float w, float h, float x = 0, float y = 0) =>
        Node(scene, parent, name, Place.At(ax, ay, x, y), new Size(w, h));

    public static SceneObject Stretched(Scene scene, SceneObject parent, string name)
    {
        var o = scene.Create(name, parent);
        o.AddComponent<RectTransform>().Stretch();
        return o;
    }

    public static UiImage Image(Scene scene, SceneObject parent, string name, Place place, Size size, Color color,
        ImageShape shape = ImageShape.Rounded, float radius = 18f)
    {
        var img = Node(scene, parent, name, place, size).AddComponent<UiImage>();
        img.Color = color;
        img.Shape = shape;
        img.CornerRadius = radius;
        return img;
    }

    public static UiImage Image(Scene scene, SceneObject parent, string name, float ax, float ay, float w, float h, float x, float y,
        Color color, ImageShape shape = ImageShape.Rounded, float radius = 18f) =>
        Image(scene, parent, name, Place.At(ax, ay, x, y), new Size(w, h), color, shape, radius);

    public static UiImage Icon(Scene scene, SceneObject parent, string name, string icon, Place place, float size, Color color)
    {
        var img = Image(scene, parent, name, place, new Size(size, size), color, ImageShape.Icon);
        img.Icon = icon;
        img.RaycastTarget = false;
        return img;
    }

    public static UiImage Icon(Scene scene, SceneObject parent, string name, string icon, float ax, float ay, float size, float x, float y, Color color) =>
        Icon(scene, parent, name, icon, Place.At(ax, ay, x, y), size, color);

    public static UiText Text(Scene scene, SceneObject parent, string name, string text, Place place, Size size, float fontSize, Color color,
        TextAlign align = TextAlign.Center)
    {
        var t = Node(scene, parent, name, place, size).AddComponent<UiText>();
        t.Text = text;
        t.FontSize = fontSize;
        t.Color = color;
        t.Align = align;
        t.Outline = Ink.WithAlpha(0.9f);
        return t;
    }

    public static UiText Text(Scene scene, SceneObject parent, string name, string text, float ax, float ay, float w, float h, float x, float y,
        float size, Color color, TextAlign align = TextAlign.Center) =>
        Text(scene, parent, name, text, Place.At(ax, ay, x, y), new Size(w, h), size, color, align);

    /// <summary>
    /// A text and its shadow copy, as the game writes them: element 0 first, then copied to 1. The shadow is a child
    /// of the text drawn behind it, so showing or hiding the text takes its shadow along.
    /// </summary>
    public static UiText[] TextPair(Scene scene, SceneObject parent, string name, string text, Place place, Size size, float fontSize, Color color,
        TextAlign align = TextAlign.Center)
    {
        var main = Text(scene, parent, name, text, place, size, fontSize, color, align);
        var shadow = Text(scene, main.Owner, name + "_Shadow", text, Place.Center(3, -5), size, fontSize, Ink.WithAlpha(0.6f), align);
        shadow.Outline = Color.Clear;
        shadow.BehindParent = true;
        return new[] { main, shadow };
    }

    public static UiText[] TextPair(Scene scene, SceneObject parent, string name, string text, float ax, float ay, float w, float h, float x, float y,
        float size, Color color, TextAlign align = TextAlign.Center) =>
        TextPair(scene, parent, name, text, Place.At(ax, ay, x, y), new Size(w, h), size, color, align);

    /// <summary>A named button whose presses go to <paramref name="handler"/>: the screen it belongs to.</summary>
    public static UiButton Button(Scene scene, SceneObject parent, string name, string label, Place place, Size size, Color color,
        IButtonHandler handler, float fontSize = 56f)
    {
        var img = Image(scene, parent, name, place, size, color, ImageShape.Rounded, size.H * 0.3f);
        img.Outline = Ink;
        img.OutlineWidth = 5f;
        var b = img.Owner.AddComponent<UiButton>();
        b.Name = name;
        b.Handler = handler;
        Text(scene, img.Owner, name + "_Label", label, Place.Center(0, 4), size, fontSize, Color.White);
        return b;
    }

    public static UiButton Button(Scene scene, SceneObject parent, string name, string label, float ax, float ay, float w, float h, float x, float y,
        Color color, IButtonHandler handler, float fontSize = 56f) =>
        Button(scene, parent, name, label, Place.At(ax, ay, x, y), new Size(w, h), color, handler, fontSize);

    public static Vector2 V(float x, float y) => new(x, y);
}
