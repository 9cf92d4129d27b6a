using System.Numerics;

namespace SkyRumble.Desktop.Rendering;

/// <summary>
/// Stateless pseudo-random numbers for drawing effects: the same seed, particle and channel give the same value every
/// frame, so a burst keeps its shape while it plays without storing anything per particle.
/// </summary>
public static class EffectScatter
{
    /// <summary>A value in [0, 1).</summary>
    public static float Unit(int seed, int particle, int channel)
    {
        uint h = (uint)seed * 0x9E3779B1u ^ (uint)particle * 0x85EBCA77u ^ (uint)channel * 0xC2B2AE3Du;
        h ^= h >> 16;
        h *= 0x7FEB352Du;
        h ^= h >> 15;
        h *= 0x846CA68Bu;
        h ^= h >> 16;
        return (h >> 8) / 16777216f;
    }

    /// <summary>A direction spread evenly over the sphere.</summary>
    public static Vector3 Direction(int seed, int particle)
    {
        float y = Unit(seed, particle, 0) * 2f - 1f;
        float angle = Unit(seed, particle, 1) * MathF.Tau;
        float ring = MathF.Sqrt(MathF.Max(0f, 1f - y * y));
        return new Vector3(ring * MathF.Cos(angle), y, ring * MathF.Sin(angle));
    }
}
