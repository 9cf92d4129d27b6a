namespace SkyRumble.Platform.Services;

/// <summary>
/// The ad mediation service as the game uses it outside rewarded videos: the banner strip, pause notices and how an
/// interstitial ended. The interstitial events come on the main thread; a screen that waits for an interstitial
/// takes the first of them.
/// </summary>
public interface IAdMediation
{
    bool BannerShowing { get; }
    void ShowBanner();
    void HideBanner();
    void OnApplicationPause(bool paused);

    /// <summary>The interstitial on screen was closed.</summary>
    event Action InterstitialClosed;

    /// <summary>An interstitial was asked for and could not be shown.</summary>
    event Action InterstitialShowFailed;

    /// <summary>Loading an interstitial failed, so none is ready.</summary>
    event Action InterstitialLoadFailed;
}
