using System.Numerics;
using SkyRumble.Platform.Input;

namespace SkyRumble.Game.Core;

/// <summary>
/// How the menu fits the screen's shape (width ÷ height, portrait): a wide screen scales the menu and shop canvases by
/// height alone, so nothing runs off the top or bottom; a screen taller than 9 : 16 gives the shop's previews and
/// level-up texts these places, lower and apart, where the extra height is.
/// </summary>
public static class MenuLayout
{
    public const float WIDE_ABOVE = 0.57f;
    public const float TALL_BELOW = 0.5625f;

    public static readonly Vector2 PlanePreviewTall = new(0f, 383f);
    public static readonly Vector2 RocketPreviewTall = new(0f, 528f);
    public static readonly Vector2 PilotPreviewTall = new(0f, 518f);

    /// <summary>The previews' haze, a local position in the preview's space.</summary>
    public static readonly Vector3 PreviewNoiseTall = new(0f, 2008f, 87f);

    public static readonly Vector2 FirstLevelUpTextTall = new(24f, 500f);
    public static readonly Vector2 SecondLevelUpTextTall = new(303f, 484f);

    public static float AspectRatio(ScreenInfo screen) => screen.Width / (float)System.Math.Max(1, screen.Height);

    public static bool IsWide(ScreenInfo screen) => AspectRatio(screen) > WIDE_ABOVE;

    public static bool IsTall(ScreenInfo screen) => AspectRatio(screen) < TALL_BELOW;
}
