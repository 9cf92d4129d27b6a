/*
 * Starts real matches and reads the bots' state straight after take-off, without running further
 * frames. League points decide which models and pilots the bots may have, and the stored speed
 * level sets the cruise speed their own speeds derive from. Where exact values matter, the draws
 * of bot 1 are queued at take-off in the order loop time, speed share, pilot kind, pilot level.
 */
using SkyRumble.Game.Combat;
using SkyRumble.Game.Flight;
using SkyRumble.Platform.Randomness;
using SkyRumble.Platform.Rendering;

namespace SkyRumble.Game.Tests.Flight;

/// <summary>How the bots are dressed before the match and tuned as they take off.</summary>
public class BotTakeOffTests
{
    private const int Gold = 1000;
    private const int Master = 4000;

    [Fact]
    public void In_WOOD_every_bot_flies_model_0_at_exactly_cruise_speed_with_no_pilot()
    {
        // No points are passed, which leaves the league at WOOD. Speed level 10 lifts cruise speed
        // from 11 to 12.98, so the comparison below shows that the bots follow the upgrade.
        using var match = new BotMatch(speedLevel: 10);
        Assert.Equal(19, Control.BOT_INSTANCE_COUNTER);
        foreach (var bot in match.Bots)
        {
            Assert.Equal(0, bot.BotModelIndex);
            Assert.Equal(Control.VELOCITY_FORWARDS, bot.currentVelocityForwards);
            Assert.Equal(BotPilotKind.None, bot.PilotKind);
            Assert.Equal(-1, bot.botPilotIndex);
            Assert.Equal(1f, bot.RING_BOOST_TIME);
            Assert.Equal(0, bot.GetComponent<Airplane>()!.additionalDefenseDefault);
        }
    }

    [Fact]
    public void A_bot_keeps_only_its_chosen_model_renamed_first_and_shown_with_its_trails_and_propeller()
    {
        using var match = new BotMatch(Master);
        foreach (var bot in match.Bots)
        {
            var plane = bot.Transform;
            var model = plane.GetChild(0).Owner;
            Assert.Equal("Model", model.Name);
            Assert.True(model.ActiveSelf);
            // A second child with an Animator would be a model that was not removed.
            Assert.Single(plane.Children, c => c.Owner.GetComponent<Platform.Animation.Animator>() != null);
            Assert.InRange(bot.BotModelIndex, 0, 9);
            Assert.Same(model.Transform.GetChild(0).Owner.GetComponentInChildren<MeshRenderer>(), bot.VisiblePart);
            // Models 2 and 3 carry four trails, the others two.
            Assert.Equal(bot.BotModelIndex is 2 or 3 ? 4 : 2, bot.mTrailRenderers.Length);
            Assert.Empty(bot.mRingBoostTrailRenderers);
            Assert.Equal(bot.BotModelIndex <= 2, bot.GetComponent<MoveAirplane>()!.Enabled);
        }
        // The range check above would also pass if all bots flew model 0, so this asks for a model
        // that BRONZE cannot reach.
        Assert.Contains(match.Bots, b => b.BotModelIndex > 5);
    }

    /// <summary>
    /// The share runs from 0.7 to 1.3 times cruise speed, and the limits apply afterwards: at level
    /// 50, 0.7 × 21.78 = 15.246 stays as it is.
    /// </summary>
    [Theory]
    [InlineData(1, 0f, 11f)]        // 0.7 × 11 is raised to 11
    [InlineData(1, 1f, 14.3f)]
    [InlineData(50, 0f, 15.246f)]   // cruise 21.78
    [InlineData(50, 1f, 19.8f)]     // 1.3 × 21.78 is lowered to 19.8
    public void A_bots_speed_is_its_own_share_of_cruise_speed_but_stays_within_11_and_19_8(int speedLevel, float share, float speed)
    {
        var random = new ScriptedRandom();
        // The leading 0.5 is spent on the loop time. Without it the share would be taken for that
        // draw.
        using var match = new BotMatch(Gold, random, atTakeOff: () => random.Enqueue(0.5f, share), speedLevel: speedLevel);
        Assert.Equal(speed, match.Bot(1).currentVelocityForwards, 3);
        foreach (var bot in match.Bots) Assert.InRange(bot.currentVelocityForwards, 11f, 19.8f);
    }

    /// <summary>
    /// The level draw is spread over the levels of the kind: 0.999 reaches 3 for EXTRA_SHIELDS but
    /// 10 for RING_TIME, and 0.5 of ten levels gives 6.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 0f, BotPilotKind.EXTRA_SHIELDS, 1)]
    [InlineData(0.2f, 0.999f, BotPilotKind.EXTRA_SHIELDS, 3)]
    [InlineData(0.55f, 0f, BotPilotKind.RING_TIME, 1)]
    [InlineData(0.55f, 0.999f, BotPilotKind.RING_TIME, 10)]
    [InlineData(0.9f, 0.5f, BotPilotKind.BARREL_ROLL_BOOST, 6)]
    public void A_bots_pilot_kind_takes_effect_as_it_takes_off(float kindDraw, float levelDraw, int kind, int level)
    {
        var random = new ScriptedRandom();
        using var match = new BotMatch(Gold, random, atTakeOff: () => random.Enqueue(0.5f, 0.5f, kindDraw, levelDraw));
        var bot = match.Bot(1);
        var pilot = BotPilotKind.For(kind, level);
        Assert.Equal(pilot, bot.PilotKind);
        // The shields come from the level, because the addition value of this kind is 0.
        Assert.Equal(kind == BotPilotKind.EXTRA_SHIELDS ? level : 0, bot.GetComponent<Airplane>()!.additionalDefenseDefault);
        Assert.Equal(kind == BotPilotKind.RING_TIME ? pilot.AdditionValue : 1f, bot.RING_BOOST_TIME);
        Assert.Equal((kind, level, pilot.AdditionValue), (bot.botPilotIndex, bot.botPilotLevel, bot.botPilotAdditionValue));
    }
}
