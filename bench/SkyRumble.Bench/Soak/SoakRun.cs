using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using SkyRumble.Game.Core;
using SkyRumble.Game.Flight;

namespace SkyRumble.Bench.Soak;

/// <summary>
/// The long run: the autopilot plays cycle after cycle (menu, match, results, missions, rewards, the shop, the menu
/// again) on a real SQLite profile, a day passing on the device clock every few cycles so that daily rewards and
/// mission deadlines come up. Nothing may throw or log an error, memory must stay flat, the profile must stay whole
/// and its coins must be what the log booked.
/// </summary>
internal static class SoakRun
{
    private const int DEFAULT_CYCLES = 1000;
    private const int CYCLES_PER_DAY = 5;
    private const int SAMPLE_EVERY = 100;

    /// <summary>A cycle is a 45 s match and its screens: five minutes of game time without a new match is a stall.</summary>
    private const int CYCLE_FRAME_CAP = 60 * 300;

    /// <summary>soak [CYCLES] [MINUTES]: stops after CYCLES cycles, or sooner once MINUTES of wall time have passed.</summary>
    public static int Run(string[] args)
    {
        int cycles = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : DEFAULT_CYCLES;
        double minutes = args.Length > 1 ? double.Parse(args[1], CultureInfo.InvariantCulture) : double.PositiveInfinity;
        var log = new SoakLog();
        using var game = new BenchGame(log: log);
        long startCoins = (long)game.Store.GetInt(StoreKeys.Dollars) + game.Store.GetInt(StoreKeys.DollarsRevenue);
        var pilot = new Autopilot(game.Runtime);
        var host = game.Host;
        game.Runtime.Scenes.LoadScene(1);

        var wall = Stopwatch.StartNew();
        var cycleSeconds = new List<double>();
        var samples = new List<(int Cycle, long Managed, long WorkingSet)> { Sample(0) };
        int exceptions = 0, framesSinceCycle = 0, done = 0, seen = 0;
        double cycleStart = 0;
        bool stalled = false;
        while (done < cycles && wall.Elapsed.TotalMinutes < minutes)
        {
            var (position, held) = pilot.Next(host.FrameTime);
            if (held) host.Input.Press(position);
            else
            {
                host.Input.MoveTo(position);
                host.Input.Release();
            }
            try
            {
                host.RunFrame();
            }
            catch (Exception e)
            {
                exceptions++;
                log.Keep("exception: " + e);
            }
            // The first match starts the first cycle; each one after it ends the cycle before.
            if (log.MatchesStarted > seen)
            {
                seen = log.MatchesStarted;
                framesSinceCycle = 0;
                double now = wall.Elapsed.TotalSeconds;
                if (seen > 1)
                {
                    done++;
                    cycleSeconds.Add(now - cycleStart);
                    if (done % CYCLES_PER_DAY == 0) game.DeviceClock.Now = game.DeviceClock.Now.AddDays(1);
                    if (done % SAMPLE_EVERY == 0) samples.Add(Sample(done));
                }
                cycleStart = now;
            }
            if (++framesSinceCycle > CYCLE_FRAME_CAP)
            {
                stalled = true;
                log.Keep($"stalled: no match started in {CYCLE_FRAME_CAP} frames after cycle {done}, in {game.Runtime.Scenes.ActiveScene?.Name}; last lines: "
                         + string.Join(" / ", log.Recent()));
                break;
            }
        }
        double total = wall.Elapsed.TotalMinutes;
        if (samples[^1].Cycle != done) samples.Add(Sample(done));
        game.CloseStore();
        var profile = ProfileCheck.Of(game.Folder);
        long expected = log.Ledger.Expected(startCoins);

        Console.WriteLine($"soak: {done} cycles in {total:0.0} min (asked {cycles}{(double.IsInfinity(minutes) ? "" : $", at most {minutes:0.#} min")}), {host.Frames} frames");
        Console.WriteLine($"time per cycle: median {(cycleSeconds.Count == 0 ? 0 : Stats.Median(CollectionsMarshal.AsSpan(cycleSeconds))) * 1000:0} ms");
        Console.WriteLine($"exceptions {exceptions}, error lines {log.Errors}, warning lines {log.Warnings}{(stalled ? ", STALLED" : "")}");
        foreach (string complaint in log.Complaints) Console.WriteLine("  " + complaint.ReplaceLineEndings(" | "));
        Console.WriteLine("cycle   managed MB   working set MB");
        foreach (var (cycle, managed, working) in samples)
            Console.WriteLine($"{cycle,5} {managed / 1048576.0,12:0.00} {working / 1048576.0,16:0.0}");
        Console.WriteLine($"managed memory slope after the first sample: {Slope(samples) / 1024.0:0.0} KB per 100 cycles");
        Console.WriteLine($"profile: {profile.Summary}");
        foreach (string complaint in profile.StoreComplaints) Console.WriteLine("  " + complaint);
        Console.WriteLine($"coins: start {startCoins} + booked {log.Ledger.Granted} - spent {log.Ledger.Spent} = {expected}; stored {profile.Coins} ({log.Ledger.Bookings} bookings)");
        bool sound = exceptions == 0 && log.Errors == 0 && !stalled && profile.Sound && expected == profile.Coins;
        Console.WriteLine(sound ? "soak: sound" : "soak: FAULTS");
        return sound ? 0 : 1;
    }

    private static (int, long, long) Sample(int cycle)
    {
        long managed = GC.GetTotalMemory(forceFullCollection: true);
        return (cycle, managed, Environment.WorkingSet);
    }

    /// <summary>Least-squares growth of managed memory in bytes per 100 cycles, leaving out the cold start.</summary>
    private static double Slope(List<(int Cycle, long Managed, long WorkingSet)> samples)
    {
        var warm = samples.Where(s => s.Cycle >= SAMPLE_EVERY || samples.Count <= 2).ToArray();
        if (warm.Length < 2) return 0;
        double mx = warm.Average(s => (double)s.Cycle), my = warm.Average(s => (double)s.Managed);
        double num = warm.Sum(s => (s.Cycle - mx) * (s.Managed - my)), den = warm.Sum(s => (s.Cycle - mx) * (s.Cycle - mx));
        return den == 0 ? 0 : num / den * SAMPLE_EVERY;
    }
}
