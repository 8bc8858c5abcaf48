using System.Numerics;
using Quorvel.Engine.Core;
using Quorvel.Engine.Maths;

namespace Quorvel.Engine.Animation.Tweening;

/// <summary>
/// Moves a transform along a Catmull-Rom path through waypoints, starting from where it is when the tween begins.
/// Optionally it faces along the path, looking a fraction of the path ahead, with chosen rotation axes held.
/// </summary>
public sealed class PathTween : Tween
{
    private readonly Transform transform;
    private readonly Vector3[] waypoints;
    private CatmullRomPath? path;
    private float lookAhead = -1f;
    private bool lockX, lockY, lockZ;

    internal PathTween(Transform transform, IReadOnlyList<Vector3> waypoints, float duration) : base(transform.GameObject, duration)
    {
        this.transform = transform;
        this.waypoints = waypoints.ToArray();
    }

    public int Subdivisions { get; private set; } = 8;
    public CatmullRomPath? Path => path;

    /// <summary>Faces along the path, looking the given fraction of its length ahead.</summary>
    public PathTween OrientToPath(float lookAheadFraction = 0.05f)
    {
        lookAhead = Math.Clamp(lookAheadFraction, 0.0001f, 1f);
        return this;
    }

    /// <summary>Holds the rotation about these axes (Euler angles keep their values at the start).</summary>
    public PathTween LockRotation(bool x, bool y, bool z)
    {
        lockX = x; lockY = y; lockZ = z;
        return this;
    }

    public PathTween WithSubdivisions(int perSegment)
    {
        Subdivisions = Math.Max(1, perSegment);
        return this;
    }

    protected override void Begin()
    {
        var points = new List<Vector3>(waypoints.Length + 1) { transform.Position };
        foreach (var w in waypoints)
            if (Vector3.DistanceSquared(points[^1], w) > 1e-10f) points.Add(w);
        if (points.Count == 1) points.Add(points[0]);
        path = new CatmullRomPath(points, Subdivisions);
    }

    protected override void Apply(float eased)
    {
        if (path is null) return;
        float f = Math.Clamp(eased, 0f, 1f);
        var position = path.AtFraction(f);
        transform.Position = position;
        if (lookAhead <= 0f) return;
        var direction = f + lookAhead <= 1f ? path.AtFraction(f + lookAhead) - position : position - path.AtFraction(1f - lookAhead);
        if (direction.LengthSquared() < 1e-12f) return;
        var look = Rotations.ToEuler(Rotations.LookRotation(direction));
        var now = transform.EulerAngles;
        transform.Rotation = Rotations.Euler(lockX ? now.X : look.X, lockY ? now.Y : look.Y, lockZ ? now.Z : look.Z);
    }
}
