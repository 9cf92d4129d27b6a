using SkyRumble.Desktop.Rendering;

namespace SkyRumble.Desktop.Tests.Rendering;

public class PictureAreaTests
{
    [Theory]
    [InlineData(540, 960, 0, 540)]     // a phone fills the window
    [InlineData(400, 1200, 0, 400)]    // taller than a phone too
    [InlineData(750, 1000, 0, 750)]    // a 3 : 4 tablet, the widest shape laid out as it is
    [InlineData(1000, 1000, 125, 750)] // square: boxed to 3 : 4
    [InlineData(1280, 720, 370, 540)]  // a landscape monitor
    [InlineData(1920, 1080, 555, 810)]
    [InlineData(1281, 720, 370, 540)]  // an odd spare pixel goes to the right bar
    public void TheWindow_IsFilled_UpTo3By4_AndWiderIsBoxedInTheMiddle(int width, int height, int x, int pictureWidth)
    {
        var picture = PictureArea.For(width, height);

        Assert.Equal(new PictureArea(x, 0, pictureWidth, height), picture);
        Assert.Equal(pictureWidth < width, picture.Boxed(width));
        Assert.True(picture.Width <= picture.Height * PictureArea.WidestAspect + 0.5f);
    }

    [Fact]
    public void AMinimisedWindow_StillHasAPicture() => Assert.Equal(new PictureArea(0, 0, 1, 1), PictureArea.For(0, 0));
}
