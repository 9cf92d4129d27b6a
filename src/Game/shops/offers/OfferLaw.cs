using SkyRumble.Platform.Randomness;

namespace SkyRumble.Game.Shops;

/// <summary>
/// When an offer comes and what it is: every third match from the third on, for a player with coins enough, the
/// dearest page the balance reaches that still has a plane to offer; below that a cheap plane or rocket, one more
/// often than the other.
/// </summary>
public static class OfferLaw
{
    public const int FIRST_OFFER_MATCH = 3;
    public const int MATCHES_BETWEEN_OFFERS = 3;
    public const int CHEAP_PRICE = 20000;
    public const int MIDDLE_PRICE = 60000;
    public const int TOP_PRICE = 100000;

    /// <summary>In the cheap row, how often a plane is looked for first rather than a rocket.</summary>
    public const float CHEAP_PLANE_CHANCE = 0.7f;

    /// <summary>Whether an offer may be prepared at a match start at all.</summary>
    public static bool Due(int matchCount, int dollars, int nextOfferMatchCount) =>
        matchCount >= FIRST_OFFER_MATCH && dollars >= CHEAP_PRICE && matchCount >= nextOfferMatchCount;

    /// <summary>The match count from which the offer after this one may come.</summary>
    public static int NextOfferMatchCount(int matchCount) => matchCount + MATCHES_BETWEEN_OFFERS;

    /// <summary>The offer for this balance, or none when the chosen pool is empty; the item is drawn uniformly.</summary>
    public static Offer? Choose(int dollars, IOfferPools pools, IRandomSource random)
    {
        if (dollars >= TOP_PRICE && pools.Planes(2) is { Count: > 0 } top) return Draw(true, top, TOP_PRICE, random);
        if (dollars >= MIDDLE_PRICE && pools.Planes(1) is { Count: > 0 } middle) return Draw(true, middle, MIDDLE_PRICE, random);
        if (dollars < CHEAP_PRICE) return null;

        var planes = pools.Planes(0);
        var rockets = pools.Rockets();
        bool planeFirst = random.Value() < CHEAP_PLANE_CHANCE;
        bool isPlane = planeFirst ? planes.Count > 0 : rockets.Count == 0;
        var pool = isPlane ? planes : rockets;
        return pool.Count == 0 ? null : Draw(isPlane, pool, CHEAP_PRICE, random);
    }

    private static Offer Draw(bool isPlane, IReadOnlyList<int> pool, int price, IRandomSource random) =>
        new(isPlane, pool[random.Range(0, pool.Count)], price);
}
