namespace SkyRumble.Desktop.Rendering;

/// <summary>
/// Which characters the glyph atlas holds, which a second, broader font could add, and which texts have asked for
/// since the atlas was last made. Asking only collects: the atlas is remade once for everything asked for in a frame,
/// from the broader font, with what it held before and the new characters together. The broader font's character
/// list is read only when a text first asks for something the atlas lacks, so a start with no such text never reads it.
/// </summary>
public sealed class GlyphDemand(IEnumerable<int> loaded, Func<IReadOnlySet<int>> readAvailable)
{
    private readonly HashSet<int> loaded = new(loaded);
    private readonly HashSet<int> wanted = new();
    private IReadOnlySet<int>? available;

    /// <summary>Characters asked for and not yet in the atlas; each is one the broader font has.</summary>
    public bool HasWanted => wanted.Count > 0;

    public bool IsLoaded(int codepoint) => loaded.Contains(codepoint);

    /// <summary>Whether the character is in the atlas or can be added to it.</summary>
    public bool CanDraw(int codepoint) => loaded.Contains(codepoint) || Available.Contains(codepoint);

    /// <summary>Notes the characters of a text the atlas lacks but could hold; true when there were any.</summary>
    public bool Ask(int[] codepoints)
    {
        bool asked = false;
        foreach (int c in codepoints)
            if (!loaded.Contains(c) && Available.Contains(c)) asked |= wanted.Add(c);
        return asked;
    }

    /// <summary>Every character the atlas would hold with what was asked for, ascending.</summary>
    public int[] WithWanted()
    {
        var all = new int[loaded.Count + wanted.Count];
        loaded.CopyTo(all);
        wanted.CopyTo(all, loaded.Count);
        Array.Sort(all);
        return all;
    }

    /// <summary>The atlas was remade with what was asked for.</summary>
    public void Grew()
    {
        loaded.UnionWith(wanted);
        wanted.Clear();
    }

    /// <summary>The atlas could not be remade: nothing more is offered, so what can be drawn stays what is drawn.</summary>
    public void GiveUp()
    {
        wanted.Clear();
        available = new HashSet<int>();
    }

    private IReadOnlySet<int> Available => available ??= readAvailable();
}
