namespace SkyRumble.Game.Services;

/// <summary>
/// A local analytics service: once started, each event becomes one JSON line in its file. Before that nothing is
/// written, so a player who never consented finds no file at all.
/// </summary>
public abstract class JsonLinesAnalyticsAdapter(JsonLinesFile file) : IAnalyticsManager
{
    public bool IsInitialized { get; set; }

    public void Initialize()
    {
        IsInitialized = true;
        Record("adapter_ready");
    }

    public void InterstitialShowed() => Record("interstitial_showed");

    public void RewardVideoValidated() => Record("reward_video_validated");

    public void BannerLoaded() => Record("banner_loaded");

    public void InAppPurchaseMade(string item, string currency, string value) =>
        Record("in_app_purchase", ("item", item), ("currency", currency), ("value", value));

    public void ApplicationInstalled() => Record("application_installed");

    public void ApplicationSession() => Record("application_session");

    public void LevelStarted(string levelName) => Record("level_started", ("level", levelName));

    public void LevelPassed(string levelName, int score) => Record("level_passed", ("level", levelName), ("score", score));

    public void LevelFailed(string levelName, int score) => Record("level_failed", ("level", levelName), ("score", score));

    public void CustomEvent(string eventName) => Record("custom", ("name", eventName));

    public void CustomEvent(string eventName, float eventValue) => Record("custom", ("name", eventName), ("value", eventValue));

    /// <summary>Writes one line with the event's name and its fields, when the service has been started.</summary>
    protected void Record(string eventName, params (string Key, object? Value)[] fields)
    {
        if (!IsInitialized) return;
        var line = new Dictionary<string, object?> { ["event"] = eventName };
        foreach (var (key, value) in fields) line[key] = value;
        file.Append(line);
    }
}
