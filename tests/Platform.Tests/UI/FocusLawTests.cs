using SkyRumble.Platform.UI;

namespace SkyRumble.Platform.Tests.UI;

public class FocusLawTests
{
    /// <summary>
    /// A menu in screen pixels (y up): two pills at the top, a big PLAY in the middle, two discs at the bottom, and a
    /// small button off the top row, lower and nearer to the first pill than the second pill is.
    /// </summary>
    private static readonly UiRect[] Menu =
    [
        new(0, 1000, 200, 80),   // 0 top left pill
        new(500, 1000, 200, 80), // 1 top right pill
        new(0, 500, 500, 150),   // 2 PLAY
        new(0, 0, 200, 80),      // 3 bottom left
        new(350, 0, 200, 80),    // 4 bottom right
        new(250, 700, 100, 80),  // 5 off the top row
    ];

    [Theory]
    [InlineData(0, FocusDirection.Right, 1)] // the same row beats a nearer button below it
    [InlineData(1, FocusDirection.Left, 0)]
    [InlineData(0, FocusDirection.Down, 5)]  // nearest below, though off to the side
    [InlineData(5, FocusDirection.Down, 2)]
    [InlineData(2, FocusDirection.Up, 5)]
    [InlineData(2, FocusDirection.Down, 3)]  // both bottom buttons lie as near under PLAY: the one more in line
    [InlineData(4, FocusDirection.Up, 2)]
    [InlineData(3, FocusDirection.Right, 4)]
    [InlineData(0, FocusDirection.Left, 0)]  // at the edge it stays: no wrapping
    [InlineData(0, FocusDirection.Up, 0)]
    [InlineData(4, FocusDirection.Down, 4)]
    [InlineData(1, FocusDirection.Right, 1)]
    [InlineData(-1, FocusDirection.Up, 2)]   // nothing focused yet: the biggest button, the main action
    [InlineData(9, FocusDirection.Left, 2)]  // a stale index starts over the same way
    public void The_focus_goes_to_the_nearest_button_that_way(int from, FocusDirection direction, int expected) =>
        Assert.Equal(expected, FocusLaw.Next(Menu, from, direction));

    [Fact]
    public void With_no_buttons_there_is_nothing_to_focus()
    {
        Assert.Equal(-1, FocusLaw.Next([], -1, FocusDirection.Down));
        Assert.Equal(-1, FocusLaw.First([]));
    }

    [Fact]
    public void Buttons_side_by_side_on_one_line_never_count_as_above_or_below()
    {
        UiRect[] row = [new(0, 0, 100, 80), new(120, 0.5f, 100, 80)];
        Assert.Equal(0, FocusLaw.Next(row, 0, FocusDirection.Up));
        Assert.Equal(1, FocusLaw.Next(row, 0, FocusDirection.Right));
    }
}
