namespace SkyRumble.Platform.Services;

/// <summary>
/// The ad mediation service as far as start-up and the match use it: the banner strip, pause notices and having an
/// interstitial loaded before it is wanted.
/// </summary>
public interface IAdMediation
{
    bool BannerShowing { get; }
    bool IsInterstitialReady { get; }
    void LoadInterstitial();
    void ShowBanner();
    void HideBanner();
    void OnApplicationPause(bool paused);
}
