using System.Globalization;

namespace SkyRumble.Game.Core;

/// <summary>How coin and star amounts read on screen: grouped in thousands the same way on every machine.</summary>
public static class Amount
{
    private static readonly CultureInfo UsEnglish = CultureInfo.GetCultureInfo("en-US");

    public static string Format(int amount) => amount == 0 ? "0" : amount.ToString("#,#", UsEnglish);
}
