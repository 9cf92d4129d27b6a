using SkyRumble.Game.Content;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Diagnostics;
using SkyRumble.Platform.Services;

namespace SkyRumble.Game.Services;

/// <summary>
/// The local ad network: a rewarded video or an interstitial is a full-screen stand-in put into the scene on show,
/// with its countdown and close button, and it reports its outcome when the player closes it. It keeps the banner's
/// state and hears pause notices. What its ads do is set by <see cref="LocalAdMode"/> for a run, or by
/// <see cref="NextOutcome"/> and <see cref="NextInterstitial"/>.
/// </summary>
public sealed class LocalAdMediation : IAdMediation, IRewardedVideos
{
    public const float VIDEO_SECONDS = 7f;
    public const float INTERSTITIAL_SECONDS = 3f;

    private readonly SceneManager scenes;
    private readonly ILog log;
    private bool closedFirst;

    public LocalAdMediation(SceneManager scenes, ILog log, LocalAdMode mode = LocalAdMode.Normal)
    {
        this.scenes = scenes;
        this.log = log;
        (NextOutcome, NextInterstitial) = mode switch
        {
            LocalAdMode.NoFill => (VideoOutcome.NoFill, InterstitialOutcome.NoneLoaded),
            LocalAdMode.Fail => (VideoOutcome.Fails, InterstitialOutcome.FailsToShow),
            LocalAdMode.ClosedFirst => (VideoOutcome.ClosedThenRewarded, InterstitialOutcome.Shows),
            _ => (VideoOutcome.RewardedThenClosed, InterstitialOutcome.Shows),
        };
    }

    /// <summary>The player's data answer as the ads last heard it; null until they heard one.</summary>
    public bool? Consent { get; private set; }

    public void SetConsent(bool consent)
    {
        Consent = consent;
        log.Info(consent ? "ads: consent given" : "ads: consent refused");
    }

    /// <summary>How rewarded videos go from now on.</summary>
    public VideoOutcome NextOutcome { get; set; }

    /// <summary>How interstitials go from now on.</summary>
    public InterstitialOutcome NextInterstitial { get; set; }

    /// <summary>The ad on screen, if one is.</summary>
    public LocalAdScreen? Showing { get; private set; }

    public bool IsRewardedVideoAvailable => NextOutcome != VideoOutcome.NoFill;

    public event Action RewardedVideoClosed = delegate { };
    public event Action RewardedVideoRewarded = delegate { };
    public event Action<bool> RewardedVideoAvailabilityChanged = delegate { };
    public event Action RewardedVideoShowFailed = delegate { };

    public event Action InterstitialClosed = delegate { };
    public event Action InterstitialShowFailed = delegate { };
    public event Action InterstitialLoadFailed = delegate { };

    public void ShowRewardedVideo()
    {
        switch (NextOutcome)
        {
            case VideoOutcome.NoFill:
                log.Info("rewarded video: none to show, the local ad network has no fill");
                RewardedVideoAvailabilityChanged(false);
                return;
            case VideoOutcome.Fails:
                log.Warn("rewarded video failed to show: the local ad network was told to fail");
                RewardedVideoShowFailed();
                return;
        }
        if (SceneToShowIn("rewarded video") is not { } scene) return;
        closedFirst = NextOutcome == VideoOutcome.ClosedThenRewarded;
        Showing = LocalAdScreenBuilder.Build(scene, LocalAdKind.RewardedVideo, VIDEO_SECONDS, OnVideoClosed);
        log.Info("video shown: rewarded");
    }

    private void OnVideoClosed(bool watched)
    {
        Showing = null;
        if (!watched)
        {
            log.Info("video closed: rewarded, before its end (no reward)");
            RewardedVideoClosed();
            return;
        }
        log.Info(closedFirst ? "video closed: rewarded, the close reported before the reward" : "video closed: rewarded");
        if (closedFirst)
        {
            RewardedVideoClosed();
            RewardedVideoRewarded();
        }
        else
        {
            RewardedVideoRewarded();
            RewardedVideoClosed();
        }
    }

    /// <summary>An interstitial is loaded and can be shown.</summary>
    public bool IsInterstitialReady { get; private set; }

    public int InterstitialsShown { get; private set; }

    public void LoadInterstitial()
    {
        IsInterstitialReady = NextInterstitial != InterstitialOutcome.NoneLoaded;
        if (IsInterstitialReady) return;
        log.Info("interstitial not loaded: the local ad network has none");
        InterstitialLoadFailed();
    }

    /// <summary>Shows the loaded interstitial; it reports its close, or that it could not be shown.</summary>
    public void ShowInterstitial()
    {
        if (!IsInterstitialReady || NextInterstitial == InterstitialOutcome.FailsToShow)
        {
            log.Warn(IsInterstitialReady
                ? "Failed to show interstitial: the local ad network was told to fail"
                : "Failed to show interstitial: none is loaded");
            InterstitialShowFailed();
            return;
        }
        if (SceneToShowIn("interstitial") is not { } scene) return;
        IsInterstitialReady = false;
        InterstitialsShown++;
        Showing = LocalAdScreenBuilder.Build(scene, LocalAdKind.Interstitial, INTERSTITIAL_SECONDS, OnInterstitialClosed);
        log.Info("video shown: interstitial");
    }

    private void OnInterstitialClosed(bool watched)
    {
        Showing = null;
        log.Info(watched ? "video closed: interstitial" : "video closed: interstitial, before its end");
        InterstitialClosed();
    }

    /// <summary>
    /// The scene an ad goes into. One ad at a time: a request while one is on screen can only come from code, since
    /// the ad covers every button, and it is left unanswered so the ad already showing keeps its outcome.
    /// </summary>
    private Scene? SceneToShowIn(string what)
    {
        if (Showing != null)
        {
            log.Warn($"{what} not shown: another ad is on screen");
            return null;
        }
        var scene = scenes.ActiveScene;
        if (scene == null) log.Warn($"{what} not shown: there is no scene to show it in");
        return scene;
    }

    public void ValidateIntegration() => log.Warn("Editor cannot show mediation test");

    public bool Paused { get; private set; }

    public bool BannerShowing { get; private set; }

    public void ShowBanner()
    {
        if (!BannerShowing) log.Info("banner shown");
        BannerShowing = true;
    }

    public void HideBanner() => BannerShowing = false;

    public void OnApplicationPause(bool paused) => Paused = paused;
}
