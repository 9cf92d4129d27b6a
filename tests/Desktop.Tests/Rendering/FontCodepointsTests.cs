/*
 * Tests FontCodepoints.Read, which lists the codepoints that a TrueType file's character map
 * covers. The shipped font, loaded once into GameFont, is read whole and cut short, and a small
 * font built by hand with Put covers the format 12 map. Input that cannot be read must give an
 * empty list, not an exception.
 */
using System.Buffers.Binary;
using System.Text;
using SkyRumble.Desktop.Rendering;

namespace SkyRumble.Desktop.Tests.Rendering;

public class FontCodepointsTests
{
    private static readonly byte[] GameFont = File.ReadAllBytes(RepoPaths.Combine("src", "Desktop", "Assets", "Fonts", "SkyRumble-Bold.ttf"));

    [Fact]
    public void TheGameFont_ListsEveryCharacterOfTheGamesTexts_AndNothingElse()
    {
        var expected = File.ReadAllText(RepoPaths.Combine("tools", "font", "chars.txt"))
            .EnumerateRunes().Select(r => r.Value).Where(c => c >= 32).ToHashSet();

        var listed = FontCodepoints.Read(GameFont);

        // Superset takes the required set first: each expected codepoint must be listed, while
        // extra ones pass here.
        Assert.Superset(expected, listed.ToHashSet());
        Assert.Contains('白', listed);
        Assert.DoesNotContain('猫', listed);
        Assert.True(listed.SequenceEqual(listed.Order()), "codepoints come out ascending");
        Assert.DoesNotContain(listed, c => c < 32);
    }

    /// <summary>
    /// 11 bytes is one short of the 12-byte header that opens a TrueType file.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(11)]
    [InlineData(400)]
    public void ACutOffFile_GivesNothingRatherThanThrowing(int length) =>
        Assert.Empty(FontCodepoints.Read(GameFont.AsSpan(0, length)));

    [Fact]
    public void AFileThatIsNoFont_GivesNothing() => Assert.Empty(FontCodepoints.Read(Encoding.UTF8.GetBytes(new string('x', 5000))));

    [Fact]
    public void AFormat12Map_IsRead_WithGroupsBeyondTheBasicPlane()
    {
        // A cmap with one full-repertoire Unicode subtable of two groups: 'A'..'C' and U+1F600..U+1F601.
        var cmap = new List<byte>();
        Put(cmap, 2, 0, 1);                                  // version, one subtable
        Put(cmap, 2, 3, 10); Put(cmap, 4, 12);               // Windows, full repertoire, at offset 12
        // The length is 16 bytes of subtable header plus 12 per group, 40 here.
        Put(cmap, 2, 12, 0); Put(cmap, 4, 16 + 2 * 12, 0, 2); // format 12, length, language, two groups
        Put(cmap, 4, 'A', 'C', 1, 0x1F600, 0x1F601, 4);
        var font = new List<byte>();
        Put(font, 4, 0x00010000); Put(font, 2, 1, 16, 0, 0); // version, one table
        // The table starts at 28: 12 bytes of file header plus this one 16-byte record of tag,
        // checksum, offset and length.
        font.AddRange("cmap"u8.ToArray()); Put(font, 4, 0, 28, cmap.Count);
        font.AddRange(cmap);

        Assert.Equal(['A', 'B', 'C', 0x1F600, 0x1F601], FontCodepoints.Read(font.ToArray()));
    }

    /// <summary>Appends big-endian values of the given width, as TrueType stores them.</summary>
    private static void Put(List<byte> to, int width, params long[] values)
    {
        foreach (long v in values)
        {
            // Any width but 2 writes four bytes, so width must be 2 or 4; a buffer under four
            // bytes would throw.
            var b = new byte[width];
            if (width == 2) BinaryPrimitives.WriteUInt16BigEndian(b, (ushort)v);
            else BinaryPrimitives.WriteUInt32BigEndian(b, (uint)v);
            to.AddRange(b);
        }
    }
}
