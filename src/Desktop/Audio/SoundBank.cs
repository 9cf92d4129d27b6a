using Raylib_cs;
using SkyRumble.Game.Core;

namespace SkyRumble.Desktop.Audio;

/// <summary>
/// Every clip the game names, synthesized, as a Raylib sound. Without a ready audio device it holds nothing and playing
/// is silently skipped, so the game runs the same on a machine with no sound card. Dispose it before
/// closing the audio device.
/// </summary>
public sealed class SoundBank : IDisposable
{
    private readonly Dictionary<string, Sound> _sounds = [];

    public SoundBank()
    {
        if (!Raylib.IsAudioDeviceReady())
        {
            return;
        }
        foreach (string name in Clips.All)
        {
            Sound sound = Load(SoundSynth.Synthesize(name));
            if (Raylib.IsSoundValid(sound))
            {
                _sounds[name] = sound;
            }
        }
    }

    public bool TryGet(string clipName, out Sound sound) => _sounds.TryGetValue(clipName, out sound);

    /// <summary>Plays the clip once from the start, if there is a device to play it on.</summary>
    public void Play(string clipName)
    {
        if (TryGet(clipName, out Sound sound))
        {
            Raylib.PlaySound(sound);
        }
    }

    public void Dispose()
    {
        foreach (Sound sound in _sounds.Values)
        {
            Raylib.UnloadSound(sound);
        }
        _sounds.Clear();
    }

    /// <summary>
    /// The samples stay pinned only for the call: Raylib copies them into its own buffer while loading,
    /// and the wave, whose data is managed memory, is never unloaded.
    /// </summary>
    private static unsafe Sound Load(short[] samples)
    {
        fixed (short* data = samples)
        {
            var wave = new Wave
            {
                SampleCount = (uint)samples.Length,
                SampleRate = SoundSynth.SampleRate,
                SampleSize = 16,
                Channels = 1,
                Data = data,
            };
            return Raylib.LoadSoundFromWave(wave);
        }
    }
}
