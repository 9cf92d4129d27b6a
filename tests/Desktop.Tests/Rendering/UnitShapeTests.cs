using System.Numerics;
using SkyRumble.Desktop.Rendering;

namespace SkyRumble.Desktop.Tests.Rendering;

public class UnitShapeTests
{
    [Fact]
    public void TheWedge_FillsTheUnitBox_AndSlopesDownTowardsPlusZ()
    {
        var corners = WedgeShape.Build().Corners;

        Assert.All(corners, c => Assert.True(MathF.Abs(c.X) <= 0.5f && MathF.Abs(c.Y) <= 0.5f && MathF.Abs(c.Z) <= 0.5f));
        // Full height at the back, none at the front, and the top on the plane y = −z.
        Assert.Contains(corners, c => c is { Y: 0.5f, Z: -0.5f });
        Assert.DoesNotContain(corners, c => c is { Y: > -0.5f, Z: 0.5f });
        Assert.All(corners, c => Assert.True(c.Y <= -c.Z + 1e-6f));
    }

    [Fact]
    public void TheWedge_IsClosed()
    {
        // Every edge of a closed surface is shared by exactly two triangles.
        var edges = new Dictionary<(Vector3, Vector3), int>();
        var c = WedgeShape.Build().Corners;
        for (int i = 0; i < c.Count; i += 3)
        for (int e = 0; e < 3; e++)
        {
            var a = c[i + e];
            var b = c[i + (e + 1) % 3];
            var key = a.X < b.X || (a.X == b.X && (a.Y < b.Y || (a.Y == b.Y && a.Z < b.Z))) ? (a, b) : (b, a);
            edges[key] = edges.GetValueOrDefault(key) + 1;
        }
        Assert.All(edges.Values, n => Assert.Equal(2, n));
    }

    [Theory]
    [InlineData(0.12f)]
    [InlineData(0.3f)]
    public void TheTorus_RingsTheYAxis_WithOuterDiameterOne_AndItsTubeThickness(float thickness)
    {
        var corners = TorusShape.Build(thickness).Corners;
        var radii = corners.Select(c => new Vector2(c.X, c.Z).Length()).ToArray();

        Assert.Equal(0.5f, radii.Max(), 3);
        Assert.Equal(0.5f - thickness, radii.Min(), 2);
        // The tube is a hexagon in section: its flat top and bottom sit at cos 30° of its half-thickness.
        Assert.Equal(thickness * 0.5f * MathF.Cos(MathF.PI / 6f), corners.Max(c => c.Y), 3);
        Assert.Equal(-thickness * 0.5f * MathF.Cos(MathF.PI / 6f), corners.Min(c => c.Y), 3);
    }

    [Fact]
    public void AMeshBasis_MovesAndScalesBoundsOntoTheUnitShape()
    {
        // Raylib's cylinder of radius 0.5 and height 1 stands on y = 0.
        var basis = MeshBasis.ToUnit(new Vector3(-0.5f, 0f, -0.5f), new Vector3(0.5f, 1f, 0.5f));
        Assert.Equal(new Vector3(0, 0.5f, 0), Vector3.Transform(new Vector3(0, 1, 0), basis));
        Assert.Equal(new Vector3(0.5f, -0.5f, 0), Vector3.Transform(new Vector3(0.5f, 0, 0), basis));

        // A flat quad keeps no thickness rather than blowing up.
        var flat = MeshBasis.ToUnit(new Vector3(-0.5f, 0f, -0.5f), new Vector3(0.5f, 0f, 0.5f));
        Assert.Equal(new Vector3(0.5f, 0f, -0.5f), Vector3.Transform(new Vector3(0.5f, 0f, -0.5f), flat));
    }
}
