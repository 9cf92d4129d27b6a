namespace SkyRumble.Platform.Randomness;

/// <summary>
/// Plays back a script of unit values for tests that need a chosen draw; each call takes the next value
/// (floats map it onto their range, whole numbers onto theirs). Falls back to a seeded source when the script ends.
/// </summary>
public sealed class ScriptedRandom(params float[] script) : IRandomSource
{
    private readonly Queue<float> values = new(script);
    private readonly SeededRandom fallback = new(7);

    public void Enqueue(params float[] more)
    {
        foreach (var v in more) values.Enqueue(v);
    }

    public int Remaining => values.Count;

    public float Value() => values.Count > 0 ? values.Dequeue() : fallback.Value();

    public float Range(float min, float max) => min + (max - min) * Value();

    public int Range(int min, int max)
    {
        if (max <= min) return min;
        int span = max - min;
        return min + System.Math.Min(span - 1, (int)(Value() * span));
    }
}
