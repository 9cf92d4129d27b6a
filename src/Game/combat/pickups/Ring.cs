using System.Collections;
using SkyRumble.Game.Core;
using SkyRumble.Game.Flight;
using SkyRumble.Platform.Audio;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Physics;
using SkyRumble.Platform.Rendering;
using SkyRumble.Platform.Routines;

namespace SkyRumble.Game.Combat;

/// <summary>
/// A ring in the air. The plane that flies through it (taken on leaving the volume, whichever side) gets a boost
/// and a shield; the player also scores. A taken ring is gone for the rest of the match.
/// </summary>
public sealed class Ring : Component
{
    private const float DEACTIVATE_DELAY = 2f;

    public IMatchState TheGameManager = null!;
    public BoxCollider mBoxCollider = null!;
    public ParticleEffect[] mParticleSystems = Array.Empty<ParticleEffect>();
    public ParticleEffect? mConfettiSystem;
    public AudioSource? mAudioSource;

    public bool Taken { get; private set; }

    protected override void Awake()
    {
        mBoxCollider ??= GetComponent<BoxCollider>()!;
        var effects = new List<ParticleEffect>();
        Owner.GetComponentsInChildren(effects);
        mParticleSystems = effects.ToArray();
        if (Transform.ChildCount > 1) mConfettiSystem = Transform.GetChild(1).Owner.GetComponent<ParticleEffect>();
        mAudioSource ??= GetComponent<AudioSource>();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (Taken || other.IsTrigger) return;
        var body = other.Owner.GetComponentInParent<Rigidbody>()?.Owner ?? other.Owner;
        if (!body.CompareTag(Tags.Player) && !body.CompareTag(Tags.Airplane)) return;
        var control = body.GetComponent<Control>();
        if (control == null) return;
        Taken = true;
        mBoxCollider.Enabled = false;
        foreach (var e in mParticleSystems) if (e != mConfettiSystem) e.Stop();
        if (mConfettiSystem != null)
        {
            mConfettiSystem.Owner.SetActive(true);
            mConfettiSystem.Play();
        }
        control.OnRingCollected();
        if (control.IsPlayer)
        {
            TheGameManager.OnRingScored();
            if (mAudioSource != null)
            {
                mAudioSource.Enabled = true;
                mAudioSource.Play();
            }
        }
        StartRoutine(DeactivateLater());
    }

    private IEnumerator DeactivateLater()
    {
        yield return Wait.Seconds(DEACTIVATE_DELAY);
        Owner.SetActive(false);
    }
}
