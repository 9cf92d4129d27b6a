/*
 * Plays whole games and checks which analytics events reach two files in the game's folder,
 * analytics.jsonl and attribution.jsonl, each holding one JSON object per line. A test settles
 * consent first, either as a stored value before Launch or through ApplyConsent on the running
 * game, then plays, then reads the files through Events and Names. Consent has to come before the
 * action under test, since a product analytics service that has not been started writes nothing.
 * The files are read while the game is still undisposed.
 */
using System.Text.Json;
using SkyRumble.Game.Core;
using SkyRumble.Game.Services;
using SkyRumble.Game.Services.Promotion;
using SkyRumble.Game.Tests.Results;
using SkyRumble.Game.Tests.Support;
using SkyRumble.Platform.Services;

namespace SkyRumble.Game.Tests.Analytics;

public class AnalyticsInPlayTests
{
    /// <summary>
    /// A missing file counts as no events, so a test can assert that something was not reported
    /// before anything has been written. JsonDocument.Parse throws on a blank or broken line, which
    /// fails the test.
    /// </summary>
    private static List<JsonElement> Events(TestGame game, string file)
    {
        string path = Path.Combine(game.Folder, file);
        return File.Exists(path) ? File.ReadAllLines(path).Select(l => JsonDocument.Parse(l).RootElement).ToList() : new();
    }

    private static string[] Names(IEnumerable<JsonElement> events) => events.Select(e => e.GetProperty("event").GetString()!).ToArray();

    [Fact]
    public void A_player_who_has_not_consented_launches_with_attribution_opted_out_and_no_analytics_file()
    {
        using var game = new TestGame();
        game.AsReturningPlayer(2);
        game.Launch();
        Assert.False(GameManager.gdprAccepted);
        Assert.False(File.Exists(Path.Combine(game.Folder, "analytics.jsonl")));
        // The whole list is compared, so an install, session or any other event after "connect"
        // would fail here.
        Assert.Equal(new[] { "initialize", "opt_out", "connect" }, Names(Events(game, "attribution.jsonl")));
    }

    [Fact]
    public void Consent_read_at_launch_starts_both_services_after_the_attribution_client_and_banners_reach_both()
    {
        using var game = new TestGame();
        game.AsReturningPlayer(2);
        // The stored consent has to be in place before Launch, which is where it is read.
        game.Store.SetInt(StoreKeys.GdprConsent, (int)GDPROptInStatus.GDPR_ACCEPTED);
        game.Launch();
        Assert.True(GameManager.gdprAccepted);
        string[] start = { "adapter_ready", "application_installed", "application_session" };
        Assert.Equal(start, Names(Events(game, "analytics.jsonl")).Take(3));
        // The attribution file opens with three lines from its client and then the same three
        // start events, hence the first six. Whatever the launch reports after them is left
        // unchecked.
        Assert.Equal(new[] { "initialize", "opt_in", "connect" }.Concat(start), Names(Events(game, "attribution.jsonl")).Take(6));

        var ads = game.Runtime.Services.Get<AdvertisementManager>();
        ads.HideBanner(null);
        ads.ShowBanner(null);
        game.Host.RunFrames(2);
        // Only the last line of each file is looked at, so the banner must be the latest event in
        // both.
        Assert.Equal("banner_loaded", Names(Events(game, "analytics.jsonl"))[^1]);
        Assert.Equal("banner_loaded", Names(Events(game, "attribution.jsonl"))[^1]);
    }

    [Fact]
    public void Interstitials_and_rewarded_videos_are_reported_once_closed_the_video_even_when_skipped()
    {
        using var game = new TestGame();
        game.AsReturningPlayer(2);
        game.Runtime.Services.Get<AnalyticsManager>().ApplyConsent(true);
        game.EnterArena(2);
        var ads = game.Runtime.Services.Get<AdvertisementManager>();
        game.Host.RunFor(31f);
        ads.ShowInterstitial(null);
        // Showing the interstitial must not report it yet; the event is due once the ad has been
        // watched to its end.
        Assert.DoesNotContain("interstitial_showed", Names(Events(game, "analytics.jsonl")));
        game.WatchAdToTheEnd();
        ads.ShowRewardedVideo(_ => { });
        game.SkipAd();
        game.Host.RunFrames(2);
        var names = Names(Events(game, "attribution.jsonl"));
        // The filter keeps order and repeats, so a second report of either ad, or the two swapped,
        // fails the comparison.
        Assert.Equal(new[] { "interstitial_showed", "reward_video_validated" }, names.Where(n => n is "interstitial_showed" or "reward_video_validated"));
    }

    [Theory]
    [InlineData(1, "complete")]
    [InlineData(2, "fail")]
    [InlineData(12, "fail")]
    public void A_match_played_with_consent_is_reported_as_started_and_then_passed_or_failed_with_its_score(int rank, string status)
    {
        // Consent is given through the beforeArena hook so that the services are running by the
        // time the match reports its start.
        using var match = new FinishedMatch(rank, beforeArena: g => g.Runtime.Services.Get<AnalyticsManager>().ApplyConsent(true));
        var progression = Events(match.Game, "analytics.jsonl").Where(e => e.GetProperty("event").GetString() == "progression").ToList();
        // Three matches were played before this one: it is the fourth.
        Assert.Equal(2, progression.Count);
        Assert.Equal(("start", "Level_4"), (progression[0].GetProperty("status").GetString(), progression[0].GetProperty("level").GetString()));
        // The expected score is taken from the match's own statistics, so the test holds whatever
        // score the simulated match ends with.
        Assert.Equal((status, "Level_4", match.Manager.Stats.score),
            (progression[1].GetProperty("status").GetString(), progression[1].GetProperty("level").GetString(), progression[1].GetProperty("score").GetInt32()));
    }

    [Fact]
    public void A_match_played_without_consent_leaves_no_trace_in_analytics()
    {
        // The same kind of match as above, but with no hook to grant consent; the file must not
        // exist at all, not merely be empty.
        using var match = new FinishedMatch(1);
        Assert.False(File.Exists(Path.Combine(match.Game.Folder, "analytics.jsonl")));
    }
}
