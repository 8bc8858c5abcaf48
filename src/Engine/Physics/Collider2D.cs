using System.Numerics;
using Quorvel.Engine.Core;

namespace Quorvel.Engine.Physics;

/// <summary>
/// A flat collider in the x-y plane of its object (z is ignored), for the flat games' overlap tests and their
/// trigger callbacks. Its layer is its object's.
/// </summary>
public abstract class Collider2D : Component
{
    private bool enabled = true;

    public bool Enabled { get => enabled; set => enabled = value; }

    /// <summary>Triggers report enter, stay (every step) and exit against the colliders they overlap.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>Shift of the shape in the object's local x-y plane.</summary>
    public Vector2 Offset { get; set; }

    public int Layer => GameObject.Layer;

    internal bool IsLive => enabled && !Destroyed && GameObject.ActiveInHierarchy;

    /// <summary>True when the collider is a circle (<see cref="WorldCircle"/>), else a polygon (<see cref="WorldPolygon"/>).</summary>
    internal abstract bool IsCircle { get; }

    internal virtual void WorldCircle(out Vector2 centre, out float radius)
    {
        centre = default;
        radius = 0f;
    }

    /// <summary>The outline in world x-y, refreshed on each call; empty for circles.</summary>
    internal virtual ReadOnlySpan<Vector2> WorldPolygon() => default;

    internal Vector2 ToWorld(Vector2 local)
    {
        var p = Vector3.Transform(new Vector3(local + Offset, 0f), Transform.LocalToWorldMatrix);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Whether a world point lies on or inside the shape.</summary>
    public bool OverlapPoint(Vector2 point) => Overlap2D.ContainsPoint(this, point);

    internal override void OnActiveChanged(bool active)
    {
        var world = Physics2DWorld.Of(Host.Current);
        if (active) world.Add(this);
        else world.Remove(this);
    }

    internal override void OnRemoved() => Physics2DWorld.Of(Host.Current).Remove(this);

    protected internal override void CopyFrom(Component source, CloneMap map)
    {
        base.CopyFrom(source, map);
        if (source is not Collider2D other) return;
        enabled = other.enabled;
        IsTrigger = other.IsTrigger;
        Offset = other.Offset;
    }
}

public sealed class CircleCollider2D : Collider2D
{
    private float radius = 0.5f;

    public float Radius { get => radius; set => radius = MathF.Max(0f, value); }

    internal override bool IsCircle => true;

    internal override void WorldCircle(out Vector2 centre, out float worldRadius)
    {
        centre = ToWorld(Vector2.Zero);
        var s = Vector3.Abs(Transform.LossyScale);
        worldRadius = radius * MathF.Max(s.X, s.Y);
    }

    protected internal override void CopyFrom(Component source, CloneMap map)
    {
        base.CopyFrom(source, map);
        if (source is CircleCollider2D other) radius = other.radius;
    }
}

/// <summary>A polygon collider; <see cref="BoxCollider2D"/> is the four-cornered case. Outlines may be concave.</summary>
public class PolygonCollider2D : Collider2D
{
    private Vector2[] points = [];
    private Vector2[] world = [];

    /// <summary>The outline in the object's local x-y plane, in order around the shape.</summary>
    public ReadOnlySpan<Vector2> Points => points;

    /// <summary>Sets the outline, for example traced around a sprite's opaque pixels.</summary>
    public void SetPath(ReadOnlySpan<Vector2> outline)
    {
        if (outline.Length < 3) throw new ArgumentException("An outline needs at least three points.", nameof(outline));
        points = outline.ToArray();
        world = new Vector2[points.Length];
    }

    internal override bool IsCircle => false;

    internal override ReadOnlySpan<Vector2> WorldPolygon()
    {
        for (int i = 0; i < points.Length; i++) world[i] = ToWorld(points[i]);
        return world;
    }

    protected internal override void CopyFrom(Component source, CloneMap map)
    {
        base.CopyFrom(source, map);
        if (source is PolygonCollider2D other)
        {
            points = other.points;
            world = new Vector2[points.Length];
        }
    }
}

public sealed class BoxCollider2D : PolygonCollider2D
{
    private Vector2 size;

    public BoxCollider2D() => Size = Vector2.One;

    public Vector2 Size
    {
        get => size;
        set
        {
            size = Vector2.Max(Vector2.Zero, value);
            var h = size / 2f;
            SetPath([new(-h.X, -h.Y), new(h.X, -h.Y), new(h.X, h.Y), new(-h.X, h.Y)]);
        }
    }

    protected internal override void CopyFrom(Component source, CloneMap map)
    {
        base.CopyFrom(source, map);
        if (source is BoxCollider2D other) size = other.size;
    }
}
