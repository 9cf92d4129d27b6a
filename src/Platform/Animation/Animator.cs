using System.Numerics;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Diagnostics;
using SkyRumble.Platform.Math;
using SkyRumble.Platform.UI;

namespace SkyRumble.Platform.Animation;

/// <summary>
/// Plays clips chosen by named triggers ("Show", "Hide", "Plop" …). A trigger with no clip is remembered as set,
/// changes nothing and is reported in the log as an error: it is a typo or a missing clip, and a feature that
/// silently does nothing. Advanced after timed routines each frame; events reach the object's receivers.
/// </summary>
public sealed class Animator : Component
{
    private readonly Dictionary<string, AnimationClip> byTrigger = new(StringComparer.Ordinal);
    private readonly Dictionary<AnimationTrack, SceneObject> targets = new();
    private int trackCount;
    private AnimationClip? defaultClip;
    private float time;

    public AnimationClip? Current { get; private set; }

    public AnimationClip? DefaultClip
    {
        get => defaultClip;
        set
        {
            defaultClip = value;
            if (value != null) ReserveTargets(value);
        }
    }
    public float Speed { get; set; } = 1f;

    /// <summary>Plays in real time, so it moves while the game is paused (the pause card's own pop-in).</summary>
    public bool UnscaledTime { get; set; }
    public string LastTrigger { get; private set; } = "";
    public int TriggerCount { get; private set; }

    public bool IsPlaying => Current != null;
    public float CurrentTime => time;

    public Animator AddTrigger(string trigger, AnimationClip clip)
    {
        byTrigger[trigger] = clip;
        ReserveTargets(clip);
        return this;
    }

    /// <summary>Room for the targets of a clip's tracks, made with the scene, so the first play finds them without growing.</summary>
    private void ReserveTargets(AnimationClip clip)
    {
        trackCount += clip.Tracks.Count;
        targets.EnsureCapacity(trackCount);
    }

    public bool HasTrigger(string trigger) => byTrigger.ContainsKey(trigger);

    public void SetTrigger(string trigger)
    {
        LastTrigger = trigger;
        TriggerCount++;
        if (byTrigger.TryGetValue(trigger, out var clip)) Play(clip);
        else Runtime.Log.Error($"Animator on {Owner.Name} has no trigger \"{trigger}\"");
    }

    public void Play(AnimationClip clip)
    {
        Current = clip;
        time = 0f;
        Apply(clip, 0f);
    }

    public void StopPlayback() => Current = null;

    protected internal override void OnEnable()
    {
        if (Current == null && DefaultClip != null) Play(DefaultClip);
        Runtime.Animators.Add(this);
    }

    protected internal override void OnDisable() => Runtime.Animators.Remove(this);

    internal void Advance(float dt)
    {
        var clip = Current;
        if (clip == null) return;
        float before = time;
        time += dt * Speed;
        FireEvents(clip, before, MathF.Min(time, clip.Duration));
        if (time >= clip.Duration)
        {
            if (clip.Loop && clip.Duration > 0f)
            {
                time %= clip.Duration;
                FireEvents(clip, -1f, time);
            }
            else
            {
                Apply(clip, clip.Duration);
                if (Current == clip) Current = null;
                if (Current == null && DefaultClip != null && DefaultClip != clip) Play(DefaultClip);
                return;
            }
        }
        Apply(clip, time);
    }

    private void FireEvents(AnimationClip clip, float from, float to)
    {
        var events = clip.Events;
        for (int i = 0; i < events.Count; i++)
        {
            var (t, name) = events[i];
            if (t <= from || t > to) continue;
            var list = Owner.Components;
            for (int k = 0; k < list.Count; k++)
                if (list[k] is IAnimationEventReceiver r && list[k].IsActiveAndEnabled) r.OnAnimationEvent(name);
            if (Current != clip) return;
        }
    }

    private void Apply(AnimationClip clip, float t)
    {
        var tracks = clip.Tracks;
        for (int i = 0; i < tracks.Count; i++)
        {
            var track = tracks[i];
            var target = Target(track);
            if (target == null) continue;
            var v = track.Evaluate(t);
            switch (track.Property)
            {
                case AnimProperty.LocalPosition: target.Transform.LocalPosition = new Vector3(v.X, v.Y, v.Z); break;
                case AnimProperty.LocalScale: target.Transform.LocalScale = new Vector3(v.X, v.Y, v.Z); break;
                case AnimProperty.LocalEuler: target.Transform.LocalRotation = MathX.Euler(v.X, v.Y, v.Z); break;
                case AnimProperty.Active: target.SetActive(v.X >= 0.5f); break;
                default: ApplyUi(target, track.Property, v); break;
            }
        }
    }

    private static void ApplyUi(SceneObject target, AnimProperty property, Vector4 v)
    {
        var rt = target.GetComponent<RectTransform>();
        if (rt == null) return;
        switch (property)
        {
            case AnimProperty.UiPosition: rt.AnchoredPosition = new Vector2(v.X, v.Y); break;
            case AnimProperty.UiScale: rt.Scale = new Vector2(v.X, v.Y); break;
            case AnimProperty.UiAlpha: rt.Alpha = v.X; break;
            case AnimProperty.UiRotation: rt.Rotation = v.X; break;
        }
    }

    /// <summary>
    /// The object a track drives, found by name once and then remembered. A target not there yet (or gone since) is
    /// looked for again the next time, so a clip played before its target is named does not lose it for good.
    /// </summary>
    private SceneObject? Target(AnimationTrack track)
    {
        if (track.TargetPath.Length == 0) return Owner;
        if (targets.TryGetValue(track, out var o) && o is { IsDestroyed: false }) return o;
        o = Owner.FindDeep(track.TargetPath);
        if (o != null) targets[track] = o;
        return o;
    }
}
