/*
 * Checks the angles GaugeArc gives for a gauge split into a left and a right half, each filling
 * from the bottom. A half is full at 0.5, and fills outside 0 to 0.5 are clamped.
 */
using SkyRumble.Desktop.Rendering;

namespace SkyRumble.Desktop.Tests.Rendering;

public class GaugeArcTests
{
    /// <summary>Raylib's screen degrees: 90 straight down, 180 to the left, 270 straight up, 0 and 360 to the right.</summary>
    [Theory]
    [InlineData(true, 0f, 96f, 96f)]
    [InlineData(true, 0.25f, 96f, 180f)]
    [InlineData(true, 0.5f, 96f, 264f)]
    [InlineData(true, 0.9f, 96f, 264f)]
    [InlineData(true, -0.2f, 96f, 96f)]
    [InlineData(false, 0f, 84f, 84f)]
    [InlineData(false, 0.25f, 0f, 84f)]
    [InlineData(false, 0.5f, -84f, 84f)]
    [InlineData(false, 0.9f, -84f, 84f)]
    public void EachHalf_FillsFromTheBottomUpRoundItsOwnSide(bool left, float fill, float from, float to)
    {
        // Each half sweeps 168 degrees: left at 0.25 runs from 96 to 96 + 84 = 180, while right
        // keeps To at 84 and lowers From to 0.
        var arc = GaugeArc.Filled(left, fill);

        Assert.Equal(from, arc.From, 3);
        Assert.Equal(to, arc.To, 3);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheTrack_IsTheFullHalf_AndTheHeadLeadsTheFill(bool left)
    {
        Assert.Equal(GaugeArc.Filled(left, GaugeArc.FULL), GaugeArc.Track(left));
        float bottom = GaugeArc.Head(left, 0f);
        float quarter = GaugeArc.Head(left, 0.25f);
        float top = GaugeArc.Head(left, 0.5f);

        Assert.Equal(left ? 180f : 0f, quarter, 3);
        // From empty to full the head travels half a circle less the notch.
        Assert.Equal(180f - GaugeArc.NOTCH, Math.Abs(top - bottom), 3);
    }
}
