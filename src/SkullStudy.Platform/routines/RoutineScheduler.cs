/*
 * Drives iterator-based routines by keeping each waiting one in one of two lists, for the frame
 * phase or the end-of-frame phase. Start and RunPhase both hand a routine to Advance, which steps
 * it until it yields a wait and files it in the matching list, or until it completes, fails or is
 * stopped. A routine being advanced is in neither list, so its state alone tells whether it may be
 * filed again.
 */
using System.Collections;

namespace SkullStudy.Platform;

/// <summary>
/// Runs timed routines. A new routine runs at once up to its first wait; afterwards it resumes in the routine phase
/// of a later frame (next frame, seconds, conditions, web requests, other routines) or after drawing (end of frame).
/// </summary>
public sealed class RoutineScheduler
{
    private readonly Engine engine;
    private readonly List<Routine> frameWaiters = new();
    private readonly List<Routine> endOfFrameWaiters = new();
    private Routine[] scratch = new Routine[16];

    internal RoutineScheduler(Engine engine) => this.engine = engine;

    public int Count => frameWaiters.Count + endOfFrameWaiters.Count;

    public Routine Start(Component owner, IEnumerator body)
    {
        var r = new Routine(owner, body);
        Advance(r);
        return r;
    }

    public void Stop(Routine r)
    {
        if (r.state != RoutineState.Running) return;
        r.state = RoutineState.Stopped;
        frameWaiters.Remove(r);
        endOfFrameWaiters.Remove(r);
    }

    public void StopAll(Component owner)
    {
        StopWhere(frameWaiters, owner);
        StopWhere(endOfFrameWaiters, owner);
    }

    private static void StopWhere(List<Routine> list, Component owner)
    {
        // Walks backwards so that RemoveAt does not shift entries still to be visited.
        for (int i = list.Count - 1; i >= 0; i--)
        {
            if (list[i].owner != owner) continue;
            list[i].state = RoutineState.Stopped;
            list.RemoveAt(i);
        }
    }

    /// <summary>The routine phase: resumes every routine whose frame wait is over.</summary>
    internal void RunFramePhase() => RunPhase(frameWaiters, endOfFramePhase: false);

    /// <summary>After drawing: resumes the routines that waited for the end of the frame.</summary>
    internal void RunEndOfFramePhase() => RunPhase(endOfFrameWaiters, endOfFramePhase: true);

    private void RunPhase(List<Routine> list, bool endOfFramePhase)
    {
        int n = list.Count;
        if (n == 0) return;
        if (scratch.Length < n) scratch = new Routine[Math.Max(n, scratch.Length * 2)];
        // Works on a snapshot, since resumed routines may start, stop or refile others and so
        // change the list; additions wait for a later pass.
        list.CopyTo(scratch);
        long frame = engine.Time.frameCount;
        double now = engine.Time.time;
        for (int i = 0; i < n; i++)
        {
            var r = scratch[i];
            scratch[i] = null!;
            // An earlier routine in this pass may have stopped this one after the snapshot was
            // taken.
            if (r.state != RoutineState.Running) continue;
            if (!endOfFramePhase && !Ready(r, frame, now)) continue;
            // A wait made in frame 7 before the end-of-frame phase stores 6 and passes here in
            // frame 7; one made during that phase stores 7 and passes in frame 8.
            if (endOfFramePhase && r.resumeAfterFrame >= frame) continue;
            // Must come before Advance, which may add the routine to the same list again.
            list.Remove(r);
            Advance(r);
        }
    }

    private static bool Ready(Routine r, long frame, double now)
    {
        switch (r.waitingOn)
        {
            case null:
                return frame > r.resumeAfterFrame;
            case WaitForSeconds:
                // The small tolerance keeps rounding in the summed time from costing an extra
                // frame.
                return now >= r.resumeAtTime - 1e-9;
            case IYieldCondition c:
                return !c.KeepWaiting;
            case Routine inner:
                // A stopped or failed inner routine counts as done too, so the waiter goes on.
                return inner.isDone;
            default:
                // Any other yielded object waits like null, until the next frame.
                return frame > r.resumeAfterFrame;
        }
    }

    /// <summary>Runs the routine until it waits again, and files it under the wait it asked for.</summary>
    private void Advance(Routine r)
    {
        var owner = r.owner;
        var previous = Engine.Current;
        Engine.Current = engine;
        try
        {
            while (r.stack.Count > 0)
            {
                if (r.state != RoutineState.Running) return;
                var top = r.stack.Peek();
                bool more;
                try
                {
                    more = top.MoveNext();
                }
                catch (Exception ex)
                {
                    // An exception in a nested iterator ends the whole routine here without
                    // passing through its parent iterators; it is logged and not rethrown, so the
                    // other routines still run.
                    r.state = RoutineState.Failed;
                    engine.Log.Write($"{owner.GetType().Name} : routine : {ex.GetType().Name}: {ex.Message}");
                    return;
                }
                // The step may have stopped its own routine; returning here keeps it from being
                // filed again.
                if (r.state != RoutineState.Running) return;
                if (!more)
                {
                    r.stack.Pop();
                    continue;
                }
                object? wait = top.Current;
                if (wait is IEnumerator nested)
                {
                    // A nested iterator starts at once, and when it ends the one below it
                    // continues in the same call, with no frame lost.
                    r.stack.Push(nested);
                    continue;
                }
                r.waitingOn = wait;
                r.resumeAfterFrame = engine.Time.frameCount;
                if (wait is WaitForSeconds ws) r.resumeAtTime = engine.Time.time + ws.seconds;
                if (wait is WaitForEndOfFrame)
                {
                    // A wait asked for before this frame's end-of-frame phase resumes in it.
                    r.resumeAfterFrame = engine.InEndOfFramePhase ? engine.Time.frameCount : engine.Time.frameCount - 1;
                    endOfFrameWaiters.Add(r);
                }
                else
                {
                    frameWaiters.Add(r);
                }
                return;
            }
            r.state = RoutineState.Completed;
        }
        finally
        {
            Engine.Current = previous;
        }
    }

    internal void Clear()
    {
        // The state is set as well as the lists cleared, so that isDone turns true and a pass
        // under way skips these routines in its snapshot.
        foreach (var r in frameWaiters) r.state = RoutineState.Stopped;
        foreach (var r in endOfFrameWaiters) r.state = RoutineState.Stopped;
        frameWaiters.Clear();
        endOfFrameWaiters.Clear();
    }
}
