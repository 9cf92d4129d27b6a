using SkyRumble.Platform.Diagnostics;
using SkyRumble.Platform.Services;

namespace SkyRumble.Game.Services;

/// <summary>
/// Placeholder ad mediation until the local ad network exists: it keeps the banner's state and hears pause notices,
/// and a rewarded video ends at once with the outcome it is set to give, so the start-up, match and reward rules can
/// be followed and tested. The local network's own video screen, with its countdown, replaces that.
/// </summary>
public sealed class LocalAdMediation(ILog log) : IAdMediation, IRewardedVideos
{
    /// <summary>How the next rewarded video ends.</summary>
    public VideoOutcome NextOutcome { get; set; } = VideoOutcome.RewardedThenClosed;

    public bool IsRewardedVideoAvailable => NextOutcome != VideoOutcome.NoFill;

    public event Action RewardedVideoClosed = delegate { };
    public event Action RewardedVideoRewarded = delegate { };
    public event Action<bool> RewardedVideoAvailabilityChanged = delegate { };
    public event Action RewardedVideoShowFailed = delegate { };

    public void ShowRewardedVideo()
    {
        log.Info("rewarded video: " + NextOutcome);
        switch (NextOutcome)
        {
            case VideoOutcome.RewardedThenClosed:
                RewardedVideoRewarded();
                RewardedVideoClosed();
                break;
            case VideoOutcome.ClosedThenRewarded:
                RewardedVideoClosed();
                RewardedVideoRewarded();
                break;
            case VideoOutcome.ClosedWithoutReward:
                RewardedVideoClosed();
                break;
            case VideoOutcome.Fails:
                RewardedVideoShowFailed();
                break;
            case VideoOutcome.NoFill:
                RewardedVideoAvailabilityChanged(false);
                break;
        }
    }

    public bool BannerShowing { get; private set; }

    /// <summary>An interstitial is loaded and can be shown.</summary>
    public bool IsInterstitialReady { get; private set; }

    /// <summary>Whether the next interstitial shows (true) or fails to show (false).</summary>
    public bool NextInterstitialShows { get; set; } = true;

    /// <summary>Whether interstitials load (false: every load fails, as when the network has nothing to show).</summary>
    public bool InterstitialsLoad { get; set; } = true;

    public int InterstitialsShown { get; private set; }

    public event Action InterstitialClosed = delegate { };
    public event Action InterstitialShowFailed = delegate { };
    public event Action InterstitialLoadFailed = delegate { };

    public void LoadInterstitial()
    {
        IsInterstitialReady = InterstitialsLoad;
        if (!IsInterstitialReady) InterstitialLoadFailed();
    }

    /// <summary>
    /// Shows the loaded interstitial; it closes at once (or fails to show) and the next one is loaded, as after a real
    /// close, so a failed reload is reported after the close.
    /// </summary>
    public void ShowInterstitial(Action<bool> onShown)
    {
        if (!IsInterstitialReady) return;
        bool shown = NextInterstitialShows;
        if (shown) InterstitialsShown++;
        else log.Warn("Failed to show interstitial: the local ad network was told to fail");
        onShown(shown);
        if (shown) InterstitialClosed();
        else InterstitialShowFailed();
        LoadInterstitial();
    }

    public void ValidateIntegration() => log.Warn("Editor cannot show mediation test");
    public bool Paused { get; private set; }

    public void ShowBanner()
    {
        if (!BannerShowing) log.Info("banner shown");
        BannerShowing = true;
    }

    public void HideBanner() => BannerShowing = false;

    public void OnApplicationPause(bool paused) => Paused = paused;
}
