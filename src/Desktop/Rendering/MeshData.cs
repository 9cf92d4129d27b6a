using System.Numerics;

namespace SkyRumble.Desktop.Rendering;

/// <summary>
/// An indexed triangle mesh as positions only. Faces are shaded flat from screen derivatives, so corners are shared
/// between faces. Triangles are wound so that they run clockwise seen from outside in the game's left-handed frame,
/// which is anticlockwise once mirrored into Raylib's: its back-face culling then drops the far side of solids.
/// </summary>
public sealed class MeshData
{
    private readonly List<Vector3> vertices = new();
    private readonly List<ushort> indices = new();

    public IReadOnlyList<Vector3> Vertices => vertices;
    public IReadOnlyList<ushort> Indices => indices;
    public int TriangleCount => indices.Count / 3;

    public int Vertex(Vector3 p)
    {
        if (vertices.Count == ushort.MaxValue) throw new InvalidOperationException("A unit mesh is limited to 16-bit indices.");
        vertices.Add(p);
        return vertices.Count - 1;
    }

    public void Triangle(int a, int b, int c)
    {
        indices.Add((ushort)a);
        indices.Add((ushort)b);
        indices.Add((ushort)c);
    }

    public void Quad(int a, int b, int c, int d)
    {
        Triangle(a, b, c);
        Triangle(a, c, d);
    }

    /// <summary>
    /// Winds every triangle to face outwards, away from the point <paramref name="insideOf"/> gives for it (the centre
    /// of a convex solid, the core of a torus' tube), so builders need not take care of the order of corners.
    /// </summary>
    public void FaceOutwards(Func<Vector3, Vector3> insideOf)
    {
        for (int t = 0; t < indices.Count; t += 3)
        {
            var a = vertices[indices[t]];
            var b = vertices[indices[t + 1]];
            var c = vertices[indices[t + 2]];
            var centroid = (a + b + c) / 3f;
            // The game's frame is left-handed: a clockwise triangle's right-handed cross product points inwards.
            if (Vector3.Dot(Vector3.Cross(b - a, c - a), centroid - insideOf(centroid)) > 0f)
                (indices[t + 1], indices[t + 2]) = (indices[t + 2], indices[t + 1]);
        }
    }
}
