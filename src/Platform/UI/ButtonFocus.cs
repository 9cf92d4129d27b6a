using System.Numerics;

namespace SkyRumble.Platform.UI;

/// <summary>
/// A focus that a pad moves over the buttons a click could reach now: active, interactable, and on top where their
/// centre is (a pop-up's buttons, not the covered menu's under it). A press goes to the focused button's centre, so
/// it takes the pointer's own path.
/// </summary>
public sealed class ButtonFocus
{
    private readonly List<UiButton> found = new();
    private readonly List<UiButton> reachable = new();
    private UiRect[] rects = new UiRect[32];

    public UiButton? Focused { get; private set; }

    /// <summary>The pad has moved the focus since it was last let go: it comes back by itself after a screen changes.</summary>
    public bool Engaged { get; private set; }

    /// <summary>Moves the focus to the nearest reachable button that way; with none focused yet, takes the main one.</summary>
    public void Move(UiSystem ui, FocusDirection direction)
    {
        Engaged = true;
        Gather(ui);
        int from = Focused == null ? -1 : reachable.IndexOf(Focused);
        int next = FocusLaw.Next(rects.AsSpan(0, reachable.Count), from, direction);
        Focused = next < 0 ? null : reachable[next];
    }

    /// <summary>
    /// Once a frame in the menus: a focused button that can no longer be reached (its screen closed or was covered)
    /// loses the focus, which goes on to the main button of whatever is on top now.
    /// </summary>
    public void Refresh(UiSystem ui)
    {
        if (Focused != null && IsReachable(ui, Focused)) return;
        Focused = null;
        if (!Engaged) return;
        Gather(ui);
        int first = FocusLaw.First(rects.AsSpan(0, reachable.Count));
        Focused = first < 0 ? null : reachable[first];
    }

    /// <summary>Drops the focus until the pad moves it again (a match began, the mouse took over).</summary>
    public void Release()
    {
        Focused = null;
        Engaged = false;
    }

    /// <summary>Screen point (pixels, y up) at the centre of a button, from the last layout.</summary>
    public static Vector2 CenterOf(UiButton button) => ScreenRectOf(button).Center;

    /// <summary>A button's rectangle in screen pixels (y up), from the last layout; empty off any canvas.</summary>
    public static UiRect ScreenRectOf(UiButton button)
    {
        var rt = button.Owner.GetComponent<RectTransform>();
        var canvas = button.Owner.GetComponentInParent<Canvas>();
        return rt == null || canvas == null ? default : rt.CanvasRect.Scaled(canvas.ScaleFactor);
    }

    private static bool IsReachable(UiSystem ui, UiButton b) =>
        b.IsActiveAndEnabled && b.Interactable && b.Owner.ActiveInHierarchy && ui.ButtonAt(CenterOf(b)) == b;

    private void Gather(UiSystem ui)
    {
        ui.LayoutAll();
        found.Clear();
        reachable.Clear();
        var canvases = ui.Canvases;
        for (int i = 0; i < canvases.Count; i++) canvases[i].Owner.GetComponentsInChildren(found);
        for (int i = 0; i < found.Count; i++)
        {
            var b = found[i];
            if (!reachable.Contains(b) && IsReachable(ui, b)) reachable.Add(b);
        }
        if (rects.Length < reachable.Count) rects = new UiRect[reachable.Count * 2];
        for (int i = 0; i < reachable.Count; i++) rects[i] = ScreenRectOf(reachable[i]);
    }
}
