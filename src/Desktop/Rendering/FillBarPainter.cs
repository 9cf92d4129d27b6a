using Raylib_cs;
using SkyRumble.Platform.UI;

namespace SkyRumble.Desktop.Rendering;

/// <summary>A progress bar as a pill: the background, the fill inset inside it up to the shown fraction, and a sheen on top.</summary>
public static class FillBarPainter
{
    private const float InsetShare = 0.14f;

    public static void Draw(FillBar bar, Rectangle rect, float alpha, float shade)
    {
        if (rect.Width <= 0f || rect.Height <= 0f) return;
        RoundedBox.Fill(rect, rect.Height * 0.5f, RayColor.From(bar.Background, alpha, shade));
        float fraction = System.Math.Clamp(bar.DisplayedFraction, 0f, 1f);
        if (fraction <= 0f) return;
        float inset = rect.Height * InsetShare;
        var fill = new Rectangle(rect.X + inset, rect.Y + inset, (rect.Width - 2f * inset) * fraction, rect.Height - 2f * inset);
        RoundedBox.Fill(fill, fill.Height * 0.5f, RayColor.From(bar.Fill, alpha, shade));
        var sheen = fill with { X = fill.X + fill.Height * 0.25f, Y = fill.Y + fill.Height * 0.15f, Width = System.MathF.Max(0f, fill.Width - fill.Height * 0.5f), Height = fill.Height * 0.3f };
        if (sheen.Width > 0f) RoundedBox.Fill(sheen, sheen.Height * 0.5f, RayColor.From(SkyRumble.Platform.Math.Color.White, alpha * 0.3f));
    }
}
