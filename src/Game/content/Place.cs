using System.Numerics;
using SkyRumble.Game.Services;
using SkyRumble.Platform.UI;

namespace SkyRumble.Game.Content;

/// <summary>A width and height in canvas units.</summary>
public readonly record struct Size(float W, float H);

/// <summary>
/// Where an element sits in its parent, named as a sketch would say it: centred, so far below the top, so far above
/// the bottom or the banner strip. The element's centre is its pivot, so its animations scale and turn about its
/// middle; margins from an edge are measured to the element's near edge.
/// </summary>
public readonly record struct Place
{
    private readonly Vector2 anchor;
    private readonly Vector2 offset;

    /// <summary>Which way, from the anchor, the margin runs: −1 down from the top, +1 up from the bottom, 0 none.</summary>
    private readonly float edge;

    private Place(Vector2 anchor, Vector2 offset, float edge)
    {
        this.anchor = anchor;
        this.offset = offset;
        this.edge = edge;
    }

    /// <summary>The parent's middle, moved by (x, y), y up.</summary>
    public static Place Center(float x = 0, float y = 0) => new(new(0.5f, 0.5f), new(x, y), 0);

    /// <summary>A point of the parent given as fractions of its width and height, moved by (x, y), y up.</summary>
    public static Place At(float fractionX, float fractionY, float x = 0, float y = 0) => new(new(fractionX, fractionY), new(x, y), 0);

    /// <summary>Its top edge <paramref name="down"/> below the parent's top, moved sideways by <paramref name="x"/>.</summary>
    public static Place Top(float down, float x = 0) => new(new(0.5f, 1f), new(x, -down), -1);

    /// <summary>Its bottom edge <paramref name="up"/> above the parent's bottom, moved sideways by <paramref name="x"/>.</summary>
    public static Place Bottom(float up, float x = 0) => new(new(0.5f, 0f), new(x, up), 1);

    /// <summary>
    /// Its bottom edge <paramref name="gap"/> above the banner strip, which covers the bottom of the screen and takes
    /// the presses there: where a screen's buttons go.
    /// </summary>
    public static Place AboveBanner(float gap, float x = 0) => Bottom(AdvertisementManager.BannerHeight + gap, x);

    public void Apply(RectTransform rect, Size size)
    {
        float y = offset.Y + edge * size.H * 0.5f;
        rect.Place(anchor.X, anchor.Y, size.W, size.H, offset.X, y);
    }
}
