namespace SkyRumble.Platform.Services;

/// <summary>The ad mediation service as far as start-up and the match use it: the banner strip and pause notices.</summary>
public interface IAdMediation
{
    bool BannerShowing { get; }
    void ShowBanner();
    void HideBanner();
    void OnApplicationPause(bool paused);
}
