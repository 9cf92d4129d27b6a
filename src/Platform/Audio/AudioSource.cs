using SkyRumble.Platform.Core;

namespace SkyRumble.Platform.Audio;

/// <summary>A sound emitter as data: the host plays what the game asks for, or nothing when there is no device.</summary>
public sealed class AudioSource : Component
{
    private float spatialBlend;

    public string ClipName { get; set; } = "";
    public float Volume { get; set; } = 1f;
    public float Pitch { get; set; } = 1f;
    public bool Loop { get; set; }

    public bool PlayOnAwake { get; set; }
    public bool IsPlaying { get; private set; }

    /// <summary>0 (the default) plays flat, the same everywhere; 1 sounds fully from this object's place in the world.</summary>
    public float SpatialBlend
    {
        get => spatialBlend;
        set => spatialBlend = System.Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Counts Play calls, so a host can restart a sound that was asked to play again.</summary>
    public int PlayCount { get; private set; }

    public void Play()
    {
        Runtime.Audio.IsPlayable(ClipName, Owner);
        IsPlaying = true;
        PlayCount++;
    }

    public void Stop() => IsPlaying = false;

    /// <summary>Plays a clip once from where this source is, placed as this source's <see cref="SpatialBlend"/> says.</summary>
    public void PlayOneShot(string clip, float volume = 1f) =>
        Runtime.Audio.Queue(clip, volume * Volume, Transform.Position, SpatialBlend, Owner);

    /// <summary>The host reports that a non-looping sound came to its end.</summary>
    public void MarkFinished() => IsPlaying = false;

    protected internal override void Awake()
    {
        if (PlayOnAwake) Play();
    }

    protected internal override void OnDisable() => IsPlaying = false;
}
