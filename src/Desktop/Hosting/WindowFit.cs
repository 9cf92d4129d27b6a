namespace SkyRumble.Desktop.Hosting;

/// <summary>A remembered window may come from a bigger monitor: it is shrunk, keeping its shape, to fit this one.</summary>
public static class WindowFit
{
    public static (int Width, int Height) Inside(int width, int height, int monitorWidth, int monitorHeight)
    {
        if (monitorWidth <= 0 || monitorHeight <= 0 || (width <= monitorWidth && height <= monitorHeight)) return (width, height);
        float k = MathF.Min(monitorWidth / (float)width, monitorHeight / (float)height);
        return (System.Math.Max(1, (int)(width * k)), System.Math.Max(1, (int)(height * k)));
    }
}
