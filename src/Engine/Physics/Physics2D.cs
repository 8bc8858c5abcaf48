using System.Numerics;
using Quorvel.Engine.Core;

namespace Quorvel.Engine.Physics;

/// <summary>
/// Overlap tests for the flat games. Every result lists the matching colliders oldest first (in the order they
/// were created), so equal inputs give equal orders run after run.
/// </summary>
public static class Physics2D
{
    private static Physics2DWorld World => Physics2DWorld.Of(Host.Current);

    /// <summary>The oldest enabled collider under a point, or null.</summary>
    public static Collider2D? OverlapPoint(Vector2 point, int layerMask = Layers.Everything) => World.FirstAt(point, 0f, layerMask);

    public static Collider2D[] OverlapPointAll(Vector2 point, int layerMask = Layers.Everything)
    {
        var list = new List<Collider2D>();
        World.OverlapPoint(point, list, layerMask);
        return list.ToArray();
    }

    public static int OverlapPointAll(Vector2 point, List<Collider2D> results, int layerMask = Layers.Everything) =>
        World.OverlapPoint(point, results, layerMask);

    /// <summary>The oldest enabled collider touching a circle, or null.</summary>
    public static Collider2D? OverlapCircle(Vector2 centre, float radius, int layerMask = Layers.Everything) =>
        World.FirstAt(centre, radius, layerMask);

    public static Collider2D[] OverlapCircleAll(Vector2 centre, float radius, int layerMask = Layers.Everything)
    {
        var list = new List<Collider2D>();
        World.OverlapCircle(centre, radius, list, layerMask);
        return list.ToArray();
    }

    public static int OverlapCircleAll(Vector2 centre, float radius, List<Collider2D> results, int layerMask = Layers.Everything) =>
        World.OverlapCircle(centre, radius, results, layerMask);
}
