using System.Numerics;
using Raylib_cs;
using SkyRumble.Desktop.Audio;
using SkyRumble.Platform.Audio;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Diagnostics;
using Camera = SkyRumble.Platform.Rendering.Camera;

namespace SkyRumble.Desktop.Playback;

/// <summary>
/// Plays what the scene's audio sources ask for, once a frame after drawing: each playing source on a voice of its own
/// (so sources of one clip keep their own volume and pitch), looping ones restarted when they run out, non-looping ones
/// reported finished; then the frame's one-shots on a few round-robin voices per clip. The scene's main camera is the
/// listener: a placed sound fades with its distance and pans to its side (<see cref="SpatialLaw"/>). Without an audio
/// device it does nothing, and the game runs the same, silently.
/// </summary>
public sealed class AudioPlayback(SoundBank bank, ILog log, bool deviceReady) : IDisposable
{
    private const int OneShotVoicesPerClip = 4;

    private readonly Dictionary<AudioSource, SourceVoice> voices = new();
    private readonly Dictionary<string, OneShotVoices> oneShots = new(StringComparer.Ordinal);
    private readonly HashSet<string> unknownClips = new(StringComparer.Ordinal);
    private readonly List<AudioSource> sources = new();
    private readonly List<AudioSource> released = new();
    private readonly List<Camera> cameras = new();
    private Camera? listener;
    private long frame;

    public void Update(GameRuntime runtime)
    {
        if (!deviceReady) return;
        frame++;
        float master = runtime.Audio.MasterVolume;
        var scene = runtime.Scenes.ActiveScene;
        listener = null;
        if (scene != null)
        {
            listener = MainCamera(scene);
            sources.Clear();
            scene.FindComponents(sources);
            foreach (var source in sources)
                if (source.IsActiveAndEnabled) UpdateSource(source, master);
        }
        ReleaseUnseen();
        foreach (var shot in runtime.Audio.PendingOneShots) PlayOneShot(shot, master);
    }

    private Camera? MainCamera(Scene scene)
    {
        cameras.Clear();
        scene.FindComponents(cameras);
        foreach (var c in cameras)
            if (c.IsMain && c.IsActiveAndEnabled) return c;
        return null;
    }

    private SpatialGain Placed(Vector3 position, float spatialBlend) => listener == null
        ? SpatialGain.Flat
        : SpatialLaw.For(listener.Transform.Position, listener.Transform.Right, position, spatialBlend);

    private void UpdateSource(AudioSource source, float master)
    {
        if (!voices.TryGetValue(source, out var voice) || voice.Clip != source.ClipName)
        {
            if (voice != null) Release(source, voice);
            if (!source.IsPlaying || !TryClip(source.ClipName, out var sound)) return;
            voice = new SourceVoice(source.ClipName, Raylib.LoadSoundAlias(sound), source.PlayCount);
            voices[source] = voice;
        }
        voice.SeenFrame = frame;
        if (!source.IsPlaying)
        {
            if (voice.Started) Raylib.StopSound(voice.Sound);
            voice.Started = false;
            return;
        }
        var gain = Placed(source.Transform.Position, source.SpatialBlend);
        Raylib.SetSoundVolume(voice.Sound, System.Math.Clamp(source.Volume * master * gain.Volume, 0f, 1f));
        Raylib.SetSoundPan(voice.Sound, gain.Pan);
        Raylib.SetSoundPitch(voice.Sound, source.Pitch > 0f ? source.Pitch : 1f);
        if (!voice.Started || voice.PlayCount != source.PlayCount)
        {
            Raylib.PlaySound(voice.Sound);
            voice.Started = true;
            voice.PlayCount = source.PlayCount;
        }
        else if (!Raylib.IsSoundPlaying(voice.Sound))
        {
            if (source.Loop) Raylib.PlaySound(voice.Sound);
            else
            {
                voice.Started = false;
                source.MarkFinished();
            }
        }
    }

    private void PlayOneShot(in OneShot shot, float master)
    {
        if (!oneShots.TryGetValue(shot.Clip, out var pool))
        {
            if (!TryClip(shot.Clip, out var sound)) return;
            pool = new OneShotVoices(sound, OneShotVoicesPerClip);
            oneShots[shot.Clip] = pool;
        }
        var voice = pool.Next();
        var gain = Placed(shot.Position, shot.SpatialBlend);
        Raylib.SetSoundVolume(voice, System.Math.Clamp(shot.Volume * master * gain.Volume, 0f, 1f));
        Raylib.SetSoundPan(voice, gain.Pan);
        Raylib.PlaySound(voice);
    }

    private bool TryClip(string clip, out Sound sound)
    {
        if (bank.TryGet(clip, out sound)) return true;
        if (clip.Length > 0 && unknownClips.Add(clip)) log.Warn($"No sound is made for the clip \"{clip}\"; it stays silent.");
        return false;
    }

    /// <summary>Voices of sources that went inactive or left with their scene.</summary>
    private void ReleaseUnseen()
    {
        released.Clear();
        foreach (var (source, voice) in voices)
            if (voice.SeenFrame != frame) released.Add(source);
        foreach (var source in released) Release(source, voices[source]);
    }

    private void Release(AudioSource source, SourceVoice voice)
    {
        Raylib.StopSound(voice.Sound);
        Raylib.UnloadSoundAlias(voice.Sound);
        voices.Remove(source);
    }

    public void Dispose()
    {
        foreach (var voice in voices.Values)
        {
            Raylib.StopSound(voice.Sound);
            Raylib.UnloadSoundAlias(voice.Sound);
        }
        voices.Clear();
        foreach (var pool in oneShots.Values) pool.Dispose();
        oneShots.Clear();
    }
}
