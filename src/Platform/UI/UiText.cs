using SkyRumble.Platform.Math;

namespace SkyRumble.Platform.UI;

public enum TextAlign { Left, Center, Right }

public sealed class UiText : UiGraphic
{
    private string text = "";
    private char[] chars = Array.Empty<char>();
    private int charCount;

    /// <summary>The text was last written as characters, and its string is not made yet.</summary>
    private bool fromChars;

    public UiText() => RaycastTarget = false;

    public string Text
    {
        get
        {
            if (fromChars)
            {
                text = new string(chars, 0, charCount);
                fromChars = false;
            }
            return text;
        }
        set
        {
            text = value;
            fromChars = false;
        }
    }

    /// <summary>The text's characters, read without making its string.</summary>
    public ReadOnlySpan<char> Chars => fromChars ? chars.AsSpan(0, charCount) : text.AsSpan();

    /// <summary>
    /// Writes the text from characters. Its string is made only when <see cref="Text"/> is read, so a text that a
    /// match rewrites every few frames (a score) makes nothing while it plays, once there is room for it (see
    /// <see cref="ReserveChars"/>).
    /// </summary>
    public void SetChars(ReadOnlySpan<char> value)
    {
        if (value.SequenceEqual(Chars)) return;
        ReserveChars(value.Length);
        value.CopyTo(chars);
        charCount = value.Length;
        fromChars = true;
    }

    /// <summary>Makes room for texts of up to <paramref name="length"/> characters written by <see cref="SetChars"/>.</summary>
    public void ReserveChars(int length)
    {
        if (chars.Length >= length) return;
        var grown = new char[length];
        chars.AsSpan(0, charCount).CopyTo(grown);
        chars = grown;
    }

    /// <summary>Glyph height in canvas units.</summary>
    public float FontSize { get; set; } = 40f;

    public TextAlign Align { get; set; } = TextAlign.Center;

    /// <summary>A dark edge around the glyphs so white text reads on the sky.</summary>
    public Color Outline { get; set; } = Color.Clear;
}
