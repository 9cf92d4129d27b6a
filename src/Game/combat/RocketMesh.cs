using System.Numerics;
using SkyRumble.Platform.Math;
using SkyRumble.Platform.Rendering;

namespace SkyRumble.Game.Combat;

/// <summary>One shape of a rocket's body, in the mesh's own axes.</summary>
public readonly record struct RocketMeshPart(PrimitiveShape Shape, Vector3 Position, Vector3 Scale, Color Color, Vector3 Euler = default, bool Emissive = false);

/// <summary>A rocket model's body: a few shapes that a pooled rocket's mesh parts take on when it launches.</summary>
public sealed record RocketMesh(RocketMeshPart[] Parts)
{
    /// <summary>The most shapes any model uses; every pooled rocket carries this many part objects.</summary>
    public const int MaxParts = 6;
}
