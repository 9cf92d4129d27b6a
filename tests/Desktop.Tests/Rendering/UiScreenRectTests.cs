using SkyRumble.Desktop.Rendering;
using SkyRumble.Platform.UI;

namespace SkyRumble.Desktop.Tests.Rendering;

public class UiScreenRectTests
{
    [Theory]
    // canvas rect (y up), scale, screen height → pixel rect (y down)
    [InlineData(0, 0, 100, 50, 1, 960, 0, 910, 100, 50)]      // bottom left stays at the bottom
    [InlineData(0, 910, 100, 50, 1, 960, 0, 0, 100, 50)]      // top left comes to y = 0
    [InlineData(10, 20, 30, 40, 0.5f, 960, 5, 930, 15, 20)]   // scaled into pixels before flipping
    [InlineData(0, 0, 750, 1333.3333f, 0.72f, 960, 0, 0, 540, 960)] // a whole 540×960 window at a scale of 0.72
    public void CanvasRects_FlipIntoWindowPixels(float x, float y, float w, float h, float scale, float screenHeight,
        float px, float py, float pw, float ph)
    {
        var r = UiScreenRect.ToPixels(new UiRect(x, y, w, h), scale, screenHeight);

        Assert.Equal(px, r.X, 2);
        Assert.Equal(py, r.Y, 2);
        Assert.Equal(pw, r.Width, 2);
        Assert.Equal(ph, r.Height, 2);
    }
}
