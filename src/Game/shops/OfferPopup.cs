using SkyRumble.Platform.Core;

namespace SkyRumble.Game.Shops;

/// <summary>
/// Placeholder until offers exist: no offer is ever prepared, so the pop-up is never due after a match.
/// </summary>
public sealed class OfferPopup : Component
{
    public bool OnGameStarted(int matchCount)
    {
        _ = matchCount;
        return false;
    }
}
