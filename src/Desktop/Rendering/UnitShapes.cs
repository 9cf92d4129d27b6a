using System.Numerics;
using SkyRumble.Platform.Rendering;

namespace SkyRumble.Desktop.Rendering;

/// <summary>
/// The primitive shapes in the object's own frame, low-poly on purpose: a 1×1×1 box, a sphere of diameter 1,
/// a cylinder and a cone of height 1 along y (the cone's tip up), a torus ringing the y axis with an outer diameter
/// of 1, a 1×1 quad facing +y, and a wedge whose top slopes down towards +z. All are centred on the origin.
/// </summary>
public static class UnitShapes
{
    public const int RoundSlices = 12;
    public const int SphereBands = 6;
    public const int TorusSegments = 20;
    public const int TorusSides = 6;

    private static readonly Vector3 WedgeCentroid = new(0f, -1f / 6f, -1f / 6f);

    public static MeshData Build(PrimitiveShape shape, float torusThickness = 0.12f)
    {
        var mesh = Shape(shape, torusThickness);
        if (shape == PrimitiveShape.Torus)
        {
            float core = 0.5f - TubeRadius(torusThickness);
            mesh.FaceOutwards(p => Vector3.Normalize(p with { Y = 0f }) * core);
        }
        // The wedge's slope runs through the origin, so its inside is taken at its centroid.
        else if (shape == PrimitiveShape.Wedge) mesh.FaceOutwards(_ => WedgeCentroid);
        else mesh.FaceOutwards(_ => Vector3.Zero);
        return mesh;
    }

    private static MeshData Shape(PrimitiveShape shape, float torusThickness) => shape switch
    {
        PrimitiveShape.Box => Box(),
        PrimitiveShape.Sphere => Sphere(),
        PrimitiveShape.Cylinder => Cylinder(),
        PrimitiveShape.Cone => Cone(),
        PrimitiveShape.Torus => Torus(torusThickness),
        PrimitiveShape.Quad => Quad(),
        PrimitiveShape.Wedge => Wedge(),
        _ => throw new ArgumentOutOfRangeException(nameof(shape), shape, "No unit mesh for this shape."),
    };

    private static MeshData Box()
    {
        var m = new MeshData();
        int[] c = new int[8];
        for (int i = 0; i < 8; i++) c[i] = m.Vertex(new Vector3((i & 1) - 0.5f, ((i >> 1) & 1) - 0.5f, ((i >> 2) & 1) - 0.5f));
        m.Quad(c[0], c[1], c[3], c[2]);
        m.Quad(c[4], c[6], c[7], c[5]);
        m.Quad(c[0], c[4], c[5], c[1]);
        m.Quad(c[2], c[3], c[7], c[6]);
        m.Quad(c[0], c[2], c[6], c[4]);
        m.Quad(c[1], c[5], c[7], c[3]);
        return m;
    }

    private static MeshData Sphere()
    {
        var m = new MeshData();
        int top = m.Vertex(new Vector3(0f, 0.5f, 0f));
        var rings = new int[SphereBands - 1, RoundSlices];
        for (int band = 1; band < SphereBands; band++)
        {
            float polar = band * MathF.PI / SphereBands;
            for (int s = 0; s < RoundSlices; s++)
                rings[band - 1, s] = m.Vertex(Around(s, 0.5f * MathF.Sin(polar), 0.5f * MathF.Cos(polar)));
        }
        int bottom = m.Vertex(new Vector3(0f, -0.5f, 0f));
        int last = SphereBands - 2;
        for (int s = 0; s < RoundSlices; s++)
        {
            int next = (s + 1) % RoundSlices;
            m.Triangle(top, rings[0, next], rings[0, s]);
            for (int r = 0; r < last; r++) m.Quad(rings[r, s], rings[r, next], rings[r + 1, next], rings[r + 1, s]);
            m.Triangle(bottom, rings[last, s], rings[last, next]);
        }
        return m;
    }

    private static MeshData Cylinder()
    {
        var m = new MeshData();
        int topCenter = m.Vertex(new Vector3(0f, 0.5f, 0f));
        int bottomCenter = m.Vertex(new Vector3(0f, -0.5f, 0f));
        int first = m.Vertices.Count;
        for (int s = 0; s < RoundSlices; s++)
        {
            m.Vertex(Around(s, 0.5f, 0.5f));
            m.Vertex(Around(s, 0.5f, -0.5f));
        }
        for (int s = 0; s < RoundSlices; s++)
        {
            int up = first + s * 2, down = up + 1;
            int nextUp = first + (s + 1) % RoundSlices * 2, nextDown = nextUp + 1;
            m.Quad(up, down, nextDown, nextUp);
            m.Triangle(topCenter, up, nextUp);
            m.Triangle(bottomCenter, nextDown, down);
        }
        return m;
    }

    private static MeshData Cone()
    {
        var m = new MeshData();
        int tip = m.Vertex(new Vector3(0f, 0.5f, 0f));
        int baseCenter = m.Vertex(new Vector3(0f, -0.5f, 0f));
        int first = m.Vertices.Count;
        for (int s = 0; s < RoundSlices; s++) m.Vertex(Around(s, 0.5f, -0.5f));
        for (int s = 0; s < RoundSlices; s++)
        {
            int here = first + s, next = first + (s + 1) % RoundSlices;
            m.Triangle(tip, here, next);
            m.Triangle(baseCenter, next, here);
        }
        return m;
    }

    /// <summary>The tube's thickness is a share of the outer diameter; the tube is a hexagon in section.</summary>
    private static MeshData Torus(float thickness)
    {
        float tube = TubeRadius(thickness);
        float ring = 0.5f - tube;
        var m = new MeshData();
        for (int i = 0; i < TorusSegments; i++)
        for (int j = 0; j < TorusSides; j++)
        {
            float across = j * MathF.Tau / TorusSides;
            m.Vertex(Around(i, ring + tube * MathF.Cos(across), tube * MathF.Sin(across), TorusSegments));
        }
        for (int i = 0; i < TorusSegments; i++)
        for (int j = 0; j < TorusSides; j++)
        {
            int ni = (i + 1) % TorusSegments, nj = (j + 1) % TorusSides;
            m.Quad(i * TorusSides + j, ni * TorusSides + j, ni * TorusSides + nj, i * TorusSides + nj);
        }
        return m;
    }

    private static MeshData Quad()
    {
        var m = new MeshData();
        m.Quad(m.Vertex(new Vector3(-0.5f, 0f, -0.5f)), m.Vertex(new Vector3(-0.5f, 0f, 0.5f)),
            m.Vertex(new Vector3(0.5f, 0f, 0.5f)), m.Vertex(new Vector3(0.5f, 0f, -0.5f)));
        return m;
    }

    /// <summary>A 1×1×1 box cut diagonally: full height at −z, none at +z.</summary>
    private static MeshData Wedge()
    {
        var m = new MeshData();
        // Cross-section in the y-z plane: back bottom, back top, front bottom; pushed out to both sides along x.
        int lb = m.Vertex(new Vector3(-0.5f, -0.5f, -0.5f)), lt = m.Vertex(new Vector3(-0.5f, 0.5f, -0.5f)), lf = m.Vertex(new Vector3(-0.5f, -0.5f, 0.5f));
        int rb = m.Vertex(new Vector3(0.5f, -0.5f, -0.5f)), rt = m.Vertex(new Vector3(0.5f, 0.5f, -0.5f)), rf = m.Vertex(new Vector3(0.5f, -0.5f, 0.5f));
        m.Triangle(lb, lt, lf);
        m.Triangle(rb, rf, rt);
        m.Quad(lb, rb, rt, lt);
        m.Quad(lb, lf, rf, rb);
        m.Quad(lt, rt, rf, lf);
        return m;
    }

    private static float TubeRadius(float thickness) => System.Math.Clamp(thickness, 0.01f, 0.5f) * 0.5f;

    /// <summary>A point on a circle round the y axis: step <paramref name="step"/> of <paramref name="steps"/>.</summary>
    private static Vector3 Around(int step, float radius, float y, int steps = RoundSlices)
    {
        float angle = step * MathF.Tau / steps;
        return new Vector3(radius * MathF.Cos(angle), y, radius * MathF.Sin(angle));
    }
}
