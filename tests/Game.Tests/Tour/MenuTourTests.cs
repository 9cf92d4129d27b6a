using SkyRumble.Game.Content;
using SkyRumble.Game.Core;
using SkyRumble.Game.Shops;
using SkyRumble.Game.Tests.Shops;
using SkyRumble.Game.Tests.Support;
using SkyRumble.Game.Tour;
using SkyRumble.Platform.Input;

namespace SkyRumble.Game.Tests.Tour;

public class MenuTourTests
{
    private const int TourFrames = 60 * 150;

    /// <summary>
    /// The tour on a real menu: the item shop and its tabs, the VIP window and the store's question, the missions, the
    /// settings with the name typed, the wheel and the chests through the games hub, the board, the upgrades shop. A
    /// profile with nothing to spend sees the wheel without turning it and cannot open the chests (the hub's chest
    /// button wants three keys) nor the upgrades shop's pop-up; one with a free spin, three keys and a level free by
    /// video sees all. It buys nothing, watches nothing, leaves every screen it opened and ends by starting a match.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0)]
    [InlineData(3, 1, 3)]
    public void The_tour_shows_the_menu_screens_leaves_each_buys_and_watches_nothing_and_starts_a_match(int speedLevel, int spins, int keys)
    {
        var profile = NotVip();
        using var menu = new ShopMenu(profile, 50_000, (StoreKeys.SpeedLvl, speedLevel), (StoreKeys.AvailableSpins, spins), (StoreKeys.AvailableKeys, keys));
        var before = profile.Copy();
        var tour = new MenuTour(menu.Game.Runtime, TourStops.Menu);
        var seen = Drive(menu.Game, tour);

        Assert.True(tour.Finished);
        bool all = spins > 0;
        string[] shown =
        [
            "ItemShop", "Rockets_Content", "Pilots_Content", "VIPWindow", "PurchaseDialog", "Missions", "Settings", "NameTyped",
            "GamesWindow", "WheelOfFortune", .. all ? ["WheelSpin"] : Array.Empty<string>(),
            "GamesWindow", .. all ? ["ChestsWindow", "ChestOpening"] : Array.Empty<string>(),
            "Leaderboard", "Shop", .. all ? ["BuyOrWatchPopup"] : Array.Empty<string>(),
        ];
        string[] skipped = all ? [] : ["WheelSpin", "ChestsWindow", "BuyOrWatchPopup"];
        Assert.Equal(shown, seen.Shown);
        Assert.Equal(skipped, seen.Skipped);
        Assert.DoesNotContain(menu.Game.Log.Lines, l => l.Message.StartsWith("purchase completed", StringComparison.Ordinal) || l.Message.StartsWith("video shown", StringComparison.Ordinal));
        Assert.Equal(TourStops.TypedName, profile.GetString(StoreKeys.PlayerName));
        Assert.Equal((0, all ? 2 : 0), (profile.GetInt(StoreKeys.AvailableSpins), profile.GetInt(StoreKeys.AvailableKeys)));
        if (!all) Assert.Equal(ChangesOfLookingOnly(speedLevel), profile.ChangesSince(before));
        Assert.True(menu.Manager.startGameButtonPressed);
        Assert.Contains(menu.Game.Log.Lines, l => l.Message.StartsWith($"tour over: {shown.Length} screens shown, {skipped.Length} skipped; playing a match", StringComparison.Ordinal));
    }

    /// <summary>
    /// A player who is not VIP, as the VIP window writes it once its button is pressed (the same to every reader as
    /// having no value), so that pressing it is no change; and who signed in to the leaderboard before, so that
    /// visiting the board is none either.
    /// </summary>
    private static MemoryStore NotVip()
    {
        var profile = new MemoryStore();
        profile.SetInt(StoreKeys.LeaderboardActive, 1);
        profile.SetString(StoreKeys.Vip, StoreKeys.VipOffValue);
        return profile;
    }

    /// <summary>
    /// What the same menu's profile books when the start button is pressed at once (the match's own), with the name the
    /// tour typed and the wheel's plane offer counted on by showing it once.
    /// </summary>
    private static string ChangesOfLookingOnly(int speedLevel)
    {
        var profile = NotVip();
        using var menu = new ShopMenu(profile, 50_000, (StoreKeys.SpeedLvl, speedLevel), (StoreKeys.AvailableSpins, 0), (StoreKeys.AvailableKeys, 0));
        var before = profile.Copy();
        menu.Click(Buttons.StartGame);
        menu.Game.Host.RunUntil(() => menu.Manager.startGameButtonPressed, 60, "the start button answering");
        profile.SetString(StoreKeys.PlayerName, TourStops.TypedName);
        profile.SetInt(StoreKeys.PlanePossibleCount, 2);
        return profile.ChangesSince(before);
    }

    /// <summary>A stop whose button is not there, or whose screen never comes up, is skipped with what is inside it; the tour goes on.</summary>
    [Fact]
    public void Stops_that_cannot_be_reached_are_skipped_with_the_stops_inside_them_and_the_tour_still_ends()
    {
        using var menu = new ShopMenu(0);
        TourStop[] stops =
        [
            new(["NO_SUCH_BUTTON"], "Nowhere", TourStop.Esc, Inside: [new([Buttons.ShopBack], "Inner", TourStop.Esc)]),
            new([Buttons.Upgrades], "NotTheShop", TourStop.Esc),
            new([Buttons.Upgrades], "Shop", Buttons.ShopBack),
        ];
        var tour = new MenuTour(menu.Game.Runtime, stops);
        var seen = Drive(menu.Game, tour);

        Assert.True(tour.Finished);
        Assert.Equal(new[] { "Nowhere", "NotTheShop" }, seen.Skipped);
        Assert.Equal(new[] { "Shop" }, seen.Shown);
    }

    /// <summary>
    /// The screens a launch puts before the menu, and the JAPAN arena's welcome this launch lands on as the menu comes up,
    /// are looked at as stops, then left as a player leaves them; a press
    /// inside a screen and typing into a field are stops of their own, and happen.
    /// </summary>
    [Fact]
    public void The_screens_before_the_menu_and_presses_inside_a_screen_are_stops_too()
    {
        using var game = new TestGame();
        game.AsReturningPlayer(matchesPlayed: 4, dailyRewardDue: true);
        game.Launch();
        TourStop[] stops =
        [
            new([Buttons.Settings], "Settings", Buttons.ArrowBack, Inside:
            [
                TourStop.Act(Buttons.Sound, "SoundSwitch", 1f),
                TourStop.Typed(SettingsScreenBuilder.NameField, "Ace 王牌", "NameTyped"),
            ]),
        ];
        var tour = new MenuTour(game.Runtime, stops);
        var seen = Drive(game, tour);

        Assert.True(tour.Finished);
        Assert.Equal(new[] { "DailyReward", "Missions", "JapanCanvas", "Settings", "SoundSwitch", "NameTyped" }, seen.Shown);
        Assert.Empty(seen.Skipped);
        Assert.Equal(0, game.Store.GetInt(StoreKeys.SoundEnabled, 1));
        Assert.Equal("Ace 王牌", game.Store.GetString(StoreKeys.PlayerName, ""));
    }

    private sealed record Seen(List<string> Shown, List<string> Skipped);

    /// <summary>Feeds the tour's finger and Esc into the game until it is done, within a bound.</summary>
    private static Seen Drive(TestGame game, MenuTour tour)
    {
        int from = game.Log.Lines.Count;
        var input = game.Host.Input;
        for (int frame = 0; frame < TourFrames && !tour.Finished; frame++)
        {
            var (position, held, escape, typed) = tour.Next(game.Host.FrameTime);
            input.Type(typed);
            if (held) input.Press(position);
            else
            {
                input.MoveTo(position);
                input.Release();
            }
            if (escape) input.KeyDown(Key.Escape);
            else input.KeyUp(Key.Escape);
            game.Host.RunFrame();
        }
        var lines = game.Log.Lines.Skip(from).Select(l => l.Message).ToList();
        return new Seen(
            lines.Where(l => l.StartsWith("tour at: ", StringComparison.Ordinal)).Select(l => l["tour at: ".Length..]).ToList(),
            lines.Where(l => l.StartsWith("tour skipped: ", StringComparison.Ordinal)).Select(l => l["tour skipped: ".Length..].Split(' ')[0]).ToList());
    }
}
