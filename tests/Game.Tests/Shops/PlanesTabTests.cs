/*
 * Plays the planes tab of the item shop through its buttons and checks what the player sees, owns
 * and pays. Nearly all the tests build an ItemShopMenu with coins, league points or owned planes,
 * open the shop, press buttons and then read the tab, the store and the log; the first-start test
 * runs a bare TestGame instead. Button names count from one while plane and page numbers count
 * from zero, so "Plane_5" is plane 4 and "Page_3" is page 2. A page turn or a draw takes time, so
 * Settle comes before its result is read.
 */
using SkyRumble.Game.Content;
using SkyRumble.Game.Core;
using SkyRumble.Game.Screens;
using SkyRumble.Game.Services;
using SkyRumble.Game.Shops;
using SkyRumble.Game.Tests.Support;

namespace SkyRumble.Game.Tests.Shops;

public class PlanesTabTests
{
    /// <summary>
    /// Indexed by page and read from the shop's own table, so the expected coins and labels follow
    /// a change of the prices.
    /// </summary>
    private static readonly int[] P = ItemShopBuilder.PlanePagePrices;

    /// <summary>
    /// Writes the flag straight to the store and clears nothing, so a test that wants plane 0 owned
    /// lists it with the rest.
    /// </summary>
    private static void Own(TestGame game, params int[] planes)
    {
        foreach (int n in planes) game.Store.SetInt(StoreKeys.PlaneUnlocked(n), 1);
    }

    /// <summary>
    /// Both ends count: Range(0, 8) asks for 8 - 0 + 1 = 9 numbers, the whole of page 0.
    /// </summary>
    private static int[] Range(int from, int to) => Enumerable.Range(from, to - from + 1).ToArray();

    [Theory]
    [InlineData(-1, false)]
    [InlineData(0, true)]
    public void A_fresh_profile_opens_on_plane_0_equipped_at_page_0_with_the_random_button_active_only_with_the_page_price(int overPrice, bool active)
    {
        // The two cases sit either side of the price: one coin short leaves the random button
        // inactive, the exact price is enough.
        using var menu = new ItemShopMenu(P[0] + overPrice, preset: g => Own(g, 0));
        menu.OpenShop();
        var planes = menu.Planes;
        Assert.True(menu.Screen.IsOpen);
        Assert.Contains(menu.Game.Log.Lines, l => l.Message == "screen shown: ItemShop");
        Assert.Equal((0, 0, 0f), (planes.currentSelected, planes.currentActivePageIndex, planes.pagesParent.AnchoredPosition.X));
        Assert.True(planes.IsOwned(0));
        Assert.Equal(active, planes.BuyButtonImage.Color == planes.BuyButtonColors[ItemShop.ACTIVE]);
        Assert.Equal(active, planes.Shinys[ItemShop.MARK_RANDOM].ActiveSelf);
        // The label shows the price in both cases; coins change the colour and the shine, not the
        // text.
        Assert.Equal(Amount.Format(P[0]), planes.BuyButtonTexts[0].Text);
    }

    [Fact]
    public void A_first_start_owns_and_equips_plane_0_and_greys_the_random_button_without_coins()
    {
        // No preset here: plane 0 has to be given by the game's own start, not by Own.
        using var game = new TestGame();
        game.EnterArena(2);
        game.RunUntilMenuCounted();
        game.Host.Input.ClickButton(Buttons.Shop);
        game.Host.RunFor(1f);
        var planes = game.GameManager.Planes_Shop;
        Assert.True(game.GameManager.TheItemShop.IsOpen);
        Assert.Equal((1, 0), (game.Store.GetInt(StoreKeys.PlaneUnlocked(0)), game.Store.GetInt(StoreKeys.ActivePlane)));
        Assert.Equal((0, 0f), (planes.currentSelected, planes.pagesParent.AnchoredPosition.X));
        Assert.Equal(planes.BuyButtonColors[ItemShop.GREY], planes.BuyButtonImage.Color);
        Assert.True(planes.Plane_Preview[0].ActiveSelf);
        // Plane 0 is selected and already owned, so there is nothing to buy outright.
        Assert.False(planes.BuyButtonShown);
    }

    /// <summary>The league points that lift each of the four locks on the last page, either side of the figure.</summary>
    [Theory]
    [InlineData(299, false, false, false, false)]
    [InlineData(300, true, false, false, false)]
    [InlineData(900, true, true, false, false)]
    [InlineData(2000, true, true, false, false)]
    [InlineData(2001, true, true, true, false)]
    [InlineData(3300, true, true, true, true)]
    public void League_points_lift_the_locks_of_planes_23_to_26(int points, bool p23, bool p24, bool p25, bool p26)
    {
        // With no coins at all, the locks can answer to the points alone.
        using var menu = new ItemShopMenu(0, leaguePoints: points);
        menu.OpenShop();
        var planes = menu.Planes;
        Assert.Equal((!p23, !p24, !p25, !p26), (planes.IsBehindLock(23), planes.IsBehindLock(24), planes.IsBehindLock(25), planes.IsBehindLock(26)));
    }

    [Fact]
    public void A_page_with_one_locked_plane_takes_its_price_and_unlocks_that_plane_without_a_lottery()
    {
        // Page 0 holds planes 0 to 8, so this list leaves just plane 7 to win.
        using var menu = new ItemShopMenu(P[0], preset: g => Own(g, 0, 1, 2, 3, 4, 5, 6, 8));
        menu.OpenShop();
        menu.Click(Buttons.BuyRandom);
        menu.Settle(menu.Planes);
        Assert.Empty(menu.Planes.lotteryHighlights);
        Assert.True(menu.Planes.IsOwned(7));
        // The balance was exactly one page price, so both the saved coins and the static total the
        // game keeps must reach 0.
        Assert.Equal((0, 0), (menu.Coins, GameManager.Final_Dollars));
        Assert.Equal(7, menu.Game.Store.GetInt(StoreKeys.ActivePlane));
        Assert.Equal(1, menu.Game.Store.GetInt(StoreKeys.ActivePlaneModel));
        Assert.Contains(menu.Game.Log.Lines, l => l.Message == "plane won: 7");
    }

    [Fact]
    public void A_lottery_between_two_planes_alternates_their_tiles_18_times_and_gives_the_last_one_lit()
    {
        using var menu = new ItemShopMenu(P[0], preset: g => Own(g, 0, 1, 2, 3, 4, 5, 6));
        menu.OpenShop();
        menu.Click(Buttons.BuyRandom);
        var planes = menu.Planes;
        Assert.True(menu.Screen.randomUnlockActive);
        var lit = planes.lotteryHighlights;
        // The list is already full one press after the start, before Settle lets the draw play
        // out.
        Assert.Equal(ItemShop.LOTTERY_STEPS, lit.Count);
        // With two candidates, a tile lit twice running would look like a stalled draw, so
        // neighbours must differ.
        for (int i = 1; i < lit.Count; i++) Assert.NotEqual(lit[i - 1], lit[i]);
        Assert.All(lit, n => Assert.Contains(n, new[] { 7, 8 }));
        menu.Settle(planes);
        Assert.True(planes.IsOwned(lit[^1]));
        // The loser of the pair must stay locked: one payment gives one plane.
        Assert.False(planes.IsOwned(lit[^1] == 7 ? 8 : 7));
        Assert.Equal(0, menu.Coins);
    }

    [Fact]
    public void Buy_random_on_a_page_with_every_plane_owned_charges_nothing_even_when_another_page_has_planes()
    {
        using var menu = new ItemShopMenu(P[1] * 2, preset: g => Own(g, Range(0, 8)));
        menu.OpenShop();
        var planes = menu.Planes;
        // The menu's mark looks at all pages, so it shows for page 1 although the page about to
        // open has nothing left.
        Assert.True(menu.Manager.MainMenu.MarkShown(MainMenuScreen.SHOP_MARK));
        menu.Click(Buttons.BuyRandom);
        menu.Settle(planes);
        Assert.Equal(P[1] * 2, menu.Coins);
        Assert.False(menu.Screen.randomUnlockActive);
        Assert.Equal(0, menu.Logged("plane won"));
    }

    [Fact]
    public void A_page_0_plane_selected_while_page_2_shows_costs_twice_the_first_page_price()
    {
        using var menu = new ItemShopMenu(5 * P[0], preset: g => Own(g, 0));
        menu.OpenShop();
        menu.Click("Page_3");
        menu.Settle(menu.Planes);
        Assert.Equal(2, menu.Planes.currentActivePageIndex);
        // The plane is picked on its own page first; the selection then has to survive the turn to
        // page 2.
        menu.Click("Page_1");
        menu.Settle(menu.Planes);
        menu.Click("Plane_5");
        menu.Click("Page_3");
        menu.Settle(menu.Planes);
        // The price goes with the selected plane's page, not the page in view: twice P[0], which
        // takes 5 * P[0] down to 3 * P[0].
        Assert.Equal("Buy " + Amount.Format(2 * P[0]), menu.Planes.BuyButtonTexts2[0].Text);
        menu.Click(Buttons.Buy);
        Assert.Equal(3 * P[0], menu.Coins);
        Assert.True(menu.Planes.IsOwned(4));
        Assert.Contains(menu.Game.Log.Lines, l => l.Message == "plane bought: 4");
        Assert.Equal(1, menu.Planes.BuySound.PlayCount);
    }

    /// <summary>
    /// The count over all pages walks on only while each page is paid for, and ends at the league locks; the visible
    /// page's count needs that page paid for; either without the full count says only whether there is one.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0)]
    [InlineData(1, 0, 8, 1)]
    [InlineData(2, 0, 17, 1)]
    [InlineData(3, 0, 22, 1)]
    [InlineData(3, 3300, 26, 1)]
    public void Is_plane_available_counts_the_pages_paid_for_and_stops_at_the_first_lock(int pagesPaid, int points, int allPages, int anyOnPage0)
    {
        // Holds exactly the price of the last page paid for, or one coin less than the first. Page
        // prices are not added up: P[1] coins pay for pages 0 and 1 together, giving 8 + 9 = 17
        // planes.
        int coins = pagesPaid == 0 ? P[0] - 1 : P[pagesPaid - 1];
        using var menu = new ItemShopMenu(coins, leaguePoints: points, preset: g => Own(g, 0));
        menu.OpenShop();
        var planes = menu.Planes;
        // Page 2 adds planes 18 to 22, making 22, and its four locked planes bring it to 26 once
        // 3300 points lift them.
        Assert.Equal(allPages, planes.IsPlaneAvailable(true, false, true, false, -1));
        Assert.Equal(System.Math.Min(allPages, 1), planes.IsPlaneAvailable(false, false, false, false, -1));
        Assert.Equal(anyOnPage0, planes.IsPlaneAvailable(false, true, false, false, 0));
        // This form ignores coins: it finds 8 planes on page 0 even in the case that is one coin
        // short.
        Assert.Equal(8, planes.IsPlaneAvailable(true, true, false, true, 0));
        Assert.Equal(points >= 3300 ? 9 : 5, planes.IsPlaneAvailable(true, true, false, true, 2));
        Assert.Equal(points >= 3300 ? 9 : 5, planes.GetBuyablePlaneWithOffer(2).Length);
    }

    [Fact]
    public void A_plane_behind_a_league_lock_says_what_lifts_it_and_a_buy_only_shakes_the_lock()
    {
        // Coins are plentiful, so the league lock is the one thing that can stop the purchase.
        using var menu = new ItemShopMenu(10 * P[2], leaguePoints: 0, preset: g => Own(g, 0));
        menu.OpenShop();
        menu.Click("Page_3");
        menu.Settle(menu.Planes);
        menu.Click("Plane_24");
        var planes = menu.Planes;
        var lockAnimator = planes.LocksAnimators[0];
        Assert.Equal(Triggers.Locked, lockAnimator.LastTrigger);
        Assert.True(planes.LockHint.ActiveSelf);
        Assert.Equal("Reach 300 league points", planes.LockHintText.Text);
        Assert.False(planes.TryFreeButtonShown);
        Assert.Equal(planes.BuyButtonColors[ItemShop.GREY], planes.BuyButton3Image.Color);

        // Selecting the plane has already shaken the lock, so the buy is measured from this count.
        int shakes = lockAnimator.TriggerCount;
        menu.Click(Buttons.Buy);
        Assert.Equal(shakes + 1, lockAnimator.TriggerCount);
        Assert.False(planes.IsOwned(23));
        Assert.Equal(10 * P[2], menu.Coins);
    }
}
