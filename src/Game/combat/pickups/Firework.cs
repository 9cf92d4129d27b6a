using SkyRumble.Platform.Core;
using SkyRumble.Platform.Rendering;

namespace SkyRumble.Game.Combat;

/// <summary>A burst over the arena that, once it has faded, asks its launcher for a new place.</summary>
public sealed class Firework : Component
{
    private const float BURST_TIME = 1.5f;

    public FireworksParent TheFireworksParent = null!;
    public bool started;
    public float startTimer;
    public float timer;

    private ParticleEffect effect = null!;

    protected override void Start()
    {
        effect = GetComponent<ParticleEffect>()!;
        TheFireworksParent.OnFireworkFinished(this);
    }

    protected override void Update()
    {
        timer += Runtime.Clock.DeltaTime;
        if (!started && timer > startTimer)
        {
            started = true;
            effect.Play();
        }
        if (timer > startTimer + BURST_TIME) TheFireworksParent.OnFireworkFinished(this);
    }
}
