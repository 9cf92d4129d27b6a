using System.Collections;
using SkyRumble.Game.Core;
using SkyRumble.Platform.Animation;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Routines;

namespace SkyRumble.Game.Retention;

/// <summary>
/// Starts its figure's idle loop a random moment after it comes up, each time it does, so that identical figures side
/// by side do not move in step. A figure hidden before its moment does not start.
/// </summary>
public sealed class StartWithOffset : Component
{
    public const float MAX_DELAY = 2f;

    public Animator TheAnimator = null!;

    protected override void OnEnable() => StartRoutine(StartAfterOffset());

    private IEnumerator StartAfterOffset()
    {
        yield return Wait.Seconds(Runtime.Random.Range(0f, MAX_DELAY));
        TheAnimator.SetTrigger(Triggers.IdleLoop);
    }
}
