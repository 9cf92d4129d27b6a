using System.Numerics;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Physics;
using SkyRumble.Platform.Randomness;

namespace SkyRumble.Bench;

/// <summary>
/// A running match with extra moving trigger bodies flying through the arena, as a fight's rockets and bullets will:
/// the logic frame's cost with none, 100 and 400 of them, so how physics grows with moving bodies shows as a ratio.
/// </summary>
internal static class PhysicsLoadBench
{
    private const int Frames = 1200;
    private const float FlyerSpeed = 40f;
    private const float FlyerRadius = 0.6f;
    private static readonly int[] Loads = { 0, 100, 400 };

    public static IEnumerable<(string, string)> Run()
    {
        using var game = new BenchGame();
        // The warm-up match carries the largest load, so the flyers' code is as warm as the game's.
        game.StartMatchIn(1);
        AddFlyers(game.Runtime.Scenes.ActiveScene!, Loads[^1]);
        game.PlayToEnd();
        double baseline = 0;
        foreach (int n in Loads)
        {
            game.StartMatchIn(1);
            AddFlyers(game.Runtime.Scenes.ActiveScene!, n);
            game.Host.RunFrames(120);
            var sample = FrameSample.Take(game.Host, Frames);
            if (n == 0) baseline = sample.Median;
            yield return ($"match frame + {n} moving triggers", $"{sample.Summary}, ×{sample.Median / baseline:0.00}");
        }
    }

    private static void AddFlyers(Scene scene, int count)
    {
        var air = scene.Find("Airspace")!.GetComponent<BoxCollider>()!;
        var half = air.WorldHalfExtents;
        var min = air.WorldCenter - half;
        var max = air.WorldCenter + half;
        var random = new SeededRandom(7);
        var root = scene.Create("BenchFlyers");
        for (int i = 0; i < count; i++)
        {
            var o = scene.Create("Flyer", root);
            o.Transform.LocalPosition = new Vector3(random.Range(min.X, max.X), random.Range(min.Y, max.Y), random.Range(min.Z, max.Z));
            o.AddComponent<Rigidbody>();
            var sphere = o.AddComponent<SphereCollider>();
            sphere.Radius = FlyerRadius;
            sphere.IsTrigger = true;
            var flyer = o.AddComponent<BenchFlyer>();
            var heading = Vector3.Normalize(new Vector3(random.Range(-1f, 1f), random.Range(-0.2f, 0.2f), random.Range(-1f, 1f)));
            flyer.Velocity = heading * FlyerSpeed;
            flyer.Min = min;
            flyer.Max = max;
        }
    }
}
