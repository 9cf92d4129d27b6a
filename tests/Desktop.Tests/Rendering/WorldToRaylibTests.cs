/*
 * Pins down how WorldToRaylib carries the game's coordinates into Raylib's: X and Y stay, Z
 * changes sign. Matrices from Model go through ApplyAsRaylib and are compared within a tolerance,
 * while Point and Direction must match exactly.
 */
using System.Numerics;
using SkyRumble.Desktop.Rendering;
using SkyRumble.Platform.Math;

namespace SkyRumble.Desktop.Tests.Rendering;

public class WorldToRaylibTests
{
    /// <summary>Raylib multiplies column vectors: M·v, which is v·transpose(M) in System.Numerics terms.</summary>
    private static Vector3 ApplyAsRaylib(Matrix4x4 raylibMatrix, Vector3 p) => Vector3.Transform(p, Matrix4x4.Transpose(raylibMatrix));

    [Fact]
    public void APointAtPlusZInTheGame_IsDrawnAtMinusZ_AndKeepsItsXAndY()
    {
        // The second point shows that the mirror comes after the world transform: local +Z reaches
        // 6 in the game and is drawn at −6. Mirroring the local point as well would give −4.
        var world = Matrix4x4.CreateTranslation(2, 3, 5);

        AssertClose(new Vector3(2, 3, -5), ApplyAsRaylib(WorldToRaylib.Model(world), Vector3.Zero));
        AssertClose(new Vector3(2, 3, -6), ApplyAsRaylib(WorldToRaylib.Model(world), Vector3.UnitZ));
    }

    /// <summary>
    /// The last row's uneven scale makes a swapped order of scale and rotation show up.
    /// </summary>
    public static TheoryData<Vector3, Vector3, Vector3, Vector3> Objects => new()
    {
        // position, euler angles, scale, a point in the object's own frame
        { Vector3.Zero, new Vector3(0, 90, 0), Vector3.One, new Vector3(0, 0, 1) },
        { new Vector3(0, 0, -2), new Vector3(-20, 0, 35), Vector3.One, new Vector3(1, 0, 0) },
        { new Vector3(1, 2, 3), new Vector3(30, 45, 10), new Vector3(2, 1, 0.5f), new Vector3(0.5f, -0.5f, 0.5f) },
    };

    [Theory]
    [MemberData(nameof(Objects))]
    public void AModelMatrix_PutsLocalPointsWhereTheGameDoes_WithZMirrored(Vector3 position, Vector3 euler, Vector3 scale, Vector3 local)
    {
        // Built as Transform.LocalToWorld builds it: scale, then rotation, then translation, for row vectors.
        var world = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(MathX.Euler(euler)) * Matrix4x4.CreateTranslation(position);
        // The expected point comes from System.Numerics alone, with Z negated by hand below, so it
        // does not lean on Model.
        var inGame = Vector3.Transform(local, world);

        var drawn = ApplyAsRaylib(WorldToRaylib.Model(world), local);

        AssertClose(new Vector3(inGame.X, inGame.Y, -inGame.Z), drawn);
    }

    [Fact]
    public void PointsAndDirections_MirrorOnlyZ()
    {
        Assert.Equal(new Vector3(1, 2, -3), WorldToRaylib.Point(new Vector3(1, 2, 3)));
        Assert.Equal(new Vector3(-1, 0, 1), WorldToRaylib.Direction(new Vector3(-1, 0, -1)));
    }

    /// <summary>
    /// Rotations leave rounding errors, hence a distance instead of equality. A NaN fails too,
    /// since its comparison is false.
    /// </summary>
    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
