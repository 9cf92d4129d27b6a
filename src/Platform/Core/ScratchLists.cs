namespace SkyRumble.Platform.Core;

/// <summary>
/// Copies of a list lent out for a walk whose callbacks may change the list under it, handed back and reused, so
/// the walk allocates nothing once as many are lent as the deepest walk needs.
/// </summary>
internal sealed class ScratchLists<T>
{
    private readonly Stack<List<T>> free = new();

    public List<T> CopyOf(List<T> source)
    {
        var copy = free.Count > 0 ? free.Pop() : new List<T>(source.Count);
        for (int i = 0; i < source.Count; i++) copy.Add(source[i]);
        return copy;
    }

    public void Return(List<T> copy)
    {
        copy.Clear();
        free.Push(copy);
    }
}
