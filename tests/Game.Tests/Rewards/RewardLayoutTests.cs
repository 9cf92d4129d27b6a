using SkyRumble.Platform.Core;
using SkyRumble.Platform.UI;

namespace SkyRumble.Game.Tests.Rewards;

public class RewardLayoutTests
{
    /// <summary>
    /// While the reward screen comes up and its stars pop in, and once they have, everything it draws lies inside the
    /// screen, on the default window and on a taller and a wider one. The big middle star once poked above a 9:16
    /// window, and later still did at the top of its pop.
    /// </summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(720, 1280)]
    [InlineData(1080, 1920)]
    [InlineData(1080, 2400)]
    [InlineData(900, 1200)]
    [InlineData(768, 1024)]
    public void The_reward_screen_draws_nothing_past_the_edge_of_the_screen(int width, int height)
    {
        using var reward = new RewardScreen(score: 900);
        var game = reward.Game;
        game.Runtime.Screen.Width = width;
        game.Runtime.Screen.Height = height;

        var canvas = reward.Screen.Owner.GetComponentInParent<Canvas>()!;
        var outside = new List<string>();
        for (int frame = 0; frame < 60 * 3 && outside.Count == 0; frame++)
        {
            game.Host.RunFrames(1);
            game.Runtime.Ui.LayoutAll();
            Collect(reward.Screen.Owner, canvas.ScaleFactor, width, height, outside);
        }
        Assert.Empty(outside);
        Assert.True(reward.Screen.TheStarsMatchReward.StarImages[1].Rect.CanvasRect.Height > 0f, "the stars never popped in");
    }

    private static void Collect(SceneObject o, float scale, int width, int height, List<string> outside)
    {
        if (!o.ActiveSelf) return;
        if (o.GetComponent<RectTransform>() is { } rt && Draws(o) && rt.CanvasAlpha > 0f)
        {
            var r = rt.CanvasRect;
            if (r.X * scale < -1f || r.Y * scale < -1f || (r.X + r.Width) * scale > width + 1f || (r.Y + r.Height) * scale > height + 1f)
                outside.Add($"{o.Name} at {r.X * scale:0},{r.Y * scale:0} {r.Width * scale:0}x{r.Height * scale:0}");
        }
        foreach (var child in o.Transform.Children) Collect(child.Owner, scale, width, height, outside);
    }

    private static bool Draws(SceneObject o) =>
        o.GetComponent<UiImage>() is { Enabled: true } image && image.Color.A > 0f
        || o.GetComponent<UiText>() is { Enabled: true, Text.Length: > 0 };
}
