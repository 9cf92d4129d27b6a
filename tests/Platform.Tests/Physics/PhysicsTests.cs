/*
 * Checks contact callbacks, box overlap and layer filtering against small scenes built for each
 * test. The build callback hands its objects out through captured locals; the frames then run, and
 * the Probe's recorded strings are compared as a whole list, so a repeated or missing contact
 * fails too. The overlap test runs no frames and calls PhysicsWorld directly.
 */
using System.Numerics;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Math;
using SkyRumble.Platform.Physics;
using SkyRumble.Platform.Tests.Support;
using static SkyRumble.Platform.Tests.Physics.PhysicsScene;

namespace SkyRumble.Platform.Tests.Physics;

public class PhysicsTests
{
    [Fact]
    public void Triggers_report_enter_once_and_exit_when_left()
    {
        SceneObject? plane = null;
        Probe? probe = null;
        var t = new TestScene(s =>
        {
            plane = Mover(s, new Vector3(0, 0, 0));
            probe = plane.AddComponent<Probe>();
            Box(s, "Airspace", Vector3.Zero, new Vector3(10, 10, 10), trigger: true);
        });
        t.Host.RunFrames(10);
        Assert.Equal(new[] { "enter:Airspace" }, probe!.Events);
        // The box reaches 5 and the sphere 0.5, so contact ends beyond 5.5; 20 is well clear.
        plane!.Transform.Position = new Vector3(20, 0, 0);
        t.Host.RunFrames(3);
        Assert.Equal(new[] { "enter:Airspace", "exit:Airspace" }, probe.Events);
    }

    [Fact]
    public void A_solid_hit_reports_the_other_tag_and_a_contact_point_on_its_surface()
    {
        Probe? probe = null;
        var t = new TestScene(s =>
        {
            // The sphere spans z 4.8 to 5.8 and so starts 0.2 deep in the face at z = 5, where the
            // contact point is expected.
            var plane = Mover(s, new Vector3(0, 0, 5.3f));
            probe = plane.AddComponent<Probe>();
            Box(s, "Building", Vector3.Zero, new Vector3(10, 10, 10), trigger: false);
        });
        t.Host.RunFrames(5);
        Assert.Equal(new[] { "hit:Building" }, probe!.Events);
        var c = probe.LastCollision!.Value;
        Assert.Equal(5f, c.ContactPoint.Z, 3);
        Assert.True(c.Normal.Z > 0.99f);
    }

    /// <summary>
    /// Half widths 1 and 4 meet at distance 5 when unturned. At 45 degrees B's corner reaches 4 *
    /// sqrt(2) = 5.66, which moves the limit to 6.66, between 6.5 and 6.8.
    /// </summary>
    [Theory]
    [InlineData(0f, 5.1f, false)]
    [InlineData(0f, 4.9f, true)]
    [InlineData(45f, 6.5f, true)]
    [InlineData(45f, 6.8f, false)]
    public void Oriented_boxes_overlap_only_where_they_really_do(float yaw, float distance, bool overlap)
    {
        bool? result = null;
        var t = new TestScene(s =>
        {
            Box(s, "A", Vector3.Zero, new Vector3(2, 2, 2), false);
            Box(s, "B", new Vector3(distance, 0, 0), new Vector3(8, 2, 8), false, yaw);
        });
        var a = t.Scene.Find("A")!.GetComponent<BoxCollider>()!;
        var b = t.Scene.Find("B")!.GetComponent<BoxCollider>()!;
        result = PhysicsWorld.Overlap(a, b, out _);
        Assert.Equal(overlap, result);
    }

    [Fact]
    public void Ignored_layers_pass_through_each_other()
    {
        Probe? probe = null;
        var t = new TestScene(s =>
        {
            var plane = Mover(s, Vector3.Zero);
            plane.Layer = 3;
            probe = plane.AddComponent<Probe>();
            Box(s, "Vehicle", Vector3.Zero, Vector3.One, false).Layer = 9;
        });
        // Must come before the first frame: both objects sit at the origin and would otherwise
        // touch on the first step.
        t.Runtime.Physics.IgnoreLayerCollision(3, 9);
        t.Host.RunFrames(5);
        Assert.Empty(probe!.Events);
    }
}
