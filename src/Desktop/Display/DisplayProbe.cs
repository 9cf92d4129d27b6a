using System.Runtime.InteropServices;

namespace SkyRumble.Desktop.Display;

/// <summary>
/// Checks that an X display can be opened before the window is created: Raylib's window set-up crashes
/// the whole process when there is none, instead of reporting an error.
/// </summary>
public static class DisplayProbe
{
    private const string X11 = "libX11.so.6";

    /// <summary>True when an X display opens; otherwise false with a reason fit to show the player.</summary>
    public static bool CanOpenDisplay(out string reason)
    {
        string display = Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 } name ? name : "unset";
        IntPtr handle;
        try
        {
            handle = XOpenDisplay(IntPtr.Zero);
        }
        catch (DllNotFoundException)
        {
            reason = "libX11 is not installed";
            return false;
        }
        if (handle == IntPtr.Zero)
        {
            reason = $"no X display could be opened (DISPLAY={display})";
            return false;
        }
        _ = XCloseDisplay(handle);
        reason = $"X display opened (DISPLAY={display})";
        return true;
    }

    [DllImport(X11)]
    private static extern IntPtr XOpenDisplay(IntPtr displayName);

    [DllImport(X11)]
    private static extern int XCloseDisplay(IntPtr display);
}
