using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SkyRumble.Platform.Diagnostics;

namespace SkyRumble.Desktop.Display;

/// <summary>
/// When the X server goes away mid-run (it stopped, the remote session dropped), Xlib calls its I/O error handler
/// and, by default, ends the process with a terse line on stderr and exit code 1. This handler says in the game's log
/// that the display was lost and ends the process with the game's own code for "no display". Nothing after it can
/// draw or be seen, and every profile write has already been committed, so nothing is lost by not unwinding.
/// </summary>
public sealed unsafe class DisplayLoss : IDisposable
{
    private const string X11 = "libX11.so.6";

    // Xlib's handler takes no context: the run's log is held here while a window is open.
    private static ILog? watching;
    private static int exitCode;

    private readonly IntPtr previous;

    private DisplayLoss(IntPtr previous) => this.previous = previous;

    /// <summary>From now until disposed, a lost display is logged to <paramref name="log"/> and ends the process with <paramref name="code"/>.</summary>
    public static DisplayLoss Watch(ILog log, int code)
    {
        watching = log;
        exitCode = code;
        return new DisplayLoss(XSetIOErrorHandler(&OnLost));
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OnLost(IntPtr display)
    {
        watching?.Error("Sky Rumble lost its display: the X server closed the connection.");
        // Xlib ends the process if the handler returns, so it must not.
        Environment.Exit(exitCode);
        return 0;
    }

    public void Dispose()
    {
        XSetIOErrorHandler((delegate* unmanaged[Cdecl]<IntPtr, int>)previous);
        watching = null;
    }

    [DllImport(X11)]
    private static extern IntPtr XSetIOErrorHandler(delegate* unmanaged[Cdecl]<IntPtr, int> handler);
}
