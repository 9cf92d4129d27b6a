using System.Numerics;

namespace SkyRumble.Desktop.Playback;

/// <summary>
/// How loud, and from which side, a sound placed in the world reaches the listener. Within <see cref="NearDistance"/>
/// it plays at full volume; farther away it falls as (near ÷ distance) to a power chosen so that it is down to a tenth
/// at <see cref="TenthDistance"/>, and keeps falling past that. It pans by how far to the listener's side it lies, never
/// wholly into one ear. The spatial blend mixes between that and the flat sound.
/// </summary>
public static class SpatialLaw
{
    public const float NearDistance = 10f;
    public const float TenthDistance = 150f;

    /// <summary>How far off the centre a sound straight to one side is panned (1 would silence the other ear).</summary>
    public const float MaxSwing = 0.8f;

    private static readonly float Rolloff = MathF.Log(0.1f) / MathF.Log(NearDistance / TenthDistance);

    /// <param name="listenerRight">The listener's right, a unit vector.</param>
    /// <param name="spatialBlend">0 flat, 1 fully placed.</param>
    public static SpatialGain For(Vector3 listenerPosition, Vector3 listenerRight, Vector3 source, float spatialBlend)
    {
        float blend = System.Math.Clamp(spatialBlend, 0f, 1f);
        var offset = source - listenerPosition;
        float distance = offset.Length();
        float fade = distance <= NearDistance ? 1f : MathF.Pow(NearDistance / distance, Rolloff);
        float side = distance > 1e-4f ? Vector3.Dot(offset, listenerRight) / distance : 0f;
        float volume = 1f + (fade - 1f) * blend;
        float pan = SpatialGain.CentrePan - 0.5f * MaxSwing * side * blend;
        return new SpatialGain(volume, pan);
    }
}
