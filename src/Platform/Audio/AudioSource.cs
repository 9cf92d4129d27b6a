using SkyRumble.Platform.Core;

namespace SkyRumble.Platform.Audio;

/// <summary>A sound emitter as data: the host plays what the game asks for, or nothing when there is no device.</summary>
public sealed class AudioSource : Component
{
    public string ClipName { get; set; } = "";
    public float Volume { get; set; } = 1f;
    public float Pitch { get; set; } = 1f;
    public bool Loop { get; set; }

    /// <summary>0 plays flat, 1 fully from where the source is.</summary>
    public float SpatialBlend { get; set; }
    public bool PlayOnAwake { get; set; }
    public bool IsPlaying { get; private set; }

    /// <summary>Counts Play calls, so a host can restart a sound that was asked to play again.</summary>
    public int PlayCount { get; private set; }

    public void Play()
    {
        IsPlaying = true;
        PlayCount++;
    }

    public void Stop() => IsPlaying = false;

    public void PlayOneShot(string clip, float volume = 1f) => Runtime.Audio.PlayOneShot(clip, volume * Volume);

    /// <summary>The host reports that a non-looping sound came to its end.</summary>
    public void MarkFinished() => IsPlaying = false;

    protected internal override void Awake()
    {
        if (PlayOnAwake) Play();
    }

    protected internal override void OnDisable() => IsPlaying = false;
}
