using System.Numerics;

namespace SkyRumble.Platform.Physics;

/// <summary>
/// A collider's volume where it is now, read once from its transform: scenery keeps it until it moves, moving
/// colliders take a fresh one each step, and every test between two volumes then works on plain numbers.
/// </summary>
internal readonly struct ColliderShape
{
    private readonly bool isBox;
    private readonly Quaternion rotation;
    private readonly Quaternion inverse;
    private readonly Vector3 axisX, axisY, axisZ;
    private readonly Vector3 half;

    private ColliderShape(bool isBox, Vector3 center, Quaternion rotation, Vector3 half, float reach)
    {
        this.isBox = isBox;
        Center = center;
        this.rotation = rotation;
        inverse = Quaternion.Inverse(rotation);
        axisX = Vector3.Transform(Vector3.UnitX, rotation);
        axisY = Vector3.Transform(Vector3.UnitY, rotation);
        axisZ = Vector3.Transform(Vector3.UnitZ, rotation);
        this.half = half;
        Reach = reach;
    }

    public Vector3 Center { get; }

    /// <summary>The sphere's radius; for a box, the radius of the sphere around its centre that holds it.</summary>
    public float Reach { get; }

    public static ColliderShape Sphere(Vector3 center, float radius) => new(false, center, Quaternion.Identity, new Vector3(radius), radius);

    public static ColliderShape Box(Vector3 center, Quaternion rotation, Vector3 halfExtents) =>
        new(true, center, rotation, halfExtents, halfExtents.Length());

    /// <summary>A box along the world's axes that holds the volume, a little widened.</summary>
    public Aabb Bounds()
    {
        if (!isBox) return Aabb.Around(Center, half);
        // The box reaches along each world axis as far as its three half sides do together.
        var reach = Vector3.Abs(axisX) * half.X + Vector3.Abs(axisY) * half.Y + Vector3.Abs(axisZ) * half.Z;
        return Aabb.Around(Center, reach);
    }

    /// <summary>The point of the volume closest to <paramref name="point"/> (the point itself when inside).</summary>
    public Vector3 ClosestPoint(Vector3 point)
    {
        if (isBox)
        {
            var local = Vector3.Transform(point - Center, inverse);
            return Center + Vector3.Transform(Vector3.Clamp(local, -half, half), rotation);
        }
        var d = point - Center;
        return d.LengthSquared() <= Reach * Reach ? point : Center + Vector3.Normalize(d) * Reach;
    }

    public bool Contains(Vector3 point) => Vector3.DistanceSquared(ClosestPoint(point), point) < 1e-10f;

    /// <summary>Where the segment first enters the volume, as a share of its length (0 when it starts inside).</summary>
    public bool SegmentEnters(Vector3 from, Vector3 to, out float share)
    {
        share = 0f;
        if (isBox)
        {
            // Clipped, in the box's own axes, against its three pairs of faces.
            var start = Vector3.Transform(from - Center, inverse);
            var along = Vector3.Transform(to - from, inverse);
            float enter = 0f, leave = 1f;
            if (!Slab(start.X, along.X, half.X, ref enter, ref leave)) return false;
            if (!Slab(start.Y, along.Y, half.Y, ref enter, ref leave)) return false;
            if (!Slab(start.Z, along.Z, half.Z, ref enter, ref leave)) return false;
            share = enter;
            return true;
        }
        // The smaller root of |from + t·(to − from) − centre|² = r², when it lies on the segment.
        var dir = to - from;
        var m = from - Center;
        float c = m.LengthSquared() - Reach * Reach;
        if (c <= 0f) return true;
        float a = dir.LengthSquared();
        float b = Vector3.Dot(m, dir);
        float disc = b * b - a * c;
        if (a < 1e-12f || b >= 0f || disc < 0f) return false;
        share = (-b - MathF.Sqrt(disc)) / a;
        return share <= 1f;
    }

    private static bool Slab(float start, float along, float half, ref float enter, ref float leave)
    {
        if (MathF.Abs(along) < 1e-12f) return MathF.Abs(start) <= half;
        float t1 = (-half - start) / along;
        float t2 = (half - start) / along;
        if (t1 > t2) (t1, t2) = (t2, t1);
        enter = MathF.Max(enter, t1);
        leave = MathF.Min(leave, t2);
        return enter <= leave;
    }

    /// <summary>Whether the volumes overlap, and a point where they do (on the first's surface for spheres).</summary>
    public static bool Overlap(in ColliderShape a, in ColliderShape b, out Vector3 contact)
    {
        contact = default;
        float reach = a.Reach + b.Reach;
        if (Vector3.DistanceSquared(a.Center, b.Center) > reach * reach) return false;
        if (!a.isBox)
        {
            contact = b.ClosestPoint(a.Center);
            return Vector3.DistanceSquared(contact, a.Center) <= a.Reach * a.Reach;
        }
        if (!b.isBox)
        {
            contact = a.ClosestPoint(b.Center);
            return Vector3.DistanceSquared(contact, b.Center) <= b.Reach * b.Reach;
        }
        if (!BoxesOverlap(a, b)) return false;
        contact = (a.ClosestPoint(b.Center) + b.ClosestPoint(a.Center)) * 0.5f;
        return true;
    }

    /// <summary>Separating-axis test for two oriented boxes.</summary>
    private static bool BoxesOverlap(in ColliderShape a, in ColliderShape b)
    {
        var d = b.Center - a.Center;
        if (Separated(a.axisX, d, a, b) || Separated(b.axisX, d, a, b)) return false;
        if (Separated(a.axisY, d, a, b) || Separated(b.axisY, d, a, b)) return false;
        if (Separated(a.axisZ, d, a, b) || Separated(b.axisZ, d, a, b)) return false;
        return !SeparatedAcross(a.axisX, d, a, b) && !SeparatedAcross(a.axisY, d, a, b) && !SeparatedAcross(a.axisZ, d, a, b);
    }

    /// <summary>The axes across one of the first box's axes and each of the second's.</summary>
    private static bool SeparatedAcross(Vector3 axisA, Vector3 d, in ColliderShape a, in ColliderShape b) =>
        SeparatedCross(Vector3.Cross(axisA, b.axisX), d, a, b) ||
        SeparatedCross(Vector3.Cross(axisA, b.axisY), d, a, b) ||
        SeparatedCross(Vector3.Cross(axisA, b.axisZ), d, a, b);

    /// <summary>Parallel edges give no axis.</summary>
    private static bool SeparatedCross(Vector3 axis, Vector3 d, in ColliderShape a, in ColliderShape b) =>
        axis.LengthSquared() >= 1e-8f && Separated(Vector3.Normalize(axis), d, a, b);

    private static bool Separated(Vector3 axis, Vector3 d, in ColliderShape a, in ColliderShape b) =>
        MathF.Abs(Vector3.Dot(d, axis)) > a.Projection(axis) + b.Projection(axis);

    private float Projection(Vector3 axis) =>
        half.X * MathF.Abs(Vector3.Dot(axisX, axis)) + half.Y * MathF.Abs(Vector3.Dot(axisY, axis)) + half.Z * MathF.Abs(Vector3.Dot(axisZ, axis));
}
