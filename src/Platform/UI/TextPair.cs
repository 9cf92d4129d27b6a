namespace SkyRumble.Platform.UI;

/// <summary>
/// Many texts are drawn twice, the text and a shadow copy behind it. Write element 0, then copy its text to element 1,
/// so the two never disagree.
/// </summary>
public static class TextPair
{
    public static void Set(UiText[] pair, string text)
    {
        pair[0].Text = text;
        for (int i = 1; i < pair.Length; i++) pair[i].Text = pair[0].Text;
    }
}
