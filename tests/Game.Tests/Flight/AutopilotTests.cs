/*
 * Lets the Autopilot play through the simulated pointer and checks that it gets past whatever
 * stands before a match, then flies properly. Each test sets up a game, creates an autopilot on
 * its runtime and calls Step once per frame. Step turns the autopilot's answer into pointer input
 * and runs the frame, so its next decision sees the result. All loops are bounded by a frame
 * count, so a stuck autopilot fails an assertion instead of hanging.
 */
using SkyRumble.Game;
using SkyRumble.Game.Services.Promotion;
using SkyRumble.Game.Core;
using SkyRumble.Game.Flight;
using SkyRumble.Game.Services;
using SkyRumble.Game.Tests.Support;
using SkyRumble.Platform.Services;

namespace SkyRumble.Game.Tests.Flight;

public class AutopilotTests
{
    /// <summary>
    /// The second value makes every so many frames a long one, with 0 for none; the third is the
    /// screen density, 96 unless given.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(3, 0)]
    [InlineData(4, 0)]
    [InlineData(1, 7)]
    [InlineData(2, 0, 192f)]
    public void The_autopilot_presses_play_and_flies_rolls_and_loops_through_the_pointer(int arena, int longFrameEvery, float dpi = 96f)
    {
        using var game = new TestGame();
        // At twice the standard density the default window is a small screen, whose touch scale shrinks every swipe.
        game.Runtime.Screen.Dpi = dpi;
        game.AsReturningPlayer(1);
        game.EnterArena(arena);
        var autopilot = new Autopilot(game.Runtime);
        int loops = 0;
        bool wasLooping = false;
        // 1800 frames are 30 seconds at the normal frame time, and more in the row with long
        // frames.
        for (int frame = 0; frame < 60 * 30; frame++)
        {
            // A loaded machine drops long frames now and then, and each one swallows the next roll request.
            game.Host.FrameTime = longFrameEvery > 0 && frame % longFrameEvery == 0 ? 0.09f : 1f / 60f;
            Step(game, autopilot);
            var player = game.GameManager.Controls[0];
            // currentLoop stays true over many frames, so only its change from false to true
            // counts as a loop.
            if (player.currentLoop && !wasLooping) loops++;
            wasLooping = player.currentLoop;
        }
        var gm = game.GameManager;
        Assert.True(gm.gameAlive);
        Assert.True(gm.Controls[0].BarrelRolls >= 2, $"{gm.Controls[0].BarrelRolls} rolls");
        Assert.True(loops >= 1, "no loop");
        // The allowed height depends on the map, so the limits are taken from the arena being
        // flown.
        var (ground, roof) = Control.LimitsFor(gm.CurrentMapType);
        Assert.InRange(gm.Airplanes[0].Transform.Position.Y, ground, roof);
    }

    [Theory]
    [InlineData(LocalAdKind.RewardedVideo)]
    [InlineData(LocalAdKind.Interstitial)]
    public void The_autopilot_closes_an_ad_once_its_close_button_shows_and_goes_on_to_play(LocalAdKind kind)
    {
        using var game = new TestGame();
        game.AsReturningPlayer(1);
        game.EnterArena(2);
        var network = game.AdNetwork();
        int rewards = 0;
        ((IRewardedVideos)network).RewardedVideoRewarded += () => rewards++;
        if (kind == LocalAdKind.RewardedVideo) network.ShowRewardedVideo();
        else network.ShowInterstitial();
        var autopilot = new Autopilot(game.Runtime);

        int frames = 0;
        while (network.Showing != null && frames++ < LocalAds.AdFrames) Step(game, autopilot);
        Assert.Null(network.Showing);
        // Closing a rewarded video pays exactly once; an interstitial pays nothing.
        Assert.Equal(kind == LocalAdKind.RewardedVideo ? 1 : 0, rewards);
        // The first menu of the launch opens on the missions, which it leaves before it plays.
        for (frames = 0; !game.GameManager.startGameButtonPressed && frames < 60 * 6; frames++) Step(game, autopilot);
        Assert.True(game.GameManager.startGameButtonPressed);
    }

    [Fact]
    public void The_autopilot_claims_the_daily_reward_that_is_up_and_goes_on_to_play()
    {
        using var game = new TestGame();
        game.AsReturningPlayer(3, dailyRewardDue: true);
        game.EnterArena(2);
        // Read with the reward window open but unclaimed, so the 500 checked at the end is the
        // claim alone.
        int dollars = game.Store.GetInt(StoreKeys.Dollars);
        Assert.True(game.GameManager.TheDailyReward.IsOpen);
        var autopilot = new Autopilot(game.Runtime);

        for (int frames = 0; !game.GameManager.startGameButtonPressed && frames < 60 * 10; frames++) Step(game, autopilot);
        Assert.True(game.GameManager.startGameButtonPressed);
        Assert.Equal(dollars + 500, game.Store.GetInt(StoreKeys.Dollars));
    }

    /// <summary>A first start asks the data question before any arena: a run that plays by itself answers no and goes on to play.</summary>
    [Fact]
    public void On_a_first_start_the_autopilot_answers_the_data_question_no_and_plays()
    {
        using var game = new TestGame();
        SkyRumbleGame.Boot(game.Runtime);
        game.Host.RunFrame();
        var autopilot = new Autopilot(game.Runtime);
        // No arena exists while the question is up, so the manager is looked for anew each frame
        // and may be missing. The loop ends when one is found with its match running.
        for (int frame = 0; frame < TestGame.StartupFrames * 2 && game.Scene.FindComponent<GameManager>() is not { gameAlive: true }; frame++)
            Step(game, autopilot);
        Assert.True(game.GameManager.gameAlive);
        // The default of -1 keeps an answer that was never stored from passing as a refusal.
        Assert.Equal((int)GDPROptInStatus.GDPR_REFUSED, game.Store.GetInt(StoreKeys.GdprConsent, -1));
        Assert.False(File.Exists(Path.Combine(game.Folder, "analytics.jsonl")));
    }

    /// <summary>
    /// Plays one frame. The autopilot is given the same frame time that the host then runs, so a
    /// caller that varies it must set it first.
    /// </summary>
    private static void Step(TestGame game, Autopilot autopilot)
    {
        var (position, held) = autopilot.Next(game.Host.FrameTime);
        if (held) game.Host.Input.Press(position);
        else
        {
            // Moves before releasing, so that a press ends at the autopilot's new position and not
            // at the last held one.
            game.Host.Input.MoveTo(position);
            game.Host.Input.Release();
        }
        game.Host.RunFrame();
    }
}
