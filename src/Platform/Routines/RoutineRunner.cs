using System.Collections;
using SkyRumble.Platform.Core;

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
        public float WaitLeft;
        public bool Dead;
        public bool Fresh = true;
    }

    private readonly List<Running> running = new();
    private long nextId = 1;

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

    internal void Resume(float dt)
    {
        int count = running.Count;
        for (int i = 0; i < count; i++)
        {
            var r = running[i];
            if (r.Dead) continue;
            if (r.Fresh)
            {
                // Started during this frame: its first wait counts from the next frame.
                r.Fresh = false;
                continue;
            }
            if (r.WaitLeft > 0f)
            {
                r.WaitLeft -= dt;
                if (r.WaitLeft > 0f) continue;
            }
            Step(r);
        }
        running.RemoveAll(r => r.Dead);
    }

    private static void Step(Running r)
    {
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
                    // Even a zero wait yields the frame, so a routine never spins.
                    r.WaitLeft = w.Seconds;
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
