/*
 * Lets the player's plane take the key once, on entering its volume, then leaves the confetti and
 * the delayed removal to Pickup and tells the plane's Control.
 */
using SkyRumble.Game.Core;
using SkyRumble.Game.Flight;
using SkyRumble.Platform.Physics;
using SkyRumble.Platform.Rendering;

namespace SkyRumble.Game.Combat;

/// <summary>The arena's key: only the player can take it (it opens chests); bots pass through it.</summary>
public sealed class Key : Pickup
{
    public ParticleEffect[] PreviewNoises = Array.Empty<ParticleEffect>();
    public SphereCollider mCollider = null!;

    protected override void Awake()
    {
        base.Awake();
        mCollider ??= Owner.GetComponentInChildren<SphereCollider>()!;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (Taken || PlaneOf(other) is not { } body || !body.CompareTag(Tags.Player)) return;
        // Only child 0 vanishes at once; the key's own object stays active until Pickup's delay
        // ends, so the confetti can play.
        Transform.GetChild(0).Owner.SetActive(false);
        foreach (var e in PreviewNoises) e.Stop();
        Take(mCollider);
        body.GetComponent<Control>()?.OnKeyCollected();
        PlaySound();
    }
}
