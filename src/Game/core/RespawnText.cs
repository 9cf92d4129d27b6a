using System.Globalization;

namespace SkyRumble.Game.Core;

/// <summary>The respawn countdown to one decimal: whole seconds read "3.0", the rest in their shortest form ("2.7").</summary>
public sealed class RespawnText
{
    private double shown = double.NaN;

    public string Text { get; private set; } = "";

    public bool Update(float secondsLeft)
    {
        // A countdown that has run out reads 0.0, never a negative time.
        double r = System.Math.Round(System.Math.Max(0.0, secondsLeft), 1);
        if (r == shown) return false;
        shown = r;
        Text = Format(r);
        return true;
    }

    public static string Format(double rounded) =>
        rounded is 3.0 or 2.0 or 1.0 or 0.0
            ? rounded.ToString("0.0", CultureInfo.InvariantCulture)
            : rounded.ToString(CultureInfo.InvariantCulture);
}
