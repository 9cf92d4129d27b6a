using SkyRumble.Platform.Core;
using SkyRumble.Platform.Diagnostics;
using SkyRumble.Platform.Input;

namespace SkyRumble.Game.Screens;

/// <summary>
/// The screens and pop-ups of an arena scene, the top one last: opening one puts it on top of the others, closing one
/// returns to the one under it, and Esc does what the top one's back button does.
/// </summary>
public sealed class ScreenStack : Component
{
    private readonly List<Screen> open = new();

    public Screen? Top => open.Count > 0 ? open[^1] : null;

    public bool IsOpen(Screen screen) => open.Contains(screen);

    public bool IsCovered(Screen screen)
    {
        int at = open.IndexOf(screen);
        return at >= 0 && at < open.Count - 1;
    }

    /// <summary>
    /// Puts the screen on top and shows it. It is on the stack before it comes alive, so a pop-up it opens as it
    /// comes up lands over it.
    /// </summary>
    public void Open(Screen screen)
    {
        if (open.Contains(screen)) return;
        open.Add(screen);
        Runtime.Log.Info($"screen shown: {screen.Owner.Name}");
        screen.Enter(this);
    }

    /// <summary>Hides the screen and everything opened over it, the top first; the one under it is on top again.</summary>
    public void Close(Screen screen)
    {
        int at = open.IndexOf(screen);
        if (at < 0) return;
        while (open.Count > at)
        {
            var leaving = open[^1];
            open.RemoveAt(open.Count - 1);
            leaving.Leave();
        }
    }

    /// <summary>The top screen's way back, if it has one.</summary>
    public void Back() => Top?.Back();

    protected override void Update()
    {
        // Nothing is open while a match is on; there Esc is the pause's (GamePause).
        if (Runtime.Input.GetKeyDown(Key.Escape)) Back();
    }
}
