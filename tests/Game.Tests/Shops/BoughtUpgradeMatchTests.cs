/*
 * Checks that upgrades bought in the menu reach the match that follows. Levels are bought by
 * pressing each upgrade row against the store before the match starts, and the speed, camera, lock
 * time, coins and respawn wait are then read from the running match. Two more tests cover paying
 * while the coin counter is still moving and the last respawn level.
 */
using SkyRumble.Game.Core;
using SkyRumble.Game.Flight;
using SkyRumble.Game.Shops;
using SkyRumble.Game.Tests.Support;

namespace SkyRumble.Game.Tests.Shops;

public class BoughtUpgradeMatchTests
{
    /// <summary>Enough coins for every row's levels 1 to 9.</summary>
    private const int SAVINGS = 4 * 135_000;

    [Theory]
    [InlineData(0, 0, 3, 1.3f)]
    [InlineData(9, 0, 3, 1.12f)]
    [InlineData(9, -1, 3, 1.0f)]
    [InlineData(9, 0, 0, 1.0f)]
    public void Levels_bought_in_the_menu_change_the_match_it_starts_and_the_lock_only_outside_wood_and_the_first_match(
        int levelsBought, int leaguePoints, int matchesPlayed, float fireTime)
    {
        using var game = new TestGame();
        game.AsReturningPlayer(matchesPlayed);
        game.Store.SetInt(StoreKeys.CurrentLPScore, leaguePoints);
        game.Store.SetInt(StoreKeys.Dollars, SAVINGS);
        game.EnterArena(2);
        foreach (var row in Upgrades.Rows)
            for (int i = 0; i < levelsBought; i++) Assert.Equal(UpgradePress.Bought, row.Press(game.Store, false, false));

        game.StartMatch();
        // The aim and the player's plane take their figures in their first frame of the match.
        game.Host.RunFrame();
        var gm = game.GameManager;
        // Levels start at 1, so nine purchases give level 10.
        int level = levelsBought + 1;
        // Nine levels give 11 × 1.18 = 12.98.
        Assert.Equal(11f * (1f + 0.02f * levelsBought), Control.VELOCITY_FORWARDS, 4);
        Assert.Equal(2.05f * (1f - (0.016f * level - 0.02f) / 1.45f), gm.smoothFollow.defaultSmoothDamp, 4);
        // The lock drops 0.02 a level, from 1.3 to 1.12 after nine, but stays 1.0 in the two
        // exempt cases.
        Assert.Equal(fireTime, gm.playerAim.ROCKET_TIME_FULL, 4);
        Assert.Equal(100 + levelsBought, gm.Perks.coinsMultiplicator);

        // Nine levels leave 3.1 seconds. The checks below sit 0.05 before and 0.05 after that
        // moment.
        float wait = 4f - 0.1f * levelsBought;
        var player = gm.AirplanesComponents[0];
        gm.Clock.NoAutoRockets();
        player.OnHit(false, "Ace", true);
        Assert.True(player.IsDestroyed);
        Assert.Equal(wait, gm.Respawn.respawnInTimer, 4);
        game.Host.RunFor(wait - 0.05f);
        Assert.True(player.IsDestroyed, "back before the wait was over");
        game.Host.RunFor(0.1f);
        Assert.False(player.IsDestroyed, "still waiting after the wait");
    }

    [Fact]
    public void A_purchase_while_the_counter_still_counts_a_gain_in_pays_from_the_stored_balance()
    {
        using var game = new TestGame();
        game.AsReturningPlayer(3);
        game.Store.SetInt(StoreKeys.Dollars, 1_000);
        game.Store.SetInt(StoreKeys.DollarsRevenue, 4_000);
        game.EnterArena(1);
        // The counter still shows 1,000 on its way to 5,000. The purchase costs 3,000, more than
        // is shown, and leaves 2,000.
        Assert.Equal((1_000, 5_000), (GameManager.Current_Dollars, GameManager.Final_Dollars));

        Assert.Equal(UpgradePress.Bought, Upgrades.Respawn.Press(game.Store, false, false));

        Assert.Equal((2_000, 2_000), (game.Store.GetInt(StoreKeys.Dollars), GameManager.Final_Dollars));
        Assert.Equal(2, game.Store.GetInt(StoreKeys.RespawnSpeedLvl));
    }

    [Fact]
    public void At_the_last_respawn_level_the_plane_is_back_at_once_and_the_countdown_is_gone()
    {
        using var game = new TestGame();
        game.AsReturningPlayer(3);
        // Level 41 is 40 steps of 0.1 second, which takes the whole four seconds away.
        game.Store.SetInt(StoreKeys.RespawnSpeedLvl, 41);
        game.EnterArena(2);
        game.StartMatch();
        game.Host.RunFrame();
        var gm = game.GameManager;
        var player = gm.AirplanesComponents[0];
        gm.Clock.NoAutoRockets();

        player.OnHit(false, "Ace", true);
        Assert.Equal("0.0", gm.Hud.RespawnInText.Text);
        game.Host.RunFrames(2);

        Assert.False(player.IsDestroyed);
        Assert.False(gm.Respawn.currentRespawn);
        Assert.False(gm.Hud.RespawnPanel.ActiveSelf);
    }
}
