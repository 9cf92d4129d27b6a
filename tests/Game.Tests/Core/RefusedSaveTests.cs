using SkyRumble.Game.Core;
using SkyRumble.Game.Missions;
using SkyRumble.Game.Services.Promotion;
using SkyRumble.Game.Shops;
using SkyRumble.Game.Tests.Support;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Diagnostics;
using SkyRumble.Platform.Input;
using SkyRumble.Platform.Storage;
using SkyRumble.Platform.UI;

namespace SkyRumble.Game.Tests.Core;

/// <summary>
/// The disk starts refusing every write while the player is on a screen that writes: the game plays on to the screen
/// that follows, every value it wrote reads back, the player is told once, and the next save after the disk has room
/// puts every value in the file.
/// </summary>
public class RefusedSaveTests
{
    private const int Frames = 60 * 5;

    /// <summary>
    /// A screen that writes: the profile it needs, the way there (played while the disk still takes writes), what the
    /// player does there and the screen that follows (played while it refuses them), and keys that must be among
    /// those written meanwhile, so that the row cannot pass by writing nothing.
    /// </summary>
    private sealed record Screen(Action<IProfileStore> Profile, Action<TestGame> Reach, Action<TestGame> Play, params string[] Writes)
    {
        public bool DailyRewardDue { get; init; }
    }

    private static readonly string Ahead = MissionDeadline.Format(TestGame.ClockStart.AddHours(20));

    private static readonly Dictionary<string, Screen> Screens = new()
    {
        ["upgrade bought"] = new(p => p.SetInt(StoreKeys.Dollars, 10_000), g => Press(g, Buttons.Upgrades),
            g => Press(g, Buttons.FlyingSpeed), StoreKeys.SpeedLvl, StoreKeys.Dollars),
        ["plane bought"] = new(p => p.SetInt(StoreKeys.Dollars, 100_000), g => { Press(g, Buttons.Shop); g.Host.RunFor(1f); },
            g => { Press(g, Buttons.PlanePrefix + 2); Press(g, Buttons.Buy); }, StoreKeys.PlaneUnlocked(1), StoreKeys.ActivePlane, StoreKeys.Dollars),
        ["rocket bought"] = new(p => p.SetInt(StoreKeys.Dollars, 100_000), g => { Press(g, Buttons.Shop); g.Host.RunFor(1f); Press(g, Buttons.Rockets); g.Host.RunFor(0.5f); },
            g => { Press(g, Buttons.RocketPrefix + 2); Press(g, Buttons.Buy); }, StoreKeys.RocketUnlocked(1), StoreKeys.ActiveRocket, StoreKeys.Dollars),
        ["pilot bought"] = new(p => p.SetInt(StoreKeys.Stars, 1_000), g => { Press(g, Buttons.Shop); g.Host.RunFor(1f); Press(g, Buttons.Pilots); g.Host.RunFor(0.5f); },
            g => { Press(g, Buttons.PilotPrefix + 1); Press(g, Buttons.Buy); }, StoreKeys.PilotUnlocked(0), StoreKeys.ActivePilot, StoreKeys.Stars),
        ["VIP bought"] = new(_ => { }, g => Press(g, Buttons.Vip),
            g => { Press(g, Buttons.Vip); Press(g, Buttons.ConfirmPurchase); UntilMenu(g); }, StoreKeys.Vip, StoreKeys.AvailableSpins),
        ["no ads bought"] = new(_ => { }, _ => { },
            g => { Press(g, Buttons.NoAds); Press(g, Buttons.ConfirmPurchase); }, StoreKeys.NoAds),
        ["name typed"] = new(_ => { }, OpenSettings, TypeName, StoreKeys.PlayerName),
        ["flag and switches"] = new(_ => { }, OpenSettings,
            g => { Press(g, Buttons.Right); Press(g, Buttons.Sound); Press(g, Buttons.Vibration); Press(g, Buttons.ArrowBack); UntilMenu(g); },
            StoreKeys.FlagChoice, StoreKeys.SoundEnabled, StoreKeys.HapticEnabled),
        ["data question answered"] = new(_ => { }, g => { OpenSettings(g); Press(g, Buttons.PrivacyPolicy); },
            g => Press(g, Buttons.ConsentAccept), StoreKeys.GdprConsent),
        ["ranking signed in"] = new(_ => { }, _ => { }, g => Press(g, Buttons.Leaderboard), StoreKeys.LeaderboardActive),
        ["daily reward claimed"] = new(_ => { }, _ => { }, g => { Press(g, Buttons.DailyReward); UntilMenu(g); },
            StoreKeys.DollarsRevenue, StoreKeys.ExpRevenue) { DailyRewardDue = true },
        ["mission prize collected"] = new(p => Missions(p, weeklyCount: 30), g => Press(g, Buttons.Missions),
            g => { Press(g, Buttons.Weekly); Press(g, Buttons.Collect); UntilMenu(g); }, StoreKeys.WeeklyFinished, StoreKeys.DollarsRevenue),
        ["mission skipped by video"] = new(p => Missions(p, weeklyCount: 0), g => Press(g, Buttons.Missions),
            g => { Press(g, Buttons.SkipMissions(1)); g.WatchAdToTheEnd(); g.Host.RunFrames(2); }, StoreKeys.DailyMission1Type, StoreKeys.NextDailyDate1),
        ["wheel spun"] = new(p => p.SetInt(StoreKeys.AvailableSpins, 1), g => { Press(g, Buttons.GamesWindow); Press(g, Buttons.Wheel); },
            g => { Press(g, Buttons.Spin); g.Host.RunUntil(() => !((Retention.WheelOfFortune)g.GameManager.TheWheelOfFortune!).currentWheeling, 60 * 10, "the spin's end"); },
            StoreKeys.AvailableSpins, StoreKeys.SpinNumber),
        ["chest opened"] = new(p => p.SetInt(StoreKeys.AvailableKeys, 3), g => { Press(g, Buttons.GamesWindow); Press(g, Buttons.Chest); g.Host.RunFor(1f); },
            g => { Press(g, Buttons.ChestPrefix + 1); g.Host.RunFor(2f); }, StoreKeys.AvailableKeys, StoreKeys.ChestNumber),
    };

    public static TheoryData<string> ScreenNames => new(Screens.Keys);

    [Theory]
    [MemberData(nameof(ScreenNames))]
    public void A_disk_that_refuses_writes_on_a_menu_screen_loses_nothing_and_the_game_plays_on(string name)
    {
        var screen = Screens[name];
        using var disk = new RefusingDisk();
        using var game = new TestGame(folder: disk.Folder, profile: disk);
        game.AsReturningPlayer(matchesPlayed: 3, dailyRewardDue: screen.DailyRewardDue);
        screen.Profile(disk);
        StartScene.AppStart = false;
        game.EnterArena(2);
        // The daily reward comes up over the menu before its bars have counted.
        if (!screen.DailyRewardDue) game.RunUntilMenuCounted();
        screen.Reach(game);

        disk.Refusing = true;
        screen.Play(game);
        var top = game.GameManager.Screens.Top!.Owner;
        Assert.True(SortOf(game.Scene.Find("SaveWarning")!) > SortOf(top), $"the warning lies under {top.Name}");
        BackToMenu(game);
        game.Host.RunFrames(60);

        AssertKeptAndToldOnce(disk, game, screen.Writes);
        AssertSavedOnceTheDiskHasRoom(disk, game);
    }

    /// <summary>
    /// The disk fills up in the match's last second, and refuses the match's booking, the results, the missions'
    /// count, the reward screen's video and collect, the offer bought after it, the next arena's start and its menu
    /// counting the prize in; the ranking's file and the analytics' file beside the profile refuse their writes too.
    /// </summary>
    [Fact]
    public void A_disk_that_fills_up_as_a_match_ends_loses_nothing_from_the_results_to_the_next_menu()
    {
        using var disk = new RefusingDisk();
        using var game = new TestGame(new Platform.Randomness.SeededRandom(7), folder: disk.Folder, profile: disk);
        // The fourth match brings the offer pop-up after the reward screen, a plane as every rocket is owned.
        game.AsReturningPlayer(matchesPlayed: 3);
        disk.SetInt(StoreKeys.Dollars, 25_000);
        for (int n = 1; n < RocketsShop.ROCKET_COUNT; n++) disk.SetInt(StoreKeys.RocketUnlocked(n), 1);
        disk.SetInt(StoreKeys.LeaderboardActive, 1);
        disk.SetInt(StoreKeys.GdprConsent, (int)GDPROptInStatus.GDPR_ACCEPTED);
        disk.SetInt(StoreKeys.GameRated, 1);
        foreach (string file in new[] { "leaderboard.json.new", "analytics.jsonl" })
            File.CreateSymbolicLink(Path.Combine(disk.Folder, file), "/dev/full");
        game.Launch();
        game.StartMatch();
        var finished = game.GameManager;
        game.Host.RunUntil(() => finished.Clock.timer < 1f, 60 * 60, "the last second of the match");
        // A first place: its stars go to the ranking's file as well as to the profile.
        finished.Stats.score = 100_000;

        disk.Refusing = true;
        game.Host.RunUntil(() => !finished.gameAlive, 60 * 2, "the end of the match");
        game.ClaimPrize();
        game.Host.RunUntil(() => game.Runtime.Ui.FindButton(Buttons.CollectVideo) != null, Frames, "the reward screen's video");
        game.Host.Input.ClickButton(Buttons.CollectVideo);
        game.WatchAdToTheEnd();
        game.Collect();
        game.Host.RunUntil(() => finished.Screens.Top is OfferPopup, Frames, "the offer pop-up");
        int plane = finished.TheOfferPopup.indexNumber;
        Press(game, Buttons.Buy);
        Press(game, Buttons.Play);
        game.Host.RunUntil(() => game.Runtime.Scenes.ActiveScene?.FindComponent<GameManager>() is { } next && next != finished, 60 * 10, "the next arena");
        game.RunUntilMenuCounted();

        AssertKeptAndToldOnce(disk, game, StoreKeys.MatchCounter, StoreKeys.PlayerScoreSlot(0), StoreKeys.TotalStars, StoreKeys.Stars,
            StoreKeys.Dollars, StoreKeys.DollarsRevenue, StoreKeys.CurrentLevelExp, StoreKeys.PlaneUnlocked(plane), StoreKeys.ActivePlane);
        var menu = game.GameManager;
        Assert.Equal((Amount.Format(disk.GetInt(StoreKeys.Dollars)), Amount.Format(disk.GetInt(StoreKeys.Stars))), (menu.DollarsText.Text, menu.StarsText.Text));
        foreach (string file in new[] { "leaderboard.json", "analytics.jsonl" })
            Assert.Contains(game.Log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains(Path.Combine(disk.Folder, file), StringComparison.Ordinal));
        AssertSavedOnceTheDiskHasRoom(disk, game);
    }

    private static void AssertKeptAndToldOnce(RefusingDisk disk, TestGame game, params string[] writes)
    {
        Assert.True(disk.SaveFailing, "the disk refused nothing");
        Assert.True(writes.All(disk.WrittenWhileRefused.Contains),
            $"wrote {string.Join(", ", disk.WrittenWhileRefused)}; not all of {string.Join(", ", writes)}");
        disk.AssertHoldsEverythingWritten(disk, "while the disk refuses");
        Assert.Single(disk.Log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("cannot be saved", StringComparison.Ordinal));
        Assert.Single(game.Log.Lines, l => l.Message == "screen shown: SaveWarning");
    }

    /// <summary>The next arena's start writes the wallet: with room on the disk, that save takes everything kept along.</summary>
    private static void AssertSavedOnceTheDiskHasRoom(RefusingDisk disk, TestGame game)
    {
        disk.Refusing = false;
        game.EnterArena(3);
        game.Host.RunFrames(60);

        Assert.False(disk.SaveFailing);
        Assert.Contains(disk.Log.Lines, l => l.Message == "Progress is saved again.");
        Assert.Single(game.Log.Lines, l => l.Message == "screen shown: SaveWarning");
        using var beside = SqliteProfileStore.Open(disk.Folder, new MemoryLog());
        disk.AssertHoldsEverythingWritten(beside, "read from the file");
    }

    private static void Missions(IProfileStore p, int weeklyCount)
    {
        p.SetInt(StoreKeys.FirstMissionsStart, 0);
        (int Kind, int Count)[] slots = { (1, 2), (0, 0), (10, weeklyCount), (4, 0) };
        for (int i = 0; i < slots.Length; i++)
        {
            var slot = MissionSlots.All[i];
            p.SetInt(slot.KindKey, slots[i].Kind);
            p.SetInt(slot.ValueKey, slots[i].Count);
            p.SetString(slot.DeadlineKey, Ahead);
        }
    }

    private static void OpenSettings(TestGame g)
    {
        Press(g, Buttons.Settings);
        g.Host.RunUntil(() => g.GameManager.MenuSettings.Owner.ActiveSelf, Frames, "the settings");
    }

    private static void TypeName(TestGame g)
    {
        var field = g.GameManager.MenuSettings.NameField;
        g.Host.Input.Click(g.Runtime.Ui.ScreenCenter(field.Owner));
        g.Host.RunFrame();
        g.Host.Input.Type("Ace");
        g.Host.RunFrames(2);
        g.Host.Input.Tap(Key.Enter);
        g.Host.RunFrame();
    }

    /// <summary>Waits (bounded) for the button to be on screen, presses it through the pointer and lets the press land.</summary>
    private static void Press(TestGame g, string button)
    {
        g.Host.RunUntil(() => g.Runtime.Ui.FindButton(button) != null, Frames, button);
        g.Host.Input.ClickButton(button);
        g.Host.RunFrames(2);
    }

    private static int SortOf(SceneObject o) => o.GetComponentInParent<Canvas>()!.SortOrder;

    /// <summary>Esc, as often as it takes (bounded), until the main menu is on top: every screen still answers.</summary>
    private static void BackToMenu(TestGame g)
    {
        var gm = g.GameManager;
        for (int presses = 0; gm.Screens.Top != gm.MainMenu; presses++)
        {
            Assert.True(presses < 5, $"{gm.Screens.Top?.Owner.Name} stays on top of the main menu");
            g.Host.Input.Tap(Key.Escape);
            g.Host.RunFor(0.5f);
        }
    }

    private static void UntilMenu(TestGame g) =>
        g.Host.RunUntil(() => g.GameManager.Screens.Top == g.GameManager.MainMenu, Frames, "the main menu");
}
