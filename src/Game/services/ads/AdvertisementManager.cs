using SkyRumble.Game.Content;
using SkyRumble.Game.Core;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Diagnostics;
using SkyRumble.Platform.Storage;

namespace SkyRumble.Game.Services;

/// <summary>
/// The one way into advertising: it applies the player's no-ads purchase and spaces interstitials at least
/// <see cref="InterstitialDelay"/> seconds apart, counted from start-up, then hands the rest to its back end.
/// Rewarded videos are never suppressed: the player asks for them. It also keeps the banner's strip across the bottom
/// of the screen: built into every scene as it goes live, showing while the banner is displayed.
/// </summary>
public sealed class AdvertisementManager
{
    public const int DEFAULT_INTERSTITIAL_DELAY = 30;

    /// <summary>The banner strip's height in canvas units.</summary>
    public const int BannerHeight = 180;
    private const string NoConfiguration = "Advertisement configuration no present";

    private readonly AdvertisementBase? _advertisement;
    private readonly AnalyticsManager analytics;
    private readonly IProfileStore store;
    private readonly ILog log;
    private readonly Func<double> secondsSinceStart;
    private double _lastInterstitialShowed;
    private bool _bannerDisplayed;

    /// <param name="analytics">Hears of every banner loaded, interstitial shown and rewarded video closed.</param>
    /// <param name="secondsSinceStart">A clock that only moves forward: a device clock set back must not stop the ads for good.</param>
    /// <param name="scenes">The scenes the banner's strip is put into as each goes live.</param>
    public AdvertisementManager(AdvertisementBase? backEnd, AnalyticsManager analytics, IProfileStore store, ILog log, Func<double> secondsSinceStart,
        SceneManager scenes, int interstitialDelay = DEFAULT_INTERSTITIAL_DELAY)
    {
        _advertisement = backEnd;
        this.analytics = analytics;
        this.store = store;
        this.log = log;
        this.secondsSinceStart = secondsSinceStart;
        InterstitialDelay = interstitialDelay;
        _lastInterstitialShowed = secondsSinceStart();
        scenes.SceneActivated += PutBannerStripInto;
    }

    public int InterstitialDelay { get; }

    /// <summary>The banner's strip in the scene now live (its canvas), or null before the first scene.</summary>
    public SceneObject? BannerBackground { get; private set; }

    /// <summary>Whether the banner is up; a change shows or hides the strip, setting the same value leaves it alone.</summary>
    public bool BannerDisplayed
    {
        get => _bannerDisplayed;
        set
        {
            if (_bannerDisplayed == value) return;
            _bannerDisplayed = value;
            if (BannerBackground is { IsDestroyed: false } strip) strip.SetActive(value);
        }
    }

    public bool HasNoAds => store.GetInt(StoreKeys.NoAds, 0) == 1;

    public void Initialize()
    {
        if (BackEnd() is { } b) b.Initialize();
    }

    public void ShowBanner(Action? onShown)
    {
        if (BackEnd() is not { } b || HasNoAds) return;
        b.ShowBanner(() =>
        {
            analytics.BannerLoaded();
            onShown?.Invoke();
            BannerDisplayed = true;
        });
    }

    public void HideBanner(Action? onHidden)
    {
        BackEnd()?.HideBanner(onHidden);
        BannerDisplayed = false;
    }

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
            analytics.InterstitialShowed();
            onShown?.Invoke(result);
            _lastInterstitialShowed = secondsSinceStart();
        });
    }

    public void ShowRewardedVideo(Action<bool> onRewardedFinished) =>
        BackEnd()?.ShowRewardedVideo(rewarded =>
        {
            analytics.RewardVideoValidated();
            onRewardedFinished(rewarded);
        });

    public void ShowTestSuite() => BackEnd()?.ShowTestSuite();

    private AdvertisementBase? BackEnd()
    {
        if (_advertisement == null) log.Info(NoConfiguration);
        return _advertisement;
    }

    /// <summary>
    /// A new scene gets its own strip, showing as the banner stands. A player who bought no ads while the banner was
    /// up loses it here at the latest, strip and all.
    /// </summary>
    private void PutBannerStripInto(Scene scene)
    {
        if (_bannerDisplayed && HasNoAds) HideBanner(null);
        BannerBackground = BannerStripBuilder.Build(scene, BannerHeight);
        BannerBackground.SetActive(_bannerDisplayed);
    }
}
