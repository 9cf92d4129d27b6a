/*
 * Stands in for a real analytics service and turns every call into text that tests can compare,
 * such as "B.LevelPassed(Level_2,1200)". Adapters given the same list interleave their entries in
 * call order.
 */
using SkyRumble.Game.Services;

namespace SkyRumble.Game.Tests.Analytics;

/// <summary>An analytics service that notes each call as "name.Operation" in a list it may share with others, to show the order.</summary>
public sealed class RecordingAdapter(string name, List<string> calls) : IAnalyticsManager
{
    public bool IsInitialized { get; set; }

    /// <summary>
    /// Appends and never clears; a test that wants only later calls clears the list itself.
    /// </summary>
    private void Note(string operation) => calls.Add(name + "." + operation);

    public void Initialize()
    {
        // Calls are noted whether or not this flag is set, so the adapter hides nothing that was
        // sent before the start.
        IsInitialized = true;
        Note(nameof(Initialize));
    }

    public void InterstitialShowed() => Note(nameof(InterstitialShowed));
    public void RewardVideoValidated() => Note(nameof(RewardVideoValidated));
    public void BannerLoaded() => Note(nameof(BannerLoaded));
    public void InAppPurchaseMade(string item, string currency, string value) => Note($"{nameof(InAppPurchaseMade)}({item},{currency},{value})");
    public void ApplicationInstalled() => Note(nameof(ApplicationInstalled));
    public void ApplicationSession() => Note(nameof(ApplicationSession));
    public void LevelStarted(string levelName) => Note($"{nameof(LevelStarted)}({levelName})");
    public void LevelPassed(string levelName, int score) => Note($"{nameof(LevelPassed)}({levelName},{score})");
    public void LevelFailed(string levelName, int score) => Note($"{nameof(LevelFailed)}({levelName},{score})");
    public void CustomEvent(string eventName) => Note($"{nameof(CustomEvent)}({eventName})");
    /// <summary>
    /// Both overloads note the same operation name; only the second argument tells them apart, as
    /// in "CustomEvent(Spin)" and "CustomEvent(Spin,2.5)".
    /// </summary>
    public void CustomEvent(string eventName, float eventValue) => Note($"{nameof(CustomEvent)}({eventName},{eventValue})");
}
