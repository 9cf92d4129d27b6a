/*
 * Expands one seed into four state words that each draw advances in place, so a result depends on
 * the seed and how many draws came before.
 */
using System.Numerics;

namespace SkyRumble.Platform.Randomness;

/// <summary>xoshiro128** seeded through splitmix64: the same seed gives the same game on every machine.</summary>
public sealed class SeededRandom : IRandomSource
{
    private uint s0, s1, s2, s3;

    public SeededRandom(ulong seed)
    {
        ulong z = seed;
        s0 = (uint)SplitMix(ref z);
        s1 = (uint)SplitMix(ref z);
        s2 = (uint)SplitMix(ref z);
        s3 = (uint)SplitMix(ref z);
        // An all-zero state would stay zero under the shifts and XORs, making every draw 0.
        if ((s0 | s1 | s2 | s3) == 0) s0 = 1;
    }

    private static ulong SplitMix(ref ulong x)
    {
        ulong z = x += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    private uint Next()
    {
        uint result = BitOperations.RotateLeft(s1 * 5, 7) * 9;
        uint t = s1 << 9;
        s2 ^= s0;
        s3 ^= s1;
        s1 ^= s2;
        s0 ^= s3;
        s2 ^= t;
        s3 = BitOperations.RotateLeft(s3, 11);
        return result;
    }

    // 2^24 + 1 outcomes so that both 0 and 1 can come up.
    public float Value() => (Next() >> 8) % 16777217u / 16777216f;

    public float Range(float min, float max) => min + (max - min) * Value();

    public int Range(int min, int max)
    {
        // An empty range uses up no draw.
        if (max <= min) return min;
        // Widened to long first, since a span such as int.MinValue to int.MaxValue overflows int.
        ulong span = (ulong)((long)max - min);
        // The product's high 32 bits stay below span: with span 10, a draw of 0x80000000 gives 5.
        return (int)(min + (long)(((ulong)Next() * span) >> 32));
    }
}
