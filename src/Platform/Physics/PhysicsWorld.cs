using System.Numerics;
using SkyRumble.Platform.Core;

namespace SkyRumble.Platform.Physics;

/// <summary>
/// Overlap detection once per fixed step: every collider that moves with a body is tested against every other
/// collider; trigger pairs get enter/stay/exit, solid pairs get a contact on the step they first touch.
/// </summary>
public sealed class PhysicsWorld
{
    private readonly List<Collider> colliders = new();
    private readonly Dictionary<int, Collider> byId = new();
    private readonly Dictionary<int, Rigidbody?> bodyOf = new();
    private HashSet<long> touching = new();
    private HashSet<long> touchingNext = new();
    private readonly bool[] ignored = new bool[32 * 32];
    private Vector3[] centers = new Vector3[64];
    private float[] radii = new float[64];
    private Rigidbody?[] bodies = new Rigidbody?[64];
    private Collider[] stepColliders = new Collider[64];

    public int ColliderCount => colliders.Count;

    public void IgnoreLayerCollision(int a, int b, bool ignore = true)
    {
        ignored[a * 32 + b] = ignore;
        ignored[b * 32 + a] = ignore;
    }

    public bool LayersCollide(int a, int b) => !ignored[(a & 31) * 32 + (b & 31)];

    internal void Add(Collider c)
    {
        if (byId.ContainsKey(c.Id)) return;
        colliders.Add(c);
        byId[c.Id] = c;
        bodyOf[c.Id] = c.AttachedBody;
    }

    internal void Remove(Collider c)
    {
        if (!byId.Remove(c.Id)) return;
        colliders.Remove(c);
        bodyOf.Remove(c.Id);
    }

    internal void Clear()
    {
        colliders.Clear();
        byId.Clear();
        bodyOf.Clear();
        touching.Clear();
        touchingNext.Clear();
    }

    /// <summary>Re-reads which body each collider belongs to (after reparenting).</summary>
    public void RefreshBody(Collider c)
    {
        if (byId.ContainsKey(c.Id)) bodyOf[c.Id] = c.AttachedBody;
    }

    internal void Step()
    {
        touchingNext.Clear();
        int n = colliders.Count;
        if (centers.Length < n)
        {
            centers = new Vector3[n * 2];
            radii = new float[n * 2];
            bodies = new Rigidbody?[n * 2];
            stepColliders = new Collider[n * 2];
        }
        // Where every volume is this step, worked out once rather than once per pair.
        // Callbacks may switch colliders on or off mid-step: walk this step's own copy and skip the removed.
        for (int i = 0; i < n; i++)
        {
            stepColliders[i] = colliders[i];
            centers[i] = colliders[i].WorldCenter;
            radii[i] = colliders[i].BoundingRadius;
            bodies[i] = bodyOf[colliders[i].Id];
        }
        for (int i = 0; i < n; i++)
        {
            var a = stepColliders[i];
            if (!byId.ContainsKey(a.Id)) continue;
            var bodyA = bodies[i];
            if (bodyA == null) continue;
            for (int j = 0; j < n; j++)
            {
                if (i == j) continue;
                var b = stepColliders[j];
                if (!byId.ContainsKey(b.Id)) continue;
                var bodyB = bodies[j];
                if (bodyB == bodyA) continue;
                // Two moving colliders meet once, not twice.
                if (bodyB != null && b.Id < a.Id) continue;
                float reach = radii[i] + radii[j];
                if (Vector3.DistanceSquared(centers[i], centers[j]) > reach * reach) continue;
                if (!LayersCollide(a.Layer, b.Layer)) continue;
                if (!Overlap(a, b, out var contact)) continue;
                long key = Key(a.Id, b.Id);
                touchingNext.Add(key);
                bool wasTouching = touching.Contains(key);
                if (a.IsTrigger || b.IsTrigger)
                {
                    if (wasTouching) { SendTriggerStay(a, b); SendTriggerStay(b, a); }
                    else { SendTriggerEnter(a, b); SendTriggerEnter(b, a); }
                }
                else if (!wasTouching)
                {
                    SendCollision(a, b, contact);
                    SendCollision(b, a, contact);
                }
            }
        }
        foreach (var key in touching)
        {
            if (touchingNext.Contains(key)) continue;
            if (!byId.TryGetValue((int)(key >> 32), out var a) || !byId.TryGetValue((int)(key & 0xFFFFFFFF), out var b)) continue;
            if (a.IsTrigger || b.IsTrigger)
            {
                SendTriggerExit(a, b);
                SendTriggerExit(b, a);
            }
        }
        (touching, touchingNext) = (touchingNext, touching);
    }

    private static long Key(int a, int b) => a < b ? ((long)a << 32) | (uint)b : ((long)b << 32) | (uint)a;

    public static bool Overlap(Collider a, Collider b, out Vector3 contact)
    {
        contact = default;
        var ca = a.WorldCenter;
        var cb = b.WorldCenter;
        float reach = a.BoundingRadius + b.BoundingRadius;
        if (Vector3.DistanceSquared(ca, cb) > reach * reach) return false;
        switch (a, b)
        {
            case (SphereCollider sa, _):
                contact = b.ClosestPoint(ca);
                return Vector3.DistanceSquared(contact, ca) <= sa.WorldRadius * sa.WorldRadius;
            case (_, SphereCollider sb):
                contact = a.ClosestPoint(cb);
                return Vector3.DistanceSquared(contact, cb) <= sb.WorldRadius * sb.WorldRadius;
            case (BoxCollider ba, BoxCollider bb):
                if (!BoxesOverlap(ba, bb)) return false;
                contact = (ba.ClosestPoint(cb) + bb.ClosestPoint(ca)) * 0.5f;
                return true;
            default:
                return false;
        }
    }

    /// <summary>Separating-axis test for two oriented boxes.</summary>
    private static bool BoxesOverlap(BoxCollider a, BoxCollider b)
    {
        var ra = a.Transform.Rotation;
        var rb = b.Transform.Rotation;
        Span<Vector3> axesA = stackalloc Vector3[3] { Vector3.Transform(Vector3.UnitX, ra), Vector3.Transform(Vector3.UnitY, ra), Vector3.Transform(Vector3.UnitZ, ra) };
        Span<Vector3> axesB = stackalloc Vector3[3] { Vector3.Transform(Vector3.UnitX, rb), Vector3.Transform(Vector3.UnitY, rb), Vector3.Transform(Vector3.UnitZ, rb) };
        var ha = a.WorldHalfExtents;
        var hb = b.WorldHalfExtents;
        var d = b.WorldCenter - a.WorldCenter;
        for (int i = 0; i < 3; i++)
        {
            if (Separated(axesA[i], d, axesA, ha, axesB, hb)) return false;
            if (Separated(axesB[i], d, axesA, ha, axesB, hb)) return false;
        }
        for (int i = 0; i < 3; i++)
        for (int j = 0; j < 3; j++)
        {
            var axis = Vector3.Cross(axesA[i], axesB[j]);
            if (axis.LengthSquared() < 1e-8f) continue;
            if (Separated(Vector3.Normalize(axis), d, axesA, ha, axesB, hb)) return false;
        }
        return true;
    }

    private static bool Separated(Vector3 axis, Vector3 d, ReadOnlySpan<Vector3> axesA, Vector3 ha, ReadOnlySpan<Vector3> axesB, Vector3 hb)
    {
        float pa = ha.X * MathF.Abs(Vector3.Dot(axesA[0], axis)) + ha.Y * MathF.Abs(Vector3.Dot(axesA[1], axis)) + ha.Z * MathF.Abs(Vector3.Dot(axesA[2], axis));
        float pb = hb.X * MathF.Abs(Vector3.Dot(axesB[0], axis)) + hb.Y * MathF.Abs(Vector3.Dot(axesB[1], axis)) + hb.Z * MathF.Abs(Vector3.Dot(axesB[2], axis));
        return MathF.Abs(Vector3.Dot(d, axis)) > pa + pb;
    }

    private enum Contact { Enter, Stay, Exit, Solid }

    private void SendTriggerEnter(Collider self, Collider other) => Send(self, other, Contact.Enter, default);
    private void SendTriggerStay(Collider self, Collider other) => Send(self, other, Contact.Stay, default);
    private void SendTriggerExit(Collider self, Collider other) => Send(self, other, Contact.Exit, default);

    private void SendCollision(Collider self, Collider other, Vector3 contact)
    {
        var normal = self.WorldCenter - contact;
        normal = normal.LengthSquared() > 1e-10f ? Vector3.Normalize(normal) : Vector3.UnitY;
        Send(self, other, Contact.Solid, new Collision(self, other, contact, normal));
    }

    private void Send(Collider self, Collider other, Contact kind, Collision collision)
    {
        foreach (var target in Receivers(self))
        {
            var list = target.Components;
            for (int k = 0; k < list.Count; k++)
            {
                var c = list[k];
                if (!c.IsActiveAndEnabled) continue;
                switch (kind)
                {
                    case Contact.Enter: c.OnTriggerEnter(other); break;
                    case Contact.Stay: c.OnTriggerStay(other); break;
                    case Contact.Exit: c.OnTriggerExit(other); break;
                    default: c.OnCollisionEnter(collision); break;
                }
            }
        }
    }

    /// <summary>The collider's own object, and the body's object when the collider sits on a child.</summary>
    private ReceiverPair Receivers(Collider self)
    {
        var body = bodyOf.TryGetValue(self.Id, out var b) ? b : null;
        return new ReceiverPair(self.Owner, body != null && body.Owner != self.Owner ? body.Owner : null);
    }

    private readonly struct ReceiverPair(SceneObject first, SceneObject? second)
    {
        public Enumerator GetEnumerator() => new(first, second);

        public struct Enumerator(SceneObject first, SceneObject? second)
        {
            private int index = -1;
            public SceneObject Current => index == 0 ? first : second!;
            public bool MoveNext()
            {
                index++;
                return index == 0 || (index == 1 && second != null);
            }
        }
    }
}
