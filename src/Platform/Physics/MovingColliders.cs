namespace SkyRumble.Platform.Physics;

/// <summary>
/// The colliders that move with a body, in one packed array. Each step their shapes are read afresh and they are
/// kept sorted along x, so pairs among them are found by sweeping: only neighbours whose x ranges overlap are
/// compared. Things move little between steps, so the order from the step before is nearly right and sorting it
/// again costs about one pass.
/// </summary>
internal sealed class MovingColliders
{
    private Collider?[] items = new Collider?[64];
    private ColliderShape[] shapes = new ColliderShape[64];
    private Aabb[] bounds = new Aabb[64];
    private int[] order = new int[64];
    private float[] lowX = new float[64];

    public int Count { get; private set; }

    public Collider this[int slot] => items[slot]!;

    public ref readonly ColliderShape Shape(int slot) => ref shapes[slot];

    public ref readonly Aabb Bounds(int slot) => ref bounds[slot];

    /// <summary>Colliders that may join later without the arrays growing then, beyond those present.</summary>
    public int Reserved { get; private set; }

    /// <summary>Makes room now for <paramref name="count"/> more colliders than will otherwise be present.</summary>
    public void Reserve(int count)
    {
        Reserved += count;
        if (Count + Reserved > items.Length) Grow(Count + Reserved);
    }

    public void Add(Collider c)
    {
        if (Count == items.Length) Grow(System.Math.Max(items.Length * 2, Count + 1 + Reserved));
        c.Slot = Count;
        items[Count] = c;
        order[Count] = Count;
        Count++;
    }

    private void Grow(int size)
    {
        Array.Resize(ref items, size);
        Array.Resize(ref shapes, size);
        Array.Resize(ref bounds, size);
        Array.Resize(ref order, size);
        Array.Resize(ref lowX, size);
    }

    /// <summary>The last collider takes the freed slot, in the array and in the order.</summary>
    public void Remove(Collider c)
    {
        int slot = c.Slot;
        int last = Count - 1;
        int kept = 0;
        for (int k = 0; k < Count; k++)
        {
            int s = order[k];
            if (s != slot) order[kept++] = s == last ? slot : s;
        }
        if (slot != last)
        {
            var moved = items[last]!;
            items[slot] = moved;
            moved.Slot = slot;
        }
        items[last] = null;
        Count = last;
    }

    /// <summary>Lets go of every collider; each is told it is out of the world.</summary>
    public void Clear()
    {
        for (int i = 0; i < Count; i++)
        {
            items[i]!.World = null;
            items[i] = null;
        }
        Count = 0;
        Reserved = 0;
    }

    /// <summary>Works out where each one is this step; returns the slots in the order of their bounds' low x.</summary>
    public ReadOnlySpan<int> Sweep()
    {
        for (int i = 0; i < Count; i++)
        {
            shapes[i] = items[i]!.Shape();
            bounds[i] = shapes[i].Bounds();
        }
        for (int k = 0; k < Count; k++)
        {
            int slot = order[k];
            float x = bounds[slot].Min.X;
            int j = k - 1;
            for (; j >= 0 && lowX[j] > x; j--)
            {
                lowX[j + 1] = lowX[j];
                order[j + 1] = order[j];
            }
            lowX[j + 1] = x;
            order[j + 1] = slot;
        }
        return order.AsSpan(0, Count);
    }
}
