using System.Numerics;

namespace SkyRumble.Platform.Animation;

/// <summary>Keyframes of one property of one object (this object, or a descendant found by name), linearly interpolated.</summary>
public sealed class AnimationTrack(string targetPath, AnimProperty property, params (float Time, Vector4 Value)[] keys)
{
    /// <summary>Name of a descendant of the animator's object, or empty for the object itself.</summary>
    public string TargetPath { get; } = targetPath;
    public AnimProperty Property { get; } = property;
    public IReadOnlyList<(float Time, Vector4 Value)> Keys { get; } = keys;

    public Vector4 Evaluate(float time)
    {
        if (Keys.Count == 0) return Vector4.Zero;
        if (time <= Keys[0].Time) return Keys[0].Value;
        for (int i = 1; i < Keys.Count; i++)
        {
            if (time > Keys[i].Time) continue;
            var (t0, v0) = Keys[i - 1];
            var (t1, v1) = Keys[i];
            float u = t1 > t0 ? (time - t0) / (t1 - t0) : 1f;
            return Vector4.Lerp(v0, v1, u);
        }
        return Keys[^1].Value;
    }
}
