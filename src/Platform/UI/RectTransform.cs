using System.Numerics;
using SkyRumble.Platform.Core;

namespace SkyRumble.Platform.UI;

/// <summary>
/// Where a UI element sits inside its parent: anchors (fractions of the parent), a pivot, the pivot's offset from the
/// anchors and the size beyond them. Scale and alpha pass down to children; rotation turns only this element's drawing.
/// </summary>
public sealed class RectTransform : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchoredPosition { get; set; }
    public Vector2 SizeDelta { get; set; } = new(100f, 100f);
    public Vector2 Scale { get; set; } = Vector2.One;
    public float Rotation { get; set; }
    public float Alpha { get; set; } = 1f;

    /// <summary>Result of the last layout pass, in canvas reference units.</summary>
    public UiRect CanvasRect { get; internal set; }
    public float CanvasScale { get; internal set; } = 1f;
    public float CanvasAlpha { get; internal set; } = 1f;

    /// <summary>Stretches to fill the parent, inset by the given margins.</summary>
    public RectTransform Stretch(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Pivot = new Vector2(0.5f, 0.5f);
        SizeDelta = new Vector2(-(left + right), -(bottom + top));
        AnchoredPosition = new Vector2((left - right) * 0.5f, (bottom - top) * 0.5f);
        return this;
    }

    /// <summary>Anchored at one point of the parent (x, y as fractions), with a size and offset.</summary>
    public RectTransform Place(float anchorX, float anchorY, float width, float height, float offsetX = 0, float offsetY = 0)
    {
        AnchorMin = AnchorMax = new Vector2(anchorX, anchorY);
        Pivot = new Vector2(0.5f, 0.5f);
        SizeDelta = new Vector2(width, height);
        AnchoredPosition = new Vector2(offsetX, offsetY);
        return this;
    }
}
