using System.Numerics;
using SkyRumble.Platform.Animation;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Tests.Support;
using SkyRumble.Platform.UI;

namespace SkyRumble.Platform.Tests.Animation;

public class AnimatorTests
{
    private sealed class Listener : Component, IAnimationEventReceiver
    {
        public readonly List<string> Heard = new();
        public void OnAnimationEvent(string eventName) => Heard.Add(eventName + "@" + Runtime.Clock.FrameCount);
    }

    [Fact]
    public void A_trigger_plays_its_clip_drives_the_target_and_fires_events_as_they_pass()
    {
        Animator? animator = null;
        Listener? listener = null;
        RectTransform? label = null;
        var t = new TestScene(s =>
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
        animator!.SetTrigger("Nothing");
        animator.SetTrigger("Show");
        Assert.Equal(0f, label!.Alpha);
        t.Host.RunFrames(5);
        Assert.Equal(0.5f, label.Alpha, 3);
        Assert.Equal(new[] { "Halfway@5" }, listener!.Heard);
        t.Host.RunFrames(6);
        Assert.Equal(1f, label.Alpha, 3);
        Assert.Equal(new[] { "Halfway@5", "OnFinished@10" }, listener.Heard);
        Assert.False(animator.IsPlaying);
    }

    [Fact]
    public void A_looping_default_clip_starts_when_enabled_and_wraps()
    {
        Animator? animator = null;
        var t = new TestScene(s =>
        {
            var o = s.Create("Plane");
            animator = o.AddComponent<Animator>();
            animator.DefaultClip = new AnimationClip("Bob", 1f, loop: true)
                .Track("", AnimProperty.LocalPosition, (0f, new Vector4(0, 0, 0, 0)), (1f, new Vector4(0, 10, 0, 0)));
        });
        t.Host.FrameTime = 0.25f;
        t.Host.RunFrames(5);
        Assert.Equal(2.5f, animator!.Owner.Transform.LocalPosition.Y, 3);
    }
}
