using System.Numerics;
using SkyRumble.Game.Core;
using SkyRumble.Game.Tests.Support;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Math;

namespace SkyRumble.Game.Tests.Bounds;

public class RampTests
{
    private const int JapanScene = 4;

    /// <summary>How far above its slope a ramp holds a plane: a tenth of its reach, its floor being at -0.5 of it.</summary>
    private const float Hold = 0.1f * 30f;

    /// <summary>
    /// The main hall's roof in JAPAN is a ramp on each slope: a plane left to itself just over the tiles, nose down,
    /// is lifted to the ramp's floor, levelled and held there up one slope, over the ridge and down the other, and
    /// never hits the roof.
    /// </summary>
    [Theory]
    [InlineData("RampFront", 1.5f, -12f)]
    [InlineData("RampFront", 5f, -20f)]
    [InlineData("RampBack", 1.5f, -25f)]
    [InlineData("RampBack", 8f, 0f)]
    public void A_plane_flying_low_over_the_temple_roof_is_held_above_it(string start, float aboveSlope, float pitch)
    {
        using var f = new FlightFixture(JapanScene);
        var ramps = new[] { Ramp(f, "RampFront"), Ramp(f, "RampBack") };
        var first = ramps.Single(r => r.Owner.Name == start);
        Assert.Equal(start == "RampFront" ? Tags.RampGround1 : Tags.RampGround2, first.Owner.Tag);

        // Near the eave end of the slope, facing up it towards the ridge.
        var alongSlope = first.TransformDirection(Vector3.UnitZ);
        float ridgeward = alongSlope.Y > 0f ? 1f : -1f;
        var at = first.TransformPoint(new Vector3(0.1f, -0.5f + aboveSlope / 30f, -0.4f * ridgeward));
        var upSlope = alongSlope * ridgeward;
        float heading = MathF.Atan2(-upSlope.Z, upSlope.X) * MathX.Rad2Deg;
        f.PlaceAt(at, heading, pitch: pitch);
        var player = f.Player;

        int heldFrames = 0;
        float lowest = float.MaxValue;
        for (int frame = 0; frame < 150; frame++)
        {
            f.Game.Host.RunFrame();
            Assert.Equal(0, player.BuildingHits);
            if (frame < 3) continue;
            foreach (var ramp in ramps)
            {
                var local = ramp.InverseTransformPoint(f.Plane.Position);
                bool over = MathF.Abs(local.X) < 0.5f && MathF.Abs(local.Z) < 0.5f && local.Y < 0.5f;
                if (!over) continue;
                heldFrames++;
                float height = (local.Y + 0.5f) * 30f;
                lowest = MathF.Min(lowest, height);
                Assert.True(height >= Hold - 1e-3f, $"frame {frame}: {height:0.00} above {ramp.Owner.Name}'s slope");
                Assert.True(player.currentHitRampGround1 || player.currentHitRampGround2, $"frame {frame}: no ramp flag");
            }
        }
        Assert.True(heldFrames > 60, $"the plane was over the roof for only {heldFrames} frames");
        // It came down onto the ramp's floor and rode it, rather than passing high over the roof.
        Assert.InRange(lowest, Hold - 1e-3f, Hold + 0.05f);
        Assert.True(MathX.Signed(f.Plane.LocalEulerAngles.Z) > -1f, "the nose is still down");
    }

    private static Transform Ramp(FlightFixture f, string name) =>
        f.Game.Scene.Find("MainHall")!.FindDeep(name)!.Transform;
}
