/*
 * Plays the missions screen inside a running game: the first set, the countdowns, progress after a
 * match, collecting prizes, renewing passed deadlines, and skipping or recharging for a video.
 * Slots writes mission state into the store, Menu prepares a profile and enters an arena's menu,
 * and OpenFromMenu clicks through to the screen; state must be stored before the arena is entered.
 * How the screen was reached decides where a prize's league points go: from the menu they are
 * credited at once, while after a match or on a launch they wait in LPRevenueAfterGame.
 */
using SkyRumble.Game.Core;
using SkyRumble.Game.Missions;
using SkyRumble.Game.Screens;
using SkyRumble.Game.Services;
using SkyRumble.Game.Tests.Results;
using SkyRumble.Game.Tests.Support;
using SkyRumble.Platform.Randomness;
using SkyRumble.Platform.Services;
using SkyRumble.Platform.Storage;
using SkyRumble.Platform.Timing;
using GameMissions = SkyRumble.Game.Missions.Missions;

namespace SkyRumble.Game.Tests.Missions;

public class MissionsTests
{
    /// <summary>
    /// 180 frames, the usual limit for a wait in these tests; longer sequences pass a multiple or a
    /// limit of their own.
    /// </summary>
    private const int Frames = 60 * 3;

    /// <summary>Deadlines a day ahead of the test clock's start, so nothing runs out unless a test moves the clock.</summary>
    private static readonly string Ahead = MissionDeadline.Format(TestGame.ClockStart.AddHours(20));

    /// <summary>A profile whose missions were set up earlier: these kinds and counts, none collected, all running.</summary>
    private static void Slots(IProfileStore store, params (int Kind, int Count)[] slots)
    {
        // Zero is what the game itself leaves here once the first set has been given out. It keeps
        // the menu from dealing that set over the values written below.
        store.SetInt(StoreKeys.FirstMissionsStart, 0);
        // Position decides the slot: first daily, second daily, weekly, monthly. Passing fewer
        // pairs leaves the later slots untouched, and more than four would run past the end of the
        // list. The collected flags are not written, so a test that needs one sets it afterwards.
        for (int i = 0; i < slots.Length; i++)
        {
            var slot = MissionSlots.All[i];
            store.SetInt(slot.KindKey, slots[i].Kind);
            store.SetInt(slot.ValueKey, slots[i].Count);
            store.SetString(slot.DeadlineKey, Ahead);
        }
    }

    /// <summary>An arena's menu entered as after a match of this run, with its bars counted in.</summary>
    private static TestGame Menu(Action<IProfileStore>? profile = null, IRandomSource? random = null, string? folder = null, DateTime? now = null)
    {
        var game = new TestGame(random: random, folder: folder);
        // Comes before the profile callback, so that whatever a test stores has the last word over
        // the returning player's defaults.
        game.AsReturningPlayer(3);
        profile?.Invoke(game.Store);
        StartScene.AppStart = false;
        // The clock has to be moved before the arena is entered, because passed deadlines are
        // replaced as the menu comes up.
        if (now is { } at) ((ManualDeviceClock)game.Runtime.DeviceClock).Now = at;
        game.EnterArena(2);
        game.RunUntilMenuCounted();
        return game;
    }

    /// <summary>
    /// Needs the menu in front, as it clicks the menu's own button. It returns once the screen's
    /// object is active, so its texts and buttons can be read.
    /// </summary>
    private static GameMissions OpenFromMenu(TestGame game)
    {
        var missions = game.GameManager.TheMissions;
        game.Host.Input.ClickButton(Buttons.Missions);
        game.Host.RunUntil(() => missions.Owner.ActiveSelf, Frames, "the missions screen");
        return missions;
    }

    private static int Stored(TestGame game, string key) => game.Store.GetInt(key);

    /// <summary>
    /// The last column is 1439, 10079 and 43199 minutes: one minute short of 1, 7 and 30 days. A
    /// countdown runs to the end of the deadline's minute, which makes up for the missing one.
    /// </summary>
    [Theory]
    [InlineData(MissionSlots.DAILY_1, 1, 6, "Matches: 0/6", 23 * 60 + 59)]
    [InlineData(MissionSlots.DAILY_2, 0, 70, "击杀: 0/70", 23 * 60 + 59)]
    [InlineData(MissionSlots.WEEKLY, 10, 30, "3rd or Better: 0/30", (6 * 24 + 23) * 60 + 59)]
    [InlineData(MissionSlots.MONTHLY, 4, 50, "1st Place: 0/50", (29 * 24 + 23) * 60 + 59)]
    public void The_first_missions_are_the_same_for_every_new_player(int slot, int kind, int target, string label, int minutesAhead)
    {
        using var game = Menu();
        var missions = OpenFromMenu(game);
        var s = MissionSlots.All[slot];

        // Read after the first set was dealt: the game has cleared the mark, so the set is not
        // dealt again.
        Assert.Equal(0, Stored(game, StoreKeys.FirstMissionsStart));
        Assert.Equal((kind, target, label), (Stored(game, s.KindKey), missions.maxValues[slot], missions.MissionTexts[slot].Text));
        Assert.Equal(MissionDeadline.Format(TestGame.ClockStart.AddMinutes(minutesAhead)), game.Store.GetString(s.DeadlineKey, ""));
        Assert.False(game.GameManager.MainMenu.MarkShown(MainMenuScreen.MISSIONS_MARK));
    }

    /// <summary>The screen fades out as it goes; opened again in the same scene it is there to see.</summary>
    [Fact]
    public void Opened_again_after_going_back_the_screen_shows_fully()
    {
        using var game = Menu();
        var missions = OpenFromMenu(game);
        game.Host.Input.ClickButton(Buttons.ArrowBack);
        game.Host.RunUntil(() => !missions.IsOpen, Frames, "the menu");
        // The closing fade leaves the object at alpha 0. Opening has to bring it back, or the
        // second visit would be an invisible screen.
        Assert.Equal(0f, missions.Owner.GetComponent<Platform.UI.RectTransform>()!.Alpha);

        OpenFromMenu(game);
        game.Host.RunFrames(3);
        Assert.Equal(1f, missions.Owner.GetComponent<Platform.UI.RectTransform>()!.Alpha);
    }

    [Fact]
    public void The_countdowns_move_on_once_a_second_while_the_screen_is_open()
    {
        using var game = Menu();
        var missions = OpenFromMenu(game);
        var clock = (ManualDeviceClock)game.Runtime.DeviceClock;
        // Places the test between two refreshes. Counted from the opening, the last one was at
        // about 1 second; the steps below reach 1.7 seconds, still before the next, and then 2.4,
        // just after it.
        game.Host.RunFor(1.2f);
        string before = missions.TimerTexts[MissionSlots.WEEKLY].Text;
        // Moving the device clock must not change the label by itself; the new time appears only
        // with the next refresh.
        clock.Now = clock.Now.AddSeconds(3);
        game.Host.RunFor(0.5f);
        Assert.Equal(before, missions.TimerTexts[MissionSlots.WEEKLY].Text);
        game.Host.RunFor(0.7f);
        Assert.NotEqual(before, missions.TimerTexts[MissionSlots.WEEKLY].Text);
        Assert.StartsWith("6d 23h ", missions.TimerTexts[MissionSlots.WEEKLY].Text);
    }

    /// <summary>
    /// A won match on missions counting stars (8 of 10), matches, third places and first places: the stars label
    /// counts up to its target and stops there though the count goes past it, and the last refresh offers the prize.
    /// </summary>
    [Fact]
    public void After_a_match_the_progress_counts_in_and_stops_at_the_target()
    {
        using var match = new FinishedMatch(1, profile: store => Slots(store, (3, 8), (1, 2), (10, 4), (4, 0)));
        var game = match.Game;
        var missions = match.Manager.TheMissions;
        // The match has already stored the full new counts: 8 + 3 stars, 2 + 1 matches, 4 + 1
        // third places or better, 0 + 1 first places. The screen still shows the old 8 and counts
        // up from there for show.
        Assert.Equal((11, 3, 5, 1), (Stored(game, StoreKeys.DailyMission1Value), Stored(game, StoreKeys.DailyMission2Value),
            Stored(game, StoreKeys.WeeklyMissionValue), Stored(game, StoreKeys.MonthlyMissionValue)));
        Assert.Equal("Stars: 8/10", missions.MissionTexts[0].Text);

        game.PressClaimPrize();
        var labels = new List<string>();
        // Notes a label only when it differs from the last one noted, so the list is the sequence
        // the player sees, however many frames each step lasts.
        game.Host.RunUntil(() =>
        {
            if (labels.Count == 0 || labels[^1] != missions.MissionTexts[0].Text) labels.Add(missions.MissionTexts[0].Text);
            return missions.IsOpen && !missions.ShowingProgress;
        }, Frames, "the progress counting in");

        // The stored count is 11 but the target is 10, so the label ends at 10/10.
        Assert.Equal(new[] { "Stars: 8/10", "Stars: 9/10", "Stars: 10/10" }, labels);
        Assert.True(missions.PrizeWaiting(0));
        Assert.False(missions.PrizeWaiting(1));
        Assert.Equal(("Matches: 3/10", "3rd or Better: 5/30"), (missions.MissionTexts[1].Text, missions.MissionTexts[2].Text));
        // The bar, unlike the label, is given the full count of 11.
        Assert.Equal(11f, missions.SimpleBars[0].Value);
    }

    [Fact]
    public void A_prize_collected_after_a_match_waits_with_the_match_rewards_and_the_screen_stays()
    {
        using var match = new FinishedMatch(1, profile: store => Slots(store, (3, 8), (1, 2), (10, 4), (4, 0)));
        var game = match.Game;
        var missions = match.Manager.TheMissions;
        game.PressClaimPrize();
        game.Host.RunUntil(() => missions.IsOpen && !missions.ShowingProgress && missions.PrizeWaiting(0), Frames * 2, "the prize");
        // The match has put rewards of its own in these keys, so the prize is checked as an
        // increase over them.
        int lp = Stored(game, StoreKeys.LPRevenueAfterGame), coins = Stored(game, StoreKeys.DollarsRevenue), exp = Stored(game, StoreKeys.ExpRevenue);
        int league = game.Store.GetInt(StoreKeys.CurrentLPScore);

        game.Host.Input.ClickButton(Buttons.Daily1);
        game.Host.RunFor(1f);

        Assert.Equal((lp + 100, coins + 6000, exp + 6000, 1), (Stored(game, StoreKeys.LPRevenueAfterGame), Stored(game, StoreKeys.DollarsRevenue),
            Stored(game, StoreKeys.ExpRevenue), Stored(game, StoreKeys.Daily1Finished)));
        // The league score stays as it was: after a match the 100 points only join those that are
        // waiting.
        Assert.Equal(league, game.Store.GetInt(StoreKeys.CurrentLPScore));
        // Collecting here puts a hook on the slot and leaves the screen up, without the pop-up
        // that the menu's way brings.
        Assert.True(missions.IsOpen && missions.Owner.ActiveSelf && missions.Hooks[0].ActiveSelf);
        Assert.False(missions.TheMissionPopup.IsOpen);

        game.LeaveMissions();
        game.Host.RunUntil(() => match.Manager.MatchReward.Owner.ActiveSelf, Frames, "the reward screen");
    }

    [Fact]
    public void The_weekly_prize_collected_in_the_menu_credits_its_league_points_at_once_and_shows_the_pop_up()
    {
        // The weekly mission starts at 30 of 30, so its prize is waiting before the screen is even
        // opened, and the menu's mark must say so.
        using var game = Menu(store =>
        {
            Slots(store, (1, 0), (0, 0), (10, 30), (4, 0));
            store.SetInt(StoreKeys.Dollars, 1000);
        });
        var gm = game.GameManager;
        Assert.True(gm.MainMenu.MarkShown(MainMenuScreen.MISSIONS_MARK));
        var missions = OpenFromMenu(game);
        Assert.True(missions.PrizeWaiting(MissionSlots.WEEKLY));
        int league = game.Store.GetInt(StoreKeys.CurrentLPScore);

        game.Host.Input.ClickButton(Buttons.Weekly);

        // No frames are run between the click and this check. League points go straight to the
        // score, while coins and experience are still held as revenue until the pop-up is left.
        Assert.Equal((league + 300, 50000, 20000, 1), (game.Store.GetInt(StoreKeys.CurrentLPScore), Stored(game, StoreKeys.DollarsRevenue),
            Stored(game, StoreKeys.ExpRevenue), Stored(game, StoreKeys.WeeklyFinished)));
        var popup = missions.TheMissionPopup;
        // The pop-up comes about half a second after the click: not yet at 0.45 seconds, open by
        // 0.6.
        game.Host.RunFor(0.45f);
        Assert.False(popup.IsOpen);
        game.Host.RunFor(0.15f);
        Assert.True(popup.IsOpen);
        Assert.Equal(("50,000", "20,000", "300"), (popup.CoinsText, popup.ExpText, popup.LPText));

        game.Host.Input.ClickButton(Buttons.Collect);
        game.Host.RunUntil(() => gm.Screens.Top == gm.MainMenu && !missions.IsOpen, Frames, "the menu");
        // The league bar counts the 300 points in (through a class), then the level bar the experience.
        game.Host.RunUntil(() => !gm.TheLeagueBar.Counting && !gm.LevelProgressRunning, 60 * 90, "the bars' count");
        // The 1000 dollars from the start plus the prize's 50000, and nothing left waiting that
        // could be paid a second time.
        Assert.Equal((51000, 0), (game.Store.GetInt(StoreKeys.Dollars), Stored(game, StoreKeys.DollarsRevenue)));
        Assert.False(gm.MainMenu.MarkShown(MainMenuScreen.MISSIONS_MARK));
    }

    /// <summary>A prize is saved in one group with its flag, so a game killed while collecting pays it once or not at all.</summary>
    [Fact]
    public void A_collected_prize_is_saved_together_with_its_flag()
    {
        // Filled in by the wrapStore callback as the game wraps its store, which is why it starts
        // as null and is read only after the collecting click.
        var groups = (GroupRecordingStore?)null;
        using var game = new TestGame(wrapStore: inner => groups = new GroupRecordingStore(inner));
        game.AsReturningPlayer(3);
        Slots(game.Store, (1, 0), (0, 0), (10, 30), (4, 0));
        StartScene.AppStart = false;
        game.EnterArena(2);
        game.RunUntilMenuCounted();
        OpenFromMenu(game);

        game.Host.Input.ClickButton(Buttons.Weekly);

        // Takes the first saved group that wrote the collected flag; the league points, coins and
        // experience have to be in that same group.
        var group = groups!.FirstWriting(StoreKeys.WeeklyFinished);
        // Assert.Subset takes the larger set first: the group must hold all four keys and may hold
        // others.
        Assert.Subset(group.ToHashSet(), new HashSet<string> { StoreKeys.CurrentLPScore, StoreKeys.DollarsRevenue, StoreKeys.ExpRevenue, StoreKeys.WeeklyFinished });
    }

    /// <summary>
    /// On the missions of a launch the league points of a prize wait, as after a match, and the league bar counts
    /// them in as the menu comes up behind the pop-up.
    /// </summary>
    [Fact]
    public void A_prize_collected_on_the_missions_of_a_launch_waits_as_pending_league_points()
    {
        using var game = new TestGame();
        game.AsReturningPlayer(3);
        // Six of six matches on the first daily slot, so a prize waits as soon as the launch
        // brings up the missions.
        Slots(game.Store, (1, 6), (0, 0), (10, 0), (4, 0));
        game.Store.SetInt(StoreKeys.CurrentLPScore, 1000);
        game.Launch();
        var missions = game.GameManager.TheMissions;
        game.Host.RunUntil(() => missions.Owner.ActiveSelf && missions.PrizeWaiting(0), Frames, "the launch's missions");
        // Read again after the launch instead of assuming the 1000 stored above, so the checks
        // below see only what the prize changes.
        int league = game.Store.GetInt(StoreKeys.CurrentLPScore, -1);

        game.Host.Input.ClickButton(Buttons.Daily1);
        game.Host.RunFor(1f);

        // The points are pending and the score has not moved, although the pop-up is already open.
        Assert.Equal((100, league), (Stored(game, StoreKeys.LPRevenueAfterGame), game.Store.GetInt(StoreKeys.CurrentLPScore, -1)));
        Assert.True(missions.TheMissionPopup.IsOpen);

        game.Host.Input.ClickButton(Buttons.Collect);
        game.Host.RunUntil(() => !missions.IsOpen, Frames, "the menu");
        game.RunUntilMenuCounted();
        // Once the menu has counted, the waiting points are used up and the score has gained
        // exactly 100.
        Assert.Equal((0, league + 100), (Stored(game, StoreKeys.LPRevenueAfterGame), game.Store.GetInt(StoreKeys.CurrentLPScore, -1)));
        Assert.False(missions.displayedAtGameStart);
    }

    /// <summary>
    /// Missions whose deadline passed while the app was closed are replaced as the next menu comes up, each slot on
    /// its own: a day later the daily ones are new, the weekly and monthly go on.
    /// </summary>
    [Fact]
    public void A_deadline_passed_while_the_app_was_closed_is_replaced_at_the_next_check()
    {
        // Both games read and write this folder, which stands in for one installation; the fresh
        // GUID keeps it apart from other runs.
        var folder = Path.Combine(Path.GetTempPath(), "sky-rumble-game-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            // The first game is disposed of before the second starts, as closing the app would do,
            // so the second finds what the first saved.
            using (var first = Menu(folder: folder))
            {
                // A count of 3 works as a marker: it survives in a slot that goes on and drops to
                // 0 in one that is replaced.
                foreach (var slot in MissionSlots.All) first.Store.SetInt(slot.ValueKey, 3);
            }
            // The daily deadlines lie 1439 minutes after the start and this is 1441, so they have
            // passed. The weekly one at 10079 and the monthly one at 43199 have not.
            var later = TestGame.ClockStart.AddDays(1).AddMinutes(1);
            using var game = Menu(folder: folder, now: later);

            var daily = MissionSlots.All[MissionSlots.DAILY_1];
            var weekly = MissionSlots.All[MissionSlots.WEEKLY];
            // The new deadline is counted from the moment of the check and not from the old
            // deadline.
            Assert.Equal((0, MissionDeadline.Format(later.AddMinutes(1439))), (Stored(game, daily.ValueKey), game.Store.GetString(daily.DeadlineKey, "")));
            Assert.Equal(0, Stored(game, StoreKeys.DailyMission2Value));
            Assert.Equal((3, MissionDeadline.Format(TestGame.ClockStart.AddMinutes(10079))), (Stored(game, weekly.ValueKey), game.Store.GetString(weekly.DeadlineKey, "")));
            Assert.Equal(3, Stored(game, StoreKeys.MonthlyMissionValue));
        }
        finally
        {
            // The second game is declared inside the try, so it is disposed of before its folder
            // is deleted.
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>A deadline the store cannot give back as a time (lost, damaged, or a culture's date) renews its slot, quietly.</summary>
    [Theory]
    [InlineData("")]
    [InlineData("not a date")]
    [InlineData("12/24/2026")]
    public void An_unreadable_deadline_counts_as_passed(string stored)
    {
        using var game = Menu(store =>
        {
            Slots(store, (1, 4), (0, 4), (10, 4), (4, 4));
            // Must come after Slots, which would overwrite it with a readable deadline.
            store.SetString(StoreKeys.NextWeeklyDate, stored);
        });
        Assert.Equal((0, MissionDeadline.Format(TestGame.ClockStart.AddMinutes(10079))),
            (Stored(game, StoreKeys.WeeklyMissionValue), game.Store.GetString(StoreKeys.NextWeeklyDate, "")));
        // The neighbouring slots keep their counts and deadlines: one damaged value renews its own
        // slot only.
        Assert.Equal((4, Ahead), (Stored(game, StoreKeys.DailyMission1Value), game.Store.GetString(StoreKeys.NextDailyDate1, "")));
    }

    /// <summary>
    /// A skip draws again until the kind differs (here the script draws the old kind twice first); a recharge takes
    /// the draw as it comes, the old kind included. Either starts the slot afresh.
    /// </summary>
    [Theory]
    [InlineData(true, 5)]
    [InlineData(false, 1)]
    public void Skipping_never_gives_the_same_kind_again_recharging_may(bool skip, int kindAfter)
    {
        var random = new ScriptedRandom();
        using var game = Menu(store =>
        {
            // A skip needs a mission still under way, here 2 of 6; a recharge needs one that is
            // complete and collected, hence 6 of 6 and the flag below.
            Slots(store, (1, skip ? 2 : 6), (0, 0), (10, 0), (4, 0));
            if (!skip) store.SetInt(StoreKeys.Daily1Finished, 1);
        }, random: random);
        var missions = OpenFromMenu(game);
        // Button names count from 1 and slots from 0, so button 1 belongs to slot 0.
        string button = skip ? Buttons.SkipMissions(1) : Buttons.RechargeMissions(1);
        game.Host.RunUntil(() => game.Runtime.Ui.FindButton(button) != null, Frames, button);
        game.Host.Input.ClickButton(button);
        // The draws are queued only once the video can be closed, so that nothing random before
        // that uses them up. Recharging takes the first, 1.5, as kind 1; skipping rejects kind 1
        // twice and takes 5.5 as kind 5.
        game.Host.RunUntil(() => game.Runtime.Ui.FindButton(Buttons.CloseAd) != null, LocalAds.AdFrames, "the video's close button");
        // The old kind twice, then kind 5: whole draws from 0 to 11 take the unit value times 12.
        random.Enqueue(1.5f / 12, 1.5f / 12, 5.5f / 12);
        // Closing the video is what grants the change, so the old mission stands until this click.
        game.Host.Input.ClickButton(Buttons.CloseAd);
        game.Host.RunFrames(2);

        Assert.Equal((kindAfter, 0, 0), (Stored(game, StoreKeys.DailyMission1Type), Stored(game, StoreKeys.DailyMission1Value), Stored(game, StoreKeys.Daily1Finished)));
        Assert.Equal(MissionDeadline.Format(TestGame.ClockStart.AddMinutes(1439)), game.Store.GetString(StoreKeys.NextDailyDate1, ""));
        Assert.Equal(MissionKinds.For(kindAfter).Label + "0/" + MissionSlots.All[0].Target(kindAfter), missions.MissionTexts[0].Text);
        // The press has to be released once the change is done.
        Assert.False(missions.buttonPressed);
    }

    [Fact]
    public void Without_a_video_skip_and_recharge_do_nothing_but_show_they_are_unavailable()
    {
        using var game = Menu(store =>
        {
            // The first slot is under way at 2 of 7 possible states only by its count, and the
            // second is complete at 70 of 70 and collected, so one would offer a skip and the
            // other a recharge.
            Slots(store, (1, 2), (0, 70), (10, 0), (4, 0));
            store.SetInt(StoreKeys.Daily2Finished, 1);
        });
        var ads = (LocalAdMediation)game.Runtime.Services.Get<IAdMediation>();
        // Set before the screen opens, because the buttons are checked as soon as it is showing.
        ads.NextOutcome = VideoOutcome.NoFill;
        var missions = OpenFromMenu(game);

        // The two kinds of button show it differently: the skip button is hidden, while the
        // recharge button stays with its shine off and the first of the button colours.
        Assert.False(missions.SkipButtons[0].ActiveSelf);
        Assert.False(missions.RechargeShinys[1].ActiveSelf);
        Assert.Equal(missions.ButtonColors[0], missions.RechargeButtons[1].Color);
        // A hidden button cannot be clicked, so the handler is called directly to show that it
        // refuses a skip on its own account as well.
        missions.OnPointerUp(Buttons.SkipMissions(1));
        game.Host.Input.ClickButton(Buttons.RechargeMissions(2));
        game.Host.RunFrames(2);

        Assert.Null(ads.Showing);
        Assert.Equal((1, 2, 0, 1), (Stored(game, StoreKeys.DailyMission1Type), Stored(game, StoreKeys.DailyMission1Value),
            Stored(game, StoreKeys.DailyMission2Type), Stored(game, StoreKeys.Daily2Finished)));
        // A refused press must leave none of these flags set, as they would otherwise still
        // describe a request that never ran.
        Assert.False(missions.buttonPressed || missions.skipPressed || missions.rechargePressed);
    }
}
