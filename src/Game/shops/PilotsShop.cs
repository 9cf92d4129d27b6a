using SkyRumble.Platform.Core;

namespace SkyRumble.Game.Shops;

/// <summary>
/// The pilots tab, as far as the match start needs it (the shop screen comes with the shops): it names the pilot
/// whose perk the match applies and ends a one-match loan.
/// </summary>
public sealed class PilotsShop : Component
{
    public const int PILOT_COUNT = 9;

    /// <summary>The pilot to apply this match, −1 for none.</summary>
    public int OnGameStarted()
    {
        var store = Runtime.Store;
        int pilot = store.GetInt("Active_Pilot", -1);
        if (pilot < 0 || store.GetInt("Pilot_" + pilot + "_Unlocked_Free", 0) != 1) return pilot;
        store.SetInt("Pilot_" + pilot + "_Unlocked_Free", 0);
        store.SetInt("Active_Pilot", store.GetInt("Last_Active_Pilot", -1));
        store.SetInt("Pilot_" + pilot + "_Unlocked", 0);
        return pilot;
    }
}
