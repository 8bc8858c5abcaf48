/*
 * Drives coroutine-style routines: each Routine holds a stack of enumerators, and this class
 * decides when the top one moves next. Start runs a body at once up to its first wait. After that,
 * ResumeFrame, ResumeFixed and ResumeEndOfFrame each walk the shared list and hand the routines
 * that are due to Advance, which steps them until SetWait records a new wait. Stopping only marks
 * a routine as finished; the entry leaves the list when the outermost pass ends, so indices stay
 * valid while user code starts or stops routines mid-walk.
 */
using System.Collections;

namespace Quorvel.Engine.Core;

/// <summary>Steps every running routine at its point of the frame.</summary>
public sealed class RoutineRunner
{
    private readonly Host host;
    private readonly List<Routine> routines = new();
    /// <summary>
    /// Depth of Resume passes in progress. Only the pass that brings it back to 0 may remove
    /// entries, since an outer pass still indexes the list.
    /// </summary>
    private int walking;
    private bool hasFinished;

    internal RoutineRunner(Host host) { this.host = host; }

    /// <summary>
    /// Includes finished routines that the next sweep has not yet removed.
    /// </summary>
    public int Count => routines.Count;

    internal Routine Start(Behaviour owner, IEnumerator body)
    {
        var routine = new Routine(owner, body);
        routines.Add(routine);
        (owner.OwnRoutines ??= new List<Routine>(1)).Add(routine);
        // Runs after both lists hold the routine, so the body can already be stopped through its
        // owner during this first step. A body without a wait comes back finished.
        Advance(routine);
        return routine;
    }

    internal void Stop(Routine? routine)
    {
        if (routine is null || routine.Finished) return;
        routine.Finished = true;
        hasFinished = true;
        routine.Owner.OwnRoutines?.Remove(routine);
    }

    internal void Stop(Behaviour owner, IEnumerator body)
    {
        var own = owner.OwnRoutines;
        if (own is null) return;
        // Goes backwards because Stop removes the entry from this same list. A match anywhere in
        // the stack, even a nested enumerator, ends the whole routine.
        for (int i = own.Count - 1; i >= 0; i--)
            if (i < own.Count && own[i].Stack.Contains(body)) Stop(own[i]);
    }

    internal void StopAll(Behaviour owner)
    {
        var own = owner.OwnRoutines;
        if (own is null) return;
        for (int i = own.Count - 1; i >= 0; i--)
            if (i < own.Count) Stop(own[i]);
    }

    /// <summary>Resumes routines waiting on a frame, on seconds or on a condition (after the update callbacks).</summary>
    internal void ResumeFrame() => Resume(static (r, h) => r.Wait switch
    {
        RoutineWait.Frame => h.Time.FrameCount >= r.WakeFrame,
        RoutineWait.ScaledTime => h.Time.FrameCount >= r.WakeFrame && h.Time.Time >= r.WakeTime,
        RoutineWait.RealTime => h.Time.FrameCount >= r.WakeFrame && h.Time.RealtimeSinceStartup >= r.WakeTime,
        RoutineWait.Condition => h.Time.FrameCount >= r.WakeFrame && !r.WaitOn!.KeepWaiting,
        _ => false,
    });

    /// <summary>
    /// No WakeFrame test here, so a routine that waits on fixed steps again can resume in several
    /// passes within one frame.
    /// </summary>
    internal void ResumeFixed() => Resume(static (r, _) => r.Wait == RoutineWait.FixedStep);

    internal void ResumeEndOfFrame() => Resume(static (r, _) => r.Wait == RoutineWait.EndOfFrame);

    private void Resume(Func<Routine, Host, bool> due)
    {
        walking++;
        int count = routines.Count; // routines started during this pass wait for the next one
        for (int i = 0; i < count; i++)
        {
            var r = routines[i];
            if (!r.Finished && due(r, host)) Advance(r);
        }
        if (--walking == 0 && hasFinished)
        {
            routines.RemoveAll(static r => r.Finished);
            hasFinished = false;
        }
    }

    private void Advance(Routine r)
    {
        while (!r.Finished)
        {
            // Checked before every step, since the previous step may have ended the owner.
            if (!r.Owner.IsAlive()) { Stop(r); return; }
            var top = r.Stack.Peek();
            bool moved;
            long start = AllocationProbe.Active?.Begin() ?? 0;
            try { moved = top.MoveNext(); }
            catch (Exception e)
            {
                // An exception in a nested enumerator ends the whole routine; its parents on the
                // stack do not resume.
                host.ReportException(e, $"routine of {r.Owner.GetType().Name} on {r.Owner.Name}");
                Stop(r);
                return;
            }
            finally { AllocationProbe.Active?.End(r.Owner.GetType(), "routine", start); }
            if (r.Finished) return; // stopped itself
            if (!moved)
            {
                r.Stack.Pop();
                if (r.Stack.Count == 0) { Stop(r); return; }
                continue; // the parent goes on at once
            }
            if (SetWait(r, top.Current)) return;
        }
    }

    /// <summary>Records what the routine waits on; false when it should go on at once (a nested routine).</summary>
    private bool SetWait(Routine r, object? yielded)
    {
        var time = host.Time;
        // Frame, time and condition waits resume in the next frame at the earliest: a zero-second
        // wait set in frame 10 is due in frame 11.
        r.WakeFrame = time.FrameCount + 1;
        r.WaitOn = null;
        switch (yielded)
        {
            case null:
                r.Wait = RoutineWait.Frame;
                return true;
            case WaitSeconds s:
                r.Wait = RoutineWait.ScaledTime;
                r.WakeTime = time.Time + s.Seconds;
                return true;
            case WaitRealSeconds s:
                r.Wait = RoutineWait.RealTime;
                r.WakeTime = time.RealtimeSinceStartup + s.Seconds;
                return true;
            case WaitFixedStep:
                r.Wait = RoutineWait.FixedStep;
                return true;
            case WaitEndOfFrame:
                r.Wait = RoutineWait.EndOfFrame;
                return true;
            case IEnumerator nested:
                r.Stack.Push(nested);
                return false;
            case IWait wait:
                // Yielding a Routine that no longer keeps waiting costs no frame. Other waits
                // already satisfied still take one, as their condition is first polled in the next
                // frame.
                if (!wait.KeepWaiting && wait is Routine) return false;
                r.Wait = RoutineWait.Condition;
                r.WaitOn = wait;
                return true;
            default:
                r.Wait = RoutineWait.Frame; // anything else waits one frame
                return true;
        }
    }
}
