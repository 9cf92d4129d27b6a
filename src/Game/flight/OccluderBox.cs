using System.Numerics;
using SkyRumble.Platform.Physics;

namespace SkyRumble.Game.Flight;

/// <summary>
/// A solid box of the scenery, frozen in world space (buildings never move), grown by a margin, that answers which
/// part of a segment runs inside it.
/// </summary>
public readonly struct OccluderBox(Vector3 center, Quaternion rotation, Vector3 halfSize)
{
    private readonly Quaternion toLocal = Quaternion.Inverse(rotation);

    public Vector3 Center { get; } = center;
    public Vector3 HalfSize { get; } = halfSize;

    /// <summary>The collider's box as it stands now, every face pushed out by <paramref name="grow"/>.</summary>
    public static OccluderBox Of(BoxCollider box, float grow) =>
        new(box.WorldCenter, box.Transform.Rotation, box.WorldHalfExtents + new Vector3(grow));

    public bool Contains(Vector3 point)
    {
        var p = Vector3.Transform(point - Center, toLocal);
        return MathF.Abs(p.X) <= HalfSize.X && MathF.Abs(p.Y) <= HalfSize.Y && MathF.Abs(p.Z) <= HalfSize.Z;
    }

    /// <summary>
    /// Whether the segment from <paramref name="from"/> to <paramref name="to"/> runs through the box, and where it
    /// enters and leaves it as fractions of the way (0 at the start, 1 at the end; a start inside enters at 0).
    /// </summary>
    public bool Clip(Vector3 from, Vector3 to, out float enter, out float exit)
    {
        var a = Vector3.Transform(from - Center, toLocal);
        var d = Vector3.Transform(to - from, toLocal);
        enter = 0f;
        exit = 1f;
        return Slab(a.X, d.X, HalfSize.X, ref enter, ref exit)
               && Slab(a.Y, d.Y, HalfSize.Y, ref enter, ref exit)
               && Slab(a.Z, d.Z, HalfSize.Z, ref enter, ref exit);
    }

    /// <summary>Narrows [enter, exit] to the part of the line between the two faces across one axis.</summary>
    private static bool Slab(float start, float delta, float half, ref float enter, ref float exit)
    {
        if (MathF.Abs(delta) < 1e-7f) return MathF.Abs(start) <= half;
        float t0 = (-half - start) / delta, t1 = (half - start) / delta;
        if (t0 > t1) (t0, t1) = (t1, t0);
        enter = MathF.Max(enter, t0);
        exit = MathF.Min(exit, t1);
        return enter <= exit;
    }
}
