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

        game.Store.SetInt("Dollars_Revenue", 100);
        Wallet.MergeMoreDollars(game.Store);
        Assert.Equal(1350, game.Store.GetInt("Dollars"));
        Assert.Equal(1350, GameManager.Final_Dollars);
        Assert.Equal(350, GameManager.Dollars_Reward);
        Assert.Equal(1000, GameManager.Current_Dollars);

        Wallet.MergeMoreDollars(game.Store);
        Assert.Equal(1350, game.Store.GetInt("Dollars"));

        Wallet.DollarsCounted();
        Assert.Equal((1350, 0), (GameManager.Current_Dollars, GameManager.Dollars_Reward));
    }
}
