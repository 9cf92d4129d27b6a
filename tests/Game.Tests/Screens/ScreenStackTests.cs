/*
 * Checks which screens are open, covered and active as the player opens pop-ups, goes back, and
 * moves between menu, match, chart and reward screen. Each test brings a game to a starting
 * screen, sends key presses, clicks or direct calls, runs frames so that they take effect, and
 * then reads the stack through gm.Screens.
 */
using SkyRumble.Game.Core;
using SkyRumble.Game.Screens;
using SkyRumble.Game.Tests.Results;
using SkyRumble.Game.Tests.Rewards;
using SkyRumble.Game.Tests.Support;
using SkyRumble.Platform.Input;

namespace SkyRumble.Game.Tests.Screens;

public class ScreenStackTests
{
    /// <summary>
    /// Steps over the menu, left to right: a letter opens that pop-up (A and B have a back button, C has none, each
    /// built over the one before), "esc" presses Esc, "back:X" clicks X's back button through the pointer, "close:X"
    /// closes X from code. The stack is then read from the bottom, the menu first.
    /// </summary>
    [Theory]
    [InlineData("", "MainMenu")]
    [InlineData("A", "MainMenu A")]
    [InlineData("A A", "MainMenu A")]
    [InlineData("A esc", "MainMenu")]
    [InlineData("A back:A", "MainMenu")]
    [InlineData("A B", "MainMenu A B")]
    [InlineData("A B esc", "MainMenu A")]
    [InlineData("A B esc esc", "MainMenu")]
    [InlineData("A B esc esc esc", "MainMenu")]
    [InlineData("A B back:A", "MainMenu A B")]
    [InlineData("A B back:B back:A", "MainMenu")]
    [InlineData("A B close:A", "MainMenu")]
    [InlineData("A B close:B B", "MainMenu A B")]
    [InlineData("C esc", "MainMenu C")]
    [InlineData("A C esc", "MainMenu A C")]
    [InlineData("A C close:C esc", "MainMenu")]
    public void Screens_open_over_the_menu_and_go_back_in_order(string steps, string expected)
    {
        using var game = new TestGame();
        game.AsReturningPlayer(matchesPlayed: 3);
        game.EnterArena(2);
        game.RunUntilMenuCounted();
        var gm = game.GameManager;
        // The pop-ups are built up front but start closed: with no steps the loop does not run,
        // and the menu must be alone in the stack.
        var popups = new Dictionary<string, TestPopup>
        {
            ["A"] = TestPopup.Build(gm, "A", withBack: true, layer: 0),
            ["B"] = TestPopup.Build(gm, "B", withBack: true, layer: 1),
            ["C"] = TestPopup.Build(gm, "C", withBack: false, layer: 2),
        };
        foreach (var step in steps.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (step == "esc") PressEscape(game);
            else if (step.StartsWith("back:", StringComparison.Ordinal)) game.Host.Input.ClickButton(popups[step[5..]].BackName);
            else if (step.StartsWith("close:", StringComparison.Ordinal)) popups[step[6..]].Close();
            else gm.Screens.Open(popups[step]);
            // A step gets a frame before the next one, so the click in "A B back:A" meets B
            // already lying over A, and both stay open.
            game.Host.RunFrame();
        }

        var stack = expected.Split(' ');
        // The last name is the expected top. In "A B close:A" that is the menu, because closing A
        // also takes down B above it.
        Assert.Equal(stack[^1], gm.Screens.Top!.Owner.Name);
        Screen[] all = [gm.MainMenu, .. popups.Values];
        foreach (var screen in all)
        {
            int at = Array.IndexOf(stack, screen.Owner.Name);
            // A screen in the stack is open, and covered unless it is last. For "MainMenu A B" the
            // pairs are (true, true) for the menu and A, (true, false) for B and (false, false)
            // for C.
            Assert.Equal((at >= 0, at >= 0 && at < stack.Length - 1), (screen.IsOpen, screen.IsCovered));
            // A covered screen keeps its object active, so lying under another screen is not the
            // same as being closed.
            Assert.Equal(at >= 0, screen.Owner.ActiveSelf);
        }
        Assert.Equal(stack.Length > 1, gm.mainMenuHidden);
    }

    [Fact]
    public void The_menu_leaves_the_stack_as_the_match_begins_and_Esc_in_the_match_does_nothing()
    {
        using var game = new TestGame();
        game.AsReturningPlayer(matchesPlayed: 3);
        game.EnterArena(2);
        game.RunUntilMenuCounted();
        var gm = game.GameManager;
        game.StartMatch();
        // The match removes the menu from the stack instead of covering it, so Top is null and the
        // hidden flag, which an open pop-up sets, stays false.
        Assert.Null(gm.Screens.Top);
        Assert.False(gm.mainMenuHidden);
        PressEscape(game);
        game.Host.RunFrames(10);
        Assert.True(gm.gameAlive);
        Assert.Null(gm.Screens.Top);
    }

    [Fact]
    public void Esc_on_the_chart_does_nothing_and_its_claim_button_opens_the_reward_screen_over_it()
    {
        using var match = new FinishedMatch(rank: 3);
        var game = match.Game;
        var gm = match.Manager;
        Assert.Same(gm.Chart, gm.Screens.Top);
        // The claim button is not there as soon as the chart is. Esc is tried once it has
        // appeared, so that the test can tell whether Esc would stand in for pressing it.
        game.Host.RunUntil(() => game.Runtime.Ui.FindButton(Buttons.ClaimPrize) != null, 60 * 5, "the claim button");
        PressEscape(game);
        game.Host.RunFrames(30);
        Assert.False(gm.Chart.claimPrizePressed);
        Assert.Same(gm.Chart, gm.Screens.Top);

        game.ClaimPrize();
        game.Host.RunUntil(() => gm.Screens.Top == gm.MatchReward, 60, "the reward screen");
        Assert.True(gm.Chart.IsCovered);
    }

    /// <summary>
    /// On the reward screen Esc does nothing; with the rating pop-up over it (a good finish from the third match on),
    /// Esc closes the pop-up as its button does, and the next Esc does nothing.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(3, true)]
    public void Esc_on_the_reward_screen_does_nothing_but_closes_the_rating_popup_over_it(int matchesPlayed, bool rating)
    {
        using var r = new RewardScreen(1_000_000, matchesPlayed);
        var gm = r.Manager;
        var popup = r.Screen.RatePopup;
        // After one match there is no pop-up, so the first Esc below meets the reward screen
        // itself; after three it is used up by closing the pop-up.
        Assert.Equal(rating, popup.IsOpen);
        if (rating) Assert.True(r.Screen.IsCovered);

        PressEscape(r.Game);
        Assert.False(popup.IsOpen);
        Assert.Same(r.Screen, gm.Screens.Top);
        PressEscape(r.Game);
        r.Game.Host.RunFrames(30);
        Assert.Same(r.Screen, gm.Screens.Top);
        // Esc must neither collect the reward nor move on to the next arena.
        Assert.False(r.Screen.collected);
        Assert.Equal(0, r.NextArenaLoads);
    }

    private static void PressEscape(TestGame game)
    {
        // The key is down for one frame and up for the next, so that two calls in a row count as
        // two separate presses.
        game.Host.Input.KeyDown(Key.Escape);
        game.Host.RunFrame();
        game.Host.Input.KeyUp(Key.Escape);
        game.Host.RunFrame();
    }
}
