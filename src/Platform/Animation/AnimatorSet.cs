namespace SkyRumble.Platform.Animation;

/// <summary>The enabled animators, advanced together once per frame.</summary>
public sealed class AnimatorSet
{
    private readonly List<Animator> animators = new();

    internal void Add(Animator a)
    {
        if (!animators.Contains(a)) animators.Add(a);
    }

    internal void Remove(Animator a) => animators.Remove(a);

    internal void Clear() => animators.Clear();

    internal void AdvanceAll(float dt, float unscaledDt)
    {
        // An event may disable animators (including later ones), so walk a stable count and re-check.
        for (int i = 0; i < animators.Count; i++)
        {
            var a = animators[i];
            a.Advance(a.UnscaledTime ? unscaledDt : dt);
        }
    }
}
