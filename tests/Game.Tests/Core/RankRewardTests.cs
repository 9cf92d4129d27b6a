/*
 * Pins what RankReward pays for a finishing place, first as the bare reward and then with a
 * pilot's perk applied. Perks come from PilotPerks.For and go as whole percentages into Exp and
 * LP, which return the raised amounts. Rank 0 pays nothing.
 */
using SkyRumble.Game.Core;

namespace SkyRumble.Game.Tests.Core;

public class RankRewardTests
{
    [Theory]
    [InlineData(1, 3, 3000, 30)]
    [InlineData(2, 2, 2000, 25)]
    [InlineData(3, 1, 1900, 20)]
    [InlineData(4, 0, 1800, 15)]
    [InlineData(5, 0, 1700, 10)]
    [InlineData(6, 0, 1600, 5)]
    [InlineData(7, 0, 1500, 0)]
    [InlineData(14, 0, 800, 0)]
    [InlineData(20, 0, 200, 0)]
    [InlineData(0, 0, 0, 0)]
    public void Each_place_pays_its_stars_experience_and_league_points(int rank, int stars, int exp, int lp)
    {
        Assert.Equal(new RankReward(stars, exp, lp), RankReward.For(rank));
    }

    /// <summary>
    /// Pilot 1 raises experience: 3000 becomes 3300 at level 1 and 3600 at level 10. Pilot 2 raises
    /// league points instead, 30 to 33 and 36, and pilot 0 raises neither.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 10, 3600, 30)]
    [InlineData(1, 1, 1, 3300, 30)]
    [InlineData(14, 1, 10, 960, 0)]
    [InlineData(1, 2, 1, 3000, 33)]
    [InlineData(1, 2, 9, 3000, 36)]
    [InlineData(1, 2, 10, 3000, 36)]
    [InlineData(2, 2, 2, 2000, 28)]
    [InlineData(2, 2, 3, 2000, 28)]
    [InlineData(3, 0, 10, 1900, 20)]
    public void The_pilots_perk_raises_experience_or_league_points(int rank, int pilot, int level, int exp, int lp)
    {
        var perks = PilotPerks.For(pilot, level);
        var reward = RankReward.For(rank);
        Assert.Equal(exp, reward.Exp((int)perks.xpsMultiplicator));
        Assert.Equal(lp, reward.LP((int)perks.lpsMultiplicator));
    }
}
