using Raylib_cs;

namespace SkyRumble.Desktop.Audio;

/// <summary>
/// Opens the sound output, and says so plainly when there is none: in one line of the game's own, with the sound
/// libraries' messages about the missing card kept off the terminal.
/// </summary>
public static class AudioDevice
{
    /// <summary>Initialises the audio device; false (after one log line) when no device is ready.</summary>
    public static bool TryInit(Action<string> log)
    {
        AlsaMessages.Silence();
        // Raylib warns of a failed device too; the game's own line below says it better.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.InitAudioDevice();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (Raylib.IsAudioDeviceReady())
        {
            return true;
        }
        log("No audio device: playing silently.");
        return false;
    }

    /// <summary>Closes the audio device if it was opened; dispose any <see cref="SoundBank"/> first.</summary>
    public static void Close()
    {
        if (Raylib.IsAudioDeviceReady())
        {
            Raylib.CloseAudioDevice();
        }
    }
}
