/*
 * Turns anchors, pivots, sizes and scales into canvas rectangles by walking the tree down from the
 * canvas. Each element is placed from its parent's finished rectangle and accumulated scale, and
 * its results are stored before its children are visited. Hit tests read the stored CanvasRect, so
 * they see positions as of the last pass.
 */
using System.Numerics;
using SkyRumble.Platform.Core;

namespace SkyRumble.Platform.UI;

/// <summary>Computes every element's rectangle in canvas units, top-down, once per frame.</summary>
public static class UiLayout
{
    public static void Layout(Canvas canvas)
    {
        var size = canvas.Size;
        var root = canvas.GetComponent<RectTransform>();
        var rootRect = new UiRect(0, 0, size.X, size.Y);
        if (root != null)
        {
            // The root fills the canvas whatever its own anchors, size or scale; only its alpha
            // passes down.
            root.CanvasRect = rootRect;
            root.CanvasScale = 1f;
            root.CanvasAlpha = root.Alpha;
        }
        LayoutChildren(canvas.Transform, rootRect, 1f, root?.Alpha ?? 1f);
    }

    private static void LayoutChildren(Transform parent, UiRect parentRect, float parentScale, float parentAlpha)
    {
        var children = parent.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i].Owner;
            // Skips the whole subtree, which keeps the rectangles of its last layout.
            if (!child.ActiveSelf) continue;
            var rt = child.GetComponent<RectTransform>();
            if (rt == null)
            {
                // With no rectangle of its own, the object hands its parent's on to its children
                // unchanged.
                LayoutChildren(child.Transform, parentRect, parentScale, parentAlpha);
                continue;
            }
            var r = Place(rt, parentRect, parentScale);
            rt.CanvasRect = r;
            rt.CanvasScale = parentScale * rt.Scale.X;
            rt.CanvasAlpha = parentAlpha * rt.Alpha;
            LayoutChildren(child.Transform, r, rt.CanvasScale, rt.CanvasAlpha);
        }
    }

    /// <summary>The element's rectangle given its parent's final rectangle and accumulated scale.</summary>
    public static UiRect Place(RectTransform rt, UiRect parentRect, float parentScale)
    {
        // Work in the parent's unscaled units, then map through the parent's scale.
        float pw = parentRect.Width / parentScale;
        float ph = parentRect.Height / parentScale;
        float ax0 = rt.AnchorMin.X * pw, ax1 = rt.AnchorMax.X * pw;
        float ay0 = rt.AnchorMin.Y * ph, ay1 = rt.AnchorMax.Y * ph;
        // Anchors set apart stretch with the parent: width 400, anchors 0 and 1, SizeDelta −40
        // give 360.
        float w = ax1 - ax0 + rt.SizeDelta.X;
        float h = ay1 - ay0 + rt.SizeDelta.Y;
        float px = ax0 + (ax1 - ax0) * rt.Pivot.X + rt.AnchoredPosition.X;
        float py = ay0 + (ay1 - ay0) * rt.Pivot.Y + rt.AnchoredPosition.Y;
        var s = rt.Scale;
        // Scaling keeps the pivot point fixed: px 200, w 100, pivot 0.5 and scale 2 span 100 to
        // 300.
        float x0 = px - w * rt.Pivot.X * s.X;
        float y0 = py - h * rt.Pivot.Y * s.Y;
        var origin = new Vector2(parentRect.X, parentRect.Y);
        return new UiRect(origin.X + x0 * parentScale, origin.Y + y0 * parentScale, w * s.X * parentScale, h * s.Y * parentScale);
    }
}
