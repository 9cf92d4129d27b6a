/*
 * Checks how AnalyticsManager passes each call on to a product analytics service, "A", and an
 * attribution service, "B". Both are RecordingAdapters writing into one shared list, so the list
 * shows the order across services as well as within each. Tests that are not about starting call
 * Initialize and then clear the list, leaving only the calls they are about.
 */
using SkyRumble.Game.Services;

namespace SkyRumble.Game.Tests.Analytics;

public class AnalyticsManagerTests
{
    private readonly List<string> calls = new();

    /// <summary>
    /// The second service is handed over as a factory, not an instance, and takes part only after
    /// Initialize; until then calls reach "A" alone.
    /// </summary>
    private AnalyticsManager Manager() => new(new RecordingAdapter("A", calls), () => new RecordingAdapter("B", calls));

    [Fact]
    public void A_banner_before_consent_reaches_product_analytics_alone_and_afterwards_both()
    {
        var manager = Manager();
        manager.BannerLoaded();
        Assert.Equal(new[] { "A.BannerLoaded" }, calls);
        manager.Initialize();
        calls.Clear();
        manager.BannerLoaded();
        Assert.Equal(new[] { "A.BannerLoaded", "B.BannerLoaded" }, calls);
    }

    [Fact]
    public void Starting_runs_each_step_over_every_service_before_the_next_and_only_once_a_run()
    {
        var manager = Manager();
        manager.Initialize();
        // The repeated call must add nothing: the list below holds each of the three steps once
        // per service.
        manager.Initialize();
        Assert.Equal(new[]
        {
            "A.Initialize", "B.Initialize", "A.ApplicationInstalled", "B.ApplicationInstalled",
            "A.ApplicationSession", "B.ApplicationSession",
        }, calls);
        calls.Clear();
        manager.InterstitialShowed();
        Assert.Equal(new[] { "A.InterstitialShowed", "B.InterstitialShowed" }, calls);
    }

    [Theory]
    [InlineData("RewardVideoValidated", "RewardVideoValidated")]
    [InlineData("InAppPurchaseMade", "InAppPurchaseMade(vip,USD,4.99)")]
    [InlineData("LevelStarted", "LevelStarted(Level_2)")]
    [InlineData("LevelPassed", "LevelPassed(Level_2,1200)")]
    [InlineData("LevelFailed", "LevelFailed(Level_2,300)")]
    [InlineData("CustomEvent", "CustomEvent(Spin)")]
    [InlineData("CustomEventWithValue", "CustomEvent(Spin,2.5)")]
    public void Every_event_goes_to_each_service_in_turn_with_its_arguments(string operation, string expected)
    {
        var manager = Manager();
        manager.Initialize();
        calls.Clear();
        // The operation is named by a string because attribute arguments cannot hold delegates.
        // The last arm serves "CustomEventWithValue" but also catches any unknown name, so a new
        // case needs its own arm above it.
        Action send = operation switch
        {
            "RewardVideoValidated" => manager.RewardVideoValidated,
            "InAppPurchaseMade" => () => manager.InAppPurchaseMade("vip", "USD", "4.99"),
            "LevelStarted" => () => manager.LevelStarted("Level_2"),
            "LevelPassed" => () => manager.LevelPassed("Level_2", 1200),
            "LevelFailed" => () => manager.LevelFailed("Level_2", 300),
            "CustomEvent" => () => manager.CustomEvent("Spin"),
            _ => () => manager.CustomEvent("Spin", 2.5f),
        };
        send();
        Assert.Equal(new[] { "A." + expected, "B." + expected }, calls);
    }

    [Fact]
    public void Without_an_attribution_service_the_start_goes_to_product_analytics_alone()
    {
        // A factory that returns null stands for having no attribution service; starting must
        // still run all three steps on "A".
        var manager = new AnalyticsManager(new RecordingAdapter("A", calls), () => null);
        manager.Initialize();
        Assert.Equal(new[] { "A.Initialize", "A.ApplicationInstalled", "A.ApplicationSession" }, calls);
    }
}
