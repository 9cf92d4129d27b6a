namespace SkyRumble.Game.Services;

/// <summary>The advertising back end over the local ad service: its banner, its interstitials and its rewarded videos.</summary>
public sealed class LocalAdvertisement(LocalAdMediation ads) : AdvertisementBase
{
    /// <summary>Loads an interstitial, and another each time one closes.</summary>
    public override void Initialize()
    {
        ads.InterstitialClosed += ads.LoadInterstitial;
        ads.LoadInterstitial();
    }

    public override void ShowBanner(Action? onShown)
    {
        ads.ShowBanner();
        onShown?.Invoke();
    }

    public override void HideBanner(Action? onHidden)
    {
        ads.HideBanner();
        onHidden?.Invoke();
    }

    public override bool IsInterstitialAvailable() => ads.IsInterstitialReady;

    public override bool IsRewardedVideoAvailable() => ads.IsRewardedVideoAvailable;

    /// <summary>
    /// Reports true when the interstitial closes and false when it cannot be shown. Nothing is shown, and nothing
    /// reported, when no interstitial is ready or another ad is still on screen.
    /// </summary>
    public override void ShowInterstitial(Action<bool> onShown)
    {
        if (!ads.IsInterstitialReady || ads.Showing != null) return;
        void Closed() => Done(true);
        void Failed() => Done(false);
        void Done(bool shown)
        {
            ads.InterstitialClosed -= Closed;
            ads.InterstitialShowFailed -= Failed;
            onShown(shown);
        }
        ads.InterstitialClosed += Closed;
        ads.InterstitialShowFailed += Failed;
        ads.ShowInterstitial();
    }

    /// <summary>
    /// Reports, when the video closes, whether its reward had come, and false when it cannot be shown. Screens that
    /// offer a video go through the rewarded-video adapter instead, which also grants a reward reported after the close.
    /// </summary>
    public override void ShowRewardedVideo(Action<bool> onRewardedFinished)
    {
        if (!ads.IsRewardedVideoAvailable || ads.Showing != null) return;
        bool completed = false;
        void Rewarded() => completed = true;
        void Closed() => Done(completed);
        void Failed() => Done(false);
        void Done(bool rewarded)
        {
            ads.RewardedVideoRewarded -= Rewarded;
            ads.RewardedVideoClosed -= Closed;
            ads.RewardedVideoShowFailed -= Failed;
            onRewardedFinished(rewarded);
        }
        ads.RewardedVideoRewarded += Rewarded;
        ads.RewardedVideoClosed += Closed;
        ads.RewardedVideoShowFailed += Failed;
        ads.ShowRewardedVideo();
    }

    public override void ShowTestSuite() => ads.ValidateIntegration();
}
