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
        RocketModel = store.GetInt("Active_Rocket", 0);
        if (store.GetInt("Rocket_" + RocketModel + "_Unlocked_Free", 0) != 1) return;
        store.SetInt("Rocket_" + RocketModel + "_Unlocked_Free", 0);
        store.SetInt("Active_Rocket", store.GetInt("Last_Active_Rocket", 0));
        store.SetInt("Rocket_" + RocketModel + "_Unlocked", 0);
    }
}
