using System.Numerics;
using Quorvel.Engine.Core;
using Quorvel.Engine.Physics;
using Quorvel.Engine.Rendering;

namespace Quorvel.Engine.UI;

/// <summary>
/// The default world hit test: the 2D colliders under the point, the one drawn on top first (higher sprite sorting
/// order, then nearer the camera along -z, then the newest).
/// </summary>
public sealed class Physics2DPointHitTest : IWorldPointHitTest
{
    private readonly List<Collider2D> colliders = new(8);

    private static readonly Comparison<GameObject> topFirst = static (a, b) =>
    {
        int sa = a.GetComponent<SpriteRenderer>()?.SortingOrder ?? 0, sb = b.GetComponent<SpriteRenderer>()?.SortingOrder ?? 0;
        if (sa != sb) return sb.CompareTo(sa);
        float za = a.Transform.Position.Z, zb = b.Transform.Position.Z;
        return za != zb ? za.CompareTo(zb) : 0;
    };

    public void OverlapPoint(Vector2 worldPoint, List<GameObject> results)
    {
        colliders.Clear();
        Physics2D.OverlapPointAll(worldPoint, colliders);
        // Oldest first from the physics; newest first here so that, all else equal, the last made is on top.
        for (int i = colliders.Count - 1; i >= 0; i--) results.Add(colliders[i].GameObject);
        if (results.Count > 1) SortStable(results);
    }

    private static void SortStable(List<GameObject> list)
    {
        for (int i = 1; i < list.Count; i++)
        {
            var x = list[i];
            int j = i - 1;
            while (j >= 0 && topFirst(list[j], x) > 0) { list[j + 1] = list[j]; j--; }
            list[j + 1] = x;
        }
    }
}
