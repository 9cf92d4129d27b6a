using SkyRumble.Game.Core;
using SkyRumble.Game.Rewards;
using SkyRumble.Game.Services;
using SkyRumble.Game.Tests.Support;
using SkyRumble.Platform.Services;

namespace SkyRumble.Game.Tests.Rewards;

/// <summary>How a test's rewarded video ends.</summary>
public enum VideoEnd { Rewarded, RewardedAfterClose, ClosedEarly, FailsToShow, NoneToShow }

/// <summary>
/// A real match cut short at a chosen score, then its reward screen on screen, as the missions screen's back arrow
/// opens it. The coins the screen books are read from the profile, before or after the next arena merged them. What
/// the ad network does is told here only, so the tests read the same whatever network stands in.
/// </summary>
public sealed class RewardScreen : IDisposable
{
    private readonly int dollarsBefore;
    private readonly VideoEnd video;
    private bool interstitialReloads = true;

    /// <param name="matchesPlayed">Matches finished before this one.</param>
    /// <param name="key">A key was picked up in the match.</param>
    public RewardScreen(int score, int matchesPlayed = 1, bool vip = false, bool noAds = false, VideoEnd video = VideoEnd.Rewarded,
        int gameRated = 0, bool key = false)
    {
        Game = new TestGame();
        Game.AsReturningPlayer(matchesPlayed);
        Game.Store.SetInt(StoreKeys.GameRated, gameRated);
        GameManager.VIP_MODE_ENABLED = vip;
        GameManager.NO_ADS_ENABLED = noAds;
        this.video = video;
        Ads.NextOutcome = video switch
        {
            VideoEnd.Rewarded or VideoEnd.ClosedEarly => VideoOutcome.RewardedThenClosed,
            VideoEnd.RewardedAfterClose => VideoOutcome.ClosedThenRewarded,
            VideoEnd.FailsToShow => VideoOutcome.Fails,
            _ => VideoOutcome.NoFill,
        };
        Game.EnterArena(2);
        dollarsBefore = Game.Store.GetInt(StoreKeys.Dollars);
        PlayMatchTo(score, key);
        Manager.OnMissionsSkipped();
    }

    public TestGame Game { get; }
    public GameManager Manager => Game.GameManager;
    public MissionReward Screen => Manager.MatchReward;
    public LocalAdMediation Ads => (LocalAdMediation)Game.Runtime.Services.Get<IAdMediation>();

    /// <summary>Coins booked since the screen's match began, pending or already merged into the balance.</summary>
    public int Booked => Game.Store.GetInt(StoreKeys.Dollars) + Game.Store.GetInt(StoreKeys.DollarsRevenue) - dollarsBefore;

    /// <summary>How often the game asked for the next arena.</summary>
    public int NextArenaLoads => Game.Log.Lines.Count(l => l.Message.StartsWith("next arena scene", StringComparison.Ordinal));

    /// <summary>Starts the match of the arena now on screen and lets its clock run out at once with that score.</summary>
    public void PlayMatchTo(int score, bool key = false)
    {
        Game.StartMatch();
        var gm = Manager;
        gm.Stats.score = score;
        gm.Stats.keyCollected = key;
        gm.Clock.Tick(gm.Clock.timer + 0.1f);
        Game.Host.RunUntil(() => !gm.gameAlive, 5, "the end of the match");
    }

    public void Click(string button) => Game.Host.Input.ClickButton(button);

    /// <summary>Presses the video button and, if a video comes up, watches it to its end or skips it, as the test set it to.</summary>
    public void WatchVideo()
    {
        Click(Buttons.CollectVideo);
        if (Ads.Showing == null) return;
        if (video == VideoEnd.ClosedEarly) Game.SkipAd();
        else Game.WatchAdToTheEnd();
    }

    /// <summary>Presses "COLLECT" and watches an interstitial that follows to its end.</summary>
    public void Collect()
    {
        Click(Buttons.Collect);
        if (Ads.Showing == null) return;
        if (!interstitialReloads) Ads.NextInterstitial = InterstitialOutcome.NoneLoaded;
        Game.WatchAdToTheEnd();
    }

    /// <summary>How the next interstitial goes: shown or failing to show, and whether the one loaded after it loads.</summary>
    public void NextInterstitial(bool shows, bool reloads)
    {
        Ads.NextInterstitial = shows ? InterstitialOutcome.Shows : InterstitialOutcome.FailsToShow;
        interstitialReloads = reloads;
    }

    /// <summary>An interstitial shown by someone else and watched to its end, so the pacing starts again from then.</summary>
    public void ShowInterstitialNow()
    {
        Game.Runtime.Services.Get<AdvertisementManager>().ShowInterstitial(null);
        if (Ads.Showing != null) Game.WatchAdToTheEnd();
    }

    /// <summary>The network loads and shows another interstitial, which reports its close as any does.</summary>
    public void AnotherInterstitialCloses()
    {
        Ads.NextInterstitial = InterstitialOutcome.Shows;
        Ads.LoadInterstitial();
        Ads.ShowInterstitial();
        Game.WatchAdToTheEnd();
    }

    /// <summary>The coin amount before <paramref name="start"/> and in every frame after it while it counts.</summary>
    public List<int> CountedAmounts(Action start)
    {
        var seen = new List<int> { Screen.currentDollars };
        start();
        Game.Host.RunUntil(() =>
        {
            if (seen[^1] != Screen.currentDollars) seen.Add(Screen.currentDollars);
            return !Screen.Counting;
        }, 400, "the coins counting in");
        return seen;
    }

    /// <summary>Runs on until an interstitial may be shown again.</summary>
    public void WaitForInterstitialPacing()
    {
        var ads = Game.Runtime.Services.Get<AdvertisementManager>();
        Game.Host.RunUntil(ads.IsInterstitialTimerReady, 60 * 40, "the interstitial pacing");
    }

    public void Dispose() => Game.Dispose();
}
