using System.Collections;
using SkyRumble.Platform.Routines;

namespace SkyRumble.Game.Screens;

/// <summary>
/// A card of the menu: it comes up a moment after its button, as the menu makes way, and once it goes the menu comes
/// back a moment later. While it is going it takes no more presses.
/// </summary>
public abstract class MenuCardScreen : Screen
{
    public const float SHOW_DELAY = 0.5f;
    public const float BACK_DELAY = 0.5f;

    /// <summary>A press is being answered (the card is going, or a screen it leads to is on its way): no more presses.</summary>
    public bool buttonPressed;

    /// <summary>The card goes at once; the menu is back on top a moment later.</summary>
    protected void LeaveToMenu()
    {
        buttonPressed = true;
        Owner.SetActive(false);
        Stack!.StartRoutine(CloseAfterDelay());
    }

    protected override void OnEnter()
    {
        buttonPressed = false;
        Stack!.StartRoutine(ShowAfterDelay());
    }

    private IEnumerator ShowAfterDelay()
    {
        yield return Wait.Seconds(SHOW_DELAY);
        if (IsOpen && !buttonPressed) Owner.SetActive(true);
    }

    private IEnumerator CloseAfterDelay()
    {
        yield return Wait.Seconds(BACK_DELAY);
        Close();
    }
}
