/*
 * Checks how an Animator picks, advances and ends its clips. Each test builds a small scene in the
 * TestScene callback, keeps references to the components made there, fixes the frame time and runs
 * a set number of frames, so every expected value follows from frames × frame time. Triggers start
 * clips by name, tracks find their target by object name, and events reach a listener on the
 * animator's own object.
 */
using System.Numerics;
using SkyRumble.Platform.Animation;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Diagnostics;
using SkyRumble.Platform.Tests.Support;
using SkyRumble.Platform.UI;

namespace SkyRumble.Platform.Tests.Animation;

public class AnimatorTests
{
    private sealed class Listener : Component, IAnimationEventReceiver
    {
        public readonly List<string> Heard = new();
        /// <summary>
        /// The frame number is recorded with the name, so a test sees both when an event fired and
        /// whether it fired twice.
        /// </summary>
        public void OnAnimationEvent(string eventName) => Heard.Add(eventName + "@" + Runtime.Clock.FrameCount);
    }

    [Fact]
    public void A_trigger_plays_its_clip_drives_the_target_and_fires_events_as_they_pass()
    {
        Animator? animator = null;
        Listener? listener = null;
        RectTransform? label = null;
        using var t = new TestScene(s =>
        {
            var o = s.Create("Roll");
            animator = o.AddComponent<Animator>();
            listener = o.AddComponent<Listener>();
            var child = s.Create("Label", o);
            label = child.AddComponent<RectTransform>();
            animator.AddTrigger("Show", new AnimationClip("Show", 1f)
                .Track("Label", AnimProperty.UiAlpha, (0f, 0f, 0f), (1f, 1f, 0f))
                .Event(0.5f, "Halfway")
                .Event(1f, "OnFinished"));
        });
        t.Host.FrameTime = 0.1f;
        // The missing trigger logs an error, which has to be announced before the call that causes
        // it.
        t.ExpectError("no trigger \"Nothing\"");
        animator!.SetTrigger("Nothing");
        animator.SetTrigger("Show");
        Assert.Equal(0f, label!.Alpha);
        // Five frames of 0.1 s reach 0.5 s, the middle of the fade and the exact time of the first
        // event.
        t.Host.RunFrames(5);
        Assert.Equal(0.5f, label.Alpha, 3);
        Assert.Equal(new[] { "Halfway@5" }, listener!.Heard);
        // Eleven frames in all go one past the clip's end. The value holds at the last key, the
        // final event is heard only once, at frame 10, and the animator stops playing.
        t.Host.RunFrames(6);
        Assert.Equal(1f, label.Alpha, 3);
        Assert.Equal(new[] { "Halfway@5", "OnFinished@10" }, listener.Heard);
        Assert.False(animator.IsPlaying);
    }

    [Fact]
    public void A_trigger_the_animator_lacks_is_an_error_naming_the_object_and_the_trigger_and_stops_nothing()
    {
        Animator? animator = null;
        using var t = new TestScene(s =>
        {
            animator = s.Create("Plane").AddComponent<Animator>();
            animator.AddTrigger("RollLeft", new AnimationClip("RollLeft", 1f)
                .Track("", AnimProperty.LocalPosition, (0f, Vector4.Zero), (1f, new Vector4(10, 0, 0, 0))));
        });
        t.Host.FrameTime = 0.25f;
        t.ExpectError("Animator on Plane has no trigger \"Shake\"");
        animator!.SetTrigger("RollLeft");
        t.Host.RunFrames(2);

        // Half the clip has played by now. The failed trigger must leave it running, so one more
        // frame brings it to 0.75 s and x to 7.5.
        animator.SetTrigger("Shake");

        Assert.Equal(new[] { "Animator on Plane has no trigger \"Shake\"" },
            t.Log.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message));
        Assert.Equal("RollLeft", animator.Current?.Name);
        t.Host.RunFrames(1);
        Assert.Equal(7.5f, animator.Owner.Transform.LocalPosition.X, 3);
    }

    [Fact]
    public void A_track_whose_target_is_named_only_after_the_first_play_finds_it_on_the_next()
    {
        Animator? animator = null;
        SceneObject? part = null;
        using var t = new TestScene(s =>
        {
            var o = s.Create("Plane");
            part = s.Create("Part", o);
            animator = o.AddComponent<Animator>().AddTrigger("Shake", new AnimationClip("Shake", 0.5f)
                .Track("Model", AnimProperty.LocalPosition, (0f, Vector4.Zero), (0.5f, new Vector4(0, 4, 0, 0))));
        });
        t.Host.FrameTime = 0.25f;
        animator!.SetTrigger("Shake");
        // The clip runs out after 0.5 s with no child called Model, so the track moves nothing and
        // raises no failure.
        t.Host.RunFrames(3);
        Assert.Equal(Vector3.Zero, part!.Transform.LocalPosition);

        part.Name = "Model";
        // The target has to be looked up again on this play; a remembered miss would leave the
        // part still. One frame is half of the clip, so y is half of 4.
        animator.SetTrigger("Shake");
        t.Host.RunFrames(1);

        Assert.Equal(2f, part.Transform.LocalPosition.Y, 3);
    }

    [Fact]
    public void A_looping_default_clip_starts_when_enabled_and_wraps()
    {
        Animator? animator = null;
        using var t = new TestScene(s =>
        {
            var o = s.Create("Plane");
            animator = o.AddComponent<Animator>();
            animator.DefaultClip = new AnimationClip("Bob", 1f, loop: true)
                .Track("", AnimProperty.LocalPosition, (0f, new Vector4(0, 0, 0, 0)), (1f, new Vector4(0, 10, 0, 0)));
        });
        t.Host.FrameTime = 0.25f;
        // No trigger is set: the default clip starts by itself. Five frames make 1.25 s, which
        // wraps to 0.25 s of a one-second loop and gives y = 2.5.
        t.Host.RunFrames(5);
        Assert.Equal(2.5f, animator!.Owner.Transform.LocalPosition.Y, 3);
    }
}
