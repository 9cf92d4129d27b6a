/*
 * Checks how Wallet moves pending revenue into the stored balance and what the menu counts up
 * from. The store holds balance and pending amounts; static fields on GameManager hold the old
 * balance, the gain and the final sum for the counting display. A merge updates both sides, and
 * DollarsCounted closes the display side once counting is over.
 */
using SkyRumble.Game.Core;
using SkyRumble.Game.Tests.Support;

namespace SkyRumble.Game.Tests.Core;

public class WalletTests
{
    [Fact]
    public void Entering_an_arena_merges_pending_coins_and_stars_and_the_menu_shows_the_old_balance_first()
    {
        using var game = new TestGame();
        game.AsReturningPlayer();
        game.Store.SetInt("Dollars", 1000);
        game.Store.SetInt("Dollars_Revenue", 250);
        game.Store.SetInt("Stars", 12);
        game.Store.SetInt("Stars_Revenue", 3);
        game.EnterArena(1);

        Assert.Equal(1250, game.Store.GetInt("Dollars"));
        Assert.Equal(0, game.Store.GetInt("Dollars_Revenue"));
        Assert.Equal(15, game.Store.GetInt("Stars"));
        Assert.Equal(0, game.Store.GetInt("Stars_Revenue"));
        Assert.Equal((1000, 250, 1250), (GameManager.Current_Dollars, GameManager.Dollars_Reward, GameManager.Final_Dollars));
        Assert.Equal((12, 3, 15), (GameManager.Current_Stars, GameManager.Stars_Reward, GameManager.Final_Stars));
        // The store already holds 1,250, but the text starts at the old balance so that the gain
        // can be counted in.
        Assert.Equal("1,000", game.GameManager.DollarsText.Text);
        Assert.Equal("12", game.GameManager.StarsText.Text);
    }

    [Fact]
    public void A_second_gain_while_the_first_is_still_counting_adds_only_the_new_coins()
    {
        using var game = new TestGame();
        game.AsReturningPlayer();
        game.Store.SetInt("Dollars", 1000);
        game.Store.SetInt("Dollars_Revenue", 250);
        game.EnterArena(1);

        // Counting has not finished, so its start stays at 1000 and the gain grows from 250 to
        // 350, giving 1350.
        game.Store.SetInt("Dollars_Revenue", 100);
        Wallet.MergeMoreDollars(game.Store);
        Assert.Equal(1350, game.Store.GetInt("Dollars"));
        Assert.Equal(1350, GameManager.Final_Dollars);
        Assert.Equal(350, GameManager.Dollars_Reward);
        Assert.Equal(1000, GameManager.Current_Dollars);

        // Nothing is pending any more, so merging again must not add the 100 twice.
        Wallet.MergeMoreDollars(game.Store);
        Assert.Equal(1350, game.Store.GetInt("Dollars"));

        Wallet.DollarsCounted();
        Assert.Equal((1350, 0), (GameManager.Current_Dollars, GameManager.Dollars_Reward));
    }

    /// <summary>
    /// Looks at the profile as it stands after each recorded step of a merge. Raising the balance
    /// in one step and clearing the pending coins in a later one would show 1500 in between; the
    /// reverse order would show 1000. Balance and pending together must be 1250 at every step.
    /// </summary>
    [Theory]
    [InlineData(nameof(Wallet.MergeOnSceneEntry))]
    [InlineData(nameof(Wallet.MergeMoreDollars))]
    public void A_game_killed_in_the_middle_of_a_merge_keeps_every_coin_and_star_and_no_more(string merge)
    {
        var profile = new MemoryStore();
        profile.SetInt(StoreKeys.Dollars, 1000);
        profile.SetInt(StoreKeys.DollarsRevenue, 250);
        profile.SetInt(StoreKeys.Stars, 12);
        profile.SetInt(StoreKeys.StarsRevenue, 3);
        var store = new DurableStepStore(profile);
        store.StartRecording();
        if (merge == nameof(Wallet.MergeOnSceneEntry)) Wallet.MergeOnSceneEntry(store);
        else Wallet.MergeMoreDollars(store);

        // Proves that the merge took the pending coins, since an untouched profile would also pass
        // the sums below.
        Assert.Equal(0, store.GetInt(StoreKeys.DollarsRevenue));
        foreach (var step in store.Steps)
        {
            var p = step.Profile;
            int coins = p.GetInt(StoreKeys.Dollars) + p.GetInt(StoreKeys.DollarsRevenue);
            int stars = p.GetInt(StoreKeys.Stars) + p.GetInt(StoreKeys.StarsRevenue);
            Assert.True((coins, stars) == (1250, 15), $"killed after {step.Wrote}: {coins} coins and {stars} stars, balance and pending together");
        }
    }
}
