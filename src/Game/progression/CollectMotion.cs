using System.Numerics;
using SkyRumble.Platform.Math;
using SkyRumble.Platform.UI;

namespace SkyRumble.Game.Progression;

/// <summary>The easing and the landing points the flying coins and stars share.</summary>
public static class CollectMotion
{
    /// <summary>0 to 1 with an eased start and end; t is clamped to [0, 1] first.</summary>
    public static float Eased(float t)
    {
        t = MathX.Clamp01(t);
        return t * t * (3f - 2f * t);
    }

    /// <summary>
    /// Where a marker laid out on a container that fills the canvas sits, measured from the container's middle, where
    /// the coins and stars start: the anchors follow the canvas's shape, so this is read when a flight needs it.
    /// </summary>
    public static Vector2 FromCentre(RectTransform marker, Canvas canvas)
    {
        var size = canvas.Size;
        return (marker.AnchorMin - new Vector2(0.5f, 0.5f)) * size + marker.AnchoredPosition;
    }
}
