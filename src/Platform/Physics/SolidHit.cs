using System.Numerics;

namespace SkyRumble.Platform.Physics;

/// <summary>Where a segment first meets a solid piece of scenery, and how far along the segment that is.</summary>
public readonly record struct SolidHit(Collider Collider, Vector3 Point, float Distance);
