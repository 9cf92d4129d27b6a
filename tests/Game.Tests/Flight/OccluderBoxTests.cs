using System.Numerics;
using SkyRumble.Game.Flight;
using SkyRumble.Platform.Math;

namespace SkyRumble.Game.Tests.Flight;

public class OccluderBoxTests
{
    /// <summary>A box 10 wide, 20 tall and 4 deep around (0, 10, 0), turned by <c>yaw</c> degrees about y.</summary>
    private static OccluderBox Box(float yaw = 0f) => new(new Vector3(0f, 10f, 0f), MathX.Euler(0f, yaw, 0f), new Vector3(5f, 10f, 2f));

    [Theory]
    // straight through along x: in at 5 of 20, out at 15
    [InlineData(-10f, 10f, 0f, 10f, 10f, 0f, 0f, true, 0.25f, 0.75f)]
    // starts inside: enters at once
    [InlineData(0f, 10f, 0f, 20f, 10f, 0f, 0f, true, 0f, 0.25f)]
    // ends inside
    [InlineData(-15f, 5f, 0f, 0f, 5f, 0f, 0f, true, 0.6667f, 1f)]
    // stops short of the box
    [InlineData(-20f, 10f, 0f, -6f, 10f, 0f, 0f, false, 0f, 0f)]
    // passes over the roof
    [InlineData(-10f, 21f, 0f, 10f, 21f, 0f, 0f, false, 0f, 0f)]
    // parallel to a face, just outside it
    [InlineData(-10f, 10f, 2.1f, 10f, 10f, 2.1f, 0f, false, 0f, 0f)]
    // diagonal that clips a corner
    [InlineData(-6f, 10f, 0f, -3f, 10f, -3f, 0f, true, 0.3333f, 0.6667f)]
    // the same diagonal misses once the box is turned a quarter: its long side now runs along z
    [InlineData(-6f, 10f, 0f, -3f, 10f, -3f, 90f, false, 0f, 0f)]
    // along z through the turned box: it is 10 deep that way
    [InlineData(0f, 10f, -10f, 0f, 10f, 10f, 90f, true, 0.25f, 0.75f)]
    public void A_segment_is_clipped_to_the_part_inside_the_box(float ax, float ay, float az, float bx, float by, float bz,
        float yaw, bool hits, float enter, float exit)
    {
        bool hit = Box(yaw).Clip(new Vector3(ax, ay, az), new Vector3(bx, by, bz), out float e0, out float e1);
        Assert.Equal(hits, hit);
        if (!hits) return;
        Assert.Equal(enter, e0, 3);
        Assert.Equal(exit, e1, 3);
    }

    [Theory]
    [InlineData(0f, 10f, 0f, 0f, true)]
    [InlineData(4.9f, 19.9f, 1.9f, 0f, true)]
    [InlineData(5.1f, 10f, 0f, 0f, false)]
    [InlineData(0f, 10f, 4f, 0f, false)]
    [InlineData(0f, 10f, 4f, 90f, true)]
    public void A_point_is_inside_within_the_turned_box(float x, float y, float z, float yaw, bool inside) =>
        Assert.Equal(inside, Box(yaw).Contains(new Vector3(x, y, z)));
}
