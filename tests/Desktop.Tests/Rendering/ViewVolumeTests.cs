using System.Numerics;
using SkyRumble.Desktop.Rendering;

namespace SkyRumble.Desktop.Tests.Rendering;

public class ViewVolumeTests
{
    // At the origin, looking along +z, 60° tall, square, far plane at 100.
    private static readonly ViewVolume View = new(Vector3.Zero, Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY, 60f, 1f, 100f);

    [Theory]
    [InlineData(0, 0, 10, 0.5f, true)]     // straight ahead
    [InlineData(0, 0, -10, 0.5f, false)]   // behind
    [InlineData(0, 0, -0.4f, 0.5f, true)]  // behind the eye but reaching past it
    [InlineData(0, 0, 101, 0.5f, false)]   // beyond the far plane
    [InlineData(0, 0, 100.3f, 0.5f, true)] // straddling the far plane
    [InlineData(30, 0, 10, 1f, false)]     // far off to the right
    [InlineData(-30, 0, 10, 1f, false)]    // far off to the left
    [InlineData(0, 30, 10, 1f, false)]     // far above
    [InlineData(6.2f, 0, 10, 1f, true)]    // just outside the edge (tan 30° · 10 ≈ 5.77) but its bulk reaches in
    [InlineData(0, -7, 10, 1f, false)]     // below, clear of the edge by more than its size
    public void SpheresOutsideTheView_AreSkipped(float x, float y, float z, float radius, bool mayShow) =>
        Assert.Equal(mayShow, View.MayShow(new Vector3(x, y, z), radius));

    [Fact]
    public void AWideWindow_SeesFurtherToTheSides()
    {
        var wide = new ViewVolume(Vector3.Zero, Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY, 60f, 2f, 100f);
        var point = new Vector3(9f, 0f, 10f);

        Assert.False(View.MayShow(point, 0.1f));
        Assert.True(wide.MayShow(point, 0.1f));
    }
}
