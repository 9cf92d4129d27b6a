using SkyRumble.Game.Combat;
using SkyRumble.Game.Core;
using SkyRumble.Game.Flight;
using SkyRumble.Game.Tests.Support;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Randomness;

namespace SkyRumble.Game.Tests.Combat;

/// <summary>
/// A match's frames make no garbage. Once a match has been played (the code and the game's tables are warm) and the
/// next match has run a while in its fresh scene, every frame of the rest of it, a busy stretch of fighting with
/// kills, deaths, respawns, rings and the key, allocates nothing on the game's thread. The autopilot flies the
/// player; between frames, uncounted, the test now and then puts the player just before a ring or the key, so the
/// player's own pickups are in the stretch too.
/// </summary>
public class MatchAllocationTests
{
    private const float WARM_SECONDS = 8f;
    private const float STOP_BEFORE_END = 0.5f;
    private const float PICKUP_EVERY = 5f;
    private const float PICKUP_RUN_UP = 6f;

    [Theory]
    [InlineData(1, 5)]
    [InlineData(2, 4)]
    [InlineData(3, 4)]
    [InlineData(4, 7)]
    public void A_busy_stretch_of_a_match_allocates_nothing(int arena, int seed)
    {
        using var game = new TestGame(new SeededRandom((ulong)seed));
        game.AsReturningPlayer(3);
        game.Store.SetInt(StoreKeys.CurrentLPScore, 1000);
        game.EnterArena(arena);
        AutoplayMatch.Play(game);
        game.EnterArena(arena);
        var gm = game.GameManager;
        var pilot = new Autopilot(game.Runtime);
        for (int i = 0; i < TestGame.StartupFrames && !gm.gameAlive; i++) Step(game, pilot);
        for (int i = 0; i < WARM_SECONDS / game.Host.FrameTime; i++) Step(game, pilot);

        var pickups = new List<Pickup>();
        game.Scene.FindComponents(pickups);
        var stretch = new Stretch(gm, pickups);
        long bytes = 0;
        int pickupEvery = (int)(PICKUP_EVERY / game.Host.FrameTime), sinceRunUp = 0;
        while (gm.Clock.timer > STOP_BEFORE_END)
        {
            if (stretch.PlayerWasDown && ++sinceRunUp >= pickupEvery)
            {
                RunUpTo(gm, pickups);
                sinceRunUp = 0;
            }
            long before = Step(game, pilot);
            bytes += GC.GetAllocatedBytesForCurrentThread() - before;
            stretch.Observe();
        }

        Assert.True(stretch.Busy, $"not a busy stretch ({bytes} bytes): {stretch}");
        Assert.True(bytes == 0, $"{bytes} bytes allocated over {stretch}");
    }

    /// <summary>Puts the player, where it can be, a short run-up before the next pickup still in the air, nose on.</summary>
    private static void RunUpTo(GameManager gm, List<Pickup> pickups)
    {
        var player = gm.AirplanesComponents[0];
        if (player.IsDestroyed) return;
        var next = pickups.Find(p => !p.Taken && p.Owner.ActiveInHierarchy);
        if (next == null) return;
        var plane = player.Transform;
        plane.Position = next.Transform.Position - plane.Right * PICKUP_RUN_UP;
    }

    /// <summary>Feeds the autopilot's finger to the host, then runs one frame; returns the thread's allocation count as the frame began.</summary>
    private static long Step(TestGame game, Autopilot pilot)
    {
        var (position, held) = pilot.Next(game.Host.FrameTime);
        if (held) game.Host.Input.Press(position);
        else
        {
            game.Host.Input.MoveTo(position);
            game.Host.Input.Release();
        }
        long before = GC.GetAllocatedBytesForCurrentThread();
        game.Host.RunFrame();
        return before;
    }

    /// <summary>What happened over the measured frames.</summary>
    private sealed class Stretch
    {
        private readonly GameManager gm;
        private readonly List<Pickup> pickups;
        private readonly bool[] wasDown;
        private readonly int kills0, hits0, rings0, rockets0, taken0;
        private readonly bool key0;
        private int downs, playerDowns, respawns;

        public Stretch(GameManager gm, List<Pickup> pickups)
        {
            this.gm = gm;
            this.pickups = pickups;
            wasDown = new bool[gm.AirplanesComponents.Length];
            (kills0, hits0, rings0, rockets0, key0, taken0) =
                (gm.Stats.kills, gm.Stats.rocketHits, gm.Stats.ringsCounter, gm.playerAim.RocketsFired, gm.Stats.keyCollected, Taken);
        }

        public int Frames { get; private set; }

        /// <summary>The player has been shot down in this stretch: a ring's shield would have kept that from happening.</summary>
        public bool PlayerWasDown => playerDowns > 0;

        private int Taken => pickups.Count(p => p.Taken);

        private bool KeyTaken => gm.Stats.keyCollected && !key0;

        public bool Busy =>
            Frames >= 600 && downs >= 5 && playerDowns >= 1 && respawns >= 5 && gm.Stats.rocketHits > hits0 && gm.Stats.ringsCounter > rings0;

        public void Observe()
        {
            Frames++;
            var planes = gm.AirplanesComponents;
            for (int i = 0; i < planes.Length; i++)
            {
                bool down = planes[i].IsDestroyed;
                if (down && !wasDown[i])
                {
                    downs++;
                    if (i == 0) playerDowns++;
                }
                else if (!down && wasDown[i]) respawns++;
                wasDown[i] = down;
            }
        }

        public override string ToString() =>
            $"{Frames} frames: {downs} planes down ({playerDowns} the player), {respawns} respawns, {gm.Stats.rocketHits - hits0} hits ({gm.Stats.kills - kills0} kills) and " +
            $"{gm.playerAim.RocketsFired - rockets0} rockets by the player, {gm.Stats.ringsCounter - rings0} rings by the player" +
            $"{(KeyTaken ? " and the key" : "")}, {Taken - taken0} pickups taken in all";
    }
}
