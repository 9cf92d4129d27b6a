/*
 * Pins small rules at their edges without starting a game: the choice of arena, the loading bar,
 * thousands separators and two countdown texts. The arena rule takes its random source as an
 * argument, so scripted draws can fix the exact thresholds while a seeded run checks the shares
 * they add up to. The other rules turn numbers straight into a value or a text.
 */
using System.Globalization;
using SkyRumble.Game.Core;
using SkyRumble.Platform.Randomness;

namespace SkyRumble.Game.Tests.Core;

public class LawTests
{
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(2, 3)]
    [InlineData(3, 2)]
    [InlineData(4, 4)]
    public void Early_matches_follow_a_fixed_order_without_drawing(int matchesPlayed, int scene)
    {
        var random = new ScriptedRandom(0.99f, 0.99f);
        Assert.Equal(scene, ArenaLaw.SceneIndexFor(matchesPlayed, random));
        // Both scripted values must still be there, which proves that the first five matches use
        // no randomness.
        Assert.Equal(2, random.Remaining);
    }

    /// <summary>
    /// The first draw gives scene 1 below 0.45, scene 2 from 0.45 up to and including 0.6, and
    /// scene 3 above that. A second draw above 0.8 overrides it with scene 4; 0.8 itself does not.
    /// </summary>
    [Theory]
    [InlineData(0.0f, 0.5f, 1)]
    [InlineData(0.4499f, 0.5f, 1)]
    [InlineData(0.45f, 0.5f, 2)]
    [InlineData(0.6f, 0.5f, 2)]
    [InlineData(0.6001f, 0.5f, 3)]
    [InlineData(1.0f, 0.5f, 3)]
    [InlineData(0.2f, 0.8f, 1)]
    [InlineData(0.2f, 0.8001f, 4)]
    [InlineData(0.5f, 1.0f, 4)]
    public void From_the_sixth_match_two_draws_pick_the_arena(float u, float v, int scene)
    {
        Assert.Equal(scene, ArenaLaw.SceneIndexFor(5, new ScriptedRandom(u, v)));
        Assert.Equal(scene, ArenaLaw.SceneIndexFor(40, new ScriptedRandom(u, v)));
    }

    [Fact]
    public void The_late_draw_shares_scenes_45_15_40_and_gives_the_fourth_a_fifth()
    {
        var random = new SeededRandom(99);
        var counts = new int[5];
        const int n = 100_000;
        for (int i = 0; i < n; i++) counts[ArenaLaw.SceneIndexFor(7, random)]++;
        // Scene 4 takes 0.2 and the others split the remaining 0.8, so scene 1 is expected at 0.45
        // × 0.8 = 0.36.
        Assert.InRange(counts[4] / (double)n, 0.19, 0.21);
        Assert.InRange(counts[1] / (double)n, 0.45 * 0.8 - 0.01, 0.45 * 0.8 + 0.01);
        Assert.InRange(counts[2] / (double)n, 0.15 * 0.8 - 0.01, 0.15 * 0.8 + 0.01);
        Assert.InRange(counts[3] / (double)n, 0.40 * 0.8 - 0.01, 0.40 * 0.8 + 0.01);
    }

    /// <summary>
    /// When time is behind, the bar reads 0.99 of the timer out of 6, so 3.0 gives 2.97. When
    /// loading is behind, it reads progress + 0.09 out of 1, so 0.2 gives 0.29.
    /// </summary>
    [Theory]
    [InlineData(0.0f, 0.0f, 0.0f, 6f)]
    [InlineData(0.9f, 3.0f, 2.97f, 6f)]
    [InlineData(0.9f, 5.99f, 5.9301f, 6f)]
    [InlineData(0.9f, 6.0f, 0.99f, 1f)]
    [InlineData(0.2f, 3.0f, 0.29f, 1f)]
    [InlineData(0.5f, 4.0f, 0.59f, 1f)]
    public void The_bar_follows_whichever_is_behind(float progress, float timer, float value, float max)
    {
        var (v, m) = LoadingLaw.Bar(progress, timer);
        Assert.Equal(max, m);
        Assert.Equal(value, v, 3);
    }

    [Theory]
    [InlineData(0.5f, 10f, true)]
    [InlineData(0.9f, 5.99f, true)]
    [InlineData(0.9f, 6f, false)]
    public void Loading_goes_on_until_ready_and_six_seconds_passed(float progress, float timer, bool keep) =>
        Assert.Equal(keep, LoadingLaw.KeepLoading(progress, timer));

    [Theory]
    [InlineData(0, "0")]
    [InlineData(7, "7")]
    [InlineData(1000, "1,000")]
    [InlineData(12345, "12,345")]
    [InlineData(1234567, "1,234,567")]
    [InlineData(-2500, "-2,500")]
    public void Amounts_group_thousands_with_commas_in_any_culture(int amount, string text)
    {
        var before = CultureInfo.CurrentCulture;
        try
        {
            foreach (var culture in new[] { "en-US", "de-DE", "fr-FR", "zh-CN" })
            {
                CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
                Assert.Equal(text, Amount.Format(amount));
            }
        }
        finally
        {
            // The culture is ambient state, so it is put back even when an assertion throws;
            // otherwise it could leak into other tests.
            CultureInfo.CurrentCulture = before;
        }
    }

    /// <summary>
    /// Part seconds are cut off, not rounded, so 44.99 reads 00:44, and a negative time stops at
    /// 00:00.
    /// </summary>
    [Theory]
    [InlineData(90f, "01:30")]
    [InlineData(45f, "00:45")]
    [InlineData(44.99f, "00:44")]
    [InlineData(10.2f, "00:10")]
    [InlineData(9.5f, "00:09")]
    [InlineData(0.4f, "00:00")]
    [InlineData(-0.2f, "00:00")]
    public void The_clock_reads_minutes_and_seconds(float secondsLeft, string text)
    {
        var clock = new ClockText();
        clock.Update(secondsLeft);
        Assert.Equal(text, clock.Text);
    }

    /// <summary>
    /// Values that round to four show no decimal, so 3.96 gives 4 and not 4.0, while 3.0 keeps its
    /// decimal.
    /// </summary>
    [Theory]
    [InlineData(4.0f, "4")]
    [InlineData(3.96f, "4")]
    [InlineData(3.0f, "3.0")]
    [InlineData(2.04f, "2.0")]
    [InlineData(2.73f, "2.7")]
    [InlineData(1.0f, "1.0")]
    [InlineData(0.0f, "0.0")]
    [InlineData(-0.3f, "0.0")]
    [InlineData(3.5f, "3.5")]
    public void The_respawn_countdown_shows_one_decimal(float secondsLeft, string text)
    {
        var r = new RespawnText();
        r.Update(secondsLeft);
        Assert.Equal(text, r.Text);
    }
}
