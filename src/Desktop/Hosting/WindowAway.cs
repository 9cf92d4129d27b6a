using Raylib_cs;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Diagnostics;

namespace SkyRumble.Desktop.Hosting;

/// <summary>
/// A window that loses the focus or is minimised is an app sent to the background: the game hears it as the
/// application pausing, and as resuming once the window is back. A window that never had the focus (a display
/// without a window manager, where another window holds it) was never in front, so it is not sent away either.
/// </summary>
public sealed class WindowAway(GameRuntime runtime, ILog log)
{
    private bool hadFocus;

    /// <summary>Looks at the window once a frame, before the game steps.</summary>
    public void Poll()
    {
        bool focused = Raylib.IsWindowFocused();
        hadFocus |= focused;
        bool away = hadFocus && (!focused || Raylib.IsWindowMinimized());
        if (away == runtime.Paused) return;
        log.Info(away ? "window away" : "window back");
        runtime.SetPaused(away);
    }
}
