namespace SkyRumble.Platform.Services;

/// <summary>The banner strip at the screen's edge.</summary>
public interface IBannerAds
{
    bool IsShowing { get; }
    void ShowBanner();
    void HideBanner();
}
