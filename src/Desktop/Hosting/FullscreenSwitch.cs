using Raylib_cs;
using SkyRumble.Platform.Diagnostics;

namespace SkyRumble.Desktop.Hosting;

/// <summary>
/// F11 or Alt+Enter takes the window to full screen and back. Full screen is borderless over the whole monitor at
/// its own resolution (no mode switch, so other windows and the desktop are left as they were); leaving it gives the
/// window back its size, which is what is remembered for the next launch.
/// </summary>
public sealed class FullscreenSwitch(ILog log, int windowedWidth, int windowedHeight)
{
    public bool On { get; private set; }

    /// <summary>The window's size out of full screen: now, or before it went full screen.</summary>
    public (int Width, int Height) Windowed { get; private set; } = (windowedWidth, windowedHeight);

    /// <summary>Whether one of the switch's keys was pressed this frame.</summary>
    public static bool KeyPressed() =>
        Raylib.IsKeyPressed(KeyboardKey.F11)
        || (AltHeld() && (Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.KpEnter)));

    public static bool AltHeld() => Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);

    /// <summary>Called once a frame: follows the window's size while it is not full screen, and the keys.</summary>
    public void Update()
    {
        if (!On) Windowed = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        if (KeyPressed()) Toggle();
    }

    public void Toggle()
    {
        if (!On) Windowed = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        Raylib.ToggleBorderlessWindowed();
        On = !On;
        int monitor = Raylib.GetCurrentMonitor();
        log.Info(On
            ? $"fullscreen on: monitor {Raylib.GetMonitorWidth(monitor)}x{Raylib.GetMonitorHeight(monitor)}"
            : $"fullscreen off: window {Windowed.Width}x{Windowed.Height}");
    }
}
