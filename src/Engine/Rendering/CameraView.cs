using System.Numerics;

namespace Quorvel.Engine.Rendering;

/// <summary>One thing a camera draws this frame.</summary>
public struct DrawItem
{
    public Renderer Renderer;
    public Mesh? Mesh;
    public Material Material;
    /// <summary>Distance from the camera, for back-to-front order of transparent things.</summary>
    public float Distance;
}

/// <summary>
/// What a camera saw in the frame's culling: opaque things grouped by material and mesh (so the backend can
/// instance runs of equal pairs), then transparent things from far to near. Reused every frame.
/// </summary>
public sealed class CameraView
{
    private static readonly Comparison<DrawItem> byBatch = static (a, b) =>
    {
        int c = a.Material.Id.CompareTo(b.Material.Id);
        if (c == 0) c = (a.Mesh?.Id ?? 0).CompareTo(b.Mesh?.Id ?? 0);
        return c != 0 ? c : a.Distance.CompareTo(b.Distance);
    };

    private static readonly Comparison<DrawItem> backToFront = static (a, b) =>
    {
        int c = a.Renderer.SortingOrder.CompareTo(b.Renderer.SortingOrder);
        return c != 0 ? c : b.Distance.CompareTo(a.Distance);
    };

    public Camera? Camera { get; internal set; }
    public List<DrawItem> Opaque { get; } = new(256);
    public List<DrawItem> Transparent { get; } = new(64);

    internal void Clear() { Opaque.Clear(); Transparent.Clear(); }

    internal void Add(Renderer renderer, Mesh? mesh, Material material, Vector3 eye)
    {
        var item = new DrawItem { Renderer = renderer, Mesh = mesh, Material = material, Distance = Vector3.Distance(eye, renderer.Bounds.Center) };
        if (material.IsTransparent || renderer is ParticleSystem or SpriteRenderer) Transparent.Add(item);
        else Opaque.Add(item);
    }

    internal void Sort()
    {
        Opaque.Sort(byBatch);
        Transparent.Sort(backToFront);
    }
}
