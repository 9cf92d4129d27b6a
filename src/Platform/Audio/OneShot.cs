using System.Numerics;

namespace SkyRumble.Platform.Audio;

/// <summary>
/// A sound asked to play once this frame, and where it sounds from: <see cref="SpatialBlend"/> 0 plays it flat, the
/// same everywhere; 1 places it fully at <see cref="Position"/>, fading with distance and panned to its side.
/// </summary>
public readonly record struct OneShot(string Clip, float Volume, Vector3 Position, float SpatialBlend);
