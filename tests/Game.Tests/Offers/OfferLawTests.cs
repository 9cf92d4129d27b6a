/*
 * Checks the rules for offers as plain calculations, with no scene or game running. OfferLaw.Due
 * decides whether an offer may come, and OfferLaw.Choose turns the balance into a price and an
 * item. ScriptedRandom feeds Choose known draws and FixedPools feeds it known items, so each row
 * has one exact answer.
 */
using SkyRumble.Game.Shops;
using SkyRumble.Platform.Randomness;

namespace SkyRumble.Game.Tests.Offers;

public class OfferLawTests
{
    /// <summary>
    /// The rows sit on the edges of three conditions that must hold together: 19,999 coins is one
    /// short, match 2 is too early whatever the balance, and match 4 waits while the counter stands
    /// at 6. Matches 6 and 9 pass because the counter is a lower bound, not an exact match.
    /// </summary>
    [Theory]
    [InlineData(2, 500_000, 0, false)]
    [InlineData(3, 19_999, 3, false)]
    [InlineData(3, 20_000, 3, true)]
    [InlineData(4, 25_000, 6, false)]
    [InlineData(6, 25_000, 6, true)]
    [InlineData(9, 25_000, 6, true)]
    public void An_offer_is_due_from_the_third_match_with_twenty_thousand_coins_once_the_counter_allows(
        int matchCount, int dollars, int nextOfferMatchCount, bool due) =>
        Assert.Equal(due, OfferLaw.Due(matchCount, dollars, nextOfferMatchCount));

    [Fact]
    public void The_next_offer_may_come_three_matches_later() => Assert.Equal(6, OfferLaw.NextOfferMatchCount(3));

    /// <summary>Pools written as "page0|page1|page2|rockets", items by comma; the draws the law makes, in order.</summary>
    [Theory]
    // The cheap row: one draw for plane or rocket, then one for the item.
    [InlineData(25_000, "1,2,3|10|20|1,2", new[] { 0.5f, 0f }, "plane 1 for 20000")]
    [InlineData(25_000, "1,2,3|10|20|1,2", new[] { 0.69f, 0.99f }, "plane 3 for 20000")]
    [InlineData(25_000, "1,2,3|10|20|1,2", new[] { 0.7f, 0.99f }, "rocket 2 for 20000")]
    [InlineData(25_000, "|10|20|1,2", new[] { 0.2f, 0f }, "rocket 1 for 20000")]
    [InlineData(25_000, "4|10|20|", new[] { 0.9f, 0f }, "plane 4 for 20000")]
    [InlineData(25_000, "||20|", new[] { 0.2f }, "none")]
    // Dearer rows take no split draw; a row whose page is empty falls to the next.
    [InlineData(150_000, "1|10,11|20,21|1", new[] { 0.99f }, "plane 21 for 100000")]
    [InlineData(150_000, "1|10,11||1", new[] { 0.6f }, "plane 11 for 60000")]
    [InlineData(99_999, "1|10|20|1", new[] { 0f }, "plane 10 for 60000")]
    [InlineData(80_000, "2||20|1", new[] { 0.3f, 0f }, "plane 2 for 20000")]
    [InlineData(19_999, "1|10|20|1", new float[0], "none")]
    public void The_balance_picks_the_price_row_and_its_pool_and_the_item_is_drawn_uniformly(int dollars, string pools, float[] draws, string offer)
    {
        var random = new ScriptedRandom(draws);
        // With 25,000 coins and planes 1,2,3, a split draw of 0.69 still means plane and 0.7 means
        // rocket; the item draw 0.99 then gives 0.99 * 3 = 2.97, so index 2, plane 3.
        var chosen = OfferLaw.Choose(dollars, new FixedPools(pools), random);
        Assert.Equal(offer, chosen is { } o ? $"{(o.IsPlane ? "plane" : "rocket")} {o.Index} for {o.Price}" : "none");
        // Nothing may be left over, which pins the number of draws as well as the result: a dearer
        // row that took a split draw would not fit its one-value script.
        Assert.Equal(0, random.Remaining);
    }

    private sealed class FixedPools(string written) : IOfferPools
    {
        /// <summary>
        /// An empty part becomes an empty pool without reaching int.Parse, which throws on empty
        /// text. "4|10|20|" thus gives three planes' pages of one item and an empty rocket pool at
        /// index 3.
        /// </summary>
        private readonly int[][] pools = written.Split('|')
            .Select(p => p.Length == 0 ? Array.Empty<int>() : p.Split(',').Select(int.Parse).ToArray()).ToArray();

        public IReadOnlyList<int> Planes(int page) => pools[page];

        public IReadOnlyList<int> Rockets() => pools[3];
    }
}
