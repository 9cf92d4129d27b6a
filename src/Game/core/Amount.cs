using System.Globalization;

namespace SkyRumble.Game.Core;

/// <summary>How coin and star amounts read on screen: grouped in thousands the same way on every machine.</summary>
public static class Amount
{
    private static readonly CultureInfo UsEnglish = CultureInfo.GetCultureInfo("en-US");

    public static string Format(int amount) => amount == 0 ? "0" : amount.ToString("#,#", UsEnglish);

    /// <summary>Writes <see cref="Format"/>'s text into <paramref name="destination"/>, making no string; returns its length.</summary>
    public static int Write(int amount, Span<char> destination)
    {
        if (amount == 0)
        {
            destination[0] = '0';
            return 1;
        }
        return amount.TryFormat(destination, out int written, "#,#", UsEnglish) ? written : throw new ArgumentException("The amount does not fit.", nameof(destination));
    }
}
