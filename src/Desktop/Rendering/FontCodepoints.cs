/*
 * Walks the big-endian tables of a TrueType file already in memory. Read finds the character map
 * through the table directory, one subtable is chosen from it, and the reader for that format adds
 * codepoints to a sorted set passed down the chain. Each step hands on a narrower slice, so
 * offsets count from the start of the slice a method receives. Lengths are checked before reading,
 * so truncated data ends the walk with whatever was gathered.
 */
using System.Buffers.Binary;

namespace SkyRumble.Desktop.Rendering;

/// <summary>
/// Lists the characters a TrueType font has glyphs for, from its character map, so the whole font can be loaded
/// into the glyph atlas without keeping a separate list of the texts in step with it.
/// </summary>
public static class FontCodepoints
{
    private const int FirstPrintable = 32;

    /// <summary>Every printable codepoint the font maps to a glyph, ascending; empty when the file has no usable map.</summary>
    public static int[] Read(ReadOnlySpan<byte> font)
    {
        var found = new SortedSet<int>();
        if (TryFindTable(font, "cmap", out var cmap)) ReadBestSubtable(cmap, found);
        found.RemoveWhere(c => c < FirstPrintable);
        // The set's ascending order carries into the array, and GameFont.Load depends on it for
        // its binary search.
        return [.. found];
    }

    private static bool TryFindTable(ReadOnlySpan<byte> font, string tag, out ReadOnlySpan<byte> table)
    {
        table = default;
        if (font.Length < 12) return false;
        int tables = U16(font, 4);
        for (int i = 0; i < tables; i++)
        {
            // A 12-byte header precedes 16-byte records: tag first, offset at byte 8, length at
            // byte 12.
            int record = 12 + i * 16;
            if (record + 16 > font.Length) return false;
            if (font[record] != tag[0] || font[record + 1] != tag[1] || font[record + 2] != tag[2] || font[record + 3] != tag[3]) continue;
            // Held as long so the sum of two 32-bit values cannot wrap past the check below; after
            // it, both fit an int.
            long offset = U32(font, record + 8), length = U32(font, record + 12);
            if (offset + length > font.Length) return false;
            table = font.Slice((int)offset, (int)length);
            return true;
        }
        return false;
    }

    /// <summary>Prefers a full-Unicode map (format 12), else the basic-plane one (format 4).</summary>
    private static void ReadBestSubtable(ReadOnlySpan<byte> cmap, SortedSet<int> into)
    {
        if (cmap.Length < 4) return;
        int count = U16(cmap, 2);
        int format4 = -1, format12 = -1;
        for (int i = 0; i < count; i++)
        {
            int record = 4 + i * 8;
            if (record + 8 > cmap.Length) break;
            int platform = U16(cmap, record), encoding = U16(cmap, record + 2);
            long offset = U32(cmap, record + 4);
            bool unicode = platform == 0 || (platform == 3 && encoding is 1 or 10);
            if (!unicode || offset + 2 > cmap.Length) continue;
            int format = U16(cmap, (int)offset);
            // A later subtable of the same format replaces an earlier one.
            if (format == 12) format12 = (int)offset;
            else if (format == 4) format4 = (int)offset;
        }
        if (format12 >= 0) ReadFormat12(cmap[format12..], into);
        else if (format4 >= 0) ReadFormat4(cmap[format4..], into);
    }

    private static void ReadFormat4(ReadOnlySpan<byte> sub, SortedSet<int> into)
    {
        if (sub.Length < 14) return;
        int segments = U16(sub, 6) / 2;
        // Four parallel arrays, with two padding bytes after the first: 3 segments put them at 14,
        // 22, 28 and 34.
        int ends = 14, starts = ends + segments * 2 + 2, deltas = starts + segments * 2, rangeOffsets = deltas + segments * 2;
        if (rangeOffsets + segments * 2 > sub.Length) return;
        for (int s = 0; s < segments; s++)
        {
            int end = U16(sub, ends + s * 2), start = U16(sub, starts + s * 2);
            int delta = U16(sub, deltas + s * 2), rangeOffset = U16(sub, rangeOffsets + s * 2);
            // 0xFFFF is left out because it marks the closing segment, not a character.
            for (int c = start; c <= end && c != 0xFFFF; c++)
            {
                int glyph;
                // The sum wraps at 65536, so a delta of 65507 acts as -29: character 65 gives
                // glyph 36.
                if (rangeOffset == 0) glyph = (c + delta) & 0xFFFF;
                else
                {
                    // The range offset counts bytes from its own entry's position, not from the
                    // subtable's start.
                    int at = rangeOffsets + s * 2 + rangeOffset + (c - start) * 2;
                    if (at + 2 > sub.Length) break;
                    glyph = U16(sub, at);
                    // Glyph 0 means missing, so it must stay 0 and not be shifted by the delta.
                    if (glyph != 0) glyph = (glyph + delta) & 0xFFFF;
                }
                if (glyph != 0) into.Add(c);
            }
        }
    }

    private static void ReadFormat12(ReadOnlySpan<byte> sub, SortedSet<int> into)
    {
        if (sub.Length < 16) return;
        long groups = U32(sub, 12);
        for (long g = 0; g < groups; g++)
        {
            int at = 16 + (int)g * 12;
            if (at + 12 > sub.Length) return;
            long start = U32(sub, at), end = U32(sub, at + 4), firstGlyph = U32(sub, at + 8);
            // Stopping at the last Unicode codepoint bounds the loop when a group's end is
            // absurdly large.
            for (long c = start; c <= end && c <= 0x10FFFF; c++)
                if (firstGlyph + (c - start) != 0) into.Add((int)c);
        }
    }

    private static int U16(ReadOnlySpan<byte> b, int at) => BinaryPrimitives.ReadUInt16BigEndian(b.Slice(at, 2));

    private static long U32(ReadOnlySpan<byte> b, int at) => BinaryPrimitives.ReadUInt32BigEndian(b.Slice(at, 4));
}
