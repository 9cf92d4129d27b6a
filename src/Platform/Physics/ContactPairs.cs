using System.Numerics;

namespace SkyRumble.Platform.Physics;

/// <summary>Two colliders found touching in a step, and what the step before knew of them.</summary>
internal struct ContactPair
{
    public long Key;
    public Collider First;
    public Collider Second;
    public int FirstLife;
    public int SecondLife;
    public Vector3 Contact;

    /// <summary>On a pair of this step: they touched in the step before too.</summary>
    public bool WasTouching;

    /// <summary>On a pair of the step before: they still touch.</summary>
    public bool StillTouching;
}

/// <summary>
/// The touching pairs of this step and of the one before, in the order they were found, each step with a table from
/// the two colliders' ids to the pair, so matching a pair with the step before is one look-up. Everything grows as
/// needed and is kept, so a step allocates nothing.
/// </summary>
internal sealed class ContactPairs
{
    private sealed class Step
    {
        public ContactPair[] Pairs = new ContactPair[64];
        public int Count;

        // Open addressing: a table slot is taken when its mark is the current one, so clearing is a new mark.
        public long[] Keys = new long[128];
        public int[] Places = new int[128];
        public int[] Marks = new int[128];
        public int Mark = 1;

        public int Find(long key)
        {
            int mask = Keys.Length - 1;
            for (int h = Hash(key, mask); Marks[h] == Mark; h = (h + 1) & mask)
                if (Keys[h] == key) return Places[h];
            return -1;
        }

        /// <summary>Fills the table with this step's pairs, growing it to keep it at most half full.</summary>
        public void Index()
        {
            if (Keys.Length < 2 * Count)
            {
                int size = Keys.Length;
                while (size < 2 * Count) size *= 2;
                Keys = new long[size];
                Places = new int[size];
                Marks = new int[size];
                Mark = 0;
            }
            if (++Mark == int.MaxValue)
            {
                Array.Clear(Marks);
                Mark = 1;
            }
            int mask = Keys.Length - 1;
            for (int i = 0; i < Count; i++)
            {
                int h = Hash(Pairs[i].Key, mask);
                while (Marks[h] == Mark) h = (h + 1) & mask;
                Marks[h] = Mark;
                Keys[h] = Pairs[i].Key;
                Places[h] = i;
            }
        }

        private static int Hash(long key, int mask) => (int)(((ulong)key * 0x9E3779B97F4A7C15UL) >> 40) & mask;
    }

    private Step current = new();
    private Step previous = new();

    public int CurrentCount => current.Count;
    public int PreviousCount => previous.Count;

    public ref ContactPair Current(int i) => ref current.Pairs[i];

    public ref ContactPair Previous(int i) => ref previous.Pairs[i];

    /// <summary>The first collider gets its callbacks first.</summary>
    public void Add(Collider first, Collider second, Vector3 contact)
    {
        var s = current;
        if (s.Count == s.Pairs.Length) Array.Resize(ref s.Pairs, s.Pairs.Length * 2);
        s.Pairs[s.Count++] = new ContactPair
        {
            Key = first.Id < second.Id ? ((long)first.Id << 32) | (uint)second.Id : ((long)second.Id << 32) | (uint)first.Id,
            First = first,
            Second = second,
            FirstLife = first.Life,
            SecondLife = second.Life,
            Contact = contact,
        };
    }

    /// <summary>Marks the pairs that went on from the step before, on both sides.</summary>
    public void Match()
    {
        for (int i = 0; i < current.Count; i++)
        {
            ref var now = ref current.Pairs[i];
            int j = previous.Find(now.Key);
            if (j < 0) continue;
            ref var before = ref previous.Pairs[j];
            // A collider that left the world and came back since is a new contact.
            if (now.FirstLife != before.FirstLife || now.SecondLife != before.SecondLife) continue;
            now.WasTouching = true;
            before.StillTouching = true;
        }
        current.Index();
    }

    /// <summary>This step's pairs become the step before's.</summary>
    public void EndStep()
    {
        (current, previous) = (previous, current);
        Array.Clear(current.Pairs, 0, current.Count);
        current.Count = 0;
    }

    public void Clear()
    {
        Array.Clear(current.Pairs);
        Array.Clear(previous.Pairs);
        current.Count = previous.Count = 0;
        current.Mark++;
        previous.Mark++;
    }
}
