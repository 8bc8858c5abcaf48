/*
 * Turns Jitter2's solved contacts into collision enter, stay and exit callbacks. GatherContacts
 * runs after the world step: it merges the contact data of two colliders into one ContactPair,
 * stamps that pair with the step number and queues an event for it. A stored pair whose stamp is
 * old has parted and gets an exit. DispatchContactEvents then delivers the queue to the behaviours
 * on both sides. An ended pair returns to the pool only after its exit is delivered, because the
 * queued event still points at the record.
 */
using Jitter2.Dynamics;
using Quorvel.Engine.Core;

namespace Quorvel.Engine.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>
    /// Shared with the trigger events; the delivery switches take Exit as their default case.
    /// </summary>
    private enum Phase : byte { Enter, Stay, Exit }

    /// <summary>Two colliders in touch, seen from either side.</summary>
    private sealed class ContactPair
    {
        /// <summary>
        /// Set by ContactPairOf on each use. First has the lower InstanceId, whichever shape
        /// Jitter2 lists first.
        /// </summary>
        public Collider First = null!, Second = null!;
        /// <summary>
        /// The same touch with normal and relative velocity reversed for the second side. Both
        /// objects are reused with the pair, so their contents last only until the pair is next
        /// gathered or rented.
        /// </summary>
        public readonly Collision ForFirst = new(), ForSecond = new();
        /// <summary>
        /// StepCount of the last step in which the pair touched, or -1 when just rented.
        /// </summary>
        public int Stamp;
        /// <summary>
        /// True once an enter was queued, so later touching steps queue a stay.
        /// </summary>
        public bool Reported;
    }

    private readonly record struct ContactEvent(ContactPair Pair, Phase Phase);

    /// <summary>
    /// Pairs that touched at the last gathering, by PairKey.
    /// </summary>
    private readonly Dictionary<long, ContactPair> contactPairs = new();
    private readonly Stack<ContactPair> contactPairPool = new();
    private readonly List<ContactEvent> contactEvents = new();

    /// <summary>
    /// Gives the same key for either order of the colliders: ids 7 and 3 give lo 3 and hi 7, so 3 *
    /// 2^32 + 7 = 12884901895. The cast to uint keeps a negative hi from spreading its sign over
    /// the upper half.
    /// </summary>
    internal static long PairKey(Collider a, Collider b)
    {
        int lo = Math.Min(a.InstanceId, b.InstanceId), hi = Math.Max(a.InstanceId, b.InstanceId);
        return ((long)lo << 32) | (uint)hi;
    }

    /// <summary>Every touching shape pair of the step, sleeping ones included, merged per collider pair.</summary>
    private void GatherContacts()
    {
        // FixedStep has already raised StepCount, so pairs stamped in earlier steps do not match.
        int step = StepCount;
        var contacts = World.RawData.Contacts;
        for (int i = 0; i < contacts.Length; i++)
        {
            ref var data = ref contacts[i];
            if (SolvedSlots(data.UsageMask) == 0) continue;
            if (!ShapeOwners.TryGetValue(data.Key.Key1, out var a) || !ShapeOwners.TryGetValue(data.Key.Key2, out var b)) continue;
            // Shapes of one collider do not collide with each other, and trigger pairs are
            // gathered separately.
            if (a == b || a.IsTrigger || b.IsTrigger) continue;
            var pair = ContactPairOf(a, b);
            // The first shape pair of this step drops the old points; further shape pairs of the
            // same two colliders add to the new ones.
            if (pair.Stamp != step)
            {
                pair.Stamp = step;
                pair.ForFirst.ClearContacts();
                pair.ForSecond.ClearContacts();
            }
            AddPoints(pair, a, ref data);
        }

        contactEvents.Clear();
        foreach (var (key, pair) in contactPairs)
        {
            if (pair.Stamp == step)
            {
                contactEvents.Add(new ContactEvent(pair, pair.Reported ? Phase.Stay : Phase.Enter));
                pair.Reported = true;
                // Uses velocities from before the step, so the solver's response is not in them.
                // With First at rest and Second falling at (0, -3, 0), First sees (0, -3, 0) and
                // Second sees (0, 3, 0).
                var relative = VelocityOf(pair.Second) - VelocityOf(pair.First);
                pair.ForFirst.RelativeVelocity = relative;
                pair.ForSecond.RelativeVelocity = -relative;
            }
            else
            {
                // The pair was not cleared, so its exit still carries the points and velocity of
                // the last touching step.
                contactEvents.Add(new ContactEvent(pair, Phase.Exit));
                // Dictionary allows removal while it is enumerated; adding an entry here would
                // break the loop.
                contactPairs.Remove(key);
            }
        }
    }

    private static void AddPoints(ContactPair pair, Collider shapeOneOwner, ref ContactData data)
    {
        var origin1 = data.Body1.Data.Position;
        var origin2 = data.Body2.Data.Position;
        // The normal follows Jitter2's shape order but First follows the ids, so the sign must be
        // chosen for each shape pair.
        bool firstIsOne = pair.First == shapeOneOwner;
        // Usage 0b100001 has slot 0 in the low half and slot 1 in the high half, so bits 0 and 1
        // are set and both points are added.
        uint slots = SolvedSlots(data.UsageMask);
        for (int k = 0; k < 4; k++)
        {
            if ((slots & (1u << k)) == 0) continue;
            ref var contact = ref ContactAt(ref data, k);
            var p1 = (origin1 + contact.RelativePosition1).ToNumerics();
            var p2 = (origin2 + contact.RelativePosition2).ToNumerics();
            var n = contact.Normal.ToNumerics(); // from the first shape toward the second
            // Negative when the shapes overlap: with n = (0, 1, 0), p1 at height 0.02 and p2 at 0
            // the result is -0.02.
            float separation = System.Numerics.Vector3.Dot(p2 - p1, n);
            var toFirst = firstIsOne ? -n : n;
            pair.ForFirst.AddContact(p1, toFirst, separation);
            pair.ForSecond.AddContact(p1, -toFirst, separation);
        }
    }

    /// <summary>
    /// The contact slots that pushed in this step: those still valid and those that took part in the solve but broke
    /// when positions were updated after it (a body sliding along another drifts past the break distance every step,
    /// and its contact must still count as touching).
    /// </summary>
    private static uint SolvedSlots(uint usage) => (usage | usage >> 4) & ContactData.MaskContactAll;

    /// <summary>
    /// Returns a reference into the buffer, so the contact is not copied.
    /// </summary>
    private static ref ContactData.Contact ContactAt(ref ContactData data, int index)
    {
        switch (index)
        {
            case 0: return ref data.Contact0;
            case 1: return ref data.Contact1;
            case 2: return ref data.Contact2;
            default: return ref data.Contact3;
        }
    }

    private ContactPair ContactPairOf(Collider a, Collider b)
    {
        long key = PairKey(a, b);
        if (contactPairs.TryGetValue(key, out var pair)) return pair;
        if (a.InstanceId > b.InstanceId) (a, b) = (b, a);
        pair = contactPairPool.Count > 0 ? contactPairPool.Pop() : new ContactPair();
        pair.First = a;
        pair.Second = b;
        pair.ForFirst.Reset(a, b);
        pair.ForSecond.Reset(b, a);
        // No step has this stamp, so GatherContacts clears the points left from the record's last
        // use.
        pair.Stamp = -1;
        pair.Reported = false;
        contactPairs.Add(key, pair);
        return pair;
    }

    private void DispatchContactEvents()
    {
        for (int i = 0; i < contactEvents.Count; i++)
        {
            var (pair, phase) = contactEvents[i];
            Deliver(pair.First, pair.ForFirst, phase);
            Deliver(pair.Second, pair.ForSecond, phase);
            if (phase == Phase.Exit) contactPairPool.Push(pair);
        }
        contactEvents.Clear();
    }

    /// <summary>
    /// Reaches the collider's own object, then its body's object if that is another one. A
    /// destroyed or inactive side gets nothing, not even an exit.
    /// </summary>
    private static void Deliver(Collider self, Collision collision, Phase phase)
    {
        if (self.Destroyed || !self.GameObject.ActiveInHierarchy) return;
        DeliverTo(self.GameObject, collision, phase);
        var bodyObject = self.AttachedTo?.GameObject;
        if (bodyObject is not null && bodyObject != self.GameObject) DeliverTo(bodyObject, collision, phase);
    }

    private static void DeliverTo(GameObject target, Collision collision, Phase phase)
    {
        var list = target.ComponentList;
        // An index loop, since a callback that changes the list would make an enumerator throw.
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] is not Behaviour b || !b.IsActiveAndEnabled) continue;
            switch (phase)
            {
                case Phase.Enter: Callbacks.Guard(b, collision, static (x, c) => x.OnCollisionEnter(c), nameof(Behaviour.OnCollisionEnter)); break;
                case Phase.Stay: Callbacks.Guard(b, collision, static (x, c) => x.OnCollisionStay(c), nameof(Behaviour.OnCollisionStay)); break;
                default: Callbacks.Guard(b, collision, static (x, c) => x.OnCollisionExit(c), nameof(Behaviour.OnCollisionExit)); break;
            }
        }
    }
}
