using System.Diagnostics;
using SkyRumble.Game.Combat;
using SkyRumble.Game.Core;

namespace SkyRumble.Bench;

/// <summary>
/// A match in a league where the bots fight back, with every pool kept full: each free rocket and bullet is sent at
/// a bot before the frame, so about a hundred projectiles fly at once. Also the whole match against the wall clock.
/// </summary>
internal static class FightBench
{
    private const int Frames = 1200;
    private const int GoldLeaguePoints = 1000;

    public static IEnumerable<(string, string)> Run()
    {
        using var game = new BenchGame(GoldLeaguePoints);
        game.WarmUp();
        game.StartMatchIn(1);
        game.Host.RunFrames(120);
        var gm = game.GameManager;
        int next = 0;
        var sample = FrameSample.Take(game.Host, Frames, () => next = Refill(gm, next));
        yield return ($"fight frame, full pools ({InFlight(gm)} flying)", sample.Summary);

        game.StartMatchIn(2);
        var clock = Stopwatch.StartNew();
        game.PlayToEnd();
        double wall = clock.Elapsed.TotalSeconds;
        yield return ("whole 45 s match, headless", $"{wall * 1000,7:0} ms, {MatchClock.DEFAULT_GAME_DURATION / wall,6:0}× real time");
    }

    /// <summary>Sends every free projectile at the next bot in turn; returns where the turn stands.</summary>
    private static int Refill(GameManager gm, int next)
    {
        foreach (var pool in gm.AllPools)
        {
            foreach (var b in pool.bullets)
            {
                if (b.Owner.ActiveSelf) continue;
                next = next % (gm.Airplanes.Length - 1) + 1;
                var shooter = gm.Airplanes[(next % (gm.Airplanes.Length - 1)) + 1].Transform;
                pool.GetNext().OnShoot(shooter, gm.Airplanes[next].Transform, 60f, "Bench", false, false, next % 18, false);
            }
        }
        return next;
    }

    private static int InFlight(GameManager gm)
    {
        int n = 0;
        foreach (var pool in gm.AllPools)
            foreach (Bullet b in pool.bullets)
                if (b.hasDestination) n++;
        return n;
    }
}
