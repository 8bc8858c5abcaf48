using System.Collections;

namespace Quorvel.Engine.Core;

/// <summary>Delayed and repeating calls of methods by name, in scaled time, resumed after the update callbacks.</summary>
public sealed class CallScheduler
{
    private sealed class Pending
    {
        public required Behaviour Owner;
        public required string Method;
        public required MethodTarget Target;
        public double Due;
        public float Repeat; // 0: once
        public bool Cancelled;
    }

    private readonly Host host;
    private readonly List<Pending> pending = new();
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
        pending.Add(new Pending
        {
            Owner = owner, Method = method, Target = target, Due = host.Time.Time + MathF.Max(0f, delay), Repeat = repeat,
        });
    }

    internal bool IsPending(Behaviour owner, string? method)
    {
        foreach (var p in pending)
            if (!p.Cancelled && p.Owner == owner && (method is null || p.Method == method)) return true;
        return false;
    }

    internal void Cancel(Behaviour owner, string? method)
    {
        foreach (var p in pending)
        {
            if (p.Owner != owner || (method is not null && p.Method != method)) continue;
            p.Cancelled = true;
            hasCancelled = true;
        }
    }

    internal void CancelAll(Behaviour owner) => Cancel(owner, null);

    /// <summary>Runs the calls that are due, in the order they were scheduled.</summary>
    internal void RunDue()
    {
        double now = host.Time.Time;
        int count = pending.Count;
        for (int i = 0; i < count; i++)
        {
            var p = pending[i];
            if (p.Cancelled || p.Due > now) continue;
            if (!p.Owner.IsAlive()) { p.Cancelled = true; hasCancelled = true; continue; }
            if (p.Repeat > 0f) p.Due += p.Repeat;
            else { p.Cancelled = true; hasCancelled = true; }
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
        }
        if (hasCancelled)
        {
            pending.RemoveAll(static p => p.Cancelled);
            hasCancelled = false;
        }
    }
}
