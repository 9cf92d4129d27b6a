/*
 * Tests BillboardBatch.NearFade, which fades a shape by its size divided by its distance from the
 * camera. Up to the first limit it shows fully, from the second on not at all, and in between it
 * fades linearly.
 */
using System.Numerics;
using SkyRumble.Desktop.Rendering;

namespace SkyRumble.Desktop.Tests.Rendering;

/// <summary>Puffs and ribbons passing by the lens thin away instead of covering the view with one flat colour.</summary>
public class NearFadeTests
{
    [Theory]
    [InlineData(40f, 1f)]
    [InlineData(3f, 1f)]
    [InlineData(2f, 0.75f)]
    [InlineData(1f, 0f)]
    [InlineData(0.2f, 0f)]
    [InlineData(0f, 0f)]
    public void AShape_FadesByHowLargeItLooks(float distance, float shown)
    {
        var batch = new BillboardBatch();
        batch.SetCamera(new Vector3(5f, 1f, -2f), Vector3.UnitX, Vector3.UnitY);

        // At distance 2 the shape looks 1/2 large, so the fade is (1 - 1/2) / (1 - 1/3) = 0.75;
        // distance 0 must still give 0.
        float fade = batch.NearFade(new Vector3(5f, 1f, -2f + distance), 1f, 1f / 3f, 1f);

        Assert.Equal(shown, fade, 3);
    }

    [Fact]
    public void ItDependsOnTheDistanceFromTheCamera_NotOnTheDirection()
    {
        var batch = new BillboardBatch();
        batch.SetCamera(Vector3.Zero, Vector3.UnitX, Vector3.UnitY);

        Assert.Equal(batch.NearFade(new Vector3(0f, 0f, 4f), 1f, 0.2f, 0.5f), batch.NearFade(new Vector3(-4f, 0f, 0f), 1f, 0.2f, 0.5f), 5);
        // Twice the size at twice the distance looks the same, 0.25, which lies between the
        // limits, so neither side is clamped.
        Assert.Equal(batch.NearFade(new Vector3(0f, 0f, 4f), 1f, 0.2f, 0.5f), batch.NearFade(new Vector3(0f, 0f, 8f), 2f, 0.2f, 0.5f), 5);
    }
}
