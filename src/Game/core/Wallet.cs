using SkyRumble.Platform.Storage;

namespace SkyRumble.Game.Core;

/// <summary>
/// Moves pending coins and stars into the balances. The stored balance is the truth; the "current" values are what
/// the counters show until the collect effect has counted the gain in. Each move clears the pending key and raises the
/// balance in one group of writes: a game killed between the two would otherwise lose the gain, or pay it twice.
/// </summary>
public static class Wallet
{
    /// <summary>On entering an arena: the whole pending gain becomes the one being counted.</summary>
    public static void MergeOnSceneEntry(IProfileStore store) => store.WriteTogether(() => MergeAll(store));

    /// <summary>
    /// A later coin gain (daily reward, back from the wheel or chests) while an earlier one may still be counting.
    /// Only the newly pending coins go into the balance: the stored balance already holds the earlier gain.
    /// </summary>
    public static void MergeMoreDollars(IProfileStore store) => store.WriteTogether(() => MergeNewDollars(store));

    /// <summary>
    /// Coins granted on the spot (a watched video): saved at once, and counted in by the collect effect on top of
    /// whatever gain is still counting.
    /// </summary>
    public static void AddDollars(IProfileStore store, int amount)
    {
        GameManager.Final_Dollars = store.GetInt(StoreKeys.Dollars) + amount;
        store.SetInt(StoreKeys.Dollars, GameManager.Final_Dollars);
        GameManager.Dollars_Reward += amount;
        GameManager.Current_Dollars = GameManager.Final_Dollars - GameManager.Dollars_Reward;
    }

    /// <summary>The collect effect has finished: the counters show the balance.</summary>
    public static void DollarsCounted()
    {
        GameManager.Current_Dollars = GameManager.Final_Dollars;
        GameManager.Dollars_Reward = 0;
    }

    /// <summary>The stars have flown in, or there was no menu to show them: the counter shows the balance.</summary>
    public static void StarsCounted()
    {
        GameManager.Current_Stars = GameManager.Final_Stars;
        GameManager.Stars_Reward = 0;
    }

    private static void MergeAll(IProfileStore store)
    {
        GameManager.Current_Dollars = store.GetInt(StoreKeys.Dollars);
        GameManager.Dollars_Reward = store.GetInt(StoreKeys.DollarsRevenue);
        store.SetInt(StoreKeys.DollarsRevenue, 0);
        GameManager.Final_Dollars = GameManager.Dollars_Reward + GameManager.Current_Dollars;
        store.SetInt(StoreKeys.Dollars, GameManager.Final_Dollars);

        GameManager.Current_Stars = store.GetInt(StoreKeys.Stars);
        GameManager.Stars_Reward = store.GetInt(StoreKeys.StarsRevenue);
        store.SetInt(StoreKeys.StarsRevenue, 0);
        GameManager.Final_Stars = GameManager.Stars_Reward + GameManager.Current_Stars;
        store.SetInt(StoreKeys.Stars, GameManager.Final_Stars);
    }

    private static void MergeNewDollars(IProfileStore store)
    {
        int pending = store.GetInt(StoreKeys.DollarsRevenue);
        store.SetInt(StoreKeys.DollarsRevenue, 0);
        GameManager.Dollars_Reward += pending;
        GameManager.Final_Dollars = store.GetInt(StoreKeys.Dollars) + pending;
        store.SetInt(StoreKeys.Dollars, GameManager.Final_Dollars);
        GameManager.Current_Dollars = GameManager.Final_Dollars - GameManager.Dollars_Reward;
    }
}
