using System.Numerics;

namespace SkyRumble.Desktop.Rendering;

/// <summary>
/// The game's world is left-handed with y up; Raylib's is right-handed. Mirroring z maps one onto the other.
/// Raylib also multiplies column vectors, so its matrices are the transpose of System.Numerics' row-vector ones.
/// </summary>
public static class WorldToRaylib
{
    public static readonly Matrix4x4 MirrorZ = Matrix4x4.CreateScale(1f, 1f, -1f);

    public static Vector3 Point(Vector3 world) => new(world.X, world.Y, -world.Z);

    public static Vector3 Direction(Vector3 world) => new(world.X, world.Y, -world.Z);

    /// <summary>Raylib's model matrix for a mesh given in the object's own frame, from the object's local-to-world matrix.</summary>
    public static Matrix4x4 Model(in Matrix4x4 localToWorld) => Matrix4x4.Transpose(localToWorld * MirrorZ);
}
