namespace SkyRumble.Platform.UI;

/// <summary>Fill bars addressed by name, for objects that have no reference to the bar itself.</summary>
public sealed class FillBarRegistry
{
    private readonly Dictionary<string, FillBar> bars = new(StringComparer.Ordinal);

    internal void Register(string name, FillBar bar) => bars[name] = bar;

    internal void Unregister(string name, FillBar bar)
    {
        if (bars.TryGetValue(name, out var b) && b == bar) bars.Remove(name);
    }

    public FillBar? Find(string name) => bars.TryGetValue(name, out var b) ? b : null;

    internal void Clear() => bars.Clear();
}
