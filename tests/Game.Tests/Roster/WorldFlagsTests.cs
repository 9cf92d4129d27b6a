/*
 * Checks how a number selects one of the flags, and that the flags differ from one another and
 * have visible colours for the parts they paint.
 */
using SkyRumble.Game.Content;

namespace SkyRumble.Game.Tests.Roster;

public class WorldFlagsTests
{
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(17, 17)]
    [InlineData(18, 0)]
    [InlineData(40, 4)]
    [InlineData(804, 12)]
    public void A_handle_shows_the_flag_of_its_table_position_modulo_the_18_flags(int namePosition, int flag)
    {
        // The expected values hold only for a count of 18: position 40 gives 40 - 2 * 18 = 4, and
        // 804 gives 804 - 44 * 18 = 12.
        Assert.Equal(18, WorldFlags.Count);
        Assert.Equal(flag, WorldFlags.IndexFor(namePosition));
    }

    /// <summary>
    /// The % operator keeps the sign in C#, so -37 % 18 is -1 and needs another 18 to land on 17.
    /// </summary>
    [Theory]
    [InlineData(-1, 17)]
    [InlineData(18, 0)]
    [InlineData(-37, 17)]
    public void An_index_outside_the_flags_wraps_round_them(int index, int shown) =>
        Assert.Same(WorldFlags.WorldFlagsSprites[shown], WorldFlags.For(index));

    [Fact]
    public void Every_flag_is_its_own_design_and_paints_every_part_its_pattern_has()
    {
        Assert.Equal(WorldFlags.Count, WorldFlags.WorldFlagsSprites.Distinct().Count());
        foreach (var f in WorldFlags.WorldFlagsSprites)
        {
            Assert.True(f.Field.A == 1f && f.Mark.A == 1f, $"{f}: the field and the mark are opaque");
            Assert.NotEqual(f.Field, f.Mark);
            bool needsDetail = f.Pattern is FlagPattern.Bands or FlagPattern.Pales or FlagPattern.HoistTriangle
                or FlagPattern.Diagonal or FlagPattern.Canton;
            if (needsDetail) Assert.True(f.Detail.A == 1f, $"{f}: its pattern paints the detail");
            // A detail with zero alpha is not seen, so it may share the mark's colour.
            if (f.Detail.A > 0f) Assert.NotEqual(f.Mark, f.Detail);
        }
    }
}
