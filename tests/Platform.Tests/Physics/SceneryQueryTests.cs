/*
 * Checks the segment and point queries of the physics world against one fixed street of scenery.
 * Each test builds its own Street and asks at once, without running a frame, so the answers come
 * from where the objects stand now. Triggers and the moving sphere are placed in the way on
 * purpose, since the queries must skip them.
 */
using System.Numerics;
using SkyRumble.Platform.Physics;
using SkyRumble.Platform.Tests.Support;
using static SkyRumble.Platform.Tests.Physics.PhysicsScene;

namespace SkyRumble.Platform.Tests.Physics;

/// <summary>The look-ups the camera makes: which solid scenery stands on a segment, or around a point.</summary>
public class SceneryQueryTests
{
    private const int HighLayer = 5;
    /// <summary>
    /// Nearest corner of the turned box: half width 2 gives a half diagonal of 2.83, so it lies at
    /// z = 27.17.
    /// </summary>
    private static readonly float TurnedFace = 30f - 2f * MathF.Sqrt(2f);

    /// <summary>
    /// Along x: solid A (8 to 12), a trigger, solid B on another layer (28 to 32), a moving solid. Along z: a box
    /// turned 45 degrees whose corner points at the origin. A large solid floor lies far below.
    /// </summary>
    private static TestScene Street() => new(s =>
    {
        Box(s, "A", new Vector3(10, 0, 0), new Vector3(4), trigger: false);
        Box(s, "Trigger", new Vector3(20, 0, 0), new Vector3(4), trigger: true);
        Box(s, "B", new Vector3(30, 0, 0), new Vector3(4), trigger: false).Layer = HighLayer;
        // Its Rigidbody is what sets it apart from the scenery; it covers x 38 to 42.
        Mover(s, new Vector3(40, 0, 0), radius: 2f, name: "Vehicle");
        Box(s, "Turned", new Vector3(0, 0, 30), new Vector3(4), trigger: false, yaw: 45f);
        Box(s, "Floor", new Vector3(0, -100, 0), new Vector3(2000, 2, 2000), trigger: false);
    });

    /// <summary>
    /// Distances run from the start to the near face: from 15 to B's face at 28 is 13, from 50 back
    /// to its far face at 32 is 18, and down to the floor's top at -99 is 99. A start inside a
    /// solid gives 0. The mask without B's layer finds nothing, and y = 5 passes over the boxes,
    /// whose tops are at 2.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 50f, 0f, 0f, PhysicsWorld.AllLayers, "A", 8f)]
    [InlineData(15f, 0f, 0f, 50f, 0f, 0f, PhysicsWorld.AllLayers, "B", 13f)]
    [InlineData(15f, 0f, 0f, 50f, 0f, 0f, ~(1 << HighLayer), null, 0f)]
    [InlineData(0f, 5f, 0f, 50f, 5f, 0f, PhysicsWorld.AllLayers, null, 0f)]
    [InlineData(10f, 0f, 0f, 12f, 0f, 0f, PhysicsWorld.AllLayers, "A", 0f)]
    [InlineData(50f, 0f, 0f, 0f, 0f, 0f, PhysicsWorld.AllLayers, "B", 18f)]
    [InlineData(0f, 0f, 0f, 0f, 0f, 50f, PhysicsWorld.AllLayers, "Turned", -1f)]
    [InlineData(0f, 0f, 0f, 0f, -150f, 0f, PhysicsWorld.AllLayers, "Floor", 99f)]
    public void A_segment_meets_the_first_solid_piece_of_scenery_on_it(float fx, float fy, float fz, float tx, float ty, float tz,
        int layers, string? expected, float distance)
    {
        var t = Street();
        bool hit = t.Runtime.Physics.SegmentHitsSolid(new Vector3(fx, fy, fz), new Vector3(tx, ty, tz), out var found, layers);
        Assert.Equal(expected != null, hit);
        if (expected == null) return;
        Assert.Equal(expected, found.Collider.Tag);
        // Attribute arguments must be constants, so a negative distance selects the computed
        // TurnedFace.
        Assert.Equal(distance < 0f ? TurnedFace : distance, found.Distance, 3);
        Assert.True(found.Collider.Contains(found.Point), "the point is on the solid");
    }

    /// <summary>
    /// On the z axis the turned box begins at 27.17, so 27.5 is inside and 27 is not. The floor
    /// spans 1000 each way and y -101 to -99.
    /// </summary>
    [Theory]
    [InlineData(10f, 1f, 1f, "A")]
    [InlineData(20f, 0f, 0f, null)]
    [InlineData(40f, 0f, 0f, null)]
    [InlineData(0f, 0f, 27.5f, "Turned")]
    [InlineData(0f, 0f, 27f, null)]
    [InlineData(500f, -100f, -500f, "Floor")]
    public void A_point_inside_solid_scenery_names_it(float x, float y, float z, string? expected)
    {
        var t = Street();
        bool inside = t.Runtime.Physics.PointInsideSolid(new Vector3(x, y, z), out var solid);
        Assert.Equal(expected != null, inside);
        Assert.Equal(expected, solid?.Tag);
    }

    [Fact]
    public void Scenery_that_moved_since_the_last_step_is_found_where_it_is_now()
    {
        var t = Street();
        // No step follows the move, so positions remembered from an earlier step would fail both
        // checks below.
        t.Scene.Find("A")!.Transform.Position = new Vector3(100, 0, 0);
        Assert.False(t.Runtime.Physics.PointInsideSolid(new Vector3(10, 0, 0), out _));
        Assert.True(t.Runtime.Physics.PointInsideSolid(new Vector3(100, 0, 0), out var moved));
        Assert.Equal("A", moved.Tag);
    }
}
