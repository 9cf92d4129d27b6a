using SkyRumble.Platform.Core;
using SkyRumble.Platform.Math;
using SkyRumble.Platform.Rendering;

namespace SkyRumble.Game.Content.Combat;

/// <summary>The fight's effects as named children: looping ones that play while shown, and bursts that wait for a cue.</summary>
public static class EffectKit
{
    /// <summary>A looping effect that plays whenever its object is shown, or only when cued.</summary>
    public static ParticleEffect Looping(Scene scene, SceneObject parent, string name, EffectKind kind, Color colour, float size, float duration,
        bool playWhenShown = true)
    {
        var e = OnShow(scene, parent, name, kind, colour, size, duration);
        e.Loop = true;
        e.PlayOnEnable = playWhenShown;
        return e;
    }

    /// <summary>A one-shot burst that waits to be played.</summary>
    public static ParticleEffect Burst(Scene scene, SceneObject parent, string name, EffectKind kind, Color colour, float size, float duration)
    {
        var e = OnShow(scene, parent, name, kind, colour, size, duration);
        e.PlayOnEnable = false;
        e.Seed = name.Length * 13 + (int)(size * 7f);
        return e;
    }

    /// <summary>An effect that plays once each time its object is shown.</summary>
    public static ParticleEffect OnShow(Scene scene, SceneObject parent, string name, EffectKind kind, Color colour, float size, float duration)
    {
        var e = scene.Create(name, parent).AddComponent<ParticleEffect>();
        e.Kind = kind;
        e.Color = colour;
        e.Size = size;
        e.Duration = duration;
        return e;
    }
}
