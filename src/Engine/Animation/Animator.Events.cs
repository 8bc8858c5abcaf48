using Quorvel.Engine.Core;

namespace Quorvel.Engine.Animation;

public sealed partial class Animator
{
    private readonly List<AnimationEvent> dueEvents = new();
    private HashSet<string>? reportedMissing;

    private void CollectEvents(ref PlayingState playing)
    {
        var clip = playing.State?.Clip;
        if (clip is null || clip.Events.Count == 0) return;
        ClipEvents.Collect(clip, playing.PreviousNormalized, playing.Normalized, playing.Fresh, playing.State!.Loop, dueEvents);
    }

    private void DispatchEvents()
    {
        if (dueEvents.Count == 0) return;
        for (int i = 0; i < dueEvents.Count && !Destroyed; i++)
            ClipEvents.Send(GameObject, dueEvents[i], ref reportedMissing);
        dueEvents.Clear();
    }
}

/// <summary>Finding the events a step of a clip passed over, and calling them by name.</summary>
internal static class ClipEvents
{
    /// <summary>
    /// Adds the events passed when playback moved from one normalised time to another (forward only). On a loop
    /// each pass counts, so an event fires once per pass; the start is included on a fresh start.
    /// </summary>
    public static void Collect(AnimationClip clip, float from, float to, bool includeStart, bool loop, List<AnimationEvent> into)
    {
        float length = clip.Length;
        if (to < from || length <= 0f) return;
        var events = clip.Events;
        int firstPass = loop ? (int)MathF.Floor(from) : 0;
        int lastPass = loop ? (int)MathF.Floor(to) : 0;
        for (int pass = firstPass; pass <= lastPass; pass++)
        {
            for (int i = 0; i < events.Count; i++)
            {
                float at = pass + events[i].Time / length;
                bool after = at > from || (includeStart && at >= from);
                if (after && at <= to) into.Add(events[i]);
            }
        }
    }

    /// <summary>Calls the event's method on every behaviour of the object; a missing receiver is logged once.</summary>
    public static void Send(GameObject target, AnimationEvent e, ref HashSet<string>? reported)
    {
        if (!target.ActiveInHierarchy) return;
        bool received = false;
        var components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour b || b.Destroyed) continue;
            var method = MethodCache.Find(b.GetType(), e.FunctionName);
            if (method is null) continue;
            received = true;
            try { method.Call(b, e.ArgumentFor(method.ParameterType)); }
            catch (Exception ex) { Host.Current.ReportException(ex, $"animation event {e.FunctionName} on {target.Name}"); }
            if (target.Destroyed) return;
        }
        if (!received && (reported ??= new HashSet<string>()).Add(e.FunctionName))
            Host.Current.Log.Warning($"Animation event {e.FunctionName} of {e.Clip?.Name} has no receiver on {target.Name}.");
    }
}
