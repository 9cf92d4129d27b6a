/*
 * Starts a menu with a stored balance and a pending gain, then follows the counters while coins
 * and stars fly in. WatchCounter steps frames and collects the distinct texts in order, so tests
 * compare the whole count and not only its end. Flying items add small steps, and the last one
 * sets the exact balance, which absorbs any rounding. The remaining tests cover the sounds and
 * haptics, and what happens when the menu is left or covered midway.
 */
using System.Globalization;
using SkyRumble.Game.Core;
using SkyRumble.Game.Tests.Support;

namespace SkyRumble.Game.Tests.Progression;

/// <summary>The coins and stars of the last match flying into the menu's counters, as the menu comes up.</summary>
public class CollectEffectTests
{
    /// <summary>
    /// A cap in frames, so a flight that does not end fails the test instead of hanging it.
    /// </summary>
    private const int EffectFrames = 60 * 20;

    /// <summary>
    /// The fixed culture keeps the thousands comma on any machine: 6000 reads "6,000" and zero
    /// reads "0".
    /// </summary>
    private static string Text(int amount) => amount.ToString("#,0", CultureInfo.GetCultureInfo("en-US"));

    /// <summary>Every text the counter showed until both flights were over, the first included.</summary>
    private static List<string> WatchCounter(MenuFixture menu, Func<string> counter)
    {
        var gm = menu.Manager;
        var seen = new List<string> { counter() };
        menu.Game.Host.RunUntil(() =>
        {
            // The text is recorded before the end check, so a change in the final frame is kept
            // too.
            if (counter() != seen[^1]) seen.Add(counter());
            // Both flights must be over. The stars appear while the coins are still active, so
            // there is no gap between them that could end the watch early.
            return !gm.TheCoinsCollectParent.Owner.ActiveSelf && !gm.TheStarsCollectParent.Owner.ActiveSelf;
        }, EffectFrames, "the collect effects");
        return seen;
    }

    /// <summary>
    /// The step is the gain divided by 30, rounded down. A gain of 1000 gives 33: 29 coins reach
    /// 5957 and the last jumps to 6000. A gain of 20 gives 0, so the text changes only once, at the
    /// last coin.
    /// </summary>
    [Theory]
    [InlineData(5000, 1000, 33)]
    [InlineData(0, 3000, 100)]
    [InlineData(100, 20, 0)]
    [InlineData(4000, 59, 1)]
    public void Each_coin_counts_a_thirtieth_of_the_gain_in_and_the_last_one_sets_the_balance(int balance, int gain, int step)
    {
        using var menu = new MenuFixture((StoreKeys.Dollars, balance), (StoreKeys.DollarsRevenue, gain));

        var seen = WatchCounter(menu, () => menu.Manager.DollarsText.Text);

        var expected = new List<string> { Text(balance) };
        for (int coin = 1; coin < 30 && step > 0; coin++) expected.Add(Text(balance + coin * step));
        expected.Add(Text(balance + gain));
        Assert.Equal(expected, seen);
        Assert.Equal((balance + gain, 0, balance + gain),
            (GameManager.Current_Dollars, GameManager.Dollars_Reward, GameManager.Final_Dollars));
        Assert.Equal(balance + gain, menu.Stored(StoreKeys.Dollars));
    }

    [Theory]
    [InlineData(12, 1, new[] { "12", "13" })]
    [InlineData(12, 3, new[] { "12", "13", "14", "15" })]
    [InlineData(0, 2, new[] { "0", "1", "2" })]
    // More than the three stars it holds: the last one to fly sets the balance.
    [InlineData(10, 5, new[] { "10", "11", "12", "15" })]
    public void The_stars_fly_in_after_the_coins_one_star_each_and_the_last_one_sets_the_balance(int balance, int gain, string[] expected)
    {
        using var menu = new MenuFixture((StoreKeys.Dollars, 500), (StoreKeys.DollarsRevenue, 300),
            (StoreKeys.Stars, balance), (StoreKeys.StarsRevenue, gain));
        var gm = menu.Manager;
        // Waits for the stars first, so the watch starts while their counter still shows the old
        // balance.
        menu.Game.Host.RunUntil(() => gm.TheStarsCollectParent.Owner.ActiveSelf, EffectFrames, "the stars");
        Assert.True(gm.TheCoinsCollectParent.Owner.ActiveSelf, "the stars leave as the last coin does");

        Assert.Equal(expected, WatchCounter(menu, () => gm.StarsText.Text));
        Assert.Equal((balance + gain, 0), (GameManager.Current_Stars, GameManager.Stars_Reward));
        Assert.Equal("800", gm.DollarsText.Text);
    }

    [Fact]
    public void The_burst_rings_every_third_coin_swells_the_counter_every_fifth_and_each_star_shakes_harder()
    {
        using var menu = new MenuFixture((StoreKeys.Dollars, 500), (StoreKeys.DollarsRevenue, 300),
            (StoreKeys.StarsRevenue, 3));
        var gm = menu.Manager;
        // Medium haptics may already have fired while the menu came up, so only the increase is
        // compared.
        int mediumBefore = menu.Haptics.Medium;

        WatchCounter(menu, () => gm.DollarsText.Text);

        var coins = gm.TheCoinsCollectParent.coins;
        // Thirty coins with a sound on every third make 10 plays.
        Assert.Equal(10, coins.Sum(c => c.Sound.PlayCount));
        Assert.Equal(3, gm.TheStarsCollectParent.stars.Sum(s => s.Sound.PlayCount));
        // Thirty coins with a swell on every fifth make 6 triggers, and the three stars add one
        // each.
        Assert.Equal(6 + 3, gm.DollarsText.Owner.GetComponent<Platform.Animation.Animator>()!.TriggerCount
            + gm.StarsText.Owner.GetComponent<Platform.Animation.Animator>()!.TriggerCount);
        // Coins landing in the menu are not felt (on a shop page they are); the stars light, medium, heavy.
        Assert.Equal(1, menu.Haptics.Medium - mediumBefore);
        Assert.Equal((1, 1), (menu.Haptics.Light, menu.Haptics.Heavy));
    }

    [Fact]
    public void With_no_coins_to_count_the_stars_fly_at_once_a_third_of_a_second_apart()
    {
        using var menu = new MenuFixture((StoreKeys.Dollars, 500), (StoreKeys.Stars, 4), (StoreKeys.StarsRevenue, 2));
        var gm = menu.Manager;
        var stars = gm.TheStarsCollectParent.stars;
        Assert.False(gm.TheCoinsCollectParent.Owner.ActiveSelf);
        Assert.True(stars[0].Owner.ActiveSelf);
        Assert.False(menu.Game.Log.Contains("coins collect"));

        int frames = menu.Game.Host.RunUntil(() => stars[1].Owner.ActiveSelf, 60, "the second star");
        // RunUntil returns the frames it took. At 60 frames a second, 20 frames are 0.333 seconds,
        // inside the range.
        Assert.InRange(frames * menu.Game.Host.FrameTime, 0.3f, 0.34f);
        Assert.False(stars[2].Owner.ActiveSelf);

        WatchCounter(menu, () => gm.StarsText.Text);
        Assert.Equal(("500", "6"), (gm.DollarsText.Text, gm.StarsText.Text));
    }

    [Theory]
    [InlineData("coins")]
    [InlineData("stars")]
    public void Leaving_the_menu_in_the_middle_of_the_flight_ends_the_counters_at_the_balance(string flying)
    {
        using var menu = new MenuFixture((StoreKeys.Dollars, 5000), (StoreKeys.DollarsRevenue, 1000),
            (StoreKeys.Stars, 7), (StoreKeys.StarsRevenue, 3));
        var gm = menu.Manager;
        if (flying == "coins")
        {
            // Coins are worth 33 here: three reach 5099, so the fourth, at 5132, is the first to
            // pass 5100. That leaves most of the flight unfinished.
            menu.Game.Host.RunUntil(() => GameManager.Current_Dollars > 5100, EffectFrames, "a few coins in");
            Assert.Contains(gm.TheCoinsCollectParent.coins, c => c.started);
        }
        else
        {
            menu.Game.Host.RunUntil(() => GameManager.Current_Stars == 8, EffectFrames, "the first star in");
        }

        menu.Game.StartMatch();

        // Dollars are settled in both cases. The stars are compared only when they were the ones
        // in flight.
        Assert.Equal(("6,000", 6000, 0), (gm.DollarsText.Text, GameManager.Current_Dollars, GameManager.Dollars_Reward));
        if (flying == "stars") Assert.Equal(("10", 10, 0), (gm.StarsText.Text, GameManager.Current_Stars, GameManager.Stars_Reward));
    }

    [Fact]
    public void Behind_a_screen_that_covers_the_menu_the_stars_are_set_without_flying()
    {
        using var menu = new MenuFixture((StoreKeys.Dollars, 5000), (StoreKeys.DollarsRevenue, 1000),
            (StoreKeys.Stars, 7), (StoreKeys.StarsRevenue, 3));
        var gm = menu.Manager;
        // The screen opens before the coins have landed, so the menu is already hidden when the
        // stars' turn comes.
        gm.Screens.Open(TestPopup.Build(gm, "Shop", withBack: true));
        Assert.True(gm.mainMenuHidden);

        WatchCounter(menu, () => gm.DollarsText.Text);

        // A star plays its sound when it flies in, so zero plays shows that the total was set
        // directly.
        Assert.All(gm.TheStarsCollectParent.stars, s => Assert.Equal(0, s.Sound.PlayCount));
        Assert.Equal(("6,000", "10"), (gm.DollarsText.Text, gm.StarsText.Text));
        Assert.Equal((10, 0), (GameManager.Current_Stars, GameManager.Stars_Reward));
    }
}
