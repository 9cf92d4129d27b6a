/*
 * Measures that toggling pooled objects and running physics frames puts nothing on the managed
 * heap. Each test builds its scene, runs it for a while so that one-time costs are paid, then
 * compares the thread's allocated byte count before and after the measured work. Counter and
 * Shuttle are the components that make the scene behave like a match, and Rocket assembles the
 * pooled object both tests share.
 */
using System.Numerics;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Physics;
using SkyRumble.Platform.Tests.Support;

namespace SkyRumble.Platform.Tests.Core;

/// <summary>What a match does all the time (pooled objects shown and hidden, bodies flying through scenery) allocates nothing.</summary>
public class AllocationTests
{
    /// <summary>
    /// Overriding the callbacks brings their dispatch into the measured work, and the counts prove
    /// that the toggles really reached the components.
    /// </summary>
    private sealed class Counter : Component
    {
        public int Enables, Disables;
        protected internal override void OnEnable() => Enables++;
        protected internal override void OnDisable() => Disables++;
        protected internal override void Update() { }
    }

    /// <summary>Flies back and forth along x and hides or shows its rocket every frame, as a launcher with a pool would.</summary>
    private sealed class Shuttle : Component
    {
        /// <summary>
        /// Must be assigned before the first Update, which uses it without a null check.
        /// </summary>
        public SceneObject Rocket = null!;
        private float speed = 30f;

        protected internal override void Update()
        {
            var p = Transform.LocalPosition;
            // The sign is set by side rather than flipped, so a shuttle still beyond the limit on
            // the next frame keeps heading back instead of turning round again.
            if (p.X > 60f) speed = -MathF.Abs(speed);
            else if (p.X < -60f) speed = MathF.Abs(speed);
            Transform.LocalPosition = p + new Vector3(speed * Runtime.Clock.DeltaTime, 0f, 0f);
            // The rocket changes state on every frame, so its colliders and callbacks are switched
            // on or off each time.
            Rocket.SetActive(!Rocket.ActiveSelf);
        }
    }

    /// <summary>A pooled rocket: a body with a trigger, a model part and a sensor below it.</summary>
    private static SceneObject Rocket(Scene s, SceneObject? parent, Vector3 at)
    {
        var rocket = s.Create("Rocket", parent);
        rocket.Transform.LocalPosition = at;
        rocket.AddComponent<Rigidbody>();
        rocket.AddComponent<SphereCollider>().IsTrigger = true;
        rocket.AddComponent<Counter>();
        s.Create("Model", rocket).AddComponent<Counter>();
        var sensor = s.Create("Sensor", rocket);
        sensor.AddComponent<BoxCollider>().IsTrigger = true;
        sensor.AddComponent<Counter>();
        return rocket;
    }

    [Fact]
    public void Showing_and_hiding_an_object_with_children_and_colliders_allocates_nothing()
    {
        SceneObject? rocket = null;
        var t = new TestScene(s =>
        {
            rocket = Rocket(s, null, Vector3.Zero);
            var building = s.Create("Building");
            building.AddComponent<BoxCollider>().Size = new Vector3(4);
        });
        t.Host.RunFrame();
        var counter = rocket!.GetComponent<Counter>()!;
        // One full cycle before measuring lets buffers grow and code compile outside the count. It
        // also adds one to the disables, hence 1001 below.
        rocket.SetActive(false);
        rocket.SetActive(true);

        // The counter covers only the current thread, so work done on another thread would not
        // show up here.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 1000; i++)
        {
            rocket.SetActive(false);
            rocket.SetActive(true);
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(1001, counter.Disables);
        // The rocket's sphere, its sensor's box and the building's box. A higher number after the
        // loop would mean that toggling registers colliders twice.
        Assert.Equal(3, t.Runtime.Physics.ColliderCount);
    }

    [Fact]
    public void Frames_with_pooled_rockets_flying_through_scenery_allocate_nothing()
    {
        var t = new TestScene(s =>
        {
            for (int i = 0; i < 40; i++)
            {
                var b = s.Create("Building");
                b.Tag = "Building";
                b.Transform.LocalPosition = new Vector3(-60 + 3 * i, 0, i % 3);
                b.AddComponent<BoxCollider>().Size = new Vector3(2, 6, 2);
            }
            var air = s.Create("Airspace");
            // This trigger volume surrounds the whole course, so shuttles and rockets keep
            // overlapping it as well as the buildings they pass.
            var box = air.AddComponent<BoxCollider>();
            box.Size = new Vector3(500, 100, 500);
            box.IsTrigger = true;
            for (int i = 0; i < 30; i++)
            {
                var launcher = Rocket(s, null, new Vector3(-60 + 4 * i, 0, i % 5));
                // The toggled rocket has no parent, so it is not carried along by the shuttle that
                // switches it.
                launcher.AddComponent<Shuttle>().Rocket = Rocket(s, null, new Vector3(-50 + 4 * i, 1, 0));
            }
        });
        // These 300 frames let contact lists and other buffers reach their working size; the 600
        // measured next must then get by without growing them.
        t.Host.RunFrames(300);

        long before = GC.GetAllocatedBytesForCurrentThread();
        t.Host.RunFrames(600);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }
}
