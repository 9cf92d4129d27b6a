using System.Globalization;

namespace SkyRumble.Bench.Soak;

/// <summary>
/// check DIR [START_COINS]: the profile a killed desktop game left in DIR, against the log it kept there. Prints one
/// line; exits 0 when sound, 1 when the file is damaged or the store complains, 2 when coins were lost or paid twice.
/// </summary>
internal static class KilledProfileCheck
{
    private const string LogFile = "sky-rumble.log";

    public static int Run(string[] args)
    {
        string folder = args[0];
        long start = args.Length > 1 ? long.Parse(args[1], CultureInfo.InvariantCulture) : 0;
        var ledger = new CoinLedger();
        string logPath = Path.Combine(folder, LogFile);
        if (File.Exists(logPath))
            foreach (string line in File.ReadLines(logPath))
                ledger.Read(line);
        ProfileCheck profile;
        try
        {
            profile = ProfileCheck.Of(folder);
        }
        catch (Exception e)
        {
            Console.WriteLine($"damaged: {e.Message}");
            return 1;
        }
        long expected = ledger.Expected(start);
        long off = profile.Coins - expected;
        string coins = $"coins stored {profile.Coins}, booked {expected} ({ledger.Bookings} bookings)";
        if (!profile.Sound)
        {
            Console.WriteLine($"damaged: {profile.Summary}; {coins}; {string.Join(" / ", profile.StoreComplaints)}");
            return 1;
        }
        Console.WriteLine(off == 0 ? $"sound: {profile.Summary}; {coins}" : $"{(off > 0 ? "doubled" : "lost")}: {off} coins; {coins}");
        return off == 0 ? 0 : 2;
    }
}
