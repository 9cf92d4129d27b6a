using SkyRumble.Game.Core;
using SkyRumble.Platform.Diagnostics;
using SkyRumble.Platform.Storage;

namespace SkyRumble.Game.Services;

/// <summary>
/// The one way into advertising: it applies the player's no-ads purchase and spaces interstitials at least
/// <see cref="InterstitialDelay"/> seconds apart, counted from start-up, then hands the rest to its back end.
/// Rewarded videos are never suppressed: the player asks for them.
/// </summary>
public sealed class AdvertisementManager
{
    public const int DEFAULT_INTERSTITIAL_DELAY = 30;
    private const string NoConfiguration = "Advertisement configuration no present";

    private readonly AdvertisementBase? _advertisement;
    private readonly IProfileStore store;
    private readonly ILog log;
    private readonly Func<double> secondsSinceStart;
    private double _lastInterstitialShowed;

    /// <param name="secondsSinceStart">A clock that only moves forward: a device clock set back must not stop the ads for good.</param>
    public AdvertisementManager(AdvertisementBase? backEnd, IProfileStore store, ILog log, Func<double> secondsSinceStart,
        int interstitialDelay = DEFAULT_INTERSTITIAL_DELAY)
    {
        _advertisement = backEnd;
        this.store = store;
        this.log = log;
        this.secondsSinceStart = secondsSinceStart;
        InterstitialDelay = interstitialDelay;
        _lastInterstitialShowed = secondsSinceStart();
    }

    public int InterstitialDelay { get; }

    public bool HasNoAds => store.GetInt(StoreKeys.NoAds, 0) == 1;

    public void Initialize()
    {
        if (BackEnd() is { } b) b.Initialize();
    }

    public void ShowBanner(Action? onShown)
    {
        if (BackEnd() is not { } b || HasNoAds) return;
        b.ShowBanner(onShown);
    }

    public void HideBanner(Action? onHidden) => BackEnd()?.HideBanner(onHidden);

    public bool IsInterstitialAvailable() => BackEnd()?.IsInterstitialAvailable() ?? false;

    public bool IsRewardedVideoAvailable() => BackEnd()?.IsRewardedVideoAvailable() ?? false;

    public bool IsInterstitialTimerReady() => BackEnd() != null && secondsSinceStart() - _lastInterstitialShowed >= InterstitialDelay;

    /// <summary>Shows an interstitial unless the player bought no ads or the last one was too recent (then it is dropped).</summary>
    public void ShowInterstitial(Action<bool>? onShown)
    {
        if (BackEnd() is not { } b) return;
        if (secondsSinceStart() - _lastInterstitialShowed < InterstitialDelay || HasNoAds) return;
        b.ShowInterstitial(result =>
        {
            onShown?.Invoke(result);
            _lastInterstitialShowed = secondsSinceStart();
        });
    }

    public void ShowRewardedVideo(Action<bool> onRewardedFinished) => BackEnd()?.ShowRewardedVideo(onRewardedFinished);

    public void ShowTestSuite() => BackEnd()?.ShowTestSuite();

    private AdvertisementBase? BackEnd()
    {
        if (_advertisement == null) log.Info(NoConfiguration);
        return _advertisement;
    }
}
