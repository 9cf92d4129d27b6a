using System.Numerics;

namespace SkyRumble.Platform.Physics;

/// <summary>A box along the world's axes: what the broad phase compares before the exact shapes are tested.</summary>
internal readonly struct Aabb(Vector3 min, Vector3 max)
{
    /// <summary>How much every bound is widened, so rounding never hides a touch the exact test would find.</summary>
    public const float Margin = 1e-3f;

    public readonly Vector3 Min = min;
    public readonly Vector3 Max = max;

    public static Aabb Around(Vector3 center, Vector3 halfExtents)
    {
        var h = halfExtents + new Vector3(Margin);
        return new Aabb(center - h, center + h);
    }

    public static Aabb Spanning(Vector3 a, Vector3 b) => new(Vector3.Min(a, b), Vector3.Max(a, b));

    /// <summary>The area it covers seen from above.</summary>
    public float Footprint => (Max.X - Min.X) * (Max.Z - Min.Z);

    public bool Overlaps(in Aabb o) =>
        Min.X <= o.Max.X && o.Min.X <= Max.X &&
        Min.Y <= o.Max.Y && o.Min.Y <= Max.Y &&
        Min.Z <= o.Max.Z && o.Min.Z <= Max.Z;
}
