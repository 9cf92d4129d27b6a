/*
 * Drives a scene through its life and checks which callbacks a component receives, in what order
 * and at which moment. Objects are made in the delegate given to TestScene, which runs before the
 * scene goes live, so switching something off there happens before anything has woken. The tests
 * then run frames through the host, or call the runtime directly to look at one moment of a frame,
 * and compare the list that Recorder filled. The reparenting test needs no recorder and looks at
 * transforms and the scene's root list instead.
 */
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Tests.Support;

namespace SkyRumble.Platform.Tests.Core;

public class LifecycleTests
{
    private sealed class Recorder : Component
    {
        /// <summary>
        /// Holds the callbacks in the order they came. Tests compare the whole list, so a repeated
        /// or extra call fails them, or clear it to watch only what comes later.
        /// </summary>
        public readonly List<string> Calls = new();
        protected internal override void Awake() => Calls.Add("Awake");
        protected internal override void OnEnable() => Calls.Add("OnEnable");
        protected internal override void Start() => Calls.Add("Start");
        protected internal override void Update() => Calls.Add("Update");
        protected internal override void LateUpdate() => Calls.Add("LateUpdate");
        protected internal override void OnDisable() => Calls.Add("OnDisable");
        protected internal override void OnDestroy() => Calls.Add("OnDestroy");
        protected internal override void OnApplicationQuit() => Calls.Add("OnApplicationQuit");
    }

    [Fact]
    public void Components_wake_when_the_scene_goes_live_and_start_before_their_first_update()
    {
        Recorder? r = null;
        var t = new TestScene(s => r = s.Create("A").AddComponent<Recorder>());
        Assert.Equal(new[] { "Awake", "OnEnable" }, r!.Calls);
        t.Host.RunFrame();
        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "Update", "LateUpdate" }, r.Calls);
    }

    [Fact]
    public void An_object_built_inactive_wakes_only_when_shown_and_its_children_follow_it()
    {
        Recorder? child = null;
        SceneObject? parent = null;
        var t = new TestScene(s =>
        {
            parent = s.Create("Parent");
            child = s.Create("Child", parent).AddComponent<Recorder>();
            // The parent is switched off while the scene is still being built and after the child
            // got its component, so the child has had no Awake when the scene goes live.
            parent.SetActive(false);
        });
        t.Host.RunFrames(2);
        Assert.Empty(child!.Calls);
        Assert.False(child.Owner.ActiveInHierarchy);

        parent!.SetActive(true);
        // One frame is enough for all five calls. As the full list is compared, this also shows
        // that Awake did not run earlier.
        t.Host.RunFrame();
        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "Update", "LateUpdate" }, child.Calls);

        parent.SetActive(false);
        // No frame runs in between, so OnDisable has to come from within SetActive itself.
        Assert.Equal("OnDisable", child.Calls[^1]);
    }

    [Fact]
    public void Destroy_waits_for_the_end_of_the_frame_and_takes_the_children()
    {
        Recorder? child = null;
        SceneObject? parent = null;
        var t = new TestScene(s =>
        {
            parent = s.Create("Parent");
            child = s.Create("Child", parent).AddComponent<Recorder>();
        });
        t.Host.RunFrame();
        t.Scene.Destroy(parent!);
        Assert.False(parent!.IsDestroyed);
        // Ending the frame by hand separates the request from its effect: the object is still
        // whole after Destroy and gone after this call.
        t.Runtime.EndFrame();
        Assert.True(parent.IsDestroyed);
        Assert.True(child!.Owner.IsDestroyed);
        Assert.Equal(new[] { "OnDisable", "OnDestroy" }, child.Calls.TakeLast(2));
        Assert.Null(t.Scene.Find("Parent"));
        // Emptied so that the next frame would show any Update still sent to the destroyed child.
        child.Calls.Clear();
        t.Host.RunFrame();
        Assert.Empty(child.Calls);
    }

    [Fact]
    public void Reparenting_keeps_the_world_pose_and_refuses_cycles()
    {
        SceneObject? a = null, b = null;
        var t = new TestScene(s =>
        {
            a = s.Create("A");
            a.Transform.LocalPosition = new System.Numerics.Vector3(10, 0, 0);
            // The quarter turn makes the test tell: B lies (0, 0, 5) from A in the world, which is
            // (-5, 0, 0) in A's turned space, so simply keeping or subtracting positions would put
            // B in the wrong place.
            a.Transform.LocalRotation = SkyRumble.Platform.Math.MathX.Euler(0, 90, 0);
            b = s.Create("B");
            b.Transform.LocalPosition = new System.Numerics.Vector3(10, 0, 5);
        });
        b!.Transform.SetParent(a!.Transform);
        Assert.True(System.Numerics.Vector3.Distance(new(10, 0, 5), b.Transform.Position) < 1e-4f);
        Assert.DoesNotContain(b, t.Scene.Roots);
        // B already hangs under A, so this would close a loop with no root above it.
        Assert.Throws<InvalidOperationException>(() => a.Transform.SetParent(b.Transform));
        b.Transform.SetParent(null);
        Assert.Contains(b, t.Scene.Roots);
    }

    [Fact]
    public void Closing_the_app_is_told_to_what_is_live_on_screen_and_not_to_what_is_hidden()
    {
        Recorder? shown = null, hidden = null;
        var t = new TestScene(s =>
        {
            shown = s.Create("Shown").AddComponent<Recorder>();
            hidden = s.Create("Hidden").AddComponent<Recorder>();
            hidden.Owner.SetActive(false);
        });
        t.Runtime.NotifyQuitting();
        // Quitting is announced without running a frame, so the message does not depend on Start
        // or Update having come first.
        Assert.Equal("OnApplicationQuit", shown!.Calls[^1]);
        Assert.DoesNotContain("OnApplicationQuit", hidden!.Calls);
    }
}
