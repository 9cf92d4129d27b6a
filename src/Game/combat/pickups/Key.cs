using System.Collections;
using SkyRumble.Game.Core;
using SkyRumble.Game.Flight;
using SkyRumble.Platform.Audio;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Physics;
using SkyRumble.Platform.Rendering;
using SkyRumble.Platform.Routines;

namespace SkyRumble.Game.Combat;

/// <summary>The arena's key: only the player can take it (it opens chests); bots pass through it.</summary>
public sealed class Key : Component
{
    private const float DEACTIVATE_DELAY = 2f;

    public IMatchState TheGameManager = null!;
    public ParticleEffect[] PreviewNoises = Array.Empty<ParticleEffect>();
    public SphereCollider mCollider = null!;
    public ParticleEffect? mConfettiSystem;
    public AudioSource? mAudioSource;

    public bool Taken { get; private set; }

    protected override void Awake()
    {
        mCollider ??= Owner.GetComponentInChildren<SphereCollider>()!;
        if (Transform.ChildCount > 1) mConfettiSystem = Transform.GetChild(1).Owner.GetComponent<ParticleEffect>();
        mAudioSource ??= GetComponent<AudioSource>();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (Taken || other.IsTrigger) return;
        var body = other.Owner.GetComponentInParent<Rigidbody>()?.Owner ?? other.Owner;
        if (!body.CompareTag(Tags.Player)) return;
        Taken = true;
        mCollider.Enabled = false;
        Transform.GetChild(0).Owner.SetActive(false);
        foreach (var e in PreviewNoises) e.Stop();
        if (mConfettiSystem != null)
        {
            mConfettiSystem.Owner.SetActive(true);
            mConfettiSystem.Play();
        }
        body.GetComponent<Control>()?.OnKeyCollected();
        mAudioSource?.Play();
        StartRoutine(DeactivateLater());
    }

    private IEnumerator DeactivateLater()
    {
        yield return Wait.Seconds(DEACTIVATE_DELAY);
        Owner.SetActive(false);
    }
}
