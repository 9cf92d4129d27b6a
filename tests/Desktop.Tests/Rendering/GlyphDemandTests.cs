/*
 * Tests GlyphDemand, which decides when the glyph atlas must grow. Ask notes the characters a text
 * needs beyond the loaded ones, HasWanted and WithWanted report what to build, and Grew then
 * counts those as loaded, while GiveUp ends the use of the names font. That font's characters come
 * through a callback, so a test can count how often it is read.
 */
using SkyRumble.Desktop.Rendering;

namespace SkyRumble.Desktop.Tests.Rendering;

public class GlyphDemandTests
{
    private static readonly int[] Loaded = ['A', 'c', 'e', ' '];
    private static readonly HashSet<int> Names = ['A', 'c', 'e', ' ', '王', '牌', 'さ'];

    /// <summary>What texts ask for, in order, and what the atlas then holds: loaded characters, then new ones the names font has.</summary>
    [Theory]
    [InlineData(new[] { "Ace" }, "Ace ", false)]
    [InlineData(new[] { "Ace 王牌" }, "Ace 王牌", true)]
    [InlineData(new[] { "王", "牌さ", "王" }, "Ace 王牌さ", true)]
    [InlineData(new[] { "☃" }, "Ace ", false)]
    [InlineData(new[] { "王☃" }, "Ace 王", true)]
    public void The_atlas_grows_by_the_union_of_what_texts_asked_for_that_the_names_font_has(string[] texts, string expected, bool wants)
    {
        var demand = new GlyphDemand(Loaded, () => Names);
        foreach (var text in texts) demand.Ask(Codepoints(text));

        Assert.Equal(wants, demand.HasWanted);
        // Compared in ascending order: Loaded ends with the space, yet the space, U+0020, must
        // come out first.
        Assert.Equal(Codepoints(expected), demand.WithWanted());
        demand.Grew();
        Assert.False(demand.HasWanted);
        Assert.All(Codepoints(expected), c => Assert.True(demand.IsLoaded(c)));
    }

    [Fact]
    public void The_names_font_is_read_only_when_a_text_needs_a_character_the_atlas_lacks()
    {
        int reads = 0;
        var demand = new GlyphDemand(Loaded, () => { reads++; return Names; });

        demand.Ask(Codepoints("Ace"));
        Assert.True(demand.CanDraw('A'));
        Assert.Equal(0, reads);

        demand.Ask(Codepoints("王"));
        // 牌 was never asked for: CanDraw also answers for what the names font could still supply,
        // from the set already read.
        Assert.True(demand.CanDraw('牌'));
        Assert.False(demand.CanDraw('☃'));
        Assert.Equal(1, reads);
    }

    [Fact]
    public void A_names_font_that_cannot_be_loaded_offers_nothing_more()
    {
        var demand = new GlyphDemand(Loaded, () => Names);
        demand.Ask(Codepoints("王"));

        demand.GiveUp();

        Assert.False(demand.HasWanted);
        // 王 was wanted but not yet loaded, so giving up takes it away again; the loaded A below
        // stays drawable.
        Assert.False(demand.CanDraw('王'));
        Assert.False(demand.Ask(Codepoints("牌")));
        Assert.True(demand.CanDraw('A'));
    }

    private static int[] Codepoints(string text) => text.EnumerateRunes().Select(r => r.Value).Distinct().Order().ToArray();
}
