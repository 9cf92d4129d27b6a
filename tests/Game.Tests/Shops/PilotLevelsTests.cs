/*
 * Checks the prices, level limits and perk texts of PilotLevels, and its two questions about what
 * the stars can buy. No game is launched: the figures are asked for directly, and the ownership
 * cases use a MemoryStore. The text cases run through OnCommaMachine, so they also prove that the
 * wording does not depend on the machine's number format. One test ties the texts to PilotPerks,
 * whose values the match uses.
 */
using System.Globalization;
using SkyRumble.Game.Core;
using SkyRumble.Game.Shops;
using SkyRumble.Game.Tests.Support;

namespace SkyRumble.Game.Tests.Shops;

public class PilotLevelsTests
{
    /// <summary>
    /// The level is the one the pilot has now. Going from 8 to 9 costs 8 + 4 = 12, but the last
    /// step from 9 costs 15 and not 13. Pilot 4 has only two steps, at 35 and 48.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 5)]
    [InlineData(0, 8, 12)]
    [InlineData(0, 9, 15)]
    [InlineData(3, 4, 8)]
    [InlineData(5, 9, 15)]
    [InlineData(8, 5, 9)]
    [InlineData(4, 1, 35)]
    [InlineData(4, 2, 48)]
    public void A_level_up_costs_the_level_plus_four_stars_and_fifteen_for_the_last_and_the_shield_pilot_has_its_own_two(
        int pilot, int level, int cost) =>
        Assert.Equal(cost, PilotLevels.For(pilot).LevelUpCost(level, vip: false));

    [Theory]
    [InlineData(0, 10)]
    [InlineData(3, 10)]
    [InlineData(4, 3)]
    [InlineData(8, 10)]
    public void Every_pilot_has_ten_levels_but_the_shield_pilot_three(int pilot, int max)
    {
        var levels = PilotLevels.For(pilot);
        Assert.Equal(max, levels.MaxLevel);
        // Tested on both sides of the limit, so a top level that is one off fails whichever way it
        // errs.
        Assert.False(levels.IsMax(max - 1));
        Assert.True(levels.IsMax(max));
        Assert.Equal("Lv " + (max - 1), levels.LevelText(max - 1));
        Assert.Equal("Lv MAX", levels.LevelText(max));
    }

    /// <summary>
    /// Half of 5 is 2.5 and becomes 2, 15 becomes 7 and 35 becomes 17. Even costs halve exactly, as
    /// 48 does to 24.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 2)]
    [InlineData(0, 2, 3)]
    [InlineData(0, 9, 7)]
    [InlineData(4, 1, 17)]
    [InlineData(4, 2, 24)]
    public void A_vip_pays_half_of_a_level_up_with_the_fraction_dropped(int pilot, int level, int cost) =>
        Assert.Equal(cost, PilotLevels.For(pilot).LevelUpCost(level, vip: true));

    [Theory]
    [InlineData(false, "20", "Buy 40")]
    [InlineData(true, "10", "Buy 20")]
    public void The_draw_and_the_direct_purchase_have_their_own_star_prices_halved_for_a_vip(bool vip, string random, string buy)
    {
        Assert.Equal(random, PilotLevels.PriceText(PilotLevels.RandomPrice(vip)));
        Assert.Equal(buy, PilotLevels.BuyText(PilotLevels.DirectPrice(vip)));
    }

    [Fact]
    public void Star_prices_read_without_grouping_and_the_level_up_with_two_spaces()
    {
        // Button prices have no thousands separator, unlike the star counter on the pilots tab,
        // which shows "1,234".
        Assert.Equal("Buy 1500", PilotLevels.BuyText(1500));
        Assert.Equal("Level Up!  48", PilotLevels.LevelUpButtonText(48));
    }

    /// <summary>
    /// The top level has a figure of its own. Pilot 8 gains 0.2 seconds a level from 2.2 at level 2
    /// to 3.4 at level 8, which would make 3.8 at level 10, yet it gives 4.
    /// </summary>
    [Theory]
    [InlineData(0, 2, "+11%")]
    [InlineData(1, 9, "+18%")]
    [InlineData(2, 10, "+20%")]
    [InlineData(3, 2, "45% Double Rocket\nChance!")]
    [InlineData(3, 10, "100% Double Rocket\nChance!")]
    [InlineData(4, 2, "2x Extra Shield!")]
    [InlineData(4, 3, "3x Extra Shield!")]
    [InlineData(5, 9, "+13% Firing Rate!")]
    [InlineData(5, 10, "+15% Firing Rate!")]
    [InlineData(6, 5, "+18% Ring Bonus\nTimer!")]
    [InlineData(6, 10, "+30% Ring Bonus\nTimer!")]
    [InlineData(7, 3, "26% Power Shot\nChance!")]
    [InlineData(7, 10, "50% Power Shot\nChance!")]
    [InlineData(8, 2, "2.2s Barrel Roll Boost!")]
    [InlineData(8, 8, "3.4s Barrel Roll Boost!")]
    [InlineData(8, 10, "4s Barrel Roll Boost!")]
    public void The_speech_bubble_names_the_perk_at_the_pilots_level(int pilot, int level, string text) =>
        OnCommaMachine(() => Assert.Equal(text, PilotLevels.For(pilot).SkillText(level)));

    /// <summary>
    /// Takes the present level but names the next one's perk: pilot 3 at level 1 announces the 45%
    /// that its bubble shows at level 2. The line breaks and the space after the percent sign are
    /// part of the expected text.
    /// </summary>
    [Theory]
    [InlineData(0, 1, "+11% ")]
    [InlineData(2, 9, "+20% ")]
    [InlineData(3, 1, "Lv Up:\n+45% Double\nRocket Chance!")]
    [InlineData(3, 9, "Lv Up:\n+100% Double\nRocket Chance!")]
    [InlineData(4, 1, "Lv Up:\n2x Extra Shield!")]
    [InlineData(4, 2, "Lv Up:\n3x Extra Shield!")]
    [InlineData(5, 8, "Lv Up:\n+13% Firing Rate!")]
    [InlineData(5, 9, "Lv Up:\n+15% Firing Rate!")]
    [InlineData(6, 1, "Lv Up:\n+12% Ring\nBonus Timer!")]
    [InlineData(7, 9, "Lv Up:\n+50% Power\nShot Chance!")]
    [InlineData(8, 1, "Lv Up:\n+2.2s Barrel\nRoll Boost!")]
    [InlineData(8, 7, "Lv Up:\n+3.4s Barrel\nRoll Boost!")]
    [InlineData(8, 9, "Lv Up:\n+4s Barrel\nRoll Boost!")]
    public void The_level_up_panel_announces_the_perk_of_the_next_level(int pilot, int level, string text) =>
        OnCommaMachine(() => Assert.Equal(text, PilotLevels.For(pilot).LevelUpText(level)));

    /// <summary>What the tile says is what the match applies, at every level of every pilot.</summary>
    [Fact]
    public void The_figures_in_the_texts_are_the_perks_the_match_applies()
    {
        for (int pilot = 0; pilot < PilotLevels.Count; pilot++)
        {
            var levels = PilotLevels.For(pilot);
            for (int level = 1; level <= levels.MaxLevel; level++)
            {
                // Parsed with the invariant culture because the figure is written with a point,
                // whatever the machine uses.
                double shown = double.Parse(levels.Figure(level), CultureInfo.InvariantCulture);
                // A small tolerance is needed because factors such as 1.1 are not exact in binary,
                // so (1.1 - 1) × 100 is not quite 10.
                Assert.True(Math.Abs(shown - PerkFigure(pilot, PilotPerks.For(pilot, level))) < 1e-4, $"pilot {pilot} at level {level} shows {shown}");
            }
        }
    }

    /// <summary>A perk in the units its texts use: percent above the default, shields, seconds.</summary>
    private static double PerkFigure(int pilot, PilotPerks p) => pilot switch
    {
        0 => p.coinsMultiplicator - 100,
        1 => p.xpsMultiplicator - 100,
        2 => p.lpsMultiplicator - 100,
        3 => p.doubleRocketChance * 100,
        4 => p.extraShields,
        5 => p.firingRateIncrease * 100,
        6 => (p.ringTimeMultiplicator - 1) * 100,
        7 => p.powerShotChance * 100,
        _ => p.extraBoostOnBarrelRollTime,
    };

    [Theory]
    // Stars, VIP, owned pilots: the draw needs its price and a pilot left to draw.
    [InlineData(19, false, 0, 0)]
    [InlineData(20, false, 0, 1)]
    [InlineData(10, true, 0, 1)]
    [InlineData(9, true, 0, 0)]
    [InlineData(500, false, 9, 0)]
    [InlineData(20, false, 8, 1)]
    public void A_pilot_is_for_sale_while_the_stars_pay_for_the_draw_and_one_is_not_owned(int stars, bool vip, int owned, int expected)
    {
        var store = new MemoryStore();
        // Owns the pilots from 0 upwards, so 9 leaves none to draw and 8 leaves only the last.
        for (int n = 0; n < owned; n++) store.SetInt(StoreKeys.PilotUnlocked(n), 1);
        Assert.Equal(expected, PilotLevels.AnyForSale(store, stars, vip));
    }

    /// <summary>
    /// At level 4 the step costs 8, so 7 stars fail and a VIP needs only 4. At level 10 even 500
    /// stars buy nothing.
    /// </summary>
    [Theory]
    // Pilot 3 owned at level L, stars, VIP, lent: only an owned pilot that is not on loan and below its top levels up.
    [InlineData(4, 8, false, false, true)]
    [InlineData(4, 7, false, false, false)]
    [InlineData(4, 4, true, false, true)]
    [InlineData(4, 8, false, true, false)]
    [InlineData(10, 500, false, false, false)]
    public void A_level_up_is_buyable_for_an_owned_pilot_below_its_top_when_the_stars_pay(int level, int stars, bool vip, bool lent, bool expected)
    {
        var store = new MemoryStore();
        store.SetInt(StoreKeys.PilotUnlocked(3), 1);
        store.SetInt(StoreKeys.PilotLevel(3), level);
        // A lent pilot is marked as unlocked too, so this second key is what tells a loan from a
        // purchase.
        store.SetInt(StoreKeys.PilotUnlockedFree(3), lent ? 1 : 0);
        Assert.Equal(expected, PilotLevels.AnyLevelUpAffordable(store, stars, vip));
    }

    [Fact]
    public void A_pilot_not_owned_has_no_level_up_to_buy()
    {
        var store = new MemoryStore();
        Assert.False(PilotLevels.AnyLevelUpAffordable(store, 500, vip: false));
    }

    private static void OnCommaMachine(Action check)
    {
        var culture = CultureInfo.CurrentCulture;
        // German writes 2.2 as "2,2", so a text formatted with the current culture would fail its
        // check.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        try
        {
            check();
        }
        finally
        {
            // Put back even when the check throws, or later tests on this thread would run with
            // German formatting.
            CultureInfo.CurrentCulture = culture;
        }
    }
}
