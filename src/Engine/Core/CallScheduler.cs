/*
 * Keeps delayed calls in one list, in scheduling order, and again in a list on each owner, which
 * lets IsPending and Cancel look only at that owner's calls. Schedule resolves the name to a
 * target, and RunDue runs what is due. Drop takes a call off its owner's list at once but only
 * marks it in the shared one; RunDue removes marked entries after its loop, so indexes hold while
 * a called method schedules or cancels.
 */
using System.Collections;

namespace Quorvel.Engine.Core;

/// <summary>Delayed and repeating calls of methods by name, in scaled time, resumed after the update callbacks.</summary>
public sealed class CallScheduler
{
    private readonly Host host;
    private readonly List<PendingCall> pending = new();
    private bool hasCancelled;

    internal CallScheduler(Host host) { this.host = host; }

    internal void Schedule(Behaviour owner, string method, float delay, float repeat)
    {
        var target = MethodCache.Find(owner.GetType(), method);
        if (target is null)
        {
            host.Log.Error($"Trying to call {method} on {owner.GetType().Name}, which has no such method.");
            return;
        }
        // Due is an absolute scaled time; a negative delay counts as 0.
        var call = new PendingCall
        {
            Owner = owner, Method = method, Target = target, Due = host.Time.Time + MathF.Max(0f, delay), Repeat = repeat,
        };
        pending.Add(call);
        (owner.OwnCalls ??= new List<PendingCall>(1)).Add(call);
    }

    internal bool IsPending(Behaviour owner, string? method)
    {
        var own = owner.OwnCalls;
        if (own is null) return false;
        foreach (var p in own)
            if (method is null || p.Method == method) return true;
        return false;
    }

    internal void Cancel(Behaviour owner, string? method)
    {
        var own = owner.OwnCalls;
        if (own is null) return;
        // Runs backwards because Drop removes the entry from this same list.
        for (int i = own.Count - 1; i >= 0; i--)
            if (method is null || own[i].Method == method) Drop(own[i]);
    }

    /// <summary>Marks a call done; the pending list lets go of it after the next pass.</summary>
    private void Drop(PendingCall p)
    {
        p.Cancelled = true;
        hasCancelled = true;
        p.Owner.OwnCalls!.Remove(p);
    }

    internal void CancelAll(Behaviour owner) => Cancel(owner, null);

    /// <summary>Runs the calls that are due, in the order they were scheduled.</summary>
    internal void RunDue()
    {
        double now = host.Time.Time;
        // The count is taken before the loop, so a call scheduled by a called method waits for the
        // next pass, even with delay 0.
        int count = pending.Count;
        for (int i = 0; i < count; i++)
        {
            var p = pending[i];
            if (p.Cancelled || p.Due > now) continue;
            if (!p.Owner.IsAlive()) { Drop(p); continue; }
            // Settled before the call, so the method sees itself as no longer pending if it runs
            // once, and can cancel its own repeat. The next time builds on Due, not on now: due at
            // 1.0 with rate 0.5 and now 2.2, it runs once this pass and is next due at 1.5.
            if (p.Repeat > 0f) p.Due += p.Repeat;
            else Drop(p);
            long start = AllocationProbe.Active?.Begin() ?? 0;
            try
            {
                var result = p.Target.Call(p.Owner, null);
                if (p.Target.ReturnsEnumerator && result is IEnumerator routine && p.Owner.GameObject.ActiveInHierarchy)
                    p.Owner.StartRoutine(routine);
            }
            catch (Exception e)
            {
                host.ReportException(e, $"call {p.Method} on {p.Owner.GetType().Name} of {p.Owner.Name}");
            }
            finally { AllocationProbe.Active?.End(p.Owner.GetType(), p.Method, start); }
        }
        if (hasCancelled)
        {
            pending.RemoveAll(static p => p.Cancelled);
            hasCancelled = false;
        }
    }
}

/// <summary>A delayed or repeating call by name, listed both in the scheduler and by its owner.</summary>
internal sealed class PendingCall
{
    public required Behaviour Owner;
    public required string Method;
    public required MethodTarget Target;
    public double Due;
    public float Repeat; // 0: once
    public bool Cancelled;
}
