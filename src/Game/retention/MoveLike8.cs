using System.Numerics;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.UI;

namespace SkyRumble.Game.Retention;

/// <summary>
/// Floats its element along a figure of eight about where it was placed: across by sin(½·speed·t)·xScale and down by
/// sin(speed·t)·yScale, in canvas units, t counting the time it has been on screen.
/// </summary>
public sealed class MoveLike8 : Component
{
    public float speed = 1f;
    public float xScale = 1f;
    public float yScale = 1f;

    private RectTransform rect = null!;
    private Vector2 startPosition;
    private float t;

    protected override void Awake()
    {
        rect = GetComponent<RectTransform>()!;
        startPosition = rect.AnchoredPosition;
    }

    protected override void Update()
    {
        t += Runtime.Clock.DeltaTime;
        rect.AnchoredPosition = startPosition + new Vector2(MathF.Sin(0.5f * speed * t) * xScale, -MathF.Sin(speed * t) * yScale);
    }
}
