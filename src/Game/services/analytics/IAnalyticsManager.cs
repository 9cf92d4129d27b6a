namespace SkyRumble.Game.Services;

/// <summary>One analytics service as the fan-out sees it: the lifecycle and monetisation events it can take.</summary>
public interface IAnalyticsManager
{
    /// <summary>Whether the service was started; until then it takes events and keeps none.</summary>
    bool IsInitialized { get; set; }

    void Initialize();
    void InterstitialShowed();
    void RewardVideoValidated();
    void BannerLoaded();
    void InAppPurchaseMade(string item, string currency, string value);
    void ApplicationInstalled();
    void ApplicationSession();
    void LevelStarted(string levelName);
    void LevelPassed(string levelName, int score);
    void LevelFailed(string levelName, int score);
    void CustomEvent(string eventName);
    void CustomEvent(string eventName, float eventValue);
}
