/*
 * Compares the characters of the bot names with the code points read from the bundled font file,
 * so a name the font cannot draw fails here.
 */
using SkyRumble.Desktop.Rendering;
using SkyRumble.Game.Core;

namespace SkyRumble.Desktop.Tests.Rendering;

public class BotNameGlyphTests
{
    [Fact]
    public void EveryCharacterOfTheBotHandles_HasAGlyphInTheGameFont()
    {
        var font = File.ReadAllBytes(RepoPaths.Combine("src", "Desktop", "Assets", "Fonts", "SkyRumble-Bold.ttf"));
        var glyphs = FontCodepoints.Read(font).ToHashSet();

        var missing = BotNames.Names.SelectMany(n => n).Where(c => !glyphs.Contains(c)).Distinct();

        Assert.Empty(missing);
    }
}
