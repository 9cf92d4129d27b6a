/*
 * Plays the chests screen through the pointer and checks what it deals, books in the store and
 * shows, along with its free-key video, back button, wobbles and trip to the planes shop. Each
 * test builds its own ChestsScreen, whose constructor sets the store and then opens the screen, so
 * one visit is already counted when the test body starts. A press runs one frame; the tests then
 * run frames until the lid, video or shop is done and compare the window's fields with the stored
 * values. Prizes and Booked give copies taken at one moment, so a later state can be held against
 * an earlier one.
 */
using SkyRumble.Game.Chests;
using SkyRumble.Game.Core;
using SkyRumble.Game.Services;
using SkyRumble.Game.Tests.Rewards;
using SkyRumble.Game.Tests.Support;
using static SkyRumble.Game.Chests.Chest.RewardType;

namespace SkyRumble.Game.Tests.Chests;

public class ChestsWindowTests
{
    /// <summary>
    /// Kinds and values at chest number 1 on a visit without a plane. Deals are compared with it
    /// sorted, so only index 0 has a meaning by position: the plane test replaces that entry.
    /// </summary>
    private static readonly (Chest.RewardType, int)[] FirstTable =
    {
        (COINS, 1000), (COINS, 1000), (COINS, 2000), (COINS, 3000), (LPS, 40), (LPS, 20), (XPS, 1000), (XPS, 2000), (SPIN, 0),
    };

    /// <summary>
    /// Passed as a preset, so it writes to the store before the arena loads and the screen deals.
    /// </summary>
    private static void OwnAllPlanes(TestGame g)
    {
        for (int n = 0; n < PlanesShopPlanes; n++) g.Store.SetInt(StoreKeys.PlaneUnlocked(n), 1);
    }

    /// <summary>
    /// Has to reach each plane the shop can give: one left locked could still be won, and the rows
    /// with all planes owned would then be dealt a plane.
    /// </summary>
    private const int PlanesShopPlanes = 27;

    /// <summary>
    /// Covers two deals in one game, with no chest opened between them, so the chest number and
    /// with it the values stay the same.
    /// </summary>
    [Fact]
    public void The_first_visit_holds_the_table_in_shuffled_positions_and_the_next_visit_deals_again()
    {
        using var s = new ChestsScreen();
        var first = s.Prizes();
        // Both sides are sorted because the positions are random while the contents are fixed.
        Assert.Equal(FirstTable.OrderBy(p => p), first.OrderBy(p => p));
        Assert.All(s.Chests, c => Assert.False(c.opened));
        // The fixture stored visit 1 and the opening raised it, so the store holds the number of
        // the next visit.
        Assert.Equal(2, s.Stored(StoreKeys.ChestScreenOpenedTimes));

        s.Back();
        Assert.False(s.Window.IsOpen);
        Assert.Same(s.Manager.MainMenu, s.Manager.Screens.Top);
        s.Open();
        Assert.Equal(3, s.Stored(StoreKeys.ChestScreenOpenedTimes));
        Assert.Equal(first.OrderBy(p => p), s.Prizes().OrderBy(p => p));
        // Compared in chest order, unlike the line before: the same nine prizes must lie in other
        // places.
        Assert.NotEqual(first, s.Prizes());
    }

    /// <summary>Every opening raises the chest count: the closed chests show the next values, the opened one keeps its own.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    public void After_an_opening_the_closed_chests_hold_the_next_values(int chestNumber)
    {
        using var s = new ChestsScreen(chestNumber: chestNumber);
        int coins = s.IndexOf(COINS);
        // Read before the opening, which raises the chest number and moves the values of the
        // chests still closed.
        int before = s.Chests[coins].currentRewardValue;
        s.OpenChest(coins);

        Assert.Equal(chestNumber + 1, s.Stored(StoreKeys.ChestNumber));
        Assert.Equal(before, s.Chests[coins].currentRewardValue);
        Assert.Equal(Amount.Format(before), s.Chests[coins].rewardText!.Text);
        foreach (var chest in s.Chests.Where(c => !c.opened))
        {
            // Worked out from the chest's own start and step: 1000 with a step of 15 is 1015 at
            // chest number 2 and 1105 at chest number 8.
            int expected = ChestPrize.Value(chest.startValue, chest.multiplicator, chestNumber + 1);
            Assert.Equal(expected, chest.currentRewardValue);
            if (chest.rewardText != null) Assert.Equal(Amount.Format(expected), chest.rewardText.Text);
        }
        // Fixed numbers guard against a mistake shared with ChestPrize.Value. Two chests start at
        // 1000 coins, so a closed one showing 1015 remains whichever coins chest was opened; 40
        // LPS with a step of 2 gives 42.
        if (chestNumber == 1)
        {
            Assert.Contains(s.Chests, c => !c.opened && c.mRewardType == COINS && c.currentRewardValue == 1015);
            Assert.Contains(s.Chests, c => c.mRewardType == LPS && c.currentRewardValue == 42);
        }
    }

    /// <summary>Visits 3, 6, 9 … put a plane in place of the first coins while the planes shop has one to win.</summary>
    [Theory]
    [InlineData(1, false, false)]
    [InlineData(2, false, false)]
    [InlineData(3, false, true)]
    [InlineData(4, false, false)]
    [InlineData(6, false, true)]
    [InlineData(9, false, true)]
    [InlineData(3, true, false)]
    [InlineData(6, true, false)]
    public void A_plane_visit_holds_a_plane_while_one_can_be_won(int visit, bool allPlanesOwned, bool plane)
    {
        using var s = new ChestsScreen(visit: visit, preset: allPlanesOwned ? OwnAllPlanes : null);
        var coins = FirstTable.ToList();
        // The plane takes the place of one 1000-coin entry, so the table still has nine prizes and
        // the other 1000 coins stay.
        if (plane) coins[0] = (PLANE, 1000);
        Assert.Equal(coins.OrderBy(p => p), s.Prizes().OrderBy(p => p));
        Assert.Equal(visit + 1, s.Stored(StoreKeys.ChestScreenOpenedTimes));
    }

    /// <summary>
    /// Spends the last key first, which swaps the 3D key for the free-key button, and then tries a
    /// closed chest.
    /// </summary>
    [Fact]
    public void Three_keys_open_three_chests_and_the_fourth_press_is_denied_with_nothing_booked()
    {
        using var s = new ChestsScreen(keys: 3);
        for (int i = 0; i < 3; i++) s.OpenChest(i);
        Assert.Equal(0, s.Stored(StoreKeys.AvailableKeys));
        Assert.Equal("x0", s.Window.KeysAvailableText[0].Text);
        Assert.True(s.Window.FreeKeyButton.ActiveSelf);
        Assert.False(s.Window.Key3D.ActiveSelf);
        // Taken after the three paid openings, so any change found later comes from the denied
        // press.
        var before = Booked(s);

        s.PressChest(3);
        Assert.Equal(Triggers.Denied, s.Chests[3].mAnimator.LastTrigger);
        Assert.False(s.Chests[3].opened);
        // Leaves time for a booking that would come late, after the press itself.
        s.Game.Host.RunFor(1.5f);
        Assert.Equal(before, Booked(s));
        // Indices in the order the chests were picked; the denied chest 3 must not be among them.
        Assert.Equal(new[] { 0, 1, 2 }, s.Window.alreadyOpenedChests);
    }

    /// <summary>
    /// The second OpenChest only presses: no lid is opening, so its wait ends at once. The press is
    /// ignored, not denied, and two of the three keys remain.
    /// </summary>
    [Fact]
    public void The_same_chest_opens_once_a_visit()
    {
        using var s = new ChestsScreen(keys: 3);
        s.OpenChest(4);
        var after = Booked(s);
        s.OpenChest(4);
        s.Game.Host.RunFor(1f);
        Assert.Equal(after, Booked(s));
        Assert.Equal(2, s.Stored(StoreKeys.AvailableKeys));
        Assert.NotEqual(Triggers.Denied, s.Chests[4].mAnimator.LastTrigger);
    }

    /// <summary>
    /// The key and the prize are saved in one step the moment the chest is picked, so a game killed while the lid
    /// opens has both or neither; the reveal books nothing more and the visit's totals show each prize once.
    /// </summary>
    [Fact]
    public void Each_prize_is_booked_once_to_its_key_together_with_the_key_it_took()
    {
        // One key for each chest, and a store that records its grouped writes; without
        // recordGroups the cast behind Groups would throw.
        using var s = new ChestsScreen(keys: ChestPrize.COUNT, recordGroups: true);
        // Running sums by store key. Visit 1 deals no plane, so these four keys cover the whole
        // table.
        var expected = new Dictionary<string, int> { [StoreKeys.DollarsRevenue] = 0, [StoreKeys.LPRevenueAfterGame] = 0, [StoreKeys.ExpRevenue] = 0, [StoreKeys.AvailableSpins] = 0 };
        for (int i = 0; i < ChestPrize.COUNT; i++)
        {
            var chest = s.Chests[i];
            string key = ChestPrize.RevenueKey(chest.mRewardType)!;
            // Read before the press and anew for each chest, since earlier openings have raised
            // the values. A spin is dealt with value 0 but books one spin.
            int value = chest.mRewardType == SPIN ? 1 : chest.currentRewardValue;
            expected[key] += value;

            s.PressChest(i);
            // The lid is still opening here, so the checks that follow prove the booking does not
            // wait for the reveal.
            Assert.Equal(1, s.Window.currentChestsOpen);
            Assert.Equal(expected[key], s.Stored(key));
            // The latest group must hold exactly these three keys in this order; a prize written
            // on its own would make another group and fail.
            Assert.Equal(new[] { StoreKeys.AvailableKeys, StoreKeys.ChestNumber, key }, s.Groups.Groups[^1]);
            s.Game.Host.RunUntil(() => s.Window.currentChestsOpen == 0, ChestsScreen.RevealFrames, "the reveal");
            Assert.Equal(expected[key], s.Stored(key));
        }
        Assert.Equal(ChestPrize.COUNT + 1, s.Stored(StoreKeys.ChestNumber));
        var w = s.Window;
        // The spin is kept as a flag, not a sum, hence the true beside three amounts.
        Assert.Equal((expected[StoreKeys.DollarsRevenue], expected[StoreKeys.LPRevenueAfterGame], expected[StoreKeys.ExpRevenue], true),
            (w.currentCoinsReward, w.currentLPReward, w.currentExpReward, w.currentSpinReward));
        // The texts are read at even indices and run coins, experience, LP, spin, an order that
        // differs from the tuple checked before.
        Assert.Equal(new[] { Amount.Format(w.currentCoinsReward), Amount.Format(w.currentExpReward), Amount.Format(w.currentLPReward), "1x" },
            new[] { w.RewardTexts[0].Text, w.RewardTexts[2].Text, w.RewardTexts[4].Text, w.RewardTexts[6].Text });
        Assert.Equal(ChestPrize.COUNT, s.Game.Log.Lines.Count(l => l.Message.StartsWith("chest ", StringComparison.Ordinal) && l.Message.Contains(" opened: ")));

        // Back in the menu the winnings are merged as after a match: the coins into the balance.
        s.Back();
        s.Game.RunUntilMenuCounted();
        // Compared with the winnings alone, so it matches only for a player whose balance was zero
        // before.
        Assert.Equal(expected[StoreKeys.DollarsRevenue], s.Stored(StoreKeys.Dollars));
    }

    /// <summary>The video sets the keys to two, not two more; a video not watched to its end or not there gives none.</summary>
    [Theory]
    [InlineData(0, VideoEnd.Rewarded, 2)]
    [InlineData(1, VideoEnd.Rewarded, 2)]
    [InlineData(3, VideoEnd.RewardedAfterClose, 2)]
    [InlineData(1, VideoEnd.ClosedEarly, 0)]
    [InlineData(0, VideoEnd.FailsToShow, 0)]
    [InlineData(0, VideoEnd.NoneToShow, 0)]
    public void The_free_key_video_sets_the_keys_to_two(int keys, VideoEnd video, int after)
    {
        using var s = new ChestsScreen(keys: keys);
        // Spends the starting keys so that the free-key button is up. It opens chests 0 to keys -
        // 1, which leaves index keys as the first closed one.
        for (int i = 0; i < keys; i++) s.OpenChest(i);
        // Rewarded and ClosedEarly share one outcome; what tells them apart is whether the ad is
        // then watched or skipped.
        s.Ads.NextOutcome = video switch
        {
            VideoEnd.Rewarded or VideoEnd.ClosedEarly => VideoOutcome.RewardedThenClosed,
            VideoEnd.RewardedAfterClose => VideoOutcome.ClosedThenRewarded,
            VideoEnd.FailsToShow => VideoOutcome.Fails,
            _ => VideoOutcome.NoFill,
        };
        s.Press(Buttons.FreeKey);
        // With no ad on screen there is nothing to watch or skip, as when none could be had.
        if (s.Ads.Showing != null)
        {
            if (video == VideoEnd.ClosedEarly) s.Game.SkipAd();
            else s.Game.WatchAdToTheEnd();
        }
        s.Game.Host.RunFrames(3);

        Assert.Equal(after, s.Stored(StoreKeys.AvailableKeys));
        // The 3D key and the free-key button take turns: one is active exactly when the other is
        // not.
        Assert.Equal(after > 0, s.Window.Key3D.ActiveSelf);
        Assert.Equal(after == 0, s.Window.FreeKeyButton.ActiveSelf);
        Assert.False(s.Window.buttonPressed);
        if (after > 0)
        {
            Assert.Equal("x2", s.Window.KeysAvailableText[0].Text);
            s.OpenChest(keys);
            Assert.Equal(1, s.Stored(StoreKeys.AvailableKeys));
        }
        // Without a video to show, the button loses its shine and takes the first of its colors.
        if (video is VideoEnd.FailsToShow or VideoEnd.NoneToShow)
            Assert.Equal((false, s.Window.FreeKeyButtonColors[0]), (s.Window.FreeKeyShiny.ActiveSelf, s.Window.FreeKeyButtonImage.Color));
    }

    /// <summary>
    /// The only key is taken at the press, so the free-key button is already up while the lid
    /// moves, and both buttons can be tried in that time.
    /// </summary>
    [Fact]
    public void The_free_key_and_back_buttons_wait_while_a_lid_opens()
    {
        using var s = new ChestsScreen(keys: 1);
        s.PressChest(0);
        Assert.True(s.Window.FreeKeyButton.ActiveSelf);
        s.Press(Buttons.FreeKey);
        Assert.Null(s.Ads.Showing);
        s.Press(Buttons.ArrowBack);
        Assert.Equal(1, s.Window.currentChestsOpen);
        // As long as Back() allows for leaving, so a back press that had been kept for later would
        // have closed the window by now.
        s.Game.Host.RunFor(1.2f);
        Assert.True(s.Window.IsOpen);
        Assert.True(s.Chests[0].opened);

        s.Back();
        Assert.False(s.Window.IsOpen);
    }

    /// <summary>
    /// A closed chest wobbles within 12 s of the screen coming up and again after each wobble, on a later visit too;
    /// an opened one stays still with its lid open.
    /// </summary>
    [Fact]
    public void Closed_chests_wobble_now_and_then_and_an_opened_one_stays_open()
    {
        using var s = new ChestsScreen(keys: 1);
        s.OpenChest(2);
        // Counts starts, not frames: wobbling holds the state of the frame before, and only a
        // change from still to wobbling adds one.
        var wobbles = new int[ChestPrize.COUNT];
        var wobbling = new bool[ChestPrize.COUNT];
        for (int frame = 0; frame < 60 * 25; frame++)
        {
            s.Game.Host.RunFrame();
            for (int i = 0; i < ChestPrize.COUNT; i++)
            {
                bool now = s.Chests[i].mAnimator.Current?.Name == "ChestWobble";
                if (now && !wobbling[i]) wobbles[i]++;
                wobbling[i] = now;
            }
        }
        Assert.Equal(0, wobbles[2]);
        Assert.Equal(Triggers.Open, s.Chests[2].mAnimator.LastTrigger);
        // In 25 seconds a wait of at most 12 gives two wobbles or more; the upper bound allows one
        // a second on average.
        Assert.All(wobbles.Where((_, i) => i != 2), n => Assert.InRange(n, 2, 25));

        s.Back();
        s.Open();
        // Just past the longest wait. The new visit has closed all chests again, so the one opened
        // before must wobble too.
        s.Game.Host.RunFor(Chest.MAX_TIME + 0.2f);
        Assert.All(s.Chests, c => Assert.Equal(Triggers.Wobble, c.mAnimator.LastTrigger));
    }

    /// <summary>
    /// A plane hands over to the planes shop, which draws one for free and comes back to the chests as they were:
    /// nothing dealt again, the opened chests still open, and the remaining keys still there.
    /// </summary>
    [Fact]
    public void A_plane_prize_goes_through_the_planes_shop_and_back_to_the_same_chests()
    {
        // Visit 3 deals a plane. The three keys pay for a coins chest, the plane, and one more
        // chest after the return.
        using var s = new ChestsScreen(keys: 3, visit: 3);
        int coins = s.IndexOf(COINS);
        s.OpenChest(coins);
        int plane = s.IndexOf(PLANE);
        int owned = Enumerable.Range(0, PlanesShopPlanes).Count(s.Manager.Planes_Shop.IsOwned);

        // Pressed without OpenChest, because this prize leads away from the screen and the wait is
        // for the shop instead.
        s.PressChest(plane);
        s.Game.Host.RunUntil(() => s.Manager.TheItemShop.IsOpen, 60 * 4, "the planes shop");
        // Read after both openings have raised the values, so it is what the chests must still
        // hold on return.
        var table = s.Prizes();
        Assert.False(s.Window.IsOpen);
        Assert.True(s.Manager.Planes_Shop.comeFromChests);
        s.Game.Host.RunUntil(() => s.Window.IsOpen && !s.Window.buttonPressed, 60 * 12, "back to the chests");

        Assert.False(s.Manager.TheItemShop.IsOpen);
        Assert.Equal(owned + 1, Enumerable.Range(0, PlanesShopPlanes).Count(s.Manager.Planes_Shop.IsOwned));
        Assert.Equal(table, s.Prizes());
        Assert.Equal(new[] { coins, plane }, s.Window.alreadyOpenedChests);
        Assert.True(s.Chests[coins].opened && s.Chests[plane].opened && s.Chests[plane].RewardContent.ActiveSelf);
        Assert.Equal(1, s.Stored(StoreKeys.AvailableKeys));
        Assert.False(s.Window.planeRevenue);
        // Visit 3 was counted once, on the first opening; coming back from the shop adds nothing.
        Assert.Equal(4, s.Stored(StoreKeys.ChestScreenOpenedTimes));

        // IndexOf skips opened chests, so this finds another coins chest and shows that the last
        // key still works.
        s.OpenChest(s.IndexOf(COINS));
        Assert.Equal(0, s.Stored(StoreKeys.AvailableKeys));
        s.Back();
        Assert.Same(s.Manager.MainMenu, s.Manager.Screens.Top);
    }

    /// <summary>
    /// The keys, the chest number and the four prize totals as one tuple, so a single equality
    /// check shows that no opening was booked. Planes won are not part of it.
    /// </summary>
    private static (int, int, int, int, int, int) Booked(ChestsScreen s) => (
        s.Stored(StoreKeys.AvailableKeys), s.Stored(StoreKeys.ChestNumber), s.Stored(StoreKeys.DollarsRevenue),
        s.Stored(StoreKeys.LPRevenueAfterGame), s.Stored(StoreKeys.ExpRevenue), s.Stored(StoreKeys.AvailableSpins));
}
