using System.Numerics;

namespace SkyRumble.Platform.UI;

/// <summary>
/// Which button the focus goes to next, by where the buttons sit (rectangles with y up): the nearest one whose centre
/// lies in that direction, a button in the same row or column before one off to the side. At the edge it stays put:
/// the menus are short, and a jump to the far side would lose the player's place.
/// </summary>
public static class FocusLaw
{
    /// <summary>How much a sideways step counts against a button, beside the distance straight ahead.</summary>
    public const float SIDEWAYS_WEIGHT = 2f;

    /// <summary>How far (in the rectangles' units) a centre must lie ahead to count as ahead at all.</summary>
    public const float AHEAD_MARGIN = 1f;

    /// <summary>The index to focus next, or <paramref name="from"/> when nothing lies that way.</summary>
    public static int Next(ReadOnlySpan<UiRect> rects, int from, FocusDirection direction)
    {
        if ((uint)from >= (uint)rects.Length) return First(rects);
        var here = rects[from];
        int best = from;
        float bestCost = float.MaxValue, bestOffset = float.MaxValue;
        for (int i = 0; i < rects.Length; i++)
        {
            if (i == from) continue;
            float ahead = Ahead(here, rects[i], direction);
            if (ahead < AHEAD_MARGIN) continue;
            float cost = ahead + SIDEWAYS_WEIGHT * SidewaysGap(here, rects[i], direction);
            // Two as near as each other (two buttons side by side under a wide one): the one more in line.
            float offset = CentreOffset(here, rects[i], direction);
            if (cost < bestCost - AHEAD_MARGIN || (cost < bestCost + AHEAD_MARGIN && offset < bestOffset))
            {
                bestCost = MathF.Min(cost, bestCost);
                bestOffset = offset;
                best = i;
            }
        }
        return best;
    }

    /// <summary>Where the focus starts: the biggest button, which on these screens is the main action; -1 for none.</summary>
    public static int First(ReadOnlySpan<UiRect> rects)
    {
        int best = -1;
        float bestArea = -1f;
        for (int i = 0; i < rects.Length; i++)
        {
            float area = rects[i].Width * rects[i].Height;
            if (area > bestArea)
            {
                bestArea = area;
                best = i;
            }
        }
        return best;
    }

    private static float Ahead(UiRect from, UiRect to, FocusDirection direction)
    {
        Vector2 d = to.Center - from.Center;
        return direction switch
        {
            FocusDirection.Up => d.Y,
            FocusDirection.Down => -d.Y,
            FocusDirection.Left => -d.X,
            _ => d.X,
        };
    }

    /// <summary>How far the centres lie apart across the direction of travel.</summary>
    private static float CentreOffset(UiRect from, UiRect to, FocusDirection direction)
    {
        Vector2 d = to.Center - from.Center;
        return MathF.Abs(direction is FocusDirection.Up or FocusDirection.Down ? d.X : d.Y);
    }

    /// <summary>The gap between the two across the direction of travel: 0 when they share a row (or column).</summary>
    private static float SidewaysGap(UiRect from, UiRect to, FocusDirection direction)
    {
        bool vertical = direction is FocusDirection.Up or FocusDirection.Down;
        float lo1 = vertical ? from.X : from.Y, hi1 = vertical ? from.Right : from.Top;
        float lo2 = vertical ? to.X : to.Y, hi2 = vertical ? to.Right : to.Top;
        return MathF.Max(0f, MathF.Max(lo2 - hi1, lo1 - hi2));
    }
}
