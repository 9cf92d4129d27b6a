namespace SkyRumble.Platform.Physics;

/// <summary>
/// The scenery: colliders that move with no body. Their shapes and bounds are worked out when they enter and again
/// only when they move or change shape. Most sit in a grid of columns seen from above; the few that cover much of
/// the arena (the air, the floor and ceiling bands) are kept in a short list and always tested, since they would
/// fill most cells. The grid's extent is chosen from the scenery present when it is built, and it is rebuilt when the
/// scenery has doubled since; anything outside the extent falls in the edge cells, which reach on to infinity.
/// </summary>
internal sealed class StaticColliders
{
    private const float CellSize = 16f;
    private const int MaxCellsPerSide = 256;

    /// <summary>Scenery with a larger area seen from above goes in the short list instead of the grid.</summary>
    private const float LargeFootprint = 64 * CellSize * CellSize;

    private enum Placement : byte { None, Grid, Large }

    private struct Entry
    {
        public Collider? Collider;
        public Placement Placement;
        public int X0, Z0, X1, Z1;
        public bool Moved;
    }

    // Kept apart so a search reads only the bounds and marks it needs.
    private Entry[] entries = new Entry[64];
    private Aabb[] bounds = new Aabb[64];
    private ColliderShape[] shapes = new ColliderShape[64];
    private int[] visits = new int[64];
    private int slotsUsed;
    private readonly Stack<int> freeSlots = new();
    private readonly List<int> moved = new();
    private readonly List<int> large = new();
    private List<int>[] cells = Array.Empty<List<int>>();
    private int width, depth;
    private float originX, originZ, cellSize = CellSize;
    private int builtFor;
    private int visit;

    public int Count { get; private set; }

    public Collider this[int slot] => entries[slot].Collider!;

    public ref readonly ColliderShape Shape(int slot) => ref shapes[slot];

    public void Add(Collider c)
    {
        int slot = freeSlots.Count > 0 ? freeSlots.Pop() : slotsUsed++;
        if (slot == entries.Length)
        {
            int size = entries.Length * 2;
            Array.Resize(ref entries, size);
            Array.Resize(ref bounds, size);
            Array.Resize(ref shapes, size);
            Array.Resize(ref visits, size);
        }
        entries[slot].Collider = c;
        entries[slot].Placement = Placement.None;
        c.Slot = slot;
        c.Transform.StaticColliders++;
        Count++;
        MarkMoved(slot);
    }

    public void Remove(Collider c)
    {
        int slot = c.Slot;
        Unplace(slot);
        entries[slot].Collider = null;
        freeSlots.Push(slot);
        c.Transform.StaticColliders--;
        Count--;
    }

    public void MarkMoved(int slot)
    {
        ref var e = ref entries[slot];
        if (e.Moved) return;
        e.Moved = true;
        moved.Add(slot);
    }

    /// <summary>Lets go of every collider; each is told it is out of the world.</summary>
    public void Clear()
    {
        for (int i = 0; i < slotsUsed; i++)
        {
            var c = entries[i].Collider;
            if (c == null) continue;
            c.Transform.StaticColliders--;
            c.World = null;
        }
        Array.Clear(entries, 0, slotsUsed);
        slotsUsed = 0;
        freeSlots.Clear();
        moved.Clear();
        large.Clear();
        cells = Array.Empty<List<int>>();
        width = depth = 0;
        builtFor = 0;
        Count = 0;
    }

    /// <summary>Brings the bounds of whatever moved up to date; called before every search.</summary>
    public void Refresh()
    {
        if (Count > 2 * builtFor)
        {
            Rebuild();
            return;
        }
        foreach (int slot in moved)
        {
            entries[slot].Moved = false;
            if (entries[slot].Collider == null) continue;
            Unplace(slot);
            Measure(slot);
            Put(slot);
        }
        moved.Clear();
    }

    /// <summary>Adds the slot of every piece of scenery whose bounds overlap <paramref name="box"/>, each once.</summary>
    public void Gather(in Aabb box, List<int> into)
    {
        if (++visit == int.MaxValue)
        {
            Array.Clear(visits);
            visit = 1;
        }
        if (width > 0)
        {
            int x0 = CellX(box.Min.X), x1 = CellX(box.Max.X), z0 = CellZ(box.Min.Z), z1 = CellZ(box.Max.Z);
            for (int z = z0; z <= z1; z++)
            for (int x = x0; x <= x1; x++)
            {
                var cell = cells[z * width + x];
                for (int k = 0; k < cell.Count; k++)
                {
                    int slot = cell[k];
                    if (visits[slot] == visit) continue;
                    visits[slot] = visit;
                    if (bounds[slot].Overlaps(box)) into.Add(slot);
                }
            }
        }
        foreach (int slot in large)
            if (bounds[slot].Overlaps(box)) into.Add(slot);
    }

    private void Rebuild()
    {
        foreach (int slot in moved) entries[slot].Moved = false;
        moved.Clear();
        large.Clear();
        float minX = float.MaxValue, minZ = float.MaxValue, maxX = float.MinValue, maxZ = float.MinValue;
        for (int i = 0; i < slotsUsed; i++)
        {
            entries[i].Placement = Placement.None;
            if (entries[i].Collider == null) continue;
            Measure(i);
            ref readonly var b = ref bounds[i];
            if (b.Footprint > LargeFootprint) continue;
            minX = MathF.Min(minX, b.Min.X);
            minZ = MathF.Min(minZ, b.Min.Z);
            maxX = MathF.Max(maxX, b.Max.X);
            maxZ = MathF.Max(maxZ, b.Max.Z);
        }
        if (minX > maxX) minX = maxX = minZ = maxZ = 0f;
        cellSize = MathF.Max(CellSize, MathF.Max(maxX - minX, maxZ - minZ) / MaxCellsPerSide);
        originX = minX;
        originZ = minZ;
        width = System.Math.Max(1, (int)MathF.Ceiling((maxX - minX) / cellSize));
        depth = System.Math.Max(1, (int)MathF.Ceiling((maxZ - minZ) / cellSize));
        cells = new List<int>[width * depth];
        for (int i = 0; i < cells.Length; i++) cells[i] = new List<int>();
        for (int i = 0; i < slotsUsed; i++)
            if (entries[i].Collider != null) Put(i);
        builtFor = Count;
    }

    /// <summary>Reading the world matrix here also asks the transform to tell again when it next changes.</summary>
    private void Measure(int slot)
    {
        var c = entries[slot].Collider!;
        _ = c.Transform.LocalToWorld;
        shapes[slot] = c.Shape();
        bounds[slot] = shapes[slot].Bounds();
    }

    private void Put(int slot)
    {
        ref var e = ref entries[slot];
        ref readonly var b = ref bounds[slot];
        if (b.Footprint > LargeFootprint)
        {
            e.Placement = Placement.Large;
            large.Add(slot);
            return;
        }
        e.Placement = Placement.Grid;
        e.X0 = CellX(b.Min.X);
        e.X1 = CellX(b.Max.X);
        e.Z0 = CellZ(b.Min.Z);
        e.Z1 = CellZ(b.Max.Z);
        for (int z = e.Z0; z <= e.Z1; z++)
        for (int x = e.X0; x <= e.X1; x++)
            cells[z * width + x].Add(slot);
    }

    private void Unplace(int slot)
    {
        ref var e = ref entries[slot];
        if (e.Placement == Placement.Large) large.Remove(slot);
        else if (e.Placement == Placement.Grid)
        {
            for (int z = e.Z0; z <= e.Z1; z++)
            for (int x = e.X0; x <= e.X1; x++)
                cells[z * width + x].Remove(slot);
        }
        e.Placement = Placement.None;
    }

    private int CellX(float x) => System.Math.Clamp((int)MathF.Floor((x - originX) / cellSize), 0, width - 1);

    private int CellZ(float z) => System.Math.Clamp((int)MathF.Floor((z - originZ) / cellSize), 0, depth - 1);
}
