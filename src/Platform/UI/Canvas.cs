using System.Numerics;
using SkyRumble.Platform.Core;

namespace SkyRumble.Platform.UI;

/// <summary>
/// Root of a UI tree. Layout is in reference units (a portrait phone, 750 × 1334 by default); the canvas scales to the
/// screen by blending the width and height ratios in log space with <see cref="MatchWidthOrHeight"/> (0 width, 1 height),
/// or, with <see cref="FitInside"/>, so that the whole reference area fits the screen, whatever its shape.
/// </summary>
public sealed class Canvas : Component
{
    public float ReferenceWidth { get; set; } = 750f;
    public float ReferenceHeight { get; set; } = 1334f;
    public float MatchWidthOrHeight { get; set; } = 0.5f;
    public int SortOrder { get; set; }

    /// <summary>Scale by the tighter of width and height, so nothing laid out in the reference area is ever cut off.</summary>
    public bool FitInside { get; set; }

    /// <summary>Screen pixels per reference unit.</summary>
    public float ScaleFactor
    {
        get
        {
            var s = Runtime.Screen;
            float logW = MathF.Log2(System.Math.Max(1, s.Width) / ReferenceWidth);
            float logH = MathF.Log2(System.Math.Max(1, s.Height) / ReferenceHeight);
            if (FitInside) return MathF.Pow(2f, MathF.Min(logW, logH));
            return MathF.Pow(2f, logW + (logH - logW) * System.Math.Clamp(MatchWidthOrHeight, 0f, 1f));
        }
    }

    /// <summary>The canvas size in reference units for the current screen.</summary>
    public Vector2 Size
    {
        get
        {
            float k = ScaleFactor;
            return new Vector2(Runtime.Screen.Width / k, Runtime.Screen.Height / k);
        }
    }

    protected internal override void OnEnable() => Runtime.Ui.Add(this);

    protected internal override void OnDisable() => Runtime.Ui.Remove(this);
}
