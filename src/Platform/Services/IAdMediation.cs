namespace SkyRumble.Platform.Services;

/// <summary>
/// The ad mediation service as the game uses it beyond rewarded videos: the banner strip, pause notices and what
/// becomes of an interstitial, reported on the main thread.
/// </summary>
public interface IAdMediation
{
    bool BannerShowing { get; }
    bool IsInterstitialReady { get; }
    void LoadInterstitial();
    void ShowBanner();
    void HideBanner();
    void OnApplicationPause(bool paused);

    /// <summary>Whether the player allows ads to use their data.</summary>
    void SetConsent(bool consent);

    /// <summary>The interstitial on screen was closed.</summary>
    event Action InterstitialClosed;

    /// <summary>An interstitial was asked for and could not be shown.</summary>
    event Action InterstitialShowFailed;

    /// <summary>Loading an interstitial came to nothing: there is none to show.</summary>
    event Action InterstitialLoadFailed;
}
