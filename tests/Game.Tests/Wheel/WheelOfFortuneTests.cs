/*
 * Drives the wheel of fortune through its real menu and checks what each spin shows, books and
 * stores. A test builds a WheelFixture with preset profile keys, opens the wheel, presses SPIN
 * with a scripted draw and then compares labels, stored keys and flags. A free spin goes straight
 * to turning, while a spin without one goes through a rewarded video first. When a spin is over
 * the wheel prepares the next one, which moves the amounts on, so a test must read labels before
 * or after that step on purpose. Presets have to be in the store before Open.
 */
using SkyRumble.Game.Core;
using SkyRumble.Game.Retention;
using SkyRumble.Game.Services;
using SkyRumble.Game.Tests.Support;

namespace SkyRumble.Game.Tests.Wheel;

public class WheelOfFortuneTests
{
    [Fact]
    public void A_fresh_profile_shows_the_first_amounts_and_the_league_points_sector_pays_forty()
    {
        using var f = new WheelFixture((StoreKeys.AvailableSpins, 1));
        f.Open();
        Assert.Equal(new[] { "1,000", "1,000", "1,000", "40", "2,000", "2,000", "3,000", "KEY" }, f.Labels);
        Assert.Equal("1 FREE SPIN", f.Wheel.SpinAvailableText.Text);

        f.SpinOnto(WheelPrize.LP_SECTOR);

        // The one free spin is used up, the spin is counted, and the 40 shown on sector 3 lands on
        // the league points key.
        Assert.Equal((40, 0, 1), (f.Stored(StoreKeys.LPRevenueAfterGame), f.Stored(StoreKeys.AvailableSpins), f.Stored(StoreKeys.SpinNumber)));
        Assert.Equal("40", f.Wheel.RewardTexts[4].Text);
        Assert.Equal("40", f.Wheel.RewardTexts[5].Text);
        Assert.True(f.Game.Log.Contains("wheel stopped on sector 3: 40 LP"));
        // SpinOnto returns only after the next spin is prepared, so the labels already use the new
        // count: 1,000 + 15 for one spin made.
        Assert.Equal("1,015", f.Labels[2]);
    }

    /// <summary>After n spins each sector shows its amount, and stopping there books exactly that to its key.</summary>
    [Theory]
    [InlineData(10, 6, "3,450", StoreKeys.DollarsRevenue, 3450)]
    [InlineData(10, 3, "60", StoreKeys.LPRevenueAfterGame, 60)]
    [InlineData(4, 1, "1,060", StoreKeys.ExpRevenue, 1060)]
    [InlineData(4, 5, "2,120", StoreKeys.ExpRevenue, 2120)]
    [InlineData(7, 4, "2,210", StoreKeys.DollarsRevenue, 2210)]
    [InlineData(7, 0, "1,105", StoreKeys.DollarsRevenue, 1105)]
    [InlineData(0, 7, "KEY", StoreKeys.AvailableKeys, 1)]
    public void A_sector_pays_what_it_shows(int spinsMade, int sector, string shown, string key, int paid)
    {
        // Amounts grow in a straight line with the stored spin count. Sector 6 after 10 spins
        // shows 3,000 + 10 × 45 = 3,450, sector 3 shows 40 + 10 × 2 = 60, and sector 5 after 4
        // spins shows 2,000 + 4 × 30 = 2,120. The key sector stays at one key.
        using var f = new WheelFixture((StoreKeys.AvailableSpins, 1), (StoreKeys.SpinNumber, spinsMade));
        f.Open();
        Assert.Equal(shown, f.Labels[sector]);
        // The booking is measured as a difference, so whatever the returning profile already holds
        // under the key does not matter.
        int before = f.Stored(key);

        f.SpinOnto(sector);

        Assert.Equal(paid, f.Stored(key) - before);
        Assert.Equal(spinsMade + 1, f.Stored(StoreKeys.SpinNumber));
    }

    /// <summary>
    /// The level announced lies strictly above the current one: level 3 gives 4, but level 4 itself
    /// gives 7. The row for level 12 shows that the sequence does not end at 10.
    /// </summary>
    [Theory]
    [InlineData(1, 4)]
    [InlineData(3, 4)]
    [InlineData(4, 7)]
    [InlineData(5, 7)]
    [InlineData(7, 10)]
    [InlineData(12, 13)]
    public void The_next_free_spin_is_the_next_level_of_four_seven_ten(int level, int next)
    {
        using var f = new WheelFixture((StoreKeys.CurrentLevel, level));
        f.Open();
        string expected = "下次免费旋转等级 " + next;
        Assert.Equal(new[] { expected, expected }, f.Wheel.NextSpinTexts.Select(t => t.Text));
    }

    /// <summary>
    /// The stored count moves on with each preparation until it reaches 3, and the preparation that
    /// finds it at 3 offers the plane instead of counting further. An offer not won is kept, with
    /// the count still at 3.
    /// </summary>
    [Fact]
    public void Every_third_preparation_offers_a_plane_and_it_stays_until_won()
    {
        using var f = new WheelFixture((StoreKeys.AvailableSpins, 4));
        f.Open();
        // Open has already run one preparation, so the first entry is 2, counted on from the
        // default of 1.
        var seen = new List<(int, bool)> { (f.Stored(StoreKeys.PlanePossibleCount, 1), f.Wheel.planePossible) };
        for (int i = 0; i < 3; i++)
        {
            // Sector 2 pays dollars, so the last of these spins passes the offered plane by
            // without winning it.
            f.SpinOnto(2);
            seen.Add((f.Stored(StoreKeys.PlanePossibleCount, 1), f.Wheel.planePossible));
        }
        Assert.Equal(new[] { (2, false), (3, false), (3, true), (3, true) }, seen);
        Assert.True(f.Wheel.Plane_Sprites.All(p => p.ActiveSelf));
        Assert.False(f.Wheel.Coins_Sprite.ActiveSelf);
        // While the plane is on offer it takes the place of sector 0's amount, whose text object
        // is hidden.
        Assert.False(f.Wheel.WheelTexts[0].Owner.ActiveSelf);
    }

    [Fact]
    public void A_plane_won_is_drawn_in_the_planes_shop_and_the_wheel_comes_back_with_the_offer_reset()
    {
        // A stored count of 3 makes the very first preparation offer the plane, with no spins
        // needed to get there.
        using var f = new WheelFixture((StoreKeys.AvailableSpins, 2), (StoreKeys.PlanePossibleCount, 3));
        f.Open();
        Assert.True(f.Wheel.planePossible);
        // The planes owned are counted before and after, because a returning profile may own some
        // already. Only the rise by one matters, not which plane was drawn.
        int ownedBefore = Enumerable.Range(0, 27).Count(n => f.Stored(StoreKeys.PlaneUnlocked(n)) == 1);

        // The press and the stop are separate steps here, so that planeRevenue can be seen set
        // before the shop opens and the way back clears it.
        f.PressSpin(WheelPrize.PLANE_SECTOR);
        f.RunUntilStopped();
        Assert.True(f.Wheel.planeRevenue);
        f.Game.Host.RunUntil(() => f.Manager.TheItemShop.IsOpen, WheelFixture.SpinFrames, "the planes shop");
        Assert.True(f.Manager.TheItemShop.InPrizeMode);
        Assert.False(f.Wheel.IsOpen);
        // This wait covers the draw in the shop, the return and the next preparation, hence twice
        // the usual frame limit.
        f.Game.Host.RunUntil(() => f.Wheel.IsOpen && !f.Wheel.currentWheeling, WheelFixture.SpinFrames * 2, "the wheel's return");

        Assert.Equal(ownedBefore + 1, Enumerable.Range(0, 27).Count(n => f.Stored(StoreKeys.PlaneUnlocked(n)) == 1));
        Assert.False(f.Wheel.planeRevenue);
        Assert.False(f.Wheel.planePossible);
        // Reset to 1 on the way back, and the preparation that follows counts it on.
        Assert.Equal(2, f.Stored(StoreKeys.PlanePossibleCount));
        Assert.Equal((1, 1), (f.Stored(StoreKeys.AvailableSpins), f.Stored(StoreKeys.SpinNumber)));
        Assert.Equal("1 FREE SPIN", f.Wheel.SpinAvailableText.Text);
        Assert.Equal(0, f.Stored(StoreKeys.DollarsRevenue));

        f.SpinOnto(2);
        // The plane's spin counted like any other, so sector 2 now pays 1,000 + 15, and this is
        // the first money booked in the test.
        Assert.Equal(1015, f.Stored(StoreKeys.DollarsRevenue));
    }

    [Fact]
    public void With_no_free_spin_a_granted_video_spins_without_touching_the_free_spins()
    {
        // The recording store keeps the keys of each group of writes, which lets the test tell an
        // untouched key from one rewritten with the same value.
        using var f = new WheelFixture(null, inner => new GroupRecordingStore(inner));
        f.Open();
        Assert.False(f.Wheel.ButtonTextObjects[0].ActiveSelf);
        Assert.True(f.Wheel.ButtonTextObjects[1].ActiveSelf);
        Assert.True(f.Wheel.ExtraSpinShiny.ActiveSelf);
        Assert.Equal(f.Wheel.ButtonColors[1], f.Wheel.SpinButtonImage.Color);

        // The video's spin may stop on a sector other than 4, so all the revenue keys are noted
        // first and the right one is picked from the actual stop.
        var before = f.Revenues();
        f.PressSpin(4);
        Assert.True(f.Wheel.currentRewardVideoOnScreen);
        f.Game.WatchAdToTheEnd();
        f.Game.Host.RunUntil(() => f.Wheel.currentWheeling, LocalAds.AdFrames, "the video's spin");
        f.RunUntilReady();

        // The spin count was 0 when the spin was paid, so the prize is the sector's starting
        // amount.
        Assert.Equal(WheelPrize.Amount(f.Controller.TargetSector, 0), f.PaidByLastStop(before));
        Assert.Equal(1, f.Stored(StoreKeys.SpinNumber));
        var groups = (GroupRecordingStore)f.Game.Store;
        Assert.DoesNotContain(groups.Groups, g => g.Contains(StoreKeys.AvailableSpins));
        Assert.True(f.Wheel.ButtonTextObjects[1].ActiveSelf);
    }

    [Fact]
    public void With_no_free_spin_and_no_video_the_button_greys_and_nothing_counts()
    {
        using var f = new WheelFixture();
        // The outcome is set before Open because the shine on the button already depends on
        // whether a video can be had.
        f.Ads.NextOutcome = VideoOutcome.NoFill;
        f.Open();
        Assert.False(f.Wheel.ExtraSpinShiny.ActiveSelf);

        f.PressSpin(4);

        Assert.False(f.Wheel.currentWheeling || f.Wheel.currentRewardVideoOnScreen);
        Assert.Equal(f.Wheel.ButtonColors[0], f.Wheel.SpinButtonImage.Color);
        Assert.Equal(0, f.Stored(StoreKeys.SpinNumber));
        // With no spin counted the amounts stay at their starting values; a counted one would show
        // 1,015 here.
        Assert.Equal("1,000", f.Labels[0]);
    }

    /// <summary>
    /// A video that brings no spin has still counted one, so the amounts move on with it at once: what the wheel shows
    /// as it turns is what the stop pays, whichever way that spin's video goes (a reward that comes after the close
    /// finds the amounts already moved on, and pays those).
    /// </summary>
    [Theory]
    [InlineData("skipped", VideoOutcome.RewardedThenClosed)]
    [InlineData("skipped", VideoOutcome.ClosedThenRewarded)]
    [InlineData("failed", VideoOutcome.RewardedThenClosed)]
    [InlineData("failed", VideoOutcome.ClosedThenRewarded)]
    public void After_a_video_without_its_spin_the_wheel_pays_what_it_shows(string howLost, VideoOutcome next)
    {
        using var f = new WheelFixture((StoreKeys.SpinNumber, 10));
        f.Open();
        // The failure must be arranged before the press, since the press is what starts the video.
        if (howLost == "failed") f.Ads.NextOutcome = VideoOutcome.Fails;
        f.PressSpin(2);
        if (howLost == "skipped")
        {
            f.Game.Host.RunUntil(() => f.Game.Runtime.Ui.FindButton(Buttons.SkipAd) != null, LocalAds.AdFrames, "the skip button");
            f.Game.SkipAd();
        }
        f.Game.Host.RunUntil(() => !f.Wheel.currentRewardVideoOnScreen, LocalAds.AdFrames, "the video's end");
        Assert.False(f.Wheel.currentWheeling);
        // The lost video raised the count from 10 to 11 although the wheel never turned, so sector
        // 2 moves from 1,150 to 1,000 + 11 × 15 = 1,165.
        Assert.Equal(11, f.Stored(StoreKeys.SpinNumber));
        Assert.Equal("1,165", f.Labels[2]);

        f.Ads.NextOutcome = next;
        // Taken after the lost video, so the difference later holds only what the second spin
        // paid.
        var before = f.Revenues();
        f.PressSpin(2);
        f.Game.WatchAdToTheEnd();
        f.Game.Host.RunUntil(() => f.Wheel.currentWheeling, LocalAds.AdFrames, "the video's spin");
        // The labels are copied while the wheel turns. Once the next spin is prepared they show
        // the next amounts and could no longer be compared with this payment.
        var shown = f.Labels;
        f.RunUntilStopped();

        int sector = f.Controller.TargetSector;
        int paid = f.PaidByLastStop(before);
        // The key sector shows a word but books the number 1, so it cannot be compared as a
        // formatted amount.
        Assert.Equal(sector == WheelPrize.KEY_SECTOR ? "KEY" : Amount.Format(paid), shown[sector]);
    }

    [Fact]
    public void Presses_while_the_wheel_turns_do_nothing()
    {
        // Two free spins are needed: with just one, a second press could fail for lack of spins
        // and prove nothing about the turning wheel.
        using var f = new WheelFixture((StoreKeys.AvailableSpins, 2));
        f.Open();
        f.PressSpin(6);
        f.Game.Host.RunFrames(30);
        Assert.True(f.Controller.Spinning);
        float angle = f.Controller.Angle;
        // This press scripts sector 1, which pays experience. Had it been taken, the checks below
        // would find a second spin used or experience booked in place of sector 6's 3,000 dollars.
        f.PressSpin(1);
        f.Game.Host.Input.ClickButton(Buttons.ArrowBack);
        Assert.True(f.Controller.Angle > angle);

        f.RunUntilReady();

        Assert.True(f.Wheel.IsOpen);
        Assert.Equal((1, 1), (f.Stored(StoreKeys.AvailableSpins), f.Stored(StoreKeys.SpinNumber)));
        Assert.Equal((3000, 0), (f.Stored(StoreKeys.DollarsRevenue), f.Stored(StoreKeys.ExpRevenue)));
    }

    /// <summary>The free spin, the count and the prize are stored in one write as the wheel stops; a kill before it loses nothing.</summary>
    [Fact]
    public void A_spin_is_stored_whole_when_the_wheel_stops_and_not_before()
    {
        using (var f = new WheelFixture(null, inner => new GroupRecordingStore(inner), (StoreKeys.AvailableSpins, 1)))
        {
            f.Open();
            f.SpinOnto(WheelPrize.LP_SECTOR);
            var groups = (GroupRecordingStore)f.Game.Store;
            // The group that takes the free spin must also hold the count and the prize. Split
            // over several writes, a kill between them could cost the player a spin without its
            // prize.
            var group = groups.FirstWriting(StoreKeys.AvailableSpins);
            Assert.Contains(StoreKeys.SpinNumber, group);
            Assert.Contains(StoreKeys.LPRevenueAfterGame, group);
        }

        string folder;
        using (var killed = new WheelFixture((StoreKeys.AvailableSpins, 1)))
        {
            killed.Open();
            killed.PressSpin(6);
            killed.Game.Host.RunFrames(60);
            Assert.True(killed.Controller.Spinning);
            folder = killed.Game.Folder;
            // The second game reads the folder while the first is still undisposed in mid-spin, so
            // it sees only what had been stored by then: the free spin unused, nothing counted,
            // nothing paid.
            using var relaunched = new TestGame(folder: folder);
            Assert.Equal((1, 0, 0), (relaunched.Store.GetInt(StoreKeys.AvailableSpins), relaunched.Store.GetInt(StoreKeys.SpinNumber),
                relaunched.Store.GetInt(StoreKeys.DollarsRevenue)));
        }
    }

    [Fact]
    public void The_back_arrow_returns_to_the_menu_and_the_coins_won_fly_in()
    {
        using var f = new WheelFixture((StoreKeys.AvailableSpins, 1));
        f.Open();
        f.SpinOnto(6);
        f.Game.Host.Input.ClickButton(Buttons.ArrowBack);
        f.Game.Host.RunUntil(() => !f.Wheel.IsOpen, WheelFixture.OpenFrames, "the wheel's close");
        f.Game.Host.RunFrames(30);

        Assert.True(f.Manager.MainMenu.IsOpen);
        Assert.False(f.Manager.mainMenuHidden);
        // The 3,000 won leave the revenue key once the menu collects them, so a zero here together
        // with the log line shows that they were handed over and not lost.
        Assert.Equal(0, f.Stored(StoreKeys.DollarsRevenue));
        Assert.True(f.Game.Log.Contains("coins collect: 3000"));
        Assert.False(f.Manager.SpinsBadge.ActiveSelf);
    }
}
