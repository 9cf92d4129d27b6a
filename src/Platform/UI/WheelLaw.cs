namespace SkyRumble.Platform.UI;

/// <summary>
/// The wheel's geometry and motion. Angles are degrees, clockwise on screen; at angle 0 sector 0's middle is at the
/// pointer on top, and the sectors follow one another clockwise on the wheel.
/// </summary>
public static class WheelLaw
{
    /// <summary>The sector under the pointer when the wheel stands at <paramref name="angle"/>.</summary>
    public static int SectorAt(float angle, int sectorCount)
    {
        float width = 360f / sectorCount;
        // Turning the wheel clockwise brings the sectors before it (anticlockwise of the pointer) under the pointer.
        float under = Wrap(-angle + width * 0.5f);
        return System.Math.Min((int)(under / width), sectorCount - 1);
    }

    /// <summary>
    /// Where a spin from <paramref name="start"/> stops: at least <paramref name="fullTurns"/> whole turns on, with
    /// <paramref name="sector"/> under the pointer, <paramref name="offset"/> (−0.5 to 0.5) of a sector off its middle.
    /// </summary>
    public static float StopAngle(float start, int sector, int sectorCount, int fullTurns, float offset)
    {
        float width = 360f / sectorCount;
        float target = Wrap(-(sector + offset) * width);
        float extra = Wrap(target - Wrap(start));
        return start + fullTurns * 360f + extra;
    }

    /// <summary>Ease-out: quick at first, slowing to rest; 0 at 0 and 1 at 1, flat at the end.</summary>
    public static float Ease(float t)
    {
        t = System.Math.Clamp(t, 0f, 1f);
        float u = 1f - t;
        return 1f - u * u * u * u;
    }

    /// <summary>An angle brought into [0, 360).</summary>
    public static float Wrap(float angle)
    {
        float a = angle % 360f;
        if (a < 0f) a += 360f;
        return a >= 360f ? 0f : a;
    }
}
