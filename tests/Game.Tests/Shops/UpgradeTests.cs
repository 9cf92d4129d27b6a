/*
 * Pins down the rules of the four upgrade rows: price, free levels, effect text, pop-up text and
 * the outcome of a press. Text rules are checked directly on a row, while purchases run against an
 * in-memory store. A purchase changes the level and the coins in the store and also the static
 * GameManager.Final_Dollars, so tests that buy set the static total to match the store first. The
 * last test looks at the profile after each recorded write, to show that a purchase cannot be left
 * half done.
 */
using System.Globalization;
using SkyRumble.Game.Core;
using SkyRumble.Game.Shops;
using SkyRumble.Game.Tests.Support;

namespace SkyRumble.Game.Tests.Shops;

public class UpgradeTests
{
    /// <summary>
    /// Upgrades.For returns null for an unknown name; throwing here makes a misspelled row in the
    /// test data fail with its name instead of a null reference.
    /// </summary>
    private static Upgrade Row(string button) => Upgrades.For(button) ?? throw new ArgumentException("no row " + button);

    /// <summary>
    /// A level costs 3,000 times its number, so level 38 costs 114,000. A level is free when it
    /// divides by three, as 39 does, or is the last before the maximum, as 40 and Cash_Reward 20
    /// are. Cash_Reward 21 divides by three too, but it is the maximum and so is not free.
    /// </summary>
    [Theory]
    [InlineData("Flying_Speed", 1, "3,000$", false)]
    [InlineData("Flying_Speed", 2, "6,000$", false)]
    [InlineData("Flying_Speed", 3, "9,000$", true)]
    [InlineData("Respawn_Speed", 38, "114,000$", false)]
    [InlineData("Respawn_Speed", 39, "117,000$", true)]
    [InlineData("Firing_Rate", 40, "120,000$", true)]
    [InlineData("Flying_Speed", 41, "Lv Max", false)]
    [InlineData("Cash_Reward", 19, "57,000$", false)]
    [InlineData("Cash_Reward", 20, "60,000$", true)]
    [InlineData("Cash_Reward", 21, "Lv Max", false)]
    public void The_price_reads_in_coins_until_the_maximum_and_every_third_level_and_the_last_before_the_maximum_are_free(
        string button, int level, string priceText, bool free)
    {
        var row = Row(button);
        Assert.Equal(priceText, row.PriceText(level));
        Assert.Equal(free, row.FreeByVideo(level));
    }

    /// <summary>
    /// The effect is the step times the levels above the first. Respawn_Speed at level 8 gives 7 *
    /// 2.5 = 17.5 with a minus sign, Firing_Rate at level 7 gives 6 * 2 = 12, and Cash_Reward at
    /// level 21 gives 20 * 1 = 20.
    /// </summary>
    [Theory]
    [InlineData("Flying_Speed", 1, "")]
    [InlineData("Flying_Speed", 2, "+2%")]
    [InlineData("Flying_Speed", 41, "+80%")]
    [InlineData("Respawn_Speed", 1, "")]
    [InlineData("Respawn_Speed", 2, "-2.5%")]
    [InlineData("Respawn_Speed", 3, "-5%")]
    [InlineData("Respawn_Speed", 8, "-17.5%")]
    [InlineData("Respawn_Speed", 41, "-100%")]
    [InlineData("Firing_Rate", 7, "+12%")]
    [InlineData("Cash_Reward", 2, "+1%")]
    [InlineData("Cash_Reward", 21, "+20%")]
    public void The_effect_text_counts_what_the_levels_above_the_first_add_with_a_point_on_a_comma_machine_too(
        string button, int level, string text)
    {
        var culture = CultureInfo.CurrentCulture;
        // German formatting writes a decimal comma, so a text built with the current culture would
        // read -2,5% and fail.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        try
        {
            Assert.Equal(text, Row(button).EffectText(level));
        }
        finally
        {
            // The culture belongs to the running thread, so it is put back even when the assertion
            // fails; otherwise later tests could format numbers the German way.
            CultureInfo.CurrentCulture = culture;
        }
    }

    /// <summary>
    /// The title names the level being bought while the price is that of the current one: at level
    /// 3 the title says 4 and the price is 3 * 3,000 = 9,000.
    /// </summary>
    [Theory]
    [InlineData("Flying_Speed", 3, "飞行速度等级4", "Buy 9,000$")]
    [InlineData("Respawn_Speed", 7, "RESPAWN TIME Lv8", "Buy 21,000$")]
    [InlineData("Firing_Rate", 39, "射速 等级40", "Buy 117,000$")]
    [InlineData("Cash_Reward", 20, "CASH REWARD Lv21", "Buy 60,000$")]
    public void The_pop_up_offers_the_next_level_under_the_rows_title(string button, int level, string title, string buy)
    {
        Assert.Equal(title, Row(button).PopupTitleFor(level));
        Assert.Equal(buy, Row(button).BuyText(level));
    }

    [Fact]
    public void The_rows_answer_to_their_button_names_in_row_order_and_to_no_other_name()
    {
        string[] names = { "Flying_Speed", "Respawn_Speed", "Firing_Rate", "Cash_Reward" };
        for (int r = 0; r < names.Length; r++) Assert.Equal(r, Row(names[r]).Row);
        // Comparing whole sequences also rejects an extra or a missing row, which the loop above
        // would not notice by itself.
        Assert.Equal(names, Upgrades.Rows.Select(u => u.ButtonName));
        // Upgrades.For is called directly because the Row helper would turn the expected null into
        // an exception.
        Assert.Null(Upgrades.For("ARROW_BACK"));
    }

    /// <summary>
    /// After the button name come the level and coins before the press, whether the free marker is
    /// shown, whether a video has paid, the outcome, and the level and coins afterwards.
    /// Respawn_Speed at level 3 shows that a free level without its marker still costs coins:
    /// 10,000 - 9,000 = 1,000. A level of 99, beyond the maximum, is left as it is and not lowered
    /// to 41.
    /// </summary>
    [Theory]
    // Coins decide when no video is involved.
    [InlineData("Flying_Speed", 1, 2_999, false, false, UpgradePress.Ignored, 1, 2_999)]
    [InlineData("Flying_Speed", 1, 3_000, false, false, UpgradePress.Bought, 2, 0)]
    [InlineData("Cash_Reward", 20, 100_000, false, false, UpgradePress.Bought, 21, 40_000)]
    // A shown free marker opens the pop-up whatever the coins; a watched video pays for the level itself.
    [InlineData("Flying_Speed", 3, 0, true, false, UpgradePress.PopupOpens, 3, 0)]
    [InlineData("Flying_Speed", 3, 50_000, true, false, UpgradePress.PopupOpens, 3, 50_000)]
    [InlineData("Respawn_Speed", 3, 0, false, true, UpgradePress.Bought, 4, 0)]
    [InlineData("Respawn_Speed", 3, 10_000, false, false, UpgradePress.Bought, 4, 1_000)]
    // Nothing goes past the maximum, not even for a video.
    [InlineData("Firing_Rate", 41, 1_000_000, false, true, UpgradePress.Ignored, 41, 1_000_000)]
    [InlineData("Cash_Reward", 21, 1_000_000, true, false, UpgradePress.Ignored, 21, 1_000_000)]
    [InlineData("Firing_Rate", 99, 1_000_000, false, false, UpgradePress.Ignored, 99, 1_000_000)]
    public void A_press_opens_the_pop_up_buys_the_next_level_or_changes_nothing(string button, int level, int coins,
        bool freeMarkerShown, bool freeUpgrade, UpgradePress outcome, int levelAfter, int coinsAfter)
    {
        var row = Row(button);
        var store = new MemoryStore();
        store.SetInt(row.StoreKey, level);
        store.SetInt(StoreKeys.Dollars, coins);
        // The static total outlives a single test, so it is set to the same coins as the store
        // before the press.
        GameManager.Final_Dollars = coins;
        // The snapshot is taken after all setup, so any difference found later was made by the
        // press.
        var before = store.Copy();

        Assert.Equal(outcome, row.Press(store, freeMarkerShown, freeUpgrade));

        Assert.Equal((levelAfter, coinsAfter, coinsAfter), (store.GetInt(row.StoreKey), store.GetInt(StoreKeys.Dollars), GameManager.Final_Dollars));
        // Without a purchase the whole store must be untouched, not just the level and the coins;
        // the message lists what changed.
        if (outcome != UpgradePress.Bought) Assert.True(store.SameAs(before), store.ChangesSince(before));
    }

    [Fact]
    public void Level_two_costs_six_thousand_next_and_one_coin_short_of_it_buys_nothing()
    {
        var store = new MemoryStore();
        // The first upgrade costs 3,000, so 8,999 leaves 5,999, one coin short of the 6,000 for
        // the next. No level is stored, and the row then counts as level 1.
        store.SetInt(StoreKeys.Dollars, 8_999);
        GameManager.Final_Dollars = 8_999;
        var speed = Upgrades.Speed;

        Assert.Equal(UpgradePress.Bought, speed.Press(store, false, false));
        int level = speed.Level(store);
        Assert.Equal((2, "+2%", "6,000$"), (level, speed.EffectText(level), speed.PriceText(level)));
        // Level 2 is not free, so the marker argument is false and the coins alone decide.
        Assert.Equal(UpgradePress.Ignored, speed.Press(store, speed.FreeByVideo(level), false));
        Assert.Equal((2, 5_999), (speed.Level(store), store.GetInt(StoreKeys.Dollars)));
    }

    [Fact]
    public void A_game_killed_during_a_purchase_has_either_the_coins_or_the_level()
    {
        var profile = new MemoryStore();
        profile.SetInt(StoreKeys.Dollars, 5_000);
        var store = new DurableStepStore(profile);
        GameManager.Final_Dollars = 5_000;
        // Recording starts after the starting coins are in place, so the steps hold only the
        // purchase's own writes.
        store.StartRecording();

        Upgrades.CashReward.Press(store, false, false);

        // This makes sure the purchase went through; otherwise a store that never changed would
        // satisfy the loop below.
        Assert.Equal(2, store.GetInt(StoreKeys.CashRewardLvl));
        foreach (var step in store.Steps)
        {
            var p = step.Profile;
            var state = (p.GetInt(StoreKeys.CashRewardLvl, 1), p.GetInt(StoreKeys.Dollars));
            // The price is 3,000, so the only allowed states are level 1 with 5,000 coins or level
            // 2 with 2,000. Level 2 with 5,000, or level 1 with 2,000, would mean level and coins
            // were saved in separate steps.
            Assert.True(state is (1, 5_000) or (2, 2_000), $"killed after {step.Wrote}: level {state.Item1} with {state.Item2} coins");
        }
    }
}
