namespace SkyRumble.Platform.Core;

/// <summary>
/// Copies of a list lent out for a walk whose callbacks may change the list under it, handed back and reused, so
/// the walk allocates nothing once as many are lent as the deepest walk needs. Every copy is given room for the
/// longest list copied so far: lent at one depth and then at another, a copy never has to grow again.
/// </summary>
internal sealed class ScratchLists<T>
{
    private readonly Stack<List<T>> free = new();
    private int longest;

    public List<T> CopyOf(List<T> source)
    {
        if (source.Count > longest) longest = source.Count;
        var copy = free.Count > 0 ? free.Pop() : new List<T>(longest);
        if (copy.Capacity < source.Count) copy.Capacity = longest;
        for (int i = 0; i < source.Count; i++) copy.Add(source[i]);
        return copy;
    }

    public void Return(List<T> copy)
    {
        copy.Clear();
        free.Push(copy);
    }
}
