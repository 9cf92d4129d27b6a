using SkyRumble.Platform.Diagnostics;
using SkyRumble.Platform.Services;

namespace SkyRumble.Game.Services;

/// <summary>
/// Placeholder ad mediation until the local ad network exists: it keeps the banner's state and hears pause notices,
/// so the start-up and match rules can be followed and tested.
/// </summary>
public sealed class LocalAdMediation(ILog log) : IAdMediation
{
    public bool BannerShowing { get; private set; }
    public bool Paused { get; private set; }

    public void ShowBanner()
    {
        if (!BannerShowing) log.Info("banner shown");
        BannerShowing = true;
    }

    public void HideBanner() => BannerShowing = false;

    public void OnApplicationPause(bool paused) => Paused = paused;
}
