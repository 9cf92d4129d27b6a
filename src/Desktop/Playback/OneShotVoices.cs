using Raylib_cs;

namespace SkyRumble.Desktop.Playback;

/// <summary>A few voices of one clip taken in turn, so one-shots close together overlap instead of cutting each other off.</summary>
internal sealed class OneShotVoices : IDisposable
{
    private readonly Sound[] voices;
    private int next;

    public OneShotVoices(Sound sound, int count)
    {
        voices = new Sound[count];
        for (int i = 0; i < voices.Length; i++) voices[i] = Raylib.LoadSoundAlias(sound);
    }

    public Sound Next()
    {
        var voice = voices[next];
        next = (next + 1) % voices.Length;
        return voice;
    }

    public void Dispose()
    {
        foreach (var voice in voices)
        {
            Raylib.StopSound(voice);
            Raylib.UnloadSoundAlias(voice);
        }
    }
}
