using SkyRumble.Game.Content;
using SkyRumble.Game.Tests.Support;
using SkyRumble.Platform.UI;

namespace SkyRumble.Game.Tests.Screens;

public class IconNameTests
{
    /// <summary>The host draws only the icons it knows: a misspelt name would show a blank tile in the window.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Every_icon_a_scene_shows_is_one_the_host_draws(int buildIndex)
    {
        using var game = new TestGame();
        game.AsReturningPlayer(1);
        game.EnterArena(buildIndex);

        var images = new List<UiImage>();
        game.Scene.FindComponents(images);
        var icons = images.Where(i => i.Shape == ImageShape.Icon).Select(i => i.Icon).ToList();

        Assert.NotEmpty(icons);
        Assert.All(icons, name => Assert.True(Icons.IsKnown(name), $"\"{name}\" is not an icon"));
    }
}
