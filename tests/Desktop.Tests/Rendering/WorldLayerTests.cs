using SkyRumble.Desktop.Rendering;

namespace SkyRumble.Desktop.Tests.Rendering;

public class WorldLayerTests
{
    [Theory]
    [InlineData(540, 960, 540, 960)]   // up to the tallest world: drawn at the picture's own size
    [InlineData(300, 400, 300, 400)]
    [InlineData(720, 1280, 540, 960)]  // taller: the same shape at the tallest height
    [InlineData(1080, 1920, 540, 960)]
    [InlineData(810, 1080, 720, 960)]  // a 3 : 4 picture in a tall monitor
    [InlineData(1, 4000, 1, 960)]      // never narrower than a pixel
    public void ATallPicture_DrawsItsWorldAtTheTallestHeight_KeepingItsShape(int width, int height, int worldWidth, int worldHeight) =>
        Assert.Equal((worldWidth, worldHeight), WorldLayer.SizeFor(width, height));
}
