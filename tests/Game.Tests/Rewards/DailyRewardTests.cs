/*
 * Checks when the daily reward is shown, which streak day it offers and what a claim pays. MenuOn
 * builds a profile and enters an arena whose menu decides, on loading, whether to open the reward
 * screen; Later does the same for another launch on a kept folder. Dates come from the game's
 * manual clock, so days pass only when a test moves it. Coins are booked at the claim, while
 * league points wait until the menu's league bar has counted.
 */
using SkyRumble.Game.Core;
using SkyRumble.Game.Rewards;
using SkyRumble.Game.Screens;
using SkyRumble.Game.Services;
using SkyRumble.Game.Tests.Support;
using SkyRumble.Platform.Services;
using SkyRumble.Platform.Timing;

namespace SkyRumble.Game.Tests.Rewards;

public class DailyRewardTests
{
    private const int Frames = 60 * 2;
    /// <summary>
    /// Starting balances above zero show that a reward is added and does not replace what was
    /// there: 1000 and a reward of 500 make 1500.
    /// </summary>
    private const int Dollars = 1000;
    private const int LeaguePoints = 2000;

    /// <summary>An arena's menu entered as after a match, on a profile with these matches, on the clock's start plus some days.</summary>
    private static TestGame MenuOn(int matches, int days = 0, string? folder = null, Action<TestGame>? profile = null, bool vip = false)
    {
        var game = new TestGame(folder: folder);
        game.AsReturningPlayer(matches, dailyRewardDue: true);
        game.Store.SetInt(StoreKeys.Dollars, Dollars);
        game.Store.SetInt(StoreKeys.CurrentLPScore, LeaguePoints);
        // Runs after the defaults, so a test can write over them, and before the arena loads and
        // reads the profile.
        profile?.Invoke(game);
        // This flag and the VIP one are static and belong to no single game, so they are set here
        // before the arena loads.
        StartScene.AppStart = false;
        GameManager.VIP_MODE_ENABLED = vip;
        var clock = (ManualDeviceClock)game.Runtime.DeviceClock;
        clock.Now = clock.Now.AddDays(days);
        game.EnterArena(2);
        return game;
    }

    /// <summary>A data folder for several launches on one profile; the test deletes it.</summary>
    private static string NewFolder()
    {
        var folder = Path.Combine(Path.GetTempPath(), "sky-rumble-game-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        return folder;
    }

    /// <summary>A later launch's menu on the same profile, some days after the clock's start.</summary>
    private static TestGame Later(string folder, int days, int? matches = null)
    {
        var game = new TestGame(folder: folder);
        // Without a count the saved one stands, so a launch can differ from the one before by its
        // day alone.
        if (matches is { } m) game.Store.SetInt(StoreKeys.MatchCounter, m);
        ((ManualDeviceClock)game.Runtime.DeviceClock).Now = TestGame.ClockStart.AddDays(days);
        StartScene.AppStart = false;
        game.EnterArena(2);
        return game;
    }

    /// <summary>
    /// Uses the calendar's own format and the test clock's start, so expected days match stored
    /// ones whatever the real date.
    /// </summary>
    private static string Today(int days = 0) => Calendar.Format(DateOnly.FromDateTime(TestGame.ClockStart).AddDays(days));

    /// <summary>The streak day on show, or 0 when the menu opened directly.</summary>
    private static int ShownDay(TestGame game) => game.GameManager.TheDailyReward.IsOpen ? game.GameManager.TheDailyReward.rewardDay : 0;

    private static void Press(TestGame game, string button)
    {
        // The button may not be there yet when the menu has just loaded, so it is waited for, up
        // to two seconds.
        game.Host.RunUntil(() => game.Runtime.Ui.FindButton(button) != null, Frames, button);
        game.Host.Input.ClickButton(button);
        game.Host.RunFrames(2);
    }

    [Fact]
    public void The_fourth_menu_shows_day_one_and_the_next_day_shows_day_two_only_once_a_fourth_match_is_played()
    {
        var folder = NewFolder();
        try
        {
            using (var first = MenuOn(3, folder: folder))
            {
                Assert.Equal(1, ShownDay(first));
                Press(first, Buttons.DailyReward);
                // The claim ends the first-reward state and leaves tomorrow as the day the next
                // one is due.
                Assert.Equal((0, Today(1)), (first.Store.GetInt(StoreKeys.FirstReward), first.Store.GetString(StoreKeys.NextRewardDay)));
                Assert.True(first.GameManager.MainMenu.IsOpen);
            }
            // A day has passed but the count is still three, so the menu opens directly. The game
            // is disposed at the end of this statement, before the next launch uses the folder.
            using (var stillThree = Later(folder, 1)) Assert.Equal(0, ShownDay(stillThree));
            using var fourth = Later(folder, 1, matches: 4);
            // The next due day has already moved on although day two is only on show and not yet
            // claimed.
            Assert.Equal((2, Today(2)), (ShownDay(fourth), fourth.Store.GetString(StoreKeys.NextRewardDay)));
        }
        finally
        {
            // The games are disposed when the try block ends, so the folder is no longer in use
            // here.
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// With four matches or more the day the next reward was due decides: today grows the streak, tomorrow (given
    /// already today) opens the menu, anything else starts again at day 1: a missed day, the clock set back a day, no
    /// day yet, or a day written in a culture's own short form.
    /// </summary>
    [Theory]
    [InlineData(0, "today", 5)]
    [InlineData(4, "tomorrow", 0)]
    [InlineData(4, "yesterday", 1)]
    [InlineData(4, "after tomorrow", 1)]
    [InlineData(4, "", 1)]
    [InlineData(4, "12/23/2026", 1)]
    public void The_day_the_reward_was_due_decides_the_streak(int days, string due, int shown)
    {
        // The words are relative to the day the menu opens, not to the clock's start: with days at
        // 4, "yesterday" is the start plus 3.
        string stored = due switch
        {
            "today" => Today(days),
            "tomorrow" => Today(days + 1),
            "yesterday" => Today(days - 1),
            "after tomorrow" => Today(days + 2),
            _ => due,
        };
        using var game = MenuOn(6, days, profile: g =>
        {
            g.Store.SetInt(StoreKeys.FirstReward, 0);
            // Four days are behind the player, so a kept streak shows 5 and a broken one shows 1.
            g.Store.SetInt(StoreKeys.RewardDay, 4);
            g.Store.SetString(StoreKeys.NextRewardDay, stored);
        });

        Assert.Equal(shown, ShownDay(game));
        // The reward screen and the menu or missions exclude each other: one of the two sides is
        // open, not both.
        Assert.Equal(shown == 0, game.GameManager.TheMissions.IsOpen || game.GameManager.MainMenu.IsOpen);
        // Whatever was stored, the due day ends up as tomorrow; in the "tomorrow" case that means
        // it is unchanged.
        Assert.Equal(Today(days + 1), game.Store.GetString(StoreKeys.NextRewardDay));
    }

    [Fact]
    public void Twice_on_one_day_the_second_menu_opens_directly()
    {
        var folder = NewFolder();
        try
        {
            using (var first = MenuOn(5, folder: folder))
            {
                Assert.Equal(1, ShownDay(first));
                Press(first, Buttons.DailyReward);
            }
            // Same day, same profile: the claim made tomorrow the due day, so nothing is on offer
            // now.
            using var again = Later(folder, 0);
            Assert.Equal(0, ShownDay(again));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// A plain claim pays the streak day's coins (merged into the balance at once) and as much experience; the week's
    /// day and every later one count as day 7 and add 500 league points.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 500, 0)]
    [InlineData(2, 2, 750, 0)]
    [InlineData(3, 3, 1000, 0)]
    [InlineData(4, 4, 1250, 0)]
    [InlineData(5, 5, 1500, 0)]
    [InlineData(6, 6, 1750, 0)]
    [InlineData(7, 7, 2000, 500)]
    [InlineData(8, 7, 2000, 500)]
    [InlineData(12, 7, 2000, 500)]
    public void A_plain_claim_pays_the_ladder_day(int streakDay, int ladderDay, int coins, int lp)
    {
        using var game = MenuOn(5, profile: g =>
        {
            g.Store.SetInt(StoreKeys.FirstReward, 0);
            // Stored one day short because arriving on the due day adds one: 11 becomes 12, which
            // the screen then counts as day 7.
            g.Store.SetInt(StoreKeys.RewardDay, streakDay - 1);
            g.Store.SetString(StoreKeys.NextRewardDay, Today());
        });
        var screen = game.GameManager.TheDailyReward;
        // The ladder pays 250 coins times the day plus one: 500 on day 1, 2000 on day 7.
        Assert.Equal((ladderDay, coins), (screen.rewardDay, screen.dollarsReward));
        // For day 3 the hooks of the first two days are on, and the green frame is on the third
        // alone.
        Assert.Equal(Enumerable.Range(0, 7).Select(k => k < ladderDay - 1), screen.Hooks.Select(h => h.ActiveSelf));
        Assert.Equal(Enumerable.Range(0, 7).Select(k => k == ladderDay - 1), screen.GreenFrames.Select(h => h.ActiveSelf));

        Press(game, Buttons.DailyReward);
        Assert.False(screen.IsOpen);
        Assert.Equal((Dollars + coins, coins), (game.Store.GetInt(StoreKeys.Dollars), game.Store.GetInt(StoreKeys.ExpRevenue)));
        // League points reach the saved score only while the menu counts, so they cannot be
        // checked right after the claim.
        game.RunUntilMenuCounted();
        Assert.Equal(LeaguePoints + lp, game.Store.GetInt(StoreKeys.CurrentLPScore));
        // A second claim, made directly on the closed screen, must pay nothing more.
        screen.ClaimDailyReward(false);
        Assert.Equal(Dollars + coins, game.Store.GetInt(StoreKeys.Dollars));
    }

    /// <summary>A video doubles the coins and experience (never the league points), VIP doubles without one; a video closed early or none at all books nothing and the plain claim still works.</summary>
    [Theory]
    [InlineData(false, VideoEnd.Rewarded, 2)]
    [InlineData(false, VideoEnd.RewardedAfterClose, 2)]
    [InlineData(false, VideoEnd.ClosedEarly, 1)]
    [InlineData(false, VideoEnd.FailsToShow, 1)]
    [InlineData(false, VideoEnd.NoneToShow, 1)]
    [InlineData(true, VideoEnd.NoneToShow, 2)]
    public void Doubled_by_a_video_or_vip(bool vip, VideoEnd video, int factor)
    {
        using var game = MenuOn(5, profile: g =>
        {
            g.Store.SetInt(StoreKeys.FirstReward, 0);
            // Leads to day 7, the one day that also pays league points, so the test can show that
            // those are not doubled.
            g.Store.SetInt(StoreKeys.RewardDay, 6);
            g.Store.SetString(StoreKeys.NextRewardDay, Today());
        }, vip: vip);
        var ads = (LocalAdMediation)game.Runtime.Services.Get<IAdMediation>();
        // A video closed early is set up like a rewarded one; the difference is made below, where
        // it is skipped instead of watched.
        ads.NextOutcome = video switch
        {
            VideoEnd.Rewarded or VideoEnd.ClosedEarly => VideoOutcome.RewardedThenClosed,
            VideoEnd.RewardedAfterClose => VideoOutcome.ClosedThenRewarded,
            VideoEnd.FailsToShow => VideoOutcome.Fails,
            _ => VideoOutcome.NoFill,
        };
        var screen = game.GameManager.TheDailyReward;
        Assert.Equal((!vip, vip), (screen.ClaimButton.ActiveSelf, screen.ClaimButtonVIP.ActiveSelf));

        if (!vip)
        {
            game.Host.Input.ClickButton(Buttons.DailyRewardX2);
            game.Host.RunFrame();
            // When the video fails or there is none, nothing may be on show, and so there is
            // nothing to watch or skip.
            if (ads.Showing != null)
            {
                if (video == VideoEnd.ClosedEarly) game.SkipAd();
                else game.WatchAdToTheEnd();
            }
            game.Host.RunFrames(2);
        }
        // An open screen means that no doubled reward was booked, or that VIP has not claimed yet.
        // The balance must be untouched, and the ordinary press then pays.
        if (screen.IsOpen)
        {
            Assert.Equal(Dollars, game.Store.GetInt(StoreKeys.Dollars));
            Press(game, Buttons.DailyReward);
        }
        // Day 7 pays 2000, so the balance ends at 3000 for a plain claim and 5000 for a doubled
        // one.
        Assert.Equal(Dollars + 2000 * factor, game.Store.GetInt(StoreKeys.Dollars));
        game.RunUntilMenuCounted();
        Assert.Equal(LeaguePoints + 500, game.Store.GetInt(StoreKeys.CurrentLPScore));
    }

    [Fact]
    public void The_weeks_league_points_survive_a_quit_before_the_league_bar_counts_them()
    {
        var folder = NewFolder();
        try
        {
            using (var game = MenuOn(5, folder: folder, profile: g =>
                   {
                       g.Store.SetInt(StoreKeys.FirstReward, 0);
                       g.Store.SetInt(StoreKeys.RewardDay, 6);
                       g.Store.SetString(StoreKeys.NextRewardDay, Today());
                   }))
            {
                Press(game, Buttons.DailyReward);
                // The points are only marked as pending at this moment, and the game is disposed
                // before the league bar has counted them.
                Assert.Equal((LeaguePoints, 1), (game.Store.GetInt(StoreKeys.CurrentLPScore), game.Store.GetInt(StoreKeys.Day7RewardPending)));
            }
            using var again = Later(folder, 0);
            again.RunUntilMenuCounted();
            // The next launch adds the 500 and clears the mark, so that they are not added again
            // later.
            Assert.Equal((LeaguePoints + 500, 0), (again.Store.GetInt(StoreKeys.CurrentLPScore), again.Store.GetInt(StoreKeys.Day7RewardPending)));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
