/*
 * Checks the meshes that UnitShapes.Build returns: their extents, whether the surface is closed,
 * which way the triangles wind, and what sets the wedge, cone and torus apart. Each test builds
 * its own mesh, so no state is shared, and reads the indices three at a time as triangles. Sizes
 * and features are measured in the game's frame. The two winding tests first send the vertices
 * through WorldToRaylib.Point, because mirroring Z reverses a triangle's sense.
 */
using System.Numerics;
using SkyRumble.Desktop.Rendering;
using SkyRumble.Platform.Rendering;

namespace SkyRumble.Desktop.Tests.Rendering;

public class UnitShapeTests
{
    /// <summary>
    /// The torus is left out because its height depends on its thickness, and a test further down
    /// measures it. The quad is flat, so its lowest and highest Y are both 0.
    /// </summary>
    public static TheoryData<PrimitiveShape, Vector3, Vector3> Bounds => new()
    {
        { PrimitiveShape.Box, new Vector3(-0.5f), new Vector3(0.5f) },
        { PrimitiveShape.Sphere, new Vector3(-0.5f), new Vector3(0.5f) },
        { PrimitiveShape.Cylinder, new Vector3(-0.5f), new Vector3(0.5f) },
        { PrimitiveShape.Cone, new Vector3(-0.5f), new Vector3(0.5f) },
        { PrimitiveShape.Wedge, new Vector3(-0.5f), new Vector3(0.5f) },
        { PrimitiveShape.Quad, new Vector3(-0.5f, 0f, -0.5f), new Vector3(0.5f, 0f, 0.5f) },
    };

    [Theory]
    [MemberData(nameof(Bounds))]
    public void EveryShape_FillsItsUnitBounds_CentredOnTheOrigin(PrimitiveShape shape, Vector3 min, Vector3 max)
    {
        var v = UnitShapes.Build(shape).Vertices;

        Assert.Equal(min.X, v.Min(p => p.X), 3);
        Assert.Equal(min.Y, v.Min(p => p.Y), 3);
        Assert.Equal(min.Z, v.Min(p => p.Z), 3);
        Assert.Equal(max.X, v.Max(p => p.X), 3);
        Assert.Equal(max.Y, v.Max(p => p.Y), 3);
        Assert.Equal(max.Z, v.Max(p => p.Z), 3);
    }

    [Theory]
    [InlineData(PrimitiveShape.Box)]
    [InlineData(PrimitiveShape.Sphere)]
    [InlineData(PrimitiveShape.Cylinder)]
    [InlineData(PrimitiveShape.Cone)]
    [InlineData(PrimitiveShape.Torus)]
    [InlineData(PrimitiveShape.Wedge)]
    public void SolidShapes_AreClosed_AndShareTheirCorners(PrimitiveShape shape)
    {
        var mesh = UnitShapes.Build(shape);
        var edges = new Dictionary<(int, int), int>();
        for (int t = 0; t < mesh.Indices.Count; t += 3)
        for (int e = 0; e < 3; e++)
        {
            // The remainder wraps the last corner to the first: for e = 2 the edge runs from t + 2
            // back to t.
            int a = mesh.Indices[t + e], b = mesh.Indices[t + (e + 1) % 3];
            // Two triangles may run along a shared edge in opposite directions, so 5→2 and 2→5
            // must give one key. Edges match by index, not position: a corner stored twice would
            // split an edge into two that count 1 each.
            var key = (System.Math.Min(a, b), System.Math.Max(a, b));
            edges[key] = edges.GetValueOrDefault(key) + 1;
        }

        // Every edge of a closed surface borders exactly two triangles; no corner is stored twice.
        Assert.All(edges.Values, n => Assert.Equal(2, n));
        Assert.Equal(mesh.Vertices.Count, mesh.Vertices.Distinct().Count());
    }

    /// <summary>
    /// The origin would not do for the wedge: it lies on the slope, where Y + Z = 0, and the dot
    /// product there would be 0. The cone and wedge points sit clear of the faces.
    /// </summary>
    [Theory]
    // shape, a point inside it (in the game's frame)
    [InlineData(PrimitiveShape.Box, 0f, 0f, 0f)]
    [InlineData(PrimitiveShape.Sphere, 0f, 0f, 0f)]
    [InlineData(PrimitiveShape.Cylinder, 0f, 0f, 0f)]
    [InlineData(PrimitiveShape.Cone, 0f, -0.2f, 0f)]
    [InlineData(PrimitiveShape.Wedge, 0f, -0.25f, -0.25f)]
    public void OnceMirroredIntoRaylib_EveryTriangleRunsAnticlockwiseSeenFromOutside(PrimitiveShape shape, float x, float y, float z)
    {
        // What back-face culling keeps: in a right-handed frame, the cross product of an anticlockwise face points out.
        var mesh = UnitShapes.Build(shape);
        // Only positions are mirrored and the index order stays, so in the game's own frame the
        // same cross products point inwards.
        var v = mesh.Vertices.Select(WorldToRaylib.Point).ToArray();
        var inside = WorldToRaylib.Point(new Vector3(x, y, z));
        for (int t = 0; t < mesh.Indices.Count; t += 3)
        {
            var (a, b, c) = (v[mesh.Indices[t]], v[mesh.Indices[t + 1]], v[mesh.Indices[t + 2]]);
            // From a point inside a convex shape, the way to a face's centroid leads outwards. The
            // strict comparison also fails a triangle with no area, whose cross product is zero.
            Assert.True(Vector3.Dot(Vector3.Cross(b - a, c - a), (a + b + c) / 3f - inside) > 0f, $"triangle {t / 3} of the {shape} faces in");
        }
    }

    [Fact]
    public void TheTorus_FacesAwayFromTheCoreOfItsTube()
    {
        var mesh = UnitShapes.Build(PrimitiveShape.Torus, 0.2f);
        var v = mesh.Vertices.Select(WorldToRaylib.Point).ToArray();
        for (int t = 0; t < mesh.Indices.Count; t += 3)
        {
            var (a, b, c) = (v[mesh.Indices[t]], v[mesh.Indices[t + 1]], v[mesh.Indices[t + 2]]);
            var centroid = (a + b + c) / 3f;
            // A ring has no single inside point, so each triangle is judged from the nearest point
            // on the tube's core circle, whose radius is 0.5 − 0.2 / 2 = 0.4. A centroid at (0.48,
            // 0.03, 0) gives the core point (0.4, 0, 0). Change the thickness above and this
            // radius must follow.
            var core = Vector3.Normalize(centroid with { Y = 0f }) * 0.4f;
            Assert.True(Vector3.Dot(Vector3.Cross(b - a, c - a), centroid - core) > 0f, $"triangle {t / 3} of the torus faces in");
        }
    }

    [Fact]
    public void TheWedge_SlopesDownTowardsPlusZ()
    {
        var v = UnitShapes.Build(PrimitiveShape.Wedge).Vertices;

        // These patterns compare floats exactly, without the rounding used for the bounds, so the
        // corners must be at precisely ±0.5.
        Assert.Contains(v, p => p is { Y: 0.5f, Z: -0.5f });
        Assert.DoesNotContain(v, p => p is { Y: > -0.5f, Z: 0.5f });
    }

    /// <summary>
    /// Single fails on no match as well as on two, so the tip must be one stored vertex and the
    /// base may not rise above Y = 0.
    /// </summary>
    [Fact]
    public void TheCone_HasItsTipUp() =>
        Assert.Single(UnitShapes.Build(PrimitiveShape.Cone).Vertices, p => p.Y > 0f);

    [Theory]
    [InlineData(0.12f)]
    [InlineData(0.3f)]
    public void TheTorus_RingsTheYAxis_WithOuterDiameterOne_AndItsTubeThickness(float thickness)
    {
        var v = UnitShapes.Build(PrimitiveShape.Torus, thickness).Vertices;
        // Leaving out Y gives each vertex's distance from the axis. A thickness of 0.3 must span
        // radii 0.2 to 0.5.
        var radii = v.Select(p => new Vector2(p.X, p.Z).Length()).ToArray();

        Assert.Equal(0.5f, radii.Max(), 3);
        Assert.Equal(0.5f - thickness, radii.Min(), 3);
        // The tube is a hexagon in section: its flat top and bottom sit at cos 30° of its half-thickness.
        Assert.Equal(thickness * 0.5f * MathF.Cos(MathF.PI / 6f), v.Max(p => p.Y), 3);
        Assert.Equal(-thickness * 0.5f * MathF.Cos(MathF.PI / 6f), v.Min(p => p.Y), 3);
    }
}
