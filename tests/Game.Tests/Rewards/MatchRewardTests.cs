using SkyRumble.Game.Core;
using SkyRumble.Game.Rewards;
using SkyRumble.Game.Services;
using SkyRumble.Game.Tests.Support;
using SkyRumble.Platform.Services;
using SkyRumble.Platform.UI;

namespace SkyRumble.Game.Tests.Rewards;

public class MatchRewardTests
{
    /// <summary>
    /// Each video raises the multiplier and the amount counts up to the new target, one step a frame; "COLLECT" books
    /// what was reached, with no interstitial after a video or in VIP mode.
    /// </summary>
    [Theory]
    [InlineData(0, false, 2, new[] { 100, 200 }, new[] { 1, 1 }, 200, Triggers.Hide2)]
    [InlineData(1234, false, 1, new[] { 2468 }, new[] { 32 }, 2468, Triggers.Hide)]
    [InlineData(20, true, 0, new[] { 60 }, new[] { 1 }, 60, Triggers.Hide)]
    [InlineData(5000, false, 2, new[] { 10000, 15000 }, new[] { 133, 100 }, 15000, Triggers.Hide2)]
    public void Videos_multiply_the_coins_which_count_up_to_what_collect_books(int score, bool vip, int videos, int[] targets, int[] steps,
        int booked, string hideTrigger)
    {
        using var r = new RewardScreen(score, vip: vip);
        for (int i = 0; i < targets.Length; i++)
        {
            var amounts = i < videos ? r.CountedAmounts(r.WatchVideo) : r.CountedAmounts(() => { });
            var stepsSeen = amounts.Zip(amounts.Skip(1), (a, b) => b - a).ToList();
            Assert.Equal(targets[i], amounts[^1]);
            Assert.All(stepsSeen.SkipLast(1), s => Assert.Equal(steps[i], s));
            Assert.InRange(stepsSeen[^1], 1, steps[i]);
            Assert.Equal(Amount.Format(targets[i]), r.Screen.rewardTexts[0].Text);
            Assert.Equal(r.Screen.rewardTexts[0].Text, r.Screen.rewardTexts[1].Text);
        }
        r.WaitForInterstitialPacing();
        int shown = r.Ads.InterstitialsShown;
        var screen = r.Screen;
        r.Collect();
        Assert.Equal(booked, r.Booked);
        Assert.Equal(shown, r.Ads.InterstitialsShown);
        Assert.Equal(hideTrigger, screen.ScreenAnimator.LastTrigger);
        Assert.Equal(1, r.NextArenaLoads);
    }

    /// <summary>After a video the ×3 offer takes over the button; after the second the button gives way to the second "COLLECT".</summary>
    [Fact]
    public void The_video_button_offers_triple_coins_after_the_first_video_and_is_gone_after_the_second()
    {
        using var r = new RewardScreen(300);
        var s = r.Screen;
        Assert.Equal(s.CollectX2FinalColors[1], s.CollectX2ButtonImage.Color);
        r.WatchVideo();
        r.Game.Host.RunFor(0.6f);
        Assert.Equal((2, false, true, true), (s.currentCollectMultiplier, s.CollectX2Texts[0].Owner.ActiveSelf, s.CollectX2Texts[1].Owner.ActiveSelf, s.ButtonX3Frame.ActiveSelf));
        Assert.True(ColourDistance(s.CollectX2ButtonImage.Color, s.CollectX2FinalColors[2]) < 0.05f);
        r.WatchVideo();
        r.Game.Host.RunFor(0.6f);
        Assert.Equal((3, false, false, true), (s.currentCollectMultiplier, s.CollectX2ButtonImage.Owner.ActiveSelf, s.ButtonX3Frame.ActiveSelf, s.CollectButton2.ActiveSelf));
        Assert.False(s.OffersVideo);
    }

    private static float ColourDistance(Platform.Math.Color a, Platform.Math.Color b) =>
        MathF.Abs(a.R - b.R) + MathF.Abs(a.G - b.G) + MathF.Abs(a.B - b.B);

    /// <summary>
    /// Whichever way a video ends, it grants at most once, and afterwards the screen's buttons work again; a video that
    /// could not be had leaves the button in its unavailable look.
    /// </summary>
    [Theory]
    [InlineData(VideoEnd.Rewarded, 2, true)]
    [InlineData(VideoEnd.RewardedAfterClose, 2, true)]
    [InlineData(VideoEnd.ClosedEarly, 1, true)]
    [InlineData(VideoEnd.FailsToShow, 1, false)]
    [InlineData(VideoEnd.NoneToShow, 1, false)]
    public void Every_way_a_video_ends_grants_at_most_once_and_leaves_the_buttons_working(VideoEnd outcome, int multiplier, bool stillOffered)
    {
        using var r = new RewardScreen(400, video: outcome);
        r.WatchVideo();
        r.Game.Host.RunFor(2f);
        var s = r.Screen;
        Assert.Equal(multiplier, s.currentCollectMultiplier);
        Assert.False(s.buttonPressed);
        Assert.Equal(400 * multiplier, s.currentDollars);
        Assert.Equal(stillOffered, s.CollectX2Shiny.ActiveSelf);
        if (!stillOffered) Assert.Equal(s.CollectX2FinalColors[0], s.CollectX2ButtonImage.Color);
        r.Collect();
        Assert.Equal(400 * multiplier, r.Booked);
        Assert.Equal(1, r.NextArenaLoads);
    }

    /// <summary>The interstitial follows "COLLECT" only without a video, VIP or no-ads, and only when the pacing allows one.</summary>
    [Theory]
    [InlineData(false, false, false, true, true)]
    [InlineData(true, false, false, true, false)]
    [InlineData(false, true, false, true, false)]
    [InlineData(false, false, true, true, false)]
    [InlineData(false, false, false, false, false)]
    public void Collect_shows_an_interstitial_only_when_nothing_rules_it_out(bool watchVideo, bool vip, bool noAds, bool paced, bool shown)
    {
        using var r = new RewardScreen(500, vip: vip, noAds: noAds);
        r.WaitForInterstitialPacing();
        if (watchVideo) r.WatchVideo();
        if (!paced) r.ShowInterstitialNow();
        int before = r.Ads.InterstitialsShown;
        r.Game.Host.RunFor(1.5f);
        r.Collect();
        Assert.Equal(shown ? 1 : 0, r.Ads.InterstitialsShown - before);
        Assert.Equal(1, r.NextArenaLoads);
        Assert.Equal(vip ? 1500 : watchVideo ? 1000 : 500, r.Booked);
    }

    /// <summary>
    /// The screen moves on at the first report of how the interstitial ended; a later report (the next interstitial
    /// failing to load, another one closing) finds nobody listening, so the next arena loads once.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void The_first_end_of_the_interstitial_moves_on_once(bool shows, bool reloads)
    {
        using var r = new RewardScreen(700);
        r.WaitForInterstitialPacing();
        r.NextInterstitial(shows, reloads);
        var screen = r.Screen;
        r.Collect();
        r.AnotherInterstitialCloses();
        r.Game.Host.RunFrames(3);
        Assert.Equal(1, r.NextArenaLoads);
        Assert.False(screen.interstitialShowed);
        Assert.Equal(700, r.Booked);
    }

    /// <summary>Every third reward screen of a run shows the promotion square on its anchor, a moment after it opens, until its cross is pressed; the count then starts again.</summary>
    [Fact]
    public void Every_third_reward_screen_of_a_run_asks_for_the_promotion_square()
    {
        using var r = new RewardScreen(100);
        var promo = r.Game.Promotion();
        var counts = new List<(int Counter, int Squares)>();
        for (int screen = 1; screen <= 4; screen++)
        {
            if (screen > 1)
            {
                r.Game.Host.RunFrames(2);
                r.PlayMatchTo(100);
                r.Manager.OnMissionsSkipped();
            }
            int atOnce = promo.SquaresShown;
            r.Game.Host.RunFor(0.45f);
            counts.Add((MissionReward.tarnwickSquareGameCounter, promo.SquaresShown));
            if (screen == 3)
            {
                Assert.Equal(0, atOnce);
                var anchor = r.Game.Runtime.Ui.ScreenCenter(r.Manager.TarnWicksSquarePromo);
                Assert.Equal(anchor, promo.Square!.ScreenPosition);
                r.Game.Host.RunFrame();
                // The anchor lies near the window's corner: the tile covers it and stays whole inside the window.
                var tile = promo.Square.Tile;
                float k = promo.Square.Canvas.ScaleFactor;
                var drawn = tile.CanvasRect;
                Assert.True(new UiRect(drawn.X * k, drawn.Y * k, drawn.Width * k, drawn.Height * k).Contains(anchor));
                Assert.True(drawn.X >= 0 && drawn.Y >= 0 && drawn.Right * k <= r.Game.Runtime.Screen.Width && drawn.Top * k <= r.Game.Runtime.Screen.Height);
                r.Click(Buttons.SquareClose);
                Assert.True(tile.Owner.IsDestroyed);
            }
            if (r.Game.Runtime.Ui.FindButton(Buttons.RateClose) != null) r.Click(Buttons.RateClose);
            r.Collect();
        }
        Assert.Equal(new[] { (1, 0), (2, 0), (0, 1), (1, 1) }, counts);
    }

    /// <summary>
    /// From the third finished match on, a first or second place opens the rating pop-up once; VIP and no-ads players
    /// are not asked. The pop-up keeps the screen's buttons from being pressed through it until it is closed.
    /// </summary>
    [Theory]
    [InlineData(2, 1_000_000, 0, false, false, true)]
    [InlineData(1, 1_000_000, 0, false, false, false)]
    [InlineData(5, 0, 0, false, false, false)]
    [InlineData(5, 1_000_000, 1, false, false, false)]
    [InlineData(5, 1_000_000, 0, true, false, false)]
    [InlineData(5, 1_000_000, 0, false, true, false)]
    public void A_good_finish_from_the_third_match_on_opens_the_rating_popup_once(int matchesPlayed, int score, int rated, bool vip, bool noAds,
        bool opens)
    {
        using var r = new RewardScreen(score, matchesPlayed, vip, noAds, gameRated: rated);
        Assert.Equal(score > 0 ? 1 : 20, r.Manager.realPlayerRank);
        var popup = r.Screen.RatePopup;
        Assert.Equal(opens, popup.Owner.ActiveSelf);
        Assert.Equal(opens ? 1 : rated, r.Game.Store.GetInt(StoreKeys.GameRated));
        if (!opens) return;
        var screen = r.Screen;
        r.Collect();
        Assert.False(screen.collected);
        Assert.Same(popup, r.Manager.Screens.Top);
        r.Click(Buttons.RateClose);
        Assert.False(popup.Owner.ActiveSelf);
        Assert.Same(screen, r.Manager.Screens.Top);
        r.Collect();
        Assert.True(screen.collected);
    }

    /// <summary>The screen shows the coins, experience and league points of the match; a match without league points hides them.</summary>
    [Theory]
    [InlineData(1_000_000, "1,000,000", "3,000", "30", true, 3)]
    [InlineData(0, "0", "200", "", false, 0)]
    public void The_screen_shows_what_the_match_earned(int score, string coins, string exp, string lp, bool lpShown, int stars)
    {
        using var r = new RewardScreen(score);
        var texts = r.Screen.rewardTexts;
        Assert.Equal((coins, coins, exp, exp), (texts[0].Text, texts[1].Text, texts[2].Text, texts[3].Text));
        Assert.Equal(lpShown, texts[4].Owner.ActiveInHierarchy);
        Assert.Equal(lpShown, texts[5].Owner.ActiveInHierarchy);
        if (lpShown) Assert.Equal((lp, lp), (texts[4].Text, texts[5].Text));
        var starDisplay = r.Screen.TheStarsMatchReward;
        Assert.Equal(stars > 0, starDisplay.Owner.ActiveSelf);
        if (stars > 0) Assert.Equal(stars, starDisplay.litStars);
        Assert.Contains(r.Game.Log.Lines, l => l.Message == "screen shown: MatchReward");
    }

    /// <summary>A key picked up in the match drops onto the card a moment after the screen opens.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_key_picked_up_drops_onto_the_card(bool key)
    {
        using var r = new RewardScreen(100, key: key);
        var icon = r.Screen.GUIKey;
        r.Game.Host.RunFor(0.4f);
        Assert.False(icon.Owner.ActiveSelf);
        r.Game.Host.RunFor(0.2f);
        Assert.Equal(key, icon.Owner.ActiveSelf);
        r.Collect();
        Assert.Equal(key ? Triggers.PopOut : "", icon.LastTrigger);
    }

    [Fact]
    public void Share_puts_the_score_and_the_store_page_on_the_clipboard_and_says_so()
    {
        using var r = new RewardScreen(4321);
        r.Click(Buttons.Share);
        var settings = r.Game.Runtime.Services.Get<ServiceSettings>();
        Assert.Equal("OMG! I scored 4321 points in Sky Rumble! Can you beat my score?\n" + settings.StorePageAddress,
            ((RecordingClipboard)r.Game.Runtime.Services.Get<IClipboard>()).Text);
        Assert.True(r.Screen.ShareToast.Owner.ActiveSelf);
        r.Game.Host.RunFor(2.5f);
        Assert.False(r.Screen.ShareToast.Owner.ActiveSelf);
    }

    /// <summary>
    /// The social buttons open the maker's pages; the social network's button tries the network's app first and opens
    /// the web page only when no app took the link (nothing paused the game).
    /// </summary>
    [Theory]
    [InlineData(Buttons.Facebook, false, "app,web")]
    [InlineData(Buttons.Facebook, true, "app")]
    [InlineData(Buttons.Instagram, false, "photo")]
    [InlineData(Buttons.Twitter, false, "microblog")]
    public void Social_buttons_open_the_makers_pages(string button, bool appTakesLink, string expected)
    {
        using var r = new RewardScreen(100);
        var s = r.Game.Runtime.Services.Get<ServiceSettings>();
        var names = new Dictionary<string, string>
        {
            [s.SocialAppLink] = "app", [s.SocialPageAddress] = "web", [s.PhotoPageAddress] = "photo", [s.MicroblogPageAddress] = "microblog",
        };
        r.Click(button);
        if (appTakesLink)
        {
            r.Game.Runtime.SetPaused(true);
            r.Game.Runtime.SetPaused(false);
        }
        r.Game.Host.RunFor(0.6f);
        var browser = r.Game.Browser;
        Assert.Equal(expected, string.Join(",", browser.Opened.Select(a => names[a])));
        Assert.False(r.Screen.TheLikeFollow.facebookAppOpened);
    }

    /// <summary>
    /// Closing the game with the screen up books the coins it shows (the whole target even while they still count in),
    /// once; coins already collected are not booked again, and a screen no longer up books nothing.
    /// </summary>
    [Theory]
    [InlineData(true, false, false, 1200)]
    [InlineData(true, true, false, 2400)]
    [InlineData(true, true, true, 2400)]
    [InlineData(false, false, false, 0)]
    public void Closing_the_game_on_the_screen_loses_no_coins_and_books_them_once(bool up, bool watchVideo, bool collectFirst, int booked)
    {
        using var r = new RewardScreen(1200);
        if (!up) r.Screen.Owner.SetActive(false);
        if (watchVideo) r.WatchVideo();
        Assert.Equal(watchVideo, r.Screen.Counting);
        if (collectFirst) r.Collect();
        r.Game.Runtime.NotifyQuitting();
        r.Game.Runtime.NotifyQuitting();
        Assert.Equal(booked, r.Booked);
    }
}
