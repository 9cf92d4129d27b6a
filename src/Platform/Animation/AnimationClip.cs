using System.Numerics;

namespace SkyRumble.Platform.Animation;

/// <summary>A named animation: tracks over a duration, and named events fired as playback passes their times.</summary>
public sealed class AnimationClip(string name, float duration, bool loop = false)
{
    private readonly List<AnimationTrack> tracks = new();
    private readonly List<(float Time, string Name)> events = new();

    public string Name { get; } = name;
    public float Duration { get; } = duration;
    public bool Loop { get; } = loop;
    public IReadOnlyList<AnimationTrack> Tracks => tracks;
    public IReadOnlyList<(float Time, string Name)> Events => events;

    public AnimationClip Track(string target, AnimProperty property, params (float Time, Vector4 Value)[] keys)
    {
        tracks.Add(new AnimationTrack(target, property, keys));
        return this;
    }

    /// <summary>A track of 2D values (UI position/scale) or scalars (alpha, rotation, active as 0/1) packed in a Vector4.</summary>
    public AnimationClip Track(string target, AnimProperty property, params (float Time, float X, float Y)[] keys)
    {
        var k = new (float, Vector4)[keys.Length];
        for (int i = 0; i < keys.Length; i++) k[i] = (keys[i].Time, new Vector4(keys[i].X, keys[i].Y, 0, 0));
        tracks.Add(new AnimationTrack(target, property, k));
        return this;
    }

    public AnimationClip Event(float time, string name)
    {
        events.Add((time, name));
        events.Sort((a, b) => a.Time.CompareTo(b.Time));
        return this;
    }
}
