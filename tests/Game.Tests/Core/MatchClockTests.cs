/*
 * Runs the match clock inside a real arena and checks what depends on it: the timer's text and
 * colour, the last-five count, the ticking sound, the end of the match, the start button and the
 * bot score updates. Most tests enter through SecondLaunchInMatch, which starts a match in arena 1
 * for a player with one match behind them, then run frames until the clock reaches the moment of
 * interest. Since frames move the clock in small steps, times are checked within narrow ranges or
 * just either side of an edge.
 */
using SkyRumble.Game.Core;
using SkyRumble.Game.Tests.Support;
using SkyRumble.Platform.Math;

namespace SkyRumble.Game.Tests.Core;

public class MatchClockTests
{
    private static TestGame SecondLaunchInMatch(out GameManager gm)
    {
        var game = new TestGame();
        game.AsReturningPlayer(1);
        game.EnterArena(1);
        game.StartMatch();
        gm = game.GameManager;
        return game;
    }

    private static void RunUntilClock(TestGame game, float secondsLeft) =>
        game.Host.RunUntil(() => game.GameManager.Clock.timer <= secondsLeft, 60 * 100, $"the clock reaching {secondsLeft}");

    [Fact]
    public void The_clock_counts_down_blinks_red_in_the_last_eleven_seconds_and_counts_the_last_five()
    {
        using var game = SecondLaunchInMatch(out var gm);
        // Just above 11 the text is still white. At 10.9 the clock is in second 10, which is even
        // and so red; at 9.5 it is in second 9 and white again.
        RunUntilClock(game, 11.05f);
        Assert.Equal(Color.White, gm.Hud.TimerText[0].Color);

        RunUntilClock(game, 10.9f);
        Assert.True(gm.Clock.timerCurrentRedColored);
        var red = gm.Hud.TimerText[0].Color;
        Assert.True(red.R > 0.9f && red.G < 0.5f && red.B < 0.4f, $"the clock is {red}, not red");
        Assert.Equal("00:10", gm.Hud.TimerText[0].Text);

        RunUntilClock(game, 9.5f);
        Assert.Equal("00:09", gm.Hud.TimerText[0].Text);
        Assert.Equal("00:09", gm.Hud.TimerText[1].Text);
        Assert.Equal(Color.White, gm.Hud.TimerText[0].Color);
        Assert.False(gm.Hud.Last5SecondText[0].Owner.ActiveSelf);

        var seen = new List<string>();
        int shows = 0;
        game.Host.RunUntil(() =>
        {
            var text = gm.Hud.Last5SecondText[0].Text;
            // The condition runs over and over during the wait, so a text is added only when
            // visible and different from the last one. That leaves one entry per number shown.
            if (gm.Hud.Last5SecondText[0].Owner.ActiveSelf && (seen.Count == 0 || seen[^1] != text))
            {
                seen.Add(text);
                Assert.Equal(text, gm.Hud.Last5SecondText[1].Text);
            }
            // Counting triggers separately from texts shows that the animation plays once per
            // number, not once per frame.
            shows = gm.Hud.Last5SecondAnimator[0].TriggerCount;
            return !gm.gameAlive;
        }, 60 * 12, "the end of the match");

        Assert.Equal(new[] { "5", "4", "3", "2", "1" }, seen);
        Assert.Equal(5, shows);
        Assert.Equal(5, gm.Hud.Last5SecondAnimator[1].TriggerCount);
        Assert.Equal("00:00", gm.Hud.TimerText[0].Text);
        Assert.Equal(0f, gm.Clock.timer);
        Assert.True(gm.ClockTickingSound.Volume < 0.05f || !gm.ClockTickingSound.IsPlaying);
    }

    [Fact]
    public void The_ticking_clock_fades_in_over_fifty_frames_at_five_seconds()
    {
        using var game = SecondLaunchInMatch(out var gm);
        RunUntilClock(game, 5.999f);
        game.Host.RunUntil(() => gm.ClockTickingSound.IsPlaying, 10, "the ticking");
        float first = gm.ClockTickingSound.Volume;
        // A fade of fifty equal steps starts near 1/50 = 0.02, and the 49 frames that follow bring
        // it to full volume.
        Assert.InRange(first, 0.01f, 0.05f);
        game.Host.RunFrames(49);
        Assert.Equal(1f, gm.ClockTickingSound.Volume, 3);
    }

    [Fact]
    public void The_match_ends_when_the_clock_passes_zero_and_the_next_arena_follows_the_arena_law()
    {
        using var game = SecondLaunchInMatch(out var gm);
        RunUntilClock(game, 0.5f);
        Assert.True(gm.gameAlive);
        game.Host.RunUntil(() => !gm.gameAlive, 60, "the end");
        // The end of play does not clear GameRunning; it stays true through the results and is
        // false only once the next arena is up.
        Assert.True(GameManager.GameRunning);
        Assert.False(StartScene.AppStart);
        Assert.Equal(2, game.Store.GetInt("Match_Counter"));
        Assert.True(gm.Chart.Owner.ActiveSelf);

        game.ClaimPrize();
        game.Collect();
        game.Host.RunUntil(() => game.Scene.BuildIndex != 1, 60, "the next arena");
        game.Host.RunFrames(2);
        // Two matches are now counted, and the fixed early order gives scene 3 for that number.
        Assert.Equal(3, game.Scene.BuildIndex);
        Assert.False(GameManager.GameRunning);
        Assert.Equal(45f, game.GameManager.Clock.timer);
    }

    [Fact]
    public void The_start_button_works_once_and_not_while_a_screen_covers_the_menu()
    {
        using var game = new TestGame();
        game.AsReturningPlayer();
        game.EnterArena(2);
        var gm = game.GameManager;
        var cover = TestPopup.Build(gm, "Cover", withBack: true);
        gm.Screens.Open(cover);
        // Pressed while the cover is open, so it must do nothing; the cover has to close before
        // StartMatch can work.
        gm.OnButtonClicked("StartGame");
        Assert.False(gm.gameAlive);

        cover.Close();
        game.StartMatch();
        Assert.True(gm.startGameButtonPressed);
        Assert.True(gm.Hud.Crosshair.ActiveSelf);
        Assert.Null(gm.Owner.Transform.Parent);
        Assert.True(gm.ClickSound.IsPlaying);
        float before = gm.Clock.timer;
        gm.OnButtonClicked("StartGame");
        // No frame runs between the two readings, so a difference could only come from the second
        // press.
        Assert.Equal(before, gm.Clock.timer);
    }

    [Fact]
    public void Bot_scores_update_three_seconds_in_and_then_after_each_drawn_interval()
    {
        using var game = SecondLaunchInMatch(out var gm);
        game.Host.RunFor(2.9f);
        Assert.Equal(0, gm.BotScoreUpdates);
        game.Host.RunUntil(() => gm.BotScoreUpdates == 1, 12, "the first bot update");
        // The clock starts at 45, so an update three seconds in falls at about 42, give or take a
        // few frames.
        Assert.InRange(gm.Clock.timer, 45f - 3.05f, 45f - 2.95f);
        // Read only after the first update because the wait is drawn while the match runs.
        // Stopping 0.05 short of it and then running 0.1 more brackets the second update from both
        // sides.
        float interval = gm.Clock.UPDATE_BOT_SCORES_INTERVALL;
        Assert.InRange(interval, 0.25f, 1.5f);
        game.Host.RunFor(interval - 0.05f);
        Assert.Equal(1, gm.BotScoreUpdates);
        game.Host.RunFor(0.1f);
        Assert.Equal(2, gm.BotScoreUpdates);
    }
}
