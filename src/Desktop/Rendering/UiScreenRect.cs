using SkyRumble.Platform.UI;

namespace SkyRumble.Desktop.Rendering;

/// <summary>UI rectangles are laid out in canvas units with y up; Raylib draws in pixels with y down.</summary>
public static class UiScreenRect
{
    public static Raylib_cs.Rectangle ToPixels(UiRect canvasRect, float scaleFactor, float screenHeight) =>
        new(canvasRect.X * scaleFactor,
            screenHeight - (canvasRect.Y + canvasRect.Height) * scaleFactor,
            canvasRect.Width * scaleFactor,
            canvasRect.Height * scaleFactor);
}
