/*
 * Plays the upgrades shop through ShopMenu and checks its rows, the buy-or-watch pop-up, the way
 * back to the menu and the effect of a level in a match. A test sets coins and levels in the
 * constructor, which writes them before the game enters the arena; it then opens the shop, presses
 * buttons and compares the screen with the saved levels and coins. ShopMenu.Click runs one frame
 * after each press, so the result can be read at once, while a video or a match needs more frames.
 * Purchases are counted from "upgrade bought:" log lines, which free levels write as well.
 */
using SkyRumble.Game.Core;
using SkyRumble.Game.Flight;
using SkyRumble.Game.Services;
using SkyRumble.Game.Shops;
using SkyRumble.Game.Tests.Support;

namespace SkyRumble.Game.Tests.Shops;

/// <summary>
/// In the cases here a level costs 3,000 times the current level: 3,000 at level 1, 9,000 at level
/// 3, 120,000 at level 40. Speed ends at level 41 and the cash reward at 21.
/// </summary>
public class ShopScreenTests
{
    /// <summary>
    /// One row set up at a level with some coins (the others at level 1): how the row looks, and what a press of its
    /// button does: nothing, a purchase, or the pop-up.
    /// </summary>
    [Theory]
    [InlineData("Flying_Speed", 1, 2_999, "3,000$", false, false, false, "nothing")]
    [InlineData("Flying_Speed", 1, 3_000, "3,000$", true, true, false, "buys")]
    [InlineData("Flying_Speed", 3, 0, "9,000$", true, true, true, "pop-up")]
    [InlineData("Respawn_Speed", 2, 5_999, "6,000$", false, false, false, "nothing")]
    [InlineData("Flying_Speed", 40, 0, "120,000$", true, true, true, "pop-up")]
    [InlineData("Flying_Speed", 41, 1_000_000, "Lv Max", true, false, false, "nothing")]
    [InlineData("Cash_Reward", 20, 0, "60,000$", true, true, true, "pop-up")]
    [InlineData("Cash_Reward", 21, 0, "Lv Max", true, false, false, "nothing")]
    public void A_row_is_greyed_exactly_when_its_press_does_nothing_and_otherwise_buys_or_offers_the_video(
        string button, int level, int coins, string price, bool coloured, bool shine, bool marker, string press)
    {
        // The button name finds the upgrade, which carries both the store key to preset and the
        // index of its row in the shop's arrays.
        var row = Upgrades.For(button)!;
        using var menu = new ShopMenu(coins, (row.StoreKey, level));
        menu.OpenShop();
        var shop = menu.Shop;
        int r = row.Row;

        // A row at its last level keeps its colour but loses its shine, so colour alone does not
        // mean that a press will do something.
        Assert.Equal((price, coloured, shine, marker), (shop.PricesTexts[r].Text, shop.LooksActive(row), shop.Shinys[r].ActiveSelf, shop.FreePriceMarker[r].ActiveSelf));
        // The other rows stand at level 1 and cost 3,000, so they can call for attention by
        // themselves: with 5,999 coins the level 2 respawn row is out of reach at 6,000, yet the
        // mark shows.
        bool anyRowOffers = shine || coins >= 3_000;
        Assert.Equal(anyRowOffers, shop.Attention.ActiveSelf);

        menu.Click(button);
        Assert.Equal(press == "buys" ? level + 1 : level, menu.Level(row));
        // The price is taken at the level before the press; the new level would give the price of
        // the next purchase.
        Assert.Equal(press == "buys" ? coins - row.Price(level) : coins, menu.Coins);
        Assert.Equal(press == "pop-up", menu.Popup.IsOpen);
        Assert.Equal(press == "buys" ? 1 : 0, menu.Bought);
    }

    [Fact]
    public void Buying_level_two_takes_the_coins_and_shows_the_new_level_its_effect_the_next_price_and_the_counter()
    {
        using var menu = new ShopMenu(3_000);
        menu.OpenShop();
        menu.Click(Buttons.FlyingSpeed);

        var shop = menu.Shop;
        // The coins live in the store and in a static total, and both must drop to 0.
        Assert.Equal((2, 0, 0), (menu.Level(Upgrades.Speed), menu.Coins, GameManager.Final_Dollars));
        Assert.Equal(("Lv2", "+2%", "+2%", "6,000$"), (shop.LvlTexts[0].Text, shop.IncreaseTexts[0].Text, shop.IncreaseTexts[1].Text, shop.PricesTexts[0].Text));
        Assert.Equal("0", menu.Manager.DollarsText.Text);
        // The bar runs to 41, the speed row's last level, so level 2 fills 2 of 41.
        Assert.Equal((2f, 41f), (shop.LevelBars[0].Value, shop.LevelBars[0].MaxValue));
        // The next level costs 6,000 and nothing is left, so the row just used turns grey and the
        // mark goes out.
        Assert.False(shop.LooksActive(Upgrades.Speed));
        Assert.False(shop.Attention.ActiveSelf);
        Assert.Contains(menu.Game.Log.Lines, l => l.Message == "upgrade bought: Flying_Speed Lv2");
        Assert.Equal(1, shop.BuySound.PlayCount);
    }

    /// <summary>
    /// Speed level 3 with no coins: the pop-up offers level 4 on a greyed buy button. However the video ends, at most
    /// one level comes of it, no coin goes, and a video without its reward leaves the pop-up open to try again.
    /// </summary>
    [Theory]
    [InlineData(VideoOutcome.RewardedThenClosed, false, 4)]
    [InlineData(VideoOutcome.ClosedThenRewarded, false, 4)]
    [InlineData(VideoOutcome.RewardedThenClosed, true, 3)]
    [InlineData(VideoOutcome.Fails, false, 3)]
    [InlineData(VideoOutcome.NoFill, false, 3)]
    public void The_pop_up_grants_one_free_level_for_a_whole_video_and_nothing_otherwise(VideoOutcome outcome, bool skip, int levelAfter)
    {
        // Level 3 is one of the levels also offered by video; at level 1 with no coins the press
        // would do nothing and no pop-up would open.
        using var menu = new ShopMenu(0, (StoreKeys.SpeedLvl, 3));
        // The outcome has to be set before the video is asked for.
        menu.Ads.NextOutcome = outcome;
        menu.OpenShop();
        menu.Click(Buttons.FlyingSpeed);
        var popup = menu.Popup;
        Assert.Equal(("飞行速度等级4", "Buy 9,000$", "Buy 9,000$"), (popup.RibbonText.Text, popup.BuyButtonText[0].Text, popup.BuyButtonText[1].Text));
        Assert.False(popup.BuyLooksAvailable);
        // A press of the greyed buy button must give no level, or the count after the video would
        // be off by one.
        menu.Click(Buttons.Buy);
        Assert.Equal(3, menu.Level(Upgrades.Speed));

        menu.Click(Buttons.WatchAd);
        // An outcome may leave no video on screen, as when there is no fill, and then there is
        // nothing to skip or watch.
        if (menu.Ads.Showing != null)
        {
            if (skip) menu.Game.SkipAd();
            else menu.Game.WatchAdToTheEnd();
        }
        // Gives the reward and the close, which may come in either order, time to reach the
        // pop-up.
        menu.Game.Host.RunFrames(5);

        bool granted = levelAfter == 4;
        Assert.Equal(levelAfter, menu.Level(Upgrades.Speed));
        Assert.Equal(0, menu.Coins);
        Assert.Equal(granted ? 1 : 0, menu.Bought);
        Assert.Equal(!granted, popup.IsOpen);
        // A granted level closes the pop-up and uncovers the shop; otherwise the pop-up stays on
        // top.
        Assert.Equal(granted ? "Shop" : "BuyOrWatchPopup", menu.Top);
        Assert.Equal(granted ? "Lv4" : "Lv3", menu.Shop.LvlTexts[0].Text);
        // Level 3 carries the free marker and level 4 does not, so the marker goes with the grant.
        Assert.Equal(!granted, menu.Shop.FreePriceMarker[0].ActiveSelf);
        // The checks below concern a pop-up that is still open.
        if (granted) return;
        Assert.True(popup.buttonsInsidePopupPressable);
        // Among the cases without a grant, RewardedThenClosed is the skipped video: the watch
        // button still shines after it, but not after a failure or no fill.
        Assert.Equal(outcome == VideoOutcome.RewardedThenClosed, popup.WatchAdShiny.ActiveSelf);
    }

    [Fact]
    public void The_pop_ups_buy_takes_the_coins_for_the_level_when_they_are_there()
    {
        // 10,000 coins cover the 9,000 price of level 4, yet the row opens the pop-up instead of
        // buying at once, because the level is also free by video.
        using var menu = new ShopMenu(10_000, (StoreKeys.RespawnSpeedLvl, 3));
        menu.OpenShop();
        menu.Click(Buttons.RespawnSpeed);
        Assert.True(menu.Popup.BuyLooksAvailable);
        Assert.Equal("RESPAWN TIME Lv4", menu.Popup.RibbonText.Text);

        menu.Click(Buttons.Buy);

        // 10,000 - 9,000 leaves 1,000, and one log line shows that the purchase ran once.
        Assert.Equal((4, 1_000, 1), (menu.Level(Upgrades.Respawn), menu.Coins, menu.Bought));
        Assert.Equal("Shop", menu.Top);
        Assert.Equal("-7.5%", menu.Shop.IncreaseTexts[2].Text);
    }

    /// <summary>
    /// Steps from the menu: "shop" presses UPGRADES, "row" presses the speed row (free by video: the pop-up), "esc"
    /// presses Esc, anything else clicks that button through the pointer. The top screen afterwards.
    /// </summary>
    [Theory]
    [InlineData("shop", "Shop")]
    [InlineData("shop esc", "MainMenu")]
    [InlineData("shop SHOP_BACK", "MainMenu")]
    [InlineData("shop row", "BuyOrWatchPopup")]
    [InlineData("shop row esc", "Shop")]
    [InlineData("shop row ARROW_BACK", "Shop")]
    [InlineData("shop row esc esc", "MainMenu")]
    [InlineData("shop row SHOP_BACK", "BuyOrWatchPopup")]
    [InlineData("shop esc shop", "Shop")]
    public void Esc_and_the_back_buttons_go_back_one_screen_at_a_time(string steps, string top)
    {
        // No coins and speed level 3 make the row's press open the pop-up instead of buying or
        // doing nothing.
        using var menu = new ShopMenu(0, (StoreKeys.SpeedLvl, 3));
        foreach (var step in steps.Split(' '))
        {
            if (step == "shop") menu.OpenShop();
            else if (step == "row") menu.Click(Buttons.FlyingSpeed);
            else if (step == "esc") menu.PressEscape();
            else menu.Click(step);
        }
        Assert.Equal(top, menu.Top);
        // The menu must count as hidden under the pop-up as well as under the shop, and be back
        // once it is on top.
        Assert.Equal(top != "MainMenu", menu.Manager.mainMenuHidden);
        // Moving between the screens must not grant a level on the way.
        Assert.Equal(3, menu.Level(Upgrades.Speed));
    }

    [Fact]
    public void The_menus_play_does_nothing_while_the_shop_covers_it()
    {
        using var menu = new ShopMenu(0);
        menu.OpenShop();
        // Calls the handler directly, because a press through the pointer could be stopped by the
        // shop before it got there.
        menu.Manager.OnButtonClicked(Buttons.StartGame);
        menu.Game.Host.RunFrames(30);
        Assert.False(menu.Manager.startGameButtonPressed);
    }

    [Fact]
    public void A_speed_level_bought_in_the_shop_flies_in_the_next_match()
    {
        using var menu = new ShopMenu(3_000);
        menu.OpenShop();
        menu.Click(Buttons.FlyingSpeed);
        menu.Click(Buttons.ShopBack);

        menu.Game.StartMatch();
        menu.Game.Host.RunFrame();
        // Level 2 adds 2% to a base speed of 11, so 11 * 1.02 = 11.22, compared to four decimals.
        Assert.Equal(11f * 1.02f, Control.VELOCITY_FORWARDS, 4);
    }

    /// <summary>
    /// The autopilot spends before it plays: the cheapest level it can pay for, again and again (the first row on a
    /// tie, through the pop-up where the level is also free by video), until nothing is affordable.
    /// </summary>
    [Theory]
    [InlineData(5_999, 5_999, new string[0])]
    [InlineData(6_000, 0, new[] { "Respawn_Speed Lv3" })]
    [InlineData(40_000, 4_000, new[] { "Respawn_Speed Lv3", "Flying_Speed Lv4", "Respawn_Speed Lv4", "Flying_Speed Lv5" })]
    public void The_autopilot_buys_every_level_it_can_afford_cheapest_first_before_it_plays(int coins, int left, string[] bought)
    {
        // With 40,000 coins, respawn goes first at 6,000, leaving 34,000. Speed and respawn then
        // tie at 9,000, so speed is bought and respawn after it, leaving 16,000. Speed at 12,000
        // leaves 4,000, too little for another level.
        using var menu = new ShopMenu(coins, (StoreKeys.SpeedLvl, 3), (StoreKeys.RespawnSpeedLvl, 2), (StoreKeys.RocketFrequencyLvl, 4), (StoreKeys.CashRewardLvl, 5));
        var autopilot = new Autopilot(menu.Game.Runtime);
        var game = menu.Game;
        game.Host.RunUntil(() =>
        {
            // The autopilot is asked once a frame and its answer goes to the pointer, so it buys
            // through the same buttons as a player.
            var (position, held) = autopilot.Next(game.Host.FrameTime);
            if (held) game.Host.Input.Press(position);
            else
            {
                game.Host.Input.MoveTo(position);
                // Letting go ends the press, so that the next one counts as a new click.
                game.Host.Input.Release();
            }
            return menu.Manager.gameAlive;
        }, 60 * 30, "the match starting");

        // The log keeps the order of purchase, which the final levels alone would not show.
        var purchases = game.Log.Lines.Select(l => l.Message).Where(m => m.StartsWith("upgrade bought: ", StringComparison.Ordinal));
        Assert.Equal(bought, purchases.Select(m => m["upgrade bought: ".Length..]));
        Assert.Equal(left, menu.Coins);
    }
}
