using System.Text;
using Raylib_cs;

namespace SkyRumble.Desktop.Rendering;

/// <summary>
/// A text split into lines, each kept as the zero-terminated UTF-8 Raylib reads and measured once at the font's base
/// size; widths at any other size follow by proportion, because the letter spacing is a fixed share of the size. It
/// also keeps the text's characters and which of the font's sizes have been made ready to draw it.
/// </summary>
public sealed class TextLayout
{
    public const float SpacingShare = 0.02f;

    private int madeAt;

    private TextLayout(byte[][] lines, float[] widths, int[] codepoints)
    {
        Lines = lines;
        BaseWidths = widths;
        Codepoints = codepoints;
    }

    public byte[][] Lines { get; }
    public float[] BaseWidths { get; }

    /// <summary>Every character of the text once.</summary>
    public int[] Codepoints { get; }

    public bool IsMadeAt(int size) => (madeAt & (1 << size)) != 0;

    public void MarkMadeAt(int size) => madeAt |= 1 << size;

    public static unsafe TextLayout Measure(string text, Font font)
    {
        string[] parts = text.Split('\n');
        var lines = new byte[parts.Length][];
        var widths = new float[parts.Length];
        for (int i = 0; i < parts.Length; i++)
        {
            string line = parts[i].TrimEnd('\r');
            var bytes = new byte[Encoding.UTF8.GetByteCount(line) + 1];
            Encoding.UTF8.GetBytes(line, bytes);
            lines[i] = bytes;
            fixed (byte* p = bytes)
                widths[i] = Raylib.MeasureTextEx(font, (sbyte*)p, GameFont.BaseSize, GameFont.BaseSize * SpacingShare).X;
        }
        var codepoints = new SortedSet<int>();
        foreach (var rune in text.EnumerateRunes())
            if (rune.Value >= ' ') codepoints.Add(rune.Value);
        return new TextLayout(lines, widths, [.. codepoints]);
    }
}
