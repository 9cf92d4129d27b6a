namespace SkyRumble.Game.Rewards;

/// <summary>
/// The coins of the match reward screen: the score times the multiplier the videos reached, and how fast the amount
/// counts up to it. A match without points still pays for its videos: 0, then 100, then 200 coins.
/// </summary>
public static class RewardCoins
{
    /// <summary>Frames a count-up takes at most; the count to triple coins, when watched for, takes twice as long.</summary>
    public const int COUNT_FRAMES = 75;
    public const int SLOW_COUNT_FRAMES = 150;

    /// <param name="score">The match's score, the coins at ×1.</param>
    /// <param name="zeroDollars">The match ended without points.</param>
    public static int Target(int score, int multiplier, bool zeroDollars) =>
        zeroDollars ? multiplier * 100 - 100 : score * multiplier;

    /// <summary>Coins added per frame on the way to <paramref name="target"/>, at least 1.</summary>
    public static int CountStep(int target, int multiplier, bool vip) =>
        System.Math.Max(1, target / (multiplier == 3 && !vip ? SLOW_COUNT_FRAMES : COUNT_FRAMES));
}
