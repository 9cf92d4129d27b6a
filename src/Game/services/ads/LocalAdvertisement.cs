using SkyRumble.Platform.Services;

namespace SkyRumble.Game.Services;

/// <summary>The advertising back end over the local ad service: its banner, its interstitials and its rewarded videos.</summary>
public sealed class LocalAdvertisement(LocalAdMediation ads) : AdvertisementBase
{
    public override void Initialize() => ads.LoadInterstitial();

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

    /// <summary>Nothing is shown, and nothing reported, when no interstitial is ready.</summary>
    public override void ShowInterstitial(Action<bool> onShown)
    {
        if (!ads.IsInterstitialReady) return;
        ads.ShowInterstitial(onShown);
    }

    /// <summary>
    /// Reports, when the video closes, whether its reward had come. Screens that offer a video go through the
    /// rewarded-video adapter instead, which also grants a reward reported after the close.
    /// </summary>
    public override void ShowRewardedVideo(Action<bool> onRewardedFinished)
    {
        if (!ads.IsRewardedVideoAvailable) return;
        IRewardedVideos videos = ads;
        bool completed = false;
        void Rewarded()
        {
            completed = true;
            videos.RewardedVideoRewarded -= Rewarded;
        }
        void Closed()
        {
            videos.RewardedVideoClosed -= Closed;
            onRewardedFinished(completed);
        }
        videos.RewardedVideoRewarded += Rewarded;
        videos.RewardedVideoClosed += Closed;
        ads.ShowRewardedVideo();
    }

    public override void ShowTestSuite() => ads.ValidateIntegration();
}
