/*
 * Turns trigger overlaps into enter, stay and exit callbacks. During the world step the broad
 * phase calls RecordTriggerOverlap, perhaps from several threads. GatherTriggers then sorts these
 * hits, stamps their pairs with the step number and queues an event for each stored pair, keeping
 * resting pairs alive through StillInside. DispatchTriggerEvents delivers the queue to both sides.
 * CanInteract is the common rule for the broad phase and for resting pairs.
 */
using Quorvel.Engine.Core;

namespace Quorvel.Engine.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>
    /// Remembers an overlap between steps; Stamp and Reported work as in ContactPair.
    /// </summary>
    private sealed class TriggerPair
    {
        public Collider First = null!, Second = null!;
        public int Stamp;
        public bool Reported;
    }

    private readonly record struct TriggerHit(Collider A, Collider B, long Key);

    /// <summary>
    /// Holds the colliders and not the pair, so the pair can be pooled before the event is
    /// delivered.
    /// </summary>
    private readonly record struct TriggerEvent(Collider First, Collider Second, Phase Phase);

    // A cached comparison: sorting through an IComparer makes a delegate on every call.
    private static readonly Comparison<TriggerHit> HitOrder = static (x, y) => x.Key.CompareTo(y.Key);

    // Filled by the broad phase, possibly from worker threads.
    private readonly List<TriggerHit> triggerHits = new();
    /// <summary>
    /// Guards the additions to triggerHits during the world step; gathering runs after the step and
    /// takes no lock.
    /// </summary>
    private readonly object triggerLock = new();
    private readonly Dictionary<long, TriggerPair> triggerPairs = new();
    private readonly Stack<TriggerPair> triggerPairPool = new();
    private readonly List<TriggerEvent> triggerEvents = new();

    internal void RecordTriggerOverlap(Collider a, Collider b)
    {
        // The key is made outside the lock to keep the locked part short.
        var hit = new TriggerHit(a, b, PairKey(a, b));
        lock (triggerLock) triggerHits.Add(hit);
    }

    /// <summary>
    /// Overlaps found this step, plus pairs the broad phase no longer looks at because both sides rest (a sleeping
    /// body in a still trigger stays inside it).
    /// </summary>
    private void GatherTriggers()
    {
        int step = StepCount;
        // Worker threads add hits in no fixed order. Sorting by key makes the order in which new
        // pairs are stored independent of thread timing.
        triggerHits.Sort(HitOrder);
        for (int i = 0; i < triggerHits.Count; i++)
        {
            var hit = triggerHits[i];
            // Colliders with several shapes can record the same key more than once; the later hits
            // find the pair and only stamp it again.
            if (!triggerPairs.TryGetValue(hit.Key, out var pair))
            {
                pair = triggerPairPool.Count > 0 ? triggerPairPool.Pop() : new TriggerPair();
                // Ids 9 and 4 give First = 4 and Second = 9, whichever side the broad phase named
                // first.
                bool ordered = hit.A.InstanceId < hit.B.InstanceId;
                pair.First = ordered ? hit.A : hit.B;
                pair.Second = ordered ? hit.B : hit.A;
                pair.Reported = false;
                triggerPairs.Add(hit.Key, pair);
            }
            pair.Stamp = step;
        }
        triggerHits.Clear();

        triggerEvents.Clear();
        foreach (var (key, pair) in triggerPairs)
        {
            // A missing hit is not yet an exit: when both sides rest, the pair is stamped as if it
            // had been found.
            if (pair.Stamp != step && StillInside(pair.First, pair.Second)) pair.Stamp = step;
            if (pair.Stamp == step)
            {
                triggerEvents.Add(new TriggerEvent(pair.First, pair.Second, pair.Reported ? Phase.Stay : Phase.Enter));
                pair.Reported = true;
            }
            else
            {
                triggerEvents.Add(new TriggerEvent(pair.First, pair.Second, Phase.Exit));
                triggerPairs.Remove(key);
                // The queued exit has its own references to the colliders, so the record can be
                // reused at once.
                triggerPairPool.Push(pair);
            }
        }
    }

    /// <summary>
    /// Holds only for live colliders that may still interact, with a trigger and at least one body
    /// among them, and both resting. Disabling a side or changing its layer to one that does not
    /// collide therefore ends the overlap.
    /// </summary>
    private bool StillInside(Collider a, Collider b)
    {
        if (!a.IsLive || !b.IsLive || a.Holder is null || b.Holder is null) return false;
        if (!a.IsTrigger && !b.IsTrigger) return false;
        if (!CanInteract(a, b)) return false;
        bool bothStatic = a.AttachedTo is null && b.AttachedTo is null;
        return !bothStatic && a.IsResting && b.IsResting;
    }

    /// <summary>Whether two colliders may touch or trigger at all (enabled, layers, collision detection, same body).</summary>
    internal bool CanInteract(Collider a, Collider b)
    {
        // The pattern needs a body on a, so two colliders without bodies are not taken for parts
        // of the same body.
        if (a.AttachedTo is { } ba && (ba == b.AttachedTo || !ba.DetectCollisions)) return false;
        if (b.AttachedTo is { DetectCollisions: false }) return false;
        return LayersCollide(a.GameObject.Layer, b.GameObject.Layer);
    }

    /// <summary>
    /// Both sides hear of the event, First before Second.
    /// </summary>
    private void DispatchTriggerEvents()
    {
        for (int i = 0; i < triggerEvents.Count; i++)
        {
            var (first, second, phase) = triggerEvents[i];
            DeliverTrigger(first, second, phase);
            DeliverTrigger(second, first, phase);
        }
        triggerEvents.Clear();
    }

    /// <summary>
    /// Tells the collider's object and then its body's object if different; a destroyed or inactive
    /// side is skipped, even for an exit.
    /// </summary>
    private static void DeliverTrigger(Collider self, Collider other, Phase phase)
    {
        if (self.Destroyed || !self.GameObject.ActiveInHierarchy) return;
        DeliverTriggerTo(self.GameObject, other, phase);
        var bodyObject = self.AttachedTo?.GameObject;
        if (bodyObject is not null && bodyObject != self.GameObject) DeliverTriggerTo(bodyObject, other, phase);
    }

    private static void DeliverTriggerTo(GameObject target, Collider other, Phase phase)
    {
        var list = target.ComponentList;
        for (int i = 0; i < list.Count; i++)
        {
            // Disabled behaviours are passed over and get no later replay of the event.
            if (list[i] is not Behaviour b || !b.IsActiveAndEnabled) continue;
            switch (phase)
            {
                case Phase.Enter: Callbacks.Guard(b, other, static (x, o) => x.OnTriggerEnter(o), nameof(Behaviour.OnTriggerEnter)); break;
                case Phase.Stay: Callbacks.Guard(b, other, static (x, o) => x.OnTriggerStay(o), nameof(Behaviour.OnTriggerStay)); break;
                default: Callbacks.Guard(b, other, static (x, o) => x.OnTriggerExit(o), nameof(Behaviour.OnTriggerExit)); break;
            }
        }
    }
}
