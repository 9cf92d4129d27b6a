/*
 * Runs a whole game headlessly and checks the main menu: what it shows, where its buttons lead,
 * how it fits the window and what it stores. Most tests get their game from MenuAfter, which
 * prepares the profile and enters an arena; the others build a TestGame themselves, because they
 * launch it or need more in the store first. Input goes in through game.Host.Input, frames run
 * until a condition holds, and the result is read from GameManager or the store.
 * StartScene.AppStart and GameManager.VIP_MODE_ENABLED are static, so their values are shared
 * between games, and a test that enters an arena directly sets AppStart to false beforehand.
 */
using SkyRumble.Game.Content;
using SkyRumble.Game.Core;
using SkyRumble.Game.Screens;
using SkyRumble.Game.Tests.Support;
using SkyRumble.Platform.Input;
using SkyRumble.Platform.Timing;

namespace SkyRumble.Game.Tests.Menu;

public class MainMenuTests
{
    /// <summary>
    /// 120 frames: the limit a wait here gives a screen to come or go before the test fails, and
    /// also the fixed run of frames used where a screen should have settled before it is looked at.
    /// </summary>
    private const int ShowFrames = 60 * 2;

    /// <summary>An arena's menu on a profile with this many matches behind it, entered as after a match (not a launch).</summary>
    private static TestGame MenuAfter(int matches, bool vip = false, int width = 540, int height = 960)
    {
        // The profile, the two static flags and the window size all have to be in place before
        // EnterArena, because callers read buttons and screen shape straight after it without
        // running more frames. The caller owns the game that comes back and disposes of it.
        var game = new TestGame();
        game.AsReturningPlayer(matches);
        StartScene.AppStart = false;
        GameManager.VIP_MODE_ENABLED = vip;
        game.Runtime.Screen.Width = width;
        game.Runtime.Screen.Height = height;
        game.EnterArena(2);
        return game;
    }

    /// <summary>
    /// Reads the name of the scene object that carries the topmost screen. With no screen on the
    /// stack it throws instead of giving a name, so a wait built on it needs the stack to stay
    /// filled.
    /// </summary>
    private static string Top(TestGame game) => game.GameManager.Screens.Top!.Owner.Name;

    [Fact]
    public void A_new_install_opens_the_main_menu_under_the_third_sky_without_missions_ranking_or_games()
    {
        // AsReturningPlayer is left out here, and that is what makes this profile a new install.
        using var game = new TestGame();
        game.Launch();
        game.RunUntilMenuCounted();
        var gm = game.GameManager;

        Assert.Equal("MainMenu", Top(game));
        // The expected sky is looked up through FirstMatchSky, so moving that constant moves the
        // expectation with it.
        Assert.Equal(gm.Skyboxes[ArenaLayout.FirstMatchSky].Top, gm.TheSceneLook.SkyTop);
        Assert.Equal((false, false, false), (gm.ButtonMissions.ActiveSelf, gm.ButtonRanking.ActiveSelf, gm.ButtonGames.ActiveSelf));
    }

    /// <summary>
    /// After one match only the games button is there; the second match adds missions and ranking.
    /// VIP shows all three, even with no match played.
    /// </summary>
    [Theory]
    [InlineData(1, false, false, false, true)]
    [InlineData(2, false, true, true, true)]
    [InlineData(0, true, true, true, true)]
    [InlineData(1, true, true, true, true)]
    public void The_missions_ranking_and_games_buttons_come_with_matches_played_or_with_vip(int matches, bool vip, bool missions, bool ranking, bool games)
    {
        using var game = MenuAfter(matches, vip);
        var gm = game.GameManager;

        Assert.Equal((missions, ranking, games), (gm.ButtonMissions.ActiveSelf, gm.ButtonRanking.ActiveSelf, gm.ButtonGames.ActiveSelf));
        // The no-ads button follows VIP alone, whatever the number of matches: it is there for a
        // player without VIP and gone with it.
        Assert.Equal(!vip, gm.No_Ads_Button.ActiveSelf);
    }

    [Fact]
    public void The_first_menu_of_a_launch_opens_on_the_missions_whose_way_back_brings_up_the_menu_and_its_bars()
    {
        // Two matches are enough for the missions to be unlocked, and Launch instead of EnterArena
        // makes this the first menu of a run.
        using var game = new TestGame();
        game.AsReturningPlayer(2);
        game.Launch();
        var gm = game.GameManager;
        game.Host.RunUntil(() => gm.TheMissions.Owner.ActiveSelf, ShowFrames, "the missions screen");

        Assert.Equal("Missions", Top(game));
        // While the missions stand in front, the menu is not open yet and the league bar must hold
        // its count, or the player would miss it.
        Assert.False(gm.MainMenu.IsOpen);
        Assert.False(gm.TheLeagueBar.Counting);

        game.Host.Input.ClickButton(Buttons.ArrowBack);
        game.Host.RunUntil(() => Top(game) == "MainMenu", ShowFrames, "the menu");
        // No assert follows, so this wait is itself the check that the bars get through their
        // count once the menu is up.
        game.RunUntilMenuCounted();
    }

    /// <summary>Every way off the menu leads to a screen, and both Esc and its back arrow come back to the menu.</summary>
    [Theory]
    [InlineData(Buttons.Missions, "Missions", Buttons.ArrowBack, false)]
    [InlineData(Buttons.GamesWindow, "GamesWindow", Buttons.ArrowBack, false)]
    [InlineData(Buttons.Leaderboard, "Leaderboard", Buttons.ArrowBack, false)]
    [InlineData(Buttons.Missions, "Missions", Buttons.ArrowBack, true)]
    [InlineData(Buttons.GamesWindow, "GamesWindow", Buttons.ArrowBack, true)]
    [InlineData(Buttons.Leaderboard, "Leaderboard", Buttons.ArrowBack, true)]
    public void Each_sub_screen_opens_from_its_button_and_returns_to_the_menu(string button, string screen, string back, bool byEscape)
    {
        using var game = MenuAfter(3);
        game.RunUntilMenuCounted();
        var gm = game.GameManager;

        game.Host.Input.ClickButton(button);
        // The click alone must put the screen on the stack and mark the menu hidden. The screen's
        // object may become active only some frames later, which is what the wait below is for.
        Assert.Equal(screen, Top(game));
        Assert.True(gm.mainMenuHidden);
        game.Host.RunUntil(() => gm.Screens.Top!.Owner.ActiveSelf, ShowFrames, screen);

        // With byEscape the back button's name goes unused; both ways must end on the menu with
        // its hidden mark taken off.
        if (byEscape) game.Host.Input.Tap(Key.Escape);
        else game.Host.Input.ClickButton(back);
        game.Host.RunUntil(() => Top(game) == "MainMenu", ShowFrames, "back to the menu");
        Assert.False(gm.mainMenuHidden);
    }

    [Fact]
    public void The_start_button_does_nothing_while_the_settings_cover_the_menu()
    {
        using var game = MenuAfter(3);
        game.RunUntilMenuCounted();
        var gm = game.GameManager;
        // The button is fetched while the menu is still uncovered, since a lookup can give null
        // for a button that is not available.
        var start = game.Runtime.Ui.FindButton(Buttons.StartGame)!;

        game.Host.Input.ClickButton(Buttons.Settings);
        game.Host.RunFrames(ShowFrames);
        // Clicks the button object itself instead of pointing at it, so the press arrives although
        // the settings lie on top. Only the game's own handling can then keep the match from
        // starting.
        start.Click();
        game.Host.RunFrames(5);

        Assert.False(gm.startGameButtonPressed);
        Assert.Equal("Settings", Top(game));
    }

    /// <summary>
    /// Height over width is about 2.17 in the first row, 1.33 in the second and 1.78 in the third.
    /// The usual 1.78 counts as neither tall nor wide.
    /// </summary>
    [Theory]
    [InlineData(1080, 2340, true, false)]
    [InlineData(1536, 2048, false, true)]
    [InlineData(1080, 1920, false, false)]
    public void The_screen_shape_is_noted_for_the_previews_on_tall_screens_and_scales_the_overlay_by_height_on_wide_ones(int width, int height, bool tall, bool wide)
    {
        using var game = MenuAfter(3, width: width, height: height);
        var gm = game.GameManager;

        Assert.Equal(tall, gm.IsTallScreen);
        Assert.Equal(wide, gm.Hud.OverlayMatchesHeight);
    }

    /// <summary>
    /// On a tall phone, a wide tablet and the usual shape, every panel, button and pill of the menu, of each shop tab,
    /// of the VIP window and of a card still to come lies inside the window: nothing is cut off at its sides.
    /// </summary>
    [Theory]
    [InlineData(1080, 2340)]
    [InlineData(1536, 2048)]
    [InlineData(540, 960)]
    public void Every_graphic_of_the_menu_its_shop_tabs_and_its_windows_lies_inside_the_window(int width, int height)
    {
        using var game = MenuAfter(3, width: width, height: height);
        game.RunUntilMenuCounted();
        var gm = game.GameManager;
        // Findings from all screens are gathered here and asserted once at the end, so a single
        // failure names every graphic that sticks out.
        var outside = new List<string>();
        outside.AddRange(Outside(game, gm.MainMenu));

        game.Host.Input.ClickButton(Buttons.Shop);
        game.Host.RunUntil(() => gm.TheItemShop.IsOpen, ShowFrames, "the shop");
        foreach (var tab in new[] { Buttons.Rockets, Buttons.Pilots, Buttons.Planes })
        {
            outside.AddRange(Outside(game, gm.TheItemShop));
            game.Host.Input.ClickButton(tab);
        }
        game.Host.Input.Tap(Key.Escape);
        game.Host.RunUntil(() => Top(game) == "MainMenu", ShowFrames, "back from the shop");

        // The cast to Screen gives both tuples a common type, without which the array would not
        // compile.
        foreach (var (button, screen) in new[] { (Buttons.Vip, (Screen)gm.TheVIPWindow), (Buttons.Settings, gm.MenuSettings) })
        {
            // After coming back from the previous screen the next button may not be found at once,
            // so the click waits for it.
            game.Host.RunUntil(() => game.Runtime.Ui.FindButton(button) != null, ShowFrames, button);
            game.Host.Input.ClickButton(button);
            // Being open is not enough: Outside skips images that are not active in the hierarchy,
            // so measuring too early would find nothing and pass for the wrong reason.
            game.Host.RunUntil(() => screen.IsOpen && screen.Owner.ActiveInHierarchy, ShowFrames, button);
            outside.AddRange(Outside(game, screen));
            game.Host.Input.Tap(Key.Escape);
            game.Host.RunUntil(() => Top(game) == "MainMenu", ShowFrames, "back from " + button);
        }

        Assert.Empty(outside);
    }

    /// <summary>Each card's back arrow sits on its corner clear of the title's ribbon, on the menu's screens and the upgrades pop-up.</summary>
    [Theory]
    [InlineData(Buttons.Missions, null)]
    [InlineData(Buttons.Settings, null)]
    [InlineData(Buttons.GamesWindow, null)]
    [InlineData(Buttons.Leaderboard, null)]
    [InlineData(Buttons.Vip, null)]
    [InlineData(Buttons.Upgrades, null)]
    [InlineData(Buttons.Upgrades, Buttons.FlyingSpeed)]
    public void The_back_arrow_of_each_card_keeps_clear_of_its_title_ribbon(string button, string? inside)
    {
        // MenuAfter enters the arena by itself, which would be too late for the speed level stored
        // below, so the same steps are done here one by one.
        using var game = new TestGame();
        game.AsReturningPlayer(3);
        StartScene.AppStart = false;
        GameManager.VIP_MODE_ENABLED = false;
        // The next speed level is free by video, so its row opens the pop-up.
        game.Store.SetInt(StoreKeys.SpeedLvl, 3);
        game.EnterArena(2);
        game.RunUntilMenuCounted();
        var gm = game.GameManager;

        // A null inside means one press that opens a card from the menu. Otherwise the second
        // press is made on that card and opens the pop-up over it.
        foreach (var press in inside == null ? [button] : new[] { button, inside })
        {
            game.Host.Input.ClickButton(press);
            game.Host.RunUntil(() => gm.Screens.Top is { IsOpen: true } top && top.Owner.ActiveInHierarchy && top.BackButton != null && top != gm.MainMenu,
                ShowFrames, press);
            // For the second press the card underneath may already meet the wait above, so these
            // frames give the pop-up time to come to the top and any opening movement time to end.
            game.Host.RunFrames(ShowFrames);
        }

        var screen = gm.Screens.Top!;
        game.Runtime.Ui.LayoutAll();
        var arrow = Rect(screen.BackButton!.Owner);
        var images = new List<Platform.UI.UiImage>();
        screen.Owner.GetComponentsInChildren(images);
        // Ribbons are recognised only by a name ending in "Ribbon". The check that some were found
        // keeps a renamed ribbon from turning the loop below into a test of nothing.
        var ribbons = images.Where(i => i.Owner.ActiveInHierarchy && i.Owner.Name.EndsWith("Ribbon", StringComparison.Ordinal)).ToList();
        Assert.NotEmpty(ribbons);
        foreach (var ribbon in ribbons)
        {
            var r = Rect(ribbon.Owner);
            // Two rectangles overlap when they do so on both axes. The comparisons are strict, so
            // touching edges pass: an arrow ending at X 50 is clear of a ribbon starting at X 50.
            bool overlap = arrow.X < r.Right && r.X < arrow.Right && arrow.Y < r.Top && r.Y < arrow.Top;
            Assert.False(overlap, $"{screen.Owner.Name}: the back arrow {arrow} overlaps {ribbon.Owner.Name} {r}");
        }
    }

    /// <summary>
    /// Gives the object's rectangle in canvas units. It is only as fresh as the last layout, so
    /// LayoutAll comes first, and an object without a RectTransform makes it throw.
    /// </summary>
    private static Platform.UI.UiRect Rect(Platform.Core.SceneObject o) => o.GetComponent<Platform.UI.RectTransform>()!.CanvasRect;

    /// <summary>The shown graphics of a screen that reach past its canvas, which covers the window exactly.</summary>
    private static IEnumerable<string> Outside(TestGame game, Screen screen)
    {
        // Laying out first brings the rectangles up to date with the window and the screen just
        // opened.
        game.Runtime.Ui.LayoutAll();
        var size = screen.Owner.GetComponentInParent<Platform.UI.Canvas>()!.Size;
        var images = new List<Platform.UI.UiImage>();
        screen.Owner.GetComponentsInChildren(images);
        // One canvas unit of tolerance for rounding: a left edge at -0.5 passes, one at -1.5 is
        // reported.
        const float slack = 1f;
        // Hidden graphics are left out, so the screen must be showing when this is called. ToList
        // takes the measurements now, before the caller closes the screen.
        return images.Where(i => i.Owner.ActiveInHierarchy)
            .Select(i => (i.Owner.Name, Rect: i.Owner.GetComponent<Platform.UI.RectTransform>()!.CanvasRect))
            .Where(r => r.Rect.X < -slack || r.Rect.Y < -slack || r.Rect.Right > size.X + slack || r.Rect.Top > size.Y + slack)
            .Select(r => $"{screen.Owner.Name}/{r.Name} at {r.Rect} in {size}").ToList();
    }

    /// <summary>The name typed into the menu's field, as it is kept: never empty, at most 13 characters, none split.</summary>
    [Theory]
    [InlineData("Ace", "Ace")]
    [InlineData("ABCDEFGHIJKLMNOPQRST", "ABCDEFGHIJKLM")]
    [InlineData("abcdefghijkl\U0001F600", "abcdefghijkl")]
    [InlineData("abcdefghijkle\u0301", "abcdefghijkl")]
    [InlineData("飞行员小明", "飞行员小明")]
    [InlineData("", "Player")]
    [InlineData("   ", "Player")]
    public void A_typed_name_is_stored_as_the_name_rule_keeps_it(string typed, string stored)
    {
        // The limit counts UTF-16 units but cuts only between whole characters. Twelve letters and
        // an emoji make 14 units, so the emoji goes as a whole and 12 remain; an e with a
        // combining accent is treated the same way and leaves no bare e. Blank input falls back to
        // "Player".
        using var game = MenuAfter(3);
        game.RunUntilMenuCounted();
        var gm = game.GameManager;

        game.Host.Input.ClickButton(Buttons.Playername);
        Assert.True(gm.NameField.IsFocused);
        game.Host.Input.Type(typed);
        // Gives the field frames to take in the typed text before Enter ends the editing.
        game.Host.RunFrames(2);
        game.Host.Input.Tap(Key.Enter);

        Assert.False(gm.NameField.IsFocused);
        // The saved name and the one the running game holds must agree, so both are compared.
        Assert.Equal(stored, game.Store.GetString(StoreKeys.PlayerName));
        Assert.Equal(stored, gm.playerName);
    }

    [Fact]
    public void Backspace_takes_off_a_whole_character_and_a_press_elsewhere_ends_editing()
    {
        using var game = MenuAfter(3);
        game.RunUntilMenuCounted();
        var gm = game.GameManager;

        game.Host.Input.ClickButton(Buttons.Playername);
        // The emoji is a surrogate pair of two UTF-16 units. One Backspace has to remove both,
        // since removing one would leave half a character behind "Jo".
        game.Host.Input.Type("Jo\U0001F600");
        game.Host.RunFrames(1);
        game.Host.Input.Tap(Key.Backspace);
        // The middle of the 540 by 960 window. Enter is never pressed here, so a stored name
        // proves that this press ended the editing and saved it.
        game.Host.Input.Click(new System.Numerics.Vector2(270, 480));

        Assert.Equal("Jo", game.Store.GetString(StoreKeys.PlayerName));
    }

    /// <summary>
    /// One spin is enough by itself, while keys count only from three up: two keys leave the mark
    /// off.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false)]
    [InlineData(1, 0, true)]
    [InlineData(0, 2, false)]
    [InlineData(0, 3, true)]
    public void The_games_mark_shows_with_a_spin_or_enough_keys_for_a_chest(int spins, int keys, bool shown)
    {
        var game = new TestGame();
        using (game)
        {
            game.AsReturningPlayer(3);
            StartScene.AppStart = false;
            // Spins and keys must be stored before the arena is entered, because the mark is read
            // right after it.
            game.Store.SetInt(StoreKeys.AvailableSpins, spins);
            game.Store.SetInt(StoreKeys.AvailableKeys, keys);
            game.EnterArena(2);

            Assert.Equal(shown, game.GameManager.MainMenu.MarkShown(MainMenuScreen.GAMES_MARK));
        }
    }

    /// <summary>
    /// A VIP player's first menu of each calendar day gives 5 spins and 5 keys; more menus that day give nothing. A day
    /// stored in any other form than the calendar's (a culture's short date) is some other day.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("12/23/2026")]
    [InlineData("2026-12-22")]
    public void A_vip_player_gets_the_daily_spins_and_keys_once_a_day(string? storedDay)
    {
        // The test clock starts on 2026-12-23. The rows stand for no stored day, that same day in
        // a culture's form, and the day before; each must lead to a gift on the first menu.
        using var game = new TestGame();
        game.AsReturningPlayer(3);
        StartScene.AppStart = false;
        if (storedDay != null) game.Store.SetString(StoreKeys.VipNextRewardDay, storedDay);
        GameManager.VIP_MODE_ENABLED = true;
        var clock = (ManualDeviceClock)game.Runtime.DeviceClock;

        // Two menus on one day: the figures are read after the second, so a repeated gift would
        // show as 10 instead of 5.
        game.EnterArena(2);
        game.EnterArena(3);
        var sameDay = (game.Store.GetInt(StoreKeys.AvailableSpins), game.Store.GetInt(StoreKeys.AvailableKeys), game.GameManager.availableSpins);
        clock.Now = clock.Now.AddDays(1);
        game.EnterArena(4);

        Assert.Equal((5, 5, 5), sameDay);
        Assert.Equal((10, 10), (game.Store.GetInt(StoreKeys.AvailableSpins), game.Store.GetInt(StoreKeys.AvailableKeys)));
        // The key holds the day of the latest gift, here the day the clock was moved to, and not a
        // day still to come.
        Assert.Equal("2026-12-24", game.Store.GetString(StoreKeys.VipNextRewardDay));
    }
}
