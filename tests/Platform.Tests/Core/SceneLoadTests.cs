/*
 * Follows a switch from one scene to another, both loaded in the background and asked for
 * directly. Register ties a build index to a name and a build delegate. A load request then only
 * marks the switch as pending, and the running frame tears down the old scene and builds the new
 * one. The tests read SwitchPending, the operation's progress and the active scene on both sides
 * of that frame.
 */
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Tests.Support;

namespace SkyRumble.Platform.Tests.Core;

public class SceneLoadTests
{
    [Fact]
    public void A_background_load_climbs_to_09_and_waits_for_activation()
    {
        var t = new TestScene(s => s.Create("First"));
        TestScene.Register(t.Runtime, 1, "Second", s => s.Create("Second"));
        t.Runtime.Scenes.SimulatedLoadSeconds = 1f;
        var op = t.Runtime.Scenes.LoadSceneAsync(1);
        t.Host.FrameTime = 0.1f;
        t.Host.RunFrames(6);
        // Six frames of 0.1 s are a little over half of the simulated second. The range leaves
        // room for how the first frame is counted.
        Assert.InRange(op.Progress, 0.4f, 0.5f);
        t.Host.RunFrames(10);
        // Sixteen frames are well past the simulated second, so progress is now held at 0.9 by the
        // missing permission and not by time.
        Assert.Equal(0.9f, op.Progress);
        Assert.Equal("Test", t.Scene.Name);
        Assert.False(op.IsDone);
        Assert.False(t.Runtime.Scenes.SwitchPending);

        op.AllowSceneActivation = true;
        // Giving permission makes the switch pending at once, but the scene itself changes only in
        // the next frame.
        Assert.True(t.Runtime.Scenes.SwitchPending);
        t.Host.RunFrame();
        Assert.False(t.Runtime.Scenes.SwitchPending);
        Assert.True(op.IsDone);
        Assert.Equal(1f, op.Progress);
        Assert.Equal("Second", t.Scene.Name);
        Assert.NotNull(t.Scene.Find("Second"));
    }

    [Fact]
    public void A_scene_asked_for_is_pending_until_the_frame_ends()
    {
        var t = new TestScene(s => s.Create("First"));
        TestScene.Register(t.Runtime, 1, "Second", s => s.Create("Second"));
        Assert.False(t.Runtime.Scenes.SwitchPending);

        t.Runtime.Scenes.LoadScene(1);
        Assert.True(t.Runtime.Scenes.SwitchPending);
        t.Host.RunFrame();
        Assert.False(t.Runtime.Scenes.SwitchPending);
        Assert.Equal("Second", t.Scene.Name);
    }

    private sealed class Farewell : Component
    {
        /// <summary>
        /// Can still be read after the component is destroyed, because the test keeps its own
        /// reference.
        /// </summary>
        public bool Said;
        protected internal override void OnDestroy() => Said = true;
    }

    [Fact]
    public void The_old_scene_is_gone_before_the_next_one_is_built_and_holds_on_to_nothing()
    {
        var t = new TestScene(s => s.Create("First").AddComponent<Farewell>());
        var old = t.Scene;
        var farewell = old.FindComponent<Farewell>()!;
        bool saidBeforeBuild = false;
        // Starts as the old scene, not null, so the null check below can pass only if the build
        // delegate ran and found no active scene.
        Scene? activeDuringBuild = old;
        TestScene.Register(t.Runtime, 1, "Second", s =>
        {
            saidBeforeBuild = farewell.Said;
            activeDuringBuild = t.Runtime.Scenes.ActiveScene;
            s.Create("Second");
        });

        t.Runtime.Scenes.LoadScene(1);
        t.Host.RunFrame();

        Assert.True(saidBeforeBuild);
        Assert.Null(activeDuringBuild);
        Assert.True(farewell.Owner.IsDestroyed);
        // The old scene is still referenced here, so its index and its roots must have been
        // emptied, not just dropped.
        Assert.Null(old.FindComponent<Farewell>());
        Assert.Empty(old.Roots);
        Assert.Equal("Second", t.Scene.Name);
    }

    [Fact]
    public void An_unknown_build_index_is_refused_with_its_number()
    {
        var t = new TestScene(s => { });
        var e = Assert.Throws<ArgumentOutOfRangeException>(() => t.Runtime.Scenes.LoadScene(7));
        Assert.Contains("7", e.Message);
    }
}
