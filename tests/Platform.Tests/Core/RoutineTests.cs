/*
 * Checks when routines and delayed calls resume, and what ends them early. Make builds a scene
 * with one Host component and a fixed frame time, so that waits in seconds turn into known frame
 * numbers. Host's routines write to its Log, some with the frame count, and the tests compare that
 * log after running a set number of frames. The last test also measures memory, to hold starting a
 * delayed call to no allocation.
 */
using System.Collections;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Routines;
using SkyRumble.Platform.Tests.Support;

namespace SkyRumble.Platform.Tests.Core;

public class RoutineTests
{
    private sealed class Host : Component
    {
        public readonly List<string> Log = new();

        public IEnumerator Waits(float seconds, string name)
        {
            Log.Add(name + ":begin");
            yield return Wait.Seconds(seconds);
            Log.Add(name + ":end@" + Runtime.Clock.FrameCount);
        }

        public IEnumerator Outer()
        {
            Log.Add("outer");
            // Yielding another enumerator runs it as a nested routine, and this one goes on only
            // after that has ended.
            yield return Waits(0.1f, "inner");
            Log.Add("outer:after");
        }

        public void Called() => Log.Add("called@" + Runtime.Clock.FrameCount);

        public IEnumerator EveryFrame()
        {
            // Has no end of its own, so it stops only by its handle or with its owner.
            while (true)
            {
                Log.Add("tick");
                yield return Wait.Frame;
            }
        }
    }

    private static (TestScene, Host) Make()
    {
        Host? h = null;
        var t = new TestScene(s => h = s.Create("H").AddComponent<Host>());
        // At 0.05 s a frame, a wait of 0.1 s ends in frame 2 and one of 0.2 s in frame 4.
        t.Host.FrameTime = 0.05f;
        return (t, h!);
    }

    [Fact]
    public void A_routine_runs_to_its_first_wait_at_once_and_resumes_when_the_time_has_passed()
    {
        var (t, h) = Make();
        h.StartRoutine(h.Waits(0.2f, "a"));
        Assert.Equal(new[] { "a:begin" }, h.Log);
        t.Host.RunFrames(3);
        // Three frames make 0.15 s, short of the 0.2 s asked for, so only the begin entry is
        // there.
        Assert.Single(h.Log);
        t.Host.RunFrame();
        Assert.Equal("a:end@4", h.Log[^1]);
    }

    [Fact]
    public void Nested_routines_finish_before_their_caller_goes_on()
    {
        var (t, h) = Make();
        h.StartRoutine(h.Outer());
        t.Host.RunFrames(3);
        Assert.Equal(new[] { "outer", "inner:begin", "inner:end@2", "outer:after" }, h.Log);
    }

    [Fact]
    public void A_stopped_routine_and_the_routines_of_a_disabled_owner_never_resume()
    {
        var (t, h) = Make();
        var handle = h.StartRoutine(h.EveryFrame());
        t.Host.RunFrames(2);
        h.StopRoutine(handle);
        t.Host.RunFrames(2);
        // One tick comes at once from StartRoutine and one from each of the two frames before the
        // stop, which makes 3. The two frames after it add none.
        Assert.Equal(3, h.Log.Count);

        h.Log.Clear();
        h.StartRoutine(h.EveryFrame());
        h.Owner.SetActive(false);
        t.Host.RunFrames(2);
        // The one tick was written inside StartRoutine, before the owner was switched off.
        Assert.Single(h.Log);
        Assert.False(t.Runtime.Routines.IsRunning(handle));
    }

    [Fact]
    public void A_delayed_call_acts_in_the_frame_a_routine_with_the_same_wait_ends_and_dies_the_same_ways()
    {
        var (t, h) = Make();
        h.StartRoutine(h.Waits(0.2f, "a"));
        h.CallAfter(0.2f, h.Called);
        t.Host.RunFrames(4);
        // Both waits end in frame 4, and the one started first acts first.
        Assert.Equal(new[] { "a:begin", "a:end@4", "called@4" }, h.Log);

        h.Log.Clear();
        var stopped = h.CallAfter(0.05f, h.Called);
        // One call is cancelled by its handle and the next by switching off its owner. Two frames
        // cover the 0.05 s wait, so either would have shown in the log.
        h.StopRoutine(stopped);
        h.CallAfter(0.05f, h.Called);
        h.Owner.SetActive(false);
        t.Host.RunFrames(2);
        Assert.Empty(h.Log);
    }

    [Fact]
    public void A_reused_entry_is_a_new_routine_an_old_handle_cannot_stop_and_starting_one_makes_nothing()
    {
        var (t, h) = Make();
        // Turning the method into a delegate allocates, so it is done once here, outside the
        // measured stretch.
        Action call = h.Called;
        t.Runtime.Routines.Reserve(4);
        var old = h.CallAfter(0.05f, call);
        // The first call fires in frame 1, which frees its entry for the measured call to use
        // again.
        t.Host.RunFrames(2);

        long before = GC.GetAllocatedBytesForCurrentThread();
        var again = h.CallAfter(0.05f, call);
        long made = GC.GetAllocatedBytesForCurrentThread() - before;
        // The old handle must miss the new call, which still fires in frame 3.
        h.StopRoutine(old);
        t.Host.RunFrames(2);

        Assert.Equal(0, made);
        Assert.NotEqual(old, again);
        Assert.Equal(new[] { "called@1", "called@3" }, h.Log);
    }
}
