using SkyRumble.Platform.Core;
using SkyRumble.Platform.Math;

namespace SkyRumble.Platform.UI;

/// <summary>Something drawn in a UI rectangle. A raycast target catches the pointer for the buttons it belongs to.</summary>
public abstract class UiGraphic : Component
{
    public Color Color { get; set; } = Color.White;
    public bool RaycastTarget { get; set; } = true;

    /// <summary>Drawn before its parent's own graphic (a shadow copy under its text), not after it.</summary>
    public bool BehindParent { get; set; }

    public RectTransform Rect => Owner.GetComponent<RectTransform>()
                                 ?? throw new InvalidOperationException($"{Owner.Name} is drawn in the UI but has no RectTransform.");
}
