using System.Numerics;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Input;

namespace SkyRumble.Platform.UI;

/// <summary>
/// The live canvases: lays them out each frame, finds what the pointer is over (the last raycast target in draw order)
/// and turns a press and release on the same button into a click.
/// </summary>
public sealed class UiSystem
{
    private readonly List<Canvas> canvases = new();
    private UiButton? pressed;

    /// <summary>Canvases in draw order: by sort order, then by the order they came alive.</summary>
    public IReadOnlyList<Canvas> Canvases => canvases;

    internal void Add(Canvas c)
    {
        if (canvases.Contains(c)) return;
        int i = 0;
        while (i < canvases.Count && canvases[i].SortOrder <= c.SortOrder) i++;
        canvases.Insert(i, c);
    }

    internal void Remove(Canvas c)
    {
        canvases.Remove(c);
        if (pressed != null && pressed.Scene == c.Scene && !pressed.IsActiveAndEnabled) pressed = null;
    }

    internal void Clear()
    {
        canvases.Clear();
        pressed = null;
    }

    public void LayoutAll()
    {
        for (int i = 0; i < canvases.Count; i++) UiLayout.Layout(canvases[i]);
    }

    /// <summary>The topmost raycast target under a screen point (pixels, y up), or null.</summary>
    public UiGraphic? HitTest(Vector2 screenPoint)
    {
        UiGraphic? hit = null;
        for (int i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            var p = screenPoint / canvas.ScaleFactor;
            HitTestTree(canvas.Transform, p, ref hit);
        }
        return hit;
    }

    private static void HitTestTree(Transform t, Vector2 p, ref UiGraphic? hit)
    {
        var children = t.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var o = children[i].Owner;
            if (!o.ActiveSelf) continue;
            var g = o.GetComponent<UiGraphic>();
            if (g != null && g.Enabled && g.RaycastTarget && g.Rect.CanvasRect.Contains(p)) hit = g;
            HitTestTree(o.Transform, p, ref hit);
        }
    }

    public UiButton? ButtonAt(Vector2 screenPoint)
    {
        var g = HitTest(screenPoint);
        var b = g?.Owner.GetComponentInParent<UiButton>();
        return b != null && b.IsActiveAndEnabled && b.Interactable ? b : null;
    }

    internal void ProcessPointer(InputState input)
    {
        if (input.PointerDown)
        {
            LayoutAll();
            pressed = ButtonAt(input.PointerPosition);
            if (pressed != null) pressed.IsPressed = true;
        }
        else if (input.PointerUp && pressed != null)
        {
            var b = pressed;
            pressed = null;
            b.IsPressed = false;
            LayoutAll();
            if (b.IsActiveAndEnabled && ButtonAt(input.PointerPosition) == b) b.Click();
        }
    }

    /// <summary>An active, interactable button with the given name in the live canvases, or null.</summary>
    public UiButton? FindButton(string name)
    {
        var found = new List<UiButton>();
        foreach (var c in canvases) c.Owner.GetComponentsInChildren(found);
        return found.LastOrDefault(b => b.Name == name && b.IsActiveAndEnabled && b.Interactable && IsShown(b.Owner));
    }

    private static bool IsShown(SceneObject o) => o.ActiveInHierarchy;

    /// <summary>Screen point (pixels, y up) at the centre of a UI element, after layout.</summary>
    public Vector2 ScreenCenter(SceneObject element)
    {
        LayoutAll();
        var canvas = element.GetComponentInParent<Canvas>()
                     ?? throw new InvalidOperationException($"{element.Name} is not on a canvas.");
        var rt = element.GetComponent<RectTransform>()
                 ?? throw new InvalidOperationException($"{element.Name} has no RectTransform.");
        return rt.CanvasRect.Center * canvas.ScaleFactor;
    }
}
