/*
 * Calls the bot's sensor callbacks by hand and checks the roll, heading and pitch that follow. The
 * bot's real sensors are off, so nothing else asks it to turn. Manoeuvres are timed by running to
 * just before and just after their expected end while watching the pilot's buildingAhead flag,
 * which building and rocket manoeuvres share. Positive roll is a bank to the left, and local +x is
 * the nose.
 */
using System.Numerics;
using SkyRumble.Game.Flight;
using SkyRumble.Platform.Math;

namespace SkyRumble.Game.Tests.Flight;

/// <summary>
/// A bot's pilot in a running match, bot 1 alone in open air in the first seconds (before any bot's loop is due):
/// what its sensors ask for turns into the same flight as a finger would.
/// </summary>
public class BotPilotTests
{
    [Theory]
    [InlineData(-10f, true)]    // a building to the right: bank left
    [InlineData(0f, true)]      // dead ahead: left as well
    [InlineData(10f, false)]
    public void A_building_ahead_makes_a_bot_drop_its_target_and_climb_and_turn_away_for_a_second(float buildingSide, bool turnsLeft)
    {
        using var match = new BotMatch();
        var bot = match.LoneBotInOpenAir();
        float height = bot.Transform.Position.Y;
        // Gives the bot a target first, so that the check below shows BuildingAhead dropping it.
        bot.OnTargetFocused();
        bot.BuildingAhead(bot.Transform.TransformPoint(new Vector3(8f, 0f, buildingSide)));
        Assert.False(bot.targetFocused);
        Assert.True(bot.currentControlled);

        // Stops at 0.95 s, and the later 0.1 s brings it to 1.05 s, so the two flag checks enclose
        // the one-second end.
        match.RunFor(0.95f);
        var e = BotMatch.Euler(bot);
        Assert.True(bot.Pilot.buildingAhead);
        // The sign is turned for a right bank, so a roll of −25 is tested as 25 and both sides
        // share one range.
        Assert.InRange(turnsLeft ? e.X : -e.X, 20f, 32f);
        Assert.InRange(e.Z, 4f, 9f);
        Assert.True(bot.Transform.Position.Y > height + 1f, $"climbed from {height} to {bot.Transform.Position.Y}");
        // Euler leaves the heading unsigned, so a left turn to 350 must become −10 before it is
        // compared.
        float turned = MathX.Signed(e.Y);
        Assert.True(turnsLeft ? turned < -5f : turned > 5f, $"heading {turned}");

        match.RunFor(0.1f);
        Assert.False(bot.Pilot.buildingAhead);
        Assert.Equal(0, bot.BuildingHits);
    }

    [Fact]
    public void A_chased_target_to_the_left_and_above_draws_the_bot_round_towards_it()
    {
        using var match = new BotMatch();
        var bot = match.LoneBotInOpenAir();
        // Fixed in the world: 60 ahead, 8 up and 40 to the left of the starting pose. That is
        // about 34° off the nose, so the chase has to bring it under about 17°.
        var target = bot.Transform.TransformPoint(new Vector3(60f, 8f, 40f));
        float Bearing() => MathX.Rad2Deg * MathF.Acos(Vector3.Dot(
            Vector3.Normalize(target - bot.Transform.Position), bot.Transform.TransformDirection(Vector3.UnitX)));
        float before = Bearing();

        bot.OnLostTarget();
        bot.OnTargetFocused();
        float maxRoll = 0f, maxPitch = 0f;
        for (int i = 0; i < 60; i++)
        {
            // The target is reported anew before each of the 60 frames, as a sensor that still
            // sees it would do.
            bot.FollowTarget(target);
            match.RunFrame();
            var e = BotMatch.Euler(bot);
            maxRoll = MathF.Max(maxRoll, e.X);
            maxPitch = MathF.Max(maxPitch, e.Z);
        }
        Assert.True(maxRoll > 20f, $"banked left at most {maxRoll}");
        Assert.True(maxPitch > 5f, $"pitched up at most {maxPitch}");
        Assert.True(Bearing() < before / 2f, $"the target was {before}° off the nose and is now {Bearing()}°");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_rocket_dodged_with_a_roll_throws_the_bot_into_a_45_degree_bank_for_three_quarters_of_a_second(bool left)
    {
        using var match = new BotMatch();
        var bot = match.LoneBotInOpenAir();
        // Heading and pitch start away from zero so the checks can tell that the dodge replaces
        // the roll and leaves the other two alone.
        bot.Transform.LocalRotation = MathX.Euler(0f, 30f, 10f);
        bot.DodgeRocket(left, loop: false);
        var e = BotMatch.Euler(bot);
        Assert.Equal(left ? 45f : -45f, e.X, 2);
        Assert.Equal(30f, e.Y, 2);
        Assert.Equal(10f, e.Z, 2);
        Assert.Equal(left ? -1000f : 1000f, bot.currentTouchPosition.X);

        // 0.7 s and then 0.8 s in all lie on either side of the three quarters of a second.
        match.RunFor(0.7f);
        Assert.True(bot.Pilot.buildingAhead);
        Assert.True(left ? BotMatch.Euler(bot).X > 45f : BotMatch.Euler(bot).X < -45f, "the bank keeps growing");
        match.RunFor(0.1f);
        Assert.False(bot.Pilot.buildingAhead);
    }

    [Theory]
    [InlineData(0.08f, false)]
    [InlineData(0.1f, false)]
    [InlineData(0.05f, true)]
    public void In_a_frame_of_008_s_or_longer_the_manoeuvre_waits_but_the_plane_flies_on(float frameTime, bool advances)
    {
        using var match = new BotMatch();
        var bot = match.LoneBotInOpenAir();
        // The building is on the right, so the bot banks left and its roll grows, which the last
        // check relies on.
        bot.BuildingAhead(bot.Transform.TransformPoint(new Vector3(8f, 0f, -5f)));
        match.RunFor(0.1f);
        float elapsed = bot.Pilot.currentTimeDirection;
        var finger = bot.currentTouchPosition;
        var position = bot.Transform.Position;
        float roll = BotMatch.Euler(bot).X;

        match.Game.Host.FrameTime = frameTime;
        match.RunFrame();
        Assert.Equal(advances ? elapsed + frameTime : elapsed, bot.Pilot.currentTimeDirection, 5);
        Assert.Equal(advances, finger != bot.currentTouchPosition);
        // At a speed of 11 and a frame of 0.1 s the plane must cover at least 1.045 units.
        Assert.True(Vector3.Distance(position, bot.Transform.Position) >= bot.currentVelocityForwards * frameTime * 0.95f, "the plane flew on");
        Assert.True(BotMatch.Euler(bot).X > roll, "the finger's last step still banks it");
    }
}
