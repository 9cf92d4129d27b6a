using System.Globalization;
using SkyRumble.Game.Shops;

namespace SkyRumble.Bench.Soak;

/// <summary>
/// Every coin the game's log says it booked or spent. Added to the balance the profile started with, it must give
/// the stored balance (spent and pending coins together): more means a prize paid twice or a price not taken, less a
/// prize lost.
/// </summary>
internal sealed class CoinLedger
{
    // What each kind of booking writes in the log, with the word that comes before its amount.
    private static readonly (string Line, string Before)[] Grants =
    {
        ("match reward booked: ", "booked: "),
        ("daily reward: day ", ", "),
        ("mission prize collected: slot ", ", "),
        ("video coins: ", "video coins: "),
    };

    private const string Upgrade = "upgrade bought: ";

    public long Granted { get; private set; }
    public long Spent { get; private set; }
    public int Bookings { get; private set; }

    /// <summary>Reads one log message; a line that books no coins changes nothing.</summary>
    public void Read(string message)
    {
        foreach (var (line, before) in Grants)
        {
            int at = message.IndexOf(line, StringComparison.Ordinal);
            if (at < 0) continue;
            Granted += NumberAfter(message, message.IndexOf(before, at + line.Length - before.Length, StringComparison.Ordinal) + before.Length);
            Bookings++;
            return;
        }
        int upgrade = message.IndexOf(Upgrade, StringComparison.Ordinal);
        if (upgrade < 0) return;
        // "upgrade bought: Flying_Speed Lv3": the level bought from is one lower, and its price is its number.
        int level = (int)NumberAfter(message, message.LastIndexOf(" Lv", StringComparison.Ordinal) + " Lv".Length);
        Spent += (level - 1) * Game.Shops.Upgrade.PRICE_PER_LEVEL;
        Bookings++;
    }

    public long Expected(long start) => start + Granted - Spent;

    private static long NumberAfter(string text, int from)
    {
        int end = from;
        while (end < text.Length && char.IsAsciiDigit(text[end])) end++;
        return long.Parse(text.AsSpan(from, end - from), CultureInfo.InvariantCulture);
    }
}
