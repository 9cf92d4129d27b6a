/*
 * Drives a real game to the moment a text is on show, then measures its fill against the ink edge.
 * Contrast turns both colours into relative luminance through Luminance and Linear, following the
 * WCAG formula.
 */
using SkyRumble.Game.Content;
using SkyRumble.Game.Core;
using SkyRumble.Game.Tests.Support;
using SkyRumble.Platform.Math;
using SkyRumble.Platform.UI;

namespace SkyRumble.Game.Tests.PreMatch;

public class HudLegibilityTests
{
    /// <summary>
    /// The big counts and the clock's warning colour stand over the busy 3D world on their ink edge alone: each fill
    /// must stand off that edge by at least 4.5 : 1, and the big counts' edge is solid ink.
    /// </summary>
    [Theory]
    [InlineData("countdown")]
    [InlineData("last seconds")]
    [InlineData("clock warning")]
    public void Warning_and_count_texts_are_bright_on_a_solid_ink_edge(string which)
    {
        using var game = new TestGame();
        game.AsReturningPlayer(1);
        game.EnterArena(1);
        var gm = game.GameManager;
        UiText text;
        Color fill;
        switch (which)
        {
            case "countdown":
                text = gm.TutorialTimerText[0];
                fill = text.Color;
                Assert.Equal(1f, text.Outline.A);
                break;
            case "last seconds":
                text = gm.Hud.Last5SecondText[0];
                fill = text.Color;
                Assert.Equal(1f, text.Outline.A);
                break;
            default:
                game.StartMatch();
                // Ticks away all but 10.5 seconds, and the frame after it lets the HUD repaint the
                // clock.
                gm.Clock.Tick(gm.Clock.timer - 10.5f);
                game.Host.RunFrame();
                text = gm.Hud.TimerText[0];
                fill = text.Color;
                // A white fill would mean the warning colour is not showing and the contrast below
                // would prove nothing.
                Assert.NotEqual(Color.White, fill);
                break;
        }
        // Alpha is copied over, so only the edge's hue is compared here.
        Assert.Equal(UiKit.Ink with { A = text.Outline.A }, text.Outline);
        float contrast = Contrast(fill, UiKit.Ink);
        Assert.True(contrast >= 4.5f, $"{which}: {fill} on ink is {contrast:0.0} : 1");
    }

    private static float Contrast(Color a, Color b)
    {
        float la = Luminance(a), lb = Luminance(b);
        // Putting the brighter colour on top makes the argument order irrelevant. White on black
        // gives 1.05 / 0.05 = 21.
        return (MathF.Max(la, lb) + 0.05f) / (MathF.Min(la, lb) + 0.05f);
    }

    private static float Luminance(Color c) => 0.2126f * Linear(c.R) + 0.7152f * Linear(c.G) + 0.0722f * Linear(c.B);

    /// <summary>
    /// Undoes the sRGB curve: a channel of 0.5 becomes about 0.214, and very dark values use the
    /// straight segment.
    /// </summary>
    private static float Linear(float v) => v <= 0.04045f ? v / 12.92f : MathF.Pow((v + 0.055f) / 1.055f, 2.4f);
}
