using SkyRumble.Game.Core;
using SkyRumble.Game.Screens;
using SkyRumble.Platform.UI;

namespace SkyRumble.Game.Retention;

/// <summary>
/// Placeholder until the rating pop-up with its five stars exists: a small panel that asks whether the player enjoys
/// the game, closed by its one button (or Esc).
/// </summary>
public sealed class RatePopup : Screen, IButtonHandler
{
    public GameManager TheGameManager = null!;

    public void OnButtonClicked(string buttonName)
    {
        if (buttonName != Buttons.RateClose) return;
        TheGameManager.DoHaptic(4);
        Close();
    }
}
