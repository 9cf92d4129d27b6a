/*
 * Plays a match to its end in each of four arenas and samples the bots' flags and heights after
 * every frame. Scripted take-off draws pin the loops of two bots to the two ends of the allowed
 * window. The samples feed running timers and counts, and the limits are checked only after the
 * match, so a failure reports the worst stretch.
 */
using SkyRumble.Game.Content;
using SkyRumble.Game.Flight;
using SkyRumble.Platform.Randomness;

namespace SkyRumble.Game.Tests.Flight;

/// <summary>Whole matches of bots flying by their pilots alone, sensors off: they stay in the air, and each loops once.</summary>
public class BotArenaFlightTests
{
    private const int Gold = 1000;
    /// <summary>A wander that always pushes the nose down holds bots at the floor for 40 s and more.</summary>
    private const float MaxHeldAtFloorOrCeiling = 10f;
    private const float MaxOutsideTheArena = 3f;
    private const float MinShareInTheMiddle = 0.6f;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void A_whole_match_keeps_every_bot_in_the_air_and_loops_each_once_in_its_window(int arenaIndex)
    {
        // Bot 1 loops as early as it may and bot 2 as late; the others wherever the seed puts them.
        var random = new ScriptedRandom();
        // Queued in the take-off callback because draws made earlier, such as those for the bots'
        // models, would use the values up. Each row of four serves one bot: loop time, speed,
        // pilot kind, pilot level.
        using var match = new BotMatch(Gold, random, atTakeOff: () =>
        {
            random.Enqueue(0f, 0.5f, 0.5f, 0.5f);
            random.Enqueue(1f, 0.5f, 0.5f, 0.5f);
        }, arenaIndex: arenaIndex);
        match.SensorsOff();
        var (ground, roof) = Control.LimitsFor(match.Manager.CurrentMapType);
        int bots = ArenaLayout.PlaneCount - 1;
        var loopsAt = new List<float>[bots];
        var wasLooping = new bool[bots];
        var held = new float[bots];
        var outside = new float[bots];
        float maxHeld = 0f, maxOutside = 0f;
        long samples = 0, inTheMiddle = 0;
        float dt = match.Game.Host.FrameTime;
        for (int i = 0; i < bots; i++) loopsAt[i] = new List<float>();

        while (match.Manager.gameAlive)
        {
            match.RunFrame();
            for (int i = 0; i < bots; i++)
            {
                var bot = match.Bot(i + 1);
                // Only the frame in which the flag turns on counts, so a loop lasting many frames
                // adds one entry.
                if (bot.currentLoop && !wasLooping[i]) loopsAt[i].Add(match.SinceStart);
                wasLooping[i] = bot.currentLoop;
                // Falls back to 0 on the first frame clear of both limits, so maxHeld is the
                // longest unbroken stretch, not a total.
                held[i] = bot.currentHitGround || bot.currentHitRoof ? held[i] + dt : 0f;
                outside[i] = bot.currentOutOfAirspace ? outside[i] + dt : 0f;
                maxHeld = MathF.Max(maxHeld, held[i]);
                maxOutside = MathF.Max(maxOutside, outside[i]);
                // With ground 10 and roof 60, a height of 20 gives 0.2, which the strict bounds
                // below leave out.
                float share = (bot.Transform.Position.Y - ground) / (roof - ground);
                samples++;
                if (share is > 0.2f and < 0.8f) inTheMiddle++;
            }
        }

        Assert.True(maxHeld < MaxHeldAtFloorOrCeiling, $"a bot was held at the floor or ceiling for {maxHeld:0.0} s");
        Assert.True(maxOutside < MaxOutsideTheArena, $"a bot was outside the arena for {maxOutside:0.0} s");
        Assert.True(inTheMiddle >= MinShareInTheMiddle * samples, $"only {100.0 * inTheMiddle / samples:0}% of the time in the middle of the height band");
        float latest = match.Manager.Clock.gameDuration - 3f;
        // Assert.Single fails on no loop as well as on two, and hands over the one time for the
        // comparison.
        Assert.Equal(4f, Assert.Single(loopsAt[0]), 1);
        Assert.Equal(latest, Assert.Single(loopsAt[1]), 1);
        foreach (var loops in loopsAt) Assert.InRange(Assert.Single(loops), 4f - dt, latest + dt);
    }
}
