using System.Collections;
using SkyRumble.Game.Core;
using SkyRumble.Platform.Routines;
using SkyRumble.Platform.UI;

namespace SkyRumble.Game.Screens;

/// <summary>
/// Stands in for a sub-screen of the menu that is not built yet (games, ranking): a card with its title, a line
/// saying it is coming, and a back arrow. It comes up a moment after its button, as the menu makes way.
/// </summary>
public sealed class ComingSoonScreen : Screen, IButtonHandler
{
    private const float SHOW_DELAY = 0.5f;

    public GameManager TheGameManager = null!;

    public void OnButtonClicked(string buttonName)
    {
        if (buttonName != Buttons.ComingSoonBack) return;
        TheGameManager.DoHaptic(4);
        Close();
    }

    protected override void OnEnter() => Stack!.StartRoutine(ShowAfterDelay());

    private IEnumerator ShowAfterDelay()
    {
        yield return Wait.Seconds(SHOW_DELAY);
        if (IsOpen) Owner.SetActive(true);
    }
}
