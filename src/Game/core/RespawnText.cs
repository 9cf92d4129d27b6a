using System.Globalization;

namespace SkyRumble.Game.Core;

/// <summary>
/// The respawn countdown to one decimal: whole seconds read "3.0", the rest in their shortest form ("2.7"). The texts
/// up to ten seconds are made once for every countdown, so a respawn counts down without making text.
/// </summary>
public sealed class RespawnText
{
    private const int MADE_TENTHS = 100;
    private static readonly string[] Made = MakeTexts();

    private double shown = double.NaN;

    public string Text { get; private set; } = "";

    public bool Update(float secondsLeft)
    {
        // A countdown that has run out reads 0.0, never a negative time.
        double r = System.Math.Round(System.Math.Max(0.0, secondsLeft), 1);
        if (r == shown) return false;
        shown = r;
        int tenths = (int)System.Math.Round(r * 10.0);
        Text = tenths < MADE_TENTHS ? Made[tenths] : Format(r);
        return true;
    }

    private static string[] MakeTexts()
    {
        var texts = new string[MADE_TENTHS];
        for (int i = 0; i < texts.Length; i++) texts[i] = Format(System.Math.Round(i / 10.0, 1));
        return texts;
    }

    public static string Format(double rounded) =>
        rounded is 3.0 or 2.0 or 1.0 or 0.0
            ? rounded.ToString("0.0", CultureInfo.InvariantCulture)
            : rounded.ToString(CultureInfo.InvariantCulture);
}
