using System.Globalization;

namespace SkyRumble.Game.Shops;

/// <summary>Prices as the store writes them and as the reports want them.</summary>
public static class PurchasePrice
{
    /// <summary>
    /// A price written with a point, whatever the player's own way of writing numbers; null when it is no number or
    /// negative (the "-1" of a price never written).
    /// </summary>
    public static decimal? Parse(string written) =>
        decimal.TryParse(written, NumberStyles.AllowDecimalPoint | NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var price) && price >= 0m ? price : null;

    /// <summary>The price in hundredths as a whole number, rounded, so 19.99 is 1999 and not 1998.</summary>
    public static int Cents(decimal price) => (int)decimal.Round(price * 100m, MidpointRounding.AwayFromZero);
}
