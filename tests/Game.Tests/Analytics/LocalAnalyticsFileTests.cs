/*
 * Checks what ProductAnalyticsAdapter writes to its JSON-lines file, by sending the same batch of
 * events before and after Initialize. The first batch must leave no file, and the second must give
 * one line per event after the "adapter_ready" line. Each test instance works in its own temporary
 * folder, made in the constructor and deleted in Dispose.
 */
using System.Text.Json;
using SkyRumble.Game.Services;
using SkyRumble.Platform.Diagnostics;
using SkyRumble.Platform.Services;

namespace SkyRumble.Game.Tests.Analytics;

public sealed class LocalAnalyticsFileTests : IDisposable
{
    /// <summary>
    /// The fresh GUID keeps runs apart, so the check that no file exists cannot be upset by
    /// leftovers.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "sky-rumble-game-tests", Guid.NewGuid().ToString("N"));

    public LocalAnalyticsFileTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, true);

    private string FilePath => Path.Combine(folder, "analytics.jsonl");

    /// <summary>
    /// The order matters: the test compares the event names in sequence and picks progression lines
    /// by index.
    /// </summary>
    private static void SendEverything(ProductAnalyticsAdapter adapter)
    {
        adapter.BannerLoaded();
        adapter.InterstitialShowed();
        adapter.RewardVideoValidated();
        adapter.LevelPassed("Level_1", 10);
        adapter.ProgressionEvent(ProgressionStatus.Start, "Level_1");
        adapter.ProgressionEvent(ProgressionStatus.Fail, "Level_1", 250);
        adapter.DesignEvent("Purchase:VIP");
        adapter.BusinessEvent("USD", 499, "VIP", "vip", "MainMenu", "");
    }

    [Fact]
    public void A_service_never_started_writes_no_file_and_a_started_one_writes_a_line_an_event()
    {
        var adapter = new ProductAnalyticsAdapter(new JsonLinesFile(FilePath, new MemoryLog()));
        SendEverything(adapter);
        Assert.False(File.Exists(FilePath));

        adapter.Initialize();
        SendEverything(adapter);
        var events = File.ReadAllLines(FilePath).Select(l => JsonDocument.Parse(l).RootElement).ToList();
        Assert.Equal(new[] { "adapter_ready", "banner_loaded", "interstitial_showed", "reward_video_validated", "level_passed", "progression", "progression", "design", "business" },
            events.Select(e => e.GetProperty("event").GetString()));
        var fail = events[6];
        Assert.Equal(("fail", "Level_1", 250), (fail.GetProperty("status").GetString(), fail.GetProperty("level").GetString(), fail.GetProperty("score").GetInt32()));
        // A progression sent without a score must leave the property out, not write it as zero or
        // null.
        Assert.False(events[5].TryGetProperty("score", out _));
    }
}
