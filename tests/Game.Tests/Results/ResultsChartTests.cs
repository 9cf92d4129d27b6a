/*
 * Follows a match from its last moment to the missions: the place is booked, the fight is cleared
 * away, the chart types itself in, the stars come up and the claim button leads on. Most tests
 * start from a FinishedMatch, which has already ended at the wanted place, and then run frames
 * until the chart reaches the state they check. The star tests call ShowStars in a fresh arena
 * instead, so that times count from that call. Timings are measured by counting frames of a
 * sixtieth of a second.
 */
using SkyRumble.Game.Core;
using SkyRumble.Game.Services;
using SkyRumble.Game.Tests.Support;
using SkyRumble.Platform.Services;

namespace SkyRumble.Game.Tests.Results;

public class ResultsChartTests
{
    /// <summary>
    /// Turns frame counts into seconds, and is the slack given to an event that can only show at
    /// the next frame.
    /// </summary>
    private const float FRAME = 1f / 60f;

    private static int StarsShown(GameManager gm)
    {
        // A star counts as shown when the first child of its slot is active; the slot itself is
        // not looked at.
        int shown = 0;
        for (int i = 0; i < 3; i++)
            if (gm.Stars.Transform.GetChild(i).GetChild(0).Owner.ActiveSelf) shown++;
        return shown;
    }

    /// <summary>
    /// A pilot of -1 means none is equipped. From second place down the experience is 2200 less 100
    /// a place, so seventh gets 1500. In the last two cases pilot 1 at level 10 lifts 3000
    /// experience to 3600, and pilot 2 at level 10 lifts 25 league points to 30 and leaves the
    /// experience alone.
    /// </summary>
    [Theory]
    [InlineData(1, -1, 1, 3, 3000, 30)]
    [InlineData(2, -1, 1, 2, 2000, 25)]
    [InlineData(3, -1, 1, 1, 1900, 20)]
    [InlineData(4, -1, 1, 0, 1800, 15)]
    [InlineData(7, -1, 1, 0, 1500, 0)]
    [InlineData(14, -1, 1, 0, 800, 0)]
    [InlineData(20, -1, 1, 0, 200, 0)]
    [InlineData(1, 1, 10, 3, 3600, 30)]
    [InlineData(2, 2, 10, 2, 2000, 30)]
    public void A_final_place_is_booked_and_shown_with_its_stars_experience_and_league_points(int rank, int pilot, int pilotLevel,
        int stars, int exp, int lp)
    {
        using var match = new FinishedMatch(rank, pilot >= 0 ? (pilot, pilotLevel) : null);
        var gm = match.Manager;
        var store = match.Game.Store;
        Assert.Equal((rank, exp, lp), (gm.realPlayerRank, gm.Stats.exp, gm.Stats.lp));
        // The same values must be saved by the time the match has ended, before the chart is typed
        // or a button pressed.
        Assert.Equal((stars, exp, rank), (store.GetInt(StoreKeys.StarsRevenue), store.GetInt(StoreKeys.ExpRevenue), store.GetInt(StoreKeys.LastPlayerRank)));
        // The plain "th" is enough because places here end at 20.
        string place = rank switch { 1 => "1st", 2 => "2nd", 3 => "3rd", _ => rank + "th" };
        Assert.Equal((place, place), (gm.Chart.RankText[0].Text, gm.Chart.RankText[1].Text));

        match.Game.Host.RunUntil(() => gm.Chart.RowsTyped == 6, 60 * 4, "the chart typed in");
        Assert.Equal(stars, StarsShown(gm));
        // The chart has six rows, so a place beyond them takes the last: 14 gives min(14, 6) - 1 =
        // row 5, still labelled 14.
        int row = System.Math.Min(rank, 6) - 1;
        string label = (rank == 1 ? "1.\t " : rank + ". ") + gm.playerName;
        Assert.Equal(label, gm.Chart.RowTexts[row].Text);
        Assert.Equal(FinishedMatch.PlayerScoreFor(rank).ToString(System.Globalization.CultureInfo.InvariantCulture), gm.Chart.RowScores[row].Text);
        Assert.Equal(gm.chartPlayerColor, gm.Chart.RowTexts[row].Color);
        Assert.Equal(gm.chartPlayerColor, gm.Chart.RowScores[row].Color);
        for (int k = 0; k < 6; k++)
            if (k != row) Assert.NotEqual(gm.chartPlayerColor, gm.Chart.RowTexts[k].Color);
    }

    [Fact]
    public void A_player_level_with_the_leader_stays_above_it_on_the_chart()
    {
        // Place 1 gives the player LEADER_SCORE, exactly what the first bot has, so the order of
        // the top two rows rests on the tie alone.
        using var match = new FinishedMatch(1);
        var gm = match.Manager;
        match.Game.Host.RunUntil(() => gm.Chart.RowsTyped == 6, 60 * 4, "the chart typed in");
        Assert.Equal(gm.Chart.RowScores[0].Text, gm.Chart.RowScores[1].Text);
        Assert.Equal("1.\t " + gm.playerName, gm.Chart.RowTexts[0].Text);
        Assert.Equal("2. " + gm.AirplanesComponents[1].airplaneName, gm.Chart.RowTexts[1].Text);
    }

    [Fact]
    public void The_fight_leaves_the_screen_when_the_clock_runs_out()
    {
        using var match = new FinishedMatch(7);
        var gm = match.Manager;
        var hud = gm.Hud;
        Assert.All(hud.ScoreTimerBG, o => Assert.False(o.ActiveSelf));
        Assert.False(hud.FirstRankTexts[0].Owner.ActiveSelf || hud.RankTexts[0].Owner.ActiveSelf || hud.Crosshair.ActiveSelf);
        Assert.False(hud.RespawnPanel.ActiveSelf || hud.KilledByText.Owner.ActiveSelf);
        Assert.Equal(Triggers.Show, hud.BlackController.LastTrigger);
        Assert.All(gm.Rings, r => Assert.False(r.Owner.ActiveSelf));
        Assert.All(gm.Popups.ScorePointAnimators, a => Assert.False(a.Owner.ActiveSelf));
        Assert.False(gm.Walls.ActiveSelf || gm.Names.ActiveSelf || gm.smoothFollow.Enabled || gm.playerAim.Enabled);
        Assert.All(gm.AllPools, p => Assert.False(p.Owner.ActiveSelf));
        Assert.True(gm.Stars.ActiveSelf && gm.Chart.Owner.ActiveSelf);
        Assert.True(match.Game.Log.Contains("screen shown: Chart"));
    }

    [Fact]
    public void A_player_shot_down_in_the_last_moments_stays_in_the_dark_behind_the_results()
    {
        // Starts at a count that cannot occur, so the check below fails if the callback never ran.
        int fades = -1;
        using var match = new FinishedMatch(7, lastMoments: gm =>
        {
            gm.OnPlayerDied("Ace");
            // Taken after the death has set off its own fade; an equal count later means the end
            // of the match did not trigger another.
            fades = gm.Hud.BlackController.TriggerCount;
        });
        var hud = match.Manager.Hud;
        Assert.Equal((Triggers.Show, fades), (hud.BlackController.LastTrigger, hud.BlackController.TriggerCount));
        Assert.False(hud.RespawnPanel.ActiveSelf || hud.KilledByText.Owner.ActiveSelf);
    }

    [Fact]
    public void The_lines_are_typed_in_one_after_another_and_the_claim_button_comes_when_all_are_in()
    {
        using var match = new FinishedMatch(3);
        var gm = match.Manager;
        var chart = gm.Chart;
        var started = new float[6];
        var scored = new float[6];
        var finalNames = new string[6];
        bool buttonBeforeAllIn = false;
        // Frames are run one by one, rather than until a condition, because the moment each line
        // starts and ends has to be noted.
        for (int frame = 1; chart.RowsTyped < 6; frame++)
        {
            Assert.True(frame < 60 * 4, "the chart was not typed in within 4 s");
            match.Game.Host.RunFrame();
            float t = frame * FRAME;
            for (int k = 0; k < 6; k++)
            {
                // Zero means not seen yet, which works because frames count from 1 and t is
                // therefore above zero.
                if (started[k] == 0f && chart.RowTexts[k].Text.Length > 0) started[k] = t;
                if (scored[k] == 0f && chart.RowScores[k].Text.Length > 0)
                {
                    scored[k] = t;
                    // The name is whole once the score appears, and its length gives the expected
                    // typing time: eight characters take 7 to 8.5 frames.
                    finalNames[k] = chart.RowTexts[k].Text;
                }
            }
            // Looked at only while lines are missing, since the button may rightly come in the
            // frame that completes the last one.
            if (chart.RowsTyped < 6 && match.Game.Runtime.Ui.FindButton(Buttons.ClaimPrize) != null) buttonBeforeAllIn = true;
        }

        for (int k = 0; k < 6; k++)
        {
            // Lines start 0.2 s apart from 0.7 s on, so row 3 is due at 1.3 s; the thousandth
            // allows for float rounding.
            Assert.InRange(started[k], 0.7f + 0.2f * k - 1e-3f, 0.7f + 0.2f * k + FRAME);
            // One character a frame (0.01 s is less than a frame), the level and score once the name is whole.
            Assert.InRange(scored[k] - started[k], (finalNames[k].Length - 1) * FRAME, finalNames[k].Length * FRAME + FRAME / 2);
            Assert.False(string.IsNullOrEmpty(chart.RowLevels[k].Text));
            Assert.StartsWith("Lv", chart.RowLevels[k].Text);
        }
        Assert.False(buttonBeforeAllIn, "the claim button came before every line was in");
        match.Game.Host.RunFrame();
        Assert.NotNull(match.Game.Runtime.Ui.FindButton(Buttons.ClaimPrize));
    }

    [Fact]
    public void The_claim_button_works_once_and_leads_on_to_the_missions_a_quarter_second_later()
    {
        using var match = new FinishedMatch(7);
        var game = match.Game;
        var gm = match.Manager;
        var haptics = (RecordingHaptics)game.Runtime.Services.Get<IHaptics>();
        var scene = game.Scene;
        game.Host.RunUntil(() => game.Runtime.Ui.FindButton(Buttons.ClaimPrize) != null, 60 * 4, "the claim button");
        // Earlier vibrations are already in the recorder, so only the difference from this count
        // belongs to the press.
        int light = haptics.Light;
        var button = game.Runtime.Ui.FindButton(Buttons.ClaimPrize)!;
        // The pointer is pressed and released by hand, held for two frames, as a finger would.
        game.Host.Input.Press(game.Runtime.Ui.ScreenCenter(button.Owner));
        game.Host.RunFrames(2);
        game.Host.Input.Release();
        game.Host.RunFrame();

        Assert.True(gm.Chart.claimPrizePressed);
        Assert.Equal(Clips.ClickHard, game.Runtime.Audio.LastOneShot);
        Assert.Equal(light + 1, haptics.Light);
        Assert.Equal((Triggers.Hide, 1.1f), (gm.Chart.ChartController.LastTrigger, gm.Chart.ChartController.Speed));
        int triggers = gm.Chart.ChartController.TriggerCount;
        // A second press goes straight to the handler, past the pointer, and must add neither a
        // trigger nor a vibration.
        gm.Chart.OnButtonClicked(Buttons.ClaimPrize);
        Assert.Equal((triggers, light + 1), (gm.Chart.ChartController.TriggerCount, haptics.Light));

        // Just short of the quarter second, so the missions must still be closed; the next wait
        // gives them ten frames to open.
        game.Host.RunFor(0.2f);
        Assert.False(gm.TheMissions.IsOpen);
        game.Host.RunUntil(() => gm.TheMissions.Owner.ActiveSelf, 10, "the missions with the match's progress");
        Assert.False(gm.Stars.ActiveSelf);
        // The missions open over the same arena, with no scene loaded in between.
        Assert.Same(scene, game.Scene);
    }

    [Theory]
    [InlineData(1, new[] { 0.2f, 0.6f, 1.0f }, true)]
    [InlineData(2, new[] { 0.2f, 0.6f }, false)]
    [InlineData(3, new[] { 0.2f }, false)]
    [InlineData(4, new float[0], false)]
    public void Stars_come_up_one_by_one_with_a_vibration_each_and_a_win_bursts_into_confetti(int rank, float[] times, bool confetti)
    {
        using var game = new TestGame();
        game.AsReturningPlayer(3);
        game.EnterArena(2);
        var gm = game.GameManager;
        var haptics = (RecordingHaptics)game.Runtime.Services.Get<IHaptics>();
        gm.ShowStars(rank);
        Assert.True(gm.Stars.ActiveSelf);

        var appeared = new List<float>();
        var vibrations = new List<float>();
        float confettiAt = -1f;
        int medium = haptics.Medium;
        // Runs for about 2.2 s, past the last expected vibration at 1.8 s, so that a surplus star
        // or vibration would be caught.
        for (int frame = 1; frame < 2.2f / FRAME; frame++)
        {
            float t = frame * FRAME;
            game.Host.RunFrame();
            if (StarsShown(gm) > appeared.Count) appeared.Add(t);
            // Vibrations that fall in one frame are each noted with its time, so the count stays
            // exact.
            for (; medium < haptics.Medium; medium++) vibrations.Add(t);
            if (confettiAt < 0f && gm.ConfettiSystem.Owner.ActiveSelf && gm.ConfettiSystem.IsPlaying) confettiAt = t;
        }

        Assert.Equal(times.Length, appeared.Count);
        for (int i = 0; i < times.Length; i++) Assert.InRange(appeared[i], times[i] - 1e-3f, times[i] + FRAME);
        // A win adds three vibrations for the confetti after those of the stars, six in all; other
        // places have one for each star.
        var expectedVibrations = confetti ? times.Concat(new[] { 1.3f, 1.55f, 1.8f }).ToArray() : times;
        Assert.Equal(expectedVibrations.Length, vibrations.Count);
        for (int i = 0; i < vibrations.Count; i++) Assert.InRange(vibrations[i], expectedVibrations[i] - 1e-3f, expectedVibrations[i] + FRAME);
        if (confetti) Assert.InRange(confettiAt, 1.3f - 1e-3f, 1.3f + FRAME);
        else Assert.Equal(-1f, confettiAt);
    }

    /// <summary>
    /// The first case meets all the conditions, and each of the others breaks one: signed out,
    /// leaderboard not active, or fourth place, which earns no star.
    /// </summary>
    [Theory]
    [InlineData(1, 1, true, true)]
    [InlineData(1, 1, false, false)]
    [InlineData(0, 1, true, false)]
    [InlineData(1, 4, true, false)]
    public void Stars_won_send_the_total_to_the_leaderboard_when_the_player_is_signed_in(int active, int rank, bool signedIn, bool reported)
    {
        using var game = new TestGame();
        game.AsReturningPlayer(3);
        game.Store.SetInt(StoreKeys.LeaderboardActive, active);
        game.Store.SetInt(StoreKeys.TotalStars, 41);
        // A signed-out player is one the games service turns away, even at the menu's quiet sign-in.
        if (!signedIn) game.Runtime.Services.Set<IGamesService>(new RefusingGamesService());
        // The profile and the games service are in place before the arena loads, so what it reads
        // on loading already belongs to the case.
        game.EnterArena(2);
        var games = game.Runtime.Services.Get<IGamesService>();
        if (signedIn) games.SignIn(_ => { });
        game.GameManager.ShowStars(rank);
        // Stays null when the board has no row of the player, which is how an unsent total is
        // recognised.
        long? onBoard = null;
        games.LoadScores(game.Runtime.Services.Get<ServiceSettings>().LeaderboardId, rows => onBoard = rows.SingleOrDefault(r => r.IsLocalPlayer)?.Score);
        // The stored 41 is sent as it stands; ShowStars does not add the new stars to it.
        Assert.Equal(reported ? 41 : null, onBoard);
    }
}
