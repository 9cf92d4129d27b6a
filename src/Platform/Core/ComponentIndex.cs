namespace SkyRumble.Platform.Core;

/// <summary>
/// A scene's components by their exact type, each in the order they were added. A search for a base type or an
/// interface works out once which exact types it covers (and checks only types first seen since), then merges their
/// lists back into the order the components were added.
/// </summary>
internal sealed class ComponentIndex
{
    private sealed class Bucket(Type type)
    {
        public readonly Type Type = type;
        public readonly List<Component> Items = new();
        public int Removed;
    }

    private sealed class TypeQuery
    {
        public readonly List<Bucket> Buckets = new();
        public int TypesChecked;
    }

    private readonly Dictionary<Type, Bucket> byType = new();
    private readonly List<Bucket> buckets = new();
    private readonly Dictionary<Type, TypeQuery> queries = new();
    private int[] cursors = new int[8];
    private long nextOrder;
    private bool anyRemoved;

    public void Add(Component c)
    {
        var type = c.GetType();
        if (!byType.TryGetValue(type, out var bucket))
        {
            bucket = new Bucket(type);
            byType.Add(type, bucket);
            buckets.Add(bucket);
        }
        c.IndexOrder = nextOrder++;
        bucket.Items.Add(c);
    }

    /// <summary>The component is already marked unregistered; its slot goes at the next <see cref="Sweep"/>.</summary>
    public void Removed(Component c)
    {
        byType[c.GetType()].Removed++;
        anyRemoved = true;
    }

    public void Sweep()
    {
        if (!anyRemoved) return;
        anyRemoved = false;
        foreach (var bucket in buckets)
        {
            if (bucket.Removed == 0) continue;
            bucket.Items.RemoveAll(static c => c.Unregistered);
            bucket.Removed = 0;
        }
    }

    public void Clear()
    {
        byType.Clear();
        buckets.Clear();
        queries.Clear();
        anyRemoved = false;
    }

    public T? First<T>() where T : class
    {
        var matching = Query(typeof(T));
        Component? first = null;
        foreach (var bucket in matching)
        {
            var items = bucket.Items;
            for (int i = 0; i < items.Count; i++)
            {
                var c = items[i];
                if (c.Unregistered) continue;
                if (first == null || c.IndexOrder < first.IndexOrder) first = c;
                break;
            }
        }
        return first as T;
    }

    public void All<T>(List<T> into) where T : class
    {
        var matching = Query(typeof(T));
        if (matching.Count == 1) AddLive(matching[0].Items, into);
        else if (matching.Count > 1) Merge(matching, into);
    }

    private static void AddLive<T>(List<Component> items, List<T> into) where T : class
    {
        for (int i = 0; i < items.Count; i++)
            if (!items[i].Unregistered) into.Add((T)(object)items[i]);
    }

    /// <summary>Takes from whichever list holds the earliest-added component next, until all are used up.</summary>
    private void Merge<T>(List<Bucket> matching, List<T> into) where T : class
    {
        if (cursors.Length < matching.Count) cursors = new int[matching.Count * 2];
        Array.Clear(cursors, 0, matching.Count);
        while (true)
        {
            int best = -1;
            long bestOrder = long.MaxValue;
            for (int b = 0; b < matching.Count; b++)
            {
                var items = matching[b].Items;
                if (cursors[b] < items.Count && items[cursors[b]].IndexOrder < bestOrder)
                {
                    best = b;
                    bestOrder = items[cursors[b]].IndexOrder;
                }
            }
            if (best < 0) return;
            var c = matching[best].Items[cursors[best]++];
            if (!c.Unregistered) into.Add((T)(object)c);
        }
    }

    private List<Bucket> Query(Type type)
    {
        if (!queries.TryGetValue(type, out var query))
        {
            query = new TypeQuery();
            queries.Add(type, query);
        }
        for (; query.TypesChecked < buckets.Count; query.TypesChecked++)
        {
            var bucket = buckets[query.TypesChecked];
            if (type.IsAssignableFrom(bucket.Type)) query.Buckets.Add(bucket);
        }
        return query.Buckets;
    }
}
