using SkyRumble.Game.Core;
using SkyRumble.Platform.Core;

namespace SkyRumble.Game.Shops;

/// <summary>
/// The pilots, as the match and the other tabs see them: which pilot's perk the match applies (ending a one-match
/// loan), and whether the pilots tab has something to offer.
/// </summary>
public sealed partial class PilotsShop
{
    public const int PILOT_COUNT = 9;

    /// <summary>Something can be had on this tab now: a pilot drawn or bought, or a level-up. The shop button's mark.</summary>
    public bool anyPilotUnlockable { get; private set; }

    /// <summary>
    /// 1 when the stars pay for a random pilot and some pilot is not owned, else 0. The arguments are those every
    /// caller passes (false, false) and change nothing.
    /// </summary>
    public int IsPilotAvailable(bool fullCount, bool onlyCurrentSite) =>
        PilotLevels.AnyForSale(Runtime.Store, GameManager.Final_Stars, GameManager.VIP_MODE_ENABLED);

    /// <summary>Some owned pilot, not on loan, can be levelled with the stars there are.</summary>
    public bool AnyUpgradeBuyable() =>
        PilotLevels.AnyLevelUpAffordable(Runtime.Store, GameManager.Final_Stars, GameManager.VIP_MODE_ENABLED);

    /// <summary>The balance or the pilots changed: whether the tab has anything to offer.</summary>
    public void OnEverythingBuyed() => anyPilotUnlockable = IsPilotAvailable(false, false) > 0 || AnyUpgradeBuyable();

    /// <summary>The pilot to apply this match, −1 for none.</summary>
    public int OnGameStarted()
    {
        var store = Runtime.Store;
        int pilot = store.GetInt(StoreKeys.ActivePilot, -1);
        if (pilot < 0 || store.GetInt(StoreKeys.PilotUnlockedFree(pilot), 0) != 1) return pilot;
        // Together: a loan ended in part would leave the pilot owned for good, lent no more.
        store.WriteTogether(() =>
        {
            store.SetInt(StoreKeys.PilotUnlockedFree(pilot), 0);
            store.SetInt(StoreKeys.ActivePilot, store.GetInt(StoreKeys.LastActivePilot, -1));
            store.SetInt(StoreKeys.PilotUnlocked(pilot), 0);
        });
        return pilot;
    }
}
