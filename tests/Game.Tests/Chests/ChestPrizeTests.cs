using SkyRumble.Game.Chests;
using SkyRumble.Platform.Randomness;

namespace SkyRumble.Game.Tests.Chests;

public class ChestPrizeTests
{
    /// <summary>A fair deal: the first chest picked holds each of the nine prizes about one time in nine.</summary>
    [Fact]
    public void The_deal_puts_every_prize_in_every_chest_equally_often()
    {
        const int deals = 18000;
        var random = new SeededRandom(99);
        var into = new ChestPrize[ChestPrize.COUNT];
        var counts = new int[ChestPrize.COUNT, ChestPrize.COUNT];
        for (int d = 0; d < deals; d++)
        {
            ChestPrize.Deal(into, plane: false, random);
            for (int chest = 0; chest < ChestPrize.COUNT; chest++) counts[chest, Array.IndexOf(ChestPrize.Table, into[chest])]++;
        }
        // Equal entries (the two 1,000-coin prizes) are one prize to IndexOf: they share their count.
        for (int chest = 0; chest < ChestPrize.COUNT; chest++)
        {
            Assert.InRange(counts[chest, 0], 2 * deals / 9 * 0.9, 2 * deals / 9 * 1.1);
            for (int entry = 2; entry < ChestPrize.COUNT; entry++) Assert.InRange(counts[chest, entry], deals / 9 * 0.88, deals / 9 * 1.12);
        }
    }

    [Theory]
    [InlineData(1000, 15, 1, 1000)]
    [InlineData(1000, 15, 2, 1015)]
    [InlineData(40, 2, 2, 42)]
    [InlineData(3000, 45, 11, 3450)]
    [InlineData(0, 0, 50, 0)]
    public void A_prize_grows_by_its_step_with_every_chest_opened(int start, int step, int chestNumber, int value) =>
        Assert.Equal(value, ChestPrize.Value(start, step, chestNumber));
}
