using Raylib_cs;

namespace SkyRumble.Desktop.Playback;

/// <summary>The sound one audio source plays on, and what the playback last did with it.</summary>
internal sealed class SourceVoice(string clip, Sound sound, int playCount)
{
    public string Clip { get; } = clip;
    public Sound Sound { get; } = sound;

    /// <summary>The source's play count when this voice last started, so a new Play restarts it.</summary>
    public int PlayCount { get; set; } = playCount;

    public bool Started { get; set; }

    /// <summary>The last playback frame that found the source still active.</summary>
    public long SeenFrame { get; set; }
}
