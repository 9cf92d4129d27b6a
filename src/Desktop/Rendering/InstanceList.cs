using System.Numerics;

namespace SkyRumble.Desktop.Rendering;

/// <summary>
/// The instances of one mesh gathered for this frame, each with how near to the eye it reaches; the arrays grow as
/// needed and are kept.
/// </summary>
public sealed class InstanceList
{
    private Matrix4x4[] items = new Matrix4x4[16];
    private float[] nearness = new float[16];

    public int Count { get; private set; }

    public Matrix4x4[] Items => items;

    /// <param name="reach">How near the instance comes to the eye: its distance less its size, so a wall beside the eye comes first.</param>
    public void Add(in Matrix4x4 instance, float reach)
    {
        if (Count == items.Length)
        {
            Array.Resize(ref items, items.Length * 2);
            Array.Resize(ref nearness, items.Length);
        }
        nearness[Count] = reach;
        items[Count++] = instance;
    }

    /// <summary>
    /// Puts the nearest first. Opaque meshes drawn near to far hide what is behind them before it is shaded, and a
    /// software rasterizer skips the hidden pixels at a fraction of the cost of shading them.
    /// </summary>
    public void SortNearFirst() => Array.Sort(nearness, items, 0, Count);

    public void Clear() => Count = 0;
}
