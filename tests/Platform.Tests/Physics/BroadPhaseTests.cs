/*
 * Moves bodies and scenery about and checks which contact events their probes record.
 * OneStepPerFrame ties each frame to one physics step, so a position set before RunFrame is tested
 * once. Probes write to their own Events and, where a test sets Shared, to a common log that also
 * names the receiver, which shows the order between objects. The cases cover plain passes, then
 * colliders switched off, pooled, moved or given a body between steps or inside a callback.
 */
using System.Numerics;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Physics;
using static SkyRumble.Platform.Tests.Physics.PhysicsScene;

namespace SkyRumble.Platform.Tests.Physics;

/// <summary>What the physics reports as things move past each other, one fixed step per frame.</summary>
public class BroadPhaseTests
{
    private const int IgnoredLayer = 9;

    /// <summary>What stands in the world besides the plane, and where the plane is at each step.</summary>
    public sealed record Case(string Name, Action<Scene> Build, Vector3[] Path, string[] Expected)
    {
        /// <summary>
        /// Shown by the test runner as the case's name. The text a record makes by itself would
        /// list all its members.
        /// </summary>
        public override string ToString() => Name;
    }

    /// <summary>
    /// A point at height 0, as the paths run on the level.
    /// </summary>
    private static Vector3 X(float x, float z = 0f) => new(x, 0f, z);

    /// <summary>
    /// Each point of a path is one step, and the expected list is the whole log in order, so steps
    /// that report nothing matter too. In the first case the box spans x 8 to 12: the plane enters
    /// at 10, is still inside at 10.5 without a new entry, and exits at 20. A solid box reports a
    /// hit only when touching begins, with no entry for leaving, so coming back gives a second hit.
    /// </summary>
    public static TheoryData<Case> Cases => new()
    {
        new Case("scenery trigger: in, stay, out",
            s => Box(s, "Box", X(10), new Vector3(4), trigger: true),
            [X(0), X(10), X(10.5f), X(20)],
            ["Plane enter:Box", "Box enter:Plane", "Plane exit:Box", "Box exit:Plane"]),
        new Case("scenery solid: one hit while touching",
            s => Box(s, "Box", X(10), new Vector3(4), trigger: false),
            [X(0), X(10), X(10.5f), X(9.5f), X(20), X(10)],
            ["Plane hit:Box", "Box hit:Plane", "Plane hit:Box", "Box hit:Plane"]),
        new Case("a volume larger than the arena, crossed far and wide",
            s => Box(s, "Air", Vector3.Zero, new Vector3(1000, 100, 1000), trigger: true),
            [X(0), X(300, -400), X(-450, 450), X(600)],
            ["Plane enter:Air", "Air enter:Plane", "Plane exit:Air", "Air exit:Plane"]),
        new Case("a long wall through many cells: flown along, one contact",
            s => Box(s, "Wall", X(0, 40), new Vector3(200, 4, 2), trigger: true),
            [X(-90, 40), X(-30, 40), X(30, 40), X(90, 40), X(90, 50)],
            ["Plane enter:Wall", "Wall enter:Plane", "Plane exit:Wall", "Wall exit:Plane"]),
        new Case("from one piece of scenery straight to a far one",
            s =>
            {
                // The plane jumps from one box to the other within a single step, so both an enter
                // and an exit fall in it. The expected log has the new contact's enter before the
                // old contact's exit.
                Box(s, "Near", X(10), new Vector3(4), trigger: true);
                Box(s, "Far", X(150), new Vector3(4), trigger: true);
            },
            [X(10), X(150), X(10)],
            ["Plane enter:Near", "Near enter:Plane", "Plane enter:Far", "Far enter:Plane", "Plane exit:Near", "Near exit:Plane",
             "Plane enter:Near", "Near enter:Plane", "Plane exit:Far", "Far exit:Plane"]),
        new Case("another moving trigger: the pair meets once",
            s => Mover(s, X(10), radius: 1f, name: "Rocket", trigger: true),
            [X(0), X(10), X(10.5f), X(20)],
            ["Plane enter:Rocket", "Rocket enter:Plane", "Plane exit:Rocket", "Rocket exit:Plane"]),
        new Case("a layer the plane's layer ignores",
            s => Box(s, "Box", X(10), new Vector3(4), trigger: true).Layer = IgnoredLayer,
            [X(0), X(10), X(20)],
            []),
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Contacts_follow_the_plane_through_the_world(Case c)
    {
        var log = new List<string>();
        SceneObject? plane = null;
        var t = OneStepPerFrame(s =>
        {
            plane = Mover(s, c.Path[0]);
            c.Build(s);
        });
        // Set before the first step, so the ignored pair has no chance to meet.
        t.Runtime.Physics.IgnoreLayerCollision(0, IgnoredLayer);
        // The plane gets its probe first, then the other roots, all writing to the one log.
        foreach (var o in new[] { plane! }.Concat(t.Scene.Roots.Where(r => r != plane)))
            o.AddComponent<Probe>().Shared = log;
        foreach (var p in c.Path)
        {
            // The first point repeats where the plane was built, so the first step tests the
            // starting place.
            plane!.Transform.Position = p;
            t.Host.RunFrame();
        }
        Assert.Equal(c.Expected, log);
    }

    [Fact]
    public void A_collider_on_a_child_reports_to_its_own_object_and_to_the_body()
    {
        var log = new List<string>();
        var t = OneStepPerFrame(s =>
        {
            var plane = Mover(s, Vector3.Zero);
            var sensor = s.Create("Sensor", plane);
            var cone = sensor.AddComponent<SphereCollider>();
            cone.Radius = 5f;
            cone.IsTrigger = true;
            Box(s, "Ring", new Vector3(4, 0, 0), Vector3.One, trigger: true);
            plane.AddComponent<Probe>().Shared = log;
            sensor.AddComponent<Probe>().Shared = log;
        });
        t.Host.RunFrame();
        // The ring spans x 3.5 to 4.5, inside the sensor's radius of 5. One contact is told first
        // to the object that holds the collider and then to the one that holds the body, and the
        // plane hears of it once.
        Assert.Equal(new[] { "Sensor enter:Ring", "Plane enter:Ring" }, log);
    }

    [Fact]
    public void A_hidden_collider_finds_the_body_given_meanwhile_once_it_is_shown()
    {
        var log = new List<string>();
        SceneObject? plane = null, sensor = null;
        var t = OneStepPerFrame(s =>
        {
            plane = s.Create("Plane");
            sensor = s.Create("Sensor", plane);
            var cone = sensor.AddComponent<SphereCollider>();
            cone.Radius = 5f;
            cone.IsTrigger = true;
            sensor.SetActive(false);
            Box(s, "Ring", new Vector3(4, 0, 0), Vector3.One, trigger: true);
        });
        // The body arrives while the sensor is hidden, so the collider has to look for its body
        // again when it is shown. Only the plane has a probe, so an event there proves that it
        // did.
        plane!.AddComponent<Rigidbody>();
        plane.AddComponent<Probe>().Shared = log;
        sensor!.SetActive(true);
        t.Host.RunFrame();
        Assert.Equal(new[] { "Plane enter:Ring" }, log);
    }

    [Fact]
    public void A_collider_that_leaves_gets_no_exit_and_comes_back_with_a_fresh_enter()
    {
        SceneObject? plane = null;
        Probe? box = null;
        var t = OneStepPerFrame(s =>
        {
            plane = Mover(s, Vector3.Zero);
            box = Box(s, "Box", Vector3.Zero, new Vector3(4), trigger: true).AddComponent<Probe>();
        });
        var probe = plane!.AddComponent<Probe>();
        var sphere = plane.GetComponent<SphereCollider>()!;
        t.Host.RunFrame();
        sphere.Enabled = false;
        // Two steps, so that an exit coming one step late would be seen as well.
        t.Host.RunFrames(2);
        Assert.Equal(new[] { "enter:Box" }, probe.Events);
        Assert.Equal(new[] { "enter:Plane" }, box!.Events);

        sphere.Enabled = true;
        t.Host.RunFrame();
        // Off and on again between two steps is a new contact too, as a pooled rocket fired again is a new rocket.
        plane.SetActive(false);
        plane.SetActive(true);
        t.Host.RunFrame();
        // The three enters come from the first step, from switching the collider back on, and from
        // hiding and showing the object between two steps. None of them is parted from the next by
        // an exit.
        Assert.Equal(new[] { "enter:Box", "enter:Box", "enter:Box" }, probe.Events);
        Assert.Equal(new[] { "enter:Plane", "enter:Plane", "enter:Plane" }, box.Events);
    }

    [Fact]
    public void A_rocket_put_back_in_its_pool_by_a_callback_takes_part_in_nothing_more()
    {
        var log = new List<string>();
        SceneObject? rocket = null;
        Probe? hit = null;
        var t = OneStepPerFrame(s =>
        {
            // The plane reaches x 1 and the building begins at x 1.5, so only the rocket between
            // them touches both.
            var plane = Mover(s, Vector3.Zero, radius: 1f);
            // In one step the rocket touches the plane and a building the plane does not.
            rocket = Mover(s, new Vector3(1.2f, 0, 0), name: "Rocket", trigger: true);
            Box(s, "Building", new Vector3(2, 0, 0), Vector3.One, trigger: false);
            plane.AddComponent<Probe>().Shared = log;
            hit = rocket.AddComponent<Probe>();
            hit.Shared = log;
            // Hides the rocket from inside its first enter, while its other contact of the same
            // step may still be waiting to be reported.
            hit.OnEnter = _ => rocket.SetActive(false);
        });
        t.Host.RunFrames(3);
        // Which contact comes first is left open, but there must be only one.
        Assert.Single(hit!.Events);
        // The rocket's own entry is the last in the shared log, so the plane too is told nothing
        // after the rocket was hidden.
        Assert.Equal("Rocket " + hit.Events[0], log[^1]);

        log.Clear();
        // Moved clear of everything while hidden. Showing it again must bring no late exit from
        // the contacts it had before.
        rocket!.Transform.Position = new Vector3(50, 0, 0);
        rocket.SetActive(true);
        t.Host.RunFrames(2);
        Assert.Empty(log);
    }

    [Fact]
    public void A_rocket_whose_collider_the_plane_switches_off_hears_nothing_of_the_contact()
    {
        Probe? plane = null, rocket = null;
        var t = OneStepPerFrame(s =>
        {
            plane = Mover(s, Vector3.Zero, radius: 1f).AddComponent<Probe>();
            rocket = Mover(s, new Vector3(1.2f, 0, 0), name: "Rocket", trigger: true).AddComponent<Probe>();
            // The plane is told first and switches off the rocket's collider, so the rocket's half
            // of the same contact must be dropped.
            plane.OnEnter = other => other.Enabled = false;
        });
        t.Host.RunFrames(3);
        Assert.Equal(new[] { "enter:Rocket" }, plane!.Events);
        Assert.Empty(rocket!.Events);
    }

    /// <summary>
    /// These names choose the branch of the switch below, where the last one is the default.
    /// </summary>
    public static TheoryData<string> SceneryChanges => new() { "moved itself", "its parent moved", "grew", "reparented" };

    [Theory]
    [MemberData(nameof(SceneryChanges))]
    public void Scenery_is_met_where_it_is_now_after_it_changes(string change)
    {
        SceneObject? group = null, box = null, elsewhere = null;
        var t = OneStepPerFrame(s =>
        {
            Mover(s, new Vector3(30, 0, 0)).AddComponent<Probe>();
            group = s.Create("Group");
            elsewhere = s.Create("Elsewhere");
            // The new parent stands where the plane is. The box keeps its local position of zero
            // when it is moved under it, and so lands on the plane.
            elsewhere.Transform.LocalPosition = new Vector3(30, 0, 0);
            box = Box(s, "Box", Vector3.Zero, new Vector3(4), trigger: true, parent: group);
        });
        var probe = t.Scene.Find("Plane")!.GetComponent<Probe>()!;
        // A step without contact comes first, so the physics has already seen the box at its old
        // place before it changes.
        t.Host.RunFrame();
        Assert.Empty(probe.Events);
        switch (change)
        {
            case "moved itself": box!.Transform.Position = new Vector3(30, 0, 0); break;
            // Moves the box to x 27 to 31, which covers the plane at 30 although the box's own
            // local position is unchanged.
            case "its parent moved": group!.Transform.LocalPosition = new Vector3(29, 0, 0); break;
            // A width of 62 reaches 31 to either side, just past the plane's centre at 30.
            case "grew": box!.GetComponent<BoxCollider>()!.Size = new Vector3(62, 4, 4); break;
            default: box!.Transform.SetParent(elsewhere!.Transform, keepWorld: false); break;
        }
        t.Host.RunFrame();
        Assert.Equal(new[] { "enter:Box" }, probe.Events);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Scenery_that_comes_to_move_with_a_body_is_tested_as_moving(bool reparented)
    {
        SceneObject? plane = null, sensor = null;
        var t = OneStepPerFrame(s =>
        {
            plane = Mover(s, Vector3.Zero);
            sensor = Box(s, "Sensor", new Vector3(-100, 0, 0), Vector3.One, trigger: true);
            Box(s, "Ring", new Vector3(50, 0, 0), Vector3.One, trigger: true);
        });
        var probe = sensor!.AddComponent<Probe>();
        // The body the sensor should end up attached to: the plane's when it is hung under it, or
        // its own when it is given one.
        var body = plane!.GetComponent<Rigidbody>()!;
        if (reparented)
        {
            sensor.Transform.SetParent(plane.Transform, keepWorld: false);
            // Reparenting without keeping the world position leaves the local offset of -100, so
            // it is set to zero to put the sensor on the plane.
            sensor.Transform.LocalPosition = Vector3.Zero;
        }
        else body = sensor.AddComponent<Rigidbody>();
        t.Host.RunFrame();
        // When reparented, the sensor now sits at the centre of the plane's own sphere, so this
        // also shows that two colliders of one body do not meet.
        Assert.Empty(probe.Events);
        (reparented ? plane : sensor).Transform.Position = new Vector3(50, 0, 0);
        // The ring is scenery and stays put, so the contact is found only if the sensor is now
        // treated as moving with its body.
        t.Host.RunFrame();
        Assert.Equal(new[] { "enter:Ring" }, probe.Events);
        // The contact alone would not tell whose body was used, so the attached body is compared
        // as well.
        Assert.Same(body, sensor.GetComponent<BoxCollider>()!.AttachedBody);
    }
}
