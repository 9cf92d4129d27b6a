/*
 * Checks what rewarded videos in the item shop grant, and that trial items are taken back after
 * the match they were lent for. The tests choose or play out a simulated video through the test
 * game, then run frames so its callbacks and animations can finish. Results are read from the
 * store, from the shop's own flags and from static GameManager totals, which have to agree with
 * each other. Coins and loans are saved separately from the flying coin animation, so balances and
 * counters are checked at different moments.
 */
using SkyRumble.Game.Content;
using SkyRumble.Game.Core;
using SkyRumble.Game.Services;
using SkyRumble.Game.Shops;
using SkyRumble.Game.Tests.Support;
using SkyRumble.Platform.Services;

namespace SkyRumble.Game.Tests.Shops;

/// <summary>The trial and coin videos of the item tabs: what a whole, a skipped or a failed video grants, and once.</summary>
public class ShopVideoTests
{
    /// <summary>
    /// Plane 0 is the owned plane the player falls back to, so the shop starts with a valid
    /// selection and plane 4 is still locked.
    /// </summary>
    private static void OwnPlane0(TestGame g) => g.Store.SetInt(StoreKeys.PlaneUnlocked(0), 1);

    /// <summary>
    /// "TRY_FREE" on plane 4 with no coins. A whole video lends it, whichever half of its outcome comes first, except
    /// that a close reported before the reward ends the trial request: the reward then pays the coin video's coins.
    /// </summary>
    [Theory]
    [InlineData(VideoOutcome.RewardedThenClosed, true, 0)]
    [InlineData(VideoOutcome.ClosedThenRewarded, false, ItemShop.VIDEO_COINS)]
    [InlineData(VideoOutcome.Fails, false, 0)]
    public void A_trial_video_lends_the_plane_or_pays_coins_when_its_close_came_first(VideoOutcome outcome, bool lent, int coins)
    {
        // Starting from zero coins means that whatever balance is found at the end came from the
        // video.
        using var menu = new ItemShopMenu(0, preset: OwnPlane0);
        // The outcome has to be set before the button is pressed, because that press requests the
        // video.
        menu.Ads.NextOutcome = outcome;
        menu.OpenShop();
        menu.Click("Plane_5");
        menu.Game.Host.RunFor(0.5f);
        menu.Click(Buttons.TryFree);
        // A failed video never gets on screen, so there is nothing to watch to its end.
        if (outcome != VideoOutcome.Fails) menu.Game.WatchAdToTheEnd();
        menu.Game.Host.RunFor(3f);

        var store = menu.Game.Store;
        Assert.Equal(lent, menu.Planes.IsOwned(4));
        // A loan sets the normal unlock flag and a separate free flag. The second one is what
        // marks the plane as borrowed, to be taken back after a match.
        Assert.Equal(lent ? 1 : 0, store.GetInt(StoreKeys.PlaneUnlockedFree(4)));
        Assert.Equal(lent ? 4 : 0, store.GetInt(StoreKeys.ActivePlane));
        Assert.Equal(coins, menu.Coins);
        Assert.Equal(coins, GameManager.Final_Dollars);
        // Both flags must be down whatever the outcome, or the next video's reward would be
        // handled as part of this one.
        Assert.False(menu.Planes.isTryFreeReward);
        Assert.False(menu.Planes.currentRewardVideoOnScreen);
        Assert.Equal(lent, menu.Planes.TryFreeTexts[4].ActiveSelf);
    }

    [Fact]
    public void A_skipped_trial_lends_nothing_and_a_buy_without_coins_only_makes_the_coin_video_jump()
    {
        // No coins and a locked plane: neither the abandoned video nor the purchase has anything
        // to give.
        using var menu = new ItemShopMenu(0, preset: OwnPlane0);
        menu.OpenShop();
        menu.Click("Plane_5");
        menu.Game.Host.RunFor(0.5f);
        menu.Click(Buttons.TryFree);
        menu.Game.Host.RunFor(1f);
        menu.Game.SkipAd();
        menu.Game.Host.RunFor(1f);
        Assert.False(menu.Planes.IsOwned(4));

        // The animator may have jumped before, so only the difference caused by the buy click is
        // compared.
        int jumps = menu.Planes.WatchAdAnimator.TriggerCount;
        menu.Click(Buttons.Buy);
        Assert.False(menu.Planes.IsOwned(4));
        Assert.Equal(0, menu.Coins);
        Assert.Equal(jumps + 1, menu.Planes.WatchAdAnimator.TriggerCount);
        Assert.Equal(Triggers.Jump, menu.Planes.WatchAdAnimator.LastTrigger);
        Assert.Equal(0, menu.Planes.BuySound.PlayCount);
    }

    /// <summary>The coin video's coins are saved at once and fly into the shop's counter, which ends on the balance.</summary>
    [Fact]
    public void The_coin_video_pays_5000_coins_that_fly_into_the_shops_counter()
    {
        // 1,000 coins plus the video's 5,000 make the 6,000 expected in the store and, later, on
        // the counter.
        using var menu = new ItemShopMenu(1_000, preset: OwnPlane0);
        menu.OpenShop();
        menu.Click(Buttons.WatchAdShop);
        menu.Game.WatchAdToTheEnd();
        // Three frames are enough for the payment to be saved but not for the coins to land, so
        // the balance is shown to be independent of the animation.
        menu.Game.Host.RunFrames(3);
        Assert.Equal(6_000, menu.Coins);
        var burst = menu.Manager.TheCoinsCollectParent;
        Assert.True(burst.Owner.ActiveSelf);
        Assert.Same(burst.ShopTarget.Position, burst.coins[0].FinalPositionTransform);
        var haptics = (RecordingHaptics)menu.Game.Runtime.Services.Get<IHaptics>();
        // Pulses from before this point are subtracted, leaving the 30 medium ones felt while the
        // coins land.
        int mediumBefore = haptics.Medium;
        menu.Game.Host.RunUntil(() => !burst.Owner.ActiveSelf, 60 * 10, "the coins to land");
        Assert.Equal("6,000", menu.Planes.DollarsText.Text);
        Assert.Equal(30, haptics.Medium - mediumBefore);
        // The running total has caught up with the balance and no reward is left waiting to be
        // added.
        Assert.Equal((6_000, 0), (GameManager.Current_Dollars, GameManager.Dollars_Reward));
    }

    [Fact]
    public void Leaving_the_shop_while_the_video_coins_fly_still_ends_the_counters_on_the_balance()
    {
        using var menu = new ItemShopMenu(1_000, preset: OwnPlane0);
        menu.OpenShop();
        menu.Click(Buttons.WatchAdShop);
        menu.Game.WatchAdToTheEnd();
        // Ten frames leave the coins in mid-flight when the back button is clicked.
        menu.Game.Host.RunFrames(10);
        menu.Click(Buttons.ArrowBack);
        menu.Game.Host.RunFor(1f);
        Assert.False(menu.Screen.IsOpen);
        menu.Game.Host.RunUntil(() => !menu.Manager.TheCoinsCollectParent.Owner.ActiveSelf, 60 * 10, "the coins to land");
        // The shop's counter and the main menu's must both end on 6,000, although the shop that
        // started the animation is already closed.
        Assert.Equal(("6,000", "6,000"), (menu.Planes.DollarsText.Text, menu.Manager.DollarsText.Text));
        Assert.Equal(6_000, GameManager.Current_Dollars);
    }

    /// <summary>A plane and a rocket on trial fly the next match; the rocket's loan ends as it starts, the plane's as it ends.</summary>
    [Fact]
    public void A_trial_plane_and_rocket_fly_one_match_and_are_taken_back()
    {
        // Rocket 2 is active and rocket 0 is owned as well, so the test can tell a return to the
        // earlier choice from a fall back to the first rocket.
        using var menu = new ItemShopMenu(0, preset: g =>
        {
            OwnPlane0(g);
            g.Store.SetInt(StoreKeys.RocketUnlocked(0), 1);
            g.Store.SetInt(StoreKeys.RocketUnlocked(2), 1);
            g.Store.SetInt(StoreKeys.ActiveRocket, 2);
        });
        menu.OpenShop();
        menu.Click("Plane_5");
        menu.Game.Host.RunFor(0.5f);
        menu.Click(Buttons.TryFree);
        menu.Game.WatchAdToTheEnd();
        menu.Game.Host.RunFor(1f);
        menu.Click(Buttons.Rockets);
        menu.Game.Host.RunFor(0.5f);
        menu.Click("Rocket_4");
        menu.Game.Host.RunFor(0.5f);
        menu.Click(Buttons.TryFree);
        menu.Game.WatchAdToTheEnd();
        menu.Game.Host.RunFor(1f);
        var store = menu.Game.Store;
        // Buttons count from one, so Plane_5 and Rocket_4 lend items 4 and 3, and each loan equips
        // its item at once.
        Assert.Equal((4, 3), (store.GetInt(StoreKeys.ActivePlane), store.GetInt(StoreKeys.ActiveRocket)));
        menu.Click(Buttons.ArrowBack);
        menu.Game.Host.RunFor(1f);

        AutoplayMatch.Play(menu.Game);
        // The model in use stays the borrowed rocket 3 even though the store has already gone back
        // to rocket 2, so ending the loan does not change what the match flies with.
        Assert.Equal(3, menu.Manager.Rockets_Shop.RocketModel);
        Assert.Equal((2, 0, 0), (store.GetInt(StoreKeys.ActiveRocket), store.GetInt(StoreKeys.RocketUnlocked(3)), store.GetInt(StoreKeys.RocketUnlockedFree(3))));
        // The match result is booked some time after the clock runs out, and the cleared free flag
        // is the sign that it has happened; only then is plane 0 active again.
        menu.Game.Host.RunUntil(() => store.GetInt(StoreKeys.PlaneUnlockedFree(4)) == 0, 60 * 20, "the match to be booked");
        Assert.Equal((0, 0), (store.GetInt(StoreKeys.ActivePlane), store.GetInt(StoreKeys.PlaneUnlocked(4))));
    }
}
