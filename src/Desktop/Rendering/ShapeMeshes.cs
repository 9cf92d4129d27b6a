using System.Numerics;
using Raylib_cs;
using SkyRumble.Platform.Rendering;

namespace SkyRumble.Desktop.Rendering;

/// <summary>
/// One unit mesh on the GPU per primitive shape, made once at start-up, each with the basis that puts it on the unit
/// shape, and each in a numbered slot so draws can be gathered per mesh. Tori differ by tube thickness, so one is made
/// when a thickness is first drawn and kept in a slot of its own.
/// </summary>
public sealed unsafe class ShapeMeshes : IDisposable
{
    private const int SphereRings = 8;
    private const int SphereSlices = 12;
    private const int RoundSlices = 12;

    private readonly List<(Mesh Mesh, Matrix4x4 Basis)> slots = new();
    private readonly Dictionary<int, int> torusSlots = new();

    public ShapeMeshes()
    {
        foreach (var shape in Enum.GetValues<PrimitiveShape>())
            slots.Add(shape switch
            {
                PrimitiveShape.Box => Generated(Raylib.GenMeshCube(1f, 1f, 1f)),
                PrimitiveShape.Sphere => Generated(Raylib.GenMeshSphere(0.5f, SphereRings, SphereSlices)),
                PrimitiveShape.Cylinder => Generated(Raylib.GenMeshCylinder(0.5f, 1f, RoundSlices)),
                PrimitiveShape.Cone => Generated(Raylib.GenMeshCone(0.5f, 1f, RoundSlices)),
                PrimitiveShape.Quad => Generated(Raylib.GenMeshPlane(1f, 1f, 1, 1)),
                PrimitiveShape.Wedge => (Upload(WedgeShape.Build()), Matrix4x4.Identity),
                // Tori get slots of their own, by thickness.
                _ => (default, Matrix4x4.Identity),
            });
    }

    public int SlotCount => slots.Count;

    /// <summary>The slot of the mesh a renderer draws with, making its torus on first use.</summary>
    public int SlotFor(MeshRenderer renderer)
    {
        if (renderer.Shape != PrimitiveShape.Torus) return (int)renderer.Shape;
        // Thickness in steps of half a percent: a torus per look, not per float.
        int key = (int)MathF.Round(renderer.TorusThickness * 200f);
        if (torusSlots.TryGetValue(key, out int slot)) return slot;
        slots.Add((Upload(TorusShape.Build(key / 200f)), Matrix4x4.Identity));
        torusSlots[key] = slots.Count - 1;
        return slots.Count - 1;
    }

    public Mesh Mesh(int slot) => slots[slot].Mesh;

    /// <summary>The matrix that goes before the object's own to put the slot's mesh on its unit shape.</summary>
    public Matrix4x4 Basis(int slot) => slots[slot].Basis;

    private static (Mesh, Matrix4x4) Generated(Mesh mesh)
    {
        var bounds = Raylib.GetMeshBoundingBox(mesh);
        return (mesh, MeshBasis.ToUnit(bounds.Min, bounds.Max));
    }

    private static Mesh Upload(TriangleList triangles)
    {
        var corners = triangles.Corners;
        var mesh = new Mesh { VertexCount = corners.Count, TriangleCount = triangles.TriangleCount };
        // Raylib frees this buffer itself when the mesh is unloaded, so it comes from Raylib's allocator.
        mesh.Vertices = (float*)Raylib.MemAlloc((uint)(corners.Count * 3 * sizeof(float)));
        for (int i = 0; i < corners.Count; i++)
        {
            mesh.Vertices[i * 3] = corners[i].X;
            mesh.Vertices[i * 3 + 1] = corners[i].Y;
            mesh.Vertices[i * 3 + 2] = corners[i].Z;
        }
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    public void Dispose()
    {
        foreach (var (mesh, _) in slots)
            if (mesh.VertexCount > 0) Raylib.UnloadMesh(mesh);
        slots.Clear();
        torusSlots.Clear();
    }
}
