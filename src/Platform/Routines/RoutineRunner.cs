using System.Collections;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Timing;

namespace SkyRumble.Platform.Routines;

/// <summary>
/// Timed routines on the main thread. A routine runs to its first yield when started, then resumes once per frame
/// (or after its wait), and dies with its owner when the owner is disabled or destroyed. A delayed call is the
/// simplest routine, a wait and then one call, and costs nothing to start once its delegate is made. Finished
/// entries are kept for the next start, so a steady game starts routines without making new ones.
/// </summary>
public sealed class RoutineRunner
{
    private sealed class Running
    {
        public long Id;
        public Component Owner = null!;
        public readonly Stack<IEnumerator> Stack = new();
        public Action? Call;
        public double ResumeAt;
        public long YieldFrame;
        public bool Dead;
    }

    private readonly List<Running> running = new();
    private readonly Stack<Running> finished = new();
    private readonly FrameClock clock;
    private long nextId = 1;

    /// <summary>Entries the scene asked to have waiting (see <see cref="Reserve"/>).</summary>
    private int reserved;

    internal RoutineRunner(FrameClock clock) => this.clock = clock;

    public int Count => running.Count;

    internal RoutineHandle Start(Component owner, IEnumerator routine)
    {
        var r = Enter(owner);
        r.Stack.Push(routine);
        Step(r);
        return new RoutineHandle(r.Id);
    }

    /// <summary>As a routine that waits <paramref name="seconds"/> and then calls <paramref name="call"/> once.</summary>
    internal RoutineHandle StartDelayed(Component owner, float seconds, Action call)
    {
        var r = Enter(owner);
        r.Call = call;
        r.YieldFrame = clock.FrameCount;
        r.ResumeAt = clock.Time + seconds;
        return new RoutineHandle(r.Id);
    }

    /// <summary>
    /// Makes, now, entries for <paramref name="count"/> more routines that may run at once later (a pool's projectiles
    /// each wait to be parked), so starting them in a match makes nothing. Asks add up until the scene unloads;
    /// entries already waiting count towards them.
    /// </summary>
    public void Reserve(int count)
    {
        reserved += count;
        while (finished.Count < reserved) finished.Push(new Running());
        running.EnsureCapacity(running.Count + finished.Count);
    }

    private Running Enter(Component owner)
    {
        var r = finished.Count > 0 ? finished.Pop() : new Running();
        r.Id = nextId++;
        r.Owner = owner;
        owner.HadRoutine = true;
        r.Dead = false;
        running.Add(r);
        return r;
    }

    internal void Stop(RoutineHandle handle)
    {
        foreach (var r in running)
            if (r.Id == handle.Id) r.Dead = true;
    }

    internal void StopAll(Component owner)
    {
        if (!owner.HadRoutine) return;
        foreach (var r in running)
            if (r.Owner == owner) r.Dead = true;
    }

    public bool IsRunning(RoutineHandle handle)
    {
        foreach (var r in running)
            if (r.Id == handle.Id && !r.Dead) return true;
        return false;
    }

    internal void Clear()
    {
        foreach (var r in running) Recycle(r);
        running.Clear();
        reserved = 0;
    }

    private void Recycle(Running r)
    {
        r.Owner = null!;
        r.Stack.Clear();
        r.Call = null;
        finished.Push(r);
    }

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
        SweepDead();
    }

    /// <summary>Drops dead entries in place, keeping the order of the living, and keeps the dead for reuse.</summary>
    private void SweepDead()
    {
        int kept = 0;
        for (int i = 0; i < running.Count; i++)
        {
            var r = running[i];
            if (r.Dead) Recycle(r);
            else running[kept++] = r;
        }
        running.RemoveRange(kept, running.Count - kept);
    }

    private void Step(Running r)
    {
        if (r.Call != null)
        {
            r.Dead = true;
            r.Call();
            return;
        }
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
