using Raylib_cs;
using SkyRumble.Platform.Rendering;

namespace SkyRumble.Desktop.Rendering;

/// <summary>
/// One unit mesh on the GPU per primitive shape, made once at start-up, each in a numbered slot so draws can be
/// gathered per mesh. Tori differ by tube thickness, so one is made when a thickness is first drawn and kept in a
/// slot of its own.
/// </summary>
public sealed unsafe class ShapeMeshes : IDisposable
{
    private readonly List<Mesh> slots = new();
    private readonly Dictionary<int, int> torusSlots = new();

    public ShapeMeshes()
    {
        // Slot n holds shape n; the torus's own slot stays empty, its thicknesses come after.
        foreach (var shape in Enum.GetValues<PrimitiveShape>())
            slots.Add(shape == PrimitiveShape.Torus ? default : Upload(UnitShapes.Build(shape)));
    }

    /// <summary>The slot of the mesh a renderer draws with, making its torus on first use.</summary>
    public int SlotFor(MeshRenderer renderer)
    {
        if (renderer.Shape != PrimitiveShape.Torus) return (int)renderer.Shape;
        // Thickness in steps of half a percent: a torus per look, not per float.
        int key = (int)MathF.Round(renderer.TorusThickness * 200f);
        if (torusSlots.TryGetValue(key, out int slot)) return slot;
        slots.Add(Upload(UnitShapes.Build(PrimitiveShape.Torus, key / 200f)));
        torusSlots[key] = slots.Count - 1;
        return slots.Count - 1;
    }

    public Mesh Mesh(int slot) => slots[slot];

    private static Mesh Upload(MeshData data)
    {
        var vertices = data.Vertices;
        var indices = data.Indices;
        var mesh = new Mesh { VertexCount = vertices.Count, TriangleCount = data.TriangleCount };
        // Raylib frees these buffers itself when the mesh is unloaded, so they come from Raylib's allocator.
        mesh.Vertices = (float*)Raylib.MemAlloc((uint)(vertices.Count * 3 * sizeof(float)));
        mesh.Indices = (ushort*)Raylib.MemAlloc((uint)(indices.Count * sizeof(ushort)));
        for (int i = 0; i < vertices.Count; i++)
        {
            mesh.Vertices[i * 3] = vertices[i].X;
            mesh.Vertices[i * 3 + 1] = vertices[i].Y;
            mesh.Vertices[i * 3 + 2] = vertices[i].Z;
        }
        for (int i = 0; i < indices.Count; i++) mesh.Indices[i] = indices[i];
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    public void Dispose()
    {
        foreach (var mesh in slots)
            if (mesh.VertexCount > 0) Raylib.UnloadMesh(mesh);
        slots.Clear();
        torusSlots.Clear();
    }
}
