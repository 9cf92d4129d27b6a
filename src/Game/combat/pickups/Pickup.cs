using SkyRumble.Platform.Audio;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Physics;
using SkyRumble.Platform.Rendering;

namespace SkyRumble.Game.Combat;

/// <summary>
/// A one-shot thing in the air: taken once by flying through it, it bursts into confetti (its child 1), may sound,
/// and is gone 2 s later for the rest of the match.
/// </summary>
public abstract class Pickup : Component
{
    private const float DEACTIVATE_DELAY = 2f;

    public IMatchState TheGameManager = null!;
    public ParticleEffect? mConfettiSystem;
    public AudioSource? mAudioSource;

    public bool Taken { get; private set; }

    private Action deactivate = null!;

    protected override void Awake()
    {
        deactivate = Deactivate;
        if (Transform.ChildCount > 1) mConfettiSystem = Transform.GetChild(1).Owner.GetComponent<ParticleEffect>();
        mAudioSource ??= GetComponent<AudioSource>();
    }

    /// <summary>The plane a solid volume belongs to, or null for a sensor (a trigger never takes a pickup).</summary>
    protected static SceneObject? PlaneOf(Collider other) =>
        other.IsTrigger ? null : other.Owner.GetComponentInParent<Rigidbody>()?.Owner ?? other.Owner;

    /// <summary>Marks the pickup taken, switches its volume off and bursts the confetti; it goes 2 s later.</summary>
    protected void Take(Collider volume)
    {
        Taken = true;
        volume.Enabled = false;
        if (mConfettiSystem != null)
        {
            mConfettiSystem.Owner.SetActive(true);
            mConfettiSystem.Play();
        }
        CallAfter(DEACTIVATE_DELAY, deactivate);
    }

    protected void PlaySound()
    {
        if (mAudioSource == null) return;
        mAudioSource.Enabled = true;
        mAudioSource.Play();
    }

    private void Deactivate() => Owner.SetActive(false);
}
