using System.Numerics;
using SkyRumble.Platform.Math;
using SkyRumble.Platform.Rendering;

namespace SkyRumble.Desktop.Rendering;

/// <summary>
/// A trail as one camera-facing ribbon through its remembered points, narrowing from the start width to the end width
/// and fading out with the age of each point and where it passes close by the camera.
/// </summary>
public sealed class TrailPainter(BillboardBatch batch)
{
    /// <summary>A ribbon is thin: it thins away while still far narrower than a puff would, before it fills the view.</summary>
    private const float ShownWhole = 0.03f;
    private const float Gone = 0.1f;

    public void Draw(TrailRenderer trail)
    {
        int count = trail.PointCount;
        if (count < 2 || trail.Time <= 0f) return;
        Vector3 prevLeft = default, prevRight = default, side = default;
        Raylib_cs.Color prevColor = default;
        for (int i = 0; i < count; i++)
        {
            var p = WorldToRaylib.Point(trail.Point(i));
            float life = MathX.Clamp01(trail.Age(i) / trail.Time);
            float halfWidth = 0.5f * (trail.StartWidth + (trail.EndWidth - trail.StartWidth) * life);
            var before = WorldToRaylib.Point(trail.Point(System.Math.Max(0, i - 1)));
            var after = WorldToRaylib.Point(trail.Point(System.Math.Min(count - 1, i + 1)));
            var s = batch.Side(after, before, halfWidth);
            // Where the trail stands still, keep the last good direction instead of collapsing the ribbon.
            if (s != Vector3.Zero) side = s;
            else if (side != Vector3.Zero) side = Vector3.Normalize(side) * halfWidth;
            var color = RayColor.From(trail.Color, (1f - life) * batch.NearFade(p, halfWidth, ShownWhole, Gone));
            var left = p + side;
            var right = p - side;
            if (i > 0 && side != Vector3.Zero) batch.Quad(prevLeft, prevRight, right, left, prevColor, prevColor, color, color);
            prevLeft = left;
            prevRight = right;
            prevColor = color;
        }
    }
}
