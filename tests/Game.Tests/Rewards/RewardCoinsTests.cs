/*
 * Checks the reward arithmetic of RewardCoins on plain numbers, with no game or screen running:
 * the coin total to reach and the per-frame step towards it.
 */
using SkyRumble.Game.Rewards;

namespace SkyRumble.Game.Tests.Rewards;

public class RewardCoinsTests
{
    /// <summary>
    /// With zeroDollars set, the rows pay 100 per multiplier above one, so triple gives (3 - 1) *
    /// 100 = 200, and a score of -50 gives the same 200 as zero.
    /// </summary>
    [Theory]
    [InlineData(1234, 1, false, 1234)]
    [InlineData(1234, 2, false, 2468)]
    [InlineData(1234, 3, false, 3702)]
    [InlineData(0, 1, true, 0)]
    [InlineData(0, 2, true, 100)]
    [InlineData(0, 3, true, 200)]
    [InlineData(-50, 3, true, 200)]
    public void The_target_is_the_score_times_the_multiplier_and_a_pointless_match_still_pays_for_its_videos(int score, int multiplier,
        bool zeroDollars, int target) =>
        Assert.Equal(target, RewardCoins.Target(score, multiplier, zeroDollars));

    /// <summary>
    /// Doubling 1234 adds 1234 coins, which steps of 32 cover in 39 frames; tripling adds the same
    /// again, but steps of 24 take 52. The rows with small or zero targets pin the minimum step of
    /// 1, without which the count would stall.
    /// </summary>
    [Theory]
    [InlineData(2468, 2, false, 32)]
    [InlineData(3702, 3, false, 24)]
    [InlineData(3702, 3, true, 49)]
    [InlineData(60, 3, true, 1)]
    [InlineData(100, 2, false, 1)]
    [InlineData(200, 3, false, 1)]
    [InlineData(0, 1, false, 1)]
    public void The_count_takes_a_step_a_frame_of_at_least_one_coin_and_counts_the_triple_slower(int target, int multiplier, bool vip, int step) =>
        Assert.Equal(step, RewardCoins.CountStep(target, multiplier, vip));
}
