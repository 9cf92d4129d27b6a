using System.Numerics;
using Raylib_cs;
using SkyRumble.Platform.Rendering;

namespace SkyRumble.Desktop.Rendering;

/// <summary>
/// One unit mesh on the GPU per primitive shape, made once at start-up, each with the basis that puts it on the unit
/// shape. Tori differ by tube thickness, so they are made when a thickness is first drawn and kept.
/// </summary>
public sealed unsafe class ShapeMeshes : IDisposable
{
    private const int SphereRings = 8;
    private const int SphereSlices = 12;
    private const int RoundSlices = 12;

    private readonly (Mesh Mesh, Matrix4x4 Basis)[] byShape = new (Mesh, Matrix4x4)[Enum.GetValues<PrimitiveShape>().Length];
    private readonly Dictionary<int, Mesh> tori = new();

    public ShapeMeshes()
    {
        byShape[(int)PrimitiveShape.Box] = Generated(Raylib.GenMeshCube(1f, 1f, 1f));
        byShape[(int)PrimitiveShape.Sphere] = Generated(Raylib.GenMeshSphere(0.5f, SphereRings, SphereSlices));
        byShape[(int)PrimitiveShape.Cylinder] = Generated(Raylib.GenMeshCylinder(0.5f, 1f, RoundSlices));
        byShape[(int)PrimitiveShape.Cone] = Generated(Raylib.GenMeshCone(0.5f, 1f, RoundSlices));
        byShape[(int)PrimitiveShape.Quad] = Generated(Raylib.GenMeshPlane(1f, 1f, 1, 1));
        byShape[(int)PrimitiveShape.Wedge] = (Upload(WedgeShape.Build()), Matrix4x4.Identity);
    }

    /// <summary>The mesh to draw for a renderer, and the basis to put before the object's own matrix.</summary>
    public Mesh For(MeshRenderer renderer, out Matrix4x4 basis)
    {
        if (renderer.Shape != PrimitiveShape.Torus)
        {
            var entry = byShape[(int)renderer.Shape];
            basis = entry.Basis;
            return entry.Mesh;
        }
        basis = Matrix4x4.Identity;
        // Thickness in steps of half a percent: a torus per look, not per float.
        int key = (int)MathF.Round(renderer.TorusThickness * 200f);
        if (!tori.TryGetValue(key, out var torus))
        {
            torus = Upload(TorusShape.Build(key / 200f));
            tori[key] = torus;
        }
        return torus;
    }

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
        foreach (var (mesh, _) in byShape)
            if (mesh.VertexCount > 0) Raylib.UnloadMesh(mesh);
        foreach (var torus in tori.Values) Raylib.UnloadMesh(torus);
        tori.Clear();
    }
}
