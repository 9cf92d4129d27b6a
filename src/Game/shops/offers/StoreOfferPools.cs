using SkyRumble.Game.Core;
using SkyRumble.Platform.Storage;

namespace SkyRumble.Game.Shops;

/// <summary>
/// The offer's pools read straight from the profile until the planes and rockets tabs can answer for themselves:
/// every plane of the page and every rocket not owned (plane 0 and rocket 0 come with the game). It knows no league
/// locks.
/// </summary>
public sealed class StoreOfferPools(IProfileStore store) : IOfferPools
{
    public const int PLANES_PER_PAGE = 9;
    public const int ROCKET_COUNT = 18;

    public IReadOnlyList<int> Planes(int page)
    {
        var found = new List<int>();
        for (int n = page * PLANES_PER_PAGE; n < (page + 1) * PLANES_PER_PAGE; n++)
            if (n != 0 && store.GetInt(StoreKeys.PlaneUnlocked(n), 0) != 1) found.Add(n);
        return found;
    }

    public IReadOnlyList<int> Rockets()
    {
        var found = new List<int>();
        for (int n = 1; n < ROCKET_COUNT; n++)
            if (store.GetInt(StoreKeys.RocketUnlocked(n), 0) != 1) found.Add(n);
        return found;
    }
}
