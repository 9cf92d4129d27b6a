using System.Numerics;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Diagnostics;

namespace SkyRumble.Platform.Audio;

/// <summary>
/// One-shot sounds requested this frame and the master switch; the host drains the queue after drawing. Once the game
/// names its clips, a sound asked for by any other name is an error in the log (once per name) and stays silent, so a
/// typo cannot quietly turn a sound off.
/// </summary>
public sealed class AudioMixer(ILog log)
{
    private readonly OneShot[] oneShots = new OneShot[64];
    private readonly HashSet<string> reported = new(StringComparer.Ordinal);
    private HashSet<string>? known;
    private int count;

    /// <summary>Master volume, 0 when the player turned the sound off.</summary>
    public float MasterVolume { get; set; } = 1f;

    /// <summary>Every one-shot ever requested, for tests and the log.</summary>
    public long OneShotsRequested { get; private set; }

    public string? LastOneShot { get; private set; }

    /// <summary>The clip names the game has sounds for; while unset, every name is taken on trust.</summary>
    public IReadOnlyCollection<string>? KnownClips
    {
        get => known;
        set => known = value == null ? null : new HashSet<string>(value, StringComparer.Ordinal);
    }

    /// <summary>A flat sound, the same wherever the listener is.</summary>
    public void PlayOneShot(string clip, float volume = 1f) => PlayOneShot(clip, volume, Vector3.Zero, 0f);

    /// <summary>A sound from a point in the world, placed there as much as <paramref name="spatialBlend"/> says (0 to 1).</summary>
    public void PlayOneShot(string clip, float volume, Vector3 position, float spatialBlend) =>
        Queue(clip, volume, position, spatialBlend, null);

    public ReadOnlySpan<OneShot> PendingOneShots => oneShots.AsSpan(0, count);

    public void ClearOneShots() => count = 0;

    internal void Queue(string clip, float volume, Vector3 position, float spatialBlend, SceneObject? askedBy)
    {
        OneShotsRequested++;
        LastOneShot = clip;
        if (!IsPlayable(clip, askedBy)) return;
        if (count < oneShots.Length) oneShots[count++] = new OneShot(clip, volume, position, System.Math.Clamp(spatialBlend, 0f, 1f));
    }

    /// <summary>Whether the clip has a sound; the first time a name has none, says so in the log, with who asked.</summary>
    internal bool IsPlayable(string clip, SceneObject? askedBy)
    {
        if (known == null || known.Contains(clip)) return true;
        if (reported.Add(clip))
        {
            string who = askedBy == null ? "" : $" (the audio source on \"{askedBy.Name}\")";
            log.Error(clip.Length == 0
                ? $"A sound was asked to play with no clip{who}; it stays silent."
                : $"There is no sound clip named \"{clip}\"{who}; it stays silent.");
        }
        return false;
    }
}
