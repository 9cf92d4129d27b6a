/*
 * Checks that seeded random numbers repeat and stay in range, and that scripted values map onto
 * integer ranges predictably. Fixed seeds make each run draw the same numbers.
 */
using SkyRumble.Platform.Randomness;

namespace SkyRumble.Platform.Tests.Randomness;

public class RandomTests
{
    [Fact]
    public void The_same_seed_gives_the_same_game()
    {
        var a = new SeededRandom(42);
        var b = new SeededRandom(42);
        for (int i = 0; i < 1000; i++) Assert.Equal(a.Value(), b.Value());
        Assert.NotEqual(new SeededRandom(1).Value(), new SeededRandom(2).Value());
    }

    [Fact]
    public void Whole_numbers_cover_the_half_open_range_and_floats_the_closed_one()
    {
        var r = new SeededRandom(7);
        var seen = new HashSet<int>();
        for (int i = 0; i < 10_000; i++)
        {
            int n = r.Range(15, 25);
            Assert.InRange(n, 15, 24);
            seen.Add(n);
            Assert.InRange(r.Range(-2.5f, 2.5f), -2.5f, 2.5f);
            Assert.InRange(r.Value(), 0f, 1f);
        }
        // 15 to 24 is ten values, so each one must have turned up.
        Assert.Equal(10, seen.Count);
        // An empty range returns its lower bound instead of throwing.
        Assert.Equal(3, r.Range(3, 3));
    }

    /// <summary>
    /// 0.999 * 20 = 19.98 is cut to 19, giving 24. A value of 1 would land on the excluded 25 and
    /// is held at 24.
    /// </summary>
    [Theory]
    [InlineData(0f, 5, 25, 5)]
    [InlineData(0.999f, 5, 25, 24)]
    [InlineData(1f, 5, 25, 24)]
    [InlineData(0.5f, 15, 25, 20)]
    public void A_script_maps_its_values_onto_each_range(float u, int min, int max, int expected) =>
        Assert.Equal(expected, new ScriptedRandom(u).Range(min, max));
}
