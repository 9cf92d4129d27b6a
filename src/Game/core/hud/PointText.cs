namespace SkyRumble.Game.Core;

/// <summary>
/// A point pop-up's text for a gain ("+150$"), made again only when the gain changes: the perks stay put through a
/// match, so made before it starts, a kill or a ring shows its points without making text.
/// </summary>
public sealed class PointText(string prefix, string suffix)
{
    private int shown = int.MinValue;
    private string text = "";

    public string For(int points)
    {
        if (points == shown) return text;
        shown = points;
        text = prefix + points + suffix;
        return text;
    }
}
