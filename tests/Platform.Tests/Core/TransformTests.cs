/*
 * Moves a point by changing an object or something above it, and checks that the kept matrix
 * agrees with TransformPoint afterwards. The tree is Root, Mid at x 10, and Leaf at z 5 under Mid,
 * with Other standing apart as a new parent. Each row names one change, which the switch carries
 * out.
 */
using System.Numerics;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Math;
using SkyRumble.Platform.Tests.Support;

namespace SkyRumble.Platform.Tests.Core;

/// <summary>The kept world matrix follows every change that moves an object, however it comes about.</summary>
public class TransformTests
{
    /// <summary>Where the object's local point (1, 0, 0) lands, by the kept matrix.</summary>
    private static Vector3 ByMatrix(Transform t) => Vector3.Transform(Vector3.UnitX, t.LocalToWorld);

    [Theory]
    [InlineData("own position")]
    [InlineData("own rotation")]
    [InlineData("parent's scale")]
    [InlineData("grandparent's position")]
    [InlineData("new parent")]
    [InlineData("turned by Rotate")]
    public void The_world_matrix_follows_a_change_to_the_object_or_any_ancestor(string change)
    {
        SceneObject? root = null, mid = null, leaf = null, other = null;
        var t = new TestScene(s =>
        {
            root = s.Create("Root");
            mid = s.Create("Mid", root);
            mid.Transform.LocalPosition = new Vector3(10, 0, 0);
            leaf = s.Create("Leaf", mid);
            leaf.Transform.LocalPosition = new Vector3(0, 0, 5);
            other = s.Create("Other");
            other.Transform.LocalPosition = new Vector3(0, 100, 0);
        });
        var leafT = leaf!.Transform;
        // Reading the matrix before the change matters: it gives the transform a value to keep,
        // which would be stale below if the change went unnoticed.
        var before = ByMatrix(leafT);
        // Mid gives x 10, Leaf gives z 5 and the local point adds x 1, which makes (11, 0, 5).
        Assert.Equal(new Vector3(11, 0, 5), before);
        switch (change)
        {
            case "own position": leafT.LocalPosition = new Vector3(0, 0, 6); break;
            case "own rotation": leafT.LocalRotation = MathX.Euler(0, 90, 0); break;
            // Scaling Mid by 2 doubles both Leaf's offset and the point, so it lands at (12, 0,
            // 10).
            case "parent's scale": mid!.Transform.LocalScale = new Vector3(2); break;
            case "grandparent's position": root!.Transform.LocalPosition = new Vector3(0, 0, -3); break;
            // With keepWorld false Leaf keeps its local position, so the point jumps to (1, 100,
            // 5).
            case "new parent": leafT.SetParent(other!.Transform, keepWorld: false); break;
            default: mid!.Transform.Rotate(0, 90, 0); break;
        }
        var expected = leafT.TransformPoint(Vector3.UnitX);
        Assert.True(Vector3.Distance(expected, ByMatrix(leafT)) < 1e-4f, $"{ByMatrix(leafT)} is not {expected}");
        // Guards the test itself: if the change did nothing, both ways of computing would agree
        // and prove nothing.
        Assert.True(Vector3.Distance(before, expected) > 0.5f, "the change moved the point");
    }
}
