namespace SkyRumble.Desktop.Rendering;

/// <summary>
/// Where a charge gauge's half ring lies, in Raylib's screen degrees (clockwise from +x, so 90 is straight down and
/// 270 straight up). Each half fills from the bottom up round its own side; a fill amount of 0.5 is a full half, so
/// the two halves together close the ring round the crosshair, with a small notch left at the top and the bottom.
/// </summary>
public static class GaugeArc
{
    /// <summary>Degrees left open at the top and at the bottom between the two halves.</summary>
    public const float NOTCH = 12f;

    /// <summary>The fill amount of a full half ring.</summary>
    public const float FULL = 0.5f;

    private const float SWEEP = 180f - NOTCH;

    /// <summary>The whole half ring of one side, as From ≤ To.</summary>
    public static (float From, float To) Track(bool left) => Filled(left, FULL);

    /// <summary>The filled part for a fill amount (0 to <see cref="FULL"/>, clamped), as From ≤ To; empty when From = To.</summary>
    public static (float From, float To) Filled(bool left, float fillAmount)
    {
        float share = System.Math.Clamp(fillAmount / FULL, 0f, 1f);
        float bottom = 90f + (left ? NOTCH : -NOTCH) * 0.5f;
        return left ? (bottom, bottom + SWEEP * share) : (bottom - SWEEP * share, bottom);
    }

    /// <summary>The angle where the fill has got to: the end away from the bottom.</summary>
    public static float Head(bool left, float fillAmount)
    {
        var (from, to) = Filled(left, fillAmount);
        return left ? to : from;
    }
}
