using System.Numerics;
using SkyRumble.Platform.UI;

namespace SkyRumble.Desktop.Input;

/// <summary>
/// What the left stick means: past a round dead zone (a stick at rest never reads exactly zero), a steer that grows
/// from nothing at the zone's edge to full at the rim, y turned up; pushed far one way, a step of the menu focus.
/// </summary>
public static class StickLaw
{
    public const float DEAD_ZONE = 0.2f;

    /// <summary>How far the stick must be pushed to step the menu focus.</summary>
    public const float FLICK = 0.6f;

    public static Vector2 Steer(Vector2 raw)
    {
        var up = new Vector2(raw.X, -raw.Y);
        float length = up.Length();
        if (!(length > DEAD_ZONE)) return Vector2.Zero;
        float strength = MathF.Min(1f, (length - DEAD_ZONE) / (1f - DEAD_ZONE));
        return up * (strength / length);
    }

    /// <summary>The way a stick pushed past <see cref="FLICK"/> points (its larger axis), or null.</summary>
    public static FocusDirection? Flick(Vector2 raw)
    {
        var steer = Steer(raw);
        if (steer.Length() < FLICK) return null;
        if (MathF.Abs(steer.X) >= MathF.Abs(steer.Y)) return steer.X > 0f ? FocusDirection.Right : FocusDirection.Left;
        return steer.Y > 0f ? FocusDirection.Up : FocusDirection.Down;
    }
}
