namespace SkyRumble.Game.Services;

/// <summary>An advertising back end: the banner, interstitials and rewarded videos of one ad service.</summary>
public abstract class AdvertisementBase
{
    public abstract void HideBanner(Action? onHidden);
    public abstract void Initialize();
    public abstract bool IsInterstitialAvailable();
    public abstract bool IsRewardedVideoAvailable();
    public abstract void ShowBanner(Action? onShown);

    /// <summary>Pacing belongs to the manager; a back end of its own has nothing to wait for.</summary>
    public virtual bool IsInterstitialTimerReady() => true;

    public abstract void ShowInterstitial(Action<bool> onShown);

    /// <param name="onRewardedFinished">Called once the video is closed, with whether it was watched to its reward.</param>
    public abstract void ShowRewardedVideo(Action<bool> onRewardedFinished);

    public abstract void ShowTestSuite();
}
