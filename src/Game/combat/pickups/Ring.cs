using SkyRumble.Game.Core;
using SkyRumble.Game.Flight;
using SkyRumble.Platform.Physics;
using SkyRumble.Platform.Rendering;

namespace SkyRumble.Game.Combat;

/// <summary>
/// A ring in the air. The plane that flies through it (taken on leaving the volume, whichever side) gets a boost
/// and a shield; the player also scores. A taken ring is gone for the rest of the match.
/// </summary>
public sealed class Ring : Pickup
{
    public BoxCollider mBoxCollider = null!;
    public ParticleEffect[] mParticleSystems = Array.Empty<ParticleEffect>();

    protected override void Awake()
    {
        base.Awake();
        mBoxCollider ??= GetComponent<BoxCollider>()!;
        var effects = new List<ParticleEffect>();
        Owner.GetComponentsInChildren(effects);
        mParticleSystems = effects.ToArray();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (Taken || PlaneOf(other) is not { } body) return;
        if (!body.CompareTag(Tags.Player) && !body.CompareTag(Tags.Airplane)) return;
        if (body.GetComponent<Control>() is not { } control) return;
        foreach (var e in mParticleSystems) if (e != mConfettiSystem) e.Stop();
        Take(mBoxCollider);
        control.OnRingCollected();
        if (!control.IsPlayer) return;
        TheGameManager.OnRingScored();
        PlaySound();
    }
}
