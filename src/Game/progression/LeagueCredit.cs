using SkyRumble.Game.Core;

namespace SkyRumble.Game.Progression;

/// <summary>
/// The league points a final update books: the new stored total and the gain the bar still has to count up.
/// The total of −1 means "never credited"; the first gain adds 1 more so that g points land exactly on g, once
/// even when the match and pending points come together. Mission points collected directly get no such 1.
/// A gain under 10 made in WOOD without pending points does not leave WOOD and is dropped.
/// </summary>
public readonly record struct LeagueCredit(int FinalLPScore, int LpRevenue)
{
    public const int WOOD_MINIMUM_GAIN = 10;

    /// <param name="lpScore">The stored total, −1 before the first league points.</param>
    /// <param name="lastPlayerRank">The final place of the last match, 0 when there is nothing to credit.</param>
    /// <param name="missionsLps">League points of a mission collected right now.</param>
    /// <param name="pendingLps">League points waiting from missions, the wheel and chests.</param>
    /// <param name="lpsMultiplicator">The equipped pilot's league-point perk in percent, 100 without one.</param>
    public static LeagueCredit For(int lpScore, int lastPlayerRank, int missionsLps, int pendingLps, int lpsMultiplicator)
    {
        int lift = lpScore == -1 ? 1 : 0;
        int final = lpScore;
        int revenue = 0;
        if (lastPlayerRank > 0)
        {
            revenue = RankReward.For(lastPlayerRank).LP(lpsMultiplicator);
            final = System.Math.Max(0, final + revenue + lift);
            lift = 0;
        }
        if (missionsLps > 0)
        {
            final += missionsLps;
            revenue += missionsLps;
        }
        if (pendingLps > 0)
        {
            final += pendingLps + lift;
            revenue += pendingLps;
        }
        else if (LeagueTable.For(lpScore).Index == League.Wood.Index && revenue < WOOD_MINIMUM_GAIN)
        {
            return new LeagueCredit(-1, 0);
        }
        return new LeagueCredit(final, revenue);
    }
}
