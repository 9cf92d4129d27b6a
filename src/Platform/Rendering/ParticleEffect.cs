using SkyRumble.Platform.Core;
using SkyRumble.Platform.Math;

namespace SkyRumble.Platform.Rendering;

/// <summary>The kinds of burst the host knows how to draw.</summary>
public enum EffectKind { Explosion, Smoke, Sparkle, Confetti, Fireworks, Fire, Shield }

/// <summary>A short visual burst as data; the host draws it from its kind, colour, size and age.</summary>
public sealed class ParticleEffect : Component
{
    public EffectKind Kind { get; set; }
    public Color Color { get; set; } = Color.White;

    /// <summary>A second colour: the tips of flames, a shield's glow ring.</summary>
    public Color AccentColor { get; set; } = Color.Clear;
    public float Size { get; set; } = 1f;
    public float Duration { get; set; } = 1f;
    public bool Loop { get; set; }
    public bool PlayOnEnable { get; set; } = true;
    public float Age { get; private set; }
    public bool IsPlaying { get; private set; }

    /// <summary>Seed for the host's scatter pattern, so one burst looks the same every frame.</summary>
    public int Seed { get; set; }

    public void Play()
    {
        Age = 0f;
        IsPlaying = true;
    }

    public void Stop() => IsPlaying = false;

    protected internal override void OnEnable()
    {
        if (PlayOnEnable) Play();
    }

    protected internal override void Update()
    {
        if (!IsPlaying) return;
        Age += Runtime.Clock.DeltaTime;
        if (Age < Duration) return;
        if (Loop) Age -= Duration;
        else IsPlaying = false;
    }
}
