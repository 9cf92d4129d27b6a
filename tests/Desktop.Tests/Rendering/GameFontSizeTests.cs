using SkyRumble.Desktop.Rendering;

namespace SkyRumble.Desktop.Tests.Rendering;

public class GameFontSizeTests
{
    /// <summary>Text is drawn from the smallest glyphs made at or above its size, so a glyph is never scaled up but past the largest.</summary>
    [Theory]
    [InlineData(12f, 32)]
    [InlineData(32f, 32)]
    [InlineData(32.5f, 64)]
    [InlineData(58f, 64)]
    [InlineData(90f, 128)]
    [InlineData(230f, 256)]
    [InlineData(331f, 512)]
    [InlineData(596f, 512)]
    public void Text_is_drawn_from_the_smallest_glyphs_made_at_or_above_its_size(float pixels, int made) =>
        Assert.Equal(made, GameFont.Sizes[GameFont.SizeFor(pixels)]);
}
