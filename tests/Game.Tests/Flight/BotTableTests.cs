/*
 * Checks two lookups without starting a match: the model drawn for a league name, and the value of
 * a pilot kind at a level. The rows pin the ends of the ranges and the places where the result
 * changes.
 */
using SkyRumble.Game.Flight;
using SkyRumble.Platform.Randomness;

namespace SkyRumble.Game.Tests.Flight;

/// <summary>The bots' pure tables: the plane a league allows and the strength of a pilot kind by level.</summary>
public class BotTableTests
{
    /// <summary>
    /// The BRONZE rows fit a draw scaled by 14 and cut to a whole plane number: 0.3 gives 4.2, so
    /// plane 4, and 0.8 gives 11.2, so plane 11.
    /// </summary>
    [Theory]
    [InlineData("WOOD", 0.999f, 0)]
    [InlineData("BRONZE", 0f, 0)]
    [InlineData("BRONZE", 0.3f, 1)]       // plane 4
    [InlineData("BRONZE", 0.75f, 2)]      // plane 10
    [InlineData("BRONZE", 0.8f, 3)]       // plane 11
    [InlineData("BRONZE", 0.999f, 5)]     // plane 13
    [InlineData("白银", 0.999f, 6)]
    [InlineData("GOLD", 0.999f, 7)]
    [InlineData("DIAMOND", 0.999f, 8)]
    [InlineData("MASTER", 0.999f, 9)]
    [InlineData("GRANDMASTER", 0.999f, 9)]
    [InlineData("SILVER", 0.999f, 5)]     // any other name draws as the second league does
    public void A_bot_flies_the_body_of_a_plane_its_players_league_allows(string league, float draw, int model)
    {
        var random = new ScriptedRandom(draw);
        Assert.Equal(model, BotPlaneDraw.Model(league, random));
        // WOOD must leave the scripted draw unused, since taking one would shift the draws that
        // come after it.
        Assert.Equal(league == "WOOD" ? 1 : 0, random.Remaining);
    }

    /// <summary>
    /// DOUBLE_ROCKET gains 0.05 a level, from 0.4 to 0.8 at level 9, then takes 1 where another
    /// step would give 0.85. EXTRA_SHIELDS has the value 0 because its level itself is the added
    /// defence.
    /// </summary>
    [Theory]
    [InlineData(BotPilotKind.DOUBLE_ROCKET, 1, 0.4f)]
    [InlineData(BotPilotKind.DOUBLE_ROCKET, 9, 0.8f)]
    [InlineData(BotPilotKind.DOUBLE_ROCKET, 10, 1f)]
    [InlineData(BotPilotKind.EXTRA_SHIELDS, 3, 0f)]
    [InlineData(BotPilotKind.FIRING_RATE, 1, 0.05f)]
    [InlineData(BotPilotKind.FIRING_RATE, 9, 0.13f)]
    [InlineData(BotPilotKind.FIRING_RATE, 10, 0.15f)]
    [InlineData(BotPilotKind.RING_TIME, 1, 1.1f)]
    [InlineData(BotPilotKind.RING_TIME, 9, 1.26f)]
    [InlineData(BotPilotKind.RING_TIME, 10, 1.3f)]
    [InlineData(BotPilotKind.POWER_SHOT, 1, 0.2f)]
    [InlineData(BotPilotKind.POWER_SHOT, 9, 0.44f)]
    [InlineData(BotPilotKind.POWER_SHOT, 10, 0.5f)]
    [InlineData(BotPilotKind.BARREL_ROLL_BOOST, 1, 2f)]
    [InlineData(BotPilotKind.BARREL_ROLL_BOOST, 9, 3.6f)]
    [InlineData(BotPilotKind.BARREL_ROLL_BOOST, 10, 4f)]
    public void A_pilot_kind_grows_a_step_a_level_and_jumps_to_its_top_value_at_10(int kind, int level, float value)
    {
        var pilot = BotPilotKind.For(kind, level);
        Assert.Equal((kind, level), (pilot.Index, pilot.Level));
        Assert.Equal(value, pilot.AdditionValue, 4);
    }
}
