using SkyRumble.Platform.Core;
using SkyRumble.Platform.Math;
using SkyRumble.Platform.UI;

namespace SkyRumble.Game.Content;

/// <summary>Round badges with one white sign, on a button's corner, hidden until something puts them up.</summary>
public static class Badges
{
    public static readonly Color AttentionRed = Color.FromHex(0xFF3B4E);

    /// <summary>The red "!" on a button's top right corner: something can be had there.</summary>
    public static SceneObject Attention(Scene scene, SceneObject button, float diameter) =>
        Round(scene, button, "Attention", "!", Place.At(1f, 1f, x: -diameter / 4f, y: -diameter / 5f), diameter, AttentionRed, Color.White);

    public static SceneObject Round(Scene scene, SceneObject parent, string name, string sign, Place place, float diameter, Color fill, Color edge)
    {
        var dot = UiKit.Image(scene, parent, name, place, new Size(diameter, diameter), fill, ImageShape.Circle);
        dot.Outline = edge;
        dot.OutlineWidth = 4f;
        dot.RaycastTarget = false;
        var mark = UiKit.Text(scene, dot.Owner, name + "Text", sign, Place.Center(y: 2), new Size(diameter - 4f, diameter - 4f), diameter * 0.7f, Color.White);
        mark.Outline = Color.Clear;
        dot.Owner.SetActive(false);
        return dot.Owner;
    }
}
