using System.Collections;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Timing;

namespace SkyRumble.Platform.Routines;

/// <summary>
/// Timed routines on the main thread. A routine runs to its first yield when started, then resumes once per frame
/// (or after its wait), and dies with its owner when the owner is disabled or destroyed.
/// </summary>
public sealed class RoutineRunner
{
    private sealed class Running
    {
        public long Id;
        public Component Owner = null!;
        public readonly Stack<IEnumerator> Stack = new();
        public double ResumeAt;
        public long YieldFrame;
        public bool Dead;
    }

    private readonly List<Running> running = new();
    private readonly FrameClock clock;
    private long nextId = 1;

    internal RoutineRunner(FrameClock clock) => this.clock = clock;

    public int Count => running.Count;

    internal RoutineHandle Start(Component owner, IEnumerator routine)
    {
        var r = new Running { Id = nextId++, Owner = owner };
        r.Stack.Push(routine);
        running.Add(r);
        Step(r);
        return new RoutineHandle(r.Id);
    }

    internal void Stop(RoutineHandle handle)
    {
        foreach (var r in running)
            if (r.Id == handle.Id) r.Dead = true;
    }

    internal void StopAll(Component owner)
    {
        foreach (var r in running)
            if (r.Owner == owner) r.Dead = true;
    }

    public bool IsRunning(RoutineHandle handle)
    {
        foreach (var r in running)
            if (r.Id == handle.Id && !r.Dead) return true;
        return false;
    }

    internal void Clear() => running.Clear();

    internal void Resume()
    {
        int count = running.Count;
        for (int i = 0; i < count; i++)
        {
            var r = running[i];
            if (r.Dead) continue;
            // A routine never resumes in the frame it yielded in, and a wait ends once its time has come.
            if (clock.FrameCount <= r.YieldFrame || clock.Time < r.ResumeAt - 1e-6) continue;
            Step(r);
        }
        running.RemoveAll(r => r.Dead);
    }

    private void Step(Running r)
    {
        r.YieldFrame = clock.FrameCount;
        r.ResumeAt = 0;
        while (!r.Dead && r.Stack.Count > 0)
        {
            var top = r.Stack.Peek();
            if (!top.MoveNext())
            {
                r.Stack.Pop();
                continue;
            }
            switch (top.Current)
            {
                case null:
                    return;
                case WaitSeconds w:
                    r.ResumeAt = clock.Time + w.Seconds;
                    return;
                case IEnumerator nested:
                    r.Stack.Push(nested);
                    continue;
                default:
                    return;
            }
        }
        r.Dead = true;
    }
}
