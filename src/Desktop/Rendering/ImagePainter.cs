using Raylib_cs;
using SkyRumble.Platform.UI;

namespace SkyRumble.Desktop.Rendering;

/// <summary>
/// Draws a UI image by its shape, filled left to right up to its fill amount, with its outline; the accent, where
/// set, shades rectangles from the colour at the top to the accent at the bottom.
/// </summary>
/// <param name="frame">The picture being drawn into: a partial fill clips within it.</param>
public sealed class ImagePainter(IconPainter icons, PictureFrame frame)
{
    private const int CircleSegments = 48;

    public void Draw(UiImage image, Rectangle rect, float scaleFactor, float alpha, float shade)
    {
        if (image.Shape == ImageShape.Icon && CombatIconPainter.ShowsOwnFill(image.Icon))
        {
            icons.Draw(image, rect, alpha, shade);
            return;
        }
        float fill = System.Math.Clamp(image.FillAmount, 0f, 1f);
        if (fill <= 0f || rect.Width <= 0f || rect.Height <= 0f) return;
        var color = RayColor.From(image.Color, alpha, shade);
        var outline = RayColor.From(image.Outline, alpha, shade);
        float outlineWidth = image.OutlineWidth * scaleFactor;
        bool hasOutline = outline.A > 0 && outlineWidth > 0f;
        var shown = rect with { Width = rect.Width * fill };

        switch (image.Shape)
        {
            case ImageShape.Rect:
            case ImageShape.Rounded:
                float radius = image.Shape == ImageShape.Rounded ? image.CornerRadius * scaleFactor : 0f;
                if (image.Accent.A > 0f) RoundedBox.Gradient(shown, radius, color, RayColor.From(image.Accent, alpha, shade));
                else if (color.A > 0) RoundedBox.Fill(shown, radius, color);
                if (hasOutline) RoundedBox.Outline(shown, radius, outlineWidth, outline);
                break;
            case ImageShape.Circle:
                bool clipCircle = BeginClip(rect, fill);
                var center = new System.Numerics.Vector2(rect.X + rect.Width * 0.5f, rect.Y + rect.Height * 0.5f);
                float r = System.MathF.Min(rect.Width, rect.Height) * 0.5f;
                if (color.A > 0)
                {
                    // A round fill shares the ring's centre and corners, and stops inside it: a fill on whole pixels or
                    // with other corners would peek out past the outline in thin slivers.
                    if (rect.Width != rect.Height) Raylib.DrawEllipse((int)center.X, (int)center.Y, rect.Width * 0.5f, rect.Height * 0.5f, color);
                    else Raylib.DrawCircleSector(center, hasOutline ? r - outlineWidth * 0.5f : r, 0f, 360f, CircleSegments, color);
                }
                if (hasOutline) Raylib.DrawRing(center, r - outlineWidth, r, 0f, 360f, CircleSegments, outline);
                EndClip(clipCircle);
                break;
            default:
                bool clipIcon = BeginClip(rect, fill);
                icons.Draw(image, rect, alpha, shade);
                EndClip(clipIcon);
                break;
        }
    }

    /// <summary>Round shapes cannot be cut by width, so a partial fill clips them to the shown part of the rectangle.</summary>
    private bool BeginClip(Rectangle rect, float fill)
    {
        if (fill >= 1f) return false;
        frame.Clip(rect with { Width = rect.Width * fill });
        return true;
    }

    private void EndClip(bool clipped)
    {
        if (clipped) frame.Unclip();
    }
}
