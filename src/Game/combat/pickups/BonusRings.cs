using System.Collections;
using SkyRumble.Platform.Animation;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Routines;

namespace SkyRumble.Game.Combat;

/// <summary>A row of decorative rings that start their animation one after another, like a wave.</summary>
public sealed class BonusRings : Component
{
    public string AnimationName = "";
    public float TimeBetweenStarts = 0.15f;
    public Animator[] Rings = Array.Empty<Animator>();

    protected override void Start() => StartRoutine(StartRings());

    private IEnumerator StartRings()
    {
        for (int i = 0; i < Rings.Length; i++)
        {
            if (i > 0) yield return Wait.Seconds(TimeBetweenStarts);
            Rings[i].SetTrigger(AnimationName);
        }
    }
}
