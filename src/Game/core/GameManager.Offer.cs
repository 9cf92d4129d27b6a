using System.Collections;
using SkyRumble.Platform.Routines;

namespace SkyRumble.Game.Core;

public sealed partial class GameManager
{
    /// <summary>The pause between the reward screen leaving and the offer coming up.</summary>
    private const float OFFER_POPUP_DELAY = 0.45f;

    private IEnumerator ShowOfferPopup()
    {
        yield return Wait.Seconds(OFFER_POPUP_DELAY);
        Screens.Open(TheOfferPopup);
    }
}
