using SkyRumble.Game.Core;
using SkyRumble.Platform.Core;

namespace SkyRumble.Game.Shops;

/// <summary>
/// The rockets tab, as far as the match start needs it (the shop screen comes with the shops): it hands the equipped
/// rocket to the match and ends a one-match loan.
/// </summary>
public sealed class RocketsShop : Component
{
    /// <summary>The rocket model the match fires.</summary>
    public int RocketModel { get; private set; }

    public void OnGameStarted()
    {
        var store = Runtime.Store;
        RocketModel = store.GetInt(StoreKeys.ActiveRocket, 0);
        if (store.GetInt(StoreKeys.RocketUnlockedFree(RocketModel), 0) != 1) return;
        // Together: a loan ended in part would leave the rocket owned for good, lent no more.
        store.WriteTogether(() =>
        {
            store.SetInt(StoreKeys.RocketUnlockedFree(RocketModel), 0);
            store.SetInt(StoreKeys.ActiveRocket, store.GetInt(StoreKeys.LastActiveRocket, 0));
            store.SetInt(StoreKeys.RocketUnlocked(RocketModel), 0);
        });
    }
}
