using System.Collections;
using SkyRumble.Platform.Routines;

namespace SkyRumble.Game.Core;

public sealed partial class GameManager
{
    /// <summary>
    /// Placeholder until the pre-match sequence (loadout, matchmaking, tutorial, countdown) exists:
    /// the menu goes away and the match starts at once.
    /// </summary>
    private void StartPreMatch() => StartRoutine(PreMatchRoutine());

    private IEnumerator PreMatchRoutine()
    {
        MainMenu.SetActive(false);
        yield return Wait.Frame;
        StartGame();
    }
}
