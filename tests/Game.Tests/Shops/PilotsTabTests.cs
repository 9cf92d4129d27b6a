/*
 * Plays through the pilots tab of the shop: picking, buying, drawing, levelling up and borrowing
 * pilots, and what the next match makes of them. PilotsTab prepares the stars and owned pilots
 * before the menu loads, then opens the tab; the tests press buttons and compare the tab, the
 * store and the manager. PlayNextMatch goes back to the menu and starts a match where the perks
 * matter. Pilots are numbered from 0 in the store and arrays, but their buttons from 1, so
 * "Pilot_5" picks pilot 4.
 */
using SkyRumble.Game.Content;
using SkyRumble.Game.Core;
using SkyRumble.Game.Screens;
using SkyRumble.Game.Services;
using SkyRumble.Game.Shops;
using SkyRumble.Game.Tests.Support;

namespace SkyRumble.Game.Tests.Shops;

public class PilotsTabTests
{
    private const int Coins = 1_000;

    /// <summary>A menu with these stars and pilots owned at their levels, the shop open on the pilots tab.</summary>
    private static ItemShopMenu PilotsTab(int stars, bool vip = false, params (int Pilot, int Level)[] owned)
    {
        // The preset runs after the game is built but before it enters the arena, so the menu and
        // shop load with these values in place. The VIP flag is static and is set on every call,
        // so false is written as well.
        var menu = new ItemShopMenu(Coins, preset: g =>
        {
            g.Store.SetInt(StoreKeys.Stars, stars);
            foreach (var (pilot, level) in owned)
            {
                g.Store.SetInt(StoreKeys.PilotUnlocked(pilot), 1);
                g.Store.SetInt(StoreKeys.PilotLevel(pilot), level);
            }
            GameManager.VIP_MODE_ENABLED = vip;
        });
        menu.OpenPilots();
        return menu;
    }

    private static int Stars(ItemShopMenu menu) => menu.Game.Store.GetInt(StoreKeys.Stars);

    /// <summary>
    /// Judges by colour alone. A grey button can still be pressed, which is why one test also
    /// presses the grey ones.
    /// </summary>
    private static bool LooksActive(PilotsShop tab, Platform.UI.UiImage button) => button.Color == tab.BuyButtonColors[ItemShop.ACTIVE];

    /// <summary>Back to the menu and into a match: what the match makes of the pilots.</summary>
    private static void PlayNextMatch(ItemShopMenu menu)
    {
        menu.Click(Buttons.ArrowBack);
        // Gives the menu a second to come back before the match is started from it.
        menu.Game.Host.RunFor(1f);
        menu.Game.StartMatch();
    }

    [Fact]
    public void With_no_pilot_ever_equipped_the_tab_shows_pilot_0_as_one_not_had_and_the_match_applies_no_perk()
    {
        using var menu = PilotsTab(stars: 0);
        var tab = menu.Pilots;
        Assert.Contains(menu.Game.Log.Lines, l => l.Message == "shop tab shown: Pilots_Content");
        // Pilot 0 is only on display here. Nothing is equipped, so its frame is the locked one and
        // the match must get no perk from it.
        Assert.Equal(0, tab.currentSelectedPilotNumber);
        Assert.True(tab.TileFrames[0].Owner.ActiveSelf);
        Assert.Equal(tab.TileFrameColors[ItemShop.LOCKED], tab.TileFrames[0].Outline);
        Assert.True(tab.Previews[0].ActiveSelf);
        Assert.True(tab.SpeechBubbles[0].ActiveSelf);
        Assert.Equal("Buy 40", tab.BuyButtonTexts2[0].Text);
        Assert.Equal("20", tab.BuyButtonTexts[0].Text);
        Assert.False(LooksActive(tab, tab.BuyButtonImage));
        PlayNextMatch(menu);
        Assert.Equal(PilotPerks.None, menu.Manager.Perks);
        Assert.Null(menu.Planes.ingamePilot);
    }

    [Fact]
    public void The_top_pill_counts_stars_on_the_pilots_tab_and_coins_again_on_the_others()
    {
        using var menu = PilotsTab(stars: 1_234);
        var tab = menu.Pilots;
        Assert.Equal("1,234", tab.StarsText.Text);
        Assert.True(tab.StarsBackground.ActiveInHierarchy);
        Assert.False(tab.DollarsBackground.ActiveSelf);
        // The pilots page has a coin counter of its own, so coins stay visible while the usual one
        // makes way for the stars.
        Assert.True(tab.PilotDollarsAnimator.Owner.ActiveInHierarchy);
        Assert.Equal(Amount.Format(Coins), tab.DollarsText.Text);
        menu.Click(Buttons.Planes);
        Assert.True(tab.DollarsBackground.ActiveSelf);
        Assert.False(tab.StarsBackground.ActiveInHierarchy);
    }

    [Theory]
    [InlineData(false, 48, 0)]
    [InlineData(true, 24, 24)]
    public void The_shield_pilot_at_level_2_levels_up_to_its_top_for_the_cost_on_the_button(bool vip, int cost, int left)
    {
        using var menu = PilotsTab(stars: 48, vip, (4, 2));
        var tab = menu.Pilots;
        menu.Click("Pilot_5");
        // Picking an owned pilot also equips it, so this is written before anything is bought.
        Assert.Equal(4, menu.Game.Store.GetInt(StoreKeys.ActivePilot));
        Assert.Equal("Level Up!  " + cost, tab.BuyButtonTexts2[0].Text);
        Assert.Equal("Lv Up:\n3x Extra Shield!", tab.LevelUpTexts_3_8[0].Text);
        Assert.True(tab.LevelUpPanel_3_8.ActiveSelf);
        Assert.True(tab.BuyButtonShown);
        Assert.False(tab.TryFreeButtonShown);
        Assert.True(LooksActive(tab, tab.BuyButton3Image));
        // With no trial button beside it, the buy button stands in the middle.
        Assert.Equal(0f, tab.BuyButtonRectTransform.AnchoredPosition.X);

        menu.Click(Buttons.Buy);
        // Level 3 is the top for this pilot, so one purchase turns the text to MAX and takes away
        // both the button and the panel.
        Assert.Equal(3, menu.Game.Store.GetInt(StoreKeys.PilotLevel(4)));
        // The stored stars and the manager's total must agree. A VIP pays 24 of the 48 and keeps
        // 24.
        Assert.Equal((left, left), (Stars(menu), GameManager.Final_Stars));
        Assert.Equal("Lv MAX", tab.TilesLevelTexts[4].Text);
        Assert.Equal("3x Extra Shield!", tab.SpeechBubbleSkillTexts[4].Text);
        Assert.False(tab.BuyButtonShown);
        Assert.False(tab.LevelUpPanel_3_8.ActiveSelf);
        Assert.Equal(Triggers.FigureTumbling, tab.PilotAnimations[4].LastTrigger);
        Assert.Equal(Amount.Format(left), tab.StarsText.Text);
    }

    [Fact]
    public void The_firing_pilot_at_level_9_offers_its_last_level_for_15_and_the_match_then_takes_015_off_the_lock()
    {
        using var menu = PilotsTab(stars: 15, vip: false, (5, 9));
        var tab = menu.Pilots;
        menu.Click("Pilot_6");
        Assert.Equal("Level Up!  15", tab.BuyButtonTexts2[0].Text);
        Assert.Equal("Lv Up:\n+15% Firing Rate!", tab.LevelUpTexts_3_8[0].Text);
        // The panel writes its message in two text objects, which must stay the same.
        Assert.Equal(tab.LevelUpTexts_3_8[0].Text, tab.LevelUpTexts_3_8[1].Text);
        menu.Click(Buttons.Buy);
        Assert.Equal((10, 0), (menu.Game.Store.GetInt(StoreKeys.PilotLevel(5)), Stars(menu)));
        Assert.Equal("Lv MAX", tab.SpeechBubbleLevelTexts[5].Text);
        PlayNextMatch(menu);
        // Read from the running match, so the level bought in the shop has travelled through the
        // store into the perks.
        Assert.Equal(0.15f, menu.Manager.Perks.firingRateIncrease);
    }

    [Theory]
    [InlineData(0, 0, Icons.Coin, false)]
    [InlineData(1, 3, Icons.Plane, false)]
    [InlineData(2, 9, Icons.Trophy, true)]
    public void The_coin_experience_and_league_pilots_announce_their_next_level_beside_what_they_give_more_of(int pilot, int level, string icon, bool lpBackground)
    {
        // The row with level 0 is raised to 1, the lowest level a pilot can be owned at here.
        using var menu = PilotsTab(stars: 0, vip: false, (pilot, System.Math.Max(1, level)));
        var tab = menu.Pilots;
        menu.Click("Pilot_" + (pilot + 1));
        Assert.True(tab.LevelUpPanel_0_2.ActiveSelf);
        Assert.Equal(PilotLevels.For(pilot).LevelUpText(System.Math.Max(1, level)), tab.LevelUpTexts_0_2[0].Text);
        Assert.Equal(icon, tab.LevelUpCurrencyImage.Icon);
        Assert.Equal(lpBackground, tab.LevelUpLPBackground.ActiveSelf);
        // The panel announces the next level even with no stars; only the button's colour says it
        // cannot be paid for.
        Assert.False(LooksActive(tab, tab.BuyButton3Image));
    }

    [Fact]
    public void Without_the_stars_the_random_and_the_purchase_buttons_are_grey_and_their_presses_do_nothing()
    {
        // One star short of the draw at 20 and well below the direct price of 40, so both buttons
        // must be grey.
        using var menu = PilotsTab(stars: 19);
        var tab = menu.Pilots;
        menu.Click("Pilot_4");
        Assert.False(LooksActive(tab, tab.BuyButtonImage));
        Assert.False(LooksActive(tab, tab.BuyButton3Image));
        menu.Click(Buttons.BuyRandom);
        menu.Click(Buttons.Buy);
        // Had a draw wrongly started, it would be over by now and its winner would show in the
        // checks below.
        menu.Settle(tab);
        Assert.Equal(19, Stars(menu));
        for (int n = 0; n < PilotsShop.PILOT_COUNT; n++) Assert.False(tab.IsOwned(n));
        Assert.Equal(0, tab.WatchAdAnimator.TriggerCount);
        // The fallback of -1 comes back only if no pilot was ever equipped.
        Assert.Equal(-1, menu.Game.Store.GetInt(StoreKeys.ActivePilot, -1));
    }

    [Fact]
    public void A_direct_purchase_charges_the_price_on_the_button_equips_the_pilot_and_seats_it_in_the_plane()
    {
        using var menu = PilotsTab(stars: 45);
        var tab = menu.Pilots;
        menu.Click("Pilot_4");
        Assert.True(LooksActive(tab, tab.BuyButton3Image));
        menu.Click(Buttons.Buy);
        Assert.True(tab.IsOwned(3));
        // 45 stars less the price of 40 leave 5.
        Assert.Equal((3, 5), (menu.Game.Store.GetInt(StoreKeys.ActivePilot), Stars(menu)));
        Assert.Equal("5", tab.StarsText.Text);
        // The menu's own star counter has to follow too, not just the one on the tab.
        Assert.Equal("5", menu.Manager.StarsText.Text);
        Assert.Equal(3, menu.Planes.activePilot);
        Assert.NotNull(menu.Planes.ingamePilot);
        Assert.Equal("Lv 1", tab.TilesLevelTexts[3].Text);
        Assert.True(tab.TileOwnedMarks[3].ActiveSelf);
        // The same button now sells the next level. From level 1 that costs 1 + 4 = 5.
        Assert.Equal("Level Up!  5", tab.BuyButtonTexts2[0].Text);
    }

    [Fact]
    public void The_random_draw_takes_the_vip_price_and_gives_a_pilot_not_owned()
    {
        // Seven pilots owned leave only 7 and 8 to draw, and 10 stars are exactly the VIP price,
        // so nothing is left over.
        using var menu = PilotsTab(stars: 10, vip: true, (0, 1), (1, 1), (2, 1), (3, 1), (4, 1), (5, 1), (6, 1));
        var tab = menu.Pilots;
        Assert.Equal("10", tab.BuyButtonTexts[0].Text);
        Assert.True(LooksActive(tab, tab.BuyButtonImage));
        menu.Click(Buttons.BuyRandom);
        // The draw runs over many frames, so the result can be read only after the tab has
        // settled.
        Assert.True(menu.Screen.randomUnlockActive);
        menu.Settle(tab);
        // The last pilot lit up is the one that was won.
        int winner = tab.lotteryHighlights[^1];
        Assert.Contains(winner, new[] { 7, 8 });
        Assert.True(tab.IsOwned(winner));
        Assert.Equal((winner, 0), (menu.Game.Store.GetInt(StoreKeys.ActivePilot), Stars(menu)));
        Assert.Equal(Triggers.FigureTumbling, tab.PilotAnimations[winner].LastTrigger);
    }

    [Fact]
    public void Picking_an_owned_pilot_equips_it_with_a_hop_and_a_pilot_not_owned_only_shows_it()
    {
        using var menu = PilotsTab(stars: 0, vip: false, (2, 4), (7, 1));
        var tab = menu.Pilots;
        menu.Click("Pilot_3");
        Assert.Equal(2, menu.Game.Store.GetInt(StoreKeys.ActivePilot));
        Assert.Equal(Triggers.FigureJump, tab.PilotAnimations[2].LastTrigger);
        Assert.Equal(tab.TileFrameColors[ItemShop.OWNED], tab.TileFrames[2].Outline);
        // Pilot 2 is owned at level 4, which is worth 13%.
        Assert.Equal("+13%", tab.SpeechBubbleSkillTexts[2].Text);
        Assert.Equal(2, menu.Planes.activePilot);
        menu.Click("Pilot_9");
        // Only the display moves to pilot 8. The equipped one stays 2 in the store, ready for the
        // next match.
        Assert.Equal(2, menu.Game.Store.GetInt(StoreKeys.ActivePilot));
        Assert.Equal(tab.TileFrameColors[ItemShop.LOCKED], tab.TileFrames[8].Outline);
        Assert.True(tab.Previews[8].ActiveSelf);
        Assert.False(tab.Previews[2].ActiveSelf);
        Assert.True(tab.SpeechBubbles[8].ActiveSelf);
        Assert.False(tab.SpeechBubbles[2].ActiveSelf);
        Assert.False(tab.TileOwnedMarks[8].ActiveSelf);
        menu.Click("Pilot_8");
        Assert.Equal(7, menu.Game.Store.GetInt(StoreKeys.ActivePilot));
        // The pop of the preview ends at its full size in all three axes, not flattened in depth.
        menu.Game.Host.RunFor(0.5f);
        Assert.Equal(System.Numerics.Vector3.One, tab.PreviewController.Owner.Transform.LocalScale);
    }

    [Theory]
    // The pilot equipped before the loan, −1 for none: it comes back after the match, and "none" stays none.
    [InlineData(2)]
    [InlineData(-1)]
    public void A_lent_pilot_flies_the_next_match_and_then_the_one_before_is_equipped_again_and_the_lent_one_locked(int before)
    {
        // With -1 no pilot is owned or picked, so the loan starts from a profile that never
        // equipped one.
        using var menu = before >= 0 ? PilotsTab(stars: 0, vip: false, (before, 1)) : PilotsTab(stars: 0);
        var tab = menu.Pilots;
        if (before >= 0) menu.Click("Pilot_" + (before + 1));
        menu.Click("Pilot_7");
        Assert.True(tab.TryFreeButtonShown);
        menu.Click(Buttons.TryFree);
        menu.Game.WatchAdToTheEnd();
        menu.Game.Host.RunFrames(2);
        // A loan counts as owning while it lasts, yet the owned mark below stays off.
        Assert.True(tab.IsLent(6) && tab.IsOwned(6));
        // The pilot to return to is kept under its own key. For a player with none, -1 is read
        // back.
        Assert.Equal((6, before), (menu.Game.Store.GetInt(StoreKeys.ActivePilot), menu.Game.Store.GetInt(StoreKeys.LastActivePilot, -1)));
        Assert.True(tab.TryFreeTexts[6].ActiveSelf);
        Assert.False(tab.BuyButtonShown);
        Assert.False(tab.TileOwnedMarks[6].ActiveSelf);
        PlayNextMatch(menu);
        // A lent pilot 6 gives 10% more ring time, and coins stay at 100, so no other pilot's perk
        // is mixed in.
        Assert.Equal(1.1f, menu.Manager.Perks.ringTimeMultiplicator);
        Assert.Equal(100.0, menu.Manager.Perks.coinsMultiplicator);
        // The loan is already undone in the store once the match has started, while the perks read
        // above still belong to the lent pilot.
        Assert.Equal((before, 0, 0), (menu.Game.Store.GetInt(StoreKeys.ActivePilot, -1), menu.Game.Store.GetInt(StoreKeys.PilotUnlocked(6)),
            menu.Game.Store.GetInt(StoreKeys.PilotUnlockedFree(6))));
    }

    [Fact]
    public void A_trial_video_closed_before_its_reward_pays_5000_coins_into_the_pilots_page_counter_and_lends_nothing()
    {
        using var menu = PilotsTab(stars: 0);
        var tab = menu.Pilots;
        menu.Click("Pilot_2");
        // The video is watched to its end, but the close is reported before the reward. The offer
        // then counts as closed without one, and coins are paid in place of the loan.
        menu.Ads.NextOutcome = VideoOutcome.ClosedThenRewarded;
        menu.Click(Buttons.TryFree);
        menu.Game.WatchAdToTheEnd();
        menu.Game.Host.RunFrames(2);
        Assert.False(tab.IsOwned(1));
        Assert.Equal(-1, menu.Game.Store.GetInt(StoreKeys.ActivePilot, -1));
        // The coins are in the store at once. The counter on the page is compared only after the
        // burst has flown in.
        Assert.Equal(Coins + ItemShop.VIDEO_COINS, menu.Coins);
        var burst = menu.Manager.TheCoinsCollectParent;
        // Sends the coins to the pilots page's counter, since the usual one is hidden on this tab.
        Assert.True(burst.pilotPosition);
        Assert.True(tab.coinCollectStarted);
        menu.Game.Host.RunUntil(() => !burst.Owner.ActiveSelf, 60 * 10, "the coins flying in");
        Assert.Equal(Amount.Format(Coins + ItemShop.VIDEO_COINS), tab.DollarsText.Text);
    }

    [Theory]
    // Stars, pilots owned at their levels: a level-up or a draw the stars pay for marks the pilots tab and the shop button.
    [InlineData(4, false)]
    [InlineData(5, true)]
    [InlineData(20, true)]
    public void What_the_stars_can_do_on_the_pilots_tab_marks_its_button_on_the_other_tabs_and_the_menus_shop_button(int stars, bool marked)
    {
        // No coins, so the stars alone decide whether the shop button is marked.
        using var menu = new ItemShopMenu(0, preset: g =>
        {
            g.Store.SetInt(StoreKeys.Stars, stars);
            // No level is stored for pilot 3, and it counts as level 1, so its next level costs 5.
            // Four stars buy nothing, as pilot 5 needs 15 for its last level; five pay for pilot
            // 3.
            g.Store.SetInt(StoreKeys.PilotUnlocked(3), 1);
            g.Store.SetInt(StoreKeys.PilotUnlocked(5), 1);
            g.Store.SetInt(StoreKeys.PilotLevel(5), 9);
        });
        // Checked on the menu before the shop is opened, so the mark cannot depend on a visit to
        // the tab.
        Assert.Equal(marked, menu.Manager.MainMenu.MarkShown(MainMenuScreen.SHOP_MARK));
        menu.OpenShop();
        Assert.Equal(marked, menu.Planes.Shinys[ItemShop.MARK_OTHER_TAB_B].ActiveSelf);
        menu.Click(Buttons.Rockets);
        // The planes and rockets tabs each carry their own mark for the pilots button, so both are
        // checked.
        Assert.Equal(marked, menu.Rockets.Shinys[ItemShop.MARK_OTHER_TAB_B].ActiveSelf);
    }
}
