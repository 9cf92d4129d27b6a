using SkyRumble.Game.Core;

namespace SkyRumble.Game.Services;

/// <summary>
/// Sends each lifecycle and monetisation event to every analytics service, one after another in the order they were
/// added. Product analytics is there from the start; attribution joins when the player's consent starts them all.
/// Nothing is queued: an event before that reaches product analytics alone.
/// </summary>
public sealed class AnalyticsManager
{
    private readonly List<IAnalyticsManager> _analyticsManagers = new();
    private readonly Func<IAnalyticsManager?> findAttribution;
    private bool initialized;

    /// <param name="findAttribution">The attribution service's adapter, looked up when consent starts the services.</param>
    public AnalyticsManager(IAnalyticsManager productAnalytics, Func<IAnalyticsManager?> findAttribution)
    {
        _analyticsManagers.Add(productAnalytics);
        this.findAttribution = findAttribution;
    }

    /// <summary>
    /// The player's consent is known, read at start-up or just answered: progression events follow it, and an
    /// acceptance starts the services.
    /// </summary>
    public void ApplyConsent(bool accepted)
    {
        GameManager.gdprAccepted = accepted;
        if (accepted) Initialize();
    }

    /// <summary>
    /// Adds attribution and starts every service: all initialise, then all hear of the install, then of the session.
    /// Once in a run: asked again, the services would be listed twice and count every event double.
    /// </summary>
    public void Initialize()
    {
        if (initialized) return;
        initialized = true;
        if (findAttribution() is { } attribution) _analyticsManagers.Add(attribution);
        foreach (var m in _analyticsManagers) m.Initialize();
        foreach (var m in _analyticsManagers) m.ApplicationInstalled();
        foreach (var m in _analyticsManagers) m.ApplicationSession();
    }

    public void InterstitialShowed()
    {
        foreach (var m in _analyticsManagers) m.InterstitialShowed();
    }

    public void RewardVideoValidated()
    {
        foreach (var m in _analyticsManagers) m.RewardVideoValidated();
    }

    public void BannerLoaded()
    {
        foreach (var m in _analyticsManagers) m.BannerLoaded();
    }

    public void InAppPurchaseMade(string item, string currency, string value)
    {
        foreach (var m in _analyticsManagers) m.InAppPurchaseMade(item, currency, value);
    }

    public void ApplicationInstalled()
    {
        foreach (var m in _analyticsManagers) m.ApplicationInstalled();
    }

    public void ApplicationSession()
    {
        foreach (var m in _analyticsManagers) m.ApplicationSession();
    }

    public void LevelStarted(string levelName)
    {
        foreach (var m in _analyticsManagers) m.LevelStarted(levelName);
    }

    public void LevelPassed(string levelName, int score)
    {
        foreach (var m in _analyticsManagers) m.LevelPassed(levelName, score);
    }

    public void LevelFailed(string levelName, int score)
    {
        foreach (var m in _analyticsManagers) m.LevelFailed(levelName, score);
    }

    public void CustomEvent(string eventName)
    {
        foreach (var m in _analyticsManagers) m.CustomEvent(eventName);
    }

    public void CustomEvent(string eventName, float eventValue)
    {
        foreach (var m in _analyticsManagers) m.CustomEvent(eventName, eventValue);
    }
}
