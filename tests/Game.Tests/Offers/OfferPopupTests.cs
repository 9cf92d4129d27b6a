/*
 * Takes the offer pop-up through whole matches, from the reward screen to a purchase, a video loan
 * or the next arena. OfferMatch sets the balance and presses the buttons, while the tests read the
 * outcome from the store, the pop-up's own state and the game's log. PlayAndCollect has to come
 * before WaitForOffer, since the pop-up follows the reward. A second match needs PlayOn first,
 * which leaves the pop-up and loads the next arena.
 */
using SkyRumble.Game.Core;
using SkyRumble.Game.Services;
using SkyRumble.Game.Shops;
using SkyRumble.Game.Tests.Support;

namespace SkyRumble.Game.Tests.Offers;

public class OfferPopupTests
{
    [Fact]
    public void The_third_match_with_enough_coins_brings_a_twenty_thousand_offer_after_the_reward_and_the_fourth_none()
    {
        using var m = new OfferMatch(matchesPlayed: 3, dollars: 25_000);
        m.PlayAndCollect();
        m.WaitForOffer();
        // The counter has already moved on when the pop-up is showing: 3 + 3 = 6, which is what
        // keeps match 4 free of offers.
        Assert.Equal(6, m.Game.Store.GetInt(StoreKeys.NextOfferMatchCount));
        Assert.Equal(20_000, m.Popup.price);
        Assert.Equal("Buy 20,000", m.Popup.PriceTexts[0].Text);
        Assert.Equal(m.Popup.PriceTexts[0].Text, m.Popup.PriceTexts[1].Text);
        Assert.True(m.Popup.PreviewStage.ActiveSelf, "the preview stands behind the window");
        Assert.Equal(0, m.NextArenaLoads);

        m.PlayOn();
        m.PlayAndCollect();
        // PlayOn accounted for the first arena load, so a count above 1 means the second match
        // went on to its next arena.
        m.Game.Host.RunUntil(() => m.NextArenaLoads > 1, 60 * 5, "the next arena without an offer");
        // The log covers both matches, so a count of 1 shows that the second one neither showed
        // nor prepared an offer.
        Assert.Equal(1, m.Game.Log.Lines.Count(l => l.Message == "screen shown: OfferPopup"));
        Assert.Equal(1, m.Game.Log.Lines.Count(l => l.Message.StartsWith("offer prepared", StringComparison.Ordinal)));
        Assert.Equal(6, m.Game.Store.GetInt(StoreKeys.NextOfferMatchCount));
    }

    [Fact]
    public void A_rich_player_whose_third_page_is_all_owned_is_offered_a_second_page_plane()
    {
        using var m = new OfferMatch(matchesPlayed: 3, dollars: 150_000);
        // Owning planes 18 to 26 empties the 100,000 page that 150,000 coins would reach, so the
        // choice falls to planes 9 to 17 at 60,000.
        for (int n = 18; n < 27; n++) m.Game.Store.SetInt(StoreKeys.PlaneUnlocked(n), 1);
        m.PlayAndCollect();
        m.WaitForOffer();
        Assert.True(m.Popup.isPlane);
        Assert.InRange(m.Popup.indexNumber, 9, 17);
        Assert.Equal(60_000, m.Popup.price);
    }

    [Fact]
    public void Buying_takes_the_price_once_owns_and_equips_the_item_and_leaves_only_play()
    {
        // With the rockets owned, the 20,000 row can only offer a plane, so the plane keys below
        // can be checked whatever the split draw gives.
        using var m = new OfferMatch(matchesPlayed: 3, dollars: 25_000, allRocketsOwned: true);
        m.PlayAndCollect();
        m.WaitForOffer();
        // Read after the reward has been collected, so the difference below is the purchase alone.
        int before = m.Coins;
        int plane = m.Popup.indexNumber;
        m.Click(Buttons.Buy);
        // Presses that reach the pop-up after the purchase, as a quick second tap would.
        m.Popup.OnButtonClicked(Buttons.Buy);
        // The 40 frames separate an immediate repeat from a late one; neither may take the price
        // again.
        m.Game.Host.RunFrames(40);
        m.Popup.OnButtonClicked(Buttons.Buy);

        Assert.Equal(before - 20_000, m.Coins);
        // The balance lives both in the store and in the static Final_Dollars, and a purchase has
        // to keep the two equal.
        Assert.Equal(m.Coins, GameManager.Final_Dollars);
        Assert.Equal(1, m.Game.Store.GetInt(StoreKeys.PlaneUnlocked(plane)));
        Assert.Equal(plane, m.Game.Store.GetInt(StoreKeys.ActivePlane));
        // The model is stored apart from the plane because several planes share one; plane 5, for
        // example, uses model 1.
        Assert.Equal(PlanesShop.ModelIndexFor(plane), m.Game.Store.GetInt(StoreKeys.ActivePlaneModel));
        Assert.Equal(Amount.Format(m.Coins), m.Popup.DollarsText.Text);
        Assert.False(m.Popup.BuyButton.ActiveSelf);
        Assert.False(m.Popup.TryFreeButton.ActiveSelf);
        Assert.Equal(Triggers.ShowPlay, m.Popup.PopupAnimator.LastTrigger);
    }

    /// <summary>
    /// The reward may arrive before or after the video closes, and either order must lend the plane
    /// exactly once.
    /// </summary>
    [Theory]
    [InlineData(VideoOutcome.RewardedThenClosed)]
    [InlineData(VideoOutcome.ClosedThenRewarded)]
    public void A_video_lends_the_plane_for_the_next_match_only_then_the_earlier_plane_is_back(VideoOutcome outcome)
    {
        using var m = new OfferMatch(matchesPlayed: 3, dollars: 25_000, allRocketsOwned: true);
        // An owned and equipped plane 2 gives the loan something definite to return to.
        m.Game.Store.SetInt(StoreKeys.PlaneUnlocked(2), 1);
        m.Game.Store.SetInt(StoreKeys.ActivePlane, 2);
        m.PlayAndCollect();
        m.WaitForOffer();
        int lent = m.Popup.indexNumber;
        m.Ads.NextOutcome = outcome;
        m.Click(Buttons.TryFree);
        m.Game.WatchAdToTheEnd();
        m.Game.Host.RunFrame();

        var store = m.Game.Store;
        Assert.Equal(lent, store.GetInt(StoreKeys.ActivePlane));
        Assert.Equal(2, store.GetInt(StoreKeys.LastActivePlane));
        Assert.Equal(1, store.GetInt(StoreKeys.PlaneUnlockedFree(lent)));
        Assert.Equal(25_000, m.Coins);
        Assert.Equal(1, m.Game.Log.Lines.Count(l => l.Message.StartsWith("offer lent", StringComparison.Ordinal)));
        Assert.False(m.Popup.buttonPressed);
        Assert.False(m.Popup.TryFreeButton.ActiveSelf);

        // The loan has to outlast the change of arena and the start of the match, and ends only
        // with the match itself.
        m.PlayOn();
        m.Game.StartMatch();
        Assert.Equal(lent, store.GetInt(StoreKeys.ActivePlane));
        var gm = m.Game.GameManager;
        // Ticking by the time left plus 0.1 runs the clock out in one step instead of playing the
        // match through.
        gm.Clock.Tick(gm.Clock.timer + 0.1f);
        m.Game.Host.RunUntil(() => !gm.gameAlive, 5, "the end of the match");

        Assert.Equal(2, store.GetInt(StoreKeys.ActivePlane));
        // Both keys read 0 again, so the loan leaves neither ownership nor a free-use mark behind.
        Assert.Equal(0, store.GetInt(StoreKeys.PlaneUnlocked(lent)));
        Assert.Equal(0, store.GetInt(StoreKeys.PlaneUnlockedFree(lent)));
    }

    [Fact]
    public void With_no_video_to_show_try_free_turns_grey_and_the_pop_up_stays_usable()
    {
        using var m = new OfferMatch(matchesPlayed: 3, dollars: 25_000);
        // Set before the match ends because the pop-up already opens without the shine on its free
        // button, ahead of any press.
        m.Ads.NextOutcome = VideoOutcome.NoFill;
        m.PlayAndCollect();
        m.WaitForOffer();
        Assert.False(m.Popup.TryFreeShiny.ActiveSelf);
        m.Click(Buttons.TryFree);
        Assert.Null(m.Ads.Showing);
        Assert.False(m.Popup.buttonPressed);
        Assert.Equal(m.Popup.TryFreeButtonColors[0], m.Popup.TryFreeButtonImage.Color);
        // A press still held as pending would block this one; the purchase going through leaves
        // 25,000 - 20,000 = 5,000.
        m.Click(Buttons.Buy);
        Assert.Equal(5_000, m.Coins);
    }
}
