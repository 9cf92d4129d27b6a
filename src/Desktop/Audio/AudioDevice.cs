using Raylib_cs;

namespace SkyRumble.Desktop.Audio;

/// <summary>Opens the sound output, and says so plainly when there is none.</summary>
public static class AudioDevice
{
    /// <summary>Initialises the audio device; false (after one log line) when no device is ready.</summary>
    public static bool TryInit(Action<string> log)
    {
        Raylib.InitAudioDevice();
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
