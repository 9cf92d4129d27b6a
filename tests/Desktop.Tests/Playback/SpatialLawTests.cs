using System.Numerics;
using SkyRumble.Desktop.Playback;

namespace SkyRumble.Desktop.Tests.Playback;

public class SpatialLawTests
{
    // Raylib 5.5: pan 0.5 is the centre, towards 1 the left ear, towards 0 the right.
    [Theory]
    // listener at the origin, its right along +x
    [InlineData(0f, 0f, 5f, 1f, 1f, 1f, 0.5f)] // close ahead: full volume, centred
    [InlineData(0f, 0f, 10f, 1f, 1f, 1f, 0.5f)] // the edge of the near zone
    [InlineData(0f, 0f, 150f, 1f, 1f, 0.1f, 0.5f)] // far ahead: a tenth
    [InlineData(0f, 0f, -150f, 1f, 1f, 0.1f, 0.5f)] // far behind: as quiet, still centred
    [InlineData(150f, 0f, 0f, 1f, 1f, 0.1f, 0.1f)] // far right
    [InlineData(-20f, 0f, 0f, 1f, 1f, 0.555f, 0.9f)] // near left
    [InlineData(0f, 40f, 0f, 1f, 1f, 0.308f, 0.5f)] // straight above: no side
    [InlineData(150f, 0f, 0f, 1f, 0f, 1f, 0.5f)] // flat: as if at the listener
    [InlineData(150f, 0f, 0f, 1f, 0.5f, 0.55f, 0.3f)] // half placed: halfway on both
    [InlineData(0f, 0f, 0f, 1f, 1f, 1f, 0.5f)] // at the listener itself
    // listener turned round: its right along −x
    [InlineData(20f, 0f, 0f, -1f, 1f, 0.555f, 0.9f)]
    public void Volume_and_pan_follow_distance_side_and_blend(float x, float y, float z, float rightX, float blend, float volume, float pan)
    {
        var gain = SpatialLaw.For(Vector3.Zero, new Vector3(rightX, 0f, 0f), new Vector3(x, y, z), blend);

        Assert.Equal(volume, gain.Volume, 0.005f);
        Assert.Equal(pan, gain.Pan, 0.005f);
    }

    [Fact]
    public void Volume_falls_steadily_with_distance_and_never_to_nothing()
    {
        float last = 1f;
        for (float d = 11f; d <= 400f; d += 1f)
        {
            float v = SpatialLaw.For(Vector3.Zero, Vector3.UnitX, new Vector3(0f, 0f, d), 1f).Volume;
            Assert.True(v < last && v > 0f, $"volume {v} at {d}, {last} just nearer");
            last = v;
        }
    }

    [Fact]
    public void The_listener_position_counts_not_the_world_origin()
    {
        var listener = new Vector3(500f, 20f, -300f);

        var gain = SpatialLaw.For(listener, Vector3.UnitX, listener + new Vector3(-150f, 0f, 0f), 1f);

        Assert.Equal(0.1f, gain.Volume, 0.005f);
        Assert.Equal(0.9f, gain.Pan, 0.005f);
    }
}
