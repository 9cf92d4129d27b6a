/*
 * Covers the consent question from the first start to a later change of mind, together with the
 * promotion that gates the loading. On a first start the arena loads only after an answer, while a
 * returning player gets the loading and the promotion side by side. An answer has to reach the
 * store, the attribution client and the ad network, and only an acceptance counts as an analytics
 * start. The last test checks the executor that brings results from other threads onto the frame
 * loop.
 */
using SkyRumble.Game.Core;
using SkyRumble.Game.Services;
using SkyRumble.Game.Services.Promotion;
using SkyRumble.Game.Tests.Settings;
using SkyRumble.Game.Tests.Support;
using SkyRumble.Platform.Services;

namespace SkyRumble.Game.Tests.Promotion;

public class ConsentTests
{
    /// <summary>More frames than the loading would take if it did not wait.</summary>
    private const int WaitFrames = 60 * 10;

    /// <summary>
    /// The first start asks before the arena loads and waits for the answer; the answer is kept, tells attribution
    /// and the ads, and only an acceptance starts the analytics.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_first_start_asks_and_loads_the_arena_once_answered(bool accept)
    {
        using var game = new TestGame();
        int analyticsStarted = 0;
        // Subscribed before the boot so that no answer can be missed. The handler counts
        // acceptances only, so a refusal leaves it at 0.
        game.Runtime.Services.Get<CrossPromoManager>().Callbacks.ConsentAnswered += accepted => analyticsStarted += accepted ? 1 : 0;
        SkyRumbleGame.Boot(game.Runtime);
        // Proves the waiting: after more frames than loading needs, the question must still be
        // open and the promotion unfinished.
        game.Host.RunFrames(WaitFrames);

        Assert.NotNull(game.Runtime.Ui.FindButton(Buttons.ConsentAccept));
        Assert.False(game.StartScene.PromoDone);
        Assert.Equal(GDPROptInStatus.GDPR_FIRST_LAUNCH, game.Promotion().IsGDPROptIn());

        game.Host.Input.ClickButton(accept ? Buttons.ConsentAccept : Buttons.ConsentRefuse);
        game.Host.RunUntil(() => game.Scene.FindComponent<GameManager>() != null, TestGame.StartupFrames, "reaching the arena");

        var expected = accept ? GDPROptInStatus.GDPR_ACCEPTED : GDPROptInStatus.GDPR_REFUSED;
        Assert.Equal((int)expected, game.Store.GetInt(StoreKeys.GdprConsent, -1));
        // The cast reaches OptedIn on the local client, which the test reads to see what
        // attribution was told.
        Assert.Equal(accept, ((LocalAttributionClient)game.Runtime.Services.Get<IAttributionClient>()).OptedIn);
        Assert.Equal(accept, game.AdNetwork().Consent);
        Assert.Equal(accept ? 1 : 0, analyticsStarted);
        Assert.Equal(accept, game.Log.Contains(CrossPromoCallbacks.ANALYTICS_AFTER_CONSENT));
    }

    /// <summary>A later start does not ask again: it shows what is new over the loading and does not wait for it.</summary>
    [Fact]
    public void A_second_start_does_not_ask_and_shows_whats_new_without_waiting()
    {
        using var first = new TestGame();
        first.Launch(consent: false);

        // Sharing the folder lets the second game read the refusal the first one stored.
        using var second = new TestGame(folder: first.Folder);
        SkyRumbleGame.Boot(second.Runtime);
        second.Host.RunFrames(3);
        // The promotion counts as done while its close button is still on screen, which shows that
        // the loading does not wait for the player to close it.
        Assert.True(second.StartScene.PromoDone);
        Assert.Null(second.Runtime.Ui.FindButton(Buttons.ConsentAccept));
        Assert.NotNull(second.Runtime.Ui.FindButton(Buttons.PromotionClose));

        second.Host.Input.ClickButton(Buttons.PromotionClose);
        Assert.Null(second.Runtime.Ui.FindButton(Buttons.PromotionClose));
        second.Host.RunUntil(() => second.Scene.FindComponent<GameManager>() != null, TestGame.StartupFrames, "reaching the arena");
        Assert.False(second.GameManager.IsFirstStart);
        Assert.Equal((int)GDPROptInStatus.GDPR_REFUSED, second.Store.GetInt(StoreKeys.GdprConsent, -1));
    }

    /// <summary>The settings' privacy button brings the question back, and a changed answer is kept and heard.</summary>
    [Fact]
    public void The_privacy_button_asks_again_and_keeps_a_changed_answer()
    {
        using var m = new SettingsMenu();
        int analyticsStarted = 0;
        m.Game.Runtime.Services.Get<CrossPromoManager>().Callbacks.ConsentAnswered += accepted => analyticsStarted += accepted ? 1 : 0;
        m.Open();

        m.Click(Buttons.PrivacyPolicy);
        // A refusal adds nothing to the count, so the 1 expected at the end comes from the later
        // acceptance alone.
        m.Click(Buttons.ConsentRefuse);
        m.Game.Host.RunFrame();
        Assert.Equal((int)GDPROptInStatus.GDPR_REFUSED, m.Game.Store.GetInt(StoreKeys.GdprConsent, -1));
        Assert.False(m.Game.AdNetwork().Consent);
        Assert.Null(m.Game.Runtime.Ui.FindButton(Buttons.ConsentAccept));

        m.Click(Buttons.PrivacyPolicy);
        m.Click(Buttons.ConsentAccept);
        m.Game.Host.RunFrame();
        Assert.Equal((int)GDPROptInStatus.GDPR_ACCEPTED, m.Game.Store.GetInt(StoreKeys.GdprConsent, -1));
        Assert.True(m.Game.AdNetwork().Consent);
        Assert.Equal(1, analyticsStarted);
        // Answering the question must lead back to the settings screen it was opened from.
        Assert.Same(m.Screen, m.Manager.Screens.Top);
    }

    /// <summary>The loading starts once, whoever says the promotion is finished and however often.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_promotion_is_finished_once_however_many_callers_say_so(bool firstStart)
    {
        using var game = new TestGame();
        if (!firstStart) game.AsReturningPlayer();
        SkyRumbleGame.Boot(game.Runtime);
        game.Host.RunFrames(2);
        // On a first start the promotion finishes only after an answer, so one is given before the
        // extra calls. A returning player is not asked.
        if (firstStart) game.Host.Input.ClickButton(Buttons.ConsentAccept);
        game.Host.RunFrames(2);
        var start = game.StartScene;
        // The promotion has already reported its end by itself, so these two calls are surplus and
        // must not start another load.
        start.OnTarnwickPromoFinished();
        start.OnTarnwickPromoFinished();
        game.Host.RunFrames(2);

        Assert.True(game.Log.Contains("TarnwickPromotionController > START"));
        Assert.Equal(firstStart, start.GetComponent<TarnwickPromotionController>()!.firstAppStart);
        Assert.Equal(1, start.LoadsStarted);
    }

    /// <summary>Results posted from another thread wait for the next frame and then run on the main thread, in the order posted.</summary>
    [Fact]
    public async Task Posted_results_run_on_the_next_frame_in_order()
    {
        using var game = new TestGame();
        SkyRumbleGame.Boot(game.Runtime);
        game.Host.RunFrame();
        // The test makes its own executor and ties it to the game's scenes, so its queue is worked
        // off by the frames run below.
        var executor = new MainThreadExecutor();
        executor.Start(game.Runtime.Scenes);
        var ran = new List<int>();
        var threads = new HashSet<int>();
        int worker = -1;

        await Task.Run(() =>
        {
            worker = Environment.CurrentManagedThreadId;
            for (int i = 0; i < 50; i++)
            {
                // Each callback needs its own copy, as a for loop shares one variable among its
                // closures and all of them would otherwise see 50.
                int n = i;
                executor.Post(() =>
                {
                    ran.Add(n);
                    threads.Add(Environment.CurrentManagedThreadId);
                    // Posted while the queue is being worked off. It must wait for the following
                    // frame, so the first frame yields exactly 0 to 49 and the second adds 50.
                    if (n == 49) executor.Post(() => ran.Add(50));
                });
            }
        });
        Assert.Empty(ran);
        // Read after the await, because the method may resume on another thread than it began on.
        // This is the thread that runs the frames.
        int mainThread = Environment.CurrentManagedThreadId;
        Assert.NotEqual(worker, mainThread);

        game.Host.RunFrame();
        Assert.Equal(Enumerable.Range(0, 50), ran);
        // The set holds a single id only if all fifty callbacks ran on the thread that ran the
        // frame.
        Assert.Equal(new[] { mainThread }, threads);
        game.Host.RunFrame();
        Assert.Equal(50, ran[^1]);
    }
}
