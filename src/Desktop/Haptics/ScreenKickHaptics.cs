using System.Numerics;
using SkyRumble.Platform.Services;

namespace SkyRumble.Desktop.Haptics;

/// <summary>
/// A desktop has no vibration motor, so an impact kicks the whole drawn frame instead: a few pixels (light 2, medium 4,
/// heavy 7) that shake along a fixed pattern and die away within <see cref="KickSeconds"/>. A stronger impact takes over
/// from a weaker kick still running; a weaker one never cuts a stronger kick short. The game only calls it when the
/// player has vibration on.
/// </summary>
public sealed class ScreenKickHaptics : IHaptics
{
    public const float KickSeconds = 0.12f;

    // A thump: the frame jolts down and a little to the right, then swings back across the centre as it fades.
    private const float ShakeHz = 15f;
    private static readonly Vector2 Axis = Vector2.Normalize(new Vector2(0.6f, 0.8f));

    private float pixels;
    private float elapsed = KickSeconds;

    public static float PixelsFor(HapticImpact impact) => impact switch
    {
        HapticImpact.Light => 2f,
        HapticImpact.Medium => 4f,
        _ => 7f,
    };

    public void Impact(HapticImpact impact)
    {
        float next = PixelsFor(impact);
        if (next < Size(pixels, elapsed)) return;
        pixels = next;
        elapsed = 0f;
    }

    /// <summary>Moves the kick on by a frame's time.</summary>
    public void Advance(float seconds) => elapsed = MathF.Min(KickSeconds, elapsed + seconds);

    /// <summary>
    /// How far the frame is pushed now, in screen pixels (x right, y down): the picture's viewport moves by it, so the
    /// 3D world and the UI move together.
    /// </summary>
    public Vector2 Offset => OffsetAt(pixels, elapsed);

    /// <summary>The shake of a kick of <paramref name="kickPixels"/>, <paramref name="since"/> seconds after it began.</summary>
    public static Vector2 OffsetAt(float kickPixels, float since)
    {
        float size = Size(kickPixels, since);
        if (size <= 0f) return Vector2.Zero;
        return Axis * (size * MathF.Cos(2f * MathF.PI * ShakeHz * since));
    }

    /// <summary>The kick's reach: full at once, falling away quadratically to nothing at <see cref="KickSeconds"/>.</summary>
    private static float Size(float kickPixels, float since)
    {
        if (since >= KickSeconds) return 0f;
        float left = 1f - since / KickSeconds;
        return kickPixels * left * left;
    }
}
