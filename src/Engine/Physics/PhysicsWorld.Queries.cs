/*
 * Answers ray, sphere and layer-bounds queries. A query first calls Flush, then puts its layer
 * mask and trigger choice, and for rays the origin and direction, into fields that Accepts and the
 * ray callbacks read. Rays find ordinary shapes through Jitter2's tree and then test the terrain
 * colliders one by one, while OverlapSphere takes candidates from the tree and checks them
 * exactly. The fields and scratch lists are shared, so one query must end before another starts,
 * and queries must not run at the same time on several threads.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using Quorvel.Engine.Maths;

namespace Quorvel.Engine.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>
    /// Delegates kept in fields, so a ray does not create new ones.
    /// </summary>
    private readonly DynamicTree.RayCastFilterPre rayPre;
    private readonly DynamicTree.RayCastFilterPost rayPost;
    private readonly DynamicTree.RayCastFilterPost rayCollect;
    /// <summary>
    /// Cleared before and after use, so results of a finished query are not held on to.
    /// </summary>
    private readonly List<IDynamicTreeProxy> proxyScratch = new();
    private readonly List<RaycastHit> hitScratch = new();
    /// <summary>
    /// Belongs to the query now running; it must be set before Accepts is called.
    /// </summary>
    private int queryMask;
    private bool queryTriggers;
    private JVector queryOrigin, queryDirection;

    internal readonly List<Terrain> Terrains = new();

    private static readonly Comparison<RaycastHit> HitDistanceOrder = static (x, y) => x.Distance.CompareTo(y.Distance);

    /// <summary>
    /// Layer n is bit n of the mask, so layer 3 needs the bit of value 8.
    /// </summary>
    private bool Accepts(Collider c) =>
        c.IsLive && (queryMask & (1 << c.GameObject.Layer)) != 0 && (queryTriggers || !c.IsTrigger);

    // Terrain is tested on its grid instead of its triangles.
    private bool RayPre(IDynamicTreeProxy proxy) =>
        proxy is IColliderShape s && s.Owner is not TerrainCollider && Accepts(s.Owner);

    // A ray that starts inside a shape reports lambda 0: that shape is skipped.
    private static bool RayPost(DynamicTree.RayCastResult result) => result.Lambda > 0f;

    /// <summary>
    /// Collects hits as a side effect and returns false every time. A rejected hit does not end or
    /// shorten the search, so the tree goes on to the shapes behind it.
    /// </summary>
    private bool RayCollect(DynamicTree.RayCastResult result)
    {
        if (result.Lambda <= 0f || result.Entity is not IColliderShape s) return false;
        var hit = MakeHit(s.Owner, result.Lambda, result.Normal);
        // A collider may own several shapes; only its nearest hit is kept.
        for (int i = 0; i < hitScratch.Count; i++)
        {
            if (hitScratch[i].Collider != s.Owner) continue;
            if (hit.Distance < hitScratch[i].Distance) hitScratch[i] = hit;
            return false;
        }
        hitScratch.Add(hit);
        return false;
    }

    /// <summary>
    /// Lambda serves as the distance because BeginRay made queryDirection a unit vector.
    /// </summary>
    private RaycastHit MakeHit(Collider c, float lambda, JVector normal) => new()
    {
        Collider = c,
        Distance = lambda,
        Point = (queryOrigin + queryDirection * lambda).ToNumerics(),
        Normal = normal.ToNumerics(),
    };

    /// <summary>
    /// Prepares the fields for a ray and gives the unit direction; false means the ray cannot be
    /// cast and the caller reports no hit.
    /// </summary>
    private bool BeginRay(Vector3 origin, Vector3 direction, int layerMask, QueryTriggerInteraction triggers, out Vector3 unit)
    {
        Flush();
        unit = direction;
        float length = direction.Length();
        // Written as a negated comparison so that a NaN length fails too. One NaN component makes
        // the origin's sum NaN.
        if (!(length > 1e-12f) || float.IsNaN(origin.X + origin.Y + origin.Z)) return false;
        unit = direction / length;
        queryMask = layerMask;
        // Collide includes triggers, UseGlobal follows QueriesHitTriggers, and other values leave
        // them out.
        queryTriggers = triggers == QueryTriggerInteraction.Collide || triggers == QueryTriggerInteraction.UseGlobal && QueriesHitTriggers;
        queryOrigin = origin.ToJ();
        queryDirection = unit.ToJ();
        return true;
    }

    /// <summary>Whether triggers are hit by queries that do not say.</summary>
    public bool QueriesHitTriggers { get; set; } = true;

    /// <summary>
    /// Finds the nearest hit in the tree, then lets terrain replace it only when strictly nearer.
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance, int layerMask, QueryTriggerInteraction triggers)
    {
        hit = default;
        // A zero, negative or NaN distance gives no hit.
        if (!BeginRay(origin, direction, layerMask, triggers, out var unit) || !(maxDistance > 0f)) return false;
        bool found = float.IsPositiveInfinity(maxDistance)
            ? World.DynamicTree.RayCast(queryOrigin, queryDirection, rayPre, rayPost, out var proxy, out var normal, out float lambda)
            : World.DynamicTree.RayCast(queryOrigin, queryDirection, maxDistance, rayPre, rayPost, out proxy, out normal, out lambda);
        if (found && proxy is IColliderShape shape)
        {
            hit = MakeHit(shape.Owner, lambda, normal);
            // Shortens the terrain tests to the hit already found: with a hit at 5 on a ray of
            // 100, terrain is searched only up to 5.
            maxDistance = lambda;
        }
        else found = false;

        for (int i = 0; i < terrainColliders.Count; i++)
        {
            var terrain = terrainColliders[i];
            if (!Accepts(terrain) || !terrain.RayCast(origin, unit, maxDistance, out float distance, out var n)) continue;
            if (found && distance >= hit.Distance) continue;
            hit = new RaycastHit { Collider = terrain, Distance = distance, Point = origin + unit * distance, Normal = n };
            maxDistance = distance;
            found = true;
        }
        return found;
    }

    /// <summary>Every collider along the ray (its nearest hit each), nearest first, into a caller's list.</summary>
    public int RaycastAll(Vector3 origin, Vector3 direction, List<RaycastHit> results, float maxDistance, int layerMask, QueryTriggerInteraction triggers)
    {
        results.Clear();
        if (!BeginRay(origin, direction, layerMask, triggers, out var unit) || !(maxDistance > 0f)) return 0;
        hitScratch.Clear();
        if (float.IsPositiveInfinity(maxDistance))
            World.DynamicTree.RayCast(queryOrigin, queryDirection, rayPre, rayCollect, out _, out _, out _);
        else
            World.DynamicTree.RayCast(queryOrigin, queryDirection, maxDistance, rayPre, rayCollect, out _, out _, out _);
        results.AddRange(hitScratch);
        hitScratch.Clear();
        for (int i = 0; i < terrainColliders.Count; i++)
        {
            var terrain = terrainColliders[i];
            // Uses the full distance, as hits behind others count here too.
            if (Accepts(terrain) && terrain.RayCast(origin, unit, maxDistance, out float distance, out var n))
                results.Add(new RaycastHit { Collider = terrain, Distance = distance, Point = origin + unit * distance, Normal = n });
        }
        // The tree reports hits in its own order and terrain comes last, so sorting is needed.
        // List.Sort is not stable: hits at equal distance have no fixed order.
        results.Sort(HitDistanceOrder);
        return results.Count;
    }

    /// <summary>
    /// The world box round every live collider on the given layers (the union of their shapes' boxes as the world
    /// last placed them); false when there is none. A ray that misses this box misses all of them.
    /// </summary>
    public bool LayerBounds(int layerMask, QueryTriggerInteraction triggers, out Bounds bounds)
    {
        Flush();
        queryMask = layerMask;
        queryTriggers = triggers == QueryTriggerInteraction.Collide || triggers == QueryTriggerInteraction.UseGlobal && QueriesHitTriggers;
        // Starts inside out, so the first accepted box replaces both corners.
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        // A collider with several shapes can come up more than once; repeating its boxes does not
        // change the union.
        foreach (var (_, collider) in ShapeOwners)
        {
            if (!Accepts(collider)) continue;
            foreach (var shape in collider.Shapes)
            {
                var box = shape.WorldBoundingBox;
                min = Vector3.Min(min, box.Min.ToNumerics());
                max = Vector3.Max(max, box.Max.ToNumerics());
            }
        }
        // Still inside out on X means that no box was added.
        bool any = min.X <= max.X;
        bounds = any ? Bounds.FromMinMax(min, max) : default;
        return any;
    }

    /// <summary>Every collider touching a sphere (exact test), each once, into a caller's list.</summary>
    public int OverlapSphere(Vector3 centre, float radius, List<Collider> results, int layerMask, QueryTriggerInteraction triggers)
    {
        results.Clear();
        Flush();
        // Refuses a negative or NaN radius; zero is allowed.
        if (!(radius >= 0f)) return 0;
        queryMask = layerMask;
        queryTriggers = triggers == QueryTriggerInteraction.Collide || triggers == QueryTriggerInteraction.UseGlobal && QueriesHitTriggers;
        var c = centre.ToJ();
        var box = new JBoundingBox(c - new JVector(radius), c + new JVector(radius));
        proxyScratch.Clear();
        // Finds shapes whose boxes meet the sphere's box; a sphere near a box corner may still
        // miss, hence the exact test below.
        World.DynamicTree.Query(proxyScratch, box);
        // The lower bound keeps a zero radius from giving a sphere without size.
        var sphere = SupportPrimitives.CreateSphere(MathF.Max(radius, 1e-6f));
        var identity = JQuaternion.Identity;
        foreach (var proxy in proxyScratch)
        {
            // The Contains check lists a collider once and skips the exact test for its remaining
            // shapes.
            if (proxy is not IColliderShape s || !Accepts(s.Owner) || results.Contains(s.Owner)) continue;
            var shape = (RigidBodyShape)proxy;
            var body = shape.RigidBody;
            if (body is null) continue;
            ref var data = ref body.Data;
            // Terrain tests the sphere against its own triangles; other shapes use the general
            // narrow phase.
            bool touching = shape is TerrainShape terrain
                ? terrain.Overlaps(sphere, in box, in data.Position, c)
                : NarrowPhase.Overlap(sphere, shape, identity, data.Orientation, c, data.Position);
            if (touching) results.Add(s.Owner);
        }
        proxyScratch.Clear();
        return results.Count;
    }
}
