using SkyRumble.Platform.Randomness;
using SkyRumble.Platform.Storage;

namespace SkyRumble.Game.Core;

/// <summary>
/// The score the bots' leader aims for: the player's recent average (empty slots count as the league's usual
/// score), floored for newcomers, with a spread that widens with experience.
/// </summary>
public static class ReferenceScore
{
    public const int MAX_SLOTS = 5;

    public static int LeagueDefault(string league) => league switch
    {
        "WOOD" => 1400,
        "BRONZE" => 2750,
        "白银" => 3500,
        "GOLD" => 4250,
        "DIAMOND" => 4750,
        _ => 5500,
    };

    /// <summary>Only from the third match on (<paramref name="matchCounter"/> ≥ 2), so at least one slot is read.</summary>
    public static int Calculate(int matchCounter, IProfileStore store, string league, MapType map, IRandomSource random)
    {
        int c = matchCounter;
        int n = System.Math.Min(c - 1, MAX_SLOTS);
        int sum = 0;
        for (int i = 0; i < n; i++)
        {
            int slot = store.GetInt(StoreKeys.PlayerScoreSlot(i), -1);
            sum += slot < 0 ? LeagueDefault(league) : slot;
        }
        float m = sum / (float)n;
        if (m < 1400f && c < 6) m = 1400f;
        else if (m < 2600f && c > 5) m = 2600f;
        return (int)System.Math.Round(m + Spread(c, map, random), MidpointRounding.ToEven);
    }

    private static int Spread(int c, MapType map, IRandomSource random)
    {
        if (c <= 3) return random.Range(-500, 250);
        if (c <= 5) return random.Range(-500, 500);
        int reach = c <= 9 ? 750 : 1000;
        return random.Range(-reach, map == MapType.KIDSROOM ? 0 : reach);
    }
}
