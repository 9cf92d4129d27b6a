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

    public static SceneObject Node(Scene scene, SceneObject parent, string name, float ax, float ay, float w, float h, float x = 0, float y = 0)
    {
        var o = scene.Create(name, parent);
        o.AddComponent<RectTransform>().Place(ax, ay, w, h, x, y);
        return o;
    }

    public static SceneObject Stretched(Scene scene, SceneObject parent, string name)
    {
        var o = scene.Create(name, parent);
        o.AddComponent<RectTransform>().Stretch();
        return o;
    }

    public static UiImage Image(Scene scene, SceneObject parent, string name, float ax, float ay, float w, float h, float x, float y,
        Color color, ImageShape shape = ImageShape.Rounded, float radius = 18f)
    {
        var o = Node(scene, parent, name, ax, ay, w, h, x, y);
        var img = o.AddComponent<UiImage>();
        img.Color = color;
        img.Shape = shape;
        img.CornerRadius = radius;
        return img;
    }

    public static UiImage Icon(Scene scene, SceneObject parent, string name, string icon, float ax, float ay, float size, float x, float y, Color color)
    {
        var img = Image(scene, parent, name, ax, ay, size, size, x, y, color, ImageShape.Icon);
        img.Icon = icon;
        img.RaycastTarget = false;
        return img;
    }

    public static UiText Text(Scene scene, SceneObject parent, string name, string text, float ax, float ay, float w, float h, float x, float y,
        float size, Color color, TextAlign align = TextAlign.Center)
    {
        var o = Node(scene, parent, name, ax, ay, w, h, x, y);
        var t = o.AddComponent<UiText>();
        t.Text = text;
        t.FontSize = size;
        t.Color = color;
        t.Align = align;
        t.Outline = Ink.WithAlpha(0.9f);
        return t;
    }

    /// <summary>
    /// A text and its shadow copy, as the game writes them: element 0 first, then copied to 1. The shadow is a child
    /// of the text drawn behind it, so showing or hiding the text takes its shadow along.
    /// </summary>
    public static UiText[] TextPair(Scene scene, SceneObject parent, string name, string text, float ax, float ay, float w, float h, float x, float y,
        float size, Color color, TextAlign align = TextAlign.Center)
    {
        var main = Text(scene, parent, name, text, ax, ay, w, h, x, y, size, color, align);
        var shadow = Text(scene, main.Owner, name + "_Shadow", text, 0.5f, 0.5f, w, h, 3, -5, size, Ink.WithAlpha(0.6f), align);
        shadow.Outline = Color.Clear;
        shadow.BehindParent = true;
        return new[] { main, shadow };
    }

    public static UiButton Button(Scene scene, SceneObject parent, string name, string label, float ax, float ay, float w, float h, float x, float y,
        Color color, IButtonHandler handler, float fontSize = 56f)
    {
        var img = Image(scene, parent, name, ax, ay, w, h, x, y, color, ImageShape.Rounded, h * 0.3f);
        img.Outline = Ink;
        img.OutlineWidth = 5f;
        var b = img.Owner.AddComponent<UiButton>();
        b.Name = name;
        b.Handler = handler;
        Text(scene, img.Owner, name + "_Label", label, 0.5f, 0.5f, w, h, 0, 4, fontSize, Color.White);
        return b;
    }

    public static Vector2 V(float x, float y) => new(x, y);
}
