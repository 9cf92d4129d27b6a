namespace SkyRumble.Platform.Audio;

/// <summary>One-shot sounds requested this frame and the master switch; the host drains the queue after drawing.</summary>
public sealed class AudioMixer
{
    private readonly (string Clip, float Volume)[] oneShots = new (string, float)[64];
    private int count;

    /// <summary>Master volume, 0 when the player turned the sound off.</summary>
    public float MasterVolume { get; set; } = 1f;

    /// <summary>Every one-shot ever requested, for tests and the log.</summary>
    public long OneShotsRequested { get; private set; }

    public string? LastOneShot { get; private set; }

    public void PlayOneShot(string clip, float volume = 1f)
    {
        OneShotsRequested++;
        LastOneShot = clip;
        if (count < oneShots.Length) oneShots[count++] = (clip, volume);
    }

    public ReadOnlySpan<(string Clip, float Volume)> PendingOneShots => oneShots.AsSpan(0, count);

    public void ClearOneShots() => count = 0;
}
