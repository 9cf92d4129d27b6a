using SkyRumble.Game.Shops;
using SkyRumble.Platform.Randomness;

namespace SkyRumble.Game.Flight;

/// <summary>
/// Which plane model a bot flies, by the player's league: a bot draws one of the shop's first planes and flies its
/// body model, and every league above the second opens one more plane, so better players meet better planes.
/// </summary>
public static class BotPlaneDraw
{
    /// <summary>How many of the shop's planes a bot draws from in a league; none in "WOOD", where every bot flies model 0.</summary>
    public static int PlaneCount(string league) => league switch
    {
        "WOOD" => 0,
        "白银" => 15,
        "GOLD" => 16,
        "DIAMOND" => 17,
        "MASTER" or "GRANDMASTER" => 18,
        _ => 14,
    };

    public static int Model(string league, IRandomSource random)
    {
        int count = PlaneCount(league);
        return count == 0 ? 0 : PlanesShop.ModelIndexFor(random.Range(0, count));
    }
}
