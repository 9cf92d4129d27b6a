using System.Numerics;

namespace SkyRumble.Desktop.Rendering;

/// <summary>Positions of unindexed triangles, three corners each. The lit shader shades faces flat, so no normals are kept.</summary>
public sealed class TriangleList
{
    private readonly List<Vector3> corners = new();

    public IReadOnlyList<Vector3> Corners => corners;

    public int TriangleCount => corners.Count / 3;

    public void Add(Vector3 a, Vector3 b, Vector3 c)
    {
        corners.Add(a);
        corners.Add(b);
        corners.Add(c);
    }

    public void AddQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d)
    {
        Add(a, b, c);
        Add(a, c, d);
    }
}
