using System.Numerics;
using Raylib_cs;
using SkyRumble.Desktop.Input;
using SkyRumble.Platform.Input;

namespace SkyRumble.Desktop.Tests.Input;

public class InputMappingTests
{
    [Theory]
    [InlineData(0, 0, 960, 0, 960)]     // the window's top left is the top of the game's screen
    [InlineData(10, 950, 960, 10, 10)]  // near the bottom
    [InlineData(270, 480, 960, 270, 480)]
    public void ThePointer_CountsUpFromTheBottom(float x, float y, float height, float gameX, float gameY) =>
        Assert.Equal(new Vector2(gameX, gameY), PointerMapping.ToGame(new Vector2(x, y), height));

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
