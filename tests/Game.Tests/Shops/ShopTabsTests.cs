/*
 * Drives the item shop through simulated clicks, drags, key presses and frames, and compares what
 * the player would see with what is stored. A test builds an ItemShopMenu with a coin balance and,
 * where needed, a preset that writes owned items into the store. It then acts, lets the simulated
 * host run, and asserts; the wait matters because page slides, draws and closing screens take
 * simulated time. Button names count from one while item indexes count from zero, so clicking
 * Rocket_13 selects item 12.
 */
using SkyRumble.Game.Screens;
using System.Numerics;
using SkyRumble.Game.Content;
using SkyRumble.Game.Core;
using SkyRumble.Game.Shops;
using SkyRumble.Game.Tests.Support;
using SkyRumble.Platform.Input;

namespace SkyRumble.Game.Tests.Shops;

/// <summary>The shop screen's tabs, pages, previews and prize mode, clicked through as a player would.</summary>
public class ShopTabsTests
{
    /// <summary>
    /// Expected amounts are worked out from the builder's own price table, so the rocket tests
    /// follow a change of prices instead of repeating numbers.
    /// </summary>
    private static readonly int[] R = ItemShopBuilder.RocketPagePrices;

    /// <summary>
    /// Marks items as owned by writing their unlock flags straight to the store, with no purchase
    /// and no coins spent. Only the exact prefix "Plane" selects plane keys; any other text writes
    /// rocket keys. The item numbers are zero-based.
    /// </summary>
    private static void Own(TestGame g, string prefix, params int[] items)
    {
        foreach (int n in items) g.Store.SetInt(prefix == "Plane" ? StoreKeys.PlaneUnlocked(n) : StoreKeys.RocketUnlocked(n), 1);
    }

    [Fact]
    public void A_rocket_on_page_2_costs_twice_the_first_page_price()
    {
        // Three first-page prices are enough for one second-page rocket at 2 * R[0], and the R[0]
        // left over proves that exactly the doubled price was taken.
        using var menu = new ItemShopMenu(3 * R[0], preset: g => Own(g, "Rocket", 0));
        menu.OpenRockets();
        menu.Click("Page_2");
        // The page slide has to finish before a rocket on the new page is clicked.
        menu.Settle(menu.Rockets);
        menu.Click("Rocket_13");
        Assert.True(menu.Rockets.BuyButtonShown);
        Assert.Equal("Buy " + Amount.Format(2 * R[0]), menu.Rockets.BuyButtonTexts2[0].Text);
        menu.Click(Buttons.Buy);
        Assert.Equal(R[0], menu.Coins);
        Assert.True(menu.Rockets.IsOwned(12));
        // Buying also equips: the new rocket becomes the active one without a further click.
        Assert.Equal(12, menu.Game.Store.GetInt(StoreKeys.ActiveRocket));
        Assert.Contains(menu.Game.Log.Lines, l => l.Message == "rocket bought: 12");
        Assert.True(menu.Rockets.Previews[12].ActiveSelf);
    }

    [Fact]
    public void Buy_random_on_a_rocket_page_with_everything_owned_charges_nothing_and_makes_the_coin_video_jump()
    {
        // Rockets 0 to 8 fill the first page, so the draw has no candidate there. The balance is
        // above zero so that a wrong charge would show up as a changed amount.
        using var menu = new ItemShopMenu(R[1], preset: g => Own(g, "Rocket", Enumerable.Range(0, 9).ToArray()));
        menu.OpenRockets();
        Assert.True(menu.Manager.MainMenu.MarkShown(MainMenuScreen.SHOP_MARK));
        menu.Click(Buttons.BuyRandom);
        menu.Settle(menu.Rockets);
        Assert.Equal(R[1], menu.Coins);
        Assert.Equal(Triggers.Jump, menu.Rockets.WatchAdAnimator.LastTrigger);
    }

    [Fact]
    public void Plane_9_with_a_pilot_seats_the_figure_at_its_pilot_position_and_plane_12_shows_none()
    {
        // The active pilot is set in the store beforehand, so the shop has a figure to seat as
        // soon as a plane with a pilot position is previewed.
        using var menu = new ItemShopMenu(0, preset: g =>
        {
            Own(g, "Plane", 0);
            g.Store.SetInt(StoreKeys.ActivePilot, 3);
        });
        menu.OpenShop();
        menu.Click("Page_2");
        menu.Settle(menu.Planes);
        menu.Click("Plane_10");
        var planes = menu.Planes;
        var figure = planes.currentPilot!;
        var seat = planes.Plane_Preview[9].FindChild(PlanesShop.PILOT_POSITION)!;
        // The figure is attached to the seat itself with no offset, so it follows the previewed
        // plane; a figure merely placed at the same point would fail here.
        Assert.Same(seat.Transform, figure.Transform.Parent);
        Assert.Equal(Vector3.Zero, figure.Transform.LocalPosition);
        Assert.True(figure.ActiveInHierarchy);
        Assert.True(planes.Plane_Preview[9].ActiveSelf);

        menu.Click("Plane_13");
        Assert.True(planes.Plane_Preview[12].ActiveInHierarchy);
        Assert.False(planes.Plane_Preview[9].ActiveSelf);
        // The figure reference was taken before the second click, so this checks that the same
        // object is now hidden, which fits plane 12 having no pilot position to hold it.
        Assert.False(figure.ActiveInHierarchy);
        Assert.Null(planes.Plane_Preview[12].FindChild(PlanesShop.PILOT_POSITION));
    }

    /// <summary>The preview of every plane is the model it flies, in its paint.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    [InlineData(10)]
    [InlineData(11)]
    [InlineData(26)]
    public void A_planes_preview_is_the_model_and_paint_it_flies(int plane)
    {
        using var menu = new ItemShopMenu(0);
        var preview = menu.Planes.Plane_Preview[plane];
        int model = PlanesShop.ModelIndexFor(plane);
        // The model index doubles as the child index under the player's airplane. The closing
        // underscore in the prefix keeps model 1 from also matching a name such as Model_10_.
        Assert.StartsWith($"Model_{model}_", menu.Planes.PlayerAirplane.Transform.GetChild(model).Owner.Name);
        var flown = menu.Planes.PlayerAirplane.Transform.GetChild(model).Owner;
        // Planes below the material count have a paint of their own; from that count on, the paint
        // belongs to the model. The inline cases pick plane numbers spread over the range.
        var paint = plane < Content.Planes.PlaneMaterials.Count ? Content.Planes.PlaneMaterials.For(plane) : Content.Planes.PlaneModels.PaintOf(model);
        // Paint is looked up by the name of the mesh's owner, so the colour is compared on one
        // named body part rather than on the preview as a whole.
        var body = preview.Transform.GetChild(0).GetChild(0).Owner.GetComponent<Platform.Rendering.MeshRenderer>()!;
        Assert.Equal(paint.ColorFor(body.Owner.Name), body.Color);
        Assert.Equal(flown.Transform.GetChild(0).ChildCount, preview.Transform.GetChild(0).ChildCount);
    }

    [Fact]
    public void A_swipe_to_the_left_shows_the_next_page_and_one_to_the_right_the_previous()
    {
        using var menu = new ItemShopMenu(0, preset: g => Own(g, "Plane", 0));
        menu.OpenShop();
        var screen = menu.Game.Runtime.Screen;
        // Positions are fractions of the screen, so the gesture covers half the width at any
        // resolution: from 0.8 to 0.3 for the next page, and back again for the previous one.
        float y = screen.Height * 0.3f;
        menu.Game.Host.Input.Drag(new Vector2(screen.Width * 0.8f, y), new Vector2(screen.Width * 0.3f, y), 10);
        menu.Game.Host.Input.Release();
        menu.Settle(menu.Planes);
        Assert.Equal(1, menu.Planes.currentActivePageIndex);
        // Pages lie side by side on one parent that moves left by a page width for each step, so
        // page 1 rests at -PAGE_WIDTH and page 0 at 0.
        Assert.Equal(-ItemShop.PAGE_WIDTH, menu.Planes.pagesParent.AnchoredPosition.X);
        Assert.Equal(menu.Planes.DotColors[1], menu.Planes.DotImages[1].Color);
        menu.Game.Host.Input.Drag(new Vector2(screen.Width * 0.3f, y), new Vector2(screen.Width * 0.8f, y), 10);
        menu.Game.Host.Input.Release();
        menu.Settle(menu.Planes);
        Assert.Equal((0, 0f), (menu.Planes.currentActivePageIndex, menu.Planes.pagesParent.AnchoredPosition.X));
    }

    [Fact]
    public void The_tabs_switch_pages_and_frames_but_not_during_a_lottery_and_esc_leaves_the_shop()
    {
        // The balance is exactly the first page's price, which pays for the draw that must be
        // running when the rocket tab is clicked.
        using var menu = new ItemShopMenu(ItemShopBuilder.PlanePagePrices[0], preset: g => Own(g, "Plane", 0));
        menu.OpenShop();
        var screen = menu.Screen;
        menu.Click(Buttons.BuyRandom);
        menu.Click(Buttons.Rockets);
        Assert.Equal((ItemShopScreen.PLANES, true), (screen.currentShopIndex, screen.Frames[0].ActiveSelf));
        // Once the draw has settled, the same click that was ignored a moment ago goes through.
        menu.Settle(menu.Planes);
        menu.Click(Buttons.Rockets);
        Assert.Equal(ItemShopScreen.ROCKETS, screen.currentShopIndex);
        Assert.Equal((false, true), (screen.Contents[0].ActiveSelf, screen.Contents[1].ActiveSelf));
        Assert.Equal((false, true), (screen.Frames[0].ActiveSelf, screen.Frames[1].ActiveSelf));
        menu.Click(Buttons.Pilots);
        Assert.Equal(ItemShopScreen.PILOTS, screen.currentShopIndex);

        menu.Game.Host.Input.KeyDown(Key.Escape);
        // One frame runs while the key is down so that the press is seen; the second after its
        // release gives the shop time to close.
        menu.Game.Host.RunFrame();
        menu.Game.Host.Input.KeyUp(Key.Escape);
        menu.Game.Host.RunFor(1f);
        Assert.False(screen.IsOpen);
        Assert.Same(menu.Manager.MainMenu, menu.Manager.Screens.Top);
        Assert.True(menu.Manager.coinsCollectInsideMainMenu);
    }

    /// <summary>A plane won on the wheel comes from the first page with one left, and the tab slides there to draw it for free.</summary>
    [Fact]
    public void A_wheel_prize_with_pages_0_and_1_owned_slides_to_page_3_and_draws_there_for_free()
    {
        // Planes 0 to 17 fill the first two pages, leaving 18 to 22 on page index 2. With no coins
        // in the balance, a draw that charged its price could not go unnoticed.
        using var menu = new ItemShopMenu(0, preset: g => Own(g, "Plane", Enumerable.Range(0, 18).ToArray()));
        menu.Planes.BookPrizePlane();
        Assert.InRange(menu.Planes.prizePlane, 18, 22);
        // True sends the prize back to the wheel when the draw is over, false to the chests; the
        // log lines checked in these two tests tell the routes apart.
        menu.Manager.OnPlaneRevenue(true);
        menu.Game.Host.RunUntil(() => menu.Screen.randomUnlockActive, 60 * 5, "the prize draw");
        Assert.Equal(2, menu.Planes.currentActivePageIndex);
        menu.Game.Host.RunFor(4.5f);
        // Prize mode must last through the draw, and is cleared only by the time the shop has
        // closed and handed back.
        Assert.True(menu.Planes.PrizeMode);
        menu.Game.Host.RunFor(3f);
        // Counting owned planes over the whole last page catches a second plane given by mistake
        // as well as none at all.
        int won = Enumerable.Range(18, 5).Count(menu.Planes.IsOwned);
        Assert.Equal(1, won);
        Assert.Equal(0, menu.Coins);
        Assert.False(menu.Screen.IsOpen);
        Assert.Contains(menu.Game.Log.Lines, l => l.Message == "plane prize handed back to the wheel");
        Assert.False(menu.Planes.PrizeMode);
    }

    [Fact]
    public void A_chest_prize_with_no_plane_left_closes_the_shop_and_hands_back_to_the_chests()
    {
        // All 23 planes are owned, so there is nothing to draw and the shop only has to show
        // itself briefly and close.
        using var menu = new ItemShopMenu(0, preset: g => Own(g, "Plane", Enumerable.Range(0, 23).ToArray()));
        menu.Manager.OnPlaneRevenue(false);
        menu.Game.Host.RunFor(1f);
        // The shop is still open after 1 second and closed after 2.2, which brackets the delay
        // before it hands back.
        Assert.True(menu.Screen.IsOpen);
        menu.Game.Host.RunFor(1.2f);
        Assert.False(menu.Screen.IsOpen);
        Assert.Contains(menu.Game.Log.Lines, l => l.Message == "plane prize handed back to the chests");
        // No highlights means that no draw was started for a prize that could not be given.
        Assert.Empty(menu.Planes.lotteryHighlights);
    }
}
