/*
 * Keeps a Jitter2 world matched to the engine's rigid bodies and colliders. Collider changes are
 * not applied at once: MarkPending queues them and Flush works through the queue, detaching and
 * attaching as needed. A collider lands either on the Jitter body of its Rigidbody or, without
 * one, on a static body made for it alone. ShapeOwners maps Jitter shape ids back to colliders, so
 * it has to change together with a collider's shape list. Layer masks hold which layers may touch.
 */
using System.Numerics;
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Quorvel.Engine.Core;
using Quorvel.Engine.Hosting;
using JRigidBody = Jitter2.Dynamics.RigidBody;

namespace Quorvel.Engine.Physics;

/// <summary>
/// The 3D physics of one host: a Jitter2 world stepped at the fixed rate, our bodies and colliders in it, the
/// contact and trigger callbacks after each step, and the queries. Made on first use; behaviour code reaches it
/// through <see cref="Physics"/>.
/// </summary>
public sealed partial class PhysicsWorld : IEngineSystem, IDisposable
{
    internal readonly World World;
    private readonly Host host;
    private readonly CompactingList<Rigidbody> bodies = new();
    private readonly CompactingList<Collider> staticColliders = new();
    private readonly List<TerrainCollider> terrainColliders = new();
    private readonly List<Collider> pending = new();
    internal readonly Dictionary<ulong, Collider> ShapeOwners = new();
    /// <summary>
    /// One row per layer; bit b of row a is set when a and b collide. Writes go to both rows, so
    /// the table stays symmetric.
    /// </summary>
    private readonly int[] layerCollisionMasks = new int[32];
    private float stepTime = FrameTime.DefaultFixedStep;

    private PhysicsWorld(Host host)
    {
        this.host = host;
        World = new World
        {
            Gravity = Jitter2.LinearMath.JVector.Zero, // applied by us, from the first step on
            SolveMode = host is HeadlessHost ? SolveMode.Deterministic : SolveMode.Regular,
            BroadPhaseFilter = new BroadPhaseGate(this),
            NarrowPhaseFilter = new DepenetrationLimit(this), // also replaces the triangle-edge filter that leaves bodies sunk
        };
        // ~0 sets all 32 bits, so every pair of layers collides until it is ignored.
        Array.Fill(layerCollisionMasks, ~0);
        rayPre = RayPre;
        rayPost = RayPost;
        rayCollect = RayCollect;
    }

    /// <summary>The world of a host, made and registered on first use.</summary>
    public static PhysicsWorld Of(Host host)
    {
        var world = host.Get<PhysicsWorld>();
        if (world is null)
        {
            world = new PhysicsWorld(host);
            host.AddSystem(world);
        }
        return world;
    }

    /// <summary>
    /// Unlike Of, this gives null instead of making a world, so removing a body does not create one
    /// just to leave it.
    /// </summary>
    internal static PhysicsWorld? Existing(Host host) => host.Get<PhysicsWorld>();

    public int Order => 100;

    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>Bit-identical results across runs and thread counts (on in the headless host).</summary>
    public bool Deterministic
    {
        get => World.SolveMode == SolveMode.Deterministic;
        set => World.SolveMode = value ? SolveMode.Deterministic : SolveMode.Regular;
    }

    /// <summary>Steps on Jitter2's worker threads.</summary>
    public bool MultiThreaded { get; set; }

    /// <summary>Physics steps taken so far.</summary>
    public int StepCount { get; private set; }

    public IReadOnlyList<Rigidbody> Bodies => bodies;

    public void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true)
    {
        // The cast turns a negative layer into a huge number, so one comparison checks both ends
        // of the range.
        if ((uint)layerA >= 32 || (uint)layerB >= 32) throw new ArgumentOutOfRangeException(nameof(layerA), "Layers are 0 to 31.");
        // For layers 3 and 5 this clears bit 5 of row 3 and then bit 3 of row 5, or sets both when
        // ignore is false.
        SetBit(layerA, layerB, !ignore);
        SetBit(layerB, layerA, !ignore);
    }

    private void SetBit(int row, int column, bool collide)
    {
        if (collide) layerCollisionMasks[row] |= 1 << column;
        else layerCollisionMasks[row] &= ~(1 << column);
    }

    /// <summary>
    /// A layer outside 0 to 31 gives false here, where the setter throws.
    /// </summary>
    public bool GetIgnoreLayerCollision(int layerA, int layerB) =>
        (uint)layerA < 32 && (uint)layerB < 32 && (layerCollisionMasks[layerA] & (1 << layerB)) == 0;

    internal bool LayersCollide(int a, int b) => (layerCollisionMasks[a] & (1 << b)) != 0;

    internal void AddBody(Rigidbody body, JRigidBody jitterBody)
    {
        bodies.Add(body);
        Reserve(jitterBody);
    }

    /// <summary>
    /// Rigidbody.RemoveBody orphans its colliders before calling this, so none still names the
    /// Jitter body as its holder once it is gone.
    /// </summary>
    internal void RemoveBody(Rigidbody body, JRigidBody jitterBody)
    {
        bodies.Remove(body);
        World.Remove(jitterBody);
    }

    internal void MarkPending(Collider c)
    {
        // The flag keeps a collider in the queue once, however many changes it gets before the
        // flush.
        if (c.Pending) return;
        c.Pending = true;
        pending.Add(c);
    }

    /// <summary>Applies queued collider changes (enable, disable, new bodies, resized shapes).</summary>
    internal void Flush()
    {
        // Count is read again on each turn, so a collider queued while the loop runs is handled in
        // the same pass; a foreach would throw.
        for (int i = 0; i < pending.Count; i++)
        {
            var c = pending[i];
            // Cleared before the work, so a change made during it can queue the collider again.
            c.Pending = false;
            if (c.Destroyed) continue;
            bool want = c.IsLive;
            var body = want ? c.FindRigidbody() : null;
            // A collider that is live, on the right body and with unchanged shapes keeps its
            // place. Otherwise it is taken off, which nulls Holder and lets the Attach below run.
            // A static collider whose object gains a Rigidbody goes this way: its body differs
            // from the null AttachedTo.
            if (c.Holder is not null && (!want || body != c.AttachedTo || c.ShapesDirty)) Detach(c);
            c.ShapesDirty = false;
            if (want && c.Holder is null) Attach(c, body);
        }
        pending.Clear();
    }

    private void Attach(Collider c, Rigidbody? body)
    {
        c.Shapes.Clear();
        if (body is not null)
        {
            c.AttachedTo = body;
            c.Holder = body.Body;
            // A collider on another transform than the body's may move relative to it, so
            // BeforeStep places its shapes anew.
            c.IsBone = c.Transform != body.Transform;
            body.RelativePose(c, out var p, out var r);
            c.CreateShapes(c.Shapes, p, r);
            // Preserve leaves mass and inertia alone here; RefreshMassProperties below works them
            // out once the collider is in the body's list, which it loops over.
            body.Body!.AddShapes(c.Shapes, MassInertiaUpdateMode.Preserve);
            body.Colliders.Add(c);
            Register(c);
            body.RefreshMassProperties();
            return;
        }
        var t = c.Transform;
        var holder = World.CreateRigidBody();
        holder.MotionType = MotionType.Static;
        holder.Tag = c;
        c.HolderPosition = t.Position;
        // Terrain is held unrotated, whatever its transform says.
        c.HolderRotation = c is TerrainCollider ? Quaternion.Identity : t.Rotation;
        holder.Position = c.HolderPosition.ToJ();
        holder.Orientation = c.HolderRotation.ToJ();
        // The static body carries the pose, so the shapes sit at its origin; on a Rigidbody they
        // carry the offset instead.
        c.CreateShapes(c.Shapes, Vector3.Zero, Quaternion.Identity);
        holder.AddShapes(c.Shapes, MassInertiaUpdateMode.Preserve);
        c.Holder = holder;
        c.AttachedTo = null;
        c.IsBone = false;
        Register(c);
        if (c is TerrainCollider terrain)
        {
            terrainColliders.Add(terrain);
            ReserveGround(terrain);
        }
        else
        {
            staticColliders.Add(c);
            JitterReserve.ForContacts(holder, TouchingPerBody);
        }
    }

    private void Register(Collider c)
    {
        foreach (var s in c.Shapes) ShapeOwners[s.ShapeId] = c;
    }

    private void Unregister(Collider c)
    {
        // Reads the ids from the shape list, so it must run before that list is cleared, or stale
        // entries would stay in ShapeOwners.
        foreach (var s in c.Shapes) ShapeOwners.Remove(s.ShapeId);
    }

    private void Detach(Collider c)
    {
        var holder = c.Holder;
        if (holder is null) return;
        Unregister(c);
        if (c.AttachedTo is { } body)
        {
            body.Colliders.Remove(c);
            // Shapes are taken off only if the Rigidbody still uses this same Jitter body.
            if (body.Body == holder)
            {
                holder.RemoveShapes(c.Shapes, MassInertiaUpdateMode.Preserve);
                body.RefreshMassProperties();
            }
        }
        else
        {
            // A static body serves this collider alone, so it goes as a whole, shapes included.
            World.Remove(holder);
            if (c is TerrainCollider terrain) terrainColliders.Remove(terrain);
            else staticColliders.Remove(c);
        }
        c.Shapes.Clear();
        c.Holder = null;
        c.AttachedTo = null;
    }

    /// <summary>The collider's body goes away with its shapes; the collider finds a new home at the next flush.</summary>
    internal void Orphan(Collider c)
    {
        // Leaves the shapes on the Jitter body and the collider in the Rigidbody's list, unlike
        // Detach: the caller drops the whole body and clears the list itself.
        Unregister(c);
        c.Shapes.Clear();
        c.Holder = null;
        c.AttachedTo = null;
        MarkPending(c);
    }

    internal void Release(Collider c) => Detach(c);

    internal void OnTriggerFlagChanged(Collider c)
    {
        if (c.Holder is null) return;
        // Only this collider's contacts go; others on the same body keep theirs. The body is then
        // woken.
        DropContacts(c.Holder, c);
        c.Holder.SetActivationState(true);
    }

    /// <summary>
    /// Reused between calls to save allocations, and emptied after use so it holds no removed
    /// arbiters.
    /// </summary>
    private readonly List<Arbiter> arbiterScratch = new(TouchingPerBody);

    /// <summary>Removes the cached contacts of a body (all, or those of one collider), so none linger.</summary>
    internal void DropContacts(JRigidBody body, Collider? only)
    {
        arbiterScratch.Clear();
        // Contacts are gathered first and removed afterwards, because removing an arbiter changes
        // the set being walked.
        foreach (var arbiter in body.Contacts)
        {
            if (only is not null)
            {
                // The keys are the ids of the two shapes in contact, and the collider may be on
                // either side. It must still be registered in ShapeOwners to be found.
                var key = arbiter.Handle.Data.Key;
                bool mine = ShapeOwners.TryGetValue(key.Key1, out var a) && a == only
                    || ShapeOwners.TryGetValue(key.Key2, out var b) && b == only;
                if (!mine) continue;
            }
            arbiterScratch.Add(arbiter);
        }
        foreach (var arbiter in arbiterScratch) World.Remove(arbiter);
        arbiterScratch.Clear();
    }

    internal IReadOnlyList<TerrainCollider> TerrainColliders => terrainColliders;

    public void Shutdown() => Dispose();

    public void Dispose()
    {
        // The check lets Shutdown and Dispose both be called, in any order.
        if (!World.IsDisposed) World.Dispose();
    }
}
