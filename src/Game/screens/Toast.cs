using System.Collections;
using SkyRumble.Game.Core;
using SkyRumble.Platform.Animation;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Routines;
using SkyRumble.Platform.UI;

namespace SkyRumble.Game.Screens;

/// <summary>A short note in a pill that rises in, stays a moment and goes; a new note replaces the one showing.</summary>
public sealed class Toast : Component
{
    /// <summary>How long a note stays, its fade in and out included.</summary>
    public const float SHOWN_FOR = 2.2f;

    public UiText Line = null!;
    public Animator Animator = null!;
    private RoutineHandle hiding = RoutineHandle.None;

    public void Show(string text)
    {
        Line.Text = text;
        Owner.SetActive(true);
        Animator.SetTrigger(Triggers.Show);
        StopRoutine(hiding);
        hiding = StartRoutine(HideLater());
    }

    private IEnumerator HideLater()
    {
        yield return Wait.Seconds(SHOWN_FOR);
        Owner.SetActive(false);
    }
}
