using System.Runtime.InteropServices;

namespace SkyRumble.Desktop.Hosting;

/// <summary>
/// SIGTERM (a logout, a service manager) and SIGINT (Ctrl+C in the terminal) close the game like its window's close
/// button: the signal only raises a flag, and the frame loop, which reads it, ends the run on the main thread.
/// </summary>
public sealed class QuitSignals : IDisposable
{
    private readonly PosixSignalRegistration[] registrations;
    private volatile string? received;

    public QuitSignals()
    {
        registrations = [PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnSignal), PosixSignalRegistration.Create(PosixSignal.SIGINT, OnSignal)];
    }

    /// <summary>The name of the signal that asked the game to close; null while none has.</summary>
    public string? Received => received;

    private void OnSignal(PosixSignalContext context)
    {
        // The game closes by itself, once the frame under way has finished.
        context.Cancel = true;
        received = context.Signal == PosixSignal.SIGTERM ? "SIGTERM" : "SIGINT";
    }

    public void Dispose()
    {
        foreach (var registration in registrations) registration.Dispose();
    }
}
