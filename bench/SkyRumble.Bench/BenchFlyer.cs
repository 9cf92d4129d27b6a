using System.Numerics;
using SkyRumble.Platform.Core;

namespace SkyRumble.Bench;

/// <summary>A stand-in for a rocket: flies straight at a steady speed and bounces off the walls of a box.</summary>
internal sealed class BenchFlyer : Component
{
    public Vector3 Velocity;
    public Vector3 Min;
    public Vector3 Max;

    protected override void Update()
    {
        var p = Transform.LocalPosition + Velocity * Runtime.Clock.DeltaTime;
        Velocity = Bounce(p, Velocity);
        Transform.LocalPosition = Vector3.Clamp(p, Min, Max);
    }

    private Vector3 Bounce(Vector3 p, Vector3 v) => new(
        p.X < Min.X || p.X > Max.X ? -v.X : v.X,
        p.Y < Min.Y || p.Y > Max.Y ? -v.Y : v.Y,
        p.Z < Min.Z || p.Z > Max.Z ? -v.Z : v.Z);
}
