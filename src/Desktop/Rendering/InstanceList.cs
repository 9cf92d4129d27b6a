using System.Numerics;

namespace SkyRumble.Desktop.Rendering;

/// <summary>The instances of one mesh gathered for this frame; its array grows as needed and is kept.</summary>
public sealed class InstanceList
{
    private Matrix4x4[] items = new Matrix4x4[16];

    public int Count { get; private set; }

    public Matrix4x4[] Items => items;

    public void Add(in Matrix4x4 instance)
    {
        if (Count == items.Length) Array.Resize(ref items, items.Length * 2);
        items[Count++] = instance;
    }

    public void Clear() => Count = 0;
}
