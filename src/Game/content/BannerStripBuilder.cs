using System.Numerics;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Math;
using SkyRumble.Platform.UI;

namespace SkyRumble.Game.Content;

/// <summary>
/// The strip across the bottom of the screen that holds the banner ad, with the local ad network's banner in it,
/// marked as a stand-in. Screens keep their buttons above it.
/// </summary>
public static class BannerStripBuilder
{
    /// <summary>Over every screen of the game, under a full-screen ad.</summary>
    public const int SORT_ORDER = 900;

    private static readonly Color BannerTop = Color.White;
    private static readonly Color BannerBottom = Color.FromHex(0xD6E6FF);

    /// <returns>The strip's canvas: showing or hiding it shows or hides the strip and its banner.</returns>
    public static SceneObject Build(Scene scene, float height)
    {
        var canvas = UiKit.Canvas(scene, "BannerCanvas", SORT_ORDER);
        // Fitted like the screens that keep their buttons above it, so "above the strip" means the same on every shape;
        // on other canvases the strip is never taller than they reckon with.
        canvas.GetComponent<Canvas>()!.FitInside = true;
        var strip = UiKit.Image(scene, canvas, "BannerBackground", 0.5f, 0f, 0, height, 0, 0, UiKit.Ink, ImageShape.Rect);
        var rect = strip.Rect;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.UnitX;
        rect.Pivot = new Vector2(0.5f, 0f);
        rect.SizeDelta = new Vector2(0f, height);
        rect.AnchoredPosition = Vector2.Zero;
        var edge = UiKit.Image(scene, strip.Owner, "BannerEdge", 0.5f, 1f, 0, 6, 0, 0, UiKit.Gold, ImageShape.Rect);
        edge.Rect.AnchorMin = new Vector2(0f, 1f);
        edge.Rect.AnchorMax = Vector2.One;
        edge.Rect.SizeDelta = new Vector2(0f, 6f);
        edge.RaycastTarget = false;

        var banner = UiKit.Image(scene, strip.Owner, "LocalBanner", 0.5f, 0.5f, 660, height - 50f, 0, -3, BannerTop, ImageShape.Rounded, 22);
        banner.Accent = BannerBottom;
        banner.Outline = UiKit.Gold;
        banner.OutlineWidth = 4f;
        var badge = UiKit.Image(scene, banner.Owner, "LocalBannerBadge", 0f, 0.5f, 96, 60, 70, 0, UiKit.Gold, ImageShape.Rounded, 16);
        badge.RaycastTarget = false;
        UiKit.Text(scene, badge.Owner, "LocalBannerBadgeText", "AD", 0.5f, 0.5f, 96, 56, 0, 2, 36, UiKit.Ink).Outline = Color.Clear;
        UiKit.Text(scene, banner.Owner, "LocalBannerTitle", "LOCAL BANNER", 0f, 0.5f, 500, 50, 390, 18, 42, UiKit.Ink, TextAlign.Left).Outline = Color.Clear;
        UiKit.Text(scene, banner.Owner, "LocalBannerLine", "stands in for a banner ad", 0f, 0.5f, 500, 40, 390, -24, 30, UiKit.Ink, TextAlign.Left).Outline = Color.Clear;
        return canvas;
    }
}
