/*
 * Covers MoveAirplane on the player's plane and on bots. For the player, the stored model number
 * selects the propeller, which then turns a little each frame. For a bot, OnModelSwitched draws a
 * paint, colours the model and takes over its propeller. Bot builds a small runtime holding one
 * bot, and AssertSameTurn compares the rotations.
 */
using System.Numerics;
using SkyRumble.Game.Content.Planes;
using SkyRumble.Game.Flight;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Diagnostics;
using SkyRumble.Platform.Math;
using SkyRumble.Platform.Randomness;
using SkyRumble.Platform.Rendering;
using SkyRumble.Platform.Tests.Support;
using SkyRumble.Platform.Timing;
using static SkyRumble.Game.Tests.Planes.SceneQueries;

namespace SkyRumble.Game.Tests.Planes;

/// <summary>The propeller spin and the bots' paint draw.</summary>
public sealed class MoveAirplaneTests
{
    /// <summary>
    /// The speed works out at 1000 degrees a second: 0.01 s gives 10, three frames of 1/60 s give
    /// 50, and ten of 0.02 s give 200. The total must not depend on how the time is cut into
    /// frames.
    /// </summary>
    [Theory]
    [InlineData(0.01f, 1, 10f)]
    [InlineData(1f / 60f, 3, 50f)]
    [InlineData(0.02f, 10, 200f)]
    public void The_players_propeller_turns_about_the_nose_by_its_speed_times_frame_time(float dt, int frames, float degrees)
    {
        var s = new PlayerPlaneScene();
        s.Store.SetInt("Active_Plane_Model", 1);
        var fan = s.Model(1).Transform.GetChild(1);
        var idle = s.Model(0).Transform.GetChild(1);
        var start = fan.LocalRotation;

        for (int i = 0; i < frames; i++) s.Frame(dt);

        Assert.Same(fan, s.Move.fanTransform);
        // Multiplying on the right turns the propeller about its own X axis, starting from the
        // rotation it had before the frames. The hidden model's propeller must stay still.
        AssertSameTurn(start * MathX.Euler(degrees, 0f, 0f), fan.LocalRotation);
        AssertSameTurn(Quaternion.Identity, idle.LocalRotation);
    }

    /// <summary>
    /// Model 0 has paints 0 to 3, model 1 has 4 to 7 and model 2 only 8 to 10. A draw of 0.99 on
    /// model 2 gives 0.99 * 3 = 2.97, so paint 8 + 2 = 10.
    /// </summary>
    [Theory]
    [InlineData(0, 0.0f, 0)]
    [InlineData(0, 0.99f, 3)]
    [InlineData(1, 0.0f, 4)]
    [InlineData(1, 0.99f, 7)]
    [InlineData(2, 0.0f, 8)]
    [InlineData(2, 0.99f, 10)]
    public void A_bot_wears_one_of_the_paints_of_the_planes_sharing_its_model(int model, float draw, int paint)
    {
        var (runtime, bot, move) = Bot(model, new ScriptedRandom(draw));
        move.OnModelSwitched(model);

        var flown = bot.Transform.GetChild(0);
        var expected = PlaneMaterials.For(paint);
        // Body and propeller are gathered into one set, so a part left in another colour would
        // show up as an extra entry.
        var colours = Renderers(flown.GetChild(0).Owner).Concat(Renderers(flown.GetChild(1).Owner)).Select(r => r.Color).ToHashSet();
        Assert.Equal(new[] { expected.Body, expected.Accent }.ToHashSet(), colours);
        Assert.Same(flown.GetChild(1), move.fanTransform);

        var before = move.fanTransform!.LocalRotation;
        runtime.Step(0.01f);
        AssertSameTurn(before * MathX.Euler(10f, 0f, 0f), move.fanTransform.LocalRotation);
    }

    [Fact]
    public void A_bot_without_random_paint_keeps_its_look_and_draws_nothing()
    {
        var random = new ScriptedRandom(0.5f);
        var (runtime, bot, move) = Bot(1, random);
        move.RandomTexture = false;
        runtime.Step(0.01f);
        Assert.Null(move.fanTransform);

        move.OnModelSwitched(1);

        // The single scripted value is still there, so switching the model took no draw.
        Assert.Equal(1, random.Remaining);
        var fuselage = bot.Transform.GetChild(0).GetChild(0).GetChild(0).Owner.GetComponent<MeshRenderer>()!;
        // Paint 4 is the first of model 1's group and the look the model was built with.
        Assert.Equal(PlaneMaterials.For(4).Body, fuselage.Color);
    }

    private static (GameRuntime Runtime, SceneObject Bot, MoveAirplane Move) Bot(int model, IRandomSource random)
    {
        var runtime = new GameRuntime(random, new MemoryStore(), new MemoryLog(), new ManualDeviceClock(new DateTime(2026, 1, 1)));
        SceneObject bot = null!;
        MoveAirplane move = null!;
        TestScene.Register(runtime, 0, "Bot", scene =>
        {
            bot = scene.Create("Bot_1");
            PlaneModels.BuildModel(scene, bot, model);
            move = bot.AddComponent<MoveAirplane>();
            move.airplanesColors = PlaneMaterials.Create();
        });
        // The scene callback fills in bot and move, and it has run once the load and EndFrame are
        // done; returning earlier could hand out nulls.
        runtime.Scenes.LoadScene(0);
        runtime.EndFrame();
        return (runtime, bot, move);
    }

    /// <summary>
    /// A quaternion and its negative are the same rotation, hence the absolute value. The 0.99999
    /// limit lets through a difference of about half a degree.
    /// </summary>
    private static void AssertSameTurn(Quaternion expected, Quaternion actual) =>
        Assert.True(MathF.Abs(Quaternion.Dot(expected, actual)) > 0.99999f, $"expected {expected}, got {actual}");
}
