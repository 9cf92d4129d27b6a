using System.Numerics;
using Raylib_cs;
using SkyRumble.Desktop.Input;
using SkyRumble.Desktop.Rendering;
using SkyRumble.Platform.Input;

namespace SkyRumble.Desktop.Tests.Input;

public class InputMappingTests
{
    [Theory]
    [InlineData(540, 960, 0, 0, 0, 960)]       // the window's top left is the top of the game's screen
    [InlineData(540, 960, 10, 950, 10, 10)]    // near the bottom
    [InlineData(540, 960, 270, 480, 270, 480)]
    [InlineData(1280, 720, 370, 0, 0, 720)]    // the picture's top left, past the left bar
    [InlineData(1280, 720, 640, 360, 270, 360)] // the window's centre is the picture's
    [InlineData(1280, 720, 909, 719, 539, 1)]  // the picture's bottom right
    [InlineData(1280, 720, 100, 360, -270, 360)] // on a bar: outside the picture, so no button is hit
    public void ThePointer_CountsUpFromThePicturesBottomLeft(int windowWidth, int windowHeight, float x, float y, float gameX, float gameY) =>
        Assert.Equal(new Vector2(gameX, gameY), PointerMapping.ToGame(new Vector2(x, y), PictureArea.For(windowWidth, windowHeight)));

    [Fact]
    public void EveryGameKey_HasAKey_AndArrowsAndWasdBothSteer()
    {
        var mapped = KeyMap.Pairs.Select(p => p.Game).ToHashSet();
        Assert.Equal(Enum.GetValues<Key>().ToHashSet(), mapped);

        Assert.Contains((KeyboardKey.Up, Key.Up), KeyMap.Pairs);
        Assert.Contains((KeyboardKey.W, Key.W), KeyMap.Pairs);
        Assert.Contains((KeyboardKey.Escape, Key.Escape), KeyMap.Pairs);
        Assert.Equal(KeyMap.Pairs.Count, KeyMap.Pairs.Select(p => p.Physical).Distinct().Count());
    }
}
