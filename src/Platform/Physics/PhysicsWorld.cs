using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using SkyRumble.Platform.Core;

namespace SkyRumble.Platform.Physics;

/// <summary>
/// Overlap detection once per fixed step. Every collider that moves with a body is tested against the scenery near
/// it and against the other moving colliders whose bounds it overlaps; trigger pairs get enter/stay/exit, solid
/// pairs get a contact on the step they first touch. The step first finds every touching pair where things are,
/// then delivers the callbacks pair by pair, so what a callback changes cannot upset the search.
/// A collider that leaves the world (disabled, or its object deactivated) gets no exit, and neither does the other
/// side; if it comes back it starts new contacts.
/// </summary>
public sealed class PhysicsWorld
{
    /// <summary>A layer mask that takes every layer.</summary>
    public const int AllLayers = ~0;

    private readonly StaticColliders statics = new();
    private readonly MovingColliders movers = new();
    private readonly ContactPairs pairs = new();
    private readonly List<int> nearby = new();
    private readonly bool[] ignored = new bool[32 * 32];

    public int ColliderCount => statics.Count + movers.Count;

    public void IgnoreLayerCollision(int a, int b, bool ignore = true)
    {
        ignored[a * 32 + b] = ignore;
        ignored[b * 32 + a] = ignore;
    }

    public bool LayersCollide(int a, int b) => !ignored[(a & 31) * 32 + (b & 31)];

    /// <summary>
    /// Makes room, now, for <paramref name="count"/> colliders moving with bodies that will join the world later all at
    /// once (a pool's projectiles), so their joining in a match grows nothing.
    /// </summary>
    public void ReserveMoving(int count) => movers.Reserve(count);

    internal void Add(Collider c)
    {
        if (c.World != null) return;
        c.World = this;
        c.Life++;
        c.Body = c.AttachedBody;
        if (c.Body == null) statics.Add(c);
        else movers.Add(c);
    }

    internal void Remove(Collider c)
    {
        if (c.World != this) return;
        Leave(c);
        c.World = null;
    }

    private void Leave(Collider c)
    {
        if (c.Body == null) statics.Remove(c);
        else movers.Remove(c);
    }

    internal void Clear()
    {
        statics.Clear();
        movers.Clear();
        pairs.Clear();
    }

    /// <summary>Re-reads which body the collider belongs to; reparenting and adding a body do this by themselves.</summary>
    public void RefreshBody(Collider c)
    {
        if (c.World != this) return;
        var body = c.AttachedBody;
        if (body == c.Body) return;
        Leave(c);
        c.Body = body;
        if (body == null) statics.Add(c);
        else movers.Add(c);
    }

    /// <summary>Re-reads the body of every collider in the world on <paramref name="root"/> and below it.</summary>
    internal void RefreshBodies(SceneObject root)
    {
        var components = root.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Collider c) RefreshBody(c);
        // Colliders under an inactive object are out of the world; they find their body when they join it.
        var children = root.Transform.Children;
        for (int i = 0; i < children.Count; i++)
            if (children[i].Owner.ActiveSelf) RefreshBodies(children[i].Owner);
    }

    /// <summary>The object's transform (or an ancestor's) changed: its scenery colliders need new bounds.</summary>
    internal void StaticMoved(SceneObject owner)
    {
        var components = owner.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Collider { Body: null } c && c.World == this) statics.MarkMoved(c.Slot);
    }

    internal void ShapeChanged(Collider c)
    {
        if (c.Body == null) statics.MarkMoved(c.Slot);
    }

    internal void Step()
    {
        statics.Refresh();
        var order = movers.Sweep();
        FindSceneryContacts();
        FindMovingContacts(order);
        pairs.Match();
        DeliverContacts();
        DeliverExits();
        pairs.EndStep();
    }

    private void FindSceneryContacts()
    {
        for (int i = 0; i < movers.Count; i++)
        {
            nearby.Clear();
            statics.Gather(movers.Bounds(i), nearby);
            for (int k = 0; k < nearby.Count; k++)
                TryPair(movers[i], movers.Shape(i), statics[nearby[k]], statics.Shape(nearby[k]));
        }
    }

    /// <summary>Sweeps along x: a collider meets only those after it in the order that start before it ends.</summary>
    private void FindMovingContacts(ReadOnlySpan<int> order)
    {
        for (int k = 0; k < order.Length; k++)
        {
            int i = order[k];
            ref readonly var bi = ref movers.Bounds(i);
            for (int m = k + 1; m < order.Length; m++)
            {
                int j = order[m];
                ref readonly var bj = ref movers.Bounds(j);
                if (bj.Min.X > bi.Max.X) break;
                if (!bi.Overlaps(bj) || movers[i].Body == movers[j].Body) continue;
                // Two moving colliders meet once, the older one first.
                if (movers[i].Id < movers[j].Id) TryPair(movers[i], movers.Shape(i), movers[j], movers.Shape(j));
                else TryPair(movers[j], movers.Shape(j), movers[i], movers.Shape(i));
            }
        }
    }

    private void TryPair(Collider a, in ColliderShape sa, Collider b, in ColliderShape sb)
    {
        if (LayersCollide(a.Layer, b.Layer) && ColliderShape.Overlap(sa, sb, out var contact)) pairs.Add(a, b, contact);
    }

    private void DeliverContacts()
    {
        for (int i = 0; i < pairs.CurrentCount; i++)
        {
            var p = pairs.Current(i);
            if (!InWorld(p)) continue;
            var (a, b) = (p.First, p.Second);
            if (a.IsTrigger || b.IsTrigger)
            {
                var kind = p.WasTouching ? Contact.Stay : Contact.Enter;
                Send(a, b, kind, default);
                if (InWorld(p)) Send(b, a, kind, default);
            }
            else if (!p.WasTouching)
            {
                SendCollision(a, b, p.Contact);
                if (InWorld(p)) SendCollision(b, a, p.Contact);
            }
        }
    }

    private void DeliverExits()
    {
        for (int i = 0; i < pairs.PreviousCount; i++)
        {
            var p = pairs.Previous(i);
            if (p.StillTouching || !InWorld(p)) continue;
            var (a, b) = (p.First, p.Second);
            if (!a.IsTrigger && !b.IsTrigger) continue;
            Send(a, b, Contact.Exit, default);
            if (InWorld(p)) Send(b, a, Contact.Exit, default);
        }
    }

    /// <summary>Both colliders are still in the world as they were when the pair was found.</summary>
    private bool InWorld(in ContactPair p) =>
        p.First.World == this && p.First.Life == p.FirstLife && p.Second.World == this && p.Second.Life == p.SecondLife;

    /// <summary>
    /// The first solid piece of scenery the segment meets (colliders that move with a body are not tested), among the
    /// layers in <paramref name="layerMask"/>.
    /// </summary>
    public bool SegmentHitsSolid(Vector3 from, Vector3 to, out SolidHit hit, int layerMask = AllLayers)
    {
        hit = default;
        statics.Refresh();
        nearby.Clear();
        statics.Gather(Aabb.Spanning(from, to), nearby);
        float best = float.MaxValue;
        foreach (int slot in nearby)
        {
            var c = statics[slot];
            if (c.IsTrigger || !InMask(c, layerMask) || !statics.Shape(slot).SegmentEnters(from, to, out float share) || share >= best) continue;
            best = share;
            hit = new SolidHit(c, Vector3.Lerp(from, to, share), share * Vector3.Distance(from, to));
        }
        return best <= 1f;
    }

    /// <summary>A solid piece of scenery that holds the point, among the layers in <paramref name="layerMask"/>.</summary>
    public bool PointInsideSolid(Vector3 point, [NotNullWhen(true)] out Collider? solid, int layerMask = AllLayers)
    {
        solid = null;
        statics.Refresh();
        nearby.Clear();
        statics.Gather(new Aabb(point, point), nearby);
        foreach (int slot in nearby)
        {
            var c = statics[slot];
            if (c.IsTrigger || !InMask(c, layerMask) || !statics.Shape(slot).Contains(point)) continue;
            solid = c;
            return true;
        }
        return false;
    }

    private static bool InMask(Collider c, int layerMask) => (layerMask & (1 << (c.Layer & 31))) != 0;

    /// <summary>Whether two colliders overlap where they are now, and a point where they do.</summary>
    public static bool Overlap(Collider a, Collider b, out Vector3 contact) => ColliderShape.Overlap(a.Shape(), b.Shape(), out contact);

    private enum Contact { Enter, Stay, Exit, Solid }

    private static void SendCollision(Collider self, Collider other, Vector3 contact)
    {
        var normal = self.WorldCenter - contact;
        normal = normal.LengthSquared() > 1e-10f ? Vector3.Normalize(normal) : Vector3.UnitY;
        Send(self, other, Contact.Solid, new Collision(self, other, contact, normal));
    }

    /// <summary>To the collider's own object, and to its body's object when the collider sits on a child.</summary>
    private static void Send(Collider self, Collider other, Contact kind, Collision collision)
    {
        Deliver(self.Owner, other, kind, collision);
        var body = self.Body;
        if (body != null && body.Owner != self.Owner) Deliver(body.Owner, other, kind, collision);
    }

    private static void Deliver(SceneObject target, Collider other, Contact kind, Collision collision)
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
