/*
 * Checks how TarnwickPromo turns a promotion library's result codes into events, and when it
 * creates that library at all. TarnwickPromo is static, so each test first calls ResetStatics with
 * its own factory, executor, scenes and log. The request then hands its callbacks to the scripted
 * library, and the test fires them by hand.
 */
using SkyRumble.Game.Services.Promotion;
using SkyRumble.Game.Tests.Support;

namespace SkyRumble.Game.Tests.Promotion;

public class PromotionResultTests
{
    /// <summary>A result that carries the consent answer raises the answer first, then the result; others only the result.</summary>
    [Theory]
    [InlineData(3, "consent True,result __PROMOTION_GDPR_ACCEPTED")]
    [InlineData(4, "consent False,result __PROMOTION_GDRP_REFUSED")]
    [InlineData(0, "result PROMOTION_LOADED")]
    [InlineData(5, "result PROMOTION_FAILED_ALREADY_IN_PROGRESS")]
    public void A_promotion_result_raises_the_consent_answer_only_when_it_carries_one(int code, string expected)
    {
        using var game = new TestGame();
        var promotion = new ScriptedPromotion();
        TarnwickPromo.ResetStatics(() => promotion, new MainThreadExecutor(), game.Runtime.Scenes, game.Log);
        var heard = new List<string>();
        TarnwickPromo.onGDPRResult += (_, a) => heard.Add("consent " + a.HasBeenAccepted);
        TarnwickPromo.onPromotionResult += (_, a) => heard.Add("result " + a.PromotionResult);
        TarnwickPromo.onPromotionClosed += () => heard.Add("closed");

        TarnwickPromo.RequestTarnwickPromo(false);
        // The callback exists only once the request has shown the promotion. No frame runs before
        // the check, so the events must be raised within this call.
        promotion.Result!(code);

        // Comparing the joined text fixes the order as well as the number of events, so a stray
        // consent event for code 0 or 5 would fail.
        Assert.Equal(expected, string.Join(",", heard));
        promotion.Closed!();
        Assert.Equal("closed", heard[^1]);
        Assert.True(game.Log.Contains("Tarnwick runtime SDK version : " + TarnwickPromo.SDK_VERSION));
    }

    [Fact]
    public void A_promotion_asked_for_with_no_ads_shows_nothing_and_does_not_even_initialise()
    {
        using var game = new TestGame();
        int made = 0;
        // The factory counts its calls, which shows that a player without ads does not even cause
        // the library to be created.
        TarnwickPromo.ResetStatics(() => { made++; return new ScriptedPromotion(); }, new MainThreadExecutor(), game.Runtime.Scenes, game.Log);

        TarnwickPromo.RequestTarnwickPromo(true);

        Assert.Equal(0, made);
        Assert.Null(TarnwickPromo.TarnwickPromotion);
        Assert.False(game.Log.Contains("SDK version"));
    }

    [Fact]
    public void A_platform_without_a_promotion_library_stops_initialising_with_its_message()
    {
        using var game = new TestGame();
        // A null factory stands for a platform with no promotion library, and Initialize must then
        // throw.
        TarnwickPromo.ResetStatics(null, new MainThreadExecutor(), game.Runtime.Scenes, game.Log);

        var e = Assert.Throws<PlatformNotSupportedException>(TarnwickPromo.Initialize);
        Assert.Equal("Build platform not supported by Tarnwick's SDK.", e.Message);
    }
}
